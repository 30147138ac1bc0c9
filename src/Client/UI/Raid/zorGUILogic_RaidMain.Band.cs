namespace Dronefall.Client;

// How low the rankings reach: to the panel's foot while no guide stands, above a band there while one does; and the
// missions, which give way while a guide's page lights Quick Start, so that its hint stands right above it.
public sealed partial class zorGUILogic_RaidMain
{
    /// <summary>The rows that the rankings show more while the band at their foot is not kept for the guide.</summary>
    const int RowsIntoTheBand = 3;

    static readonly Vector2 RowPadding = new(0, 10);

    GuideBand m_Band = null!;

    Node m_QuickStart = null!,
        m_Missions = null!;

    void BindBand()
    {
        m_Band = new(() => RowsIntoTheBand * CUIListView.RowPitch(RankListItem, RowPadding), ReachBy);
        (m_QuickStart, m_Missions) = (Find("SpeedPlay_Btn"), Find("Missions"));
    }

    /// <summary>The list reaches lower or back, and the open tab is drawn anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lower(m_Panel, by / 2);
        Reach.Fill(m_Panel, m_Panel.Get<Panel>()!.BaseClip.Height, by);
        if (m_PageList is not null)
            LoadRaidRankRewardList();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_Band.Follow();
        m_Missions.SetActive(!GuideSpotlight.Lights(m_QuickStart));
    }
}
