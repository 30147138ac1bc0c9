namespace Dronefall.Client;

// Where the list stands: right under the tabs, or lower while a guide's page lights the ranking's tab, with its hint
// between. And how low it reaches: four whole rows while no guide stands, three while one does, above a band at the
// frame's foot that holds the guide's line in two rows, as a pilot's name as long as names may be wraps it.
public sealed partial class zorGUILogic_ArenaVSMain
{
    /// <summary>
    /// How much lower the list stands while a page lights the ranking's tab: room below the tab for its hint, as far
    /// from the first row as from the tab, so that it reads with the tab rather than lying on the row. The empty foot
    /// of the list's frame, which the list's four whole rows leave, gives most of it; the rest of the list's reach
    /// below the frame stays empty, as the page shows the ranking's one sample row.
    /// </summary>
    const float HintBand = 184;

    /// <summary>The rows that the list shows more while the band at its foot is not kept for the guide.</summary>
    const int RowsIntoTheBand = 1;

    HintRoom m_HintRoom = null!;

    GuideBand m_Band = null!;

    void BindBand()
    {
        m_HintRoom = new([Find("Tab01_Btn")], [Find("Page_01_Panel")], new(0, -HintBand));
        // The view reaches to the fourth row; the band starts kept, and the list reaches into it while no guide stands.
        var rows = RowsIntoTheBand * CUIListView.RowPitch(m_PF_ArenaVSListItem, RowPadding);
        ReachBy(-rows);
        m_Band = new(() => rows, ReachBy);
    }

    /// <summary>The list reaches lower or back, and the open tab is laid out anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lower(m_Panel.Node, by / 2);
        Reach.Fill(m_Panel.Node, m_Panel.Node.Get<Panel>()!.BaseClip.Height, by);
        m_List?.Init();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_Band.Follow();
        m_HintRoom.Follow();
    }
}
