using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The end of an enchant that gained levels: the piece, its level before and after, and its base options then and now.
/// It tells the gear score after a second, and a touch on the background closes it after two and a half.
/// </summary>
public sealed class zorGUILogic_EquipEnchantSuccessPopup : WindowLogic
{
    const float SecondsBeforeScore = 1;
    const float SecondsBeforeClosing = 1.5f;

    readonly List<OptionChangeRow> m_BaseOptionList = [];
    Node m_BigItemSlot_Parent = null!,
        m_BGCol = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Label m_EquipName = null!,
        m_lbBeforeLevel = null!,
        m_lbAfterLevel = null!;
    string m_MainEquipIdx = "";
    int m_BeforeLevel;
    int m_AfterLevel;
    int m_MaxLevel;

    protected override string ViewName => "FrmEquipEnchantSuccessPopup";

    public void DoShow(string equipIdx, int beforeLevel, int afterLevel)
    {
        DisconnectOnClickEvent();
        DoBuild(equipIdx, beforeLevel, afterLevel);
        CheckEventMissionClear(null, showAlarm: true);
        ShowView();
        StopRoutines(nameof(ShowGearScore));
        Start(ShowGearScore());
        zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup_FX>()?.DoHide();
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Equip_Position");
        m_EquipName = Find<Label>("Item_IconName");
        m_lbBeforeLevel = Find<Label>("Level_Before_Label");
        m_lbAfterLevel = Find<Label>("Level_After_Label");
        m_BaseOptionList.Clear();
        m_BaseOptionList.AddRange(Enumerable.Range(1, 3).Select(row => OptionChangeRow.Of(m_Window.Node, row)));
        m_BGCol = Find("BGSprite");
    }

    /// <summary>At a desk, Return gives the background's touch once that closes the popup; the back key does nothing.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_BGCol);

    /// <summary>From now on a touch on the background closes the popup.</summary>
    public void ConnectOnClickEvent() => CloseOnBackground(m_BGCol, OnClick_BGCol);

    public void DisconnectOnClickEvent() => CloseOnBackground(m_BGCol, null);

    void DoBuild(string equipIdx, int beforeLevel, int afterLevel)
    {
        (m_MainEquipIdx, m_BeforeLevel, m_AfterLevel) = (equipIdx, beforeLevel, afterLevel);
        m_BigItemSlot = zorGUI_EquipItem.MadeOnceOnPopup(
            m_BigItemSlot_Parent,
            m_BigItemSlot,
            zorGUI_EquipItem.EquipItemState.EnhanceResult
        );
        if (m_BigItemSlot.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(equipIdx);
        }
        // The piece that the enchant has just raised, which is in the mirror with its row.
        var piece = EnchantedPiece.Of(equipIdx)!;
        m_MaxLevel = piece.MaxLevel;
        m_EquipName.Text = piece.Item.GetName();
        m_lbBeforeLevel.Text = Str(Texts.EnchantLevel, beforeLevel);
        m_lbAfterLevel.Text = Str(Texts.EnchantLevel, afterLevel);
        var rows = m_BaseOptionList.Zip(piece.BaseOptionsAt(beforeLevel), piece.BaseOptionsAt(afterLevel));
        foreach (var (row, before, after) in rows)
        {
            row.m_Obj.SetActive(false);
            if (before is var (type, was) && after is var (_, now))
                row.Show(type, was, now);
        }
    }

    async Routine ShowGearScore()
    {
        await Wait.Seconds(SecondsBeforeScore);
        zorMainSystem.ShowGearScoreAlarmPopup();
        await Wait.Seconds(SecondsBeforeClosing);
        ConnectOnClickEvent();
    }

    /// <summary>At the piece's top level there is nothing more to enchant, so the touch also goes back.</summary>
    void OnClick_BGCol()
    {
        var (after, most) = (m_AfterLevel, m_MaxLevel);
        DoHide();
        if (after == most)
            zorMainSystem.Instance.UpdateEscape();
        zorMainSystem.ShowMissionComplete();
    }
}
