/*
 * Holds the build of one character that is not in play, as lists of server records with lookups
 * into them. The records of one piece are spread over several lists and tied together by its
 * equipment index; PieceOf joins them into a GearPiece, and WornPieces walks the slots to yield
 * the pieces that are worn. GetGearScore adds the character, skill, equipment, costume and drone
 * scores for one side, attack, defence or all.
 */
namespace Dronefall.Client;

// Another character of the account.
public partial class zorGlobalData
{
    /// <summary>The build of a character that is not in play.</summary>
    public sealed class SubCharList
    {
        public int m_CharacterType;
        public List<HttpResponse.CharacterCustomInfo.Result> m_CustomizingList = [];
        public List<HttpResponse.EquipmentListEquipments.Result> m_EquipmentList = [];
        public List<HttpResponse.EquipmentListSlots.Result> m_EquipmentListSlots = [];
        public List<HttpResponse.EquipmentListOptions.Result> m_EquipmentListOptions = [];
        public List<HttpResponse.EquipmentListSockets.Result> m_EquipmentListSockets = [];
        public List<HttpResponse.EquipmentListAwaken.Result> m_EquipmentListAwaken = [];
        public List<HttpResponse.EquipmentBeyondList.Result> m_EquipmentBeyondList = [];
        public List<HttpResponse.CostumeList.Result> m_CostumeList = [];
        public List<HttpResponse.SkillList.Result> m_SkillList_Episode = [];
        public List<HttpResponse.DroneList.Result> m_DroneList = [];
        public List<ShipPropertyDroneListData> m_ShipPropertyDroneListDataList = [];
        public HttpResponse.PlayOutpostList.Result m_OutpostInfo = new();
        public HttpResponse.PlaySupplyList.Result m_SupplyInfo = new();
        /// <summary>
        /// Feeds the character part of the gear score, not the drone part, which reads m_DroneList.
        /// </summary>
        public List<int> m_DroneMissionList = [];

        public HttpResponse.CharacterCustomInfo.Result? GetCostomizingByType(CustomizingType type) =>
            m_CustomizingList.Find(custom => custom.custom_type == (int)type);

        public HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(string equipIdx) =>
            m_EquipmentList.Find(equipment => equipment.equipment_idx == equipIdx);

        /// <summary>
        /// Gives the slot's record even when the slot is empty; an empty slot is told by its
        /// equip_idx, as in WornPieces.
        /// </summary>
        public HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(int slotId) =>
            m_EquipmentListSlots.Find(slot => slot.slot_id == slotId);

        public HttpResponse.EquipmentListSockets.Result? GetEquipmentSockets(string equipIdx) =>
            m_EquipmentListSockets.Find(sockets => sockets.equip_idx == equipIdx);

        /// <summary>
        /// Null when the piece has no awakening record; PieceOf hands that null on to
        /// GearPiece.With, as it does for options, sockets and beyond.
        /// </summary>
        public HttpResponse.EquipmentListAwaken.Result? GetEquipmentAwaken(string equipIdx) =>
            m_EquipmentListAwaken.Find(awaken => awaken.equipment_idx == equipIdx);

        public HttpResponse.EquipmentListOptions.Result? GetEquipOptionsByIdx(string equipIdx) =>
            m_EquipmentListOptions.Find(options => options.equip_idx == equipIdx);

        public HttpResponse.EquipmentBeyondList.Result? GetEquipmentBeyond(string equipIdx) =>
            m_EquipmentBeyondList.Find(beyond => beyond.equip_idx == equipIdx);

        /// <summary>
        /// 0 stands for no worn costume. If several are flagged as worn, the first in the list is
        /// taken.
        /// </summary>
        public int GetEquipCostumeID() => m_CostumeList.Find(costume => costume.is_equip == 1)?.costume_id ?? 0;

        public HttpResponse.DroneList.Result? GetDroneInfo(int droneId) =>
            m_DroneList.Find(drone => drone.drone_id == droneId);

        public HttpResponse.ShipPropertyDroneList.Result? GetShipPropertyDroneInfoByDroneID(int droneId) =>
            FindShipDrone(m_ShipPropertyDroneListDataList, droneId);

        /// <summary>An index that names no owned piece gives the bare item at level 1.</summary>
        public GearPiece PieceOf(string equipIdx, zorTableItem.Item item)
        {
            // Only level and limit come from this record. Options, sockets, awakening and beyond
            // are each looked up by the index itself, so they do not depend on the record being
            // found.
            var equipment = GetEquipInfoByIdx(equipIdx);
            return new GearPiece(item, equipment?.level ?? 1, equipment?.limit_level ?? 0).With(
                GetEquipOptionsByIdx(equipIdx),
                GetEquipmentSockets(equipIdx),
                GetEquipmentAwaken(equipIdx),
                GetEquipmentBeyond(equipIdx)
            );
        }

        /// <param name="missingRecordLine">
        /// Logged with the index of a slot whose piece has no record, a blank index included; null passes it over
        /// silently. Only "0" and "null" mark a slot empty.
        /// </param>
        public IEnumerable<(HttpResponse.EquipmentListEquipments.Result Record, GearPiece Piece)> WornPieces(
            string? missingRecordLine = "not find equip_idx: "
        )
        {
            // The method is an iterator: nothing is looked up or logged until the caller
            // enumerates, and a second enumeration logs again. A piece whose item row is missing
            // is left out as well, so a caller gets only pairs with both a record and an item.
            foreach (
                var slot in m_EquipmentListSlots.Where(slot =>
                    slot.equip_idx is not (EquipmentRecords.NoPiece or "null")
                    && !EquipmentRules.IsDroneSlot(slot.slot_id)
                )
            )
                if (
                    (
                        missingRecordLine is null
                            ? GetEquipInfoByIdx(slot.equip_idx)
                            : GetEquipInfoByIdx(slot.equip_idx).OrLog(missingRecordLine, slot.equip_idx)
                    )
                        is { } equipment
                    && equipment.ItemRow() is { } item
                )
                    yield return (equipment, PieceOf(slot.equip_idx, item));
        }

        /// <summary>
        /// GetEquipmentGS reads scores stored on the records and does not work them out, so run
        /// this after the pieces change and before a gear score is asked for.
        /// </summary>
        public void UpdateAllEquipGearScore() => m_EquipmentList.ForEach(equipment => equipment.SetGearScore());

        public int GetGearScore(GearScoreType side)
        {
            // The level comes from the account's character list, not from this build. A character
            // type that is not found there scores 0.
            if (GetCharacterByType(m_CharacterType) is not { } character)
                return 0;
            // The cast comes after the sum, so fractions add up: 10.6 and 20.6 give 31, where
            // casting each part would give 30.
            return (int)(
                GetCharacterGS((PCType)m_CharacterType, character.level, side)
                + GetSkillGS(side)
                + GetEquipmentGS(side)
                + GetCostumeGS(side)
                + GetDroneGS(side)
            );
        }

        /// <summary>
        /// The class name is required: the bare name would find this method, which hides the outer
        /// one with four parameters.
        /// </summary>
        public float GetCharacterGS(PCType type, int level, GearScoreType side) =>
            zorGlobalData.GetCharacterGS(type, level, m_DroneMissionList, side);

        /// <summary>
        /// Only the Episode skills count, the one loadout that this build holds.
        /// </summary>
        public float GetSkillGS(GearScoreType side) =>
            m_SkillList_Episode.SumInOrder(skill => SkillWorth(side, skill.id, skill.level));

        /// <summary>The scores stored on the worn pieces, and the set bonuses.</summary>
        public float GetEquipmentGS(GearScoreType side)
        {
            var score = 0f;
            var sets = new SetCounter();
            // The score passes over a slot without a record silently; only the stats log it.
            foreach (var (record, piece) in WornPieces(missingRecordLine: null))
            {
                sets.Count(piece.Item, piece.Awakening);
                // Any side other than Attack and Defense takes the overall score.
                score += side switch
                {
                    GearScoreType.Attack => record.m_GearScoreAttack,
                    GearScoreType.Defense => record.m_GearScoreDefense,
                    _ => record.m_GearScoreAll,
                };
            }
            // The bonuses are asked for after the loop, since a set is known only once its pieces
            // have been counted.
            return Worth(side, sets.Bonuses(), score);
        }

        /// <summary>
        /// The whole costume list is handed over, not just the costume that is worn.
        /// </summary>
        public float GetCostumeGS(GearScoreType side) =>
            Worth(side, CollectionBonuses.OfCostumesWithoutLevels(m_CostumeList));

        public float GetDroneGS(GearScoreType side) => Worth(side, CollectionBonuses.OfDrones(m_DroneList));
    }
}
