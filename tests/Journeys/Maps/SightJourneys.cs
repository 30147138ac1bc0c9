using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The story's first acts, each stage fought by the keys along its way, with the map never standing wholly between the
/// play camera and the hero: at Low, where no piece gives way to the camera, as at Medium, where the tall ones do.
/// </summary>
public sealed class SightJourneys(Journey journey, Player player)
{
    const int StagesPerAct = 5;

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtLow() => FightTheAct(1, QualityLevel.Low);

    [Journey]
    public void TheSecondActKeepsTheHeroInSightAtLow() => FightTheAct(2, QualityLevel.Low);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtLow() => FightTheAct(3, QualityLevel.Low);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtMedium() => FightTheAct(1, QualityLevel.Medium);

    [Journey]
    public void TheSecondActKeepsTheHeroInSightAtMedium() => FightTheAct(2, QualityLevel.Medium);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtMedium() => FightTheAct(3, QualityLevel.Medium);

    /// <summary>
    /// A new player at Low, whose camera nothing gives way to, walks the landing of the first battle from edge to edge
    /// in its first lesson, with the camera turning behind the hero, and no lamp or other tall piece stands right
    /// before the camera.
    /// </summary>
    [Journey]
    public void TheFirstLessonsWalkHasNoTallPieceBeforeTheCamera()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        zorGlobalData.SetQualityLevel(QualityLevel.Low, useDefaults: true);
        var sight = new SightWatch(journey, "first-lesson") { Stage = "first lesson", LooksForPosts = true };
        player.Click("Select_Btn");
        player.TalkUntil(() => player.IsShown("MoveTutoEffect"));
        (Key Key, float Seconds)[] walk =
        [
            (Key.A, 1.5f),
            (Key.S, 1),
            (Key.D, 3),
            (Key.W, 1),
            (Key.A, 3),
            (Key.S, 1.5f),
            (Key.D, 1.5f),
            (Key.S, 1.5f),
            (Key.D, 1.5f),
            (Key.W, 1.5f),
            (Key.A, 1),
            (Key.W, 1),
            (Key.D, 2),
        ];
        foreach (var (key, seconds) in walk)
        {
            InputFeed.SetKey(key, true);
            journey.Seconds(seconds);
            InputFeed.SetKey(key, false);
        }
        sight.AssertTheHeroWasSeen();
    }

    void FightTheAct(int act, QualityLevel level)
    {
        var stages = Enumerable.Range((act - 1) * StagesPerAct + 1, StagesPerAct).ToList();
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (var stage in stages)
                        call.Current.Stars.TryAdd(stage, 1);
                }
            )
        );
        zorGlobalData.SetQualityLevel(level, useDefaults: true);
        var sight = new SightWatch(journey, $"act-{act}-{level}".ToLowerInvariant()) { LooksForPosts = true };
        foreach (var stage in stages)
        {
            sight.Stage = $"stage {stage}";
            player.StartStage(stage);
            // The veteran left the hero fighting by itself; the mode stays as it is set for the next stages.
            if (stage == stages[0])
                player.SwitchOffAuto();
            player.WinByKeys("FrmIngameResult");
            player.ReturnToLobby(CampaignJourneys.Notices);
        }
        sight.AssertTheHeroWasSeen();
    }
}

/// <summary>
/// Looks at every frame of the fights that it watches for a map's piece hiding the hero wholly from the play camera,
/// and takes a picture of the first such frame of each piece, and of the first frame in which a piece gave way.
/// </summary>
public sealed class SightWatch
{
    readonly Journey _journey;
    readonly string _shots;
    readonly List<string> _hidden = [];
    readonly List<string> _before = [];
    readonly HashSet<string> _shot = [];

    public SightWatch(Journey journey, string shots)
    {
        (_journey, _shots) = (journey, shots);
        journey.FrameEnded += Look;
    }

    /// <summary>The stage being fought, named in what is found.</summary>
    public string Stage { get; set; } = "";

    /// <summary>
    /// Whether a tall piece standing right before the camera across the screen counts as well, from the hero's
    /// landing on.
    /// </summary>
    public bool LooksForPosts { get; init; }

    /// <summary>Whether a piece of the map has gone out of sight for the camera.</summary>
    public bool SawAPieceGiveWay { get; private set; }

    void Look()
    {
        if (
            LooksForPosts
            && zorGameSystem.Existing
                is { m_GameState: zorGameSystem.GameState.CenterSpwan or zorGameSystem.GameState.PlayIng }
        )
            LookForAPost();
        if (zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng })
            return;
        if (!SawAPieceGiveWay && Player.PieceThatGaveWay() is { } gone)
        {
            SawAPieceGiveWay = true;
            _journey.Shot(ShotName($"{gone}-gives-way"));
        }
        ShootEachGateThatTheHeroPasses();
        if (Player.WhatHidesTheHero() is not { } piece)
            return;
        if (_shot.Add(piece))
            _journey.Shot(ShotName($"hidden-by-{piece}"));
        _hidden.Add($"{piece} at {CenterPlayer.Actor!.Node.Position:F1} in {Stage}");
    }

    void LookForAPost()
    {
        if (Player.WhatStandsBeforeTheHero() is not { } post)
            return;
        if (_shot.Add($"before {post}"))
            _journey.Shot(ShotName($"{post}-before-the-hero"));
        _before.Add($"{post} before the hero at {CenterPlayer.Actor!.Node.Position:F1} in {Stage}");
    }

    /// <summary>A picture of each gate as the hero walks through it, from the battle camera.</summary>
    void ShootEachGateThatTheHeroPasses()
    {
        const float Through = 2;
        if (CenterPlayer.Actor is not { } hero || zorGameSystem.Existing?.m_MapRender.OrNull() is not { } map)
            return;
        foreach (var gate in map.Node.GetAllBelow<MeshRenderer>().Where(piece => piece.Node.Name == "Gate"))
            if (
                (gate.Node.Position - hero.Node.Position).Flat.Length() < Through
                && _shot.Add($"{Stage} {gate.Node.Position}")
            )
                _journey.Shot(ShotName($"gate-{_shot.Count}"));
    }

    string ShotName(string what) => $"{_shots}-{Stage}-{what}".Replace(' ', '-').ToLowerInvariant();

    public void AssertTheHeroWasSeen()
    {
        _journey.FrameEnded -= Look;
        Assert.True(
            _hidden.Count == 0,
            $"The map hides the hero in {_hidden.Count} frames: " + string.Join(", ", _hidden.Distinct().Take(20))
        );
        Assert.True(
            _before.Count == 0,
            $"A tall piece stands before the camera in {_before.Count} frames: "
                + string.Join(", ", _before.Distinct().Take(20))
        );
    }
}
