namespace Dronefall.Journeys;

/// <summary>Photographs built models one at a time in a studio, and lays the pictures out in a grid.</summary>
public sealed class ContactSheet
{
    readonly Journey _journey;
    readonly Dictionary<string, AssetPack> _bundles = [];
    readonly List<Texture> _cells = [];
    readonly Node _stage = new("Stage");
    readonly Camera _camera = new Node("Camera") { Tag = Camera.MainTag }.Add(
        new Camera { FieldOfView = 26, Far = 300 }
    );

    /// <summary>The journey's window is the size of one cell.</summary>
    public ContactSheet(Journey journey)
    {
        _journey = journey;
        // A motion played alone in the studio places its hit volumes with no skill to arm them, and they say so.
        journey.Tolerate(Journey.SkillessVolume);
        var haze = Color.Hex(0x1C2A44);
        (_camera.Clear, _camera.Background) = (ClearMode.Color, haze);
        new Node("Lighting").Add(new Lighting { Ambient = Color.Hex(0x6C7896) });
        new Node("Sun") { Angles = new(38, 160, 0) }.Add(new Light { Color = Color.Hex(0xFFF0DC), Intensity = 0.8f });
        var floor = new MeshBuilder();
        for (var x = -12; x < 12; x++)
        for (var z = -12; z < 12; z++)
        {
            floor.Color = Color.Hex((x + z) % 2 == 0 ? 0x2C3850 : 0x283349);
            floor.Rectangle(new(x * 2 + 1, 0, z * 2 + 1), Vector3.Right, Vector3.Forward);
        }
        Showroom.Show(new Node("Floor"), floor, new(Shaders.Map));
    }

    /// <summary>The camera's angles. A yaw of 180 looks a figure in the face.</summary>
    public Vector3 View { get; set; } = new(8, 205, 0);

    /// <summary>For what brings its own light and sky: takes the studio's sun away and widens the lens.</summary>
    public void GoOutdoors(float fieldOfView)
    {
        World.FindNamed("Sun")?.Destroy();
        (_camera.Clear, _camera.FieldOfView, _camera.Far) = (ClearMode.Sky, fieldOfView, 600);
    }

    public T Load<T>(string bundle, string name)
        where T : class
    {
        if (!_bundles.TryGetValue(bundle, out var pack))
            _bundles[bundle] = pack = ContentFolder.Default.OpenBundle(bundle);
        return pack.Load<T>(name) ?? throw new ArgumentException($"{bundle} has no {name}");
    }

    /// <summary>Clears the studio and puts a copy of a model in its middle.</summary>
    public Node Show(string bundle, string name, Action<Node>? prepare = null)
    {
        _stage.DestroyChildren();
        _journey.Frames();
        return Load<Node>(bundle, name).Copy(_stage, prepare);
    }

    /// <summary>Adds a picture that shows a stretch of this height around a point.</summary>
    public void Snap(Vector3 center, float height)
    {
        _camera.Node.Angles = View;
        _camera.Node.Position =
            center - _camera.Node.Forward * (height / 2 / MathF.Tan(_camera.FieldOfView / 2 * Maths.ToRadians));
        _cells.Add(_journey.Window!.TakeShot());
    }

    /// <summary>Adds a picture of a whole figure at a moment of a motion.</summary>
    public void Snap(Node figure, string motion, float time = 0, float zoom = 1)
    {
        figure.Find("Ani")!.Get<ClipPlayer>()!.Pose(motion, time);
        var body = figure.Get<CapsuleMover>()!;
        Snap(body.Center, MathF.Max(body.Height, body.Radius * 3) * 1.25f / zoom);
    }

    /// <summary>Adds pictures of a motion from its start to its end, with the effects that its events play.</summary>
    public void Strip(Node figure, string motion, int frames = 8, float zoom = 0.7f)
    {
        var clip = figure.Find("Ani")!.Get<ClipPlayer>()!.Clips.Find(clip => clip.Name == motion)!;
        var effects = _stage.AddChild("Effects");
        var due = new Queue<ClipEvent>(
            clip.Events.Where(raised => raised.Method == nameof(zorMotionContorller.CallBack_PlayEffect))
        );
        var time = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            for (; time < clip.Length * (frame + 0.5f) / frames; time += Clock.FrameSeconds)
            {
                figure.Find("Ani")!.Get<ClipPlayer>()!.Pose(motion, time);
                while (due.TryPeek(out var raised) && raised.Time <= time)
                    PlayEffect(figure, motion, due.Dequeue(), effects);
                _journey.Frames();
            }
            Snap(figure, motion, time, zoom);
        }
        effects.Destroy();
        _journey.Frames();
    }

    /// <summary>Adds an icon, or a part of an atlas, on the colour of the interface's panels.</summary>
    public void Add(Texture icon, Rect? area = null)
    {
        const int Size = 112;
        var part = area ?? new Rect(0, 0, icon.Width, icon.Height);
        _cells.Add(
            Texture.Paint(
                Size,
                Size,
                uv =>
                {
                    var color = icon[
                        (int)(part.X + uv.X * part.Width),
                        icon.Height - 1 - (int)(part.Y + uv.Y * part.Height)
                    ]
                        .ToColor();
                    return Maths.Lerp(Color.Hex(0x1A2B47), color.WithAlpha(1), color.A);
                }
            )
        );
    }

    /// <summary>Writes the pictures taken since the last sheet.</summary>
    public void Save(string name, int columns = 8)
    {
        var (width, height) = (_cells[0].Width, _cells[0].Height);
        var sheet = new Texture(
            width * Math.Min(columns, _cells.Count),
            height * Maths.Ceiling((float)_cells.Count / columns)
        );
        // The cells that a short last row leaves empty are the colour of the panels, not transparent.
        Array.Fill(sheet.Pixels, Color.Hex(0x0E1626));
        foreach (var (index, cell) in _cells.Index())
            for (var row = 0; row < height; row++)
                Array.Copy(
                    cell.Pixels,
                    row * width,
                    sheet.Pixels,
                    (index / columns * height + row) * sheet.Width + index % columns * width,
                    width
                );
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(Journey.ShotsFolder).FullName, name + ".png"),
            sheet.ToPng()
        );
        _cells.Clear();
    }

    void PlayEffect(Node figure, string motion, ClipEvent raised, Node parent)
    {
        var cues = figure.GetBelow<zorMotionDB>()!.GetMotion(motion)!.m_CallBackData.m_EffectCallBackList;
        var cue = cues[int.Parse(raised.Text!.Split('#')[1])];
        var place = (figure.Find(cue.m_TargetBone) ?? figure).Position + cue.m_OffsetPosition;
        Load<Node>("reseffect_1.1.1", cue.m_EffectModelName + "_Best").CopyAt(place, Quaternion.Identity, parent);
    }
}
