namespace Dronefall.Client;

// How low the missions reach: to the panel's foot while no guide stands, above a band there while one does; and where
// the day's missions stand: right under the day's bonus, or lower while a guide's page lights the bonus.
public sealed partial class zorGUILogic_Mission
{
    /// <summary>
    /// How much lower each list reaches while no guide stands, by whole rows, so that it shows whole rows only either
    /// way: the daily list, under the day's bonus, shows two rows with a guide and four without, the others three and
    /// six.
    /// </summary>
    const float DailyBand = 280,
        TotalBand = 420;

    /// <summary>The lists' heights as the view makes them: whole rows and the list's soft edges.</summary>
    const float DailyHeight = 298,
        TotalHeight = 438;

    /// <summary>
    /// How much lower the day's missions stand while a page lights the day's bonus: room under the bonus for its hint,
    /// taken from the band at the panel's foot.
    /// </summary>
    const float BonusHintRoom = 160;

    GuideBand m_Band = null!;
    HintRoom m_BonusHint = null!;

    /// <summary>The band follows the daily list; the others reach by their own share of it.</summary>
    void BindBand()
    {
        m_Band = new(() => DailyBand, ReachBy);
        m_BonusHint = new([m_SpecialMission], [m_DailyPage], new(0, -BonusHintRoom));
    }

    /// <summary>Both lists reach lower or back, and the open one is drawn anew to fill it.</summary>
    void ReachBy(float by)
    {
        var (reached, share) = (by > 0 ? 0 : 1, by / DailyBand);
        Reach.Lengthen(m_DailyPage, DailyHeight + reached * DailyBand, by);
        Reach.Lengthen(m_TotalPage, TotalHeight + reached * TotalBand, share * TotalBand);
        if (m_MissionDataList.Count > 0)
            BuildList();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_Band.Follow();
        m_BonusHint.Follow();
    }
}
