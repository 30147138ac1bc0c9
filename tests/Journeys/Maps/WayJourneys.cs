using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// A new player plays the first battle by the keys alone, walking straight at the beacon or the foe that the screen
/// shows and round nothing: the way shows ahead of the hero, no railing or crate catches the hero on it, no piece of the
/// map covers much of the view, and the leader's fall leads home to the lobby with no result screen, as the first
/// battle's end does.
/// </summary>
public sealed class WayJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheFirstBattlesWayIsPlainAtLow() => WalkTheFirstBattle(QualityLevel.Low);

    [Journey]
    public void TheFirstBattlesWayIsPlainAtMedium() => WalkTheFirstBattle(QualityLevel.Medium);

    [Journey]
    public void TheKoreanFirstBattlesWayIsPlainAtLow() => WalkTheFirstBattle(QualityLevel.Low, Edition.Korean);

    [Journey]
    public void TheJapaneseFirstBattlesWayIsPlainAtMedium() =>
        WalkTheFirstBattle(QualityLevel.Medium, Edition.Japanese);

    /// <summary>
    /// The second act's third stage lays the stops of its way a few steps apart: a beacon reached stays up for the
    /// moment its point lingers, beside the next one, and then goes with its point.
    /// </summary>
    [Journey]
    public void TheWayLightsItsBeaconsOneAfterAnother()
    {
        const int SentryRidge = 8;
        player.LogInAs(
            player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Stars.TryAdd(SentryRidge, 1))
        );
        var (lit, both, last) = (0, new List<string>(), (zorMapMovePoint?)null);
        void Look()
        {
            var shown = World
                .FindAll<zorMapMovePoint>()
                .Where(point => point.Node.ActiveInTree && point.Node.Children.Any(look => look.Active))
                .ToList();
            if (shown is [var one] && one != last)
                journey.Shot($"beacon-{++lit}");
            last = shown.FirstOrDefault();
            if (shown.Count < 2)
                return;
            if (both.Count == 0)
                journey.Shot("two-beacons");
            both.Add(string.Join(" and ", shown.Select(point => $"{point.Node.Name} at {point.Node.Position:F1}")));
        }
        journey.FrameEnded += Look;
        player.StartStage(SentryRidge);
        player.WinOnAutoPlay();
        journey.FrameEnded -= Look;
        Assert.True(lit > 1, "No beacon after the first was lit on the way");
    }

    void WalkTheFirstBattle(QualityLevel level, Edition? edition = null)
    {
        if (edition is { } other)
            player.StartAsNewPlayerOf(other, other == Edition.Korean ? "한별" : "ヒカリ");
        else
            player.LogInToCharacterSelect(player.Backend.SeedNew());
        SetQualityLevel(level, useDefaults: true);
        var shots = $"first-battle-{edition?.ToString() ?? "english"}-{level}".ToLowerInvariant();
        var sight = new SightWatch(journey, shots) { Stage = "first battle", LooksForPosts = true };
        var way = new WayWatch(journey, shots);
        var walker = new HeldWalk(journey);
        player.WalksStraight = true;
        player.Click("Select_Btn");
        var resultShown = false;
        var fingers = player.WalkTheFirstBattlesCalmMoments(
            FingerWalks,
            walk: which => WalkByFingers(which, walker),
            isOver: _ =>
            {
                resultShown |= player.IsShown("FrmIngameResult");
                return IsDoneTutorial(TutorialGroupState.TU_Ingame) && zorMainSystem.CurrentState == GameState.Lobby;
            }
        );
        player.WalksStraight = false;
        Assert.False(resultShown, "The first battle's end showed a result screen");
        player.Shot($"{shots}-home");
        way.AssertTheWayWasPlain();
        Assert.True(fingers == FingerWalks, $"Only {fingers} of the walks by a player's fingers were made");
        walker.AssertTheViewHeldUnderTheKeys();
        sight.AssertTheHeroWasSeen();
    }

    /// <summary>How many walks <see cref="WalkByFingers"/> makes.</summary>
    const int FingerWalks = 3;

    /// <summary>
    /// Walks to the beacon as a player's fingers make them, where nothing but the keys may move the view while they
    /// are down: a second key that goes down a moment after the first, a change of keys that lifts the first a moment
    /// before the next, and a walk that begins again while the camera still eases behind the hero after the one before.
    /// </summary>
    void WalkByFingers(int which, HeldWalk walker)
    {
        var isOver = HasTheWayChanged();
        switch (which)
        {
            case 0:
                walker.Hold([.. TowardsTheBeacon().Take(1), Key.D], 1, stagger: 0.2f, isOver: isOver);
                break;
            case 1:
                walker.Change([Key.D], 0.8f, gap: 0.12f, TowardsTheBeacon(), 1.5f, isOver);
                break;
            default:
                walker.Hold(TowardsTheBeacon(), 0.6f, isOver: isOver);
                // Let go, the camera eases behind the hero; the next walk goes on from wherever it stands.
                for (var eased = 0f; eased < 0.4f && !isOver(); eased += Clock.FrameSeconds)
                    journey.Frames();
                if (!isOver())
                    walker.Hold(TowardsTheBeacon(), 1.5f, isOver: isOver);
                break;
        }
    }

    /// <summary>The keys towards the lit beacon, as the screen shows it.</summary>
    static Key[] TowardsTheBeacon() =>
        CenterPlayer.Actor is { } hero && Player.LitBeacon() is { } beacon
            ? Player.KeysTowards(hero.Node.Position, beacon.Node.Position)
            : [];

    /// <summary>Whether the stage has gone on from the beacon lit now, or a foe has come.</summary>
    static Func<bool> HasTheWayChanged()
    {
        var beacon = Player.LitBeacon();
        return () => !Player.IsCalmOnTheWay() || Player.LitBeacon() != beacon;
    }
}

/// <summary>
/// Watches a battle walked by the keys for the way ahead going out of the picture while a beacon is lit, and for the
/// hero caught on the way to it, and takes a picture of the first time of each.
/// </summary>
sealed class WayWatch
{
    /// <summary>Over this long a walk to the beacon with no foe about must take the hero on.</summary>
    const float Stretch = 1;

    /// <summary>How far the hero must come on over a stretch: well under what a walk covers.</summary>
    const float LeastHeadway = 1.5f;

    /// <summary>How long the way may be out of the picture, as the camera swings round after a fight.</summary>
    const float LongestOutOfSight = 1.5f;

    readonly Journey _journey;
    readonly string _shots;
    readonly List<string> _caught = [];
    readonly List<string> _unseen = [];
    (Vector3 Hero, float Time)? _walk;
    float? _outOfSightSince;
    int _beacons;
    zorMapMovePoint? _lastBeacon;

    public WayWatch(Journey journey, string shots)
    {
        (_journey, _shots) = (journey, shots);
        journey.FrameEnded += Look;
    }

    void Look()
    {
        if (
            zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng } director
            || CenterPlayer.Actor is not { } hero
            || Player.LitBeacon() is not { } beacon
        )
        {
            (_walk, _outOfSightSince) = (null, null);
            return;
        }
        if (beacon != _lastBeacon)
        {
            (_lastBeacon, _beacons) = (beacon, _beacons + 1);
            _journey.Shot($"{_shots}-beacon-{_beacons}");
        }
        LookForTheWay(beacon, hero);
        LookForACatch(director, hero, beacon);
    }

    /// <summary>The beacon, or a mark of the way to it, stands in the picture.</summary>
    void LookForTheWay(zorMapMovePoint beacon, zorActor hero)
    {
        if (Camera.Main is not { } camera)
            return;
        var shown = beacon
            .Node.GetAllBelow<MeshRenderer>()
            .Select(piece => piece.Node.Position)
            .Append(beacon.Node.Position)
            .Any(place => camera.WorldToViewport(place) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 });
        if (shown)
        {
            _outOfSightSince = null;
            return;
        }
        _outOfSightSince ??= Clock.UnscaledTime;
        if (Clock.UnscaledTime - _outOfSightSince < LongestOutOfSight)
            return;
        if (_unseen.Count == 0)
            _journey.Shot($"{_shots}-way-out-of-sight");
        _unseen.Add($"beacon {_beacons} at {beacon.Node.Position:F1} from {hero.Node.Position:F1}");
        _outOfSightSince = null;
    }

    /// <summary>A walk at the beacon with no foe about comes on, or the hero is caught on something.</summary>
    void LookForACatch(zorGameSystem director, zorActor hero, zorMapMovePoint beacon)
    {
        if (
            hero.m_ActorState != zorActor.ActorState.ContorlMove
            || director.GetFindEnemy(hero, hero.m_GameTeamType) is not null
        )
        {
            _walk = null;
            return;
        }
        var here = hero.Node.Position;
        if (_walk is not var (from, since))
        {
            _walk = (here, Clock.Time);
            return;
        }
        if (Clock.Time - since < Stretch)
            return;
        if ((here - from).Flat.Length() < LeastHeadway)
        {
            if (_caught.Count == 0)
                _journey.Shot($"{_shots}-caught");
            _caught.Add($"at {here:F1} on the way to beacon {_beacons} at {beacon.Node.Position:F1}");
        }
        _walk = (here, Clock.Time);
    }

    public void AssertTheWayWasPlain()
    {
        _journey.FrameEnded -= Look;
        Assert.True(_beacons > 0, "No beacon was lit");
        Assert.True(
            _caught.Count == 0,
            $"The hero was caught on the way {string.Join(", ", _caught.Distinct().Take(12))}"
        );
        Assert.True(
            _unseen.Count == 0,
            $"The way was out of the picture for {LongestOutOfSight} s: {string.Join(", ", _unseen.Take(12))}"
        );
    }
}
