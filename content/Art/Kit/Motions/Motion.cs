namespace Dronefall.Art;

/// <summary>A motion told from start to end: each pose moves the time on, and each event happens at the time reached.</summary>
public sealed partial class Motion(string key, Pose start)
{
    readonly List<(float Start, float Seconds, Func<float, Pose> PoseAt)> _spans = [];
    readonly List<Track> _tracks = [];
    Pose _last = start;

    public MotionNotes Notes { get; } = new() { Key = key };
    public float Length { get; private set; }

    /// <summary>Blows trailing bones about, as the air does when the figure runs.</summary>
    public Vector3 Wind { get; private set; }

    internal IReadOnlyList<Track> ExtraTracks => _tracks;

    public Motion To(float seconds, Pose pose, Easing? ease = null)
    {
        var from = _last;
        return Play(seconds, time => from.Towards(pose, (ease ?? Ease.Smooth)(time)));
    }

    public Motion Hold(float seconds) => To(seconds, _last);

    /// <summary>Takes a pose at once, as after a spin to 360 degrees that should not unwind.</summary>
    public Motion Cut(Pose pose)
    {
        _last = pose;
        return this;
    }

    /// <summary>A stretch whose pose is a function of its progress from 0 to 1.</summary>
    public Motion Play(float seconds, Func<float, Pose> poseAt)
    {
        _spans.Add((Length, seconds, poseAt));
        (_last, Length) = (poseAt(1), Length + seconds);
        return this;
    }

    public Motion Loop(float? seconds = null)
    {
        (Notes.Wrap, Notes.LoopTime) = (ClipWrap.Loop, seconds ?? -1);
        return this;
    }

    /// <summary>Keeps its last pose and goes on counting as playing.</summary>
    public Motion Stay()
    {
        Notes.Wrap = ClipWrap.ClampForever;
        return this;
    }

    /// <summary>The motion that follows its end event or its loop time.</summary>
    public Motion Then(string nextKey)
    {
        Notes.NextKey = nextKey;
        return this;
    }

    public Motion Blown(Vector3 wind)
    {
        Wind = wind;
        return this;
    }

    /// <summary>Keys something else than a bone: a camera, a glow, a part that is switched on.</summary>
    public Motion With(params IEnumerable<Track> tracks)
    {
        _tracks.AddRange(tracks);
        return this;
    }

    public Pose PoseAt(float time)
    {
        var (begin, seconds, poseAt) = _spans.FindLast(span => span.Start <= time);
        return poseAt is null ? _last : poseAt(Maths.Clamp01((time - begin) / seconds));
    }

    internal IEnumerable<float> Beats => _spans.Select(span => span.Start);
}
