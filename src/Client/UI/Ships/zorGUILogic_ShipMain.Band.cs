namespace Dronefall.Client;

// Where the gathering line stands while a guide speaks over the fleet: smaller, from its top, so that the guide's line
// stands whole in the band that opens between it and the lists, clear of their panels, where it would stand on the
// revenge list's heading. And the revenge list, which gives way while a guide's page lights the plunder targets.
public sealed partial class zorGUILogic_ShipMain
{
    /// <summary>
    /// The gathering line's size while a guide speaks: the band that opens below it, with the gap above the lists, holds
    /// the guide's line at its full width.
    /// </summary>
    const float GuideScale = 0.88f;

    /// <summary>The row of the gathering line's places.</summary>
    Node m_GatherLine = null!;

    bool m_Shrunk;

    /// <summary>
    /// The plunderers' rows beside the plunder targets, whose room the page's hint takes, as it does beside an empty
    /// list: above the targets stand their heading and the gathering line, and the screen's foot lies below them.
    /// </summary>
    HintGiveWay m_GiveWay = null!;

    void BindBand()
    {
        m_GatherLine = m_ShipDataList[0].m_BG.Parent!;
        // Each list's panel holds its heading along its top edge: the countdown stands in the plunder targets', the word
        // that no one has plundered in the revenge list's.
        foreach (var inHeading in (Node[])[m_AttackRemainTime.Node, m_DefenceEmpty])
            inHeading.Parent!.Parent!.GetOrAdd<HeadedPanel>();
        m_GiveWay = new([m_AttackScrollView], [m_DefenceScrollView]);
    }

    /// <summary>Follows the guide: the gathering line's size and the revenge list that gives way.</summary>
    void FollowTheGuide()
    {
        m_GiveWay.Follow();
        var wanted = zorGUILogic_Tutorial.Speaks;
        if (wanted == m_Shrunk)
            return;
        m_Shrunk = wanted;
        // The line keeps its top and its middle where they are.
        var parent = m_GatherLine.Parent!;
        var before = m_GatherLine.WidgetBounds(parent);
        m_GatherLine.LocalScale = new(wanted ? GuideScale : 1);
        var after = m_GatherLine.WidgetBounds(parent);
        m_GatherLine.LocalPosition += new Vector2(before.Center.X - after.Center.X, before.Max.Y - after.Max.Y).WithZ();
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
