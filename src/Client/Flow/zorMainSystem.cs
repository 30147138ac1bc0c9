namespace Dronefall.Client;

/// <summary>
/// The director of everything outside a battle: screens, scenes, popups and guides. One lives for the whole run.
/// Its static operations start themselves on it, and do nothing while there is none.
/// </summary>
public sealed partial class zorMainSystem : Service<zorMainSystem>
{
    public static StartType ms_StartType;

    /// <summary>Set to quit at the start of the next frame.</summary>
    public static bool ms_ShutDown;
    public static float ms_StartTimeScale = -1;

    /// <summary>Written only by the router.</summary>
    public GameState m_GameState;
    public bool m_GameStateLock;

    /// <summary>The day of the month on which the rewarded missions were last fetched; 0 before the login.</summary>
    public int m_RefreshMissionRewardedDay;
    public readonly zorLobbyAlramSchedule m_LobbyAlramSchedule = new();

    /// <summary>Outside a fight, what the menus leave is reclaimed about once a second.</summary>
    const int FramesPerMemoryReclaim = 60;

    public enum StartType
    {
        CI,
        ToolActorView,
        ToolPlayOnly,
        ToolReal,
        ToolAUnit,
    }

    public static GameState CurrentState => Existing?.m_GameState ?? GameState.None;

    public static bool IsInGame() => Existing?.InGame() ?? false;

    public static void SetTimeScale(float scale) => Clock.Scale = ms_StartTimeScale * scale;

    public static void ResetTimeScale() => SetTimeScale(1);

    /// <summary>Starts a routine that must outlive the window or scene that asked for it.</summary>
    public static void Launch(Routine routine) => Existing?.Start(routine);

    public static void PlayMusic(SoundGameState music)
    {
        if (zorSoundSystem.Existing is { } sound)
            Launch(sound.PlayBGSound(music));
    }

    public bool InGame() =>
        ms_StartType is StartType.ToolActorView or StartType.ToolReal or StartType.ToolAUnit || m_GameState.IsInGame();

    public void ShutDown() => App.Quit();

    public void OnLobbyBattleZoneNewMark(bool isNew) =>
        zorGUISystem.Get<zorGUILogic_Lobby>()?.SetBattleZoneNewMark(isNew);

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        Pending.Reached += TellNotAvailable;
        AnalyticsBootstrap.Setup();
    }

    protected override void OnFirstFrame()
    {
        ms_StartTimeScale = Clock.Scale;
        SubscribeToNotices();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Pending.Reached -= TellNotAvailable;
    }

    protected override void OnUpdate()
    {
        if (ms_ShutDown)
        {
            ms_ShutDown = false;
            ShutDown();
            return;
        }
        if (Input.WasPressed(Key.Escape))
            OnBackKey();
        if (Input.PointerPressed && m_GameState.ShowsTouchEffect())
            ShowTouchEffect(Input.PointerPosition);
    }

    protected override void OnLateUpdate()
    {
        if (!m_GameStateLock && m_GameState == GameState.Lobby && IsDone(TutorialGroupState.TU_F_Event_Mission))
            KeepLobbyFresh();
        RefreshMissionsOnANewDay();
        if (!InGame() && Clock.Frame % FramesPerMemoryReclaim == 0)
            App.ReclaimMemory();
    }

    void KeepLobbyFresh()
    {
        if (zorGlobalData.CheckNew_ShopFree())
            zorGUISystem.Get<zorGUILogic_Lobby>()?.SetShopNewMark(true);
        m_LobbyAlramSchedule.Update();
    }

    void RefreshMissionsOnANewDay()
    {
        if (m_RefreshMissionRewardedDay == 0 || m_RefreshMissionRewardedDay == Clock.Now.Day)
            return;
        m_RefreshMissionRewardedDay = Clock.Now.Day;
        // Its answer is not wanted; nor may it take the answer of a window that asks for the same list meanwhile.
        var network = HttpNetwork.Instance;
        network.Aside(() =>
            network.Send_MissionListCompleteRewarded(zorGlobalData.ms_LastSelect_CharacterID, _ => { })
        );
    }
}
