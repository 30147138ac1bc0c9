using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The story's first acts, each stage fought by the keys along its way, with the map never standing wholly between the
/// play camera and the hero, nor its pieces together taking more than a tenth of the picture before the hero, as the hero
/// fights and walks out to the railings and along them: from above as behind the hero, at Low, where only the pieces by
/// the camera give way to it, as at Medium and above, where the tall ones do too. The second act's maps are the widest,
/// and walked out to every railing an act of them plays for many minutes, so its journeys are long ones.
/// </summary>
public sealed class SightJourneys(Journey journey, Player player)
{
    const int StagesPerAct = 5;

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtLow() => FightTheAct(1, QualityLevel.Low, Overhead);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightAtLow() => FightTheAct(2, QualityLevel.Low, Overhead);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtLow() => FightTheAct(3, QualityLevel.Low, Overhead);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtMedium() => FightTheAct(1, QualityLevel.Medium, Overhead);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightAtMedium() => FightTheAct(2, QualityLevel.Medium, Overhead);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtMedium() => FightTheAct(3, QualityLevel.Medium, Overhead);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightOverTheShoulderAtLow() => FightTheAct(1, QualityLevel.Low, Shoulder);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightOverTheShoulderAtLow() => FightTheAct(2, QualityLevel.Low, Shoulder);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightOverTheShoulderAtLow() => FightTheAct(3, QualityLevel.Low, Shoulder);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightOverTheShoulderAtMedium() =>
        FightTheAct(1, QualityLevel.Medium, Shoulder);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightOverTheShoulderAtMedium() =>
        FightTheAct(2, QualityLevel.Medium, Shoulder);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightOverTheShoulderAtMedium() =>
        FightTheAct(3, QualityLevel.Medium, Shoulder);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtHigh() => FightTheAct(1, QualityLevel.High, Overhead);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightAtHigh() => FightTheAct(2, QualityLevel.High, Overhead);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtHigh() => FightTheAct(3, QualityLevel.High, Overhead);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightOverTheShoulderAtHigh() => FightTheAct(1, QualityLevel.High, Shoulder);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightOverTheShoulderAtHigh() => FightTheAct(2, QualityLevel.High, Shoulder);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightOverTheShoulderAtHigh() => FightTheAct(3, QualityLevel.High, Shoulder);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightAtBest() => FightTheAct(1, QualityLevel.Best, Overhead);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightAtBest() => FightTheAct(2, QualityLevel.Best, Overhead);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightAtBest() => FightTheAct(3, QualityLevel.Best, Overhead);

    [Journey]
    public void TheFirstActKeepsTheHeroInSightOverTheShoulderAtBest() => FightTheAct(1, QualityLevel.Best, Shoulder);

    [Journey(IsLong = true)]
    public void TheSecondActKeepsTheHeroInSightOverTheShoulderAtBest() => FightTheAct(2, QualityLevel.Best, Shoulder);

    [Journey]
    public void TheThirdActKeepsTheHeroInSightOverTheShoulderAtBest() => FightTheAct(3, QualityLevel.Best, Shoulder);

    /// <summary>
    /// The second act's first pad stands on the sand among rocks whose tops come no higher than its deck; walked out to
    /// its railings from above, none of them covers much of the view before the hero.
    /// </summary>
    [Journey]
    public void TheSecondActsFirstPadAmongItsRocksAtLow() => FightTheStages([6], QualityLevel.Low, Overhead, "rocks");

    [Journey]
    public void TheSecondActsFirstPadAmongItsRocksAtMedium() =>
        FightTheStages([6], QualityLevel.Medium, Overhead, "rocks");

    /// <summary>The second act's last stage, at Best, where the view is blurred by its depth too.</summary>
    [Journey]
    public void TheSecondActsLastStageAmongItsDunesAtBest() =>
        FightTheStages([10], QualityLevel.Best, Overhead, "dunes");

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

    /// <summary>
    /// Before the fight, out to the railings by held keys, back against them with the camera turning round over them,
    /// and along them, as a player who looks around the place does.
    /// </summary>
    void WalkToTheEdges()
    {
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        var walker = new HeldWalk(journey);
        foreach (var (keys, seconds) in RailingJourneys.Walks)
        {
            if (CenterPlayer.Actor is not { } hero || hero.IsDie())
                Assert.Fail($"The hero fell: {Player.DescribeBattle()}");
            walker.Hold(keys, seconds);
            journey.Seconds(RailingJourneys.Pause);
        }
    }

    const SingleInGameCameraType Overhead = SingleInGameCameraType.Normal;
    const SingleInGameCameraType Shoulder = SingleInGameCameraType.Action;

    /// <summary>
    /// The veteran fights an act's stages by the keys, with the camera that the HUD's camera button gave the first of
    /// them, and the map neither hides the hero nor covers much of the view before it.
    /// </summary>
    void FightTheAct(int act, QualityLevel level, SingleInGameCameraType camera) =>
        FightTheStages([.. Enumerable.Range((act - 1) * StagesPerAct + 1, StagesPerAct)], level, camera, $"act-{act}");

    void FightTheStages(List<int> stages, QualityLevel level, SingleInGameCameraType camera, string shots)
    {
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
        var sight = new SightWatch(journey, $"{shots}-{level}-{camera}".ToLowerInvariant()) { LooksForPosts = true };
        foreach (var stage in stages)
        {
            sight.Stage = $"stage {stage}";
            player.StartStage(stage);
            // The veteran left the hero fighting by itself; the mode stays as it is set for the next stages.
            if (stage == stages[0])
            {
                player.SwitchOffAuto();
                if (zorGameSystem.ms_SingleInGameCameraType != camera)
                    player.Click(camera == Shoulder ? "FrmIngame/CameraNormal_Btn" : "FrmIngame/CameraMin_Btn");
            }
            Assert.Equal(camera, zorGameSystem.ms_SingleInGameCameraType);
            WalkToTheEdges();
            player.WinByKeys("FrmIngameResult");
            player.ReturnToLobby(CampaignJourneys.Notices);
        }
        sight.AssertTheHeroWasSeen();
    }
}

/// <summary>
/// Looks at every frame of the fights that it watches for a map's piece hiding the hero wholly from the play camera or
/// covering much of the view before it, and takes a picture of the first such frame of each piece, and of the first
/// frame in which a piece gave way.
/// </summary>
public sealed class SightWatch
{
    readonly Journey _journey;
    readonly string _shots;
    readonly List<string> _hidden = [];
    readonly List<string> _before = [];
    readonly List<(string Piece, float Share, string Where)> _covering = [];
    readonly HashSet<string> _shot = [];

    public SightWatch(Journey journey, string shots)
    {
        (_journey, _shots) = (journey, shots);
        journey.FrameEnded += Look;
    }

    /// <summary>The stage being fought, named in what is found.</summary>
    public string Stage { get; set; } = "";

    /// <summary>
    /// Whether a tall piece standing right before the camera across the screen counts as well, and a piece that takes
    /// more than a tenth of the picture between the camera and the hero, from the hero's landing on.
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
        {
            LookForAPost();
            if (_frames++ % CoverEvery == 0)
                LookForACover();
        }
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

    /// <summary>The map's pieces between the camera and the hero may cover no more of the picture than this, together.</summary>
    public const float MostCover = 0.1f;

    /// <summary>
    /// The cover is measured in one frame of so many: the camera eases, so that it covers little more in the frames
    /// between, and a frame of a wide map's cover costs as much as a frame of the game.
    /// </summary>
    const int CoverEvery = 3;

    int _frames;

    /// <summary>A frame that covers more than this of the picture, and more than the stage's worst so far, is pictured.</summary>
    const float PicturedCover = 0.05f;

    /// <summary>The most that the map covered in each stage watched, in which frame.</summary>
    readonly Dictionary<string, (string Piece, float Share, string Where)> _worst = [];

    void LookForACover()
    {
        if (Player.WhatCoversTheView() is not var (piece, share))
            return;
        var where = $"at {CenterPlayer.Actor!.Node.Position:F1} in {Stage}";
        if (share > _worst.GetValueOrDefault(Stage).Share)
        {
            if (share > PicturedCover && share > _worst.GetValueOrDefault(Stage).Share + 0.01f)
                _journey.Shot(ShotName($"cover-{share * 100:F0}-{piece}"));
            _worst[Stage] = (piece, share, where);
        }
        if (share > MostCover)
            _covering.Add((piece, share, where));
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
        foreach (var (stage, (piece, share, where)) in _worst)
            Journey.Figure(
                $"{_shots} {stage}: the map covers at most {share:P1} of the view, most of it {piece}, {where}"
            );
        Assert.True(
            _hidden.Count == 0,
            $"The map hides the hero in {_hidden.Count} frames: " + string.Join(", ", _hidden.Distinct().Take(20))
        );
        Assert.True(
            _covering.Count == 0,
            $"The map covers more than {MostCover:P0} of the view before the hero in {_covering.Count} frames: "
                + string.Join(
                    ", ",
                    _covering
                        .OrderByDescending(cover => cover.Share)
                        .DistinctBy(cover => (cover.Piece, cover.Where))
                        .Take(20)
                        .Select(cover => $"{cover.Piece} {cover.Share:P0} {cover.Where}")
                )
        );
        Assert.True(
            _before.Count == 0,
            $"A tall piece stands before the camera in {_before.Count} frames: "
                + string.Join(", ", _before.Distinct().Take(20))
        );
    }
}
