using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Has the server roll a piece's added options anew: all of them for a scrambler or minerals, or the ticked ones for a
/// tuner each. The new options show beside the old ones after a short effect; OK makes them the current ones.
/// </summary>
public sealed class zorGUILogic_EquipOptionChange : WindowLogic
{
    const int Rows = 3;
    const float EffectSeconds = 1.0f;
    const int ChangeAllTicket = (int)EquipOptionMat.OptionChange_Total;
    const int ChangeOneTicket = (int)EquipOptionMat.OptionChange_One;
    const string MineralSprite = "Icon_Money_Cash";

    /// <summary>One option's row: its name and value, and on the current rows its tick.</summary>
    public sealed class EquipOption : TickedRow
    {
        public Node m_Obj = null!;
        public Label m_Type = null!,
            m_Value = null!;
        public OptionType aOptionType;
    }

    public enum OptionChangeType
    {
        Change_Total,
        Change_Single,
    }

    readonly List<Button> m_Tab = [];
    readonly List<Node> m_TabActive = [];
    readonly List<EquipOption> m_BeforeOption = [];
    readonly List<EquipOption> m_AfterOptionValue = [];
    Node m_ItemPos = null!,
        m_AfterOption = null!,
        m_TotalIcon = null!,
        m_SingleIcon = null!,
        m_ChangeEffect = null!;
    Button m_ChangeBtn = null!,
        m_OK = null!,
        m_Close = null!;
    Sprite m_PriceIcon = null!;
    Label m_PriceLabel = null!,
        m_MaterialNum = null!;

    public OptionChangeType m_OptionChangeType;
    string m_EquipIdx = "";
    int m_EquipGrade;
    int m_SelectCount;
    int m_SelectNum = Position0;
    public readonly List<int> m_OptionChangeList = [];
    int m_Price;
    bool m_IsHaveMaterial;
    EquipGroupType m_EquipGroupType;

    /// <summary>The first added option's position; row n stands for position n + 3.</summary>
    const int Position0 = 4;

    protected override string ViewName => "FrmEquipOptionChangePopup";

    public void DoShow(string equipIdx)
    {
        SetBeforeData(equipIdx);
        TutorialCheck();
        ShowView();
    }

    protected override void Bind()
    {
        m_Tab.Clear();
        m_TabActive.Clear();
        for (var n = 1; n <= 2; n++)
        {
            m_Tab.Add(Find<Button>($"Tab0{n}_Btn"));
            m_TabActive.Add(Find($"Btn_Select{n}"));
            m_Tab[^1].Node.OnClick(OnClick_Tab);
        }
        m_ItemPos = Find("Item_Slot_Big_Position");
        m_BeforeOption.Clear();
        m_AfterOptionValue.Clear();
        for (var n = 1; n <= Rows; n++)
        {
            var tick = Find($"Before_CheckBtn0{n}");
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
                    m_Obj = Find($"After_Option0{n}"),
                    m_Type = Find<Label>($"After_Option_Type_0{n}"),
                    m_Value = Find<Label>($"After_Option_Label_0{n}"),
                }
            );
        }
        m_AfterOption = Find("After");
        m_ChangeBtn = OnClick("OptionChange_Btn", OnClick_ChangeBtn);
        m_PriceIcon = Find<Sprite>("Price_Icon");
        m_PriceLabel = Find<Label>("Price_Label");
        m_TotalIcon = Find("TotalTicket_Icon");
        m_SingleIcon = Find("SingleTicket_Icon");
        m_MaterialNum = Find<Label>("MaterialHave_Num");
        m_ChangeEffect = Find("Change_FX");
        m_OK = OnClick("Okay_Btn", OnClick_OK);
        m_Close = OnClick("Close_Btn", DoHide);
    }

    void UIInit()
    {
        foreach (var (before, after) in m_BeforeOption.Zip(m_AfterOptionValue))
        {
            before.m_Check.OrNull()?.SetActive(true);
            before.m_Obj.SetActive(false);
            before.m_IsCheck = false;
            before.m_Select.OrNull()?.Enabled = false;
            after.m_Type.SetShown(false);
            after.m_Value.SetShown(false);
        }
        m_AfterOption.SetActive(false);
        m_TabActive[0].SetActive(true);
        m_TabActive[1].SetActive(false);
        ShowChoosing();
        m_ChangeEffect.SetActive(false);
        m_OptionChangeType = OptionChangeType.Change_Total;
    }

    void ShowChoosing()
    {
        m_ChangeBtn.Node.SetActive(true);
        m_OK.Node.SetActive(false);
    }

    void SetBeforeData(string equipIdx)
    {
        UIInit();
        m_EquipIdx = equipIdx;
        var item = GetEquipInfoByIdx(equipIdx)?.ItemRow() ?? new();
        m_ItemPos.DestroyChildren();
        if (zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.BothSizes) is not null)
        {
            var icon = m_ItemPos.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
            icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlotMain;
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(equipIdx);
            icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
        }
        m_EquipGroupType = item.m_Group;
        foreach (var (row, option, kind) in ShownOptions())
        {
            var before = m_BeforeOption[row];
            before.m_Obj.SetActive(true);
            Colour(before, option, kind);
            Write(before, option, kind);
            var after = m_AfterOptionValue[row];
            after.aOptionType = kind.m_Option_type;
            Write(after, option, kind);
        }
        m_EquipGrade = (int)item.m_Grade;
        SetTabType();
    }

    /// <summary>The added options in the record's order with their rows, on as many rows as there are; an accessory has none.</summary>
    IEnumerable<(int Row, EquipmentListOptions.Option Option, zorTableItemOption.ItemOption Kind)> ShownOptions()
    {
        if (m_EquipGroupType == EquipGroupType.Accessory || GetEquipOptionsByIdx(m_EquipIdx) is not { } record)
            yield break;
        var row = 0;
        foreach (var option in record.option.Where(option => option.position >= Position0))
        {
            if (row >= Rows)
                yield break;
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

    void SetTabType()
    {
        switch (m_OptionChangeType)
        {
            case OptionChangeType.Change_Total:
                foreach (var row in m_BeforeOption)
                {
                    row.m_Check.OrNull()?.SetActive(true);
                    row.m_Select.OrNull()?.Enabled = false;
                }
                m_TotalIcon.SetActive(true);
                m_SingleIcon.SetActive(false);
                m_PriceIcon.SpriteName = MineralSprite;
                m_IsHaveMaterial = GetInventoryInfo(UserAssetType.Material, ChangeAllTicket) is not null;
                m_Price = m_IsHaveMaterial ? 0 : zorTableCommon.Instance.GetEquipOptionChangePriceByGrade(m_EquipGrade);
                m_MaterialNum.Text = $"{GrowthTickets.Owned(ChangeAllTicket)}";
                m_PriceLabel.Text = $"{m_Price:n0}";
                break;
            case OptionChangeType.Change_Single:
                if (m_BeforeOption.ElementAtOrDefault(m_SelectNum - Position0) is { } ticked)
                {
                    ticked.m_Check.OrNull()?.SetActive(ticked.m_IsCheck);
                    if (ticked.m_IsCheck)
                        m_OptionChangeList.Add(m_SelectNum);
                    else
                        m_OptionChangeList.Remove(m_SelectNum);
                }
                m_TotalIcon.SetActive(false);
                m_SingleIcon.SetActive(true);
                GrowthTickets.ShowIcon(m_PriceIcon, ChangeOneTicket);
                m_MaterialNum.Text = $"{GrowthTickets.Owned(ChangeOneTicket)}";
                m_Price = m_SelectCount;
                m_PriceLabel.Text = $"{m_Price}";
                break;
        }
    }

    void OnClick_Tab(Node clicked)
    {
        switch (ChangeTabs.Open(clicked, m_TabActive, m_BeforeOption))
        {
            case false:
                m_OptionChangeType = OptionChangeType.Change_Total;
                break;
            case true:
                m_SelectCount = 0;
                m_OptionChangeType = OptionChangeType.Change_Single;
                break;
        }
        TakeNewValues();
        m_AfterOption.SetActive(false);
        ShowChoosing();
        m_OptionChangeList.Clear();
        SetTabType();
    }

    /// <summary>The new rows' texts and colours become the current rows'.</summary>
    void TakeNewValues()
    {
        foreach (var (before, after) in m_BeforeOption.Zip(m_AfterOptionValue))
        foreach (var (to, from) in new[] { (before.m_Type, after.m_Type), (before.m_Value, after.m_Value) })
            (to.Text, to.Color, to.HasGradient, to.GradientTop, to.GradientBottom) = (
                from.Text,
                from.Color,
                from.HasGradient,
                from.GradientTop,
                from.GradientBottom
            );
    }

    void OnClick_OptionCheck(Node clicked)
    {
        if (
            clicked.Name.StartsWith("Before_CheckBtn0")
            && int.TryParse(clicked.Name[^1..], out var n)
            && n is >= 1 and <= Rows
        )
            m_SelectNum = n + Position0 - 1;
        m_SelectCount += ChangeTabs.Toggle(m_BeforeOption[m_SelectNum - Position0]);
        SetTabType();
    }

    /// <summary>No question before paying: chosen options need enough tuners, all of them a scrambler or the minerals.</summary>
    void OnClick_ChangeBtn()
    {
        var http = HttpNetwork.Instance;
        var character = ms_LastSelect_CharacterID;
        switch (m_OptionChangeType)
        {
            case OptionChangeType.Change_Single when m_OptionChangeList.Count == 0:
                zorMainSystem.ShowAlarmPopup(Str(Texts.OptionChangeNoneTicked));
                break;
            case OptionChangeType.Change_Single when GrowthTickets.Owned(ChangeOneTicket) < m_Price:
                zorMainSystem.ShowAlarmPopup(Str(Texts.OptionChangeLackTickets));
                break;
            case OptionChangeType.Change_Single:
                Sending<EquipmentOptionChangeOne>(
                    reply => http.Send_EquipmentOptionChangeOne(character, m_EquipIdx, [.. m_OptionChangeList], reply),
                    OnResponseEvent_EquipmentOptionChange,
                    TicketRefusals
                );
                break;
            case OptionChangeType.Change_Total when m_IsHaveMaterial:
                Sending<EquipmentOptionChangeMaterial>(
                    reply => http.Send_EquipmentOptionChangeMaterial(character, m_EquipIdx, reply),
                    OnResponseEvent_EquipmentOptionChange,
                    TicketRefusals
                );
                break;
            case OptionChangeType.Change_Total when ms_Userinfo.cash < m_Price:
                zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.NotEnoughMinerals));
                break;
            case OptionChangeType.Change_Total:
                Sending<EquipmentOptionChange>(
                    reply => http.Send_EquipmentOptionChange(character, m_EquipIdx, reply),
                    OnResponseEvent_EquipmentOptionChange,
                    MineralRefusals
                );
                break;
        }
    }

    /// <summary>The buttons wait with the request, and a refusal gives them back.</summary>
    void Sending<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[] refusals
    )
        where T : HttpResponse.Response
    {
        SetBtnEnabled(false);
        Request(send, onAnswer, refusals, onRefused: _ => SetBtnEnabled(true));
    }

    void SetBtnEnabled(bool on)
    {
        foreach (var button in m_Tab.Append(m_ChangeBtn).Append(m_OK).Append(m_Close))
            button.Enabled = on;
    }

    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NONE_EQUIPMENT_CHANGEOPTION, Texts.OptionChangeNoPiece),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
    ];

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

    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChangeOne answer) =>
        Changed(answer, () => GrowthTickets.Spend(ChangeOneTicket, m_Price, m_MaterialNum));

    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChangeMaterial answer) =>
        Changed(answer, () => GrowthTickets.Spend(ChangeAllTicket, 1, m_MaterialNum));

    void OnResponseEvent_EquipmentOptionChange(EquipmentOptionChange answer) =>
        Changed(answer, () => SpendUserAsset(UserAssetType.Mineral, 0, m_Price, isGroupIndex: true));

    void Changed(EquipmentOptionChange answer, Action pay)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Change);
        pay();
        GearScoreNotice.Around(
            EquipmentPlayType.Episode,
            () =>
            {
                foreach (var change in answer.result ?? [])
                    if (GetOptionByOptionPosition(m_EquipIdx, change.position) is { } option)
                        (option.index, option.value) = (change.index, change.value);
                GetEquipInfoByIdx(m_EquipIdx)?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(m_EquipIdx, EquipmentPlayType.Episode) is not null,
            namesTheSet: false
        );
        Start(OptionChangeEffect());
    }

    async Routine OptionChangeEffect()
    {
        m_ChangeEffect.SetActive(true);
        await Wait.Seconds(EffectSeconds);
        m_ChangeEffect.SetActive(false);
        SetBtnEnabled(true);
        SetAfterData();
    }

    /// <summary>The new options beside the old; the detail popups behind show them too.</summary>
    void SetAfterData()
    {
        m_AfterOption.SetActive(true);
        m_ChangeBtn.Node.SetActive(false);
        m_OK.Node.SetActive(true);
        foreach (var (row, option, kind) in ShownOptions())
        {
            var after = m_AfterOptionValue[row];
            after.m_Type.SetShown(true);
            after.m_Value.SetShown(true);
            after.aOptionType = kind.m_Option_type;
            Write(after, option, kind);
            Colour(after, option, kind);
        }
        foreach (
            var popup in new OwnedPiecePopup?[]
            {
                zorGUISystem.Shown<zorGUILogic_EquipPopup>(),
                zorGUISystem.Shown<zorGUILogic_EquipPopupSub>(),
            }
        )
            popup?.SetRandomOption(m_EquipGroupType);
    }

    void OnClick_OK()
    {
        TakeNewValues();
        m_AfterOption.SetActive(false);
        ShowChoosing();
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_OptionChange))
            zorMainSystem.TutorialCheck(
                TutorialGroupState.TU_Equipment_OptionChange,
                OnTutoCompleteEvent_TU_Equipment_OptionChange
            );
    }

    static void OnTutoCompleteEvent_TU_Equipment_OptionChange()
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
