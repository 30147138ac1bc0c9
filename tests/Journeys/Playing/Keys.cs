using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// Fighting by the keys, as a player does who only looks at the screen.
public sealed partial class Player
{
    /// <summary>How often the player looks again and changes the keys held.</summary>
    const float SteeringSeconds = 0.1f;

    /// <summary>Nearer than this, a foe is struck rather than walked to.</summary>
    const float StrikingDistance = 3;

    /// <summary>On the way to a goal, only a foe this near is fought: one farther off may stand behind a shut door.</summary>
    const float TurningAsideDistance = 12;

    /// <summary>How far the way of a walk may stray from what its keys name on the screen.</summary>
    const float StrayDegrees = 10;

    /// <summary>Beyond 22.5 degrees off a key's way, the neighbouring key is held with it.</summary>
    static readonly float DiagonalSlope = MathF.Tan(22.5f * Maths.ToRadians);

    static readonly (Key Key, Vector3 Way)[] Walks =
    [
        (Key.W, Vector3.Forward),
        (Key.S, -Vector3.Forward),
        (Key.D, Vector3.Right),
        (Key.A, -Vector3.Right),
    ];

    readonly HashSet<Key> _heldKeys = [];

    /// <summary>
    /// Whether the hero is walked straight at the foe or the beacon, as a new player who only looks at the screen walks,
    /// rather than round what stands in the way.
    /// </summary>
    public bool WalksStraight { get; set; }

    /// <summary>
    /// For a while, walks with W, A, S and D towards the nearest foe (with a goal, only a near one) and holds the attack
    /// key when it is near, pressing it anew once the hero has let go of its attack; with no foe, walks to the goal, or
    /// else to the beacon that is lit. The keys stay held until they change or <see cref="LetGoOfKeys"/>. It fails when a held walk does not lead where its keys name on the
    /// screen, or the camera turns under it by itself.
    /// </summary>
    public void FightByKeys(float seconds, Vector3? goal = null)
    {
        for (var left = seconds; left > 0; left -= SteeringSeconds)
        {
            var keys = KeysForNow(goal);
            // A knock, or a skill, lets go of the attack that the key held; the hero then stands, and a player presses
            // the key again.
            if (_heldKeys.Contains(Key.J) && CenterPlayer.Actor is { m_InputAttackPress: false })
                keys = [.. keys.Where(key => key != Key.J)];
            var before = WalkSample();
            var isSameWalk = HoldKeys(keys);
            journey.Seconds(SteeringSeconds);
            if (isSameWalk && before is { } start && WalkSample() is { } end)
                AssertTheWalkIsSteady(start, end);
        }
    }

    public void LetGoOfKeys() => HoldKeys([]);

    /// <summary>The keys that move the hero on the screen from one point to another, as the camera shows them.</summary>
    public static Key[] KeysTowards(Vector3 from, Vector3 to)
    {
        if (ViewOf(from) is not { } view)
            return [];
        var way = (to - from).Flat;
        var (ahead, across) = (Vector3.Dot(way, view.Forward), Vector3.Dot(way, view.Right));
        List<Key> keys = [];
        if (MathF.Abs(ahead) > MathF.Abs(across) * DiagonalSlope)
            keys.Add(ahead > 0 ? Key.W : Key.S);
        if (MathF.Abs(across) > MathF.Abs(ahead) * DiagonalSlope)
            keys.Add(across > 0 ? Key.D : Key.A);
        return [.. keys];
    }

    /// <summary>The ground's forward and right as the camera that shows the point draws them.</summary>
    public static (Vector3 Forward, Vector3 Right)? ViewOf(Vector3 point)
    {
        if (Viewer(point) is not { } camera)
            return null;
        var forward = camera.Node.Forward.Flat.Normalized;
        return (forward, Vector3.Cross(Vector3.Up, forward).Normalized);
    }

    /// <summary>The camera drawn last of those that hold the point in their view.</summary>
    static Camera? Viewer(Vector3 point)
    {
        Camera? last = null;
        foreach (var camera in Camera.All)
            if (
                camera is { IsRunning: true, IsOverlay: false, Target: null }
                && Layers.Holds(camera.Mask, Layers.Named(LAYER_PLAYER))
                && camera.WorldToViewport(point) is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 }
                && (last is null || camera.Depth >= last.Depth)
            )
                last = camera;
        return last;
    }

    Key[] KeysForNow(Vector3? goal)
    {
        if (
            zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng } director
            || CenterPlayer.Actor is not { } hero
            || hero.IsDie()
        )
            return [];
        var from = hero.Node.Position;
        if (
            director.GetFindEnemy(hero, hero.m_GameTeamType) is { } foe
            && (goal is null || Vector3.Distance(from, foe.Node.Position) < TurningAsideDistance)
        )
            return Vector3.Distance(from, foe.Node.Position) < StrikingDistance
                ? [Key.J]
                : KeysOnTheWay(from, foe.Node.Position);
        if (goal is { } place)
            return KeysOnTheWay(from, place);
        return LitBeacon() is { } beacon ? KeysOnTheWay(from, beacon.Node.Position) : [];
    }

    /// <summary>The beacon that the stage waits for the hero at, if it waits for one.</summary>
    public static zorMapMovePoint? LitBeacon() =>
        World.FindAll<zorMapMovePoint>().FirstOrDefault(point => point.Node.ActiveInTree);

    Key[] KeysOnTheWay(Vector3 from, Vector3 to) =>
        WalksStraight ? KeysTowards(from, to) : KeysAlongTheGround(from, to);

    readonly List<Vector3> _way = [];

    /// <summary>The eight walks that the keys make, clockwise from straight ahead.</summary>
    static readonly Key[][] EightWalks =
    [
        [Key.W],
        [Key.W, Key.D],
        [Key.D],
        [Key.S, Key.D],
        [Key.S],
        [Key.S, Key.A],
        [Key.A],
        [Key.W, Key.A],
    ];

    /// <summary>
    /// The keys towards the next turn of the way over the ground, as a player walks around a crate or through a gate
    /// rather than into them: of the walks within a right angle of that way, the nearest to it that leads a step over
    /// the ground; straight towards the place where the ground shows no way.
    /// </summary>
    Key[] KeysAlongTheGround(Vector3 from, Vector3 to)
    {
        const float Reached = 0.6f;
        int turn = Navigation.FindPath(from, to, _way)
            ? _way.FindIndex(corner => (corner - from).Flat.Length() > Reached)
            : -1;
        var next = turn >= 0 ? _way[turn] : to;
        if (turn < 0 || ViewOf(from) is not { } view)
            return KeysTowards(from, next);
        var way = (next - from).Flat.Normalized;
        Vector3 WalkOf(Key[] keys) =>
            Walks
                .Where(walk => keys.Contains(walk.Key))
                .Aggregate(Vector3.Zero, (sum, walk) => sum + walk.Way.X * view.Right + walk.Way.Z * view.Forward)
                .Normalized;
        return EightWalks
                .Where(keys => Vector3.Dot(WalkOf(keys), way) > 0)
                .OrderByDescending(keys => Vector3.Dot(WalkOf(keys), way))
                .FirstOrDefault(keys => IsOpenGround(from, WalkOf(keys)))
            ?? KeysTowards(from, next);
    }

    /// <summary>Whether a walk from a point leads a step over the ground, with room for the hero's shoulders.</summary>
    static bool IsOpenGround(Vector3 from, Vector3 walk)
    {
        const float Shoulder = 0.4f;
        var side = Vector3.Cross(Vector3.Up, walk) * Shoulder;
        return ((float[])[0.5f, 1, 1.5f]).All(along =>
            ((float[])[-1, 0, 1]).All(across => IsGround(from + walk * along + side * across))
        );
    }

    static bool IsGround(Vector3 point) =>
        Navigation.FindNearest(point, out var ground, 1) && (ground - point).Flat.Length() < 0.05f;

    /// <summary>Returns whether the keys held were these already.</summary>
    bool HoldKeys(Key[] keys)
    {
        var isSame = _heldKeys.SetEquals(keys);
        foreach (var key in _heldKeys.Except(keys).ToList())
        {
            InputFeed.SetKey(key, false);
            _heldKeys.Remove(key);
        }
        foreach (var key in keys)
            if (_heldKeys.Add(key))
                InputFeed.SetKey(key, true);
        return isSame;
    }

    /// <summary>Where the hero stands and where the camera looks, while the hero walks by the keys.</summary>
    WalkView? WalkSample() =>
        CenterPlayer.Actor is { m_ActorState: zorActor.ActorState.ContorlMove } hero
        && ViewOf(hero.Node.Position) is { } view
            ? new(
                hero.Node.Position,
                view.Forward,
                view.Right,
                zorCameraShakeSystem.Offset != Vector3.Zero || IsGlidingHome(Viewer(hero.Node.Position))
            )
            : null;

    /// <param name="IsMoving">
    /// A hit shakes the view, and after a skill's camera move the view glides home: for a moment the camera moves by
    /// itself, and a player keeps the way of the keys through it.
    /// </param>
    readonly record struct WalkView(Vector3 Hero, Vector3 Forward, Vector3 Right, bool IsMoving);

    /// <summary>The rig eases for a while with no eye to follow, which only a glide back to the stage's view does.</summary>
    static bool IsGlidingHome(Camera? viewer) =>
        viewer?.Node.Get<zorLookAtCamera>() is { m_Smooth: true, m_FollowEyeObject: null };

    void AssertTheWalkIsSteady(WalkView start, WalkView end)
    {
        var turn = Degrees(start.Forward, end.Forward);
        Assert.True(
            start.IsMoving || end.IsMoving || turn < 1,
            $"The camera turned by {turn:F1} degrees under a walk by {string.Join("", _heldKeys)}"
        );
        var named = Walks
            .Where(walk => _heldKeys.Contains(walk.Key))
            .Aggregate(Vector3.Zero, (sum, walk) => sum + walk.Way.X * start.Right + walk.Way.Z * start.Forward);
        var went = (end.Hero - start.Hero).Flat;
        // A walk that meets a wall, a foe or the hero's own drone slides or stands; only a free one must follow its keys.
        if (
            named == Vector3.Zero
            || went.Length() < 0.3f
            || IsNearAFoe(end.Hero)
            || IsBesideAnAlly(end.Hero)
            || IsAtTheEdge(start.Hero, named)
        )
            return;
        var stray = Degrees(named, went);
        Assert.True(
            stray < StrayDegrees,
            $"A walk by {string.Join("", _heldKeys)} strayed {stray:F0} degrees from {start.Hero} to {end.Hero}"
        );
    }

    /// <summary>Whether the ground ends within a step the way that the keys name, where the railing turns the walk along it.</summary>
    static bool IsAtTheEdge(Vector3 from, Vector3 named)
    {
        const float Step = 0.9f;
        return !IsGround(from + named.Normalized * Step);
    }

    static bool IsNearAFoe(Vector3 point) =>
        CenterPlayer.Actor is { } hero
        && zorGameSystem.Instance.GetFindEnemy(hero, hero.m_GameTeamType) is { } foe
        && Vector3.Distance(point, foe.Node.Position) < 2 * StrikingDistance;

    static bool IsBesideAnAlly(Vector3 point)
    {
        const float Beside = 1.5f;
        foreach (var actor in zorGameSystem.Instance.LiveActors)
            if (actor != CenterPlayer.Actor && Vector3.Distance(point, actor.Node.Position) < Beside)
                return true;
        return false;
    }

    static float Degrees(Vector3 one, Vector3 other) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(one.Normalized, other.Normalized), -1, 1)) / Maths.ToRadians;
}
