namespace Dronefall.Client;

/// <summary>The toast of one completed mission. It removes itself.</summary>
public sealed class zorGUI_MissisonComplete_ListItem : ViewPart
{
    const float Lifetime = 4;

    public int m_SortID;

    /// <summary>The mission shown.</summary>
    public zorTableMission.Mission m_MissionData = null!;

    Label m_Title = null!;
    Label m_Desc = null!;

    /// <summary>When the toast goes, on the game's clock.</summary>
    double m_Ends;

    public void DoShow(zorTableMission.Mission mission, int sortId) => DoShow(mission, sortId, Lifetime);

    /// <summary>
    /// Stands in the place of a toast of another form, at once and to the end that toast had: the same mission, its
    /// place in the batch and its time left, with no pop as it shows, since the player sees the same toast change.
    /// </summary>
    public void TakeOver(zorGUI_MissisonComplete_ListItem toast)
    {
        DoShow(toast.m_MissionData, toast.m_SortID, (float)Math.Max(0, toast.m_Ends - Clock.ExactTime));
        foreach (var tween in Node.GetAllBelow<Tween>(includeInactive: true))
            if (tween.PlaysOnShow)
            {
                tween.PlaysOnShow = false;
                tween.Sample(1, finished: true);
                tween.Enabled = false;
            }
    }

    void DoShow(zorTableMission.Mission mission, int sortId, float lifetime)
    {
        (m_SortID, m_MissionData) = (sortId, mission);
        m_Title.Text = mission.Get_View_name();
        m_Desc.Text = mission.Get_View_des();
        m_Ends = Clock.ExactTime + lifetime;
        Start(DestoryItem(lifetime));
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("Main_Label");
        m_Desc = Find<Label>("Sub_Label");
    }

    async Routine DestoryItem(float lifetime)
    {
        await Wait.Seconds(lifetime);
        Node.SetParent(null);
        Node.Destroy();
        zorGUISystem.Shown<zorGUILogic_MissionComplete>()?.CheckHide();
    }
}
