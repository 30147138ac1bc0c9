using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public partial class zorGUILogic_Ingame
{
    public zorUISlider? UserHP => null;
    public zorUISlider? BossHP => null;

    public void DoInputSkillLock(bool locked) => Pending.Feature("battle HUD", silent: true);

    public void UsedSkill(int skillId, int level, bool input) => Pending.Feature("battle HUD", silent: true);

    public void StartCoolTime(int skillId, float seconds) => Pending.Feature("battle HUD", silent: true);

    public void GamePlayTimeStop() => Pending.Feature("battle HUD", silent: true);

    public void GamePlayTimeStart() => Pending.Feature("battle HUD", silent: true);

    public void ShowEvadeEffect() => Pending.Feature("battle HUD", silent: true);

    public void AddBuff(int skillId, int level, float seconds, int clientId) =>
        Pending.Feature("battle HUD", silent: true);

    public void RemoveBuff(int skillId, int level, int clientId) => Pending.Feature("battle HUD", silent: true);

    public void AddBossBuff(int skillId, int level, float seconds) => Pending.Feature("battle HUD", silent: true);

    public void RemoveBossBuff(int skillId, int level) => Pending.Feature("battle HUD", silent: true);

    public void HideBossHP() => Pending.Feature("battle HUD", silent: true);

    public void SetActive_ActionKey(bool shown) => Pending.Feature("battle HUD", silent: true);

    public void SetKillCombo(int level) => Pending.Feature("battle HUD", silent: true);

    public void ShowKillCombo(int amount, int forcedLevel) => Pending.Feature("battle HUD", silent: true);

    public void ShowTweenUserIcon() => Pending.Feature("battle HUD", silent: true);

    public void UpdateDroneHP(int droneId, float hp, float maxHP) => Pending.Feature("battle HUD", silent: true);

    public void SetSummonsDrone_RetentionStart(int droneId) => Pending.Feature("battle HUD", silent: true);

    public void SetSummonsDrone_RetentionPause(int droneId) => Pending.Feature("battle HUD", silent: true);

    public void SetSummonsDrone_RetentionResume(int droneId) => Pending.Feature("battle HUD", silent: true);

    public void SetSummonsDrone_CoolTimeStart(int droneId) => Pending.Feature("battle HUD", silent: true);
}

public partial class zorGUILogic_TrainingIngame
{
    public zorUISlider? UserHP => null;
    public zorUISlider? BossHP => null;

    public void DoInputSkillLock(bool locked) => Pending.Feature("training HUD", silent: true);

    public void UsedSkill(int skillId, int level, bool input) => Pending.Feature("training HUD", silent: true);

    public void StartCoolTime(int skillId, float seconds) => Pending.Feature("training HUD", silent: true);

    public void GamePlayTimeStop() => Pending.Feature("training HUD", silent: true);

    public void GamePlayTimeStart() => Pending.Feature("training HUD", silent: true);

    public void ShowEvadeEffect() => Pending.Feature("training HUD", silent: true);

    public void AddBuff(int skillId, int level, float seconds, int clientId) =>
        Pending.Feature("training HUD", silent: true);

    public void RemoveBuff(int skillId, int level, int clientId) => Pending.Feature("training HUD", silent: true);

    public void AddBossBuff(int skillId, int level, float seconds) => Pending.Feature("training HUD", silent: true);

    public void RemoveBossBuff(int skillId, int level) => Pending.Feature("training HUD", silent: true);

    public void HideBossHP() => Pending.Feature("training HUD", silent: true);

    public void SetActive_ActionKey(bool shown) => Pending.Feature("training HUD", silent: true);

    public void SetKillCombo(int level) => Pending.Feature("training HUD", silent: true);

    public void ShowKillCombo(int amount, int forcedLevel) => Pending.Feature("training HUD", silent: true);

    public void ShowTweenUserIcon() => Pending.Feature("training HUD", silent: true);

    public async Routine SetTrainingBuff(string text) => Pending.Feature("training HUD", silent: true);
}

public partial class zorGUILogic_ArenaIngame
{
    public void DoInputSkillLock(bool locked) => Pending.Feature("drone PVP HUD", silent: true);

    public void UsedSkill(int skillId, int level, bool input) => Pending.Feature("drone PVP HUD", silent: true);

    public void StartCoolTime(int skillId, float seconds) => Pending.Feature("drone PVP HUD", silent: true);

    public void GamePlayTimeStop() => Pending.Feature("drone PVP HUD", silent: true);

    public void GamePlayTimeStart() => Pending.Feature("drone PVP HUD", silent: true);

    public void ShowEvadeEffect() => Pending.Feature("drone PVP HUD", silent: true);

    public void PVPSetHP(ActorPlayerType playerType, GameTeamType team, float hp, int clientId) =>
        Pending.Feature("drone PVP HUD", silent: true);
}

public partial class zorGUILogic_ArenaVSIngame
{
    public void DoInputSkillLock(bool locked) => Pending.Feature("one-vs-one HUD", silent: true);

    public void UsedSkill(int skillId, int level, bool input) => Pending.Feature("one-vs-one HUD", silent: true);

    public void StartCoolTime(int skillId, float seconds) => Pending.Feature("one-vs-one HUD", silent: true);

    public void GamePlayTimeStop() => Pending.Feature("one-vs-one HUD", silent: true);

    public void GamePlayTimeStart() => Pending.Feature("one-vs-one HUD", silent: true);

    public void ShowEvadeEffect() => Pending.Feature("one-vs-one HUD", silent: true);

    public void AddBuff(int skillId, int level, float seconds, int clientId) =>
        Pending.Feature("one-vs-one HUD", silent: true);

    public void RemoveBuff(int skillId, int level, int clientId) => Pending.Feature("one-vs-one HUD", silent: true);

    public void PVPVSSetHP(GameTeamType team, float hp) => Pending.Feature("one-vs-one HUD", silent: true);
}

public partial class zorGUILogic_RaidIngame
{
    public void SetHP(int clientId, float hp, float maxHP) => Pending.Feature("raid HUD", silent: true);

    public void SetUserDie(int clientId) => Pending.Feature("raid HUD", silent: true);

    public void SetSummonsDroneDie(int clientId) => Pending.Feature("raid HUD", silent: true);
}

public partial class zorGUILogic_ShipIngame
{
    public void SetShipHP(int clientId, float hp, float maxHP) => Pending.Feature("naval HUD", silent: true);
}

public partial class zorGameSystem
{
    public delegate void OnShipSkillEffectEvent(int clientId, zorTableShipPassive.ShipPassive passive);

    public static zorGUILogic_Ingame? ms_GUIIngame;
    public static zorGUILogic_TrainingIngame? ms_GUITrainingIngame;
    public static zorGUILogic_ArenaIngame? ms_GUIArenaIngame;
    public static zorGUILogic_ArenaVSIngame? ms_GUIArenaVSIngame;
    public static AutoPlayMode ms_AutoPlayMode;
    public Node? m_GhostActionControlLookAt;
    public bool m_BossDead;
    public bool m_BossGenerating;
    public int m_BossStart_SpawnSceneEffect;
    public int m_CreateMonsterSwpanCount;
    public bool m_ActionKeyActive;
    public zorActor? m_ActionKeyTarget;
    public int m_ActionKeyID;
    public Color m_ReflectionActorColor;
    public List<zorActor> m_MonsterList = [];
    public List<ParamDamageViewData> m_ParamDamageViewList = [];
    public List<BreakEffectParam> m_BreakEffectParamList = [];
    public List<BreakEffectSimpleParam> m_BreakEffectSimpleParamList = [];

    public Node GetPCRoot() => Node;

    public Node GetMonsterRoot() => Node;

    public float GetBossHP() => 0;

    public int GetBossCount() => 0;

    public bool OnPCSupportDead(zorActor? target) => false;

    public bool IsExistMonster() => false;

    public zorActor? GetFindEnemy(zorActor self, GameTeamType team) => null;

    public zorActor? FindEnemyNearAndFar(Skill skill, zorActor self, GameTeamType team, bool far) => null;

    public zorActor? GetNearestTargetByTeam(float lookDistance, zorActor? self) => null;

    public zorActor? GetFindEnemyByBullet(zorActor self, zorBulletObject bullet) => null;

    public zorActor? GetFindEnemyByDirection(zorActor? self, GameTeamType team, Vector3 direction) => null;

    public static zorMapPoint? GetGetMapPoint(int group, int index) => null;

    public void ResetInCameraNormalCamera() => Pending.Feature("battle", silent: true);

    public void OnDeadActor(zorActor actor) => Pending.Feature("battle", silent: true);

    public void IncMonsterKill() => Pending.Feature("battle", silent: true);

    public void AllSingleDroneDead() => Pending.Feature("battle", silent: true);

    public void OnCenterPlayerDead() => Pending.Feature("battle", silent: true);

    public void SetBossHP() => Pending.Feature("battle", silent: true);

    public void ShowBossHP(MonsterType type, zorTableMonster.Monster? row, zorActor boss) =>
        Pending.Feature("battle", silent: true);

    public void OnBossDead(zorActor boss) => Pending.Feature("battle", silent: true);

    public void OnBossDeadEnd(zorActor boss) => Pending.Feature("battle", silent: true);

    public void OnPCSupportSkill(PCSupportSkillType trigger, zorActor? target) =>
        Pending.Feature("battle", silent: true);

    public void OnPCSupportHP(float remainHP, float maxHP, zorActor? target) => Pending.Feature("battle", silent: true);

    public void DoActionKeyBegin() => Pending.Feature("battle", silent: true);

    public void DoActionKeyEnd() => Pending.Feature("battle", silent: true);

    public void DoReflectionSystemActive(zorActor self) => Pending.Feature("battle", silent: true);

    public void AddDamageRaidContribution(int clientId, int damage) => Pending.Feature("battle", silent: true);

    public void RaidSummonsButtonLock(bool locked) => Pending.Feature("battle", silent: true);

    public async Routine DropCoin(int gold, Vector3 position) => Pending.Feature("battle", silent: true);

    public async Routine DoCreateDrop(Drop_Res_Type kind, Vector3 position) => Pending.Feature("battle", silent: true);

    public async Routine DoCreateRandomGimmick(zorActor caster, Skill? skill) =>
        Pending.Feature("battle", silent: true);

    public async Routine LoadDieBuff_Effect(zorActor.PassiveBuffData passive, Node? parent) =>
        Pending.Feature("battle", silent: true);

    public async Routine DrawDamageView(
        zorActor? self,
        int damage,
        Vector3 pos,
        bool critical,
        zorDamageObject.DamageStateType state,
        Skill? skill,
        int dirIndex
    ) => Pending.Feature("battle", silent: true);

    public async Routine DoPlayBossStart_SceneEffect(int sceneEffectId, zorActor boss) =>
        Pending.Feature("battle", silent: true);

    public void OnDeleteActor(zorActor actor) => Pending.Feature("battle", silent: true);

    public void CheckLevel(zorActor actor) => Pending.Feature("battle", silent: true);

    public static void GetDroneAbility(int droneId, HttpResponse.DroneList.Result? drone, zorActorAttribute into) =>
        Pending.Feature("battle", silent: true);

    public partial class ParamDamageViewData
    {
        public zorActor? m_Self;
        public int m_Damage;
        public Vector3 m_Pos;
        public bool m_Critical;
        public zorDamageObject.DamageStateType m_DamageStateType;
        public Skill? m_Skill;
        public int m_DirIndex;
    }

    public partial class BreakEffectParam
    {
        public zorActorBreakPart? m_ActorBreakPart;
        public int m_Index;
        public string m_AniClipName = "";
        public ClipPlayer? m_Ani;
        public Node? m_Bone;
        public SkinRenderer? m_SkinnedMeshRenderer;
    }

    public partial class BreakEffectSimpleParam
    {
        public zorActorBreakPart? m_ActorBreakPart;
        public int m_ID;
        public zorActor? m_Act;
    }

    public partial class LevelData
    {
        public zorTableStageLevel.Level m_Level = null!;
    }
}

public partial class ClinetProtocal
{
    public partial class DroneInfo
    {
        public HttpResponse.DroneList.Result CreateDroneListResult() => new();

        public int GetDroneAtk() => 0;

        public int GetDroneDef() => 0;

        public int GetDroneHp() => 0;

        public int GetDroneGearScore() => 0;
    }
}

public partial class ClientGameTCPNetwork
{
    public void Send_LBHP(int clientId, int hp, bool critical, int skillId, string forceDeadMotionKey) =>
        Pending.Feature("battle packets", silent: true);
}
