/*
 * Moves a dropped coin or item in two stages, out to a landing spot and then to the centre player.
 * DoPlay starts the flight and needs m_MapTarget set beforehand; OnUpdate moves the drop each
 * frame until OnArrive and later OnFinish change its course. The finished drop is only marked, and
 * the next update destroys it.
 */
namespace Dronefall.Client;

/// <summary>A coin or an item that flies out of a defeated actor, lands, and homes in on the player.</summary>
public sealed class zorDropObject : Component
{
    const string SpinClip = "Drop_Coin_Gold";
    const float SpinFadeSeconds = 0.01f;
    const float LandingDistance = 0.1f;
    const float PickUpDistance = 0.8f;

    public bool m_AutoDestroy;
    public State m_State;
    public float m_TotalDistance;

    /// <summary>Seconds spent on the way to the player.</summary>
    public float m_StartTime;
    public Vector3 m_MapTarget;
    public float m_GoMapDamping = 8;

    /// <summary>A factor on the speed, over the share of the way that is left.</summary>
    public Curve m_GoMapSpeed = new();
    public float m_GoCenterDamping = 15;

    /// <summary>A factor on the speed, over seconds.</summary>
    public Curve m_GoCenterSpeed = new();
    public zorSkillDamage.EffectData m_GoCenterArriveEffect = new();

    public enum State
    {
        None,
        MoveWorld,
        Homecoming,
    }

    public void DoPlay() => SetState(State.MoveWorld);

    public void SetState(State state)
    {
        m_State = state;
        // The full distance is measured once at take-off, as the base for the share still left.
        if (state == State.MoveWorld)
            m_TotalDistance = Vector3.Distance(Node.Position, m_MapTarget);
        else if (state == State.Homecoming)
            m_StartTime = 0;
    }

    public void OnArrive() => SetState(State.Homecoming);

    public void OnFinish()
    {
        // The effect runs on the player, because the drop itself is about to be destroyed.
        if (
            zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player
            && player.m_MotionContorller.OrNull() is { } motions
        )
            player.Start(motions.PlayEffect(m_GoCenterArriveEffect, null, null));
        m_AutoDestroy = true;
    }

    protected override void OnFirstFrame()
    {
        if (Node.Get<ClipPlayer>() is not { } player || player[SpinClip] is not { } spin)
            return;
        // A random starting point keeps drops from spinning in step.
        spin.NormalizedTime = Dice.Looks.Range(0, spin.Length / 2);
        player.CrossFade(SpinClip, SpinFadeSeconds);
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
        else if (m_State == State.MoveWorld)
            FlyOut();
        else if (m_State == State.Homecoming)
            FlyHome();
    }

    /// <summary>
    /// Matches the increment in DoCreateDrop and frees a place under the limit on living drops.
    /// </summary>
    protected override void OnDestroyed() => zorGameSystem.Existing?.m_DropCoinTotalCount -= 1;

    /// <summary>
    /// The curve is read from 1 at take-off down towards 0: with 2.5 of 10 units left, at 0.25. A
    /// curve with fewer than two keys counts as a factor of 1.
    /// </summary>
    void FlyOut()
    {
        float left = Vector3.Distance(Node.Position, m_MapTarget);
        if (left < LandingDistance)
            OnArrive();
        else
            FlyTowards(m_MapTarget, m_GoMapDamping, m_GoMapSpeed, left / m_TotalDistance);
    }

    void FlyHome()
    {
        // Read anew each frame, so the drop follows a moving player. Without a game system it
        // heads for the origin.
        var player = zorGameSystem.Existing?.GetCenterPlayerPosition() ?? Vector3.Zero;
        m_StartTime += Clock.SmoothDelta;
        if (Vector3.Distance(Node.Position, player) < PickUpDistance)
            OnFinish();
        else
            FlyTowards(player, m_GoCenterDamping, m_GoCenterSpeed, m_StartTime);
    }

    /// <summary>The path bends around the world's origin.</summary>
    void FlyTowards(Vector3 target, float damping, Curve speed, float at) =>
        Node.Position = Maths.Slerp(
            Node.Position,
            target,
            (speed.Keys.Count > 1 ? speed.At(at) : 1) * damping * Clock.Delta
        );
}
