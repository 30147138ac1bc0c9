using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The two info bubbles: what the fitted runes add, and what the awakening gives.
public sealed partial class EquipDetailPanel
{
    const int RuneSlotTypes = 4;

    public void OnClick_RuneInfo()
    {
        if (Shown is { IsCatalogue: true } || Shown is null && m_RowlessIdx is null && m_MissingOwn is null)
            return;
        m_RuneInfoBox.SetActive(true);
        m_AwakenSkillInfo_Col.SetActive(true);
        m_AwakenSkillInfoBG.SetActive(false);
        var text =
            Shown is { } detail ? GetStringRuneInfo(detail)
            : m_MissingOwn is { } own ? MissingRuneInfo(own.Idx, own.Group)
            : RowlessRuneInfo(m_RowlessIdx!);
        if (text is not null)
            m_RuneDef.Text = text;
        else
        {
            Log.Error($"EquipIdx is None.{Shown?.EquipIdx ?? m_MissingOwn?.Idx ?? m_RowlessIdx}");
            if (Shown?.EmptiesUnreadRuneBox == true || m_MissingOwn is not null)
                m_RuneDef.Text = "";
        }
        OpenRoomFor(m_RuneInfoBox, m_RuneDef);
    }

    /// <summary>
    /// A line for each slot type that holds runes: the sum of their values, under the last one's option. Null when the
    /// piece has no sockets to read: one's own piece has no socket record, or another player's worn list lacks it.
    /// </summary>
    public static string? GetStringRuneInfo(EquipDetail detail) =>
        detail.RuneSockets is { } sockets
            ? RuneInfo(
                sockets,
                detail.RaisesRunes ? ResearchRaises.OfAccount(detail.Piece.Item.m_Group) : null,
                detail.LogsMissingRows
            )
            : null;

    /// <summary>The runes that the account holds under the index of its own piece that was not found.</summary>
    static string? MissingRuneInfo(string equipIdx, EquipGroupType group) =>
        GetEquipmentSockets(equipIdx) is { } record
            ? RuneInfo(
                record.socket?.Select(socket => (socket.socket_idx, socket.socket_type, socket.chip_id)) ?? [],
                ResearchRaises.OfAccount(group),
                logsMissingRows: true
            )
            : null;

    /// <summary>The runes of another player's piece that has no item row: those of their worn list, without a raise.</summary>
    static string? RowlessRuneInfo(string equipIdx) =>
        GetTargetEquipSlotByIdx(equipIdx) is { } worn
            ? RuneInfo(
                worn.socket?.Select(socket => (socket.socket_idx, socket.socket_type, socket.chip_id)) ?? [],
                research: null,
                logsMissingRows: false
            )
            : null;

    static string RuneInfo(
        IEnumerable<(int Index, int Type, int ChipId)> sockets,
        ResearchRaises? research,
        bool logsMissingRows
    )
    {
        var sums = new int[RuneSlotTypes + 1];
        var lines = new string?[RuneSlotTypes + 1];
        foreach (var (index, _, chipId) in sockets)
        {
            if (chipId == 0)
                continue;
            var rune = zorTableItemMaterial.Instance.GetItemMaterialByID(chipId);
            if (rune is null && logsMissingRows)
                Log.Error($"RuneData: ItemMaterialTable is Null!      >>  {chipId}");
            if (rune is null || rune.m_Slot_type is < 1 or > RuneSlotTypes)
                continue;
            var rate = research?.SocketRate(index, learnedOnly: true) ?? 0;
            sums[rune.m_Slot_type] += rune.m_Value_1 + (int)(rate / Bonus.RateUnit * rune.m_Value_1);
            lines[rune.m_Slot_type] =
                $"{GetStringIdxByOptionType(rune.m_Option_type_1)} {GetSignString(sums[rune.m_Slot_type], rune.m_Option_type_1, Bonus.Flat)}";
        }
        var text = string.Join("\n", lines.OfType<string>());
        return text == "" ? Str(Texts.NoRunesFitted) : text;
    }

    public void OnClick_AwakenSkillIcon(Node clicked)
    {
        if (Shown is { IsCatalogue: true } || Shown is null && m_RowlessIdx is null && m_MissingOwn is null)
            return;
        if (Shown is { AwakeningFromWornList: false, Piece.IsAwakened: false })
            return;
        if (m_MissingOwn is { } own && GetEquipmentAwakenByIdx(own.Idx) is not { awaken_level: > 0 })
            return;
        m_AwakenSkillInfo_Col.SetActive(true);
        m_AwakenSkillInfoBG.SetActive(true);
        var text =
            Shown is { } detail ? GetStringAwakenInfo(detail, clicked.Name)
            : m_MissingOwn is { } missing ? MissingAwakenInfo(missing.Idx, clicked.Name)
            : RowlessAwakenInfo(m_RowlessIdx!, clicked.Name);
        if (text is not null)
            m_AwakenSkillInfo_Label.Text = text;
        else
            Log.Error($"EquipIdx is None    >>  {Shown?.EquipIdx ?? m_RowlessIdx}");
        OpenRoomFor(m_AwakenSkillInfoBG, m_AwakenSkillInfo_Label);
    }

    /// <summary>
    /// The awakening's three options for its icon, or the added option's text for the other icon. Null when the piece
    /// has no awakening to read, as when another player's worn list lacks it.
    /// </summary>
    public static string? GetStringAwakenInfo(EquipDetail detail, string clickedName) =>
        detail.Piece.Awaken is null
            ? null
            // The account's own bubble ends each option with the colour-closing mark, so a coloured value never runs on.
            : AwakenInfo(detail.Piece.AwakenRow, clickedName, closesColours: !detail.AwakeningFromWornList);

    /// <summary>
    /// The awakening that the account holds under the index of its own piece that was not found: its row needs the
    /// item's, so without an item row the bubble is empty.
    /// </summary>
    static string MissingAwakenInfo(string equipIdx, string clickedName)
    {
        var awaken = GetEquipmentAwakenByIdx(equipIdx)!;
        var row = GetEquipInfoByIdx(equipIdx)?.ItemRow() is { } item
            ? zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)awaken.awaken_type,
                awaken.awaken_level
            )
            : null;
        return AwakenInfo(row, clickedName, closesColours: true);
    }

    /// <summary>The awakening of another player's piece that has no item row, read from their worn list.</summary>
    static string? RowlessAwakenInfo(string equipIdx, string clickedName)
    {
        if (GetTargetEquipSlotByIdx(equipIdx) is not { } worn)
            return null;
        var row = zorTableItem.Instance.GetEquipItemByID(worn.equip_id) is { } item
            ? zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)worn.awaken_type,
                worn.awaken_level
            )
            : null;
        return AwakenInfo(row, clickedName, closesColours: false);
    }

    static string AwakenInfo(zorTableItemAwaken.ItemAwaken? row, string clickedName, bool closesColours)
    {
        var (between, last) = closesColours ? (", [-]", "[-]") : (", ", "");
        return (row, clickedName) switch
        {
            (null, _) => "",
            (_, "AwkenIcon") => string.Concat(
                new[]
                {
                    (row.m_Option_type_1, row.m_Value_1, row.m_Sign_type_1, between),
                    (row.m_Option_type_2, row.m_Value_2, row.m_Sign_type_2, between),
                    (row.m_Option_type_3, row.m_Value_3, row.m_Sign_type_3, last),
                }.Select(option =>
                    $"{GetStringIdxByOptionType(option.Item1)} {GetSignString(option.Item2, option.Item1, option.Item3)}{option.Item4}"
                )
            ),
            (_, "AwkenSkillIcon") when row.m_Popup_icon != "" => row.GetOption_type_add_text(),
            _ => "",
        };
    }

    public void OnClick_AwakenSkillInfo_Col()
    {
        m_AwakenSkillInfo_Col.SetActive(false);
        m_AwakenSkillInfoBG.SetActive(false);
        m_RuneInfoBox.SetActive(false);
        CloseBubbleRoom();
    }
}
