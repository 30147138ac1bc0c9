namespace Dronefall.Client;

// Where the summary and the escorts stand while a guide speaks over the result: the summary higher and the shown
// escorts at the right end of its foot, so that the guide's line stands at the foot between the hero and them, or below
// two of them.
public sealed partial class zorGUILogic_IngameResult
{
    /// <summary>
    /// How much higher the summary stands while a guide speaks beside a shown escort: the line at its foot, as tall as
    /// its words need in the room left of the escort, stays clear of the rewards above it.
    /// </summary>
    const float GuideLift = 72;

    /// <summary>
    /// How much higher the summary stands while a guide speaks beside two escorts, which fill the foot's row: the line
    /// stands whole below them, between the hero and the buttons.
    /// </summary>
    const float GuidePairLift = 120;

    Node m_Summary = null!;
    Node m_Escorts = null!;
    float m_Lifted;
    float m_EscortsMoved;

    void BindBand()
    {
        m_Summary = Find("Summary");
        m_Escorts = Find("Escorts");
    }

    /// <summary>Follows the guide: called on every frame while the result is up.</summary>
    void FollowTheGuide()
    {
        var shown = m_Escorts.Children.LastOrDefault(card => card.Active);
        var speaks = zorGUILogic_Tutorial.Stands && shown is not null;
        var pair = speaks && m_Escorts.Children.Count(card => card.Active) > 1;
        var lift =
            pair ? GuidePairLift
            : speaks ? GuideLift
            : 0;
        // The shown cards as they stand, their last one's right edge at the row's.
        var moved = speaks
            ? m_EscortsMoved + m_Escorts.Get<Widget>()!.Box.Max.X - shown!.WidgetBounds(m_Escorts).Max.X
            : 0;
        if (lift == m_Lifted && MathF.Abs(moved - m_EscortsMoved) < 1)
            return;
        foreach (var part in m_Summary.Children)
            part.LocalPosition += Vector3.UnitY * (lift - m_Lifted);
        foreach (var card in m_Escorts.Children)
            card.LocalPosition += Vector3.UnitX * (moved - m_EscortsMoved);
        (m_Lifted, m_EscortsMoved) = (lift, moved);
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
