namespace Dronefall.Client;

// The packets of a battle.
public static partial class ClinetProtocal
{
    /// <summary>Names the participants, and has everybody load the map.</summary>
    public sealed class LSGameLoading() : SMessage(MID.LS_GAMELOADING)
    {
        public List<PlayInitData> m_UserList = [];

        public override string Details => $"users: {m_UserList.Count}";

        protected override void TransferFields(PacketCodec codec) => codec.List(m_UserList);
    }

    /// <summary>Places the actors, and gives everybody the same random seed.</summary>
    public sealed class LSSpwanPlayer() : SMessage(MID.LS_SPWAN_PLAYER)
    {
        public List<InitPCData> m_DataList = [];
        public int m_Random = Dice.Game.Seed;

        public override string Details => $"actors: {m_DataList.Count}";

        protected override void TransferFields(PacketCodec codec) => codec.List(m_DataList).Int(ref m_Random);
    }

    /// <summary>Never sent.</summary>
    public sealed class LSLeaveUser() : SMessage(MID.LS_LEAVEUSER);

    /// <summary>Everybody is ready.</summary>
    public sealed class LSPlayStart() : SMessage(MID.LS_PLAYSTART);

    /// <summary>The master has begun a row of the level script.</summary>
    public sealed class LSLevel() : SMessage(MID.LS_LEVEL)
    {
        public int m_LevelIndex;

        public override string Details => $"row: {m_LevelIndex}";

        protected override void TransferFields(PacketCodec codec) => codec.Int(ref m_LevelIndex);
    }

    /// <summary>The sender has its map and its actors.</summary>
    public sealed class LCGameLoading() : PacketBase(MID.LC_GAMELOADING)
    {
        public ulong m_UserID;

        public override string Details => $"user: {m_UserID}";

        protected override void TransferFields(PacketCodec codec) => codec.UserIndex(ref m_UserID);
    }

    /// <summary>The sender has placed the actors.</summary>
    public sealed class LCPlayerSpwan() : PacketBase(MID.LC_PLAYERSPWAN)
    {
        public ulong m_UserID;

        public override string Details => $"user: {m_UserID}";

        protected override void TransferFields(PacketCodec codec) => codec.UserIndex(ref m_UserID);
    }

    /// <summary>Never sent.</summary>
    public sealed class LCCreateActor() : PacketBase(MID.LC_CREATEACTOR);

    /// <summary>Never sent.</summary>
    public sealed class LCDeleteActor() : PacketBase(MID.LC_DELETEACTOR);

    /// <summary>Never sent.</summary>
    public sealed class LCLeaveUser() : PacketBase(MID.LC_LEAVEUSER);

    /// <summary>Never sent.</summary>
    public sealed class LCPlayStart() : PacketBase(MID.LC_PLAYSTART);

    /// <summary>Never sent in a battle.</summary>
    public sealed class LCLevel() : PacketBase(MID.LC_LEVEL);

    /// <summary>A monster of a raid. The master too makes it only on receiving this.</summary>
    public sealed class LBCreateMonster() : PacketBase(MID.LB_CREATEMONSTER)
    {
        public MonsterInfo m_MonsterInfo = new();

        public override string Details => $"monster: {m_MonsterInfo.aMonsterID} actor: {m_MonsterInfo.aClinetID}";

        protected override void TransferFields(PacketCodec codec) => codec.Record(m_MonsterInfo);
    }

    /// <summary>An actor has reached a place, and either runs on or stops.</summary>
    public sealed class LBMove() : PacketBase(MID.LB_MOVE)
    {
        public int m_ClinetID;
        public V3 m_Pos = new();
        public V3 m_Dir = new();
        public bool m_RunStop;
        public float m_Speed;

        public override string Details => $"actor: {m_ClinetID} at: {m_Pos.GetVector3()}";

        protected override void TransferFields(PacketCodec codec) =>
            codec.Int(ref m_ClinetID).Record(m_Pos).Record(m_Dir).Bool(ref m_RunStop).Float(ref m_Speed);
    }

    /// <summary>An actor begins a skill. Target 0 means none.</summary>
    public sealed class LBSkill() : PacketBase(MID.LB_SKILL)
    {
        public int m_ClinetID;
        public int m_TargetClientID;
        public int m_SkillID;
        public int m_SkillLevel = 1;
        public V3 m_Pos = new();
        public V3 m_Dir = new();

        public override string Details => $"actor: {m_ClinetID} skill: {m_SkillID}";

        protected override void TransferFields(PacketCodec codec) =>
            codec
                .Int(ref m_ClinetID)
                .Int(ref m_TargetClientID)
                .Int(ref m_SkillID)
                .Int(ref m_SkillLevel)
                .Record(m_Pos)
                .Record(m_Dir);
    }

    /// <summary>An actor evades or jumps.</summary>
    public sealed class LBAction() : PacketBase(MID.LB_ACTION)
    {
        public int m_ClinetID;
        public zorActor.ActorState m_ActorState = zorActor.ActorState.None;
        public V3 m_Pos = new();
        public V3 m_Dir = new();

        public override string Details => $"actor: {m_ClinetID} state: {m_ActorState}";

        protected override void TransferFields(PacketCodec codec) =>
            codec.Int(ref m_ClinetID).Enum(ref m_ActorState).Record(m_Pos).Record(m_Dir);
    }

    /// <summary>What a hit has left of an actor's HP.</summary>
    public sealed class LBHP() : PacketBase(MID.LB_HP)
    {
        public int m_ClinetID;
        public int m_HP;
        public bool m_Cri;
        public int m_SkillID;
        public string m_ForceDeadMotionKey = "";

        public override string Details => $"actor: {m_ClinetID} HP: {m_HP}";

        protected override void TransferFields(PacketCodec codec) =>
            codec.Int(ref m_ClinetID).Int(ref m_HP).Bool(ref m_Cri).Int(ref m_SkillID).Text(ref m_ForceDeadMotionKey);
    }

    /// <summary>A member summons a drone.</summary>
    public sealed class LBDroneSpwan() : PacketBase(MID.LB_DRONESPAWN)
    {
        public int m_ClinetID;
        public int m_PlayerIndex;

        public override string Details => $"actor: {m_ClinetID}";

        protected override void TransferFields(PacketCodec codec) => codec.Int(ref m_ClinetID).Int(ref m_PlayerIndex);
    }

    /// <summary>The whole damage board.</summary>
    public sealed class LBContribution() : PacketBase(MID.LB_CONTRIBUTION)
    {
        public int m_TotalDamage;
        public List<ContributionData> m_DataList = [];

        public override string Details => $"total: {m_TotalDamage}";

        protected override void TransferFields(PacketCodec codec) => codec.Int(ref m_TotalDamage).List(m_DataList);
    }

    /// <summary>How far a member has loaded, in percent.</summary>
    public sealed class LBLoadinginfo() : PacketBase(MID.LB_LOADINGINFO)
    {
        public ulong m_UserIDX;
        public int m_State;

        public override string Details => $"user: {m_UserIDX} {m_State}%";

        protected override void TransferFields(PacketCodec codec) => codec.UserIndex(ref m_UserIDX).Int(ref m_State);
    }
}
