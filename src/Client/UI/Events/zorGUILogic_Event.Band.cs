namespace Dronefall.Client;

// Where the missions stand while a guide speaks over the board: smaller, from the foot of their page, so that the guide's
// line stands whole in the band that opens between them and the heading, where it would stand on the heading's band.
public sealed partial class zorGUILogic_Event
{
    /// <summary>
    /// The missions' size while a guide speaks: the band that opens above them, with the gap under the heading, holds a
    /// line of two rows at the board's width.
    /// </summary>
    const float GuideScale = 0.8f;

    Node m_Missions = null!;
    bool m_Shrunk;

    void BindBand() => m_Missions = Find("Page01_Panel");

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        var wanted = zorGUILogic_Tutorial.Speaks && m_Missions.ActiveInTree;
        if (wanted == m_Shrunk)
            return;
        m_Shrunk = wanted;
        // The page keeps its foot and its middle where they are.
        var parent = m_Missions.Parent!;
        var box = m_Missions.Get<Panel>()!.BaseClip;
        var before = m_Missions.Convert(box, parent);
        m_Missions.LocalScale = new(wanted ? GuideScale : 1);
        var after = m_Missions.Convert(box, parent);
        m_Missions.LocalPosition += new Vector2(before.Center.X - after.Center.X, before.Y - after.Y).WithZ();
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
