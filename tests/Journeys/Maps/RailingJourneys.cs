using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// A player walks a stage over the hero's shoulder by held keys alone, out to its railings and along them, letting go
/// when the hero stops and waiting a moment between walks while the camera turns: each walk goes straight the way
/// that its keys named on the screen when they went down, a railing never catches the hero, and no piece of the map
/// covers more than a tenth of the view before the hero.
/// </summary>
public sealed class RailingJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheContainerYardsRailingsAtLow() => WalkTheRailings(2, QualityLevel.Low);

    [Journey]
    public void TheContainerYardsRailingsAtHigh() => WalkTheRailings(2, QualityLevel.High);

    [Journey]
    public void TheSecondActsRailingsAtLow() => WalkTheRailings(7, QualityLevel.Low);

    [Journey]
    public void TheSecondActsRailingsAtHigh() => WalkTheRailings(7, QualityLevel.High);

    [Journey]
    public void TheCustomsPiersStartCornerOverTheHeroAtLow() =>
        WalkFromTheStart(4, SingleInGameCameraType.Normal, IntoTheStartCorner);

    [Journey]
    public void TheCustomsPiersStartCornerOverTheShoulderAtLow() =>
        WalkFromTheStart(4, SingleInGameCameraType.Action, IntoTheStartCorner);

    [Journey]
    public void TheTutorialsGateBlocksAfterTheFirstFightAtLow() => WalkIntoTheGateBlocks(QualityLevel.Low);

    [Journey]
    public void TheTutorialPiersRailingsAtLow() => WalkTheTutorialsRailings(QualityLevel.Low);

    [Journey]
    public void TheTutorialPiersRailingsAtMedium() => WalkTheTutorialsRailings(QualityLevel.Medium);

    /// <summary>
    /// The first battle's pier, walked out to its edges and along them wherever its beacon waits with no foe about, as
    /// a new player who tries the keys does; the talks and the lessons are answered between the walks.
    /// </summary>
    void WalkTheTutorialsRailings(QualityLevel level)
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        SetQualityLevel(level, useDefaults: true);
        var shots = $"railings-tutorial-{level}".ToLowerInvariant();
        var walker = new HeldWalk(journey);
        player.WalksStraight = true;
        player.Click("Select_Btn");
        var walk = player.WalkTheFirstBattlesCalmMoments(
            Walks.Length,
            walk: index =>
            {
                var (keys, seconds) = Walks[index];
                walker.Hold(keys, seconds, isOver: () => !Player.IsCalmOnTheWay() || player.IsShown(Talk));
                journey.Seconds(Pause);
                journey.Shot($"{shots}-walk-{index + 1}");
            },
            isOver: made => made >= Walks.Length || IsDoneTutorial(TutorialGroupState.TU_Ingame)
        );
        player.WalksStraight = false;
        Assert.True(walk >= LeastTutorialWalks, $"The first battle ended after {walk} of the walks");
        walker.AssertEachWalkWentStraight();
    }

    /// <summary>
    /// Out to a railing, a step back from it, so that the camera turns round behind the hero over the railing, along
    /// it, round a corner and back, with the diagonals that cut the corners: the keys, and the longest that each walk
    /// is held.
    /// </summary>
    internal static readonly (Key[] Keys, float Seconds)[] Walks =
    [
        ([Key.A], 6),
        ([Key.D], 0.15f),
        ([Key.W], 6),
        ([Key.S], 0.15f),
        ([Key.W, Key.D], 3),
        ([Key.D], 6),
        ([Key.A], 0.15f),
        ([Key.S], 6),
        ([Key.W], 0.15f),
        ([Key.S, Key.A], 3),
        ([Key.A], 6),
        ([Key.D], 0.15f),
        ([Key.W], 6),
        ([Key.D], 6),
        ([Key.W, Key.A], 3),
        ([Key.S], 6),
        ([Key.S, Key.D], 3),
    ];

    /// <summary>
    /// The walks out to the pier's railings and round both its corners. A later one may take the hero onto the beacon,
    /// which ends the first battle before the rest are walked.
    /// </summary>
    const int LeastTutorialWalks = 12;

    /// <summary>
    /// How long a player waits between two walks, as the camera turns behind the hero: it holds for a moment first,
    /// in case the keys were only changing.
    /// </summary>
    internal const float Pause = 1.4f;

    [Journey]
    public void TheCustomsPiersStepsOverTheHeroAtLow() =>
        WalkFromTheStart(4, SingleInGameCameraType.Normal, UpTheSteps);

    [Journey]
    public void TheCustomsPiersStepsOverTheShoulderAtLow() =>
        WalkFromTheStart(4, SingleInGameCameraType.Action, UpTheSteps);

    [Journey]
    public void TheDeckCornerOfTheThirdStageOverTheHeroAtLow() =>
        WalkFromTheStart(3, SingleInGameCameraType.Normal, IntoTheDeckCorner);

    [Journey]
    public void TheSaltFlatsGateRailingsOverTheHeroAtLow() =>
        WalkFromTheStart(6, SingleInGameCameraType.Normal, AlongTheGateRailings);

    [Journey]
    public void TheDeepCutsGateRailingsOverTheHeroAtLow() =>
        WalkFromTheStart(9, SingleInGameCameraType.Normal, AlongTheGateRailings);

    /// <summary>
    /// From a stage's start out to the railing on the left and on into its corner, as a player who holds A and then W
    /// a moment later does, and along the railings from there: the hero slides round the corner and on.
    /// </summary>
    static readonly (Key[] Keys, float Seconds)[] IntoTheStartCorner =
    [
        ([Key.A, Key.W], 4),
        ([Key.A], 3),
        ([Key.W, Key.A], 3),
        ([Key.S, Key.A], 3),
        ([Key.A], 3),
        ([Key.W], 3),
    ];

    /// <summary>Straight on from the start, up the steps to the first room and past the railing posts at their top.</summary>
    static readonly (Key[] Keys, float Seconds)[] UpTheSteps =
    [
        ([Key.W], 12),
        ([Key.W, Key.D], 3),
        ([Key.W, Key.A], 3),
        ([Key.W], 4),
    ];

    /// <summary>Ahead and to the left into the deck's corner under both keys, and on along its railings.</summary>
    static readonly (Key[] Keys, float Seconds)[] IntoTheDeckCorner =
    [
        ([Key.W, Key.A], 5),
        ([Key.W], 4),
        ([Key.A], 3),
        ([Key.W, Key.A], 3),
    ];

    /// <summary>Straight on to the first gate, then along its railings to either side and on by the posts at its ends.</summary>
    static readonly (Key[] Keys, float Seconds)[] AlongTheGateRailings =
    [
        ([Key.W], 10),
        ([Key.D], 4),
        ([Key.W], 3),
        ([Key.A], 6),
        ([Key.W], 3),
        ([Key.W, Key.D], 3),
    ];

    /// <summary>
    /// From a stage's start by held keys, each walk's second key a moment after the first, as fingers press them: no
    /// railing, post or corner holds the hero still while the ground goes on the way its keys name.
    /// </summary>
    void WalkFromTheStart(int stage, SingleInGameCameraType view, (Key[] Keys, float Seconds)[] walks)
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Stars.TryAdd(stage, 1)));
        SetQualityLevel(QualityLevel.Low, useDefaults: true);
        var shots = $"from-the-start-{stage}-{view}".ToLowerInvariant();
        player.StartStage(stage);
        player.SwitchOffAuto();
        if (zorGameSystem.ms_SingleInGameCameraType != view)
            player.Click(
                view == SingleInGameCameraType.Action ? "FrmIngame/CameraNormal_Btn" : "FrmIngame/CameraMin_Btn"
            );
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        Assert.Equal(view == SingleInGameCameraType.Normal, CameraSight.ShowsOverhead);
        var walker = new HeldWalk(journey);
        foreach (var (index, (keys, seconds)) in walks.Index())
        {
            if (CenterPlayer.Actor is not { } hero || hero.IsDie())
                Assert.Fail($"The hero fell: {Player.DescribeBattle()}");
            walker.Hold(keys, seconds, stagger: 0.2f);
            journey.Shot($"{shots}-walk-{index + 1}");
            journey.Seconds(Pause);
        }
        walker.AssertNothingCaughtTheHero();
    }

    /// <summary>
    /// The first battle, where after each fight the player walks off by two keys a moment apart, the way that the
    /// gate's blocks beside the pier's edge stand, and along the gate from there.
    /// </summary>
    void WalkIntoTheGateBlocks(QualityLevel level)
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        SetQualityLevel(level, useDefaults: true);
        var shots = $"gate-blocks-{level}".ToLowerInvariant();
        var walker = new HeldWalk(journey);
        player.Click("Select_Btn");
        (Key[] Keys, float Seconds)[][] afterTheFight =
        [
            [([Key.W, Key.A], 4), ([Key.A], 2), ([Key.W, Key.D], 3)],
            [([Key.W, Key.D], 4), ([Key.D], 2), ([Key.W, Key.A], 3)],
        ];
        var fights = player.FightTheFirstBattle(
            isOver: won => IsDoneTutorial(TutorialGroupState.TU_Ingame) || won >= afterTheFight.Length * 2,
            afterTheLastKill: fight =>
            {
                // The last foe has just fallen: off at once, the second key a moment after the first.
                player.LetGoOfKeys();
                foreach (var (keys, seconds) in afterTheFight[fight % afterTheFight.Length])
                    walker.Hold(keys, seconds, stagger: 0.2f, isOver: () => CenterPlayer.Actor?.m_Lock == true);
                journey.Shot($"{shots}-fight-{fight + 1}");
            },
            onTheWay: (director, walking, beacon) =>
            {
                walker.Hold(
                    Player.KeysTowards(walking.Node.Position, beacon.Node.Position),
                    1,
                    isOver: () => walking.m_Lock || director.GetFindEnemy(walking, walking.m_GameTeamType) is not null
                );
                return true;
            }
        );
        Assert.True(fights > 0, "No fight was won");
        walker.AssertNothingCaughtTheHero();
    }

    void WalkTheRailings(int stage, QualityLevel level)
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Stars.TryAdd(stage, 1)));
        SetQualityLevel(level, useDefaults: true);
        var shots = $"railings-{stage}-{level}".ToLowerInvariant();
        var sight = new SightWatch(journey, shots) { Stage = $"stage {stage}", LooksForPosts = true };
        player.StartStage(stage);
        player.SwitchOffAuto();
        if (zorGameSystem.ms_SingleInGameCameraType != SingleInGameCameraType.Action)
            player.Click("FrmIngame/CameraNormal_Btn");
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        var walker = new HeldWalk(journey);
        foreach (var (index, (keys, seconds)) in Walks.Index())
        {
            if (CenterPlayer.Actor is not { } hero || hero.IsDie())
                Assert.Fail($"The hero fell: {Player.DescribeBattle()}");
            walker.Hold(keys, seconds);
            journey.Seconds(Pause);
            journey.Shot($"{shots}-walk-{index + 1}");
        }
        walker.AssertEachWalkWentStraight();
        sight.AssertTheHeroWasSeen();
    }
}

/// <summary>
/// Holds keys as a player does, letting go once the hero has stood still for a moment, and measures each walk against
/// the way that the keys named on the screen when they went down.
/// </summary>
sealed class HeldWalk(Journey journey)
{
    /// <summary>How far off the straight line a free walk may come.</summary>
    const float MostStray = 0.5f;

    /// <summary>How long the hero stands before the player lets go.</summary>
    const float Standing = 0.4f;

    /// <summary>How far ahead of the hero a railing stops the walk.</summary>
    const float Ahead = 0.9f;

    /// <summary>How far the longest free walk must have gone, for the walks to show their way.</summary>
    const float LeastFreeWalk = 4;

    readonly List<string> _strays = [];
    readonly List<string> _catches = [];
    readonly List<string> _turns = [];
    int _walks;
    float _freeMetres;

    /// <param name="stagger">How long after each other the keys go down, as a player's fingers press them.</param>
    /// <param name="isOver">Ends the walk early, as the stage going on does.</param>
    public void Hold(Key[] keys, float longest, float stagger = 0, Func<bool>? isOver = null)
    {
        if (CenterPlayer.Actor is not { } hero || Player.ViewOf(hero.Node.Position) is not { } view)
            return;
        _walks++;
        var yaw = Yaw(view.Forward);
        var name = $"walk {_walks} by {string.Join("", keys)} from {hero.Node.Position:F1}";
        var pressed = 0;
        var (pressing, held) = (0f, 0f);
        var (named, start, free, standingSince, last) = (
            Vector3.Zero,
            hero.Node.Position,
            true,
            0f,
            hero.Node.Position
        );
        for (; held < longest; held += Clock.FrameSeconds)
        {
            // The way that the keys name is that of all of them, from the moment the last went down.
            while (pressed < keys.Length && pressing <= 0)
            {
                InputFeed.SetKey(keys[pressed++], true);
                pressing = stagger;
                if (pressed == keys.Length)
                {
                    named = keys.Aggregate(Vector3.Zero, (sum, key) => sum + WayOf(key, view)).Normalized;
                    (start, last) = (hero.Node.Position, hero.Node.Position);
                }
            }
            pressing -= Clock.FrameSeconds;
            journey.Frames();
            if (isOver?.Invoke() == true)
                break;
            var here = hero.Node.Position;
            // A foe ahead stops a walk, and a skill that plays out holds the hero until it ends.
            if (IsNearAFoe(hero) || hero.IsDie() || hero.IsInSkill)
            {
                free = false;
                continue;
            }
            LookForATurn(yaw, $"{name} after {held:F2} s");
            if (pressed < keys.Length)
                continue;
            // The walk is free until the railing is within a step ahead, where it slides or stands.
            free &= IsGround(here + named * Ahead);
            if (free)
            {
                var along = Vector3.Dot((here - start).Flat, named);
                var stray = ((here - start).Flat - named * along).Length();
                if (stray > MostStray)
                {
                    _strays.Add($"{name} strayed {stray:F1} m after {along:F1} m");
                    free = false;
                }
                _freeMetres = MathF.Max(_freeMetres, along);
            }
            standingSince = (here - last).Flat.Length() < 0.01f ? standingSince + Clock.FrameSeconds : 0;
            last = here;
            if (standingSince < Standing)
                continue;
            if (
                !IsAtAShutGate(here)
                && keys.Select(key => WayOf(key, view)).Append(named).Any(way => IsGround(here + way * Ahead))
            )
                _catches.Add($"{name} stood at {here:F1} with open ground ahead ({DescribeStop(hero)})");
            break;
        }
        foreach (var key in keys)
            InputFeed.SetKey(key, false);
        Journey.Figure(
            $"{name}: to {hero.Node.Position:F1} in {held:F2} s, standing for the last {standingSince:F2} s; "
                + $"ground a step off in sixteen ways from {named:F2}: {GroundAround(hero.Node.Position, named)}"
        );
    }

    /// <summary>
    /// Goes from one walk to the next as a player's fingers do, lifting the first keys a moment before the next go
    /// down: in that moment no key walks the hero and the view eases behind it, and it holds again from where it stands
    /// once the next keys take hold.
    /// </summary>
    public void Change(Key[] first, float firstSeconds, float gap, Key[] then, float seconds, Func<bool>? isOver = null)
    {
        Hold(first, firstSeconds, isOver: isOver);
        for (var lifted = 0f; lifted < gap && isOver?.Invoke() != true; lifted += Clock.FrameSeconds)
            journey.Frames();
        if (isOver?.Invoke() != true)
            Hold(then, seconds, isOver: isOver);
    }

    void LookForATurn(float yaw, string during)
    {
        if (
            CenterPlayer.Actor is { } hero
            && Player.ViewOf(hero.Node.Position) is { } now
            && MathF.Abs(Maths.AngleGap(yaw, Yaw(now.Forward))) is > 1 and var turn
        )
            _turns.Add($"{turn:F0} degrees in {during}");
    }

    public void AssertEachWalkWentStraight()
    {
        AssertTheViewHeldUnderTheKeys();
        // A walk that stops at once, as a railing that catches the hero does, proves nothing of its way.
        Assert.True(_freeMetres > LeastFreeWalk, $"No walk went further than {_freeMetres:F1} m before a railing");
    }

    /// <summary>Each walk kept its view and went its keys' way, and no railing caught the hero.</summary>
    public void AssertTheViewHeldUnderTheKeys()
    {
        Assert.True(_walks > 0, "No walk was made");
        Assert.True(_turns.Count == 0, $"The camera turned under held keys: {string.Join(", ", _turns.Take(8))}");
        Assert.True(_strays.Count == 0, $"Walks strayed from their keys' way: {string.Join(", ", _strays)}");
        Assert.True(_catches.Count == 0, $"A railing caught the hero: {string.Join(", ", _catches)}");
    }

    /// <summary>No railing, corner or block held the hero still while its keys walked it where the ground went on.</summary>
    public void AssertNothingCaughtTheHero()
    {
        Assert.True(_walks > 0, "No walk was made");
        Assert.True(_catches.Count == 0, $"The hero was caught: {string.Join(", ", _catches)}");
    }

    /// <summary>Which of sixteen ways round from the given one have ground a step off, <c>+</c> for ground.</summary>
    static string GroundAround(Vector3 point, Vector3 way) =>
        string.Concat(
            Enumerable
                .Range(0, 16)
                .Select(i => IsGround(point + Vector3.Transform(way, Rotations.Yaw(i * 22.5f)) * Ahead) ? '+' : '.')
        );

    /// <summary>What may hold a standing hero: its state and locks, and what solid stands about it.</summary>
    static string DescribeStop(zorActor hero)
    {
        const float About = 4;
        var solids = World
            .FindAll<Collider>()
            .Where(solid =>
                solid is { Enabled: true, IsTrigger: false }
                && solid.Node.ActiveInTree
                && solid.Node != hero.Node
                && (solid.Node.Position - hero.Node.Position).Flat.Length() < About
            )
            .Select(solid => $"{solid.GetType().Name} {solid.Node.Name} at {solid.Node.Position:F1}");
        return $"{hero.m_ActorState}, lock {hero.m_Lock}, steered {hero.m_InputMoveControl}; "
            + $"solid about: {string.Join("; ", solids)}";
    }

    static Vector3 WayOf(Key key, (Vector3 Forward, Vector3 Right) view) =>
        key switch
        {
            Key.W => view.Forward,
            Key.S => -view.Forward,
            Key.D => view.Right,
            _ => -view.Right,
        };

    static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Maths.ToDegrees;

    static bool IsGround(Vector3 point) =>
        Navigation.FindNearest(point, out var ground, 1) && (ground - point).Flat.Length() < 0.05f;

    /// <summary>A gate stays shut until its room is won, and stops a walk where the ground goes on.</summary>
    static bool IsAtAShutGate(Vector3 point)
    {
        const float AtTheGate = 1.5f;
        return World
            .FindAll<zorMapWall>()
            .Any(wall =>
                wall.Node.ActiveInTree
                && wall.Node.Get<BoxCollider>() is { Enabled: true } shut
                && shut.Node.ActiveInTree
                && (wall.Node.Position - point).Flat.Length() < AtTheGate + shut.Size.X / 2
                && MathF.Abs(Vector3.Dot(point - wall.Node.Position, wall.Node.Forward)) < AtTheGate
            );
    }

    static bool IsNearAFoe(zorActor hero)
    {
        const float Near = 6;
        return zorGameSystem.Instance.GetFindEnemy(hero, hero.m_GameTeamType) is { } foe
            && Vector3.Distance(hero.Node.Position, foe.Node.Position) < Near;
    }
}
