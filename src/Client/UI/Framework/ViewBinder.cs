namespace Dronefall.Client;

/// <summary>
/// Finds the widgets of a window, a list row or an icon by name: depth first, inactive ones included. A widget that is
/// not there is reported as missing and replaced by a hidden one, so that bound fields are never null.
/// </summary>
public abstract class ViewBinder : Component
{
    [NotCopied]
    protected bool m_Init;

    /// <summary>The tree that names are looked for in.</summary>
    protected abstract Node View { get; }

    /// <summary>Fills the fields that hold widgets, and connects the clicks. It runs before the view is first shown.</summary>
    protected abstract void Bind();

    /// <param name="below">Where to look, for a name that several parts of the view use.</param>
    protected Node Find(string name, Node? below = null) => (below ?? View).Require(name);

    /// <inheritdoc cref="Find(string, Node?)"/>
    protected T Find<T>(string name, Node? below = null)
        where T : Component => (below ?? View).Require<T>(name);

    /// <summary>The nodes named by a format such as "Slot{0}", counted from <paramref name="first"/> for as long as they exist.</summary>
    protected List<Node> FindNumbered(string format, Node? below = null, int first = 1) =>
        (below ?? View).RequireNumbered(format, first);

    /// <summary>Connects a button's click, replacing any earlier handler.</summary>
    protected Button OnClick(string name, Action handler, Node? below = null)
    {
        var button = Find<Button>(name, below);
        button.Node.OnClick(handler);
        return button;
    }

    /// <summary>Connects the click of something that is not a button, such as a backdrop or a tab.</summary>
    protected Node OnTap(string name, Action handler, Node? below = null)
    {
        var node = Find(name, below);
        node.OnClick(handler);
        return node;
    }

    /// <summary>Asks the game server on behalf of this window or row; see <see cref="zorMainSystem.Request"/>.</summary>
    protected void Request<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[]? refusals = null,
        Hold hold = Hold.Lock,
        Action<T>? onRefused = null,
        HttpResponse.ResultCodeType[]? accepts = null,
        WhenGone whenGone = WhenGone.Book,
        bool readsCodes = false
    )
        where T : HttpResponse.Response =>
        zorMainSystem.Request(send, onAnswer, refusals, hold, onRefused, accepts, this, whenGone, readsCodes);

    /// <summary>
    /// Asks with the buttons that send it disabled until the answer, refused or not, has come, so that a second click
    /// cannot send the same request again meanwhile.
    /// </summary>
    /// <param name="untilEnabled">A good answer leaves them disabled, for what it leads to to enable them.</param>
    /// <param name="hold">How the lock stands; with <see cref="Hold.LockThrough"/> a good answer's handler lifts it.</param>
    protected void Disabling<T>(
        Button[] buttons,
        Action<HttpNetwork.OnResponseEvent<T>> send,
        Action<T> apply,
        Refusal[] refusals,
        Action<T>? onRefused = null,
        bool untilEnabled = false,
        Hold hold = Hold.Lock
    )
        where T : HttpResponse.Response
    {
        SetEnabled(buttons, false);
        Request<T>(
            send,
            answer =>
            {
                if (!untilEnabled)
                    SetEnabled(buttons, true);
                apply(answer);
            },
            refusals,
            hold,
            onRefused: answer =>
            {
                SetEnabled(buttons, true);
                onRefused?.Invoke(answer);
            }
        );
    }

    static void SetEnabled(Button[] buttons, bool enabled)
    {
        foreach (var button in buttons)
            button.Enabled = enabled;
    }

    private protected void BindNow()
    {
        m_Init = true;
        Bind();
    }
}

/// <summary>The script of a list row, an icon or a panel, on the root of the part that it fills.</summary>
public abstract class ViewPart : ViewBinder
{
    protected sealed override Node View => Node;

    /// <summary>Whether <see cref="DoInit"/> has bound the widgets.</summary>
    public bool IsBound => m_Init;

    /// <summary>Whether binding also fills the fixed captions; a part without any may say so.</summary>
    protected virtual bool HasCaptions => true;

    /// <summary>Binds the widgets and connects the clicks, then fills the fixed captions, once. It needs no activation.</summary>
    public void DoInit()
    {
        if (m_Init)
            return;
        BindNow();
        if (HasCaptions)
            UpdateUILanguage();
    }

    public void UpdateUILanguage() => zorUILanguage.UpdateBelow(Node);
}
