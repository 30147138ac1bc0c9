namespace Dronefall.Client;

/// <summary>Shows completed-mission toasts in a grid of its own, the highest sort id first.</summary>
public sealed class MissionCompleteTest : Component
{
    public Grid? m_Grid;
    public int m_SortID;

    public void ShowMissionData(zorTableMission.Mission aMissionData, int aSortID)
    {
        if (m_Grid.OrNull() is { } grid)
            zorGUILogic_MissionComplete.AddToast(grid, aMissionData, aSortID);
    }
}
