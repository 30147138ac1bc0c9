namespace Dronefall.Engine;

/// <summary>A component that hears, in the physics step, of overlaps between a trigger and its node's colliders.</summary>
public interface ITriggerListener
{
    void OnOverlapBegan(Collider other) { }

    /// <summary>Called in every later step while the overlap lasts.</summary>
    void OnOverlapLasts(Collider other) { }

    /// <summary>Not called when one of the two is switched off or destroyed.</summary>
    void OnOverlapEnded(Collider other) { }
}

/// <summary>A component that hears when its node, as a body, strikes something solid, or is struck by a body.</summary>
public interface IImpactListener
{
    /// <param name="impact">The other collider, and the point of contact.</param>
    void OnImpact(Hit impact);
}

/// <summary>Passes physics messages to a node's components, the disabled ones too.</summary>
static class Listeners
{
    public static bool AnyOn<TListener>(Node node)
    {
        for (int i = 0; i < node.Components.Length; i++)
            if (node.Components[i] is TListener)
                return true;
        return false;
    }

    public static void Tell<TListener, T>(Node node, T news, Action<TListener, T> message)
    {
        for (int i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is not TListener listener || node.Components[i].IsGone())
                continue;
            try
            {
                message(listener, news);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, node);
            }
        }
    }
}
