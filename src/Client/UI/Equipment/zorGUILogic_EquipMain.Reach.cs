namespace Dronefall.Client;

// How low the list reaches: above the band at the screen's foot at rest, as low as a growth window while it picks, to
// whole rows of either size.
public sealed partial class zorGUILogic_EquipMain
{
    /// <summary>
    /// How much lower the list reaches while it picks material for a growth window, whose panel beside it stands as
    /// low as the screen allows. At rest the list and the stats end above a band at the screen's foot, which the
    /// guide's words and hints and the gear score's notice take, so that they cover none of the pieces or the stats.
    /// It is one row of small pieces, so that the list shows whole rows either way.
    /// </summary>
    const float PickerReach = 147;

    /// <summary>
    /// How much the list's reach differs with big pieces, whose rows stand 223 apart where small ones stand 147: at rest
    /// the list is shorter and holds two whole rows of them, while it picks it reaches lower and holds three, and
    /// neither shows a sliver of the next row at its foot, nor of the first at its top once turned to its end.
    /// </summary>
    const float BigAtRest = -33,
        BigPicking = 43;

    /// <summary>The list's frame and the area within it that holds the list, its empty note and the transcend lock.</summary>
    Node m_ListFrame = null!,
        m_ListArea = null!;

    /// <summary>How much lower than the view made it the list reaches now.</summary>
    float m_Reach;

    void BindReach()
    {
        m_ListFrame = Find("List_Frame");
        m_ListArea = Find("List_Area");
        m_Reach = 0;
    }

    /// <summary>
    /// Lets the list's frame reach lower or back by the difference, its tabs staying where they are: the bottom bar
    /// moves down with the frame's foot, and whatever fills the list's area, its clip too, grows with it.
    /// </summary>
    void ReachForState()
    {
        var big = m_SlotSizeState == SlotSizeState.Big;
        var reach =
            IsPicking ? PickerReach + (big ? BigPicking : 0)
            : big ? BigAtRest
            : 0;
        var by = reach - m_Reach;
        if (by == 0)
            return;
        m_Reach = reach;
        // The area, not the list's clip, which stands a rim in from its top: the empty note and the transcend lock
        // fill the area, and would stay short of the rows that the grown clip shows.
        var area = m_ListArea.Get<Widget>()!.Height;
        Reach.Lower(m_ListFrame, by / 2);
        Reach.Grow(m_ListFrame, by);
        Reach.Lower(m_TabEquip.Parent!, -by / 2);
        Reach.Lower(m_BottomBtns, by / 2);
        Reach.Fill(m_ListArea, area, by);
    }
}
