/*
 * Fills a PlayerInfo for a raid member or a one-on-one opponent. Both Setup overloads take the
 * same path: Identify, the custom looks, WearAll for gear and research, AddCollections for
 * costumes and drones, and last the skill list through zorGlobalData. WearAll creates the
 * BattleBonuses for this PlayerInfo and hands it back, and AddCollections goes on adding to that
 * same object. Identify has to come before WearAll, because FillIfBare picks default gear by the
 * m_PCType that Identify sets.
 */
namespace Dronefall.Client;

// The battle descriptions of other accounts' characters. Each is set up once: a second time doubles the bonuses.
public static partial class ClinetProtocal
{
    public sealed partial class PlayerInfo
    {
        public void Setup(zo.RaidUserInfo member)
        {
            Identify(member.character_type, member.nickname, member.level, member.costume_id);
            member.character_custom.ForEach(custom =>
                Customize((CustomizingType)custom.custom_type, custom.custom_idx)
            );
            // An equip_id of 0 becomes null without a table lookup, and an id that the table lacks
            // is dropped by the same test, without a log line. The query is lazy, so the lookups
            // run inside the loop of WearAll.
            var bonuses = WearAll(
                from worn in member.equipment_list
                let item = worn.equip_id == 0 ? null : zorTableItem.Instance.GetEquipItemByID(worn.equip_id)
                where item is not null
                select GearPiece.From(item, worn),
                member.research_skill_list.Select(skill => (skill.skill_id, skill.skill_level))
            );
            AddCollections(
                bonuses,
                member.costume_id_list,
                member.costume_mission_list,
                member.drone_list.Select(drone => drone.ToDroneRecord()),
                member.drone_mission_list
            );
            zorGlobalData.SetUpRaidOterSkillSkillList(this, member);
        }

        public void Setup(HttpResponse.Vs1Start.Result opponent)
        {
            Identify(opponent.vs1_character, opponent.nickname, opponent.level, opponent.costume_id);
            m_Point = opponent.score;
            opponent.custom?.ForEach(custom => Customize((CustomizingType)custom.custom_type, custom.custom_idx));
            // The test for 0 stands before the lookup, so that an empty slot does not reach OrLog;
            // an unknown id is logged and its piece left out.
            var bonuses = WearAll(
                from worn in opponent.equip_list ?? []
                where worn.equip_id != 0
                let item = zorTableItem
                    .Instance.GetEquipItemByID(worn.equip_id)
                    .OrLog("not find item id: ", worn.equip_id)
                where item is not null
                select GearPiece.From(item, worn),
                opponent.research_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? []
            );
            AddCollections(
                bonuses,
                opponent.every_costume_list ?? [],
                opponent.costume_mission_list ?? [],
                opponent.every_drone_list?.Select(HttpJson.CopyAs<HttpResponse.DroneList.Result>) ?? [],
                opponent.every_drone_mission_list ?? []
            );
            zorGlobalData.SetUpPVPOterSkillSkillList(this, opponent);
        }

        /// <summary>
        /// The cast to PCType checks nothing, so a number outside the enum is stored as it is.
        /// </summary>
        void Identify(int characterType, string? nickname, int level, int costumeId)
        {
            (m_ActorPlayerType, m_PCType) = (ActorPlayerType.PC, (PCType)characterType);
            (m_NickName, m_PlayerLevel, m_Costume) = (nickname ?? "", level, costumeId);
        }

        /// <summary>
        /// FillIfBare must follow the loop, because it tests which slots Wear has left at 0. With
        /// only a weapon worn, m_Weapon keeps its id and the other four slots get the defaults for
        /// m_PCType.
        /// </summary>
        BattleBonuses WearAll(IEnumerable<GearPiece> pieces, IEnumerable<(int Id, int Level)> research)
        {
            var bonuses = new BattleBonuses(this);
            foreach (var piece in pieces)
            {
                Wear(piece.Item.m_Kind, piece.Item.m_Id);
                // The raises are built anew for each piece, since the group and the socket kind
                // come from the piece; the research is the same for all.
                bonuses.AddPiece(
                    piece,
                    new ResearchRaises(
                        piece.Item.m_Group,
                        research,
                        valueFirst: true,
                        socketKind: ResearchRaises.SocketKindOf(piece.Item.m_Kind)
                    ),
                    lookUpUnawakened: true
                );
            }
            bonuses.AddSets();
            FillIfBare(ref m_Weapon, EquipKindType.Weapon);
            FillIfBare(ref m_Helmet, EquipKindType.Helmet);
            FillIfBare(ref m_Gloves, EquipKindType.Gloves);
            FillIfBare(ref m_Suit, EquipKindType.Suit);
            FillIfBare(ref m_Pants, EquipKindType.Pants);
            return bonuses;
        }

        /// <summary>Another player's default gear only shows, and gives no bonuses.</summary>
        void FillIfBare(ref int slot, EquipKindType kind)
        {
            if (slot == 0)
                slot = zorTableItem.Instance.GetDefaultEquipLList(m_PCType, kind);
        }

        static void AddCollections(
            BattleBonuses bonuses,
            List<int> costumes,
            List<int> costumeMissions,
            IEnumerable<HttpResponse.DroneList.Result> drones,
            List<int> droneMissions
        )
        {
            // Each costume in the list is added, not just the one in m_Costume.
            foreach (int costume in costumes)
                bonuses.AddCostume(costume, CollectionBonuses.CostumeLevelOfOtherPlayer(costume, costumeMissions));
            foreach (var drone in drones)
                bonuses.AddDroneParts(drone);
            // An unknown mission id is logged and skipped, and the missions after it still count.
            foreach (int id in droneMissions)
                if (
                    zorTableDroneMission.Instance.GetDroneMissionByID(id).OrLog("not find DroneMission id: ", id) is
                    { } mission
                )
                    bonuses.AddIfFlat(new Bonus(mission.m_Option_type, mission.m_Value, mission.m_Sign_type));
        }
    }
}
