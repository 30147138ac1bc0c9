namespace Dronefall.Engine;

/// <summary>Plays a sound from its node. It keeps time by the unscaled clock, with or without a device.</summary>
public sealed class SoundSource : Component
{
    /// <summary>How much of a sound from one side the other ear misses.</summary>
    const float Panning = 0.6f;

    [NotCopied]
    Voice? _voice;

    [NotCopied]
    float _time;

    [NotCopied]
    bool _isPlaying;

    /// <summary>Changing it stops what is playing.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsMuted { get; set; }
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>0 is heard alike everywhere; 1 fades with distance and comes from a side.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance a 3D sound has its full volume.</summary>
    public float MinDistance { get; set; } = 15;

    /// <summary>From this distance on a 3D sound is silent.</summary>
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => _isPlaying;

    /// <summary>Seconds into the sound.</summary>
    public float Time => _time;

    /// <summary>Plays the sound from its start.</summary>
    public void Play()
    {
        Stop();
        _isPlaying = Sound is not null && IsRunning;
    }

    public void Stop()
    {
        _voice?.IsStopped = true;
        (_voice, _isPlaying, _time) = (null, false, 0);
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    // The voice starts here and not in Play, so that it has the settings made later in the same frame.
    protected override void OnLateUpdate()
    {
        if (!_isPlaying || Sound is not { } sound)
            return;
        if (Mixer.IsMixing)
            UpdateVoice(sound);
        _time += Clock.UnscaledDelta * MathF.Max(0, Pitch);
        if (_time < sound.Length)
            return;
        if (Loop && sound.Length > 0)
            _time %= sound.Length;
        else // The device is a little behind the game, so the voice is left to run out by itself.
            (_voice, _isPlaying, _time) = (null, false, 0);
    }

    void UpdateVoice(Sound sound)
    {
        var gain = Gain();
        if (_voice is null or { IsDropped: true })
            Mixer.Add(_voice = new Voice(sound, _time, gain) { Pitch = Pitch, Loop = Loop });
        (_voice.Gain, _voice.Pitch, _voice.Loop) = (gain, Pitch, Loop);
    }

    Vector2 Gain()
    {
        float volume = IsMuted ? 0 : Math.Clamp(Volume, 0, 1);
        if (SpatialBlend <= 0 || SoundListener.Current is not { } listener)
            return new Vector2(volume);
        var offset = Node.Position - listener.Node.Position;
        float distance = offset.Length();
        float falloff =
            distance <= MinDistance ? 1
            : distance >= MaxDistance ? 0
            : MinDistance / distance * (MaxDistance - distance) / (MaxDistance - MinDistance);
        float right = Vector3.Dot(offset.Normalized, listener.Node.Right) * Panning;
        var placed = new Vector2(1 - MathF.Max(0, right), 1 + MathF.Min(0, right)) * falloff;
        return Vector2.Lerp(Vector2.One, placed, MathF.Min(SpatialBlend, 1)) * volume;
    }
}
