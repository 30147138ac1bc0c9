namespace Dronefall.Client;

// How low the rankings reach: to the panel's foot while no guide stands, above a band there while one does.
public sealed partial class zorGUILogic_RaidMain
{
    /// <summary>The rows that the rankings show more while the band at their foot is not kept for the guide.</summary>
    const int RowsIntoTheBand = 3;

    static readonly Vector2 RowPadding = new(0, 10);

    GuideBand m_Band = null!;

    void BindBand() => m_Band = new(() => RowsIntoTheBand * CUIListView.RowPitch(RankListItem, RowPadding), ReachBy);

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
        if (IsShown)
            m_Band.Follow();
    }
}
