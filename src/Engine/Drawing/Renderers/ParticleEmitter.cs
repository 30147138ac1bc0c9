namespace Dronefall.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From within the radius, outwards.</summary>
    Sphere,

    /// <summary>From a disc of the radius, within the spread around the node's forward axis.</summary>
    Cone,

    /// <summary>From a circle of the radius in the X-Z plane, outwards.</summary>
    Ring,

    /// <summary>From within the box, along the node's forward axis.</summary>
    Box,
}

/// <summary>
/// Sparks, smoke and glows. A particle's whole path follows from its birth, so an emitter that nobody draws costs
/// almost nothing. Lengths scale with the node. A pair is a range that each particle draws from.
/// </summary>
public sealed partial class ParticleEmitter : QuadRenderer
{
    public bool PlaysWhenEnabled = true;
    public bool Loop;

    /// <summary>Runs on at time scale 0, as effects in the interface must.</summary>
    public bool Unscaled;

    /// <summary>Particles move with the node instead of staying where they were born.</summary>
    public bool FollowsNode;
    public float Delay;
    public float Duration = 1;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles at the start of each lap.</summary>
    public int Burst;
    public int Limit = 500;
    public EmitterShape Shape;
    public float Radius;
    public float Spread = 25;
    public Vector3 Box = Vector3.One;
    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed = Vector2.One;
    public Vector2 Size = new(0.2f);
    public Vector2 Roll;
    public Vector2 Spin;
    public Vector3 Acceleration;
    public float Drag;
    public Color StartColor = Color.White;

    /// <summary>Multiplies the start colour by the end of a particle's life.</summary>
    public Color EndTint = Color.White;

    /// <summary>Over a life from 0 to 1. Without keys the size stays.</summary>
    [SharedByCopies]
    public Curve SizeOverLife = new();

    /// <summary>Over a life from 0 to 1. Without keys particles fade out towards their end.</summary>
    [SharedByCopies]
    public Curve AlphaOverLife = new();
    public Facing Facing;

    /// <summary>A stretched particle is as long as its size and the way it goes in this many seconds.</summary>
    public float Stretch = 0.05f;

    /// <summary>The texture's frames, played over a particle's life row by row from the top.</summary>
    public int Columns = 1;
    public int Rows = 1;

    [NotCopied, NonSerialized]
    readonly List<Particle> _particles = [];

    [NotCopied, NonSerialized]
    float _now,
        _lapTime,
        _owed;

    [NotCopied, NonSerialized]
    bool _burstDue;

    [field: NotCopied, NonSerialized]
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || Count > 0;
    public int Count => _particles.Count;

    public void Play() => (IsEmitting, _burstDue, _lapTime, _owed) = (true, true, -Delay, 0);

    /// <summary>Those in flight live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < Limit; i++)
            _particles.Add(NewParticle());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var delta = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        _now += delta;
        RemoveSpent();
        if (IsEmitting)
            EmitDue(delta);
    }

    void RemoveSpent()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
            if (_now - _particles[i].Birth < _particles[i].Lifetime)
                _particles[kept++] = _particles[i];
        _particles.RemoveRange(kept, Count - kept);
    }

    void EmitDue(float delta)
    {
        _lapTime += delta;
        if (_lapTime < 0)
            return;
        _owed += Rate * delta + (_burstDue ? Burst : 0);
        Emit((int)_owed);
        _owed -= (int)_owed;
        _burstDue = _lapTime >= Duration;
        if (!_burstDue)
            return;
        _lapTime -= Duration;
        IsEmitting = Loop;
    }
}
