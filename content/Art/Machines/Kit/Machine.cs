namespace Dronefall.Art;

/// <summary>
/// A rigged machine: a hull that hovers, or walks on the legs that its constructor adds. A design gives the shape and the
/// attacks; standing, running and taking hits are the same for all.
/// </summary>
public abstract partial class Machine
{
    /// <summary>Carries everything, planted feet too.</summary>
    protected const string Base = "Base";
    protected const string Hull = "Hull";
    protected const string Muzzle = "Muzzle";

    const int IconSize = 192;

    readonly List<Effect> _effects = [];

    protected Machine(string name, Paintwork livery, float hullHeight, float height, float radius)
    {
        (Name, Colors, HullHeight, Height, Radius) = (name, livery, hullHeight, height, radius);
        Rig = new Rig(Base, new(0, hullHeight, 0)).Add(Hull, Base, new(0, hullHeight, 0));
    }

    public string Name { get; }

    /// <summary>Scales the model and its effects.</summary>
    protected float Size { get; init; } = 1;

    /// <summary>Units a second.</summary>
    protected float Speed { get; init; } = 4;
    protected Paintwork Colors { get; }
    protected Color Light => Colors.Light;
    protected float HullHeight { get; }
    protected float Height { get; }
    protected float Radius { get; }
    protected Rig Rig { get; }
    protected Pose Stand { get; set; } = Pose.Rest;
    protected Figure Figure { get; private set; } = null!;

    protected abstract FigureKind Kind { get; }
    protected abstract string Bundle { get; }
    protected virtual Portrait Icon => new(IconSize, IconSize) { View = new(16, 212, 0), Fill = 0.94f };

    public virtual void Publish(ContentOutput output)
    {
        Figure = new(Name, Kind, Rig, Height * Size, Radius * Size);
        Figure.Ani.LocalScale = new(Size);
        (Figure.Notes.Speed, Figure.Notes.Ember) = (Speed, Light);
        Figure.Notes.HitSounds = ["Hit_Metal"];
        Figure.Skin(Kind == FigureKind.Ship ? "BattleShip" : "Body", Shape);
        Animate();
        Arm();
        Rig.Strike(Stand, Figure.Root);
        output.Bundle(Bundle).Add("Icon_" + Name, Icon.Of(Figure.Root));
        Figure.Publish(output, Bundle);
        _effects.ForEach(effect => effect.Publish(output));
    }

    protected abstract void Shape(Sculpt s);

    /// <summary>Adds the motions that all of its kind have.</summary>
    protected abstract void Animate();

    /// <summary>Adds the attacks.</summary>
    protected abstract void Arm();

    /// <summary>An effect that is published with the model.</summary>
    protected Effect NewEffect(string role)
    {
        _effects.Add(new($"{Name}_{role}"));
        _effects[^1].Root.LocalScale = new(Size);
        return _effects[^1];
    }

    /// <summary>Adds a rigid piece that turns about its own Y axis for ever, whatever motion plays.</summary>
    protected void Spinner(
        string bone,
        Vector3 position,
        float lapSeconds,
        Action<Sculpt> model,
        Vector3 angles = default
    )
    {
        const int keys = 6;
        var mount = Figure.Point("Mount", position, bone);
        mount.LocalAngles = angles;
        var sculpt = new Sculpt();
        model(sculpt);
        sculpt.AddTo(mount.AddChild("Spindle"), "Body");
        float seconds = MathF.Abs(lapSeconds);
        var turn = Track.Rotation(
            "Spindle",
            [
                .. Enumerable
                    .Range(0, keys + 1)
                    .Select(i => (seconds * i / keys, Rotations.Yaw(MathF.Sign(lapSeconds) * 360f * i / keys))),
            ]
        );
        mount.Add(
            new ClipPlayer { Clips = [new("Spin", seconds, [turn]) { Wrap = ClipWrap.Loop }], DefaultClip = "Spin" }
        );
    }

    /// <summary>Does something for a bone on the right, with 1, and for its twin, with -1.</summary>
    protected static void BothSides(string bone, Action<string, float> add)
    {
        add(bone, 1);
        add(Rig.Opposite(bone), -1);
    }
}

/// <summary>Lets motions take effects in place of their names.</summary>
public static class MachineCues
{
    extension(Motion motion)
    {
        public Motion Shows(Effect effect, string bone = "") => motion.Effect(effect.Root.Name, bone);

        public Motion Fires(Effect bullet, params string[] muzzles) => motion.Fire(bullet.Root.Name, muzzles);

        /// <summary>Starts in its first pose, without blending from the motion before.</summary>
        public Motion Instant()
        {
            motion.Notes.Fade = 0;
            return motion;
        }

        public Motion Repeat(int count, Action<Motion, int> part)
        {
            for (int i = 0; i < count; i++)
                part(motion, i);
            return motion;
        }
    }
}
