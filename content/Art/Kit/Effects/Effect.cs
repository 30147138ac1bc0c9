namespace Dronefall.Art;

/// <summary>
/// An effect put together from pieces. <see cref="At"/>, <see cref="Turned"/> and <see cref="After"/> hold for all the
/// pieces that follow them. Forward is the way that the actor faces.
/// </summary>
public sealed partial class Effect(string name)
{
    public const string Bundle = "reseffect_1.1.1";

    const float HarmSeconds = 0.1f;

    readonly List<Track> _tracks = [];
    Vector3 _position;
    Vector3 _angles;
    float _delay;
    float _length;
    float? _lap;

    public Node Root { get; } = Node.NewTemplate(name);

    public Effect At(float x, float y, float z)
    {
        _position = new(x, y, z);
        return this;
    }

    public Effect Turned(float pitch, float yaw = 0, float roll = 0)
    {
        _angles = new(pitch, yaw, roll);
        return this;
    }

    /// <summary>Seconds from the start of the effect.</summary>
    public Effect After(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>It repeats, and stays until whoever made it removes it: a buff, a bullet, a glow on a weapon.</summary>
    public Effect Lasting(float lapSeconds = 1)
    {
        _lap = lapSeconds;
        return this;
    }

    /// <summary>Hits once whoever is within the radius.</summary>
    public Effect Harm(float radius, HarmNote harm) => Harm(new SphereCollider { Radius = radius }, harm);

    /// <summary>Hits once whoever is within the box.</summary>
    public Effect Harm(Vector3 size, HarmNote harm) => Harm(new BoxCollider { Size = size }, harm);

    /// <summary>Makes the whole effect a bullet, which flies forward.</summary>
    public Effect Bullet(float radius, BulletNote flight)
    {
        Root.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        Root.Add(flight);
        return Lasting();
    }

    /// <summary>Adds a node for a piece of one's own, which keeps the effect alive for so long.</summary>
    public Node Piece(string kind, float seconds)
    {
        var holder = Root.AddChild($"Place{Root.Children.Length}");
        (holder.LocalPosition, holder.LocalAngles) = (_position, _angles);
        _length = MathF.Max(_length, _delay + seconds);
        return holder.AddChild($"{kind}{Root.Children.Length}");
    }

    /// <summary>Puts another effect in, where and when the pieces that follow would go, which then plays from its start.</summary>
    public Effect Holds(Effect inner)
    {
        var part = inner.Build();
        // The whole effect lasts as long as the last of its parts, and goes with all of them.
        part.Get<LifeNote>()?.Destroy();
        var holder = Piece("Inner", inner._length + HarmSeconds);
        part.SetParent(holder, keepWorldPose: false);
        holder.SetActive(_delay == 0);
        _tracks.Add(Track.Active(holder.Name, (0, _delay == 0), (_delay, true)));
        return this;
    }

    /// <summary>Keys a piece by its progress from 0 to 1. It is unseen before and after, unless the effect lasts.</summary>
    public Effect Animate(
        Node piece,
        float seconds,
        Func<float, float> opacity,
        Func<float, Vector3>? scale = null,
        Func<float, Vector3>? angles = null,
        Func<float, Vector3>? position = null
    )
    {
        const int steps = 12;
        (float, T)[] Keys<T>(Func<float, T> valueAt) =>
            [.. Enumerable.Range(0, steps + 1).Select(i => (_delay + seconds * i / steps, valueAt((float)i / steps)))];

        var tints = Keys(time => Color.White.WithAlpha(Maths.Clamp01(opacity(time))));
        _tracks.Add(Track.Field(piece.Name, "Renderer.Tint", tints));
        if (_lap is null || _delay > 0 || seconds < _lap)
        {
            piece.SetActive(_delay == 0);
            _tracks.Add(Track.Active(piece.Name, (0, _delay == 0), (_delay, true), (_delay + seconds, false)));
        }
        piece.Get<Renderer>()!.Tint = tints[0].Item2;
        piece.SetLocalPose(
            position?.Invoke(0) ?? default,
            Rotations.FromAngles(angles?.Invoke(0) ?? default),
            scale?.Invoke(0) ?? Vector3.One
        );
        if (scale is not null)
            _tracks.Add(Track.Scale(piece.Name, Keys(scale)));
        if (angles is not null)
            _tracks.Add(Track.Rotation(piece.Name, Keys(time => Rotations.FromAngles(angles(time)))));
        if (position is not null)
            _tracks.Add(Track.Position(piece.Name, Keys(position)));
        return this;
    }

    /// <summary>The finished template, for one that is part of another draft.</summary>
    public Node Build()
    {
        if (_tracks.Count > 0)
        {
            var clip = new Clip("Play", _lap ?? _length + HarmSeconds, _tracks)
            {
                Wrap = _lap is null ? ClipWrap.ClampForever : ClipWrap.Loop,
            };
            Root.Add(new ClipPlayer { Clips = [clip], DefaultClip = clip.Name });
        }
        if (_lap is null)
            Root.Add(new LifeNote { Seconds = _length + HarmSeconds });
        return Root;
    }

    /// <summary>Ships it where motions, bullets and hits find their effects by name.</summary>
    public void Publish(ContentOutput output) =>
        Draft.Publish(output, Build(), Bundle, Suffixes.OnEach([Root.Name], Suffixes.Effect));

    /// <summary>Ships it under its bare name, as table rows and XML ask for it.</summary>
    public void Publish(ContentOutput output, string bundle) => Draft.Publish(output, Build(), bundle, [Root.Name]);

    Effect Harm(Collider collider, HarmNote harm)
    {
        var volume = Piece("Harm", HarmSeconds);
        collider.IsTrigger = true;
        volume.Add(collider);
        volume.Add(harm);
        volume.SetActive(_delay == 0);
        _tracks.Add(Track.Active(volume.Name, (0, _delay == 0), (_delay, true), (_delay + HarmSeconds, false)));
        return this;
    }
}
