namespace Dronefall.Client;

/// <summary>
/// The two pickers of the raid quick chat on the loading screen and the HUD: fixed lines and emoticons. At most one is
/// open; its button opens or closes it.
/// </summary>
public sealed class RaidQuickChatPanels
{
    public const string FixedTextItem = "PF_Raid_FixedTextListItem";
    public const string EmoticonItem = "PF_Raid_EmoticonListItem";

    public readonly Button m_FixedTextBtn;
    public readonly Node m_FixedTextBG;
    public readonly ScrollView m_FixedTextScrollView;
    public readonly Grid m_FixedTextGrid;
    public readonly Button m_EmoticonBtn;
    public readonly Node m_EmoticonBG;
    public readonly ScrollView m_EmoticonScrollView;
    public readonly Grid m_EmoticonGrid;

    public RaidQuickChatPanels(Node view)
    {
        m_FixedTextBtn = view.Require<Button>("FixedText_Btn");
        m_FixedTextBG = view.Require("FixedTextPanelBG");
        m_FixedTextScrollView = view.Require<ScrollView>("FixedText_Panel");
        m_FixedTextGrid = view.Require<Grid>("FixedText_Grid");
        m_EmoticonBtn = view.Require<Button>("Emoticon_Btn");
        m_EmoticonBG = view.Require("EmoticonPanelBG");
        m_EmoticonScrollView = view.Require<ScrollView>("Emoticon_Panel");
        m_EmoticonGrid = view.Require<Grid>("Emoticon_Grid");
        m_FixedTextBtn.Node.OnClick(OnClick_FixedTextBtn);
        m_EmoticonBtn.Node.OnClick(OnClick_EmoticonBtn);
    }

    public void SetActiveFixedText(bool shown)
    {
        m_FixedTextBG.SetActive(shown);
        if (!shown)
            return;
        SetActiveEmoticon(false);
        Rearrange(m_FixedTextGrid, m_FixedTextScrollView);
    }

    public void SetActiveEmoticon(bool shown)
    {
        m_EmoticonBG.SetActive(shown);
        if (!shown)
            return;
        SetActiveFixedText(false);
        Rearrange(m_EmoticonGrid, m_EmoticonScrollView);
    }

    public void CloseBoth()
    {
        SetActiveEmoticon(false);
        SetActiveFixedText(false);
    }

    /// <summary>
    /// Fills both pickers afresh: the emoticons, then the fixed lines of this screen. Without its template a row gets
    /// no entry at all, rather than an empty one to click.
    /// </summary>
    public void Load(List<zorTableCommon.RaidFixedTextData> fixedLines)
    {
        m_EmoticonGrid.Node.DestroyChildren();
        foreach (var row in zorTableCommon.Instance.m_RaidEmoticonDataList)
            m_EmoticonGrid.Node.AddPartOrNone<zorGUI_Raid_EmoticonListItem>(EmoticonItem)?.DoShow(row);
        m_EmoticonGrid.Arrange();
        m_FixedTextGrid.Node.DestroyChildren();
        foreach (var row in fixedLines)
            m_FixedTextGrid.Node.AddPartOrNone<zorGUI_Raid_FixedTextListItem>(FixedTextItem)?.DoShow(row);
        m_FixedTextGrid.Arrange();
    }

    void OnClick_FixedTextBtn() => SetActiveFixedText(!m_FixedTextBG.ActiveInTree);

    void OnClick_EmoticonBtn() => SetActiveEmoticon(!m_EmoticonBG.ActiveInTree);

    static void Rearrange(Grid grid, ScrollView scroll)
    {
        grid.Arrange();
        scroll.ResetPosition();
    }
}
