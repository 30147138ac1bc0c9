namespace Dronefall.Client;

// How the battle descriptions of characters and drones are filled.
public static partial class ClinetProtocal
{
    public partial class ObjectInfo
    {
        /// <summary>Gives this object a drone's passive, if that is one for the whole team.</summary>
        protected void AddTeamPassive(int droneId, string receiver)
        {
            if (
                zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("not find Drone id: ", droneId)
                is not { m_Passive: var passive }
            )
                return;
            if (zorTableSkillBase.GetSkillDataByIDAndLevel(passive, 1)?.m_Type != SkillType.Passive_TeamBuff)
                return;
            AddSkill(passive, 1);
            if (zorGlobalData.ms_WriteLog)
                Log.Info($"    <color=#FFD135>드론 패시브 {receiver}적용 Skill {passive} Level 1</color>");
        }
    }

    public sealed partial class DroneInfo
    {
        public void Setup(zorGlobalData.DronePvpEnemy drone) => Setup(drone.ToDroneRecord());

        public void Setup(zo.RaidDroneDetail drone) => Setup(drone.ToDroneRecord());

        /// <summary>Replaces the parts and the skills, so passives are given afterwards.</summary>
        public void Setup(HttpResponse.DroneList.Result? drone)
        {
            if (drone is null)
                return;
            (m_Drone_id, m_RankLevel, m_Level) = (drone.drone_id, drone.rank_level, drone.level);
            if (
                zorTableDrone.Instance.GetDroneDataByID(m_Drone_id).OrLog("not find drone id: ", m_Drone_id)
                is not { } row
            )
                return;
            m_PartLevel.Clear();
            foreach (var (id, level) in DroneRules.PartsOf(row, drone))
                m_PartLevel.Add(new DronePart { m_PartID = id, m_Level = level });
            m_Skill.Clear();
            foreach (var (id, level) in DroneRules.SkillsOf(row, drone))
                AddSkill(id, level);
        }

        public void AddDronePassiveSkill(int droneId)
        {
            if (droneId != 0)
                AddTeamPassive(droneId, "드론");
        }
    }

    public sealed partial class PlayerInfo
    {
        public void AddDronePassiveSkill(HttpResponse.DroneList.Result? drone)
        {
            if (drone is not null)
                AddTeamPassive(drone.drone_id, "PC");
        }

        public void Customize(CustomizingType type, int id)
        {
            if (type == CustomizingType.Hair)
                m_Hair = id;
            else if (type == CustomizingType.Face)
                m_Face = id;
        }

        /// <summary>Accessories have no model and so no field.</summary>
        public void Wear(EquipKindType kind, int itemId)
        {
            switch (kind)
            {
                case EquipKindType.Weapon:
                    m_Weapon = itemId;
                    break;
                case EquipKindType.Helmet:
                    m_Helmet = itemId;
                    break;
                case EquipKindType.Suit:
                    m_Suit = itemId;
                    break;
                case EquipKindType.Pants:
                    m_Pants = itemId;
                    break;
                case EquipKindType.Gloves:
                    m_Gloves = itemId;
                    break;
            }
        }
    }
}
