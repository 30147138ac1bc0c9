using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    static zorLocalRealGameServer Authority => zorLocalRealGameServer.Instance;

    /// <summary>Starts a story, supernova, outpost or training stage: the one in <c>ms_PlayStageIndex</c>.</summary>
    public async Routine GameStart_EpisodeInGame()
    {
        Authority.m_Master = true;
        await SetGameStateCT(GameState.LoadingGame);
        await LoadMap();
        await Wait.Frame;
    }

    public Routine GameStart_ScenarioInGame() => GameStart_EpisodeInGame();

    public Routine GameStart_SupplyInGame() => GameStart_EpisodeInGame();

    public Routine GameStart_PVPDroneInGame() =>
        StartPvp(
            stageBeforeLoading: false,
            zorTableStage.Instance.m_DronePVPStageID,
            StageType.PVP_Drone,
            Authority.DronePVP_InitRed,
            Authority.DronePVP_InitBlue
        );

    public Routine GameStart_PVPVS1InGame() =>
        StartPvp(
            stageBeforeLoading: false,
            zorTableStage.Instance.m_PVPVS1_StageID,
            StageType.PVP_Single_1VS,
            () => Authority.AddCentertUser(),
            () => Authority.AddPVPVS1OtherUser(ms_PVPVS1OtherInfo!)
        );

    public Routine GameStart_ClanPvpInGame() =>
        StartPvp(
            stageBeforeLoading: true,
            zorTableStage.Instance.m_ClanPvpStageID,
            StageType.ClanDronePvp,
            Authority.ClanPvp_InitRed,
            Authority.ClanPvp_InitBlue
        );

    /// <summary>Loads the map of <c>ms_PlayStageIndex</c> behind the loading screen. Its director takes over from there.</summary>
    public async Routine LoadMap()
    {
        if (
            zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex).OrLog("not Find Stage index: ", ms_PlayStageIndex)
            is not { } stage
        )
            return;
        LeaveScene(LoadingViewName);
        if (
            zorTableStageBackGround
                .Instance.GetBGByIndex(stage.m_BG_Model)
                .OrLog("not find Stage BackGround id: ", stage.m_BG_Model)
            is not { } map
        )
        {
            await Wait.Frame;
            return;
        }
        if (ms_WriteLog)
            Log.Info(map.m_map_prefab_name);
        Log.Landmark($"A fight begins: stage {stage.m_Index}, {stage.m_Type}, on {map.m_map_prefab_name}");
        await Scenes.LoadAsync(map.m_map_prefab_name);
        AdoptSceneWindows();
        await Wait.Frame;
    }

    public static async Routine LoadPreviewSkill(PCType type, int customizingIndex, int hair, int face)
    {
        (ms_Preview_PCType, ms_Preview_CustomizingIndex, ms_Preview_Hair, ms_Preview_Face) = (
            type,
            customizingIndex,
            hair,
            face
        );
        LeaveScene(ViewNames.LoadingScreen);
        await Scenes.LoadAsync("SkillView");
    }

    /// <summary>Restarts the stage editor's scene, which brings services of its own.</summary>
    public static void ReLoadPlayOnly()
    {
        LeaveScene(keepView: "");
        HttpNetwork.Free();
        zorTableManager.Free();
        zorGlobalData.Free();
        zorGUIResManager.Free();
        zorSoundSystem.Free();
        Free();
        World.Start(LoadAtFrameEnd());

        static async Routine LoadAtFrameEnd()
        {
            await Wait.EndOfFrame;
            Scenes.Load("PlayOnly");
        }
    }

    /// <summary>A yes/no answer that only closes its popup.</summary>
    public void CallBack_OnClickEVent_Pause(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        aVisble = false;

    static void LeaveScene(string keepView)
    {
        ClearWindows(keepView);
        zorTableManager.Instance.ClearRes();
    }

    /// <summary>The authority loads the map when its own loading packet comes back to it.</summary>
    /// <param name="stageBeforeLoading">
    /// Whether the stage is set before the loading screen opens, which then shows that stage's picture;
    /// otherwise it is set once the screen is up, which shows the stage that was chosen before.
    /// </param>
    async Routine StartPvp(
        bool stageBeforeLoading,
        int stageIndex,
        StageType type,
        Action addOwnSide,
        Action addOpponent
    )
    {
        if (stageBeforeLoading)
            ms_PlayStageIndex = stageIndex;
        await SetGameStateCT(GameState.LoadingGame);
        Authority.Clear();
        ms_PlayStageIndex = stageIndex;
        ClientGameTCPNetwork.Instance.m_StageType = type;
        addOwnSide();
        addOpponent();
        Authority.m_Master = true;
        Authority.SetGameServerState(zorLocalRealGameServer.State.GameStart);
        await Wait.Frame;
    }
}
