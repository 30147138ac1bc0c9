namespace Dronefall.Client;

// How low the lists reach: to the column's foot while no guide stands, above a band there while one does. And the
// season's rewards and the shop, which give way while a page lights the defence.
public sealed partial class zorGUILogic_ArenaMain
{
    /// <summary>The lists' frame, whose foot stops above the band.</summary>
    Node m_ListFrame = null!;

    /// <summary>The band below the frame as the view makes it, with the column's gap above it: two rows' pitch.</summary>
    const float BandHeight = 340;

    GuideBand m_Band = null!;

    /// <summary>
    /// The season's rewards and the shop beside the defence, whose place the page's hint takes: the column holds
    /// nothing else beside the defence, and the mission above it.
    /// </summary>
    HintGiveWay m_GiveWay = null!;

    void BindBand()
    {
        m_ListFrame = Find("List_Frame");
        m_Band = new(() => BandHeight, ReachBy);
        m_GiveWay = new([Find("Formation_Btn")], [Find("Reward_Btn"), Find("Shop_Btn")]);
    }

    /// <summary>Follows the guide: the band, the buttons that give way and the notice's words.</summary>
    void FollowTheGuide()
    {
        m_Band.Follow();
        m_GiveWay.Follow();
        if (m_NotInfo.Active)
            PlaceTheNotice();
    }

    /// <summary>The frame reaches lower or back, and the open list is laid out anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lengthen(m_ListFrame, m_MainPanel.Get<Panel>()!.BaseClip.Height, by);
        m_List?.Init();
    }
}
