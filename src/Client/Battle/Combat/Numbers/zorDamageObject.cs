using DamageTextType = Dronefall.Client.zorDamageView.DamageTextType;

namespace Dronefall.Client;

/// <summary>One floating number, with a picture for a critical hit, a dodge or a penetration. Its template removes it.</summary>
public sealed class zorDamageObject : Component
{
    const float StateImageHeight = 0.8f;
    const int TestPanelDepth = 10000;

    /// <summary>
    /// Where a number may start beside the actor's number point, in the camera's right and up: three columns, and rows
    /// below them for numbers that come while others are still read. Numbers come a tenth of a second apart and their clip
    /// is quick off the mark and then slow, so a later number catches up with an earlier one where they start alike.
    /// </summary>
    const float ColumnStep = 1.7f;

    const float RowStep = 0.55f;
    const int Rows = 4;
    static readonly float[] Columns = [0, -1, 1];

    /// <summary>How long a number is read: its clip holds it whole for 0.35 s and has half faded it by about 0.6 s.</summary>
    const float ReadFor = 0.6f;

    /// <summary>The moments of a number's flight at which places are weighed against the numbers still read.</summary>
    const float LookStep = 0.05f;

    /// <summary>The node under the text that the clips move and grow.</summary>
    const string MoverName = "Mover";

    /// <summary>The least length of a unit on the screen, for a point at the camera's edge.</summary>
    const float MinimumUnit = 0.001f;

    /// <summary>How far above its start a number's text reaches: the clip's rise and half the label, at its largest.</summary>
    const float Climb = 1.15f + 0.6f;

    /// <summary>A number's way over the screen: where it started, the size of its text there, the length there of a
    /// unit of its clip's moves, and the clip's tracks that move and grow it.</summary>
    readonly record struct Flight(float Shown, Vector2 Start, Vector2 Size, float Unit, Track? Move, Track? Grow)
    {
        /// <summary>Where its text lies at an age.</summary>
        public Rect At(float age) =>
            Rect.Around(
                Start + (Move?.Sample(age) is { } moved ? new Vector2(moved.X, moved.Y) : Vector2.Zero) * Unit,
                Size * (Grow?.Sample(age).X ?? 1)
            );
    }

    /// <summary>The numbers still read.</summary>
    static readonly List<Flight> s_Read = [];

    /// <summary>The band at the top of the screen that the boss's bar and its buffs take, as a share of its height.</summary>
    const float TopBand = 180 / 1080f;

    public zorDamageView m_DamageText = null!;

    /// <summary>What holds the pictures.</summary>
    public Node? m_SkillBuf;
    public int m_Damage;

    // For working on the clips: a random number in this style and at this height, whatever is reported.
    public bool m_AnimaiotnEditorMode;
    public DamageTextType m_TestTextType = DamageTextType.OtherHit;
    public float m_TestYpos;

    public enum DamageStateType
    {
        None,
        Critical,
        Dodge,
        Miss,
        Break,
        Heal,
    }

    public void DamageViewPlay(
        zorActor? actor,
        int damage,
        Vector3 pos,
        bool critical,
        DamageStateType state,
        zorTableSkillBase.Skill? skill,
        int dirIndex,
        int panelDepth
    )
    {
        if (m_AnimaiotnEditorMode)
        {
            Show(m_TestTextType, Dice.Looks.Range(100, 9999), Vector3.Up * m_TestYpos, TestPanelDepth);
            return;
        }
        var style =
            state == DamageStateType.Heal
                ? DamageTextType.CenterHeal
                : (zorGameSystem.IsCenterByClientID(actor?.m_ClientID ?? 0), critical) switch
                {
                    (true, true) => DamageTextType.CenterCritical,
                    (true, false) => DamageTextType.CenterHit,
                    (false, true) => DamageTextType.OtherCritical,
                    (false, false) => DamageTextType.OtherHit,
                };
        m_DamageText.m_UITextLabel.Text = $"{damage}";
        m_DamageText.Node.LocalPosition = PlaceClearOfTheRead(actor, dirIndex, pos, style, DropBelowTheTopBand(pos));
        if (state == DamageStateType.Heal)
        {
            Show(m_TestTextType = style, damage, pos, panelDepth);
            return;
        }
        Show(style, damage, pos, panelDepth);
        if (critical)
            Start(SetDamageState(DamageStateType.Critical));
        if (state is DamageStateType.Dodge or DamageStateType.Break)
            Start(SetDamageState(state));
    }

    public async Routine SetDamageState(DamageStateType state)
    {
        string name = $"EFF_Image_{state}";
        if (state is DamageStateType.None or DamageStateType.Heal)
            Log.Error($"DamageStateType is Not Setting! : {state}");
        else if (
            zorTableCommonRes.Instance.GetCommonResDataByString(name).OrLog("CommonRes not find : ", name) is
            { } picture
        )
        {
            await picture.Load();
            picture
                .GetCommonResModel()
                ?.TakeCopy(
                    m_SkillBuf,
                    static copy =>
                        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Up * StateImageHeight, Quaternion.Identity)
                );
        }
        else
            return;
        m_SkillBuf.OrNull()?.SetActive(true);
    }

    /// <summary>
    /// The start, of the rows from the top and the columns from the one that the actor and the direction prefer, whose
    /// flight covers least of the numbers still read while they are read.
    /// </summary>
    Vector3 PlaceClearOfTheRead(zorActor? actor, int dirIndex, Vector3 pos, DamageTextType style, Vector3 drop)
    {
        var now = Clock.Time;
        // A clock that went back began another battle.
        s_Read.RemoveAll(read => now - read.Shown is >= ReadFor or < 0);
        var label = m_DamageText.m_UITextLabel;
        var (point, unit) = OnTheScreen(pos);
        var clip = m_DamageText.m_Animation.Clips.FirstOrDefault(clip => clip.Name == zorDamageView.ClipOf(style));
        var (move, grow) = (TrackOf(clip, TrackKind.Position), TrackOf(clip, TrackKind.Scale));
        var size = label.TextSize * label.Node.LocalScale.XY * unit;
        var preferred = (int)(((long)dirIndex + (actor?.m_ClientID ?? 0)) % Columns.Length + Columns.Length);
        var (best, least) = (default(Flight), float.MaxValue);
        for (var row = 0; row < Rows; row++)
        for (var turn = 0; turn < Columns.Length; turn++)
        {
            var place =
                new Vector2(Columns[(preferred + turn) % Columns.Length] * ColumnStep, -RowStep * row) - drop.XY;
            var flight = new Flight(now, point + place * unit, size, unit, move, grow);
            var covered = Covered(flight);
            if (covered < least)
                (best, least) = (flight, covered);
        }
        s_Read.Add(best);
        return ((best.Start - point) / unit).WithZ();
    }

    static Track? TrackOf(Clip? clip, TrackKind kind) =>
        clip?.Tracks.FirstOrDefault(track => track.Kind == kind && track.Path.EndsWith(MoverName));

    /// <summary>How much of the numbers still read a new one's flight would cover while they are read.</summary>
    static float Covered(Flight flight)
    {
        var covered = 0f;
        foreach (var read in s_Read)
            for (var (age, ahead) = (flight.Shown - read.Shown, 0f); age + ahead < ReadFor; ahead += LookStep)
            {
                var overlap = flight.At(ahead).Intersect(read.At(age + ahead));
                if (!overlap.IsEmpty)
                    covered += overlap.Width * overlap.Height;
            }
        return covered;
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

    /// <summary>
    /// How far every number at this point goes down so that the top row's rise stays out of the top band; the places
    /// keep their spread below it. A number faces the camera, so its local up is the camera's.
    /// </summary>
    static Vector3 DropBelowTheTopBand(Vector3 pos)
    {
        if (zorBillboardController.PlayCamera is not { } camera)
            return default;
        var (up, reach) = (camera.Node.Up, Climb);
        var (highest, unitBelow) = (
            camera.WorldToScreen(pos + up * reach),
            camera.WorldToScreen(pos + up * (reach - 1))
        );
        var (limit, perUnit) = (camera.PixelRect.Max.Y - TopBand * camera.PixelRect.Size.Y, highest.Y - unitBelow.Y);
        return highest.Z <= 0 || perUnit <= 0 || highest.Y <= limit
            ? default
            : new(0, (highest.Y - limit) / perUnit, 0);
    }

    protected override void OnCreated() => m_DamageText.Node.SetActive(false);

    void Show(DamageTextType style, int value, Vector3 pos, int panelDepth)
    {
        (Node.Position, m_Damage) = (pos, value);
        m_DamageText.Node.SetActive(true);
        m_DamageText.SetDamageTextLabel(style, value, 0, panelDepth);
    }
}
