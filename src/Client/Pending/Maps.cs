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

    public Routine PlayEffect(zorSkillDamage.EffectData? effect, Vector3 pos, Vector3 dir, zorActor? attacker) =>
        Routine.Done;

    public Routine DoCreateMonster(float wait, int monsterId, Vector3 position) => Routine.Done;

    public Routine SM_DoGameResult(int stageId) => Routine.Done;

    public Routine SM_DoGameFinish(int stageId) => Routine.Done;

    public Routine SM_DoStoryDialog(int storyId) => Routine.Done;

    public Routine SM_DoWarp(Vector3 position) => Routine.Done;

    public Routine SM_DoWarp_StartPoint(int stageId) => Routine.Done;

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

public partial class zorMapAUnitMonsterSpwan : Component
{
    public partial class ItemDrop;
}
