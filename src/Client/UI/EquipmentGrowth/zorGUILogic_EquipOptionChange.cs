/*
 * Lets the player reroll the added options of one equipment piece, filling in ChangeWindow's rows,
 * price and requests through overrides. DoShow writes the piece's local option record into both
 * columns before the view is shown. Whichever of the three requests is sent, its answer ends in
 * Changed, which books the payment, writes the rolled values into that local record and starts the
 * effect. ShowNewRows reads the record again rather than the answer, so the booking has to come
 * first. SetBeforeData sets the piece's idx and group, which ShownOptions depends on.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Has the server roll a piece's added options anew: all of them for a scrambler or minerals, or the ticked ones for a
/// tuner each. The new options show beside the old ones after a short effect; OK makes them the current ones.
/// </summary>
public sealed class zorGUILogic_EquipOptionChange()
    : ChangeWindow<zorGUILogic_EquipOptionChange.EquipOption>(
        new(
            AllTicket: (int)EquipOptionMat.OptionChange_Total,
            OneTicket: (int)EquipOptionMat.OptionChange_One,
            FirstPosition: Position0,
            EffectSeconds: 1.0f,
            GroupedMineralPrice: true,
            NoneTicked: Texts.OptionChangeNoneTicked,
            LackTickets: Texts.OptionChangeLackTickets
        )
    )
{
    /// <summary>
    /// Bind creates this many entries in both row lists, from views numbered 01 to 03.
    /// ShownOptions' row numbers index the same lists, so the code relies on a piece having at most
    /// three added options.
    /// </summary>
    const int Rows = 3;
    /// <summary>
    /// The constructor hands ChangeWindow these same two ids as AllTicket and OneTicket. Here they
    /// name the ticket that is taken once the server has answered, so both places must agree.
    /// </summary>
    const int ChangeAllTicket = (int)EquipOptionMat.OptionChange_Total;
    const int ChangeOneTicket = (int)EquipOptionMat.OptionChange_One;

    /// <summary>The first added option's position; row n stands for position n + 3.</summary>
    const int Position0 = 4;

    /// <summary>One option's row: its name and value, and on the current rows its tick.</summary>
    public sealed class EquipOption : TickedRow
    {
        /// <summary>
        /// Set on the current rows only. Bind leaves it null on the new rows, whose two labels are
        /// shown and hidden one by one instead.
        /// </summary>
        public Node m_Obj = null!;
        public Label m_Type = null!,
            m_Value = null!;
        /// <summary>
        /// Filled on the new rows only, first with the present option's type and again after each
        /// roll.
        /// </summary>
        public OptionType aOptionType;
    }

    readonly List<EquipOption> m_BeforeOption = [];
    readonly List<EquipOption> m_AfterOptionValue = [];
    Node m_ItemPos = null!,
        m_TotalIcon = null!,
        m_SingleIcon = null!;

    string m_EquipIdx = "";
    /// <summary>
    /// Feeds MineralPrice, so it must belong to the shown piece before a price is asked for.
    /// </summary>
    int m_EquipGrade;
    /// <summary>
    /// Sent by SendChosen as the options to roll. It holds record positions (4 to 6), not row
    /// numbers.
    /// </summary>
    public readonly List<int> m_OptionChangeList = [];
    EquipGroupType m_EquipGroupType;

    protected override string ViewName => "FrmEquipOptionChangePopup";

    protected override List<EquipOption> CurrentRows => m_BeforeOption;

    protected override List<int> Chosen => m_OptionChangeList;

    /// <summary>
    /// Returns all three rows, including those hidden because the piece has fewer options.
    /// </summary>
    protected override IEnumerable<EquipOption> RowsChangedByAll => m_BeforeOption;

    public void DoShow(string equipIdx)
    {
        SetBeforeData(equipIdx);
        TutorialCheck();
        ShowView();
    }

    protected override void Bind()
    {
        BindFrame("OptionChange_Btn");
        m_ItemPos = Find("Item_Slot_Big_Position");
        // Both lists are emptied first so that binding again replaces the rows instead of adding
        // three more behind stale ones.
        m_BeforeOption.Clear();
        m_AfterOptionValue.Clear();
        for (var n = 1; n <= Rows; n++)
        {
            var tick = Find($"Before_CheckBtn0{n}");
            // All three ticks share one handler, which tells them apart by the last digit of the
            // node's name. Renaming these nodes breaks OnClick_OptionCheck.
            tick.OnClick(OnClick_OptionCheck);
            m_BeforeOption.Add(
                new()
                {
                    m_Obj = Find($"Before_Option0{n}"),
                    m_Type = Find<Label>($"Before_Option_Type_0{n}"),
                    m_Value = Find<Label>($"Before_Option_Label_0{n}"),
                    m_Check = Find($"Before_CheckIcon0{n}"),
                    m_Select = tick.Get<HitArea>(),
                }
            );
            m_AfterOptionValue.Add(
                new()
                {
                    m_Type = Find<Label>($"After_Option_Type_0{n}"),
                    m_Value = Find<Label>($"After_Option_Label_0{n}"),
                }
            );
        }
        m_TotalIcon = Find("TotalTicket_Icon");
        m_SingleIcon = Find("SingleTicket_Icon");
    }

    void UIInit()
    {
        foreach (var (before, after) in m_BeforeOption.Zip(m_AfterOptionValue))
        {
            before.m_Check.OrNull()?.SetActive(true);
            // Rows start hidden and SetBeforeData shows one per option found, so a piece with two
            // added options leaves the third row hidden.
            before.m_Obj.SetActive(false);
            before.m_IsCheck = false;
            before.m_Select.OrNull()?.Enabled = false;
            after.m_Type.SetShown(false);
            after.m_Value.SetShown(false);
        }
        ResetFrame();
    }

    void SetBeforeData(string equipIdx)
    {
        UIInit();
        m_EquipIdx = equipIdx;
        // The piece must be owned and have an item row. There is no fallback here: a missing one
        // throws.
        var item = GetEquipInfoByIdx(equipIdx)!.ItemRow()!;
        m_ItemPos.DestroyChildren();
        var icon = m_ItemPos.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlotMain;
        icon.ShowBig(equipIdx);
        // Must be set before the loop below, because ShownOptions tests the group for accessories
        // and Write passes it to the research lookup.
        m_EquipGroupType = item.m_Group;
        foreach (var (row, option, kind) in ShownOptions())
        {
            var before = m_BeforeOption[row];
            before.m_Obj.SetActive(true);
            Colour(before, option, kind);
            Write(before, option, kind);
            // The new row gets the present option's text while it is still hidden. Its labels
            // appear only in ShowNewRows.
            var after = m_AfterOptionValue[row];
            after.aOptionType = kind.m_Option_type;
            Write(after, option, kind);
        }
        m_EquipGrade = (int)item.m_Grade;
        SetTabType();
    }

    /// <summary>The added options in the record's order with their rows; an accessory has none.</summary>
    IEnumerable<(int Row, EquipmentListOptions.Option Option, zorTableItemOption.ItemOption Kind)> ShownOptions()
    {
        // A piece without an option record gives no rows, just as an accessory does. The body runs
        // lazily, while the caller loops, so it sees the fields as they are at that moment.
        if (m_EquipGroupType == EquipGroupType.Accessory || GetEquipOptionsByIdx(m_EquipIdx) is not { } record)
            yield break;
        // Counts only the options that are returned. Those below position 4 are filtered out, and
        // one whose index is not in the table is logged and uses up no row.
        var row = 0;
        foreach (var option in record.option.Where(option => option.position >= Position0))
        {
            if (zorTableItemOption.Instance.GetItemOptionByIndex(option.index) is not { } kind)
            {
                Log.Error($"ItemOption is Null! : {option.index}");
                continue;
            }
            yield return (row++, option, kind);
        }
    }

    /// <summary>The name, and the value as the research raises it.</summary>
    void Write(EquipOption row, EquipmentListOptions.Option option, zorTableItemOption.ItemOption kind)
    {
        // The cast drops any fraction after the research bonus is added, so the label shows a
        // whole number. The record's own value is left alone.
        var shown = (int)GetEquipmentAddOptionAddResearchSkill(m_EquipGroupType, kind.m_Option_type, option.value);
        row.m_Type.Text = GetStringIdxByOptionType(kind.m_Option_type);
        row.m_Value.Text = GetSignString(shown, kind.m_Option_type, kind.m_Sign_type);
    }

    /// <summary>The roll is judged raw, against its row's range.</summary>
    static void Colour(EquipOption row, EquipmentListOptions.Option option, zorTableItemOption.ItemOption kind)
    {
        GetOptionMinMaxColor(row.m_Type, option.value, kind.m_Max_value, kind.m_Min_value);
        GetOptionMinMaxColor(row.m_Value, option.value, kind.m_Max_value, kind.m_Min_value);
    }

    protected override int MineralPrice() => zorTableCommon.Instance.GetEquipOptionChangePriceByGrade(m_EquipGrade);

    protected override void ShowTabMarks(ChangeType tab)
    {
        m_TotalIcon.SetActive(tab == ChangeType.Change_Total);
        m_SingleIcon.SetActive(tab == ChangeType.Change_Single);
    }

    /// <summary>The new rows' texts and colours become the current rows'.</summary>
    protected override void ShowCurrentRows()
    {
        // Copies only text, colour and gradient, pairing the rows by index. The option record
        // already holds the new values from Changed, so nothing is booked here.
        foreach (var (before, after) in m_BeforeOption.Zip(m_AfterOptionValue))
        foreach (var (to, from) in new[] { (before.m_Type, after.m_Type), (before.m_Value, after.m_Value) })
            (to.Text, to.Color, to.HasGradient) = (from.Text, from.Color, from.HasGradient);
    }

    /// <summary>
    /// Turns the clicked node's name into an option position, or null if the name does not fit.
    /// "Before_CheckBtn02" ends in 2, giving 2 + 4 - 1 = 5, the second added option.
    /// </summary>
    void OnClick_OptionCheck(Node clicked) =>
        Tick(
            clicked.Name.StartsWith("Before_CheckBtn0")
            && int.TryParse(clicked.Name[^1..], out var n)
            && n is >= 1 and <= Rows
                ? n + Position0 - 1
                : null
        );

    /// <summary>
    /// The chosen positions are copied into a new collection for the request, so later changes to
    /// the list do not reach it.
    /// </summary>
    protected override void SendChosen() =>
        Sending<EquipmentOptionChangeOne>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentOptionChangeOne(
                    ms_LastSelect_CharacterID,
                    m_EquipIdx,
                    [.. m_OptionChangeList],
                    reply
                ),
            OnResponseEvent_EquipmentOptionChange,
            TicketRefusals
        );

    protected override void SendAllForTicket() =>
        Sending<EquipmentOptionChangeMaterial>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentOptionChangeMaterial(ms_LastSelect_CharacterID, m_EquipIdx, reply),
            OnResponseEvent_EquipmentOptionChange,
            TicketRefusals
        );

    protected override void SendAllForMinerals() =>
        Sending<EquipmentOptionChange>(
            reply => HttpNetwork.Instance.Send_EquipmentOptionChange(ms_LastSelect_CharacterID, m_EquipIdx, reply),
            OnResponseEvent_EquipmentOptionChange,
            MineralRefusals
        );

    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NONE_EQUIPMENT_CHANGEOPTION, Texts.OptionChangeNoPiece),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so Refusals has to stand above the two lists
    /// that spread it. Placed below, it would still be null here and the type would fail to
    /// initialise.
    /// </summary>
    static readonly Refusal[] MineralRefusals =
    [
        .. Refusals,
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    static readonly Refusal[] TicketRefusals =
    [
        .. Refusals,
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.OptionChangeLackTickets),
    ];

    /// <summary>
    /// The answer's type picks the overload. This one takes m_Price tickets, unlike the roll of all
    /// options, which takes exactly one.
    /// </summary>
    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChangeOne answer) =>
        Changed(answer, () => GrowthTickets.Spend(ChangeOneTicket, m_Price, m_MaterialNum));

    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChangeMaterial answer) =>
        Changed(answer, () => GrowthTickets.Spend(ChangeAllTicket, 1, m_MaterialNum));

    /// <summary>
    /// The mineral roll has no ticket to take, so m_Price is booked against the player's minerals.
    /// </summary>
    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChange answer) =>
        Changed(answer, () => SpendUserAsset(UserAssetType.Mineral, 0, m_Price, isGroupIndex: true));

    /// <summary>
    /// Common end of all three rolls. Each overload supplies only its payment, which runs before
    /// the options are changed.
    /// </summary>
    void Changed(EquipmentOptionChange answer, Action pay)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Change);
        pay();
        GearScoreNotice.Around(
            EquipmentPlayType.Episode,
            () =>
            {
                // Results are matched to the local options by position, not by order. A position
                // the piece does not have is skipped, and a null result changes nothing.
                foreach (var change in answer.result ?? [])
                    if (GetOptionByOptionPosition(m_EquipIdx, change.position) is { } option)
                        (option.index, option.value) = (change.index, change.value);
                // The score is recomputed after the loop, once all the rolled values are in the
                // record, and still inside the callback given to GearScoreNotice.
                GetEquipInfoByIdx(m_EquipIdx)?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(m_EquipIdx, EquipmentPlayType.Episode) is not null,
            namesTheSet: false,
            asksAlways: false
        );
        PlayChangeEffect();
    }

    /// <summary>The new options beside the old; the detail popups behind show them too.</summary>
    protected override void ShowNewRows()
    {
        foreach (var (row, option, kind) in ShownOptions())
        {
            var after = m_AfterOptionValue[row];
            after.m_Type.SetShown(true);
            after.m_Value.SetShown(true);
            after.aOptionType = kind.m_Option_type;
            Write(after, option, kind);
            Colour(after, option, kind);
        }
        // Shown can give null for a popup, which is then skipped. An open one is told to redraw
        // its options, since the record behind it has changed.
        foreach (
            var popup in new OwnedPiecePopup?[]
            {
                zorGUISystem.Shown<zorGUILogic_EquipPopup>(),
                zorGUISystem.Shown<zorGUILogic_EquipPopupSub>(),
            }
        )
            popup?.SetRandomOption(m_EquipGroupType);
    }

    void TutorialCheck()
    {
        // The completion handler, which opens the reward popup, is registered only while this
        // tutorial is not yet done.
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_OptionChange))
            zorMainSystem.TutorialCheck(
                TutorialGroupState.TU_Equipment_OptionChange,
                OnTutoCompleteEvent_TU_Equipment_OptionChange
            );
    }

    static void OnTutoCompleteEvent_TU_Equipment_OptionChange(zorGUILogic_Tutorial aSender)
    {
        ms_TutorialComplete = TutorialGroupState.TU_Equipment_OptionChange;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }
}
