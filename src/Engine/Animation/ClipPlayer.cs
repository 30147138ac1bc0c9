namespace Dronefall.Engine;

/// <summary>Plays named clips on its node and those below, seen or unseen. Switching it off stops them all.</summary>
public sealed class ClipPlayer : Component
{
    static readonly List<ClipPlayer> running = [];
    static readonly List<ClipPlayer> stepping = [];
    static readonly List<ClipState> advanced = [];

    [NonSerialized]
    readonly List<ClipState> states = [];

    /// <summary>The states that play or still fade, highest layer first.</summary>
    [NonSerialized]
    readonly List<ClipState> blended = [];

    [NonSerialized]
    readonly Dictionary<(Node, TrackKind, string), Channel?> channels = [];

    [NonSerialized]
    int clipsWithState;

    public List<Clip> Clips { get; set; } = [];

    /// <summary>The name of the clip that <see cref="Play()"/> plays; empty for none.</summary>
    public string DefaultClip { get; set; } = "";
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether the clips go on while the game's time is slowed or stopped.</summary>
    public bool IgnoresTimeScale { get; set; }

    public IReadOnlyList<ClipState> States
    {
        get
        {
            for (; clipsWithState < Clips.Count; clipsWithState++)
                states.Add(new ClipState(Clips[clipsWithState].Name, Clips[clipsWithState], Clips[clipsWithState].Wrap));
            return states;
        }
    }

    public bool IsPlayingAny => blended.Exists(static state => state.IsPlaying);

    /// <summary>The state of the clip of this name, or none.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            for (int i = States.Count - 1; i >= 0; i--)
                if (states[i].Name == name)
                    return states[i];
            return null;
        }
    }

    /// <summary>Adds a clip at run time, under its own name or another. It replaces one of the same name.</summary>
    public ClipState Add(Clip clip, string? name = null)
    {
        name ??= clip.Name;
        if (this[name] is { } replaced)
        {
            replaced.Stop();
            Clips.RemoveAt(states.IndexOf(replaced));
            states.Remove(replaced);
            clipsWithState--;
        }
        Clips.Add(name == clip.Name ? clip : new Clip(name, clip.Length, clip.Tracks, clip.Events) { Wrap = clip.Wrap });
        return States[^1];
    }

    public bool IsPlaying(string? name)
    {
        foreach (var state in blended)
            if (state.IsPlaying && state.Name == name)
                return true;
        return false;
    }

    public bool Play() => DefaultClip != "" && Play(DefaultClip);

    /// <summary>Plays a clip at full weight and stops all others. One that is already playing is not rewound.</summary>
    public bool Play(string name)
    {
        if (Begin(name, 0) is not { } started)
            return false;
        foreach (var state in blended)
            if (state != started)
                state.Stop();
        return true;
    }

    /// <summary>Fades a clip in, and the others of its layer out. One that is already playing is not rewound.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (Begin(name, seconds) is not { } started)
            return;
        foreach (var state in blended)
            if (state != started && state.Layer == started.Layer && state.IsBlended)
                state.FadeOut(seconds);
    }

    /// <summary>Stops and rewinds every clip. The pose stays as it is.</summary>
    public void Stop() => blended.ForEach(static state => state.Stop());

    public void Stop(string name) => this[name]?.Stop();

    /// <summary>Poses the nodes as one clip has them at a time, without playing it or raising its events.</summary>
    public void Pose(string name, float time)
    {
        if (Require(name) is not { } state)
            return;
        Bind(state);
        state.Blend(time, 1);
        Apply(state);
    }

    /// <summary>Finds the clips' targets anew, after nodes below were added or exchanged.</summary>
    public void Rebind()
    {
        channels.Clear();
        states.ForEach(state => state.Channels = []);
        blended.ForEach(Bind);
    }

    protected override void OnEnabled()
    {
        running.Add(this);
        if (PlaysOnEnable && !IsPlayingAny)
            Play();
    }

    protected override void OnDisabled()
    {
        running.Remove(this);
        Stop();
    }

    internal static void StepAll()
    {
        stepping.AddRange(running);
        foreach (var player in stepping)
            if (player.blended.Count > 0 && player.IsAlive() && player.Enabled && player.Node.ActiveInTree)
                player.Step(player.IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta);
        stepping.Clear();
    }

    void Step(float seconds)
    {
        blended.RemoveAll(static state => !state.IsBlended);
        blended.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));
        advanced.Clear();
        advanced.AddRange(blended);
        foreach (var state in advanced)
        {
            state.Advance(seconds);
            state.Blend();
        }
        foreach (var state in advanced)
            Apply(state);
        foreach (var state in advanced)
            if (this.IsAlive())
                state.RaiseEvents(Node);
    }

    static void Apply(ClipState state)
    {
        foreach (var channel in state.Channels)
            channel?.Apply();
    }

    ClipState? Begin(string name, float fadeSeconds)
    {
        if (this.IsGone() || Require(name) is not { } state)
            return null;
        Bind(state);
        state.FadeIn(fadeSeconds);
        if (!blended.Contains(state))
            blended.Add(state);
        return state;
    }

    ClipState? Require(string name)
    {
        var state = this[name];
        if (state is null)
            Missing.Report("clip", $"{name} on {Node.Name}");
        return state;
    }

    void Bind(ClipState state)
    {
        if (state.Channels.Length == 0)
            state.Channels = Array.ConvertAll(state.Clip.Tracks, ChannelOf);
    }

    Channel? ChannelOf(Track track)
    {
        if (TrackTargets.FindNode(Node, track.Path) is not { } node)
            return null;
        if (!channels.TryGetValue((node, track.Kind, track.Member), out var channel))
        {
            channel = TrackTargets.FindWriter(node, track) is { } write ? new Channel(node, track.Kind, write) : null;
            channels[(node, track.Kind, track.Member)] = channel;
        }
        return channel;
    }
}
