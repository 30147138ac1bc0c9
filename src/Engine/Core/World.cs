namespace Dronefall.Engine;

/// <summary>The points of a frame, in order, at which the engine's systems do their work.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Once per fixed step, after the components' fixed-step hooks: none or several times a frame.</summary>
    Physics,

    /// <summary>After the components' updates and the routines that are due.</summary>
    Routines,
    Animation,

    /// <summary>After the components' late updates: the last chance to move things before they are drawn.</summary>
    Layout,
    Draw,
    EndOfFrame,
}

/// <summary>The live objects and the frame loop. It needs no window and runs as fast as it is stepped.</summary>
public static partial class World
{
    static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static readonly HookList Updates = new(Hook.Update);
    static readonly HookList LateUpdates = new(Hook.LateUpdate);
    static readonly HookList FixedSteps = new(Hook.FixedStep);
    static readonly Queue<Component> Newcomers = [];
    static readonly Queue<Component> Destroyed = [];

    /// <summary>Raised by <see cref="Reset"/> once all objects are gone, for systems to forget their state.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// Raised when a scene has been left, its objects destroyed, before the next one comes to life: for caches that filled
    /// for the old scene to let go of what it alone needed.
    /// </summary>
    public static event Action? SceneLeft;

    /// <summary>Has a system run in every frame from now on, also after a <see cref="Reset"/>.</summary>
    public static void On(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    /// <summary>As <see cref="On"/>, but ahead of the phase's other systems.</summary>
    public static void OnFirst(FramePhase phase, Action system) => Systems[(int)phase].Insert(0, system);

    public static void Off(FramePhase phase, Action system) => Systems[(int)phase].Remove(system);

    /// <summary>Runs one frame that took the given real time.</summary>
    public static void Step(float seconds = Clock.FrameSeconds)
    {
        InFlight.HoldSimulatedClock();
        Clock.Advance(seconds);
        Run(FramePhase.Input);
        while (Clock.BeginFixedStep())
        {
            Run(FixedSteps);
            Run(FramePhase.Physics);
        }
        Run(Updates);
        Run(FramePhase.Routines);
        Run(FramePhase.Animation);
        Run(LateUpdates);
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        Run(FramePhase.EndOfFrame);
        BuryDestroyed();
    }

    /// <summary>Starts a routine that belongs to no object, and so outlives scenes.</summary>
    public static void Start(Routine routine) => routine.Begin();

    public static void ReportFocus(bool focused) => Broadcast(Hook.FocusChanged, focused);

    public static void ReportPause(bool paused) => Broadcast(Hook.PauseChanged, paused);

    public static void ReportQuit() => Broadcast(Hook.Quit);

    /// <summary>Destroys everything, the objects kept across scenes too, and sets the clock back.</summary>
    public static void Reset()
    {
        while (RootList.Count > 0)
        {
            RootList[^1].Destroy();
            BuryDestroyed();
        }
        BuryDestroyed();
        Newcomers.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        FixedSteps.Clear();
        Scheduler.Clear();
        HeldReads.Reset();
        Clock.Reset();
        SceneName = "";
        Resetting?.Invoke();
    }

    internal static void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            Newcomers.Enqueue(component);
        Updates.Offer(component);
        LateUpdates.Offer(component);
        FixedSteps.Offer(component);
    }

    internal static void BuryAtFrameEnd(Component component) => Destroyed.Enqueue(component);

    static void Run(HookList hooks)
    {
        while (Newcomers.TryDequeue(out var component))
        {
            if (component.HadFirstFrame || !component.IsRunning)
                continue;
            component.HadFirstFrame = true;
            component.Call(Hook.FirstFrame);
        }
        hooks.Run();
    }

    static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        if (phase == FramePhase.Routines)
            Scheduler.Run(phase);
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
        if (phase is FramePhase.Physics or FramePhase.EndOfFrame)
            Scheduler.Run(phase);
    }

    static void BuryDestroyed()
    {
        while (Destroyed.TryDequeue(out var component))
            component.RunLastHooks();
    }

    static void Broadcast(Hook hook, bool flag = false)
    {
        foreach (var component in FindAll<Component>())
            if (!component.IsDestroyed)
                component.Call(hook, flag);
    }
}
