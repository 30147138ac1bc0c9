namespace Dronefall.Client;

/// <summary>A sub tab of the equipment book with a single name, which a view may carry; the book makes none itself.</summary>
public sealed class zorGUI_BookGroupTab_ListItem : ViewPart
{
    public int m_GroupID;

    Label? m_TabName;
    Node? m_ActiveBtn;

    public void DoShow(zorGUILogic_BookEquip.EquipByGroupData group)
    {
        m_GroupID = group.m_GroupID;
        m_TabName.OrNull()?.Text = Str(group.m_GroupNameString);
    }

    public void SetActiveBtn(bool active) => m_ActiveBtn.OrNull()?.SetActive(active);

    public void OnClick_ActiveBtn()
    {
        if (zorMainSystem.CurrentState == GameState.BookEquip)
            zorGUISystem.Get<zorGUILogic_BookEquip>()?.ChangeSubTab(m_GroupID);
        else
            Log.Error($"GameStage is : {zorMainSystem.CurrentState}");
    }

    protected override void Bind()
    {
        m_TabName = Node.Find("Label")?.Get<Label>();
        m_ActiveBtn = Node.Find("ActiveBtn");
        Node.SetActive(true);
        Node.OnClick(OnClick_ActiveBtn);
    }
}
