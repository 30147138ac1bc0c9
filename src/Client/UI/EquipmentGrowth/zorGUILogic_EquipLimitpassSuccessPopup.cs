using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The end of a limit pass: the highest level two further, and the base options one step stronger.</summary>
public sealed class zorGUILogic_EquipLimitpassSuccessPopup : WindowLogic
{
    readonly List<OptionChangeRow> m_BaseOptionList = [];
    Node m_BigItemSlot_Parent = null!,
        m_BGCol = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Label m_EquipName = null!,
        m_BeforeLevel = null!,
        m_AfterLevel = null!;
    string m_EquipIdx = "";

    protected override string ViewName => "FrmEquipLimitpassSuccessPopup";

    public void DoShow(string equipIdx)
    {
        DisconnectOnClickEvent();
        DoInitUI();
        DoBuild(equipIdx);
        ShowView();
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Equip_Position");
        m_EquipName = Find<Label>("Item_IconName");
        m_BeforeLevel = Find<Label>("Option_Before01");
        m_AfterLevel = Find<Label>("Option_After01");
        m_BGCol = Find("BGSprite");
        m_BaseOptionList.Clear();
        // The first line carries the levels, so the options count from the second; the view's rows are the ones bound.
        m_BaseOptionList.AddRange(
            Enumerable.Range(2, 3).Select(row => OptionChangeRow.OfAny(m_Window.Node, row)).OfType<OptionChangeRow>()
        );
    }

    /// <summary>At a desk, Return gives the background's touch; the back key does nothing.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_BGCol);

    /// <summary>A touch on the background closes the popup, and nothing else of it does.</summary>
    public void ConnectOnClickEvent() => CloseOnBackground(m_BGCol, OnClick_BGCol);

    public void DisconnectOnClickEvent() => CloseOnBackground(m_BGCol, null);

    void DoInitUI()
    {
        m_EquipName.Text = m_BeforeLevel.Text = m_AfterLevel.Text = "";
        foreach (var row in m_BaseOptionList)
        {
            row.m_Obj.SetActive(false);
            row.m_Type.Text = row.m_BeforeValue.Text = row.m_AfterValue.Text = "";
        }
    }

    void DoBuild(string equipIdx)
    {
        m_EquipIdx = equipIdx;
        m_BigItemSlot = zorGUI_EquipItem.MadeOnceOnPopup(
            m_BigItemSlot_Parent,
            m_BigItemSlot,
            zorGUI_EquipItem.EquipItemState.LimitBreakResult
        );
        if (m_BigItemSlot.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(equipIdx);
        }
        if (GetEquipInfoByIdx(equipIdx) is not { } record)
        {
            m_BeforeLevel.Text = m_AfterLevel.Text = "-";
            ConnectOnClickEvent();
            return;
        }
        m_BeforeLevel.Text = Str(Texts.EnchantLevel, record.level);
        m_AfterLevel.Text = Str(Texts.EnchantLevel, record.level + EquipmentRules.LevelsPerLimitBreak);
        if (record.ItemRow() is { } item)
        {
            m_EquipName.Text = item.GetName();
            ShowOptions(new EnchantedPiece(record, item), record);
        }
        ConnectOnClickEvent();
    }

    /// <summary>Before counts one limit pass less; the research raises both.</summary>
    void ShowOptions(EnchantedPiece piece, HttpResponse.EquipmentListEquipments.Result record)
    {
        var after = piece.BaseOptionsAt(record.level);
        var before = piece.BaseOptionsAt(record.level, limitLevel: Math.Max(record.limit_level - 1, 0));
        foreach (var (row, was, now) in m_BaseOptionList.Zip(before, after))
        {
            if (was is var (type, b) && now is var (_, a))
                row.Show(type, b, a);
        }
    }

    void OnClick_BGCol()
    {
        DoHide();
        zorMainSystem.Instance.UpdateEscape();
    }
}
