using DamageTextType = Dronefall.Client.zorDamageView.DamageTextType;

namespace Dronefall.Client;

// Where a number starts, so that it, the words over it and the numbers still read stay readable beside each other and
// under the HUD's lines.
public sealed partial class zorDamageObject
{
    /// <summary>
    /// Where a number may start beside the actor's number point, in the camera's right and up: three columns, two more
    /// outside them, and rows below them for numbers that come while others are still read. Numbers come a tenth of a
    /// second apart and their clip is quick off the mark and then slow, so a later number catches up with an earlier one
    /// where they start alike. The outer columns let numbers rise beside a line over the field rather than below it.
    /// </summary>
    const float ColumnStep = 1.7f;

    const float RowStep = 0.55f;
    const int Rows = 6;

    /// <summary>The most rows that a number goes down to where the rows above it are shut.</summary>
    const int MostRows = 2 * Rows;
    static readonly float[] Columns = [0, -1, 1];
    static readonly float[] OuterColumns = [-2, 2];

    /// <summary>How long a number is read: its clip holds it whole for 0.35 s and has half faded it by about 0.6 s.</summary>
    const float ReadFor = 0.6f;

    /// <summary>How long a number shows at all, read or fading, where its clip does not say.</summary>
    const float ShownFor = 0.8f;

    /// <summary>The moments of a number's flight at which places are weighed against the numbers still read.</summary>
    const float LookStep = 0.05f;

    /// <summary>The node under the text that the clips move and grow.</summary>
    const string MoverName = "Mover";

    /// <summary>The least length of a unit on the screen, for a point at the camera's edge.</summary>
    const float MinimumUnit = 0.001f;

    /// <summary>How far a number keeps from the HUD's lines, as a share of its size.</summary>
    const float LineMargin = 0.5f;

    /// <summary>The numbers still shown, read or fading.</summary>
    static readonly List<Flight> s_Read = [];

    /// <summary>The states that put a word over their number.</summary>
    static readonly DamageStateType[] Words = [DamageStateType.Critical, DamageStateType.Dodge, DamageStateType.Break];

    /// <summary>This number's way, while it is read.</summary>
    Flight? m_Flight;

    /// <summary>
    /// A number's way over the screen: the point in the field that it rises from and its place beside it, where it
    /// started on the screen, the size of its text there, the length there of a unit of its clip's moves, the clip's
    /// tracks that move and grow it, and the words over it once they are known.
    /// </summary>
    sealed class Flight(
        float shown,
        float length,
        Vector3 point,
        Vector2 place,
        Vector2 start,
        Vector2 size,
        float unit,
        Track? move,
        Track? grow,
        Rect? words
    )
    {
        public readonly float Shown = shown;

        /// <summary>How long it shows at all, its fade included.</summary>
        public readonly float Length = length;
        public readonly Vector2 Start = start;
        public Rect? Words = words;

        /// <summary>Its text, and the words over it, at an age.</summary>
        public (Rect Text, Rect? Words) At(float age) => At(age, Start);

        /// <summary>The same from another start, as its flight would be from a place beside this one.</summary>
        public (Rect Text, Rect? Words) At(float age, Vector2 start)
        {
            var middle = start + (move?.Sample(age) is { } moved ? new Vector2(moved.X, moved.Y) : Vector2.Zero) * unit;
            var scale = grow?.Sample(age).X ?? 1;
            return (
                Rect.Around(middle, size * scale),
                Words is { } over ? Rect.Around(middle + over.Center * unit * scale, over.Size * unit * scale) : null
            );
        }

        /// <summary>Where it starts from a place beside this start, in units.</summary>
        public Vector2 StartFrom(Vector2 place) => Start + place * unit;

        public Flight From(Vector2 place) =>
            new(Shown, Length, point, place, StartFrom(place), size, unit, move, grow, Words);

        /// <summary>
        /// Its way as the camera shows it now. A number stands in the field, so while the camera follows the hero it
        /// drifts over the screen beside its clip's moves: a later number is weighed against where an earlier one is
        /// now, not where it was when it started.
        /// </summary>
        public Flight SeenNow()
        {
            var (at, now) = OnTheScreen(point);
            return new(Shown, Length, point, place, at + place * now, size / unit * now, now, move, grow, Words);
        }
    }

    /// <summary>
    /// The start, of the rows from the top and the columns from the one that the actor prefers, whose
    /// flight, while it is read, meets least of the numbers still shown, read or fading, and of the HUD's lines. The
    /// words that it is to get are part of its flight.
    /// </summary>
    Vector3 PlaceClearOfTheRead(zorActor? actor, Vector3 pos, DamageTextType style, Rect? words)
    {
        var now = Clock.Time;
        // A clock that went back began another battle.
        for (var i = s_Read.Count - 1; i >= 0; i--)
            if (now - s_Read[i].Shown is var age && (age < 0 || age >= s_Read[i].Length))
                s_Read.RemoveAt(i);
        var label = m_DamageText.m_UITextLabel;
        var (point, unit) = OnTheScreen(pos);
        var clip = ClipNamed(m_DamageText.m_Animation.Clips, zorDamageView.ClipOf(style));
        var size = label.TextSize * label.Node.LocalScale.XY * unit;
        var here = new Flight(
            now,
            clip?.Length ?? ShownFor,
            pos,
            Vector2.Zero,
            point,
            size,
            unit,
            TrackOf(clip, TrackKind.Position),
            TrackOf(clip, TrackKind.Scale),
            words
        );
        // The camera follows the hero while the lines and the counter stay where they are, so a number keeps a margin
        // from them.
        var kept = s_Kept;
        kept.Clear();
        kept.AddRange(KeptThisFrame());
        for (var i = 0; i < kept.Count; i++)
            kept[i] = kept[i].Grown(size * LineMargin);
        TraceTheShown(here.Shown);
        // The hit's direction index is passed in but moves no number: its column comes of the actor alone.
        var preferred = (actor?.m_ClientID ?? 0) % Columns.Length + Columns.Length;
        var (best, least) = (Vector2.Zero, Cover.Most);
        // A row whose every place lies under a line, the hit counter or a bar gives the numbers no room, so the rows go on
        // below it. A boss's warning line across its number point would otherwise take most of the rows, and a quick run
        // of hits would find every place left still taken, its numbers and words starting over each other.
        for (var (row, rows) = (0, Rows); row < rows; row++)
        {
            var shut = true;
            for (var turn = 0; turn < Columns.Length + OuterColumns.Length; turn++)
            {
                var column =
                    turn < Columns.Length
                        ? Columns[(preferred + turn) % Columns.Length]
                        : OuterColumns[turn - Columns.Length];
                shut &= Weigh(new Vector2(column * ColumnStep, -RowStep * row)).Kept > 0;
            }
            if (shut && rows < MostRows)
                rows++;
        }
        // Where the actor stands under the hit counter, or behind another's bar, no place beside it is clear: the number
        // moves just out of what it would lie over, sideways or below it.
        if (least.Kept > 0)
        {
            Covered(here, here.StartFrom(best), kept);
            var swept = s_Here.Swept!.Value;
            var from = best;
            foreach (var area in kept)
                if (!area.Intersect(swept).IsEmpty)
                {
                    Weigh(from + new Vector2((area.Max.X - swept.Min.X) / unit, 0));
                    Weigh(from - new Vector2((swept.Max.X - area.Min.X) / unit, 0));
                    Weigh(from - new Vector2(0, (swept.Max.Y - area.Min.Y) / unit));
                }
        }
        var flight = here.From(best);
        s_Read.Add(m_Flight = flight);
        kept.Clear();
        return ((flight.Start - point) / unit).WithZ();

        Cover Weigh(Vector2 place)
        {
            var covered = Covered(here, here.StartFrom(place), kept);
            if (covered.IsBetterThan(least))
                (best, least) = (place, covered);
            return covered;
        }
    }

    /// <summary>
    /// How a flight would meet what still shows: the most that it hides of the hit counter or of any health bar, which
    /// stay readable first, then the most of any one number, word or line that it hides or muddles, then the area
    /// that it covers of them all.
    /// </summary>
    readonly record struct Cover(float Kept, float Worst, float Area)
    {
        public static Cover Most => new(float.MaxValue, float.MaxValue, float.MaxValue);

        public bool IsBetterThan(Cover other) =>
            Kept != other.Kept ? Kept < other.Kept
            : Worst != other.Worst ? Worst < other.Worst
            : Area < other.Area;
    }

    /// <summary>
    /// Where the words that a number gets lie over it, in the units of its clip's moves from the number's middle, as far
    /// as their pictures are loaded; a word whose picture is still to load takes its place in the flight when it comes.
    /// </summary>
    static Rect? WordsFor(bool critical, DamageStateType state)
    {
        Rect? words = null;
        foreach (var word in (DamageStateType[])[critical ? DamageStateType.Critical : DamageStateType.None, state])
            if (
                Words.Contains(word)
                && zorTableCommonRes.Instance.GetCommonResDataByString(PictureOf(word))?.GetCommonResModel()
                    is { } picture
            )
                words = Union(words, WordBox(picture, picture));
        return words;
    }

    /// <summary>Loads the pictures of the words over the numbers.</summary>
    public static async Routine ReadyTheWords()
    {
        foreach (var word in Words)
            if (zorTableCommonRes.Instance.GetCommonResDataByString(PictureOf(word)) is { } picture)
                await picture.Load();
    }

    /// <summary>Where the words of a picture lie, in the space of a node, once the picture stands at its height.</summary>
    static Rect? WordBox(Node picture, Node space)
    {
        Rect? box = null;
        foreach (var label in picture.GetAllBelow<Label>(includeInactive: true))
            box = Union(box, label.Node.Convert(label.TextBox, to: space));
        return box is { } words ? words with { Y = words.Y + StateImageHeight } : null;
    }

    /// <summary>Puts the words of a picture that has come into this number's flight, while it is read.</summary>
    void NoteWord(Node word)
    {
        if (m_Flight is { } flight && s_Read.Contains(flight) && WordBox(word, word) is { } box)
            flight.Words = Union(flight.Words, box);
    }

    static Rect? Union(Rect? one, Rect? other) =>
        one is { } first && other is { } second ? first.Union(second) : one ?? other;

    static Track? TrackOf(Clip? clip, TrackKind kind)
    {
        foreach (var track in clip?.Tracks ?? [])
            if (track.Kind == kind && track.Path.EndsWith(MoverName))
                return track;
        return null;
    }

    static Clip? ClipNamed(List<Clip> clips, string? name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    /// <summary>What a new number keeps off, as its places are weighed.</summary>
    static readonly List<Rect> s_Kept = [];

    static readonly List<Rect> s_KeptThisFrame = [];
    static int s_KeptFrame = -1;

    /// <summary>
    /// The lines, the hit counter and the bars that the numbers placed in this frame keep clear of, found for the first
    /// of them: a crowd places many numbers in a frame, and has as many bars as actors.
    /// </summary>
    static List<Rect> KeptThisFrame()
    {
        if (s_KeptFrame != Clock.Frame)
        {
            s_KeptFrame = Clock.Frame;
            s_KeptThisFrame.Clear();
            AddLinesOverTheField(s_KeptThisFrame);
            AddWhatTheNumbersKeepOff(s_KeptThisFrame);
        }
        return s_KeptThisFrame;
    }

    /// <summary>
    /// A flight, while it is read, over the moments that are weighed, and the box that it sweeps over them all. Each
    /// moment holds what the flight sweeps since the one before: a clip grows its number from nothing within the first
    /// of those steps, and the words over it, which grow with it away from its middle, rise a word's height or more
    /// meanwhile, so that a word weighed only where it stands at each moment passes through a number between two of them
    /// unseen.
    /// </summary>
    sealed class Trace
    {
        public readonly List<(Rect Text, Rect? Words)> Moments = [];
        public Rect? Swept;
        (Rect Text, Rect? Words)? m_Last;

        public void Clear()
        {
            Moments.Clear();
            Swept = null;
            m_Last = null;
        }

        public void Add((Rect Text, Rect? Words) moment)
        {
            Moments.Add(m_Last is { } last ? (last.Text.Union(moment.Text), Union(last.Words, moment.Words)) : moment);
            m_Last = moment;
            Swept = Union(Union(Swept, moment.Text), moment.Words);
        }

        /// <summary>Whether nothing of an area lies under any of its moments.</summary>
        public bool Misses(Rect area) => Swept is not { } swept || area.Intersect(swept).IsEmpty;
    }

    /// <summary>The numbers still shown, as the camera shows them now, from a new number's first moment on.</summary>
    static readonly List<Trace> s_ShownTraces = [];

    /// <summary>The place being weighed.</summary>
    static readonly Trace s_Here = new();

    /// <summary>
    /// Follows the numbers still shown over the moments at which a new number's places are weighed: the same for all
    /// its places.
    /// </summary>
    static void TraceTheShown(float shown)
    {
        while (s_ShownTraces.Count < s_Read.Count)
            s_ShownTraces.Add(new());
        for (var i = 0; i < s_Read.Count; i++)
        {
            var (read, trace) = (s_Read[i].SeenNow(), s_ShownTraces[i]);
            trace.Clear();
            for (
                var (age, ahead) = (shown - read.Shown, 0f);
                ahead < ReadFor && age + ahead < read.Length;
                ahead += LookStep
            )
                trace.Add(read.At(age + ahead));
        }
    }

    /// <summary>
    /// How a new number's flight from a start, while it is read, would meet what still shows: the most of any one line,
    /// of the hit counter or of a health bar that it hides, or that a line hides of it, at any moment; the most of any one
    /// number or word that it hides or muddles, as a fading number round a read one does; and then the area that it
    /// covers over those moments. What lies clear of all its moments adds nothing, so it is passed over: a crowd's
    /// health bars are mostly far from it.
    /// </summary>
    static Cover Covered(Flight flight, Vector2 start, List<Rect> kept)
    {
        var (fromTheHud, worst, area) = (0f, 0f, 0f);
        var here = s_Here;
        here.Clear();
        for (var ahead = 0f; ahead < ReadFor; ahead += LookStep)
            here.Add(flight.At(ahead, start));
        for (var i = 0; i < s_Read.Count; i++)
        {
            var read = s_ShownTraces[i];
            if (read.Swept is not { } swept || here.Misses(swept))
                continue;
            for (var moment = 0; moment < read.Moments.Count; moment++)
            {
                var (over, under) = (here.Moments[moment], read.Moments[moment]);
                worst = MathF.Max(worst, Weigh(over.Text, under.Text));
                worst = MathF.Max(worst, Weigh(over.Text, under.Words));
                worst = MathF.Max(worst, Weigh(over.Words, under.Text));
                worst = MathF.Max(worst, Weigh(over.Words, under.Words));
            }
        }
        foreach (var clear in kept)
        {
            if (here.Misses(clear))
                continue;
            foreach (var under in here.Moments)
            {
                fromTheHud = MathF.Max(fromTheHud, Weigh(clear, under.Text));
                fromTheHud = MathF.Max(fromTheHud, Weigh(clear, under.Words));
            }
        }
        return new(fromTheHud, worst, area);

        // Of the two, the smaller loses the larger share: a line hides the number, a number hides a health bar, a number
        // fading round a read one muddles whichever is read.
        float Weigh(Rect? over, Rect? under)
        {
            if (over is not { } top || under is not { } hidden || top.Intersect(hidden) is not { IsEmpty: false } both)
                return 0;
            var covered = both.Width * both.Height;
            area += covered;
            return covered / MathF.Min(top.Width * top.Height, hidden.Width * hidden.Height);
        }
    }

    /// <summary>Where the HUD's lines over the field that show now lie on the screen.</summary>
    static void AddLinesOverTheField(List<Rect> lines)
    {
        if (BattleHud.Stage is not { } hud)
            return;
        foreach (var line in hud.LinesOverTheField)
            if (line.OrNull() is { Node.ActiveInTree: true, Text: not "" } shown)
                lines.Add(OnTheInterface(shown.Node, shown.TextBox));
    }

    /// <summary>
    /// Where the hit counter, the boss's bar and the health bars over the actors that show now lie on the screen. The
    /// numbers are drawn over the actors' bars, which stand in the field with them, and beneath the counter and the
    /// boss's bar, which the interface draws over the field, but show through their open parts as though over them: a
    /// number keeps off them all rather than giving way.
    /// </summary>
    static void AddWhatTheNumbersKeepOff(List<Rect> areas)
    {
        if (BattleHud.Stage?.HitCounter is { } counter)
            areas.Add(OnTheInterface(counter.Node, counter.Box));
        if (BattleHud.Stage?.BossBar is { } boss)
            areas.Add(OnTheInterface(boss.Node, boss.Box));
        if (zorBillboardController.PlayCamera is not { } camera || zorGameSystem.Existing is not { } battle)
            return;
        foreach (var actors in (List<zorActor>[])[battle.m_PCList, battle.m_DroneList, battle.m_MonsterList])
        foreach (var actor in actors)
            if (
                actor.IsAlive()
                && actor.m_HPBar.OrNull()?.m_HP.OrNull()?.Node is { } bar
                && (bar.ActiveInTree || IsComingIn(actor))
                && bar.Get<Widget>() is { } shown
            )
                areas.Add(OnTheScreen(bar, shown.Box, camera));
    }

    /// <summary>An actor struck as it comes in shows its bar a moment later, under the numbers already rising.</summary>
    static bool IsComingIn(zorActor actor) => actor.m_ActorState == zorActor.ActorState.Create && actor.ShowsHPBar;

    /// <summary>Where a box of the interface is drawn.</summary>
    static Rect OnTheInterface(Node node, Rect box)
    {
        var area = node.Convert(box, to: null);
        return Rect.FromCorners(UiRoot.ToScreen(area.Min.WithZ()), UiRoot.ToScreen(area.Max.WithZ()));
    }

    /// <summary>
    /// Where a point is drawn, and how long a unit along the camera's up is drawn there: numbers at points of other
    /// depths are weighed as the player sees them.
    /// </summary>
    static (Vector2 Point, float Unit) OnTheScreen(Vector3 pos)
    {
        if (zorBillboardController.PlayCamera is not { } camera)
            return (pos.XY, 1);
        var (at, above) = (camera.WorldToScreen(pos), camera.WorldToScreen(pos + camera.Node.Up));
        return at.Z <= 0 ? (pos.XY, 1) : (at.XY, MathF.Max((above.XY - at.XY).Length(), MinimumUnit));
    }

    /// <summary>Where a box in the space of a node in the field is drawn.</summary>
    static Rect OnTheScreen(Node node, Rect text, Camera camera)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [text.Min, text.Max, new(text.Min.X, text.Max.Y), new(text.Max.X, text.Min.Y)]
        )
        {
            var point = camera.WorldToScreen(node.ToWorldPoint(corner.WithZ())).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }
}
