namespace Dronefall.Client;

// Where the list stands: right under the tabs, or lower while a guide's page lights the ranking's tab, with its hint
// between.
public sealed partial class zorGUILogic_ArenaVSMain
{
    /// <summary>
    /// How much lower the list stands while a page lights the ranking's tab: room below the tab for its hint, as far
    /// from the first row as from the tab, so that it reads with the tab rather than lying on the row. The empty foot
    /// of the list's frame, which the list's four whole rows leave, gives most of it; the rest of the list's reach
    /// below the frame stays empty, as the page shows the ranking's one sample row.
    /// </summary>
    const float HintBand = 184;

    HintRoom m_HintRoom = null!;

    void BindBand() => m_HintRoom = new([Find("Tab01_Btn")], [Find("Page_01_Panel")], new(0, -HintBand));

    protected override void OnUpdate()
    {
        if (IsShown)
            m_HintRoom.Follow();
    }
}
