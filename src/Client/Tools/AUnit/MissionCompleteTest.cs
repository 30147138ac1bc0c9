namespace Dronefall.Client;

/// <summary>Shows completed-mission toasts in a grid of its own, the highest sort id first.</summary>
public sealed class MissionCompleteTest : Component
{
    const string ToastName = "PF_MissisonComplete_ListItem";

    public Grid? m_Grid;
    public int m_SortID;

    public void ShowMissionData(zorTableMission.Mission aMissionData, int aSortID)
    {
        if (m_Grid.OrNull() is not { } grid)
            return;
        if (zorGUIResManager.Instance.GetUIRes(ToastName) is null)
            Log.Error("not finde ui res name: " + ToastName);
        else
            grid.Node.AddPart<zorGUI_MissisonComplete_ListItem>(ToastName).DoShow(aMissionData, aSortID);
        grid.Order = SortRewardGrid;
        grid.Arrange();
    }

    /// <summary>Higher sort ids come first.</summary>
    public static int SortRewardGrid(Node a, Node b) => SortIdOf(b).CompareTo(SortIdOf(a));

    static int SortIdOf(Node toast) => toast.Get<zorGUI_MissisonComplete_ListItem>()?.m_SortID ?? 0;
}
