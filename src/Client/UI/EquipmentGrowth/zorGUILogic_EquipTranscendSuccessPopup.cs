using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The end of a transcend step: a slot opened or raised (its level and option before and after), or the piece become
/// the next item (its options against the grade before at its full growth). It tells the gear score after a second,
/// and from two and a half seconds in a touch on the background closes it; nothing else of it does.
/// </summary>
public sealed class zorGUILogic_EquipTranscendSuccessPopup : WindowLogic
{
    const float SecondsBeforeScore = 1.0f;
    const float SecondsBeforeClosing = 1.5f;
    const int Rows = 4;

    /// <summary>The level a piece stands at before it transcends: the highest that any piece reaches.</summary>
    const int LevelBeforeTranscend = zorGameDefines.MAXIMUM_EQUIPMENT_LEVEL;

    /// <summary>The limit passes of a piece that can transcend.</summary>
    const int FullLimitLevel = 5;

    public enum StateType
    {
        None,
        SlotOpen,
        SlotLevelUp,
        TranscendRankUp,
    }

    readonly List<OptionChangeRow> m_BaseOptionList = [];
    Node m_BigItemSlot_Parent = null!,
        m_BGCol = null!,
        m_LevelUp = null!,
        m_RankUp = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Label m_EquipName = null!;

    public StateType m_StateType;
    public string m_MainEquipIdx = "";

    protected override string ViewName => "FrmEquipTranscendSuccessPopup";

    public void DoShow(StateType stateType, string equipIdx, int beforeLevel, int afterLevel)
    {
        DisconnectOnClickEvent();
        DoInitUI();
        m_StateType = stateType;
        switch (stateType)
        {
            case StateType.TranscendRankUp:
                DoBuild_Transcend(equipIdx, beforeLevel, afterLevel);
                break;
            case StateType.SlotLevelUp:
                DoBuild_SlotLevelUp(equipIdx, beforeLevel, afterLevel);
                break;
            case StateType.SlotOpen:
                DoBuild_SlotOpen(equipIdx);
                break;
        }
        ShowView();
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        StopRoutines(nameof(ShowGearScore));
        Start(ShowGearScore());
        if (stateType != StateType.SlotLevelUp)
            return;
        zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup_FX>()?.DoHide();
        zorGUISystem.GetWithView<zorGUILogic_EquipTranscendPopup>()?.SetEquipTranscendOption(ms_SelectTranscendNumber);
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Equip_Position");
        m_EquipName = Find<Label>("Item_IconName");
        m_BaseOptionList.Clear();
        m_BaseOptionList.AddRange(Enumerable.Range(1, Rows).Select(row => OptionChangeRow.Of(m_Window.Node, row)));
        m_BGCol = Find("BGSprite");
        m_LevelUp = Find("TranscendLevelUP_Title");
        m_RankUp = Find("TranscendRankUP_Title");
    }

    /// <summary>At a desk, Return gives the background's touch once it is hooked; the back key does not close it.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_BGCol);

    /// <summary>From now on a touch on the background closes the popup.</summary>
    public void ConnectOnClickEvent() => CloseOnBackground(m_BGCol, OnClick_BGCol);

    public void DisconnectOnClickEvent() => CloseOnBackground(m_BGCol, null);

    void DoInitUI()
    {
        m_LevelUp.SetActive(false);
        m_RankUp.SetActive(false);
        foreach (var row in m_BaseOptionList)
            row.m_Obj.SetActive(false);
    }

    void SetEquipSlot()
    {
        if (
            m_BigItemSlot_Parent.Children.IsEmpty
            && zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Big) is not null
        )
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.TranscendResult;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        if (m_BigItemSlot.OrNull() is not { } icon)
            return;
        icon.DoInit();
        icon.SetEquipItemByEquipIdx(m_MainEquipIdx);
    }

    /// <summary>The title of the step, the name and the icon; null when the piece or its item is missing.</summary>
    (HttpResponse.EquipmentListEquipments.Result Record, zorTableItem.Item Item)? Begin(string equipIdx)
    {
        (m_StateType == StateType.TranscendRankUp ? m_RankUp : m_LevelUp).SetActive(true);
        m_MainEquipIdx = equipIdx;
        if (GetEquipInfoByIdx(equipIdx) is not { } record || record.ItemRow() is not { } item)
            return null;
        m_EquipName.Text = item.GetName();
        SetEquipSlot();
        return (record, item);
    }

    /// <summary>The base option of the slot chosen in the transcend window.</summary>
    static zorTableItemBaseOption.ItemBaseOption? ChosenOption(zorTableItem.Item item)
    {
        var index = ms_SelectTranscendNumber switch
        {
            0 => item.m_Base_option_1,
            1 => item.m_Base_option_2,
            2 => item.m_Base_option_3,
            _ => 0,
        };
        var option = zorTableItemBaseOption.Instance.GetBaseOptionByIndex(index);
        if (option is null)
            Log.Error($"base option null BaseOptionIndex : {index}");
        return option;
    }

    /// <summary>The chosen option at the piece's own grade, level and limit level, with some slot levels added.</summary>
    static void ShowSlotOption(
        OptionChangeRow row,
        HttpResponse.EquipmentListEquipments.Result record,
        zorTableItem.Item item,
        int beforeSlotLevel,
        int afterSlotLevel
    )
    {
        row.m_Obj.SetActive(true);
        if (ChosenOption(item) is not { } option)
            return;
        int At(int slotLevel) =>
            EnchantedPiece.BaseOptionValue(
                option,
                item.m_Group,
                item.m_Grade,
                record.level,
                record.limit_level,
                Math.Max(slotLevel, 0) * option.GetBeyondValue()
            );
        row.Show(option.m_Option_type, At(beforeSlotLevel), At(afterSlotLevel));
    }

    void DoBuild_SlotOpen(string equipIdx)
    {
        if (Begin(equipIdx) is not var (record, item) || m_BaseOptionList.Count < 1)
            return;
        ShowSlotOption(m_BaseOptionList[0], record, item, 0, 1);
    }

    void DoBuild_SlotLevelUp(string equipIdx, int beforeLevel, int afterLevel)
    {
        if (Begin(equipIdx) is not var (record, item) || m_BaseOptionList.Count < 2)
            return;
        ShowLevels(m_BaseOptionList[0], beforeLevel, afterLevel);
        m_BaseOptionList[0].m_Obj.SetActive(true);
        ShowSlotOption(m_BaseOptionList[1], record, item, beforeLevel, afterLevel);
    }

    static void ShowLevels(OptionChangeRow row, int before, int after)
    {
        row.m_Type.Text = Str(Texts.TranscendLevelRow);
        row.m_BeforeValue.Text = Str(Texts.EnchantLevel, before);
        row.m_AfterValue.Text = Str(Texts.EnchantLevel, after);
    }

    /// <summary>
    /// The new item's options at its level against the grade before it at its full growth: every limit pass and every
    /// slot at the top. The level row is written but stays hidden, as the options already tell the change.
    /// </summary>
    void DoBuild_Transcend(string equipIdx, int beforeLevel, int afterLevel)
    {
        if (Begin(equipIdx) is not var (record, item))
            return;
        ShowLevels(m_BaseOptionList[0], LevelBeforeTranscend, 1);
        var top = Math.Max(zorTableCommon.Instance.m_BeyondMaxLevel, 0);
        int[] indexes = [item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3];
        foreach (var (row, index) in m_BaseOptionList.Skip(1).Zip(indexes))
        {
            row.m_Obj.SetActive(false);
            if (zorTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
                continue;
            var before = EnchantedPiece.BaseOptionValue(
                option,
                item.m_Group,
                item.m_Grade - 1,
                beforeLevel,
                FullLimitLevel,
                option.GetBeyondValue() * top
            );
            var after = EnchantedPiece.BaseOptionValue(
                option,
                item.m_Group,
                item.m_Grade,
                afterLevel,
                record.limit_level,
                0
            );
            row.Show(option.m_Option_type, before, after);
        }
    }

    async Routine ShowGearScore()
    {
        await Wait.Seconds(SecondsBeforeScore);
        zorMainSystem.ShowGearScoreAlarmPopup();
        await Wait.Seconds(SecondsBeforeClosing);
        ConnectOnClickEvent();
    }

    /// <summary>After a transcend the piece is another item, so the touch also leaves the window.</summary>
    void OnClick_BGCol()
    {
        var state = m_StateType;
        if (state == StateType.None)
            return;
        DoHide();
        if (state != StateType.TranscendRankUp)
            return;
        zorMainSystem.Instance.UpdateEscape();
        zorMainSystem.ShowMissionComplete();
    }
}
