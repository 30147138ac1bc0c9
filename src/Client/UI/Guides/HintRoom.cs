namespace Dronefall.Client;

/// <summary>
/// Parts of a screen that stand lower while a guide's page lights an area above them, so that the page's hint stands
/// between, right by what it points at; they come back up once the page moves on.
/// </summary>
/// <param name="lit">The area whose lighting opens the room.</param>
/// <param name="lowered">What stands under it and moves down.</param>
/// <param name="by">How far they move down: the room that the hint takes.</param>
public sealed class HintRoom(Node lit, Node[] lowered, float by)
{
    float m_LoweredBy;

    /// <summary>Follows the guide: called on every frame while the screen is up.</summary>
    public void Follow()
    {
        var wanted = GuideSpotlight.Lights(lit) ? by : 0;
        if (wanted == m_LoweredBy)
            return;
        foreach (var part in lowered)
            part.LocalPosition += Vector3.UnitY * (m_LoweredBy - wanted);
        m_LoweredBy = wanted;
    }
}
