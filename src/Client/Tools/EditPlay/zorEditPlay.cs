using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The stage editor's harness: plays one configured battle of any mode without the game server. It checks the content
/// first, then waits for a stage id in its window or a press of its "Start" button.
/// </summary>
public sealed partial class zorEditPlay : Component
{
    public const string SceneName = "PlayOnly";

    static readonly Rect StartButton = new(100, 100, 180, 80);

    public int m_StageID;
    public bool m_IsEquipCostume = true;

    /// <summary>The view of the config window.</summary>
    public string m_FrmTOOL_PlayOnlyConfig = zorFrmTOOL_PlayOnlyConfig.ViewFile;

    [NotCopied]
    public zorFrmTOOL_PlayOnlyConfig? m_GUI;
    public ToolState m_ToolState;

    /// <summary>
    /// The content server's root. The scene here leaves it empty, which is the content server that the game was launched
    /// with, as the stand-in servers take their port at launch.
    /// </summary>
    public string m_PatchURL = "http://127.0.0.1:20003/local";

    public enum ToolState
    {
        none,
        patch,
        PlayOnly,
    }

    static zorAssetbundleLoader Loader => zorAssetbundleLoader.Instance;

    string PatchRoot => m_PatchURL != "" ? m_PatchURL.TrimEnd('/') : Deployment.ContentUrl.TrimEnd('/');

    protected override void OnCreated()
    {
        Loader.OnDownloadError = OnDownloadErrorEvent;
        Loader.OnDownloadComplete = OnDownloadCompleteEvent;
        Loader.OnDownloading = OnDownloadingEvent;
        ms_SupplyInfo.drone = [];
        ms_DroneList.Clear();
        // Mends a crash: without a login there is no account record, and the result windows fail reading it.
        ms_Userinfo ??= new();
    }

    protected override void OnFirstFrame()
    {
        ms_IsEquipCostume = m_IsEquipCostume;
        ms_PlayStageIndex = m_StageID;
        zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolPlayOnly;
        // Mends a battle without effects: with the language alone the quality level stays unset, and every effect,
        // named after that level, would be missing. The quality level and the options come with the language here.
        LoadDeviceSettings();
        SetToolState(ToolState.patch);
    }

    protected override void OnUpdate()
    {
        if (m_ToolState == ToolState.PlayOnly && DebugGui.Button(StartButton, "Start"))
            DoPlayGame();
    }

    protected override void OnDestroyed()
    {
        m_GUI.OrNull()?.DoHide();
        m_GUI = null;
    }

    public void SetToolState(ToolState aToolState)
    {
        m_ToolState = aToolState;
        switch (aToolState)
        {
            case ToolState.PlayOnly:
                // The tables, views and texts were read before the check; without this the battle would be played
                // from those and not from the bundles just downloaded.
                zorPatchMain.AdoptDownloadedContent();
                m_GUI.OrNull()?.ShowPlay();
                DoMessage("");
                break;
            case ToolState.patch:
                Start(OpenConfigAndCheck());
                break;
        }
    }

    async Routine OpenConfigAndCheck()
    {
        if (m_GUI.IsGone() && zorGUISystem.Get<zorFrmTOOL_PlayOnlyConfig>() is { } window)
        {
            await window.InitWindow();
            window.Init(this);
            m_GUI = window;
        }
        DoToolState_Patch();
    }

    public void DoToolState_Patch()
    {
        DoMessage("check download...");
        var url = $"{PatchRoot}/{zorGlobalData.Instance.m_ServerPathType}/info.xml";
        Start(zorGlobalData.Instance.DownloadVersionFile_Kor(url, OnDownloadVersionFileCompleteEvent));
    }

    public void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult aResult)
    {
        if (
            aResult
            is DownloadVersionFileResult.ForceUpdate
                or DownloadVersionFileResult.ChoiceUpdate
                or DownloadVersionFileResult.Accpet
        )
        {
            Start(DoDownloadCheck());
            return;
        }
        DoMessage("Error download !!!");
        Log.Error("패치파일을 받을수 없음.");
    }

    public async Routine DoDownloadCheck()
    {
        DoMessage("Check Update Files...");
        await Wait.Seconds(1);
        if (Loader.m_LoadState != zorAssetbundleLoader.LoadState.InitComplete)
        {
            if (ms_clientpatch_URL != "")
            {
                var root = $"{ms_clientpatch_URL}/{ms_server_version}";
                if (ms_WriteLog)
                    Log.Info($"{root}/patch.xml");
                Loader.m_RootPath = root;
                await Loader.LoadFromWeb($"{root}/patch.xml");
            }
            await Loader.InitData(0);
        }
        if (Loader.m_DownList.Count == 0)
        {
            DoMessage("No files to download.");
            SetToolState(ToolState.PlayOnly);
            return;
        }
        DoMessage("Downloading...");
        Start(Loader.DownLoad());
    }

    void OnDownloadingEvent(
        zorAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    ) => DoMessage($"{aCurFileInfo}  -  {aCurProgress}%    ({aCurIndex}/{aMaxCount})");

    void OnDownloadCompleteEvent(zorAssetbundleLoader aSender)
    {
        DoMessage("Complete download");
        SetToolState(ToolState.PlayOnly);
    }

    // Only the engine's editor on Windows or macOS goes on with the content it has after a failed download; this build
    // runs outside any editor, so the harness stays in the check until it is restarted.
    void OnDownloadErrorEvent(zorAssetbundleLoader aSender, string error) { }

    public void DoMessage(string aMsg) => m_GUI.OrNull()?.SetInfo(aMsg);

    /// <summary>Starts the loader of the stage in <c>ms_PlayStageIndex</c>. A press during a load starts another.</summary>
    public void DoPlayGame()
    {
        if (zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex) is not { } stage)
        {
            Log.Error($"not find stage id: {ms_PlayStageIndex}");
            return;
        }
        if (stage.m_Type == StageType.Dungeon_Drone && m_Dungeon_DroneConfig.Count == 0)
        {
            Log.Error("전투에 참여할 드론이 세팅되지 않음. Dungeon DroneConfig");
            return;
        }
        if (LoaderOf(stage.m_Type) is { } loader)
            Start(loader);
    }

    Routine? LoaderOf(StageType type) =>
        type switch
        {
            StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario
            or StageType.Super_Nova
            or StageType.AUnit_Real => LoadToolSingleGame(type),
            StageType.PVP_Drone or StageType.ClanDronePvp => LoadToolDronePVPGame(),
            StageType.PVP_Single_1VS => LoadPVPVS1(),
            StageType.Raid_Real => LoadToolRaidReal(),
            StageType.Navy => LoadToolNavy(),
            StageType.Dungeon_Drone => LoadDungeonDrone(),
            _ => null,
        };

    public Player? GetPlayerByIndex(int aIndex) =>
        aIndex >= 0 && aIndex < m_PlayerList.Count ? m_PlayerList[aIndex] : null;

    /// <summary>Puts the screen into the battle-loading state, in which the map's director starts its battle.</summary>
    public static Routine ShowGameLoading() => zorMainSystem.Instance.SetGameStateCT(GameState.LoadingGame);

    /// <summary>Puts up the single-player battle screen for a test character, for looking at it without a battle.</summary>
    public static async Routine ShowIngame()
    {
        ms_CharacterList.Add(TestCharacter());
        await zorMainSystem.Instance.SetGameStateCT(GameState.Single_Ingame);
    }

    /// <summary>Opens the single-player result window over a fixed clear, for looking at it without a battle.</summary>
    public static async Routine ShowGameResult()
    {
        ms_PlayStageIndex = 1;
        ms_StagePlayTimeSec = 99.0f;
        ms_LastSelect_CharacterID = 2;
        ms_CharacterList.Add(TestCharacter());
        ms_Nickname = "aabbcc";
        ms_StageResult = new StageClearResult { m_Exp = 5, m_Gold = 300 };
        if (zorGUISystem.Get<zorGUILogic_IngameResult>() is not { } result)
            return;
        await result.InitWindow();
        result.DoShow();
    }

    static HttpResponse.CharacterList.Result TestCharacter() =>
        new()
        {
            character_type = 2,
            level = 3,
            exp = 90,
        };
}
