namespace Dronefall.Engine;

/// <summary>Plays named clips on its node and those below, seen or unseen. Switching it off stops them all.</summary>
public sealed class ClipPlayer : Component
{
    // The states and their targets stay good for a released copy that is taken again: switching off stopped them.
    [NotCopied, KeptByReuse]
    readonly List<ClipState> _states = [];

    /// <summary>The states that play or still fade, highest layer first.</summary>
    [NotCopied]
    readonly List<ClipState> _blended = [];

    [NotCopied, KeptByReuse]
    readonly Dictionary<(Node, TrackKind, string), Channel?> _channels = [];

    [NotCopied, KeptByReuse]
    int _clipsWithState;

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
            if (_clipsWithState > Clips.Count)
                Forget();
            for (; _clipsWithState < Clips.Count; _clipsWithState++)
                _states.Add(
                    new ClipState(Clips[_clipsWithState].Name, Clips[_clipsWithState], Clips[_clipsWithState].Wrap)
                );
            return _states;
        }
    }

    public bool IsPlayingAny => _blended.Exists(static state => state.IsPlaying);

    /// <summary>The state of the clip of this name, or none.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            for (int i = States.Count - 1; i >= 0; i--)
                if (_states[i].Name == name)
                    return _states[i];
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
            Clips.RemoveAt(_states.IndexOf(replaced));
            _states.Remove(replaced);
            _clipsWithState--;
        }
        Clips.Add(
            name == clip.Name ? clip : new Clip(name, clip.Length, clip.Tracks, clip.Events) { Wrap = clip.Wrap }
        );
        return States[^1];
    }

    public bool IsPlaying(string? name)
    {
        foreach (var state in _blended)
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
        foreach (var state in _blended)
            if (state != started)
                state.Stop();
        return true;
    }

    /// <summary>Fades a clip in, and the others of its layer out. One that is already playing is not rewound.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (Begin(name, seconds) is not { } started)
            return;
        foreach (var state in _blended)
            if (state != started && state.Layer == started.Layer && state.IsBlended)
                state.FadeOut(seconds);
    }

    /// <summary>Stops and rewinds every clip. The pose stays as it is.</summary>
    public void Stop() => _blended.ForEach(static state => state.Stop());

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
        _channels.Clear();
        _states.ForEach(state => state.Channels = []);
        _blended.ForEach(Bind);
    }

    /// <summary>A reused copy whose clips were put back to fewer finds its states anew.</summary>
    void Forget()
    {
        _states.Clear();
        _channels.Clear();
        _clipsWithState = 0;
    }

    /// <summary>Where it stands among the running players, or -1.</summary>
    [NotCopied]
    internal int RunningAt = -1;

    protected override void OnEnabled()
    {
        ClipPlayers.Add(this);
        if (PlaysOnEnable && !IsPlayingAny)
            Play();
    }

    protected override void OnDisabled()
    {
        ClipPlayers.Remove(this);
        Stop();
    }

    internal void Step()
    {
        if (_blended.Count == 0)
            return;
        float seconds = IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        if (!KeepBlended())
            _blended.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));
        // Events may start clips, which join the end of the list; they are stepped from the next frame on.
        int advanced = _blended.Count;
        for (int i = 0; i < advanced; i++)
        {
            _blended[i].Advance(seconds);
            _blended[i].Blend();
        }
        for (int i = 0; i < advanced; i++)
            Apply(_blended[i]);
        for (int i = 0; i < advanced && i < _blended.Count; i++)
            if (this.IsAlive())
                _blended[i].RaiseEvents(Node);
    }

    /// <summary>
    /// Drops the states that neither play nor fade, keeping the order of the others, and tells whether those are
    /// already highest layer first. A short list is sorted by insertion, which leaves such a list as it is, so skipping
    /// the sort keeps the order of equal layers. One pass does both: the states are met once a frame.
    /// </summary>
    bool KeepBlended()
    {
        const int SortedByInsertion = 16;
        int kept = 0;
        bool byLayer = true;
        for (int i = 0; i < _blended.Count; i++)
        {
            var state = _blended[i];
            if (!state.IsBlended)
                continue;
            byLayer &= kept == 0 || _blended[kept - 1].Layer >= state.Layer;
            if (kept != i)
                _blended[kept] = state;
            kept++;
        }
        if (kept < _blended.Count)
            _blended.RemoveRange(kept, _blended.Count - kept);
        return byLayer && kept <= SortedByInsertion;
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
        if (!_blended.Contains(state))
            _blended.Add(state);
        return state;
    }

    ClipState? Require(string name)
    {
        var state = this[name];
        if (state is null)
            Missing.Report("clip", name, Node);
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
        if (!_channels.TryGetValue((node, track.Kind, track.Member), out var channel))
        {
            channel = TrackTargets.FindWriter(node, track) is { } write ? new Channel(node, track.Kind, write) : null;
            _channels[(node, track.Kind, track.Member)] = channel;
        }
        return channel;
    }
}
