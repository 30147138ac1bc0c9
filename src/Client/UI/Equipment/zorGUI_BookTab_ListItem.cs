namespace Dronefall.Client;

/// <summary>A sub tab of the equipment book: one book group, or all of the tab's items.</summary>
public sealed class zorGUI_BookTab_ListItem : ViewPart
{
    public Node m_Tab = null!;
    public int m_GroupID;

    Node m_TabActive = null!;
    Label m_TabName = null!;
    Label m_TabActiveName = null!;

    public void SetName(string name) => m_TabName.Text = m_TabActiveName.Text = name;

    public void SetHighlight(bool shown) => m_TabActive.SetActive(shown);

    protected override void Bind()
    {
        m_Tab = Find("BookTab_Background");
        m_TabActive = Find("BookTab_Active");
        m_TabName = Find<Label>("BookTab_Label");
        m_TabActiveName = Find<Label>("BookTab_ActiveLabel");
        Node.SetActive(true);
    }
}
