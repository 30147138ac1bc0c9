namespace Dronefall.Client;

/// <summary>
/// A band at the foot of a list that is kept free while a guide stands over the screen, so that the guide's hints
/// cover none of the rows; while none stands, the list reaches down into it by whole rows. The guide's line, placed
/// before the band opened, takes its place anew in the room that the band gives.
/// </summary>
/// <param name="rows">How much lower the list reaches while no guide stands, asked once.</param>
/// <param name="reach">Lets the list reach lower, or back up, by the difference.</param>
public sealed class GuideBand(Func<float> rows, Action<float> reach)
{
    float? m_Rows;
    float m_Reached;

    /// <summary>Follows the guide: called on every frame while the screen is up.</summary>
    public void Follow()
    {
        var wanted = zorGUILogic_Tutorial.Stands ? 0 : m_Rows ??= rows();
        if (wanted == m_Reached)
            return;
        var by = wanted - m_Reached;
        m_Reached = wanted;
        reach(by);
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
