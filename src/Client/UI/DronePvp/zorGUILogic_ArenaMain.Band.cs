namespace Dronefall.Client;

// How low the lists reach: to the column's foot while no guide stands, above a band there while one does.
public sealed partial class zorGUILogic_ArenaMain
{
    /// <summary>The lists' frame, whose foot stops above the band.</summary>
    Node m_ListFrame = null!;

    /// <summary>The band below the frame as the view makes it, with the column's gap above it: two rows' pitch.</summary>
    const float BandHeight = 340;

    GuideBand m_Band = null!;

    void BindBand()
    {
        m_ListFrame = Find("List_Frame");
        m_Band = new(() => BandHeight, ReachBy);
    }

    /// <summary>The frame reaches lower or back, and the open list is laid out anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lengthen(m_ListFrame, m_MainPanel.Get<Panel>()!.BaseClip.Height, by);
        m_List?.Init();
    }
}
