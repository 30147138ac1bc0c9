namespace Dronefall.Client;

/// <summary>What volumes, buffs and projectiles all do with their nodes.</summary>
public static class SkillObjects
{
    /// <summary>Makes a node weightless and its collider a trigger, which it gives back.</summary>
    public static Collider? MakeTrigger(this Node node)
    {
        node.Get<Body>()?.Falls = false;
        var collider = node.Get<Collider>();
        collider?.IsTrigger = true;
        return collider;
    }

    /// <summary>An active copy of a template, with the template's pose below the parent.</summary>
    public static Node ShowCopy(this Node template, Node? parent) =>
        template.Copy(parent, static copy => copy.SetActive(true));

    /// <summary>Has the director play an effect where a node is. Awaiting the result is up to the caller.</summary>
    public static Routine PlayHere(this Node place, zorGameSystem.EffectData effect, Vector3 dir, zorActor? attacker) =>
        zorGameSystem.Existing is { } director
            ? director.Run(director.PlayEffect(null, effect, place.Position, dir, attacker.OrNull()))
            : Routine.Done;
}
