namespace Dronefall.Client;

/// <summary>The battle packets and the descriptions that they carry.</summary>
public static partial class ClinetProtocal
{
    /// <summary>A position, a direction or Euler angles in degrees.</summary>
    public sealed partial class V3
    {
        public float x;
        public float y;
        public float z;

        public void Assinged(Vector3 vector) => (x, y, z) = (vector.X, vector.Y, vector.Z);

        public Vector3 GetVector3() => new(x, y, z);
    }

    /// <summary>A skill of a battle object.</summary>
    public sealed class Skill
    {
        public int m_SkillID;
        public int m_SkillLevel;
    }

    /// <summary>A part of a drone.</summary>
    public sealed partial class DronePart
    {
        public int m_PartID;
        public int m_Level;
    }

    /// <summary>What the descriptions of characters and drones have in common.</summary>
    public partial class ObjectInfo
    {
        public int m_ClientID;
        public ActorPlayerType m_ActorPlayerType = ActorPlayerType.PC;
        public GameTeamType m_GameTeamType = GameTeamType.Red;
        public V3 m_SpwanPosition = new();
        public float m_SpwanRotateY;
        public List<Skill> m_Skill = [];

        public void AddSkill(int skillId, int level) =>
            m_Skill.Add(new Skill { m_SkillID = skillId, m_SkillLevel = level });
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
    }

    /// <summary>The battle description of a player character.</summary>
    public sealed partial class PlayerInfo : ObjectInfo
    {
        public PCType m_PCType;
        public int m_PlayerLevel = 1;
        public int m_Hair;
        public int m_Face;
        public int m_Weapon;
        public int m_Helmet;
        public int m_Suit;
        public int m_Pants;
        public int m_Gloves;
        public int m_Costume;
        public DroneInfo m_DroneL = new();
        public DroneInfo m_DroneR = new();
        public zorActorAttribute m_EquipAddAttribute = new();
        public string m_NickName = "";
        public int m_Point;
        public int m_SpwanIndex;
        public List<int> m_DroneClinetIDList = [];
        public AutoPlayMode m_AutoPlayMode;
    }
}
