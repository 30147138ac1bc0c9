/*
 * Fills a result window for one piece of equipment. DoShow builds the content before it shows the
 * view, then raises the gear score notice and the event mission check. DoBuild first blanks
 * whatever depends on the piece's kind, looks up the owned record and its table row, and then
 * branches on the item's group: accessories go to ShowSet, weapons and armour to ShowAddedOptions
 * and ShowSockets, which read the piece from m_EquipIdx. Bind collects the widgets by name into
 * lists whose lengths follow the view, and the filling steps keep within those lengths.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The piece that a rank-up made, as the server gave it: its name, score and base options, and by its kind the random
/// options and sockets of gear, or the set bonus of an accessory.
/// </summary>
public sealed class zorGUILogic_EquipRankupSuccessPopup : WindowLogic
{
    /// <summary>
    /// An added option's position less this number is its row: position 4 fills row 0 and position
    /// 6 fills row 2, while lower positions give a negative row and are passed over.
    /// </summary>
    const int FirstAddedPosition = 4;

    /// <summary>An option's name and value.</summary>
    public sealed class OptionValue
    {
        public Label m_Type = null!,
            m_Value = null!;
    }

    /// <summary>A socket: its frame, the rune's grade and the line that shows a rune is fitted.</summary>
    public sealed class Rune
    {
        public Node m_RuneObj = null!;
        public Sprite m_RuneFrame = null!;
        public List<Sprite> m_RuneIcon = [];
        public Label m_RuneGradeLabel = null!;
        public Sprite m_RuneEquipLine = null!;
    }

    readonly List<OptionValue> m_BaseOptionValue = [],
        m_AddOptionValue = [];
    readonly List<Rune> m_Rune = [];
    /// <summary>
    /// Three lists read side by side, where one index is one row. ShowSet counts by m_SetValue and
    /// indexes the other two, so the view must number at least as many of those.
    /// </summary>
    List<Label> m_SetNum = [],
        m_SetType = [],
        m_SetValue = [];
    Node m_Okay = null!;
    Node m_BigItemSlot_Parent = null!,
        m_RunInfo = null!,
        m_SetAccessory = null!,
        m_SetEquip = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Label m_EquipName = null!,
        m_EquipTolvar = null!,
        m_GearScore = null!,
        m_SetOptionLabel = null!,
        m_SetTitlelb = null!;
    /// <summary>
    /// DoBuild sets this before anything else; ShowAddedOptions and ShowSockets look up their
    /// records by it.
    /// </summary>
    string m_EquipIdx = "";

    protected override string ViewName => "FrmEquipRankupSuccessPopup";

    public void DoShow(string equipIdx)
    {
        DoBuild(equipIdx);
        ShowView();
        zorMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, showAlarm: true);
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
        m_EquipName = Find<Label>("Item_Title_Label");
        m_EquipTolvar = Find<Label>("Item_Tolvar_Label");
        m_GearScore = Find<Label>("GearScore_Label");
        m_SetOptionLabel = Find<Label>("Set_Option_Label");
        m_RunInfo = Find("Rune_Info");
        m_SetAccessory = Find("Set_OptionBG");
        m_SetEquip = Find("Set_Option_Open");
        m_SetTitlelb = Find<Label>("Set_Option_Title_Label");
        m_Okay = OnClick("Okay_Btn", OnClick_Okay).Node;
        // The lists live as long as the window object, so each is emptied before it is filled;
        // binding again would otherwise append a second set of rows.
        m_BaseOptionValue.Clear();
        m_BaseOptionValue.AddRange(OptionRows("Option_0{0}_Label", "Option_0{0}_Data_Label"));
        m_AddOptionValue.Clear();
        m_AddOptionValue.AddRange(OptionRows("Add_Option_0{0}_Type", "Add_Option_0{0}_Label"));
        m_Rune.Clear();
        foreach (var (index, slot) in FindNumbered("Rune{0}").Index())
        {
            // Widget names count from 1, the index from 0: the first slot reads RuneBG_01 and
            // RuneGrade_01_Label. In the icon format the doubled braces survive interpolation, so
            // FindNumbered is given "Rune1_0{0}" and does its own numbering.
            var number = index + 1;
            m_Rune.Add(
                new()
                {
                    m_RuneObj = slot,
                    m_RuneFrame = Find<Sprite>($"RuneBG_0{number}"),
                    m_RuneIcon =
                    [
                        .. FindNumbered($"Rune{number}_0{{0}}").Select(icon => icon.Get<Sprite>()).OfType<Sprite>(),
                    ],
                    m_RuneGradeLabel = Find<Label>($"RuneGrade_0{number}_Label"),
                    m_RuneEquipLine = Find<Sprite>($"RuneEquipLine_0{number}"),
                }
            );
        }
        m_SetNum = NumberedLabels("Set0{0}_Label");
        m_SetType = NumberedLabels("Set_Option_0{0}_Type");
        m_SetValue = NumberedLabels("Set_Option_0{0}_Label");
    }

    /// <summary>As many rows as the view numbers, each a name and its value.</summary>
    IEnumerable<OptionValue> OptionRows(string typeFormat, string valueFormat) =>
        NumberedLabels(typeFormat)
            .Select(
                (type, index) =>
                    new OptionValue { m_Type = type, m_Value = Find<Label>(string.Format(valueFormat, index + 1)) }
            );

    /// <summary>
    /// Every numbered node must carry a Label, since the null check is waived here and the callers
    /// use the entries directly.
    /// </summary>
    List<Label> NumberedLabels(string format) => [.. FindNumbered(format).Select(node => node.Get<Label>()!)];

    /// <summary>Return closes the result as OK does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);

    /// <summary>
    /// Also reached by the return key, through m_Okay. The escape state is updated only after
    /// DoHide, when this window has been told to close.
    /// </summary>
    void OnClick_Okay()
    {
        DoHide();
        zorMainSystem.Instance.UpdateEscape();
        zorMainSystem.ShowMissionComplete();
    }

    /// <summary>
    /// Stops early, with a log entry, when the piece or its table row is not found; by then the
    /// parts that depend on the kind are already hidden and the added options blank.
    /// </summary>
    void DoBuild(string equipIdx)
    {
        m_EquipIdx = equipIdx;
        // All three parts start hidden and only the branch for the item's group turns its own back
        // on, so a piece of another kind shown earlier leaves nothing behind.
        m_SetAccessory.SetActive(false);
        m_SetEquip.SetActive(false);
        m_RunInfo.SetActive(false);
        foreach (var row in m_AddOptionValue)
            row.m_Type.Text = row.m_Value.Text = "";
        // The icon is made once: a parent that already has a child keeps it, and later calls only
        // refill it. Without the resource nothing is made and the rest of the window is still
        // filled.
        if (
            m_BigItemSlot_Parent.Children.IsEmpty
            && zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Big) is not null
        )
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.EnhanceResult;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        if (m_BigItemSlot.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(equipIdx);
        }
        if (GetEquipInfoByIdx(equipIdx).OrLog("NOT fount Equip Idx : ", equipIdx) is not { } record)
            return;
        if (record.ItemRow().OrLog("NOT fount EquipId : ", record.equip_id) is not { } item)
            return;
        m_EquipName.Text = item.GetName();
        m_EquipTolvar.Text = RareMark.Of(item);
        // The cast drops the fraction before formatting: 12345.9 is shown as 12,345 where the
        // culture groups with commas.
        m_GearScore.Text = $"{(int)record.m_GearScoreAll:n0}";
        if (item.m_Group is EquipGroupType.Armor or EquipGroupType.Accessory)
            m_SetOptionLabel.Text = Str(Texts.SetBonus);
        else if (item.m_Group == EquipGroupType.Weapon)
            m_SetOptionLabel.Text = Str(Texts.RankUpSockets);
        var piece = new EnchantedPiece(record, item);
        // Zip ends with the shorter side, so neither surplus rows nor surplus options can overrun.
        // An entry that is null hides its row, and the rows after it are still handled.
        foreach (var (row, option) in m_BaseOptionValue.Zip(piece.BaseOptionsAt(record.level)))
        {
            row.m_Type.SetShown(option is not null);
            row.m_Value.SetShown(option is not null);
            if (option is not var (type, value))
                continue;
            row.m_Type.Text = GetStringIdxByOptionType(type);
            row.m_Value.Text = GetOptionValueString(value, type);
        }
        if (item.m_Group == EquipGroupType.Accessory)
            ShowSet(item);
        else if (item.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor)
        {
            m_SetEquip.SetActive(true);
            m_RunInfo.SetActive(true);
            ShowAddedOptions(item.m_Group);
            ShowSockets(item.m_Group);
        }
    }

    /// <summary>
    /// A piece without an option record counts as having no added options; the rows then keep the
    /// empty texts that DoBuild gave them.
    /// </summary>
    void ShowAddedOptions(EquipGroupType group)
    {
        foreach (var option in GetEquipOptionsByIdx(m_EquipIdx)?.option ?? [])
        {
            var row = option.position - FirstAddedPosition;
            // Guards both ends of the list: with two rows, position 3 gives -1 and position 6
            // gives 2, and both are skipped.
            if (row < 0 || row >= m_AddOptionValue.Count)
                continue;
            if (zorTableItemOption.Instance.GetItemOptionByIndex(option.index) is not { } kind)
                continue;
            // The stored value goes through the research skill helper for this group and option
            // type before display, and the cast cuts off any fraction.
            var value = (int)GetEquipmentAddOptionAddResearchSkill(group, kind.m_Option_type, option.value);
            m_AddOptionValue[row].m_Type.Text = GetStringIdxByOptionType(kind.m_Option_type);
            m_AddOptionValue[row].m_Value.Text = GetSignString(value, kind.m_Option_type, kind.m_Sign_type);
            m_AddOptionValue[row].m_Type.Enabled = m_AddOptionValue[row].m_Value.Enabled = true;
        }
    }

    /// <summary>
    /// Works in two passes: everything off, then on for what the record holds. A slot with no
    /// socket therefore shows nothing, a socket without a known rune only its frame, and a fitted
    /// one its grade, line and node as well.
    /// </summary>
    void ShowSockets(EquipGroupType group)
    {
        foreach (var slot in m_Rune)
        {
            slot.m_RuneObj.SetActive(false);
            slot.m_RuneFrame.SetShown(false);
            slot.m_RuneIcon.ForEach(icon => icon.SetShown(false));
            slot.m_RuneGradeLabel.SetShown(false);
            slot.m_RuneEquipLine.SetShown(false);
        }
        foreach (var socket in GetEquipmentSockets(m_EquipIdx)?.socket ?? [])
        {
            // Socket numbers count from 1, so 0 or a number beyond the view's slots would index
            // outside m_Rune.
            if (socket.socket_idx < 1 || socket.socket_idx > m_Rune.Count)
                continue;
            var slot = m_Rune[socket.socket_idx - 1];
            TintSocketFrame(slot.m_RuneFrame, group, socket.socket_type);
            slot.m_RuneFrame.SetShown(true);
            // The frame is already lit at this point, so leaving here for a chip id with no
            // material row keeps the bare frame visible.
            if (zorTableItemMaterial.Instance.GetItemMaterialByID(socket.chip_id) is not { } rune)
                continue;
            ShowSocketGrade(slot.m_RuneGradeLabel, rune.m_Grade);
            slot.m_RuneEquipLine.SetShown(true);
            SetSocketFrameByType(slot.m_RuneEquipLine, socket.socket_type, group);
            slot.m_RuneObj.SetActive(true);
        }
    }

    /// <summary>
    /// An unknown set returns before the panel is switched on, so the panel stays hidden as DoBuild
    /// left it.
    /// </summary>
    void ShowSet(zorTableItem.Item item)
    {
        if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(item.m_Item_set) is not { } set)
            return;
        m_SetTitlelb.Text = set.GetSet_name();
        m_SetTitlelb.Color = GetColorByGrade((int)item.m_Grade);
        (OptionType Type, int Sign, int Value)[] pieces =
        [
            (set.m_Piece_option_type3, set.m_Piece_sign_type3, set.m_Piece_value3),
            (set.m_Piece_option_type4, set.m_Piece_sign_type4, set.m_Piece_value4),
            (set.m_Piece_option_type5, set.m_Piece_sign_type5, set.m_Piece_value5),
        ];
        // The view decides the number of rows. Rows past the three set steps get the default
        // colour but no text.
        for (var row = 0; row < m_SetValue.Count; row++)
        {
            var ink = GetLabelColorByColorType(ColorType.Default);
            m_SetNum[row].Color = m_SetType[row].Color = m_SetValue[row].Color = ink;
            if (row >= pieces.Length)
                continue;
            var (type, sign, value) = pieces[row];
            // The steps start at three pieces: row 0 reads 3 and row 2 reads 5, matching the order
            // of the tuples above.
            m_SetNum[row].Text = $"{row + 3}";
            m_SetType[row].Text = GetStringIdxByOptionType(type);
            m_SetValue[row].Text = GetSignString(value, type, sign);
        }
        // The panel is turned on only once its rows are filled.
        m_SetAccessory.SetActive(true);
    }
}
