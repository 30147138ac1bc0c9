namespace Dronefall.Client;

public partial class zorActor : Component
{
    public enum HitType
    {
        hitC,
        hitL,
        hitR,
    }

    public ActorPlayerType m_ActorPlayerType;
    public PCType m_PCType;
    public int m_ClientID;
    public int m_TableID;
    public List<int> m_DroneClientIDList = [];
    public Order? m_ActiveOrder;
    public zorActorAttribute m_Attribute = new();
    public zorMotionContorller m_MotionContorller = null!;
    public Node m_ModelRoot = null!;
    public List<MaterialData> m_MaterialList = [];
    public List<Renderer> m_RenderList = [];
    public bool m_Boss_Page_Condition_Start;

    public Node GetModelRoot() => m_ModelRoot;

    public void Motion(string motionKey, bool forceStart) => Pending.Feature("actors", silent: true);

    public void ShowShadow() => Pending.Feature("actors", silent: true);

    public void HideShadow() => Pending.Feature("actors", silent: true);

    public void SetVisibleRenderer(bool visible) => Pending.Feature("actors", silent: true);

    public void OnFinish_Bosspage_LoopTime(string motionKey, zorMotionDB.Motion motion) =>
        Pending.Feature("actors", silent: true);

    public void OnCallBack_Next_MotionKey(zorMotionDB.Motion motion) => Pending.Feature("actors", silent: true);

    public void DoCallBack_MoveControl(string motionKey, zorMotionDB.MoveControlData step) =>
        Pending.Feature("actors", silent: true);

    public void DoCallBackFireSkill(Node? model, string targetBone) => Pending.Feature("actors", silent: true);

    public void DoCallBack_TargetBuffBullet(Node? model, string targetBone) => Pending.Feature("actors", silent: true);

    public void AddBuff(int skillID, Node? attacker, Vector3 gatherPos, Vector3 dir) =>
        Pending.Feature("actors", silent: true);

    public async Routine DoDamage(
        int damage,
        zorTableSkillBase.Skill skill,
        Node? attacker,
        Dictionary<OptionType, float>? attackerAtt,
        Vector3 dir,
        Vector3 gatherPos,
        HitType hitType,
        zorMotionDB.MoveControlData? pushData,
        string forceDeadMotionKey,
        DamageType damageType
    ) => Pending.Feature("actors", silent: true);

    public void DoFireFlesh(string name) => Pending.Feature("actors", silent: true);

    public void DoBreakPart(int id) => Pending.Feature("actors", silent: true);

    public void DoAllBreakParts() => Pending.Feature("actors", silent: true);

    public void DoNextAction() => Pending.Feature("actors", silent: true);

    public void DieBuffCheck() => Pending.Feature("actors", silent: true);

    public void DoDelete() => Pending.Feature("actors", silent: true);

    public partial class Order
    {
        public zorTableSkillBase.Skill? m_SkillData;
    }

    public partial class MaterialData
    {
        public float m_OrLightPower = 1;
        public Color m_OrRimColor = Color.White;
        public float m_OrRimSize;
        public float m_OrRimPower;
        public Material m_Mat = null!;
    }
}

public partial class zorActorLobby : Component
{
    public ActorPlayerType m_ActorPlayerType;
    public PCType m_PCType;

    public Node? GetModelRoot() => Pending.Feature("lobby actors", Node);
}

public partial class zorLobbyMain : Service<zorLobbyMain>
{
    public Node? m_CharacterSelectLight;
}

public partial class zorGameSystem : Service<zorGameSystem>
{
    public enum GameState
    {
        CenterSpwan = 9,
        PlayResult = 15,
    }

    public GameState m_GameState;
    public HitData m_MonsterHit = new();
    public HitData m_RedHit = new();
    public HitData m_BlueHit = new();
    public zorLookAtCamera m_PlayCamera_Normal = null!;
    public zorLookAtCamera m_PlayCamera_Action = null!;
    public zorMap? m_Map;
    public List<zorActor> m_BossList = [];

    public Node GetEffectRoot() => Pending.Feature("battle", Node);

    public void GetAllActorList(List<zorActor> actors, bool dieCheck) => Pending.Feature("battle", silent: true);

    public void GetEnemyBySkill(zorActor self, zorTableSkillBase.Skill skill, List<zorActor> targets) =>
        Pending.Feature("battle", silent: true);

    public void DoReflectionSystemBegin() => Pending.Feature("battle", silent: true);

    public void InGameCameraOn() => Pending.Feature("battle", silent: true);

    public void InGameCameraOff() => Pending.Feature("battle", silent: true);

    public void BlendInGameCamera_Normal(float speed, float blendTime) => Pending.Feature("battle", silent: true);

    public void StartDarkness() => Pending.Feature("battle", silent: true);

    public void EndDarkness() => Pending.Feature("battle", silent: true);

    public void CheckBeginStory(zorActor self, string camera, string cameraTarget) =>
        Pending.Feature("battle", silent: true);

    public void DoBeginStory(zorActor self, string camera, string cameraTarget) =>
        Pending.Feature("battle", silent: true);

    public void AllIdleStart(zorActor? self) => Pending.Feature("battle", silent: true);

    public void AllIdleEnd(zorActor? self) => Pending.Feature("battle", silent: true);

    public void CenterPlayerLockStart(zorActor self) => Pending.Feature("battle", silent: true);

    public void CenterPlayerLockEnd() => Pending.Feature("battle", silent: true);

    public partial class HitData
    {
        public Color m_Color;
        public float m_TotalTime;
        public Curve m_RimPowerCurve = new();
        public float m_StartTime;

        public static HitData Clone(HitData data) => Pending.Feature("battle", data);
    }
}

public partial class zorSkillDamage : Component
{
    public zorActor? m_Attacker;
    public Dictionary<OptionType, float>? m_AttackerAtt;
    public zorTableSkillBase.Skill? m_SkillData;

    public partial class EffectData
    {
        public string m_TargetBone = "";
        public zorMotionDB.AttachType m_AttachType;
        public zorMotionDB.AttachDirType m_AttachDirType;
        public float m_StartDelayTime;
        public Node? m_EffectModel;
        public string m_EffectModelName = "";
        public Vector3 m_OffsetPosition;
        public Node? m_RunEffectObject;
    }
}

public partial class zorSkillStaticDamage : Component
{
    public zorActor? m_Attacker;

    public async Routine DoActive() => Pending.Feature("combat", silent: true);
}

public partial class zorGUILogic_Ingame
{
    public void HideSummonsDrone_SkillEffect() => Pending.Feature("battle HUD", silent: true);

    public void ShowBossTitle(int bossID) => Pending.Feature("battle HUD", silent: true);

    public async Routine SetMonsterAlarmMsg(string message) => Pending.Feature("battle HUD", silent: true);
}

public partial class zorGUILogic_TrainingIngame
{
    public void ShowBossTitle(int bossID) => Pending.Feature("battle HUD", silent: true);
}

public partial class zorGUILogic_RaidIngame
{
    public async Routine SetRaidAlarmMsg(string message) => Pending.Feature("raid HUD", silent: true);
}
