using System.Diagnostics.CodeAnalysis;

namespace Dronefall.Engine;

/// <summary>A node or a component: something that counts as absent once it is destroyed.</summary>
public abstract class Entity
{
    /// <summary>True from the call to <see cref="Destroy()"/> on. Fields stay readable and calls stay harmless.</summary>
    public bool IsDestroyed { get; private protected set; }

    public abstract void Destroy();

    /// <summary>Lives on for the given scaled seconds. A second call can bring the end closer but not postpone it.</summary>
    public void Destroy(float delay)
    {
        if (delay > 0)
            World.Start(DestroyAfter(delay));
        else
            Destroy();
    }

    async Routine DestroyAfter(float delay)
    {
        await Wait.Seconds(delay);
        Destroy();
    }
}

/// <summary>The one way to ask whether a remembered node or component is still there.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static bool IsGone([NotNullWhen(false)] this Entity? entity) => !entity.IsAlive();

    /// <summary>Null for a destroyed entity, which makes <c>?.</c> and <c>??</c> safe to use on the result.</summary>
    public static T? OrNull<T>(this T? entity)
        where T : Entity => entity.IsAlive() ? entity : null;
}
