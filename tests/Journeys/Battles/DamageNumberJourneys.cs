using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The numbers of a boss fight's hits and the words over them, as the player reads them while they rise and fade.</summary>
public sealed class DamageNumberJourneys(Journey journey, Player player)
{
    const float FightSeconds = 24;
    const float SecondsBetweenShots = 4;

    /// <summary>A number whose panel is at least this opaque is still read.</summary>
    const float Readable = 0.5f;

    /// <summary>A number whose panel is at least this opaque still shows, over a read one or under it.</summary>
    const float Showing = 0.1f;

    /// <summary>
    /// The most of a read number or word that what is drawn over it may cover together: more than half of it stays in
    /// sight.
    /// </summary>
    const float MostCovered = 0.45f;

    /// <summary>
    /// The least room between two words shown at one moment, as a share of a word's height, so that their outlines stay
    /// apart.
    /// </summary>
    const float WordsApart = 0.2f;

    /// <summary>The fewest numbers read over the frames of the fight, so that the fight did bring a stream of hits.</summary>
    const int FewestRead = 1000;

    /// <summary>The first act's last stage: its boss, the hero and the escorts trade hits at close quarters.</summary>
    [Journey]
    public void TheFirstBossFightsNumbersStayApartAndClearOfTheBossBar() => FightTheBossOf(5);

    /// <summary>The second act's last stage, a large boss struck at many points.</summary>
    [Journey]
    public void TheSecondBossFightsNumbersStayApartAndClearOfTheBossBar() => FightTheBossOf(10);

    /// <summary>
    /// The first act's boss behind the hero, at Medium, where the bloom comes in, as a player met it: the
    /// camera turns with the hero and sweeps the numbers standing in the field up the screen towards the boss's bar,
    /// which their places keep off.
    /// </summary>
    [Journey]
    public void TheFirstBossFightsNumbersStayClearOfTheBossBarBehindTheHero()
    {
        var sight = Fight(
            5,
            () => Boss is { m_ActorState: not zorActor.ActorState.Create },
            SingleInGameCameraType.Action,
            QualityLevel.Medium
        );
        Assert.True(sight.Read >= FewestRead / 2 && sight.BarFrames > 0, $"the fight brought too few numbers: {sight}");
        Assert.True(sight.OverTheBar == "", $"a number lies over the boss's bar: {sight}");
        Assert.True(sight.OverTheHud == "", $"a number lies over the hit counter or a health bar: {sight}");
    }

    /// <summary>
    /// The first act's second stage, its troops in waves round the hero: the numbers of each keep off the health bars
    /// over them and their neighbours, and off the hit counter as the camera brings the troops to the screen's left; and
    /// as the camera follows the hero, a number never hides more than half of another.
    /// </summary>
    [Journey]
    public void TheTroopsNumbersKeepOffTheirBarsAndTheHitCounter()
    {
        var sight = FightTheTroopsOf(2, SingleInGameCameraType.Normal);
        Assert.True(sight.WorstCover <= MostCovered, $"a number is hidden: {sight}");
        Assert.True(sight.OverTheHud == "", $"a number lies over the hit counter or a health bar: {sight}");
        Assert.True(sight.WordOnItsNumber == "", $"a word touches its own number: {sight}");
    }

    NumberSight FightTheTroopsOf(int stage, SingleInGameCameraType camera)
    {
        var sight = Fight(stage, () => zorGameSystem.Existing?.m_MonsterList.Exists(IsShowingItsBar) == true, camera);
        Assert.True(sight.Read >= FewestRead / 2, $"the fight brought too few numbers: {sight}");
        return sight;
    }

    void FightTheBossOf(int stage)
    {
        var sight = Fight(stage, () => Boss is { m_ActorState: not zorActor.ActorState.Create });
        Assert.True(sight.Read >= FewestRead && sight.BarFrames > 0, $"the fight brought too few numbers: {sight}");
        Assert.True(sight.WorstCover <= MostCovered, $"a number is hidden: {sight}");
        Assert.True(sight.OverTheBar == "", $"a number lies over the boss's bar: {sight}");
        Assert.True(sight.OverTheHud == "", $"a number lies over the hit counter or a health bar: {sight}");
        Assert.True(sight.WordOnItsNumber == "", $"a word touches its own number: {sight}");
    }

    /// <summary>Fights a stage by keys from the moment that its fight has begun, and tells what the numbers met.</summary>
    NumberSight Fight(
        int stage,
        Func<bool> begun,
        SingleInGameCameraType camera = SingleInGameCameraType.Normal,
        QualityLevel? quality = null
    )
    {
        player.LogInAsVeteran();
        if (quality is { } level)
            zorGlobalData.SetQualityLevel(level, useDefaults: true);
        // The same dice every time, so that the fight takes the same course.
        Dice.Game.Seed = 1;
        player.StartStage(stage);
        player.TalkUntil(begun);
        if (zorGameSystem.ms_SingleInGameCameraType != camera)
            player.Click("FrmIngame/CameraNormal_Btn");
        Assert.Equal(camera, zorGameSystem.ms_SingleInGameCameraType);
        var sight = new NumberSight();
        journey.FrameStarting += sight.Look;
        for (var look = 0; look < FightSeconds / SecondsBetweenShots; look++)
        {
            player.FightByKeys(SecondsBetweenShots);
            SeesTheNumbersDrawnBeneathTheInterface();
            journey.Shot($"numbers-{stage}-{camera}-{look}".ToLowerInvariant());
        }
        journey.FrameStarting -= sight.Look;
        player.LetGoOfKeys();
        Console.WriteLine(sight);
        return sight;
    }

    /// <summary>
    /// Fails unless the numbers stand in the field and only the field's cameras draw them, beneath the interface's,
    /// which draws the HUD over them.
    /// </summary>
    static void SeesTheNumbersDrawnBeneathTheInterface()
    {
        var hud = UiRoot.Current!.Camera;
        foreach (var number in World.FindAll<zorDamageObject>())
        {
            var layer = number.m_DamageText.m_UITextLabel.Node.Layer;
            Assert.False(Layers.Holds(hud.Mask, layer), "the interface's camera draws a damage number");
            foreach (var camera in Camera.All)
                if (camera.IsRunning && camera.Target is null && Layers.Holds(camera.Mask, layer))
                    Assert.True(
                        !camera.IsOverlay && camera.Depth < hud.Depth,
                        $"{camera.Node.Path} draws the damage numbers after the interface"
                    );
        }
    }

    static bool IsShowingItsBar(zorActor actor) =>
        actor.IsAlive() && actor.m_HPBar.OrNull()?.m_HP is { Node.ActiveInTree: true };

    static zorActor? Boss =>
        zorGameSystem.Existing?.m_MonsterList.FirstOrDefault(monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster && !monster.IsDie()
        );

    /// <summary>
    /// Where the numbers still read and the words over them stand on the screen, frame by frame, beside each other and
    /// those still fading, and the boss's bar; and how often the HUD's warning line was up.
    /// </summary>
    internal sealed class NumberSight
    {
        /// <summary>The points of a read thing's box that are weighed, across and up.</summary>
        const int PointsAcross = 12;

        const int PointsUp = 6;

        public int Read;
        public int BarFrames;
        public float WorstCover;
        public string OverTheBar = "";

        /// <summary>The first time two words shown at one moment, such as a critical's and a break's, were seen touching.</summary>
        public string WordsOverEachOther = "";

        /// <summary>The first time a word was seen touching its own number, their lines of text meeting.</summary>
        public string WordOnItsNumber = "";

        /// <summary>The first read number or word seen over the hit counter or over an actor's health bar.</summary>
        public string OverTheHud = "";
        int m_OverTheHudFrames;
        int m_Frames;
        int m_Touching;
        int m_WordsRead;
        int m_WordsTouching;
        int m_WordsOnTheirNumbers;
        int m_LineFrames;
        float m_NearestToTheBar = float.MaxValue;
        string m_Worst = "";

        /// <summary>A number or a word as the player sees it, and whether it is still read or only fading.</summary>
        readonly record struct Shown(string Text, float Age, Rect Box, bool IsRead);

        public void Look()
        {
            if (zorGameSystem.Existing is not { } battle || zorBillboardController.PlayCamera is not { } camera)
                return;
            var numbers = battle
                .GetDamageViewRoot()
                .Children.Select(node => node.Get<zorDamageObject>())
                .OfType<zorDamageObject>()
                .Where(number =>
                    number.m_DamageText is var text && text.Node.ActiveInTree && text.m_DamageTextPanel.Alpha >= Showing
                )
                .ToList();
            var line = WarningLine();
            var shown = numbers
                .SelectMany(number => ThingsOf(number, camera, number.m_DamageText.m_DamageTextPanel.Alpha >= Readable))
                .ToList();
            m_Frames++;
            Read += shown.Count(thing => thing.IsRead && char.IsDigit(thing.Text[0]));
            m_WordsRead += shown.Count(thing => thing.IsRead && !char.IsDigit(thing.Text[0]));
            if (line is not null)
                m_LineFrames++;
            // A read number is hidden by what is drawn over it, and muddled as much by a fading one that stands over it
            // or shows round it from beneath. The line over the field is not weighed: a number rises where its actor
            // was struck, and the interface draws its lines over the field.
            foreach (var hidden in shown.Where(thing => thing.IsRead))
            {
                var over = shown.Where(thing => thing != hidden).Select(thing => (thing.Text, thing.Box));
                var covers = over.Where(cover => !cover.Box.Intersect(hidden.Box).IsEmpty).ToList();
                if (covers.Count == 0)
                    continue;
                m_Touching++;
                var share = HiddenShare(hidden.Box, covers.Select(cover => cover.Box));
                if (share > WorstCover)
                    (WorstCover, m_Worst) = (
                        share,
                        $"{hidden.Text} at {hidden.Age:F2} s under {string.Join(" and ", covers.Select(cover => cover.Text))}, "
                            + $"{share:P0} of it"
                    );
            }
            var words = shown.Where(thing => !char.IsDigit(thing.Text[0])).ToList();
            foreach (var (at, word) in words.Index())
            foreach (var other in words.Skip(at + 1))
                if (!word.Box.Grown(new(0, word.Box.Height * WordsApart)).Intersect(other.Box).IsEmpty)
                {
                    m_WordsTouching++;
                    if (WordsOverEachOther == "")
                        WordsOverEachOther =
                            $"{word.Text} at {word.Box}, {word.Age:F2} s old, and {other.Text} at {other.Box}, {other.Age:F2} s old";
                }
            foreach (var number in numbers.Where(number => number.m_DamageText.m_DamageTextPanel.Alpha >= Readable))
                if (Meeting(number, camera) is { } met)
                {
                    m_WordsOnTheirNumbers++;
                    if (WordOnItsNumber == "")
                        WordOnItsNumber = met;
                }
            var kept = KeptClear(battle, camera);
            foreach (var (text, age, box, _) in shown.Where(thing => thing.IsRead))
                if (kept.Find(area => !area.Box.Intersect(box).IsEmpty) is { Name: not null } under)
                {
                    m_OverTheHudFrames++;
                    if (OverTheHud == "")
                        OverTheHud = $"{text} at {age:F2} s over {under.Name}";
                }
            if (Sight.NodesAt("FrmIngame/BossHP").FirstOrDefault(node => node.ActiveInTree) is not { } bar)
                return;
            BarFrames++;
            var area = OnTheInterface(bar, bar.Get<Widget>()!.Box);
            foreach (var (text, _, box, _) in shown.Where(thing => thing.IsRead))
            {
                m_NearestToTheBar = MathF.Min(m_NearestToTheBar, area.Min.Y - box.Max.Y);
                if (!box.Intersect(area).IsEmpty)
                    OverTheBar = $"{text} at {box.Center}";
            }
        }

        public override string ToString() =>
            $"{Read} numbers and {m_WordsRead} words read over {m_Frames} frames, the warning line up in "
            + $"{m_LineFrames}; {m_Touching} times one was touched; the worst: {(m_Worst == "" ? "none" : m_Worst)}; "
            + $"the bar up in {BarFrames} frames, the nearest number or word {m_NearestToTheBar:F0} pixels below it"
            + $"{(OverTheBar == "" ? "" : $", {OverTheBar} over it")}; over the hit counter or a health bar "
            + $"{m_OverTheHudFrames} times{(OverTheHud == "" ? "" : $", first {OverTheHud}")}"
            + $"; words over each other {m_WordsTouching} times{(WordsOverEachOther == "" ? "" : $", first {WordsOverEachOther}")}"
            + $"; a word on its number {m_WordsOnTheirNumbers} times{(WordOnItsNumber == "" ? "" : $", first {WordOnItsNumber}")}";

        /// <summary>The hit counter while it shows, and the health bars shown over the actors.</summary>
        static List<(string Name, Rect Box)> KeptClear(zorGameSystem battle, Camera camera)
        {
            var kept = new List<(string, Rect)>();
            if (Sight.NodesAt("FrmIngame/KillNum").FirstOrDefault(node => node.ActiveInTree) is { } counter)
                kept.Add(("the hit counter", OnTheInterface(counter, counter.Get<Widget>()!.Box)));
            foreach (var actor in battle.m_PCList.Concat(battle.m_DroneList).Concat(battle.m_MonsterList))
                if (IsShowingItsBar(actor) && actor.m_HPBar!.m_HP.Node is var bar)
                    kept.Add(($"{actor.Node.Name}'s health bar", OnScreen(bar, bar.Get<Widget>()!.Box, camera)));
            return kept;
        }

        /// <summary>A number, and the words over it once they have come.</summary>
        static IEnumerable<Shown> ThingsOf(zorDamageObject number, Camera camera, bool isRead)
        {
            var text = number.m_DamageText;
            var age = text.m_Animation.States.Max(state => state.Time);
            yield return new(text.m_UITextLabel.Text, age, OnScreen(text.m_UITextLabel, camera), isRead);
            if (number.m_SkillBuf.OrNull() is not { ActiveInTree: true } words)
                yield break;
            foreach (var word in words.GetAllBelow<Label>().Where(word => word.Node.ActiveInTree))
                yield return new(word.PlainText, age, OnScreen(word, camera), isRead);
        }

        /// <summary>
        /// Where a word over a number meets the number's own line of text, as a critical's word whose foot lies on the
        /// top of its number: a word and its number are read together, so none of the number may be given up to it.
        /// </summary>
        static string? Meeting(zorDamageObject number, Camera camera)
        {
            if (number.m_SkillBuf.OrNull() is not { ActiveInTree: true } words)
                return null;
            var text = number.m_DamageText.m_UITextLabel;
            var line = OnScreen(text, camera);
            foreach (var word in words.GetAllBelow<Label>().Where(word => word.Node.ActiveInTree))
                if (OnScreen(word, camera) is var over && !over.Intersect(line).IsEmpty)
                    return $"{word.PlainText} at {over} on {text.Text} at {line}";
            return null;
        }

        /// <summary>The text of the HUD's warning line, and where it lies, while it shows.</summary>
        static (string Text, Rect Box)? WarningLine() =>
            Sight.NodesAt("FrmIngame/Monster_Alarm").FirstOrDefault(node => node.ActiveInTree)?.Get<Label>()
                is { Text: not "" } line
                ? (line.Text, OnTheInterface(line.Node, line.TextBox))
                : null;

        /// <summary>How much of a box the covers hide together, weighed at points spread over it.</summary>
        static float HiddenShare(Rect box, IEnumerable<Rect> covers)
        {
            var (hidden, all) = (0, covers.ToList());
            for (var across = 0; across < PointsAcross; across++)
            for (var up = 0; up < PointsUp; up++)
            {
                var point = box.Min + box.Size * new Vector2((across + 0.5f) / PointsAcross, (up + 0.5f) / PointsUp);
                if (all.Exists(cover => cover.Contains(point)))
                    hidden++;
            }
            return hidden / (float)(PointsAcross * PointsUp);
        }

        static Rect OnTheInterface(Node node, Rect box)
        {
            var area = node.Convert(box, to: null);
            return Rect.FromCorners(UiRoot.ToScreen(area.Min.WithZ()), UiRoot.ToScreen(area.Max.WithZ()));
        }

        static Rect OnScreen(Label label, Camera camera) => OnScreen(label.Node, label.TextBox, camera);

        static Rect OnScreen(Node node, Rect text, Camera camera)
        {
            var corners = new[] { text.Min, text.Max, new(text.Min.X, text.Max.Y), new(text.Max.X, text.Min.Y) }
                .Select(corner => camera.WorldToScreen(node.ToWorldPoint(corner.WithZ())).XY)
                .ToList();
            return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }
}
