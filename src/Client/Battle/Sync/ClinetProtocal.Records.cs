/*
 * Defines the records that battle packets are made of, each with one Transfer method that serves
 * both for writing and for reading. The codec gets the fields by reference and without names, so
 * the order of the calls is the wire format: moving, adding or dropping a call breaks the exchange
 * with a client that keeps the old order. ObjectInfo holds the common fields, and PlayerInfo and
 * DroneInfo send these first and then their own. PlayInitData puts a kind before its ObjectInfo,
 * so that the reader knows which of the two classes to create. ShipInfo stays outside this scheme
 * and has no Transfer.
 */
namespace Dronefall.Client;

/// <summary>The battle packets and the descriptions that they carry.</summary>
public static partial class ClinetProtocal
{
    /// <summary>A position, a direction or Euler angles in degrees.</summary>
    public sealed class V3 : IPacketRecord
    {
        public float x;
        public float y;
        public float z;

        /// <summary>
        /// Copies the components into this object, so a record that already belongs to a packet is
        /// filled in place and not replaced.
        /// </summary>
        public void Assinged(Vector3 vector) => (x, y, z) = (vector.X, vector.Y, vector.Z);

        public Vector3 GetVector3() => new(x, y, z);

        /// <summary>
        /// Makes sense only where the fields hold angles, not for a position or a direction.
        /// </summary>
        public Quaternion GetQuaternion() => Rotations.FromAngles(x, y, z);

        public void Transfer(PacketCodec codec) => codec.Float(ref x).Float(ref y).Float(ref z);
    }

    /// <summary>A skill of a battle object.</summary>
    public sealed class Skill : IPacketRecord
    {
        public int m_SkillID;
        public int m_SkillLevel;

        public void Transfer(PacketCodec codec) => codec.Int(ref m_SkillID).Int(ref m_SkillLevel);
    }

    /// <summary>A part of a drone.</summary>
    public sealed class DronePart : IPacketRecord
    {
        public int m_PartID;
        public int m_Level;

        public void Transfer(PacketCodec codec) => codec.Int(ref m_PartID).Int(ref m_Level);
    }

    /// <summary>What the descriptions of characters and drones have in common.</summary>
    public partial class ObjectInfo : IPacketRecord
    {
        public int m_ClientID;
        public ActorPlayerType m_ActorPlayerType = ActorPlayerType.PC;
        public GameTeamType m_GameTeamType = GameTeamType.Red;
        /// <summary>
        /// Nested records and lists go to the codec without ref, so it fills the existing object
        /// and cannot put a new one in its place. They therefore start out as empty objects and
        /// must not be set to null.
        /// </summary>
        public V3 m_SpwanPosition = new();
        public float m_SpwanRotateY;
        public List<Skill> m_Skill = [];

        /// <summary>
        /// Appends without looking for the same id, so adding a skill twice leaves two entries.
        /// </summary>
        public void AddSkill(int skillId, int level) =>
            m_Skill.Add(new Skill { m_SkillID = skillId, m_SkillLevel = level });

        /// <summary>
        /// An override has to call this first, so that the common fields lead in each description.
        /// </summary>
        public virtual void Transfer(PacketCodec codec) =>
            codec
                .Int(ref m_ClientID)
                .Enum(ref m_ActorPlayerType)
                .Enum(ref m_GameTeamType)
                .Record(m_SpwanPosition)
                .Float(ref m_SpwanRotateY)
                .List(m_Skill);
    }

    /// <summary>The battle description of a drone; drone id 0 means none.</summary>
    public sealed partial class DroneInfo : ObjectInfo
    {
        public int m_Drone_id;
        public int m_Level;
        public int m_RankLevel = 1;
        public List<DronePart> m_PartLevel = [];
        public int m_OwnerClientID = 1;
        public int m_Position;

        public override void Transfer(PacketCodec codec)
        {
            base.Transfer(codec);
            // The rank goes before the level, the reverse of the order in which the fields are
            // declared.
            codec.Int(ref m_Drone_id).Int(ref m_RankLevel).Int(ref m_Level).List(m_PartLevel);
            codec.Int(ref m_OwnerClientID).Int(ref m_Position);
        }
    }

    /// <summary>The battle description of a player character.</summary>
    public sealed partial class PlayerInfo : ObjectInfo
    {
        public PCType m_PCType;
        public int m_PlayerLevel = 1;
        public int m_Hair;
        public int m_Face;
        /// <summary>
        /// In the five gear slots, from here to m_Gloves, 0 means that nothing is worn; FillIfBare
        /// relies on this when it puts in default gear.
        /// </summary>
        public int m_Weapon;
        public int m_Helmet;
        public int m_Suit;
        public int m_Pants;
        public int m_Gloves;
        public int m_Costume;
        /// <summary>
        /// Both drones travel with each character, so a missing one is sent as a DroneInfo with id
        /// 0 and not as null.
        /// </summary>
        public DroneInfo m_DroneL = new();
        public DroneInfo m_DroneR = new();
        public zorActorAttribute m_EquipAddAttribute = new();
        public string m_NickName = "";
        public int m_Point;
        public int m_SpwanIndex;
        public List<int> m_DroneClinetIDList = [];
        public AutoPlayMode m_AutoPlayMode;

        public override void Transfer(PacketCodec codec)
        {
            base.Transfer(codec);
            codec.Enum(ref m_PCType).Int(ref m_PlayerLevel).Int(ref m_Hair).Int(ref m_Face).Int(ref m_Weapon);
            codec.Int(ref m_Helmet).Int(ref m_Suit).Int(ref m_Pants).Int(ref m_Gloves).Int(ref m_Costume);
            codec.Record(m_DroneL).Record(m_DroneR).Attributes(m_EquipAddAttribute).Text(ref m_NickName);
            codec.Int(ref m_Point).Int(ref m_SpwanIndex).List(m_DroneClinetIDList).Enum(ref m_AutoPlayMode);
        }
    }

    /// <summary>The order for one monster.</summary>
    public sealed class MonsterInfo : IPacketRecord
    {
        public V3 aPos = new();
        public int aMonsterID;
        public int aClinetID;

        /// <summary>The monster takes the centre player's place, on the red team.</summary>
        public bool aCenter;
        public bool aLookAtCenter;
        public V3 aRotate = new();
        public float aCreateDelayTime;
        public float aSpawnDelayTime;
        public string aSpawnMotionKey = "";

        /// <summary>This does not travel.</summary>
        public bool aTurnOFFSpwanCamera;
        public int aSummon_Infinite_Spwan_ID;
        public V3 aMovePoint = new();
        /// <summary>
        /// Monsters start on the blue team, while an ObjectInfo starts on the red one.
        /// </summary>
        public GameTeamType aGameTeam = GameTeamType.Blue;

        /// <summary>An order with a fresh client id, for a monster that appears at once and faces the player.</summary>
        public static MonsterInfo At(Vector3 position, int monsterId)
        {
            // Each call takes a new client id from the local server, so an order that is made and
            // then discarded has still used one. Both delays keep their default of 0, which is
            // what makes the monster appear at once.
            var order = new MonsterInfo
            {
                aMonsterID = monsterId,
                aClinetID = zorLocalRealGameServer.CreateClientID(),
                aLookAtCenter = true,
            };
            order.aPos.Assinged(position);
            return order;
        }

        /// <summary>
        /// aGameTeam goes before aMovePoint, against the order of declaration. aTurnOFFSpwanCamera
        /// is left out, so a newly read order has it false whatever the sender had set.
        /// </summary>
        public void Transfer(PacketCodec codec)
        {
            codec.Record(aPos).Int(ref aMonsterID).Int(ref aClinetID).Bool(ref aCenter).Bool(ref aLookAtCenter);
            codec.Record(aRotate).Float(ref aCreateDelayTime).Float(ref aSpawnDelayTime).Text(ref aSpawnMotionKey);
            codec.Int(ref aSummon_Infinite_Spwan_ID).Enum(ref aGameTeam).Record(aMovePoint);
        }
    }

    /// <summary>Where an actor is to stand when the battle begins.</summary>
    public sealed class InitPCData : IPacketRecord
    {
        public int m_ClientID;
        public V3 m_Pos = new();
        public V3 m_Rotate = new();

        public void Transfer(PacketCodec codec) => codec.Int(ref m_ClientID).Record(m_Pos).Record(m_Rotate);
    }

    /// <summary>One participant of a battle, as the master announces it.</summary>
    public sealed class PlayInitData : IPacketRecord
    {
        public ulong m_UserIDX;
        /// <summary>
        /// Its m_ActorPlayerType must fit its class: PC for a PlayerInfo, PVPDrone for a DroneInfo.
        /// A new DroneInfo starts with PC, and if it were sent so, the reader would create a
        /// PlayerInfo and misread the bytes.
        /// </summary>
        public ObjectInfo? m_PlayerInfo;
        public List<DroneInfo> m_DroneList = [];

        public void Transfer(PacketCodec codec)
        {
            // When writing, the kind comes from the description; when reading into a new object,
            // the default is overwritten by the kind in the packet. Reading PVPDrone thus creates
            // a DroneInfo, whose own Transfer then reads m_ActorPlayerType a second time as one of
            // the common fields.
            var kind = m_PlayerInfo?.m_ActorPlayerType ?? default;
            codec.UserIndex(ref m_UserIDX).Enum(ref kind);
            if (kind is ActorPlayerType.PC or ActorPlayerType.PVPDrone)
                codec.Record(m_PlayerInfo ??= kind == ActorPlayerType.PC ? new PlayerInfo() : new DroneInfo());
            else
                Log.Error("error");
            // The list follows even after a kind that has no description. Writer and reader both
            // skip the description in that case, so they stay in step.
            codec.List(m_DroneList);
        }
    }

    /// <summary>One member's line of a raid's damage board.</summary>
    public sealed class ContributionData : IPacketRecord
    {
        public int m_ClientID;
        public int m_Damage;
        public int m_Ratio;
        public int m_Rank;

        public void Transfer(PacketCodec codec) =>
            codec.Int(ref m_ClientID).Int(ref m_Damage).Int(ref m_Ratio).Int(ref m_Rank);
    }

    /// <summary>The battle description of a ship. It never travels.</summary>
    public sealed partial class ShipInfo
    {
        /// <summary>
        /// The class does not implement IPacketRecord, so it cannot be passed to the codec as a
        /// record. Its skills are bare ids, without the level that a Skill carries.
        /// </summary>
        public int ShipID;
        public int Level = 1;
        public List<int> Skill = [];
        public int ClinetID;
        public bool Center;
        public V3 Rotate = new();
        public V3 Pos = new();
        public GameTeamType GameTeam = GameTeamType.Blue;
        public List<DroneInfo> m_DroneList = [];

        /// <summary>The row in the fleet: 1 is the front.</summary>
        public int Position;
        public int Slot;
    }
}
