namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public const string PatchScene = "3.Patch";
    public const string TitleScene = "4.Title";
    public const string LobbyScene = "5.Lobby";

    /// <summary>The loading screen that covers a scene change in the current state, and outlives it.</summary>
    public string LoadingViewName =>
        m_GameState is GameState.RaidReal_LoadingGame or GameState.RaidReal_Ingame
            ? ViewNames.RaidLoadingScreen
            : ViewNames.LoadingScreen;

    /// <param name="keepView">The one view that covers the change; all others are destroyed.</param>
    /// <param name="state">The first screen of the new scene, or None to leave the state as it is.</param>
    public static void LoadScene(string scene, string keepView, GameState state, bool clearTables)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info("LoadScene>>  ");
        zorMotionDBEffectLoader.Existing?.ClearCaches();
        zorAnimationLoader.Existing?.m_AniMap.Clear();
        Existing?.Start(Existing.LoadSceneCT(scene, keepView, state, clearTables));
    }

    /// <summary>Loads the lobby scene behind the loading screen, and opens one of its screens.</summary>
    public static void GoLobbyScene(GameState state = GameState.Lobby)
    {
        ShowLoadingGameTip();
        LoadScene(LobbyScene, ViewNames.LoadingScreen, state, clearTables: true);
    }

    public static void GoInitCharcterSelect() =>
        LoadScene(LobbyScene, ViewNames.Lock, GameState.CharacterSelect, clearTables: true);

    public static void DoState_Login()
    {
        if (zorGlobalData.Instance.m_LoginType == zorGlobalData.LoginType.Develop)
            Call_PatchMain();
    }

    public static void Call_PatchMain() => World.Find<zorPatchMain>()?.DoState_Patch();

    /// <summary>Destroys every window but the one view that covers a scene change.</summary>
    public static void ClearWindows(string keepView)
    {
        zorGUISystem.Instance.Clear();
        zorGUIResManager.Instance.Clear(keepView);
    }

    /// <summary>Registers the logics and views that were placed in the scene.</summary>
    public static void AdoptSceneWindows()
    {
        zorGUISystem.Instance.DoPreloadingHierarchy();
        zorGUIResManager.Instance.DoPreloadingHierarchy();
    }

    public async Routine LoadSceneCT(string scene, string keepView, GameState state, bool clearTables)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"LoadSceneCT>>  {scene} {state}");
        ClearWindows(keepView);
        if (clearTables)
            zorTableManager.Instance.ClearRes();
        await Scenes.LoadAsync(scene);
        AdoptSceneWindows();
        if (state != GameState.None)
            await SetGameStateCT(state, keepView: keepView);
        if (keepView != LoadingViewName)
            zorGUIResManager.Instance.ClearWindow(keepView);
    }

    public async Routine DoFirstStart()
    {
        AdoptSceneWindows();
        await SetGameStateCT(GameState.CI);
    }
}
