namespace Dronefall.Client;

/// <summary>The battle director. Every battle scene has one, and it owns all that belongs to that battle.</summary>
public sealed partial class zorGameSystem : Service<zorGameSystem>
{
    // These outlive the battle; the HUDs only until its director goes.
    public static AutoPlayMode ms_AutoPlayMode = AutoPlayMode.NormalAndSkill;
    public static SingleInGameCameraType ms_SingleInGameCameraType;
    public static int ms_Summon_InfiniteID = 100;
    public static zorGUILogic_Ingame? ms_GUIIngame;
    public static zorGUILogic_TrainingIngame? ms_GUITrainingIngame;
    public static zorGUILogic_ArenaVSIngame? ms_GUIArenaVSIngame;
    public static zorGUILogic_ArenaIngame? ms_GUIArenaIngame;

    // Settings of the scene
    public float m_ReflectionSystemCheckTime = 1;
    public float m_ReflectionSystemDuringTime = 5;
    public Color m_ReflectionActorColor = Color.Red;
    public Color m_ReflectionMapColor = Color.Red;

    /// <summary>The time scale of a counter-attack's slow motion, over real seconds.</summary>
    public Curve m_SlowTimeCurve = new();
    public float m_InGameTimeScale = 1;
    public HitData m_MonsterHit = new();
    public HitData m_RedHit = new();
    public HitData m_BlueHit = new();
    public DroneDefaultAtt m_RedDroneDefaultAtt = new();
    public DroneDefaultAtt m_BlueDroneDefaultAtt = new();
    public float m_DropMinDistance = 3;
    public float m_DropMaxDistance = 6;
    public float m_MapWallOnOffDistance = 30;
    public float m_MapDrawObjectOnOffDistance = 60;

    // The stage and its outcome
    public GameState m_GameState;
    public zorTableStage.Stage? m_CurrentStage;
    public ScenarioMode m_ScenarioMode;
    public InGameWinType m_InGameWin;
    public SuperNovaResultType m_SuperNovaResultType;
    public int m_KillMonsterCount;
    public RaidContribution m_RaidContribution = new();

    // The map
    public zorMap? m_Map;
    public zorMapRender? m_MapRender;
    public zorMapEvent? m_MapStageEvent;
    public zorMapCullingEffect? m_MapCullingEffect;
    public Vector3 m_StartPoint;
    public float m_StartRotateY;
    public Material? m_OldSkyMat;

    // The actors. Any list may hold some that are already destroyed.
    public zorActor? m_CenterPC;
    public zorActor? m_SuperNovaAUnit;
    public List<zorActor> m_PCList = [];
    public List<zorActor> m_MonsterList = [];
    public List<zorActor> m_ShipList = [];
    public List<zorActor> m_DroneList = [];
    public List<zorActor> m_AUnitList = [];
    public List<zorActor> m_BossList = [];
    public List<ClinetProtocal.ObjectInfo> m_StartPlayerList = [];
    public List<ClinetProtocal.ShipInfo> m_StartShipList = [];
    public bool m_BossGenerating;

    /// <summary>A boss has been spawned, so later ones do without their spawn camera.</summary>
    public bool m_BossFirst;
    public bool m_BossDead;

    // The level script
    public bool m_LevelLock;
    public List<LevelData> m_LevelList = [];
    public LevelData? m_CurrentLevelData;
    public float m_DelayWaitPrcessLevel;

    /// <summary>Monsters that the script has ordered and that do not exist yet.</summary>
    public int m_CreateMonsterSwpanCount;
    public Dictionary<int, Summon_InfiniteData> m_Summon_InfiniteMap = [];

    /// <summary>Monsters have been spawned, so the HUD may summon drones by itself.</summary>
    public bool m_AccpetAutoSummDrone;

    // Gold and drops
    public int m_TotalMonsterCount;
    public int m_TotalDropCoinCount;

    /// <summary>The gold that is held back from the other monsters for the boss.</summary>
    public int m_DropBossMonsterCount;

    /// <summary>The drops that are alive.</summary>
    public int m_DropCoinTotalCount;

    // Cameras and steering
    public zorLookAtCamera m_PlayCamera_Normal = null!;
    public zorLookAtCamera m_PlayCamera_Action = null!;
    public Node? m_FixedCameraTarget;
    public Node? m_GhostActionControlCenter;
    public Node? m_GhostActionControlLookAt;
    public zorUIJoyStick? m_UIJoyStick;
    public Quaternion m_ActionCam_LastCenterDir = Quaternion.Identity;
    public bool m_CheckActionCam_LastCenterDir;

    // Counter-attacks, support skills and action keys
    public bool m_Lock_ReflectionSystem;

    /// <summary>Seconds left of the period in which the others are frozen.</summary>
    public float m_ReflectionSystemStartTime;

    /// <summary>Seconds left of the window in which an evade counters.</summary>
    public float m_ReflectionSystemActive;
    public zorActor? m_ReflectionSelfActor;
    public List<PCSupportSkillData> m_PCSupportSkillList = [];
    public bool m_ActionKeyActive;
    public zorActor? m_ActionKeyTarget;
    public int m_ActionKeyID;

    // Stories and cutscenes

    /// <summary>The stage was played before, so its stories and cutscenes are left out.</summary>
    public bool m_AlreadyStory = true;
    public zorTableStageStory.StageStory? m_StroyBegin;
    public zorTableStageStory.StageStory? m_StroyEnd;
    public OnEndTutorialEvent? m_OnEndStory;
    public zorEpisodeTalk? m_EpisodeTalk;
    public zorActor? m_EpisodeStory_LeftActor;
    public zorActor? m_EpisodeStory_RightActor;
    public int m_GameStart_SpawnSceneEffect;
    public int m_BossStart_SpawnSceneEffect;
    public bool m_IsSceneEffect;
    public zorSceneEffectController? m_CurrentSceneEffectController;

    // What waits for its turn to be shown
    public List<BreakEffectParam> m_BreakEffectParamList = [];
    public List<BreakEffectSimpleParam> m_BreakEffectSimpleParamList = [];
    public List<ParamDamageViewData> m_ParamDamageViewList = [];
    public int m_DamagePanelDepth = FirstDamageDepth;

    public event OnDeadMonsterEvent? m_OnDeadMonster;

    StageType StageKind => m_CurrentStage?.m_Type ?? StageType.None;
    bool IsRaid => StageKind == StageType.Raid_Real;
    bool IsDronePvp => StageKind is StageType.PVP_Drone or StageType.ClanDronePvp;
    bool IsAUnitRun => StageKind is StageType.AUnit_Real or StageType.Super_Nova;

    /// <summary>Whether this device decides what happens. Only in a raid can it be another.</summary>
    bool IsMaster => !IsRaid || zorLocalRealGameServer.IsMaster;

    zorActor? Center => m_CenterPC.OrNull();
    zorMap? Map => m_Map.OrNull();
    zorMapRender? MapRender => m_MapRender.OrNull();
    zorMapEvent? StageEvent => m_MapStageEvent.OrNull();

    /// <summary>The HUD of the stage type. To the director, that of a raid is the normal one.</summary>
    IBattleHud? Hud => IsRaid ? BattleHud.Normal : BattleHud.Current;

    IStageHud? StageHud => BattleHud.StageOf(StageKind);

    static ClientGameTCPNetwork? Packets => ClientGameTCPNetwork.Existing;

    public static StageType GetCurrentStageType() => Existing?.StageKind ?? StageType.None;

    public static bool IsTutorialStage() =>
        Existing?.m_CurrentStage is { } stage && stage.m_Index == zorTableStage.Instance.m_Tutorial_StageID;

    public static zorMapPoint? GetGetMapPoint(int group, int index) => Existing?.Map?.GetMapPoint(group, index);

    public void PlayBGSound() => zorMainSystem.PlayMusic(BattleMusic);

    SoundGameState BattleMusic =>
        StageKind switch
        {
            StageType.Dungeon_Training => SoundGameState.Training_Ingame,
            StageType.Dungeon_Outpost => SoundGameState.Outpost_Ingame,
            StageType.PVP_Drone or StageType.ClanDronePvp => SoundGameState.PvpDrone_Ingame,
            StageType.PVP_Single_1VS => SoundGameState.PvpSingleVs_Ingame,
            StageType.Raid_Real => SoundGameState.Raid_Ingame,
            StageType.AUnit_Real or StageType.Super_Nova => SoundGameState.SuperNova_Ingame,
            StageType.Navy => SoundGameState.Navy_Ingame,
            _ => SoundGameState.Episode_Ingame,
        };

    protected override void OnCreated()
    {
        foreach (int passer in (int[])[GameLayers.DeadMonster, GameLayers.SingleDrone])
        {
            Physics.SetLayersMeet(passer, GameLayers.Monster, false);
            Physics.SetLayersMeet(passer, GameLayers.Player, false);
        }
        FindCameras();
        LoadAutoPlayValue();
        LoadCameraValue();
        SwitchCamerasOff();
    }

    protected override void OnFirstFrame()
    {
        if (Camera.Main is { } camera)
            camera.Background = Color.Black;
        bool isDrivenByTool =
            zorMainSystem.ms_StartType is zorMainSystem.StartType.ToolActorView or zorMainSystem.StartType.ToolAUnit;
        if (
            !isDrivenByTool
            && zorMainSystem.CurrentState
                is zorGameDefines.GameState.LoadingGame
                    or zorGameDefines.GameState.RaidReal_LoadingGame
        )
            SetGameState(GameState.GameStart);
    }
}
