/*
 * Stores owned equipment as one main record per piece plus separate records for options, sockets,
 * awakening and beyond. The lists are joined by the piece's index, which is called equipment_idx
 * in the main and awaken records and equip_idx in the others. AddEquipment creates the records,
 * scores the piece and then reports it to missions, offers and new marks. RemoveEquipmentList is
 * the counterpart for sold or used pieces. Lookups return null when a record is absent, so callers
 * have to allow for that.
 */
namespace Dronefall.Client;

// Owned equipment and its side records, all joined by the equipment index.
public partial class zorGlobalData
{
    public static List<HttpResponse.EquipmentListEquipments.Result> ms_EquipmentList = [];
    public static List<HttpResponse.EquipmentListAwaken.Result> ms_EquipmentListAwaken = [];
    public static List<HttpResponse.EquipmentListOptions.Result> ms_EquipmentListOptions = [];
    public static List<HttpResponse.EquipmentListSockets.Result> ms_EquipmentListSockets = [];
    public static List<string> ms_EquipEnchantMatIdxList = [];
    public static List<string> ms_EquipTranscendMatIdxList = [];
    public static int ms_SelectTranscendNumber;
    public static List<HttpResponse.EquipmentBeyondList.Result> ms_EquipmentBeyondList = [];

    public static HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(string equipIdx) =>
        ms_EquipmentList.Find(equipment => equipment.equipment_idx == equipIdx);

    /// <summary>Searches the other characters only.</summary>
    public static HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(
        string equipIdx,
        PCType characterType
    ) => SubCharacters(characterType).FirstFound(other => other.GetEquipInfoByIdx(equipIdx));

    /// <summary>
    /// AddEquipment books a record even for a piece that has no awakening, so finding one does not
    /// mean the piece is awakened; awaken_type has to be above or below 0 for that.
    /// </summary>
    public static HttpResponse.EquipmentListAwaken.Result? GetEquipmentAwakenByIdx(string equipIdx) =>
        ms_EquipmentListAwaken.Find(awaken => awaken.equipment_idx == equipIdx);

    public static HttpResponse.EquipmentListOptions.Result? GetEquipOptionsByIdx(string equipIdx) =>
        ms_EquipmentListOptions.Find(options => options.equip_idx == equipIdx);

    public static HttpResponse.EquipmentListSockets.Result? GetEquipmentSockets(string equipIdx) =>
        ms_EquipmentListSockets.Find(sockets => sockets.equip_idx == equipIdx);

    public static HttpResponse.EquipmentBeyondList.Result? GetEquipmentBeyond(string equipIdx) =>
        ms_EquipmentBeyondList.Find(beyond => beyond.equip_idx == equipIdx);

    /// <summary>
    /// Null covers three cases: no options record, a record without a list, and no option at that
    /// position. The first is normal, since AddEquipment writes no record for a piece without
    /// options.
    /// </summary>
    public static HttpResponse.EquipmentListOptions.Option? GetOptionByOptionPosition(string equipIdx, int position) =>
        GetEquipOptionsByIdx(equipIdx)?.option?.Find(option => option.position == position);

    public static HttpResponse.EquipmentListSockets.Socket? GetEquipmentSocketBySocketIdx(
        string equipIdx,
        int socketIdx
    ) => GetEquipmentSockets(equipIdx)?.socket?.Find(socket => socket.socket_idx == socketIdx);

    public static void UpdateAllEquipGearScore() => ms_EquipmentList.ForEach(equipment => equipment.SetGearScore());

    /// <summary>Registers a newly obtained piece. One without an awakening comes with an empty awaken record, or none.</summary>
    public static void AddEquipment(HttpResponse.Response.Drop piece)
    {
        var awaken = new HttpResponse.EquipmentListAwaken.Result();
        if (piece.awaken_type != 0)
            (awaken.equipment_idx, awaken.awaken_type, awaken.awaken_level) = (
                piece.item_idx,
                piece.awaken_type,
                piece.awaken_level
            );
        // The spreads build new lists, so later additions to the stored lists do not reach the
        // drop's own, and a null list becomes an empty one.
        AddEquipment(piece.item_idx, piece.item_id, [.. piece.option ?? []], [.. piece.socket ?? []], awaken);
    }

    public static void AddEquipment(
        string equipIdx,
        int equipId,
        List<HttpResponse.EquipmentListOptions.Option>? options,
        List<HttpResponse.EquipmentListSockets.Socket>? sockets,
        HttpResponse.EquipmentListAwaken.Result? awaken
    )
    {
        // The index identifies this single piece and joins its side records, while equip_id is the
        // item id, which several pieces can share.
        var equipment = new HttpResponse.EquipmentListEquipments.Result
        {
            equipment_idx = equipIdx,
            equip_id = equipId,
            level = 1,
        };
        ms_EquipmentList.Add(equipment);
        // An options record is written only if there are options, whereas a sockets record always
        // follows, with an empty list if need be.
        if (options is { Count: > 0 })
            ms_EquipmentListOptions.Add(new() { equip_idx = equipIdx, option = options });
        ms_EquipmentListSockets.Add(new() { equip_idx = equipIdx, socket = sockets ?? [] });
        // Scored before its awakening is booked: the awakening counts from the next full scoring on.
        equipment.SetGearScore();
        awaken ??= new();
        // Type 0 is brought to one form, with the piece's index and level 0, so that
        // GetEquipmentAwakenByIdx can find the record. With any other type the record is booked as
        // passed, so the caller must already have set its equipment_idx.
        if (awaken.awaken_type == 0)
            (awaken.equipment_idx, awaken.awaken_type, awaken.awaken_level) = (equipIdx, 0, 0);
        ms_EquipmentListAwaken.Add(awaken);
        // Without an item row the grade and kind are unknown. The piece and its records stay
        // booked, but the steps below are skipped.
        if (equipment.ItemRow() is not { } item)
            return;

        if (item.m_Grade_type == EquipGradeType.Rare)
            ms_SendTolvarEquipInfo.Add(
                new() { m_EquipIdx = equipIdx, m_SendTolvarEquipState = SendTolvarEquipState.Regist }
            );
        // Both missions are reported before the worn check, so a piece that is already in the
        // episode loadout still counts as obtained. The second one also passes the item's class.
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, (int)item.m_Grade, 1);
        // A loadout can already name the piece when it is added here. It then needs no offer and
        // no new mark, and the lock call at the end is skipped too.
        if (GetEquipState(equipIdx, EquipmentPlayType.Episode))
            return;
        OfferIfBetter(m_ObtainBestEquipList, equipment, item.m_Kind, EquipmentPlayType.Episode);
        Equip_AddNewAsset(equipIdx);
        SendTolvarEquipLock();
    }

    /// <summary>Removes the piece's own record only.</summary>
    public static void DeleteEquipInfoByIdx(string equipIdx) =>
        ms_EquipmentList.RemoveFirst(equipment => equipment.equipment_idx == equipIdx);

    /// <summary>
    /// Removes pieces that were sold or used up, with their new marks, their offers, their options and their sockets.
    /// Their awaken and beyond records and the loadouts stay as they are.
    /// </summary>
    public static void RemoveEquipmentList(List<string> equipIdxList)
    {
        Equip_DeleteNewAsset(equipIdxList);
        foreach (var equipIdx in equipIdxList)
        {
            DeleteEquipInfoByIdx(equipIdx);
            RemoveObtainBestEquip(equipIdx);
            ms_EquipmentListOptions.RemoveLast(options => options.equip_idx == equipIdx);
            ms_EquipmentListSockets.RemoveLast(sockets => sockets.equip_idx == equipIdx);
        }
    }

    public static void SetupEquipOptionsByIdx(
        string equipIdx,
        int level,
        zorActorAttribute attribute,
        zorTableItem.Item item,
        int clientId
    )
    {
        // NoPiece is what DeleteEquipSlotInfoByIdx writes into an emptied slot, so such a slot
        // adds nothing to the attributes. The research raises are chosen by the item's group.
        if (equipIdx != EquipmentRecords.NoPiece)
            BattleBonuses.AddAddedOptions(
                attribute,
                CurrentBuild().PieceOf(equipIdx, item),
                ResearchRaises.OfAccount(item.m_Group)
            );
    }

    static void ClearEquipment()
    {
        ms_EquipmentList.Clear();
        ms_EquipmentListAwaken.Clear();
        ms_EquipmentListOptions.Clear();
        ms_EquipmentListSockets.Clear();
        ms_EquipEnchantMatIdxList.Clear();
    }
}
