namespace Dronefall.Client;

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
        PlayStartStory = 10,
        PlayIng = 11,
        PlayEndStory = 13,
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
