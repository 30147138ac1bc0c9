using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// What the detail panel shows of one piece. The owned, the other player's and the catalogue piece differ only in
/// these arguments, so each is made by one of the factories below.
/// </summary>
public sealed record EquipDetail(GearPiece Piece)
{
    /// <summary>The piece that a piece of a set is counted from.</summary>
    public readonly record struct WornPiece(int SlotId, zorTableItem.Item Item, (AwakenType Type, int Level)? Awaken);

    /// <summary>Shown whole: the big icon and the gear score are the caller's.</summary>
    public int GearScore { get; init; }

    /// <summary>Whose laboratory raises the options and lights their marks; none for a catalogue piece.</summary>
    public ResearchRaises? Research { get; init; }

    /// <summary>The same option of the piece worn in the slot, for the difference column; null for no column.</summary>
    public Func<OptionType, int>? WornValue { get; init; }

    /// <summary>The fitted sockets: number, slot type and chip.</summary>
    public IReadOnlyList<(int Index, int Type, int ChipId)> Sockets { get; init; } = [];

    /// <summary>
    /// The sockets that the rune box sums: the piece's own, where null means that it has no socket record, or for
    /// another player's piece those of their worn list, where null means that the list lacks the piece.
    /// </summary>
    public IReadOnlyList<(int Index, int Type, int ChipId)>? RuneSockets { get; init; }

    /// <summary>
    /// Whether the rune box is emptied when there are no sockets to read. Another player's box keeps its last text.
    /// </summary>
    public bool EmptiesUnreadRuneBox { get; init; }

    /// <summary>The piece's index, for the log when the rune box finds nothing to read.</summary>
    public string EquipIdx { get; init; } = "";

    /// <summary>A catalogue piece has no sockets yet, only this many open ones.</summary>
    public int? OpenSockets { get; init; }

    /// <summary>What counts towards a set; null for a catalogue piece, which shows no awakening and no armour set.</summary>
    public IReadOnlyList<WornPiece>? SetPieces { get; init; }

    /// <summary>Whether the transcend slots are drawn; another player's panel counts them in the options alone.</summary>
    public bool ShowsTranscend { get; init; } = true;

    /// <summary>Whether the rune box adds the research raise of each socket.</summary>
    public bool RaisesRunes { get; init; }

    /// <summary>Whether only armour counts towards an armour set. Another player's list is not asked.</summary>
    public bool SetNeedsArmour { get; init; } = true;

    /// <summary>Whether a catalogue piece names only the random option slots that its row has, rather than all.</summary>
    public bool NamesOnlyItsOptionSlots { get; init; }

    /// <summary>Whether an accessory's set and the rune box's button are shown; the book shows neither.</summary>
    public bool ShowsSetAndRuneInfo { get; init; } = true;

    /// <summary>Whether a base option line whose row is missing is logged.</summary>
    public bool LogsMissingBaseOptions { get; init; }

    /// <summary>
    /// Whether a missing rune row, and a missing first awakening of a dormant armour set, are logged. Another
    /// player's panel passes them over in silence.
    /// </summary>
    public bool LogsMissingRows { get; init; } = true;

    /// <summary>
    /// Whether an awakened weapon drops its cover before its step's row is read, so that a missing row leaves the
    /// awakened frame empty; another player's panel keeps the cover then.
    /// </summary>
    public bool UncoversBeforeRow { get; init; }

    /// <summary>
    /// Whether the awakening comes from another player's worn list, which may lack the piece: the awakening bubble then
    /// opens on any awaken icon, logs a piece that the list lacks, and parts the options by commas alone.
    /// </summary>
    public bool AwakeningFromWornList { get; init; }

    /// <summary>An item of the table: no options yet, and the sockets its grade opens.</summary>
    public bool IsCatalogue => OpenSockets is not null;

    /// <summary>A piece of this account, compared with what the current set wears in its slot if asked to.</summary>
    /// <param name="worn">The slots of the set whose pieces count towards the piece's set.</param>
    public static EquipDetail? Owned(
        string equipIdx,
        bool compares,
        IEnumerable<HttpResponse.EquipmentListSlots.Result> worn
    )
    {
        if (GetEquipInfoByIdx(equipIdx).OrLog("NOT fount Equip Idx : ", equipIdx) is not { } equipment)
            return null;
        if (equipment.ItemRow().OrLog("NOT fount EquipId : ", equipment.equip_id) is not { } item)
            return null;
        var piece = new GearPiece(item, equipment.level, equipment.limit_level).With(
            GetEquipOptionsByIdx(equipIdx),
            GetEquipmentSockets(equipIdx),
            GetEquipmentAwakenByIdx(equipIdx),
            GetEquipmentBeyond(equipIdx)
        );
        var socketRecord = GetEquipmentSockets(equipIdx);
        IReadOnlyList<(int, int, int)> sockets = [.. socketRecord?.socket?.Select(Socket) ?? []];
        return new(piece)
        {
            GearScore = (int)equipment.m_GearScoreAll,
            Research = ResearchRaises.OfAccount(item.m_Group),
            RaisesRunes = true,
            WornValue = compares ? option => GetSlotEquipValue((int)item.m_Kind, option) : null,
            Sockets = sockets,
            RuneSockets = socketRecord is null ? null : sockets,
            EmptiesUnreadRuneBox = true,
            EquipIdx = equipIdx,
            UncoversBeforeRow = true,
            SetPieces = [.. WornIn(worn)],
        };
    }

    /// <summary>A piece that another player wears, from the server's detail and the stored list and research.</summary>
    public static EquipDetail? OfOtherPlayer(HttpResponse.TargetEquipmentInfo.Result detail, string equipIdx)
    {
        if (
            zorTableItem.Instance.GetEquipItemByID(detail.equip_id).OrLog("NOT fount EquipId : ", detail.equip_id)
            is not { } item
        )
            return null;
        var worn = GetTargetEquipSlotByIdx(equipIdx);
        var piece = new GearPiece(item, detail.level, detail.limit_level)
        {
            Options = detail.option?.Select(option => (option.position, option.index, option.value)) ?? [],
            Beyond = detail.beyond?.Select(step => (step.slot, step.level)) ?? [],
            Awaken = worn is null ? null : ((AwakenType)worn.awaken_type, worn.awaken_level),
        };
        var research = ms_TargetEvery.research_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? [];
        return new(piece)
        {
            GearScore = worn is null
                ? 0
                : (int)
                    MathF.Round(
                        detail.GetGearScore((AwakenType)worn.awaken_type, worn.awaken_level, GearScoreType.All),
                        MidpointRounding.AwayFromZero
                    ),
            Research = new ResearchRaises(item.m_Group, research, logsMissingRows: false),
            LogsMissingRows = false,
            AwakeningFromWornList = true,
            SetNeedsArmour = false,
            ShowsTranscend = false,
            Sockets = [.. detail.socket?.Select(Socket) ?? []],
            RuneSockets = worn is null ? null : [.. worn.socket?.Select(Socket) ?? []],
            EquipIdx = equipIdx,
            SetPieces =
            [
                .. ms_TargetEquipmentList
                    .Where(entry => !EquipmentRules.IsDroneSlot(entry.slot_id))
                    .Select(entry =>
                        zorTableItem.Instance.GetEquipItemByID(entry.equip_id) is { } row
                            ? new WornPiece(entry.slot_id, row, ((AwakenType)entry.awaken_type, entry.awaken_level))
                            : (WornPiece?)null
                    )
                    .OfType<WornPiece>(),
            ],
        };
    }

    /// <summary>An item of the table at a level, with the sockets that its grade opens.</summary>
    public static EquipDetail Catalogue(zorTableItem.Item item, int level, int openSockets) =>
        new(new GearPiece(item, level))
        {
            GearScore = item.GetGearScore_BookEquip(level, GearScoreType.All),
            OpenSockets = Math.Max(openSockets, 0),
        };

    static (int, int, int) Socket(HttpResponse.Response.Socket socket) =>
        (socket.socket_idx, socket.socket_type, socket.chip_id);

    static IEnumerable<WornPiece> WornIn(IEnumerable<HttpResponse.EquipmentListSlots.Result> loadout)
    {
        foreach (var slot in loadout)
        {
            if (EquipmentRules.IsDroneSlot(slot.slot_id) || slot.IsEmpty())
                continue;
            if (GetEquipInfoByIdx(slot.equip_idx)?.ItemRow() is not { } item)
                continue;
            var awaken = GetEquipmentAwakenByIdx(slot.equip_idx);
            yield return new(
                slot.slot_id,
                item,
                awaken is null ? null : ((AwakenType)awaken.awaken_type, awaken.awaken_level)
            );
        }
    }
}
