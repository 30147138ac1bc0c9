namespace Dronefall.Art;

/// <summary>A rigged model with its motions. The builder gives it the game's components once it is published.</summary>
public sealed class Figure
{
    readonly List<Motion> _motions = [];

    /// <param name="height">Where its HP bar floats, and the height of its capsule.</param>
    public Figure(string name, FigureKind kind, Rig rig, float height, float radius)
    {
        (Rig, Root) = (rig, Node.NewTemplate(name));
        Notes = Root.Add(
            new FigureNotes
            {
                Kind = kind,
                Height = height,
                Radius = radius,
            }
        );
        Notes.SoftBones.AddRange(rig.Bones.Where(bone => bone.Kind == BoneKind.Soft).Select(bone => bone.Name));
        Model = Root.AddChild("Model");
        Ani = Model.AddChild("Ani");
        rig.BuildUnder(Ani);
        Point("LobbyLookAt", new(0, height * 0.6f, 0));
        Point("HitTargetPoint", new(0, MathF.Min(height * 0.6f, 2), 0));
        Point("DamageViewPoint", new(0, height * 0.95f, 0));
        Point("HPPoint", new(0, height + 0.3f, 0));
    }

    public Rig Rig { get; }
    public Node Root { get; }
    public Node Model { get; }

    /// <summary>The animated node, which holds the skeleton and the skins.</summary>
    public Node Ani { get; }
    public FigureNotes Notes { get; }

    public IReadOnlyList<Motion> Motions => _motions;

    /// <summary>Adds a skinned renderer of this name.</summary>
    public Node Skin(string name, Action<Sculpt> model, Material? material = null)
    {
        var sculpt = new Sculpt(Rig);
        model(sculpt);
        return sculpt.AddTo(Ani, name, material);
    }

    /// <summary>Adds a rigid piece below a bone, as a part that can break off must be.</summary>
    public Node Attach(string name, string bone, Action<Sculpt> model, Material? material = null)
    {
        var sculpt = new Sculpt();
        model(sculpt);
        return sculpt.AddTo(Ani.Find(bone)!, name, material);
    }

    /// <summary>Adds an empty node, placed from a bone's joint or else from the figure's feet.</summary>
    public Node Point(string name, Vector3 position, string? bone = null)
    {
        var point = (bone is null ? Model : Ani.Find(bone)!).AddChild(name);
        point.LocalPosition = position;
        return point;
    }

    /// <summary>Adds a camera that is switched off, and the point that it looks at. Clips can key both.</summary>
    public Node Camera(string name, Vector3 position, string targetName, Vector3 target, float fieldOfView = 40)
    {
        var eye = Ani.AddChild(name);
        (eye.LocalPosition, eye.LocalRotation) = (position, Rotations.Look(target - position));
        eye.Add(new Camera { FieldOfView = fieldOfView, Near = 0.1f });
        eye.SetActive(false);
        Ani.AddChild(targetName).LocalPosition = target;
        return eye;
    }

    /// <summary>Adds the cameras that show its face in talks and in the story's dialogues.</summary>
    public void SpeakerCameras(Vector3 face, float distance)
    {
        foreach (var name in (string[])["Talk_Camera_RZVT", "Episode_Cam1"])
        {
            var lens = Camera(
                    name,
                    face + new Vector3(0.2f, 0.05f, 1) * distance,
                    name + "_Target",
                    face,
                    fieldOfView: 30
                )
                .Get<Camera>()!;
            (lens.Clear, lens.Background, lens.Far) = (ClearMode.Color, Color.Clear, distance * 3);
        }
    }

    /// <summary>Begins a motion, in the place of any earlier one with that key.</summary>
    public Motion Motion(string key, Pose? start = null)
    {
        _motions.RemoveAll(motion => motion.Notes.Key == key);
        _motions.Add(new(key, start ?? Pose.Rest));
        return _motions[^1];
    }

    /// <summary>Ships the model in a bundle under its name with every quality suffix, and under any further names.</summary>
    public void Publish(ContentOutput output, string bundle, params string[] otherNames)
    {
        Ani.Add(new ClipPlayer { Clips = ClipBaker.Bake(Rig, _motions), PlaysOnEnable = false });
        Notes.Motions = _motions.ConvertAll(motion => motion.Notes);
        Draft.Publish(output, Root, bundle, Suffixes.OnEach([Root.Name, .. otherNames], Suffixes.Figure));
    }
}
