namespace Dronefall.Client;

// How low the rune list reaches: down to the change button while no guide stands, above a band there while one does;
// and where it starts: right under the tabs, or lower while a guide's page lights the weapon cores' tab, with its hint
// between.
public sealed partial class zorGUILogic_EquipSocket
{
    /// <summary>The rows that the rune list shows more while the band at its foot is not kept for the guide.</summary>
    const int RowsIntoTheBand = 2;

    /// <summary>The rune list's spacing across and down.</summary>
    static readonly Vector2 RunePadding = new(20, 10);

    GuideBand m_Band = null!;

    /// <summary>
    /// How much lower the runes stand while a page lights the weapon cores' tab: room below the tabs for its hint,
    /// taken from the band kept for the guide at the list's foot.
    /// </summary>
    const float HintBand = 240;

    HintRoom m_HintRoom = null!;

    void BindBand()
    {
        m_Band = new(() => RowsIntoTheBand * CUIListView.RowPitch(zorGUI_MaterialItem.Small, RunePadding), ReachBy);
        m_HintRoom = new([Find("Tab01_Btn")], [m_Panel.Parent!], new(0, -HintBand));
    }

    /// <summary>The list reaches lower or back, and is drawn anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lower(m_Panel, by / 2);
        Reach.Fill(m_Panel, m_Panel.Get<Panel>()!.BaseClip.Height, by);
        if (m_RuneView is not null)
            LoadRuneList();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_Band.Follow();
        m_HintRoom.Follow();
    }
}
