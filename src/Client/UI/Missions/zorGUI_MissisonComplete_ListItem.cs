namespace Dronefall.Client;

/// <summary>The toast of one completed mission. It removes itself.</summary>
public sealed class zorGUI_MissisonComplete_ListItem : ViewPart
{
    const float Lifetime = 4;

    /// <summary>The toast's place in its batch: 0 for the first, then 1, 2 and on.</summary>
    public int m_SortID;

    /// <summary>The mission shown.</summary>
    public zorTableMission.Mission m_MissionData = null!;

    Label m_Title = null!;
    Label m_Desc = null!;

    public void DoShow(zorTableMission.Mission mission, int sortId)
    {
        (m_SortID, m_MissionData) = (sortId, mission);
        m_Title.Text = mission.Get_View_name();
        m_Desc.Text = mission.Get_View_des();
        Start(DestoryItem());
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("Main_Label");
        m_Desc = Find<Label>("Sub_Label");
    }

    async Routine DestoryItem()
    {
        await Wait.Seconds(Lifetime);
        if (Node.IsAlive())
        {
            Node.SetParent(null);
            Node.Destroy();
        }
        zorGUISystem.Shown<zorGUILogic_MissionComplete>()?.CheckHide();
    }
}
