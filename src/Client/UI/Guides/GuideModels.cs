namespace Dronefall.Client;

/// <summary>Turns a model into a figure that stands in a guide's window.</summary>
public static class GuideModels
{
    public const string TalkMotion = "Tuto_1";

    /// <summary>The figure is still inactive, so that it can be dressed.</summary>
    public static zorActor Make(Node model, Node parent, float scale)
    {
        var copy = model.Copy(parent, node => node.SetActive(false));
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, new(scale));
        copy.Get<NavigationAgent>()?.Enabled = false;
        return copy.GetOrAdd<zorActor>();
    }

    public static void Show(zorActor actor, ActorPlayerType type, int tableId, string motion)
    {
        actor.Node.SetActive(true);
        actor.DoInit(type, GameTeamType.Red, tableId, 1, null);
        actor.SetVisibleRenderer(true);
        actor.m_NavMeshAgent.OrNull()?.Enabled = false;
        actor.Motion(motion, true);
    }
}
