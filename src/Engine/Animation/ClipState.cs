namespace Dronefall.Engine;

/// <summary>How one clip plays on one clip player.</summary>
public sealed class ClipState
{
    double _time;

    /// <summary>Where the events that have not been raised yet begin.</summary>
    double _eventsFrom;

    /// <summary>An event right at the start of a stretch counts only after the time was set.</summary>
    bool _timeWasSet = true;
    float _targetWeight;
    float _fadeRate;
    int[] _lastKeys = [];

    internal ClipState(string name, Clip clip, ClipWrap wrap) => (Name, Clip, Wrap) = (name, clip, wrap);

    public string Name { get; }
    public Clip Clip { get; }
    public float Length => Clip.Length;
    public int Layer { get; set; }
    public float Speed { get; set; } = 1;
    public ClipWrap Wrap { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The clip's share of its layer.</summary>
    public float Weight { get; private set; }

    /// <summary>Seconds played, counting on over the laps. Setting it raises none of the events in between.</summary>
    public float Time
    {
        get => (float)_time;
        set => (_time, _eventsFrom, _timeWasSet) = (value, value, true);
    }

    /// <summary>The time in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>The channel of each track; none for a track whose target this model lacks.</summary>
    internal Channel?[] Channels
    {
        get;
        set => (field, _lastKeys) = (value, new int[value.Length]);
    } = [];

    /// <summary>A clip that ends while fading out no longer plays, but its last pose fades on.</summary>
    internal bool IsBlended => IsPlaying || Weight > 0;

    ClipWrap EffectiveWrap => Wrap != ClipWrap.Default ? Wrap : Clip.Wrap;
    bool Repeats => EffectiveWrap is ClipWrap.Loop or ClipWrap.PingPong && Length > 0;
    bool EndsByItself => EffectiveWrap is ClipWrap.Default or ClipWrap.Once;

    internal void FadeIn(float seconds)
    {
        IsPlaying = true;
        FadeTo(1, seconds);
    }

    internal void FadeOut(float seconds)
    {
        FadeTo(0, seconds);
        if (Weight == 0)
            Stop();
    }

    internal void Stop() => (IsPlaying, Weight, Time) = (false, 0, 0);

    internal void Advance(float seconds)
    {
        float most = _fadeRate * seconds;
        Weight =
            MathF.Abs(_targetWeight - Weight) <= most
                ? _targetWeight
                : Weight + MathF.CopySign(most, _targetWeight - Weight);
        if (IsPlaying && Weight == 0 && _targetWeight == 0)
            Stop();
        if (!IsPlaying)
            return;
        _time += seconds * Speed;
        if (EndsByItself)
            _time = Math.Clamp(_time, 0, Length);
    }

    internal void Blend() =>
        Blend(
            IsPlaying ? TimeInClip()
                : Speed < 0 ? 0
                : Length,
            Weight
        );

    internal void Blend(float at, float weight)
    {
        var (tracks, channels) = (Clip.Tracks, Channels);
        for (int i = 0; i < channels.Length && weight > 0; i++)
            channels[i]?.Add(tracks[i].Sample(at, ref _lastKeys[i]), weight, Layer);
    }

    /// <summary>Raises the events passed since the last call, then ends the clip if that was all of it.</summary>
    internal void RaiseEvents(Node node)
    {
        if (!IsPlaying || (_time == _eventsFrom && Length > 0 && Speed == 0))
            return;
        var (from, includeStart) = (_eventsFrom, _timeWasSet);
        (_eventsFrom, _timeWasSet) = (_time, false);
        if (Clip.Events.Length > 0)
            RaiseEventsSince(from, includeStart, node);

        if (_timeWasSet || !EndsByItself || (Speed < 0 ? _time > 0 : _time < Length))
            return;
        float fading = _targetWeight == 0 ? Weight : 0;
        Stop();
        Weight = fading;
    }

    void RaiseEventsSince(double from, bool includeStart, Node node)
    {
        double to = _time;
        int direction = to < from ? -1 : 1;
        var events = Clip.Events;
        // An event on a lap's border belongs to both laps, so the search begins and ends one lap out.
        long lap = Repeats ? (long)Math.Floor(from / Length) - direction : 0;
        long lastLap = Repeats ? (long)Math.Floor(to / Length) + direction : 0;
        for (; (lastLap - lap) * direction >= 0; lap += direction)
        {
            bool returning = EffectiveWrap == ClipWrap.PingPong && lap % 2 != 0;
            for (int i = 0; i < events.Length; i++)
            {
                var next = events[returning == direction < 0 ? i : events.Length - 1 - i];
                if (returning && (next.Time == 0 || next.Time == Length))
                    continue;
                double at = lap * (double)Length + (returning ? Length - next.Time : next.Time);
                bool passed =
                    at == from
                        ? includeStart && IsStartOf(lap, direction, from)
                        : (at - from) * direction > 0 && (to - at) * direction >= 0;
                if (!passed)
                    continue;
                ClipEvents.Raise(node, next);
                if (_timeWasSet || node.IsGone())
                    return;
            }
        }
    }

    /// <summary>A loop that starts at 0 raises its first events, not the last ones of the lap before.</summary>
    bool IsStartOf(long lap, int direction, double start) =>
        !Repeats || lap == (direction > 0 ? Math.Floor(start / Length) : Math.Ceiling(start / Length) - 1);

    float TimeInClip()
    {
        if (!Repeats)
            return Math.Clamp(Time, 0, Length);
        double lap = Math.Floor(_time / Length);
        float within = (float)(_time - lap * Length);
        return EffectiveWrap == ClipWrap.PingPong && lap % 2 != 0 ? Length - within : within;
    }

    void FadeTo(float weight, float seconds)
    {
        // Asking for the same fade every frame must not slow it down.
        float rate = seconds > 0 ? MathF.Abs(weight - Weight) / seconds : 0;
        (_fadeRate, _targetWeight) = (
            weight == _targetWeight && Weight > 0 ? MathF.Max(rate, _fadeRate) : rate,
            weight
        );
        if (seconds <= 0)
            Weight = weight;
    }
}
