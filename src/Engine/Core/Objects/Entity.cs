using System.Diagnostics.CodeAnalysis;

namespace Dronefall.Engine;

/// <summary>A node or a component: something that counts as absent once it is destroyed.</summary>
public abstract class Entity
{
    /// <summary>The wait for a delayed end, and when it is due; let go of once the entity goes, however it goes.</summary>
    (Routine Routine, double Due)? _delayedEnd;

    /// <summary>True from the call to <see cref="Destroy()"/> on. Fields stay readable and calls stay harmless.</summary>
    public bool IsDestroyed
    {
        get;
        private protected set
        {
            field = value;
            if (value)
                EndTheWait();
        }
    }

    public abstract void Destroy();

    /// <summary>
    /// Lives on for the given scaled seconds. A second call can bring the end closer but not postpone it. The wait
    /// belongs to no scene, so it is stopped once the entity goes sooner, as with its scene: else it would hold the
    /// entity, and through it the whole scene that it was part of, until it was due.
    /// </summary>
    public void Destroy(float delay)
    {
        if (delay <= 0)
        {
            Destroy();
            return;
        }
        if (IsDestroyed)
            return;
        var due = Clock.ExactTime + delay;
        if (_delayedEnd is { } waiting && waiting.Due <= due)
            return;
        EndTheWait();
        var wait = DestroyAfter(delay);
        _delayedEnd = (wait, due);
        World.Start(wait);
    }

    async Routine DestroyAfter(float delay)
    {
        await Wait.Seconds(delay);
        Destroy();
    }

    void EndTheWait()
    {
        _delayedEnd?.Routine.Stop();
        _delayedEnd = null;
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
