/*
 * Shows a popup whose grid of rows is emptied each time it opens, and binds the parts of one such
 * row. DoShow clears the grid, rewinds and arranges it, then shows the view. A selection mark is
 * taken off through the static SetSelectOff, which finds the bound window and has it unmark every
 * row below its grid.
 */
namespace Dronefall.Client;

/// <summary>
/// The list of servers, for a publisher that supplies one. None does, so its list stays empty and its view says that
/// there is one server.
/// </summary>
public sealed class zorGUILogic_ServerSelectPopup : WindowLogic
{
    public Node? m_ServerListItemModel;

    ScrollView m_Panel = null!;
    Grid m_Grid = null!;

    protected override string ViewName => "FrmServerSelectPopup";

    public void DoShow()
    {
        // The children are copied to a list first, so that destroying a row cannot disturb the
        // walk over them.
        foreach (var row in m_Grid.Node.Children.ToList())
            row.Destroy();
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        ShowView();
    }

    /// <summary>
    /// Inactive rows are included, so that a hidden row does not come back still marked.
    /// </summary>
    public void SetSelectEffectOff() =>
        m_Grid.Node.GetAllBelow<zorGUI_ServerSelect_ListItem>(includeInactive: true).ForEach(row => row.Unmark());

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Server_Panel");
        m_Grid = Find<Grid>("Server_Grid");
        OnClick("Okay_Btn", DoHide);
    }
}

/// <summary>One server in that list.</summary>
public sealed class zorGUI_ServerSelect_ListItem : ViewPart
{
    public string m_ServerID = "";
    public Sprite m_ServerIcon = null!;
    public Label m_ServerState = null!;
    public Label m_ServerName = null!;
    public Label m_ServerAccess = null!;

    Node? m_ServerSelect;

    /// <summary>
    /// Does nothing while the window is not bound.
    /// </summary>
    public static void SetSelectOff() => zorGUISystem.Bound<zorGUILogic_ServerSelectPopup>()?.SetSelectEffectOff();

    public void Unmark() => m_ServerSelect.OrNull()?.SetActive(false);

    protected override void Bind()
    {
        m_ServerIcon = Find<Sprite>("Server_Icon");
        m_ServerState = Find<Label>("Server_State_Label");
        m_ServerName = Find<Label>("Server_Name_Label");
        m_ServerAccess = Find<Label>("Server_Select_Label");
        m_ServerSelect = Find("Server_Select");
        Node.SetActive(true);
    }
}
