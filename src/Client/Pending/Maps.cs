namespace Dronefall.Client;

public partial class zorGameSystem
{
    public delegate void OnDeadMonsterEvent(zorActor actor, int tableId);
    public delegate void OnCreateActorEvent(zorActor actor, bool center);

    public OnDeadMonsterEvent? m_OnDeadMonster;
    public float m_MapWallOnOffDistance = 30;
    public LevelData? m_CurrentLevelData;
    public List<zorActor> m_ShipList = [];

    public static bool IsCenterByClientID(int clientId) => false;

    public void ClearCurrentLevel() => Pending.Feature("battle", silent: true);

    public void PrcessLevelData() => Pending.Feature("battle", silent: true);

    public void DoNavyIntroStart() => Pending.Feature("battle", silent: true);

    public void DoNavyIntroEnd() => Pending.Feature("battle", silent: true);

    public void OnSceneEffectBegin(zorSceneEffectController? sender) => Pending.Feature("battle", silent: true);

    public void OnSceneEffectEnd(zorSceneEffectController? sender) => Pending.Feature("battle", silent: true);

    public Node GetBulletRoot() => Pending.Feature("battle", Node);

    public zorActor? GetActorByClientID(int clientId) => null;

    public Routine PlayEffect(Node? root, EffectData effect, Vector3 position, Vector3 direction, zorActor? attacker) =>
        Routine.Done;

    public Routine DoCreateMonster(ClinetProtocal.MonsterInfo order, OnCreateActorEvent? onCreated) => Routine.Done;

    public Routine SM_DoGameResult(int stageId) => Routine.Done;

    public Routine SM_DoGameFinish(int stageId) => Routine.Done;

    public Routine SM_DoStoryDialog(int storyId) => Routine.Done;

    public Routine SM_DoWarp(Vector3 position) => Routine.Done;

    public Routine SM_DoWarp_StartPoint(int stageId) => Routine.Done;

    public partial class LevelData;

    public partial class EffectData
    {
        public Node? m_EffectModel;
    }
}

public partial class ClinetProtocal
{
    public partial class MonsterInfo
    {
        public V3 aPos = new();
        public int aMonsterID;
        public int aClinetID;
        public bool aLookAtCenter;
    }
}

public partial class zorActor
{
    public enum ActorState
    {
        Create = 2,
        Idle = 3,
        ContorlMove = 13,
    }

    public enum OrderType
    {
        Move = 2,
    }

    public ActorState m_ActorState;
    public bool m_AutoDestroy;
    public float m_Radius;
    public Vector3 m_SpwanPosition;
    public zorActorAI m_ActorAI = new();
    public NavigationAgent? m_NavMeshAgent;
    public List<Vector3> m_PathMoveList = [];

    public bool IsWalkingPath => false;

    public void CCMoveStop() => Pending.Feature("actors", silent: true);

    public void SetLock(bool locked) => Pending.Feature("actors", silent: true);

    public void SetActorState(ActorState state) => Pending.Feature("actors", silent: true);

    public void DoFreeMove(Vector3 target) => Pending.Feature("actors", silent: true);

    public void DoPathMove(List<Vector3> path) => Pending.Feature("actors", silent: true);

    public Routine UpdateEquipCT(int itemId) => Routine.Done;

    public void DoInit(ActorPlayerType type, GameTeamType team, int tableId, int level, zorActorAttribute? gear) =>
        Pending.Feature("actors", silent: true);

    public partial class Order
    {
        public OrderType m_OrderType;

        public void Delete() => Pending.Feature("actors", silent: true);
    }
}

public partial class zorActorAI
{
    public AutoPlayMode m_AutoPlayMode;
}

public partial class zorActorGuard : Component
{
    public zorActor? m_SelfActor;
}

public partial class zorBulletObject
{
    public Routine DoFire(zorTableSkillBase.Skill skill, zorActor? enemy, zorActor? attacker) => Routine.Done;
}

public partial class zorSkillDamage
{
    public bool m_PCOnly;
}

public partial class zorMapAUnitMonsterSpwan : Component
{
    public partial class ItemDrop;
}
