namespace Dronefall.Client;

/// <summary>
/// The logic half of a window. It loads its view once, binds the widgets by name, and is destroyed with the view when
/// that is hidden in a menu. A subclass adds a <c>DoShow</c> that fills the view and ends with <see cref="ShowView"/>.
/// </summary>
public abstract class WindowLogic : ViewBinder
{
    /// <summary>The view; null until <see cref="InitWindow"/> has run.</summary>
    public zorGUIWindow m_Window = null!;

    /// <summary>The name under which the logic is registered.</summary>
    public virtual string LogicName => ViewNames.LogicOf(ViewName);

    public bool IsBound => m_Init && m_Window.IsAlive();

    public bool IsShown => IsBound && m_Window.Node.ActiveInTree;

    /// <summary>
    /// An opener still waits for the view to be read. Another opener may have bound and shown it meanwhile; its hiding
    /// then keeps the view, which the waiting opener is about to show.
    /// </summary>
    public bool IsBeingOpened => _openers > 0;

    [NotCopied]
    int _openers;

    protected abstract string ViewName { get; }

    /// <summary>The name of the view that the logic binds.</summary>
    public string ViewOfLogic => ViewName;

    protected sealed override Node View => m_Window.Node;

    /// <summary>Loads and binds the view, unless that is done.</summary>
    public virtual async Routine InitWindow()
    {
        if (IsBound)
            return;
        _openers++;
        try
        {
            await zorGUIResManager.Instance.LoadGUI(ViewName);
        }
        finally
        {
            _openers--;
        }
        if (IsBound || IsDestroyed || zorGUIResManager.Instance.GetGUIWindowGUISystem(ViewName) is not { } window)
            return;
        m_Window = window;
        window.OnHide += _ => OnHidden();
        BindNow();
    }

    public virtual void DoHide() => m_Window.OrNull()?.DoHide();

    protected void ShowView()
    {
        _shownFrame = Clock.Frame;
        m_Window.OrNull()?.DoShow();
    }

    [NotCopied]
    int _shownFrame = -1;

    /// <summary>
    /// At a desk, Return does what a click on <paramref name="sheet"/> does, while this window has the keys (the top
    /// popup, or a sheet above every popup) and the sheet is shown and takes clicks: "Click to continue" takes a key as
    /// well as the pointer, and a question's main button as well. The Return that opened the window is not one of them,
    /// nor one that another window answered in this frame: a notice closed by it leaves the keys to the question
    /// beneath, which would otherwise take the same Return. With <paramref name="orSpace"/> Space does the same, as on
    /// the title, where either key is the player's touch.
    /// </summary>
    protected void ContinueOnReturn(Node sheet, bool orSpace = false)
    {
        if (
            IsShown
            && Clock.Frame > _shownFrame
            && Clock.Frame != _returnAnsweredFrame
            && sheet.ActiveInTree
            && !PointerEvents.IsDeaf(sheet)
            && !App.IsMobile
            && (Input.WasPressed(Key.Enter) || orSpace && Input.WasPressed(Key.Space))
            && sheet.Handlers.Click is { } click
            && m_Window.IsTopForKeys
        )
        {
            _returnAnsweredFrame = Clock.Frame;
            click(sheet);
        }
    }

    /// <summary>
    /// From now on a touch on the background around a result closes it, and nothing else of the popup does: its frame
    /// takes the click and keeps it. Null takes the touch away.
    /// </summary>
    protected static void CloseOnBackground(Node background, Action? close) =>
        background.Handlers.Click = close is null ? null : _ => close();

    /// <summary>The frame whose Return a window answered; one Return answers one window.</summary>
    static int _returnAnsweredFrame = -1;

    static WindowLogic() => World.Resetting += () => _returnAnsweredFrame = -1;

    /// <summary>The view is being hidden, by whomever: also by the back key and the router, which skip <see cref="DoHide"/>.</summary>
    protected virtual void OnHidden() { }
}
