/*
 * Turns one mission entry into a list row. Bind looks up the widgets, so it has to run before
 * SetData, which writes the title, progress and bonus and passes a collection on to ShowTeam for
 * its drone icons. Each SetData first hides what only some missions show, so the same row can be
 * filled again with another entry.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>A drone mission: its goal and progress, its bonus and, for a collection, the drones that it asks for.</summary>
public sealed class zorGUI_DroneMission_ListItem : ViewPart
{
    static readonly Color CompleteColour = Color.FromBytes(110, 173, 126);
    static readonly Color OpenColour = Color.FromBytes(131, 46, 46);

    Label m_TitleLabel = null!;
    Label m_CollectionTitleLabel = null!;
    Label m_SubLabel = null!;
    Node m_ListBG = null!;
    Grid m_Grid = null!;

    public void SetData(zorGUILogic_DroneMission.ShowMissionData entry)
    {
        var mission = entry.m_MissionData;
        m_ListBG.SetActive(false);
        // A completed mission counts as exactly at its goal, without asking for the live value:
        // with a goal of 5 it reads 5/5.
        var progress = entry.m_Complete ? mission.m_Mission_value : GetDroneMissionValue(mission);
        var isCollection = mission.m_Mission_type == DroneMissionType.Collection;
        // Both titles are hidden before one is shown, or a row refilled with the other kind of
        // mission would show two.
        foreach (var label in new[] { m_TitleLabel, m_CollectionTitleLabel })
        {
            label.Color = entry.m_Complete ? CompleteColour : OpenColour;
            label.SetShown(false);
        }
        var title = isCollection ? m_CollectionTitleLabel : m_TitleLabel;
        title.Text = $"{mission.GetView_des()} ({progress}/{mission.m_Mission_value})";
        title.SetShown(true);
        m_SubLabel.Text = DroneFacts.Bonus(mission.m_Option_type, mission.m_Value, mission.m_Sign_type);
        if (isCollection)
            ShowTeam(mission);
    }

    protected override void Bind()
    {
        m_TitleLabel = Find<Label>("Title_Label");
        m_CollectionTitleLabel = Find<Label>("Collection_Title_Label");
        m_SubLabel = Find<Label>("Sub_Label");
        m_ListBG = Find("List");
        m_Grid = Find<Grid>("Grid");
    }

    /// <summary>The wanted drones, each under a lock until it is owned at its grade or above.</summary>
    void ShowTeam(zorTableDroneMission.DroneMission mission)
    {
        m_Grid.Node.DestroyChildren();
        foreach (var member in zorTableDroneMission.Instance.GetDroneTeamListByID(mission.m_Id))
        {
            // A member is resolved for the selected character; one that yields no drone is
            // skipped, so the grid may hold fewer icons than the team has members.
            if (DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, member) is not { } drone)
                continue;
            var icon = m_Grid.Node.AddPart<zorGUI_DroneSlot>(Small);
            icon.DoShow();
            icon.SetData(DroneIconState.Drone_Mission, drone.m_Index);
            icon.m_LockBG.SetActive(!drone.IsCollected);
        }
        m_ListBG.SetActive(true);
        m_Grid.Arrange();
    }
}
