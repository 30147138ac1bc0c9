/*
 * Runs a small state machine around the director, zorGameSystem. OnFirstFrame sets up the state a
 * battle needs and goes to Ready; SetInGameMode starts DoMode_InGame, which creates the character,
 * opens the windows and ends in InGame with the story list filled. A click on a story starts
 * DoMode_EpisodeStroy in Talk, and the director's m_OnEndStory callback leads back to InGame. The
 * character should exist before a story is played, since loading takes its type.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client;

/// <summary>
/// The dialogue tool: in a battle map without the game server, "start" makes the scene's character, and a story of the
/// list plays its dialogue as a stage would at a story point.
/// </summary>
public sealed class zorToolEpisodeTalk : Component
{
    /// <summary>
    /// Goes into ms_PlayStageIndex, from which DoMode_InGame looks up the stage row.
    /// </summary>
    const int TestStage = 2;
    const string TestNickname = "Sefra";
    /// <summary>
    /// Time between the character's creation and the final placing of the camera.
    /// </summary>
    const float SettleSeconds = 0.2f;
    const float LoadedSeconds = 0.5f;

    /// <summary>
    /// None is also the state while DoMode_InGame is still preparing; Talk lasts until the story's
    /// end is reported.
    /// </summary>
    public enum Mode
    {
        None,
        Ready,
        InGame,
        Talk,
    }

    public Mode m_Mode;
    /// <summary>
    /// May be left empty, in which case the character starts at the origin.
    /// </summary>
    public Node? m_PCSpwanPoint;
    public zorLookAtCamera? m_GameCamera;
    public Node? m_InGameView_Eye;
    public Node? m_InGameView_LookAt;
    public zorMapEvent? m_MapStageEvent;
    public zorToolEpisodeTalkGUI? m_GUI;
    public List<ClinetProtocal.PlayerInfo> m_PlayerList = [];
    /// <summary>
    /// -1 names no player, so the scene has to set an index before "start" can work.
    /// </summary>
    public int m_PlayerIndex = -1;
    public zorMap? m_Map;

    static zorGameSystem Director => zorGameSystem.Instance;

    /// <summary>
    /// Expects the GUI on the same node. Without it the modes still change, but no story list is
    /// filled.
    /// </summary>
    protected override void OnCreated() => m_GUI = Node.Get<zorToolEpisodeTalkGUI>();

    protected override void OnFirstFrame()
    {
        m_Mode = Mode.Ready;
        zorGlobalData.LoadLanguage();
        // No login has read the saved quality here; without its effect level an effect asks for a variant that no
        // effect has, so the level comes with its saved settings.
        zorGlobalData.SetQualityLevel(QualityLevel.Best, useDefaults: false);
        var director = Director;
        director.m_GameState = zorGameSystem.GameState.PlayIng;
        zorMainSystem.Instance.m_GameState = GameState.Single_Ingame;
        director.m_Map = World.Find<zorMap>();
        // A camera set in the scene takes the place of the director's; without one the director
        // keeps its own.
        director.m_PlayCamera_Normal = m_GameCamera.OrNull() ?? director.m_PlayCamera_Normal;
        // All three are needed to aim the camera; if one is missing it stays as it was.
        if (
            director.m_PlayCamera_Normal.OrNull() is { } camera
            && m_InGameView_LookAt.OrNull() is { } lookAt
            && m_InGameView_Eye.OrNull() is { } eye
        )
        {
            camera.Node.SetActive(true);
            camera.InitLookatAndEye(lookAt, eye, 0);
            camera.m_UsedAutoZoom = true;
        }
        director.m_MapStageEvent = m_MapStageEvent;
        director.m_Map = World.Find<zorMap>();
        zorGlobalData.ms_PlayStageIndex = TestStage;
        zorGlobalData.ms_Nickname = TestNickname;
        // Assigned, not added, so it replaces any handler the director had. It is what ends the
        // Talk mode.
        director.m_OnEndStory = OnEndTutorialEvent;
    }

    /// <summary>
    /// Entering InGame refills the story list, after the start and after each finished story. The
    /// routines set m_Mode directly for states that need no such step.
    /// </summary>
    public void SetMode(Mode aMode)
    {
        m_Mode = aMode;
        if (aMode == Mode.InGame)
            m_GUI.OrNull()?.SetupStoryList();
    }

    /// <summary>The "start" button. The scene must name a player of its list; without one nothing starts.</summary>
    public void SetInGameMode()
    {
        // These checks are what lets DoMode_InGame index the list without testing again.
        if (m_PlayerList.Count == 0)
            Log.Error("not list player info");
        else if (m_PlayerIndex < 0 || m_PlayerIndex >= m_PlayerList.Count)
            Log.Error($"not find player index: {m_PlayerIndex}");
        else
            Start(DoMode_InGame());
    }

    public async Routine DoMode_InGame()
    {
        m_Mode = Mode.None;
        var director = Director;
        director.m_CurrentStage = zorTableStage.Instance.GetStageByIndex(zorGlobalData.ms_PlayStageIndex);
        var player = m_PlayerList[m_PlayerIndex];
        // Completes the list's own entry, and must come before CreatePC, which receives the look
        // and position through it.
        CompleteLook(player);
        zorProjectorManager.Existing?.m_InGame_LookAt = m_InGameView_LookAt;
        player.m_SpwanPosition.Assinged(m_PCSpwanPoint.OrNull()?.Position ?? Vector3.Zero);
        await director.CreatePC(player, center: true, naviCheck: false, OnCreateActorEvent);
        // The camera is aimed only after this pause, this time with the character in place and
        // keeping its current field of view.
        await Wait.Seconds(SettleSeconds);
        if (
            director.m_PlayCamera_Normal.OrNull() is { } camera
            && m_InGameView_LookAt.OrNull() is { } lookAt
            && m_InGameView_Eye.OrNull() is { } eye
        )
            camera.SetLookatAndEye(lookAt, eye, true, 0, camera.m_FOV);

        if (zorGUISystem.Get<zorGUILogic_LoadingGame>() is { } loading)
            await loading.InitWindow();
        // Each window is optional. One that exists must finish InitWindow before it is used, hence
        // the await ahead of DoInit and DoShow.
        if (zorGUISystem.Get<zorGUILogic_Ingame>() is { } hud)
        {
            await hud.InitWindow();
            hud.DoInit();
            hud.DoShow();
        }
        if (zorGUISystem.Get<zorGUILogic_TutorialIngame>() is { } talk)
            await talk.InitWindow();
        // Left to the end, so that stories are offered once the character and the windows are
        // ready.
        SetMode(Mode.InGame);
    }

    /// <summary>Each look or piece of gear left at 0 is the character type's default.</summary>
    static void CompleteLook(ClinetProtocal.PlayerInfo player)
    {
        // Works on the passed object itself. A weapon of 0 is replaced by the type's default
        // weapon, while any other id is kept unchecked.
        var items = zorTableItem.Instance;
        var type = player.m_PCType;
        if (player.m_Hair == 0)
            player.m_Hair = items.GetDefaultFaceAndHair(type, CustomizingType.Hair);
        if (player.m_Face == 0)
            player.m_Face = items.GetDefaultFaceAndHair(type, CustomizingType.Face);
        if (player.m_Weapon == 0)
            player.m_Weapon = items.GetDefaultEquipLList(type, EquipKindType.Weapon);
        if (player.m_Helmet == 0)
            player.m_Helmet = items.GetDefaultEquipLList(type, EquipKindType.Helmet);
        if (player.m_Gloves == 0)
            player.m_Gloves = items.GetDefaultEquipLList(type, EquipKindType.Gloves);
        if (player.m_Suit == 0)
            player.m_Suit = items.GetDefaultEquipLList(type, EquipKindType.Suit);
        if (player.m_Pants == 0)
            player.m_Pants = items.GetDefaultEquipLList(type, EquipKindType.Pants);
    }

    public void CallBack_OnClickEpisodeStory(int aID) => Start(DoMode_EpisodeStroy(aID));

    public async Routine DoMode_EpisodeStroy(int aID)
    {
        // Null when there is no such window; the story then plays without a loading screen.
        var loading = zorGUISystem.Get<zorGUILogic_LoadingGame>();
        if (loading is not null)
            await loading.InitWindow();
        m_Mode = Mode.Talk;
        loading?.DoShow();
        var story = zorTableStageStory.Instance.GetStageStoryByID(aID);
        var director = Director;
        // With no centre character the story is loaded for PCType.None.
        var character = director.m_CenterPC.OrNull()?.m_PCType ?? PCType.None;
        // The story must be loaded before it is shown. An id without a row in the story table is
        // passed on as it is.
        await director.LoadEpisodeStory(story?.m_ID ?? aID, character);
        await Wait.Seconds(LoadedSeconds);
        await director.ShowEpisodeTalk(story?.m_ID ?? aID, 0);
        // The mode is not reset here; OnEndTutorialEvent does that.
        loading?.DoHide();
    }

    /// <summary>
    /// Called back by CreatePC. The Story state is set here, before any dialogue starts.
    /// </summary>
    public void OnCreateActorEvent(zorActor aActor, bool aCenter)
    {
        aActor.Node.SetActive(true);
        aActor.SetActorState(zorActor.ActorState.Story);
    }

    /// <summary>
    /// The group is not read, so null is fine here.
    /// </summary>
    public void OnEndTutorialEvent(zorTableTutorial.TutorialIngameGroup? aGroup) => SetMode(Mode.InGame);
}
