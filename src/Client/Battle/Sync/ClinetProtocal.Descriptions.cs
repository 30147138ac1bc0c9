/*
 * Fills the records that describe drones, ships and characters for battle. Drone data comes in
 * several forms, and the Setup overloads of DroneInfo turn it into a DroneList.Result and end in
 * the one that reads the drone's table row and replaces parts and skills. Team passives go on top
 * through AddTeamPassive. Clone makes the copies that the loading packet and a member's user list
 * hold, while ShipInfo builds its own drones with the same Setup.
 */
namespace Dronefall.Client;

// How the battle descriptions of characters, drones and ships are filled.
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
            // A passive without a row in the skill table gives null, which also differs from
            // Passive_TeamBuff, so nothing is added.
            if (zorTableSkillBase.GetSkillDataByIDAndLevel(passive, 1)?.m_Type != SkillType.Passive_TeamBuff)
                return;
            AddSkill(passive, 1);
            if (zorGlobalData.ms_WriteLog)
                Log.Info($"    <color=#FFD135>드론 패시브 {receiver}적용 Skill {passive} Level 1</color>");
        }
    }

    public sealed partial class DroneInfo
    {
        /// <summary>A drone that fights as an actor of its own, with a fresh client id.</summary>
        public static DroneInfo ForBattle() =>
            new()
            {
                m_ActorPlayerType = ActorPlayerType.PVPDrone,
                m_ClientID = zorLocalRealGameServer.CreateClientID(),
            };

        /// <summary>Gives the drone that is already named its parts and skills, all at level 1.</summary>
        public void SetupDefault() => Setup(RecordWith(parts: _ => 1, skills: _ => 1));

        /// <summary>
        /// Both this source and the raid one become the common record first, so the rules for parts
        /// and skills are applied in one place.
        /// </summary>
        public void Setup(zorGlobalData.DronePvpEnemy drone) => Setup(drone.ToDroneRecord());

        public void Setup(zo.RaidDroneDetail drone) => Setup(drone.ToDroneRecord());

        /// <summary>Replaces the parts and the skills, so passives are given afterwards.</summary>
        public void Setup(HttpResponse.DroneList.Result? drone)
        {
            // Without a record the drone keeps all it had. An id without a table row still
            // replaces id, rank and level, but leaves parts and skills alone.
            if (drone is null)
                return;
            (m_Drone_id, m_RankLevel, m_Level) = (drone.drone_id, drone.rank_level, drone.level);
            if (
                zorTableDrone.Instance.GetDroneDataByID(m_Drone_id).OrLog("not find drone id: ", m_Drone_id)
                is not { } row
            )
                return;
            // Both lists are emptied before they are filled, so a second Setup does not pile up
            // entries. Client id, owner, team and position are not touched.
            m_PartLevel.Clear();
            foreach (var (id, level) in DroneRules.PartsOf(row, drone))
                m_PartLevel.Add(new DronePart { m_PartID = id, m_Level = level });
            m_Skill.Clear();
            foreach (var (id, level) in DroneRules.SkillsOf(row, drone))
                AddSkill(id, level);
        }

        public void AddDronePassiveSkill(int droneId)
        {
            // An id of 0 means that there is no drone, so the table is not asked for it.
            if (droneId != 0)
                AddTeamPassive(droneId, "드론");
        }

        /// <summary>
        /// Levels are taken by place in the lists, not by id, and a missing entry counts as level
        /// 0. Two parts at levels 3 and 5 give part1 = 3, part2 = 5 and part3 = 0. Entries past the
        /// third part or the sixth skill are left out.
        /// </summary>
        public HttpResponse.DroneList.Result CreateDroneListResult() =>
            RecordWith(
                parts: index => m_PartLevel.ElementAtOrDefault(index)?.m_Level ?? 0,
                skills: index => m_Skill.ElementAtOrDefault(index)?.m_SkillLevel ?? 0
            );

        public int GetDroneAtk() => Ability(OptionType.Attack);

        public int GetDroneDef() => Ability(OptionType.Defense);

        public int GetDroneHp() => Ability(OptionType.HP);

        public int GetDroneGearScore() => zorGlobalData.GetDroneGearScore(m_Drone_id, m_Level, m_RankLevel);

        /// <summary>The spawn pose and the formation position are not copied.</summary>
        public DroneInfo Clone()
        {
            // Assinged does not carry the client id, the actor type, the team or the skills, so
            // they are set here. The skills go into a new list, so adding one to the clone leaves
            // this drone's list as it was.
            var clone = new DroneInfo
            {
                m_ClientID = m_ClientID,
                m_ActorPlayerType = m_ActorPlayerType,
                m_GameTeamType = m_GameTeamType,
                m_Skill = [.. m_Skill],
            };
            clone.Assinged(this);
            // Assinged has just copied the position, so the reset has to come after it.
            clone.m_Position = 0;
            return clone;
        }

        /// <summary>The other's parts are appended to those that this drone has.</summary>
        public void Assinged(DroneInfo other)
        {
            (m_Drone_id, m_RankLevel, m_Level) = (other.m_Drone_id, other.m_RankLevel, other.m_Level);
            (m_OwnerClientID, m_Position) = (other.m_OwnerClientID, other.m_Position);
            // Meant for a drone without parts, such as the new one in Clone: with three parts on
            // each side the result would have six.
            m_PartLevel.AddRange(other.m_PartLevel);
        }

        /// <summary>
        /// Worked out anew on each call from id, level and rank only. The entries in m_PartLevel
        /// and m_Skill are not passed on.
        /// </summary>
        int Ability(OptionType option) =>
            zorGlobalData.GetDroneAbilityByOptionType(option, m_Drone_id, m_Level, m_RankLevel);

        /// <summary>
        /// The functions get indexes that count from 0 while the fields count from 1, so parts(0)
        /// fills part1 and skills(5) fills skill6. Id, rank and level come from this drone, so they
        /// must be set before SetupDefault.
        /// </summary>
        HttpResponse.DroneList.Result RecordWith(Func<int, int> parts, Func<int, int> skills) =>
            new()
            {
                drone_id = m_Drone_id,
                rank_level = m_RankLevel,
                level = m_Level,
                part1 = parts(0),
                part2 = parts(1),
                part3 = parts(2),
                skill1 = skills(0),
                skill2 = skills(1),
                skill3 = skills(2),
                skill4 = skills(3),
                skill5 = skills(4),
                skill6 = skills(5),
            };
    }

    public sealed partial class ShipInfo
    {
        public void Setup(zorGlobalData.ShipData ship, GameTeamType team)
        {
            (ClinetID, ShipID, Level) = (ship.m_ClientID, ship.m_ShipID, ship.m_Level);
            (Center, GameTeam) = (false, team);
            // Skills and drones are added to what the ship already has, so a second call on the
            // same ship would double them.
            Skill.AddRange(ship.m_Skill);
            foreach (var aboard in ship.m_DroneList)
            {
                // Unlike ForBattle, this draws no client id, and Setup does not set one either.
                var drone = new DroneInfo();
                drone.Setup(aboard);
                m_DroneList.Add(drone);
            }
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
            // Other customizing types change nothing.
            if (type == CustomizingType.Hair)
                m_Hair = id;
            else if (type == CustomizingType.Face)
                m_Face = id;
        }

        /// <summary>Accessories have no model and so no field.</summary>
        public void Wear(EquipKindType kind, int itemId)
        {
            // Each kind has one field, so a second item of the same kind replaces the first.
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
