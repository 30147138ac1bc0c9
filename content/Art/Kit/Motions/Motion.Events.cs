namespace Dronefall.Art;

public sealed partial class Motion
{
    readonly List<ClipEvent> _events = [];
    (float Length, float Time)? _moment;

    internal IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Puts the next events at this time instead, until another pose is added.</summary>
    public Motion At(float time)
    {
        _moment = (Length, time);
        return this;
    }

    /// <summary>Raises "CallBack_" + <paramref name="name"/> on the motion controller.</summary>
    public Motion Event(string name, string? text = null)
    {
        _events.Add(new(_moment?.Length == Length ? _moment.Value.Time : Length, "CallBack_" + name, text));
        return this;
    }

    /// <summary>An event whose argument starts with the motion's key.</summary>
    public Motion KeyedEvent(string name, params object[] arguments) =>
        Event(name, string.Join('#', [Notes.Key, .. arguments]));

    /// <param name="follows">The effect moves with the figure, or with the bone, instead of staying behind.</param>
    public Motion Effect(string name, string bone = "", Vector3 offset = default, bool follows = false) =>
        Cue("PlayEffect", Notes.Effects, new(name, bone, offset, follows));

    /// <summary>An effect on each of the skill's targets.</summary>
    public Motion EffectOnTargets(string name) =>
        Cue("Target_EffectAttack", Notes.Effects, new(name, "", default, false));

    /// <summary>One of the sounds, in turn.</summary>
    public Motion Sound(params string[] names) => Cue("PlaySound", Notes.Sounds, new(names));

    /// <summary>Fires a bullet from each of the nodes.</summary>
    public Motion Fire(string bullet, params string[] muzzles) =>
        Cue("FireSkillObject", Notes.Volleys, new(bullet, muzzles));

    /// <summary>Moves the actor itself.</summary>
    /// <param name="direction">Degrees from its facing: 180 is backwards.</param>
    /// <param name="passes">It goes through other actors instead of stopping at them.</param>
    public Motion Step(float distance, float seconds, float direction = 0, bool passes = false) =>
        Cue("MoveControl", Notes.Steps, new(distance, seconds, direction, passes));

    public Motion Shake(bool hard = false) => KeyedEvent("CameraShakeOn", hard ? "Shake2" : "Shake1");

    /// <summary>From here a combo may go on.</summary>
    public Motion NextAction() => Event("NextAction");

    /// <summary>Tells the actor that the motion is over. A skill hangs without it.</summary>
    public Motion End() => KeyedEvent("MotionEnd");

    Motion Cue<T>(string name, List<T> cues, T cue)
    {
        if (!cues.Contains(cue))
            cues.Add(cue);
        return KeyedEvent(name, cues.IndexOf(cue));
    }
}

/// <summary>What a motion database needs to know of a motion beside its clip, which has the key as its name.</summary>
public sealed class MotionNotes
{
    public string Key = "";
    public ClipWrap Wrap = ClipWrap.Once;
    public float LoopTime = -1;
    public float Fade = 0.12f;
    public string NextKey = "";
    public List<EffectCue> Effects = [];
    public List<SoundCue> Sounds = [];
    public List<VolleyCue> Volleys = [];
    public List<StepCue> Steps = [];
}

/// <summary>An effect that a motion plays.</summary>
public sealed record EffectCue(string Name, string Bone, Vector3 Offset, bool Follows);

/// <summary>A choice of sounds that a motion plays.</summary>
public sealed record SoundCue(string[] Names);

/// <summary>Bullets that a motion fires together.</summary>
public sealed record VolleyCue(string Bullet, string[] Muzzles);

/// <summary>A lunge, an evade or a recoil.</summary>
public sealed record StepCue(float Distance, float Seconds, float Direction, bool Passes);
