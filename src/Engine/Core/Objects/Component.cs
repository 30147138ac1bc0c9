namespace Dronefall.Engine;

/// <summary>Data and behaviour attached to a node. An exception in a hook is logged and ends only that call.</summary>
public abstract partial class Component : Entity
{
    bool _wasCreated;
    bool _toldEnabled;

    protected Component() => Overrides = HookList.OverriddenBy(GetType());

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. It stops the per-frame hooks, but not the routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RunDueHooks();
        }
    } = true;

    /// <summary>Alive, enabled and on a node that is active in the tree.</summary>
    public bool IsRunning => _toldEnabled && !IsDestroyed;

    internal Hook Overrides { get; }

    internal Hook Listed { get; set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>Removes this component alone. To remove the whole object, destroy its <see cref="Node"/>.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        Node?.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first active and the authored fields are set; also on a disabled component.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, before the component's first per-frame hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedStep() { }

    /// <summary>At the end of the frame in which it was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The node, or one above it, was given another parent. Also on inactive nodes.</summary>
    protected virtual void OnReparented() { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The application was suspended or resumed. Losing the window's focus is not a pause.</summary>
    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Tells the component whatever has changed for it. A hook may change the state again, so each step looks afresh.</summary>
    internal void RunDueHooks()
    {
        if (IsDestroyed || Node is null)
            return;
        if (!_wasCreated && Node.ActiveInTree)
        {
            _wasCreated = true;
            Call(Hook.Created);
        }
        if (IsDestroyed || _toldEnabled == (Enabled && Node.ActiveInTree))
            return;
        _toldEnabled = !_toldEnabled;
        if (_toldEnabled)
            World.Enlist(this);
        Call(_toldEnabled ? Hook.Enabled : Hook.Disabled);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutinesAndCalls();
        StopThoseThatEndWithThis();
        if (_wasCreated)
            World.BuryAtFrameEnd(this);
    }

    /// <summary>A released copy is told that it is gone; when it is taken again, it is created afresh.</summary>
    internal void EndLife()
    {
        if (_wasCreated)
            Call(Hook.Destroyed);
        (_wasCreated, _toldEnabled, HadFirstFrame) = (false, false, false);
    }

    internal void RunLastHooks()
    {
        if (_toldEnabled)
            Call(Hook.Disabled);
        _toldEnabled = false;
        Call(Hook.Destroyed);
    }

    internal void Call(Hook hook, bool flag = false)
    {
        if ((Overrides & hook) == 0)
            return;
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    void Dispatch(Hook hook, bool flag)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.Reparented: OnReparented(); break;
            case Hook.FocusChanged: OnFocusChanged(flag); break;
            case Hook.PauseChanged: OnPauseChanged(flag); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}
