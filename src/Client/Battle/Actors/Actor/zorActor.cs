using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A combatant or story figure of a battle. It sits on the root of its model.</summary>
public sealed partial class zorActor : Component
{
    /// <summary>How near counts as arrived on paths, approaches, steps and pushes.</summary>
    public const float ms_MoveOffset = 0.5f;

    // Identity
    public int m_ClientID;
    public int m_OwnerClientID;
    public ActorPlayerType m_ActorPlayerType;
    public GameTeamType m_GameTeamType = GameTeamType.None;

    /// <summary>The row in the table of its kind: character, monster, drone or ship.</summary>
    public int m_TableID;
    public PCType m_PCType;
    public MonsterType m_MonsterType;
    public MonsterAttackType m_MonsterAttackType;
    public zorTableMonster.Monster? m_MonterTable;
    public int m_Level;
    public string m_NickName = "";
    public int m_DroneID_L;
    public int m_DroneID_R;

    /// <summary>The spawn slot of a player, drone or ship.</summary>
    public int m_DronePosition;
    public int m_PVPScore;
    public int m_Summon_Infinite_Spwan_ID;
    public int m_DropCoinCount;
    public List<int> m_DroneClientIDList = [];

    // State and life
    public ActorState m_ActorState;

    /// <summary>Every state that the actor took, in order, for looking into a battle afterwards.</summary>
    public List<ActorState> m_Edit_ActorStateList = [];
    public Order? m_ActiveOrder;
    public List<Order> m_OrderList = [];
    public bool m_Lock;

    /// <summary>Set to have the node destroyed at the start of its next frame.</summary>
    public bool m_AutoDestroy;

    /// <summary>Whether the time that a summoned drone may stay is running.</summary>
    public bool m_AutoDestroyDelayUsed;
    public float m_AutoDestroyDelayTime;

    /// <summary>Seconds that the dead actor stays.</summary>
    public float m_DeadStartTime = float.MaxValue;
    public CheckDieData m_CheckDieData;
    public string m_DeadMotionKey = MotionKeys.DeadNormal;

    /// <summary>Replaces the usual entrance motion unless empty.</summary>
    public string m_SpawnMotionKey = "";
    public int m_PhaseIndex;
    public HitType m_HitType;
    public string m_SkillWaitFinishMotionKey = "";
    public Skill? m_LastUILockSkillData;
    public bool m_Boss_Page_Condition_Start;
    public float m_Boss_Page_Condition_Damage;
    public string m_Boss_Page_HitMotionKey = "";

    // Input

    /// <summary>The skill whose cool time starts when it ends.</summary>
    public int m_PressSkillID;
    public int m_PressSkillLevel;
    public bool m_InputMoveControl;
    public bool m_InputAttackPress;
    public bool m_ReservationNormalAttack;
    public PlayerControlDir m_PlayerControlDirType = PlayerControlDir.None;
    public Vector3 m_PlayerControlDirVector;

    // Combat
    public zorActorAttribute m_Attribute = new();
    public zorActorAI m_ActorAI = new();
    public float m_CurHP;

    /// <summary>May hold buffs that are already destroyed.</summary>
    public List<zorBuff> m_BuffList = [];
    public List<PassiveBuffData> m_PassiveBuffList = [];
    public List<HateData> m_HateList = [];
    public bool m_LockDamage;
    public zorActor? m_LastAttackerActor;
    public SkillCategory m_LastSkillCategory;
    public Kncok_Immune_Type m_Stun_Kncok_Immune_Type;
    public int m_DamageViewDirIndex;
    public List<int> m_DamageViewDirIndexList = [0, 1, 2, 3, 4];

    // Movement
    public float m_Speed = 15;
    public float m_LastSpeed;
    public float m_Radius = 1;
    public Vector3 m_SpwanPosition;
    public Vector3 m_PrePosition;
    public Vector3 m_NavDir;
    public Vector3 m_ArrivePosition;
    public Vector3 m_MoveTargettPosition;
    public List<Vector3> m_CCMoveList = [];
    public List<Vector3> m_PathMoveList = [];
    public int m_CurrentPathMoveIndex;
    public Node? m_FollowTarget;
    public bool m_UsedFollowTarget;
    public float m_FollowOffsetDistance;
    public bool m_FollowOffsetRandomRotate;
    public Quaternion m_DestRotate = Quaternion.Identity;
    public zorMotionDB.MoveControlData? m_MoveControlData;
    public zorMotionDB.MoveControlData? m_SkillDamagePushData;
    public NavigationAgent? m_NavMeshAgent;
    public CapsuleMover? m_CharacterController;
    public Vector3 m_LastSendNetworkPostion;
    public float m_CheckNetworkSendDistance = 2;

    /// <summary>Grows by each frame in which the actor could move; nothing resets it, and it only helps a look into a battle.</summary>
    public float m_DeltaTime_OnMoving;

    // The model's nodes and components, found by the set-up
    public zorMotionContorller m_MotionContorller = null!;
    public Node m_ModelRoot = null!;
    public Node? m_LobbyLookAt;
    public Node? m_HitTargetPoint;
    public Node? m_DamageViewPoint;
    public Node? m_HPPoint;
    public Node? m_Shadow;
    public Node? m_SingleDroneL;
    public Node? m_SingleDroneR;
    public Node? m_ActionLookAt;
    public Node? m_ActionEye;
    public Vector3 m_ActionEye_Pos_Backup;
    public Quaternion m_ActionEye_Rot_Backup = Quaternion.Identity;
    public Node? m_AttackTop;
    public Quaternion m_OrAttackTopDir = Quaternion.Identity;
    public zorActorHPBar? m_HPBar;
    public zorActorRing? m_AreaRing;
    public zorActorBreakPart? m_ActorBreakPart;
    public zorActorFlesh? m_ActorFlesh;
    public bool m_LockFlesh;
    public List<Node> m_BreakBoneLinkEffect = [];
    public zorCameraView? m_CameraView;
    public int m_ActionKeyID;
    public zorActionKeyMark? m_ActionKeyMark;

    // Appearance. The maps keep the order in which their keys were added.
    public OrderedDictionary<EquipKindType, EquipModel> m_EquipModelMap = [];
    public OrderedDictionary<CustomizingType, EquipModel> m_FaceOrHairModelMap = [];
    public List<MaterialData> m_MaterialList = [];
    public List<Renderer> m_RenderList = [];

    // Ships
    public int m_Ship_Slot;
    public List<ClinetProtocal.DroneInfo> m_ShipDroneList = [];
    public float m_Ship_DroneAtk;
    public float m_Ship_DroneHP;
    public float m_Ship_DroneDef;
    public float m_Ship_DroneGearScore;
    public zorTableShipPassive.ShipPassive? m_Ship_Skill_Att_type;
    public zorTableShipPassive.ShipPassive? m_Ship_Skill_Action_type;
    public zorTableShipPassive.ShipPassive? m_Ship_Skill_Att_ability;
    public List<zorTableShipPassive.ShipPassive> m_Ship_Skill_Passive = [];
    public List<zorTableShipPassive.ShipPassive> m_ShipSkillList = [];
    public bool m_ShipSkill_Action_type_ON;
    public float m_Ship_RateHP;
    public float m_Ship_RateDef;
    public float m_Ship_RateAtt;

    /// <summary>This turn's hit on the ship deals no damage.</summary>
    public bool m_Ship_AddPassiveEvade;
    public float m_Ship_AddPassiveAtt;
    public float m_Ship_AddPassiveDef;
    public float m_Ship_AddPassiveHP;
    public float m_Ship_Drone_AttackerCounter;
    public float m_Ship_Drone_BufferCounter;
    public float m_Ship_Drone_DefenderCounter;

    // Events. Each holds one handler, which a subscriber replaces.
    public OnMoveEvnet? OnMoving;
    public OnSkillEvnet? OnSkill;
    public OnActionEvnet? OnAction;
    public OnEvadeFrontEvnet? m_OnEvadeFront;
    public OnSpawnEvent? m_OnSpawnBegin;
    public OnSpawnEvent? m_OnSpawnEnd;
    public OnActorDestroyEvent? m_OnActorDestroy;
    public OnShipSkill_Action_type_ON_Evnet? OnShipSkill_Action_type_ON;

    // Held by the record and read by nothing; each keeps its default.
    public Order? m_WeaponOrder;
    public bool m_EnableCallBackMove;
    public bool m_PushMove;
    public bool m_SelfLog;
    public bool m_ActorDash;
    public bool m_DroneSound;
    public Vector3 m_PushDir;
    public float m_Delay_ActiveSkillFind;
    public int m_RaidSkill;
    public string m_ActionKeyMotionKey = "";
}
