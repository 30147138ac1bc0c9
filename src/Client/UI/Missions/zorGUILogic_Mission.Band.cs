namespace Dronefall.Client;

// How low the missions reach: to the panel's foot while no guide stands, above a band there while one does.
public sealed partial class zorGUILogic_Mission
{
    /// <summary>
    /// The band below the lists as the view makes them: the daily list shows two whole rows above it, under the
    /// day's bonus, and the others three.
    /// </summary>
    const float BandHeight = 386;

    /// <summary>The lists' heights as the view makes them.</summary>
    const float DailyHeight = 290,
        TotalHeight = 478;

    GuideBand m_Band = null!;

    void BindBand() => m_Band = new(() => BandHeight, ReachBy);

    /// <summary>Both lists reach lower or back, and the open one is drawn anew to fill it.</summary>
    void ReachBy(float by)
    {
        var reached = by > 0 ? 0 : BandHeight;
        Reach.Lengthen(m_DailyPage, DailyHeight + reached, by);
        Reach.Lengthen(m_TotalPage, TotalHeight + reached, by);
        if (m_MissionDataList.Count > 0)
            ShowMissionDataList();
    }

    protected override void OnUpdate()
    {
        if (IsShown)
            m_Band.Follow();
    }
}
