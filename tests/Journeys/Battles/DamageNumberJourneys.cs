using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The numbers of a boss fight's hits, as the player reads them while they rise and fade.</summary>
public sealed class DamageNumberJourneys(Journey journey, Player player)
{
    const float FightSeconds = 24;
    const float SecondsBetweenShots = 4;

    /// <summary>A number whose panel is at least this opaque is still read.</summary>
    const float Readable = 0.5f;

    /// <summary>The most of a read number that one drawn over it may cover: more than half of it stays in sight.</summary>
    const float MostCovered = 0.45f;

    /// <summary>The fewest numbers read over the frames of the fight, so that the fight did bring a stream of hits.</summary>
    const int FewestRead = 1000;

    /// <summary>The first act's last stage: its boss, the hero and the escorts trade hits at close quarters.</summary>
    [Journey]
    public void TheFirstBossFightsNumbersStayApartAndClearOfTheBossBar() => FightTheBossOf(5);

    /// <summary>The second act's last stage, a large boss struck at many points.</summary>
    [Journey]
    public void TheSecondBossFightsNumbersStayApartAndClearOfTheBossBar() => FightTheBossOf(10);

    void FightTheBossOf(int stage)
    {
        player.LogInAsVeteran();
        // The same dice every time, so that the fight takes the same course.
        Dice.Game.Seed = 1;
        player.StartStage(stage);
        player.TalkUntil(() => Boss is { m_ActorState: not zorActor.ActorState.Create });
        var sight = new NumberSight();
        journey.FrameStarting += sight.Look;
        for (var look = 0; look < FightSeconds / SecondsBetweenShots; look++)
        {
            player.FightByKeys(SecondsBetweenShots);
            journey.Shot($"boss-numbers-{stage}-{look}");
        }
        journey.FrameStarting -= sight.Look;
        player.LetGoOfKeys();
        Console.WriteLine(sight);
        Assert.True(sight.Read >= FewestRead && sight.BarFrames > 0, $"the fight brought too few numbers: {sight}");
        Assert.True(sight.WorstCover <= MostCovered, $"a number is hidden: {sight}");
        Assert.True(sight.OverTheBar == "", $"a number lies over the boss's bar: {sight}");
    }

    static zorActor? Boss =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster && !monster.IsDie()
        );

    /// <summary>Where the numbers still read stand on the screen, frame by frame, beside each other and the bar.</summary>
    sealed class NumberSight
    {
        public int Read;
        public int BarFrames;
        public float WorstCover;
        public string OverTheBar = "";
        int m_Frames;
        int m_Touching;
        float m_NearestToTheBar = float.MaxValue;
        string m_Worst = "";

        public void Look()
        {
            if (zorGameSystem.Existing is not { } battle || zorBillboardController.PlayCamera is not { } camera)
                return;
            // In the order they are drawn, so that each is weighed against those drawn over it.
            var numbers = battle
                .GetDamageViewRoot()
                .Children.Select(node => node.Get<zorDamageObject>())
                .OfType<zorDamageObject>()
                .Select(number => number.m_DamageText)
                .Where(text => text.Node.ActiveInTree && text.m_DamageTextPanel.Alpha >= Readable)
                .OrderBy(text => text.m_DamageTextPanel.Depth)
                .Select(text =>
                    (Text: text.m_UITextLabel.Text, Age: Age(text), Box: OnScreen(text.m_UITextLabel, camera))
                )
                .ToList();
            m_Frames++;
            Read += numbers.Count;
            for (var under = 0; under < numbers.Count; under++)
            for (var over = under + 1; over < numbers.Count; over++)
            {
                var (hidden, top) = (numbers[under], numbers[over]);
                var overlap = hidden.Box.Intersect(top.Box);
                if (overlap.IsEmpty)
                    continue;
                m_Touching++;
                var share = overlap.Width * overlap.Height / (hidden.Box.Width * hidden.Box.Height);
                if (share > WorstCover)
                    (WorstCover, m_Worst) = (
                        share,
                        $"{hidden.Text} at {hidden.Age:F2} s under {top.Text} at {top.Age:F2} s, {share:P0} of it"
                    );
            }
            if (Sight.NodesAt("FrmIngame/BossHP").FirstOrDefault(node => node.ActiveInTree) is not { } bar)
                return;
            BarFrames++;
            var area = bar.Convert(bar.Get<Widget>()!.Box, to: null);
            var drawn = Rect.FromCorners(UiRoot.ToScreen(area.Min.WithZ()), UiRoot.ToScreen(area.Max.WithZ()));
            foreach (var (text, _, box) in numbers)
            {
                m_NearestToTheBar = MathF.Min(m_NearestToTheBar, drawn.Min.Y - box.Max.Y);
                if (!box.Intersect(drawn).IsEmpty)
                    OverTheBar = $"{text} at {box.Center}";
            }
        }

        public override string ToString() =>
            $"{Read} numbers read over {m_Frames} frames; {m_Touching} times one touched another; the worst: "
            + $"{(m_Worst == "" ? "none" : m_Worst)}; the bar up in {BarFrames} frames, the nearest number "
            + $"{m_NearestToTheBar:F0} pixels below it{(OverTheBar == "" ? "" : $", {OverTheBar} over it")}";

        static float Age(zorDamageView text) => text.m_Animation.States.Max(state => state.Time);

        static Rect OnScreen(Label label, Camera camera)
        {
            var text = Rect.Around(label.Box.Center, label.TextSize);
            var corners = new[] { text.Min, text.Max, new(text.Min.X, text.Max.Y), new(text.Max.X, text.Min.Y) }
                .Select(corner => camera.WorldToScreen(label.Node.ToWorldPoint(corner.WithZ())).XY)
                .ToList();
            return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }
}
