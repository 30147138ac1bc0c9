using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// A player walks by held keys the moment a fight ends, on to the next beacon through the foes that come there, and aside
/// while auto-play fights: the view stays where it stood when the keys went down. A lesson's talk stops the walk and
/// holds the hero where it stands, turned back to the facing that the walk began with; the keys then walk nothing, the
/// camera eases behind the standing hero, and they walk on from that view once the talk lets go.
/// </summary>
public sealed class HeldViewJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheViewHoldsUnderKeysThroughTheFirstBattlesFightsAtLow() => WalkThroughTheFights(QualityLevel.Low);

    [Journey]
    public void TheViewHoldsUnderKeysThroughTheFirstBattlesFightsAtMedium() =>
        WalkThroughTheFights(QualityLevel.Medium);

    /// <summary>A processor-drawn machine at Best draws a dozen frames a second, where an easing nearly jumps.</summary>
    [Journey]
    public void TheViewHoldsUnderKeysThroughTheFirstBattlesFightsAtBestAtTwelveFrames()
    {
        Clock.FrameSecondsOverride = 1f / 12;
        try
        {
            WalkThroughTheFights(QualityLevel.Best);
        }
        finally
        {
            Clock.FrameSecondsOverride = null;
        }
    }

    [Journey]
    public void TheViewHoldsUnderKeysWhileAutoPlayFightsStageThree() => WalkWhileAutoPlayFights(3);

    [Journey]
    public void TheViewHoldsUnderKeysWhileAutoPlayFightsStageFive() => WalkWhileAutoPlayFights(5);

    /// <summary>
    /// A stage that auto-play fights, with the player walking the hero aside by held keys now and then, as a player
    /// who takes over for a moment does.
    /// </summary>
    void WalkWhileAutoPlayFights(int stage)
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Stars.TryAdd(stage, 1)));
        SetQualityLevel(QualityLevel.Low, useDefaults: true);
        var watch = new ViewUnderKeys(journey, $"held-view-auto-{stage}");
        player.StartStage(stage);
        if (zorGameSystem.ms_SingleInGameCameraType != SingleInGameCameraType.Action)
            player.Click("FrmIngame/CameraNormal_Btn");
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        string[] autos = ["FrmIngame/Auto_Btn", "FrmIngame/AutoSkill_Btn", "FrmIngame/AutoOFF_Btn"];
        for (var tries = 0; CenterPlayer.Actor?.m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off && tries < 6; tries++)
            if (autos.FirstOrDefault(player.CanClick) is { } button)
                player.Click(button);
            else
                journey.Seconds(0.2f);
        Assert.True(CenterPlayer.Actor?.m_ActorAI.m_AutoPlayMode != AutoPlayMode.Off, "Auto-play did not start");
        Key[][] walks =
        [
            [Key.A],
            [Key.D],
            [Key.A],
            [Key.W],
            [Key.A],
            [Key.S],
            [Key.A],
            [Key.D],
        ];
        foreach (var keys in walks)
        {
            if (CenterPlayer.Actor is not { } hero || hero.IsDie())
                break;
            player.TalkUntil(() =>
                zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng
                && zorGameSystem.Instance.GetFindEnemy(hero, hero.m_GameTeamType) is not null
            );
            watch.Hold(keys, $"{string.Join("", keys)} while auto-play fights", () => false, 1.5f);
            journey.Seconds(1.5f);
        }
        watch.AssertTheViewHeld();
    }

    /// <summary>How long after a fight's last kill the player walks on, and by which keys.</summary>
    static readonly (float Wait, Key[] Keys)[] AfterTheKill =
    [
        (0, [Key.D]),
        (0.4f, [Key.D]),
        (0, [Key.J, Key.D]),
        (0.8f, [Key.A]),
    ];

    /// <summary>How long a player holds a key after the last kill, and on after the next foes appear.</summary>
    const float HeldOn = 1.2f;

    void WalkThroughTheFights(QualityLevel level)
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        SetQualityLevel(level, useDefaults: true);
        var watch = new ViewUnderKeys(journey, $"held-view-{level}".ToLowerInvariant());
        player.WalksStraight = true;
        player.Click("Select_Btn");
        player.FightTheFirstBattle(
            isOver: _ => IsDoneTutorial(TutorialGroupState.TU_Ingame) && zorMainSystem.CurrentState == GameState.Lobby,
            afterTheLastKill: fight =>
            {
                // The last foe has just fallen: the player walks off sideways at once, a moment later, or with a
                // finger still on the attack key.
                var (wait, keys) = AfterTheKill[fight % AfterTheKill.Length];
                if (!keys.Contains(Key.J))
                    player.LetGoOfKeys();
                journey.Seconds(wait);
                watch.Hold(keys, $"{string.Join("", keys)} {wait:F1} s after the last kill", () => false, HeldOn);
                player.LetGoOfKeys();
            },
            onTheWay: (director, walking, beacon) =>
            {
                if (TowardsTheBeacon() is not { Length: > 0 } keys)
                    return false;
                // On to the beacon, and on still as the foes that wait there appear.
                watch.Hold(
                    keys,
                    $"{string.Join("", keys)} to the beacon at {beacon.Node.Position:F1}",
                    () => director.GetFindEnemy(walking, walking.m_GameTeamType) is not null,
                    HeldOn,
                    longest: 8
                );
                return true;
            }
        );
        player.WalksStraight = false;
        watch.AssertTheViewHeld();
    }

    static Key[] TowardsTheBeacon() =>
        CenterPlayer.Actor is { } hero && Player.LitBeacon() is { } beacon
            ? Player.KeysTowards(hero.Node.Position, beacon.Node.Position)
            : [];
}

/// <summary>
/// Holds keys and logs, frame by frame, the yaw of the view against its yaw when the keys took hold, with the hero's
/// heading and state and what the camera follows; a turn over a degree while the keys walk the hero is kept for the end,
/// from the view at the lock's end where a lock stopped the walk, and the log is written beside the pictures.
/// </summary>
sealed class ViewUnderKeys(Journey journey, string shots)
{
    readonly List<string> _turns = [];
    readonly List<string> _log = [];
    int _holds;

    /// <param name="until">Once this holds, the keys stay down for <paramref name="heldOn"/> seconds more.</param>
    public void Hold(Key[] keys, string name, Func<bool> until, float heldOn, float longest = 0)
    {
        if (CenterPlayer.Actor is not { } hero || Player.ViewOf(hero.Node.Position) is not { } view)
            return;
        _holds++;
        var yaw = Yaw(view.Forward);
        var (worst, worstHeld, worstGlide, glided) = (0f, 0f, 0f, false);
        string? first = null;
        foreach (var key in keys)
            InputFeed.SetKey(key, true);
        float? since = longest > 0 ? null : 0;
        for (var held = 0f; ; held += Clock.FrameSeconds)
        {
            journey.Frames();
            if (since is null && (until() || held > longest))
                since = held;
            if (since is { } start && held - start > heldOn)
                break;
            if (hero.IsDie() || zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng })
                break;
            if (Player.ViewOf(hero.Node.Position) is not { } now)
                continue;
            // The keys take hold of the hero from the frame after they go down; until then the view eases as it did.
            if (held == 0)
                yaw = Yaw(now.Forward);
            var turn = MathF.Abs(Maths.AngleGap(yaw, Yaw(now.Forward)));
            var director = zorGameSystem.Existing;
            var camera = director?.m_PlayCamera_Action.OrNull();
            var foe = director?.GetFindEnemy(hero, hero.m_GameTeamType);
            var line =
                $"{name} +{held:F2}s view {Yaw(now.Forward):F1} ({turn:F1}) hero {Yaw(hero.Node.Forward):F1} "
                + $"{hero.m_ActorState} steered={hero.m_InputMoveControl} lock={hero.m_Lock} foe={foe is not null} "
                + $"eye={camera?.m_FollowEyeUsed} smooth={camera?.m_Smooth} damping={camera?.m_Damping:F1} "
                + $"auto={hero.m_ActorAI.m_AutoPlayMode}";
            _log.Add(line);
            // A lock stops the walk as letting go does, and the camera eases behind the standing hero; the keys walk
            // on from where it stands when the lock lifts.
            if (hero.m_Lock)
            {
                worstHeld = MathF.Max(worstHeld, turn);
                yaw = Yaw(now.Forward);
                continue;
            }
            // The glide home turns the view until the frame after it ends; the keys walk on from where it leaves it.
            var glides = CameraSight.GlidesHome;
            if (glides || glided)
            {
                (worstGlide, glided) = (MathF.Max(worstGlide, turn), glides);
                yaw = Yaw(now.Forward);
                continue;
            }
            worst = MathF.Max(worst, turn);
            if (turn > 1)
            {
                if (first is null)
                    journey.Shot($"{shots}-turn-{_holds}");
                first ??= line;
            }
        }
        foreach (var key in keys)
            InputFeed.SetKey(key, false);
        Journey.Figure(
            $"{name}: the view turned at most {worst:F1} degrees under the keys, {worstHeld:F1} while a lock held the hero, "
                + $"{worstGlide:F1} in a glide home"
        );
        if (first is not null)
            _turns.Add(first);
    }

    public void AssertTheViewHeld()
    {
        Directory.CreateDirectory(Journey.ShotsFolder);
        File.WriteAllLines(Path.Combine(Journey.ShotsFolder, $"{shots}.log"), _log);
        Assert.True(_holds > 0, "No key was held");
        Assert.True(_turns.Count == 0, $"The view turned under held keys: {string.Join(" | ", _turns)}");
    }

    static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Maths.ToDegrees;
}
