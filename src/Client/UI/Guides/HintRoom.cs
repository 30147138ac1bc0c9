namespace Dronefall.Client;

/// <summary>
/// Parts of a screen that move aside while a guide's page lights an area beside them, so that the page's hint stands
/// between, right by what it points at; they come back once the page moves on.
/// </summary>
/// <param name="lit">The areas whose lighting opens the room.</param>
/// <param name="moved">What stands beside them and moves.</param>
/// <param name="by">How far they move, up and right: the room that the hint takes.</param>
public sealed class HintRoom(Node[] lit, Node[] moved, Vector2 by)
{
    Vector2 m_MovedBy;

    /// <summary>Follows the guide: called on every frame while the screen is up.</summary>
    public void Follow()
    {
        var wanted = Array.Exists(lit, GuideSpotlight.Lights) ? by : Vector2.Zero;
        if (wanted == m_MovedBy)
            return;
        foreach (var part in moved)
            part.LocalPosition += (wanted - m_MovedBy).WithZ();
        m_MovedBy = wanted;
    }
}

/// <summary>
/// Parts of a screen that give way while a guide's page lights an area beside them, so that the page's hint stands in
/// their place, right by what it points at, where the screen has no room to move them to; those that were shown come
/// back once the page moves on.
/// </summary>
/// <param name="lit">The areas whose lighting opens the room.</param>
/// <param name="hidden">What stands beside them and gives way.</param>
public sealed class HintGiveWay(Node[] lit, Node[] hidden)
{
    /// <summary>What was shown when the page came and is hidden while it stands.</summary>
    Node[]? m_Hidden;

    /// <summary>Follows the guide: called on every frame while the screen is up.</summary>
    public void Follow()
    {
        var wanted = Array.Exists(lit, GuideSpotlight.Lights);
        if (wanted == (m_Hidden is not null))
            return;
        if (wanted)
        {
            m_Hidden = Array.FindAll(hidden, part => part.Active);
            foreach (var part in m_Hidden)
                part.SetActive(false);
            return;
        }
        foreach (var part in m_Hidden!)
            part.SetActive(true);
        m_Hidden = null;
    }
}
