namespace Dronefall.Client;

/// <summary>The root of every view: what kind of window it is, and how it is shown and hidden.</summary>
public sealed class zorGUIWindow : Component
{
    public WindowType m_WindowType;
    public PopupBackStateType m_PopupBackStateType;
    public PopupSoundType m_PopupSoundType;

    /// <summary>
    /// A notice that takes no input: clicks and Return go to whatever lies beneath it. The back key still acts on it
    /// as on any popup on top.
    /// </summary>
    public bool m_IsNotice;

    public delegate void DoHideEvent(zorGUIWindow window);

    /// <summary>Raised by every hide, the back key's and the router's too, while the view is still active.</summary>
    public event DoHideEvent? OnHide;

    public enum WindowType
    {
        Default,
        Popup,
    }

    /// <summary>What the back key does while this is the topmost popup.</summary>
    public enum PopupBackStateType
    {
        OnlyPopupHide,
        PopupHideAndGoBack,
        DisablePopupHide,
    }

    public enum PopupSoundType
    {
        None,
        PopupSound,
        PopupErrorSound,
    }

    /// <summary>The depth of the view's panel, read once, when the view is first active.</summary>
    public int m_Depth;

    protected override void OnCreated() => m_Depth = Node.Get<Panel>()?.Depth ?? 0;

    /// <summary>The shown popup of the greatest depth, the first found on a tie: the one the back key acts on.</summary>
    public static zorGUIWindow? TopPopup() =>
        World
            .FindAll<zorGUIWindow>()
            .Where(window => window.m_WindowType == WindowType.Popup)
            .MaxBy(window => window.m_Depth);

    /// <summary>The topmost shown popup that takes input, a notice being none: Return and the desk's keys go to it.</summary>
    public static zorGUIWindow? TopPopupForKeys() =>
        World
            .FindAll<zorGUIWindow>()
            .Where(window => window.m_WindowType == WindowType.Popup && !window.m_IsNotice)
            .MaxBy(window => window.m_Depth);

    /// <summary>
    /// Whether the keys are this window's: it is the topmost popup that takes input, or a sheet that is no popup and
    /// lies above every such popup, topmost by its own layer.
    /// </summary>
    public bool IsTopForKeys =>
        TopPopupForKeys() is not { } top
            ? m_WindowType != WindowType.Popup
            : top == this || (m_WindowType != WindowType.Popup && top.m_Depth < m_Depth);

    public void DoShow()
    {
        if (IsDestroyed)
            return;
        UpdateUILanguage();
        Node.LocalPosition = Vector3.Zero;
        SetShown(true);
        if (m_PopupSoundType != PopupSoundType.None)
            zorSoundSystem.Existing?.PlayUISoundEffect(
                m_PopupSoundType == PopupSoundType.PopupSound ? SoundGameState.Popup : SoundGameState.PopupError
            );
    }

    /// <summary>
    /// From the lobby on, outside battle, this also destroys the view and its logic, unless an opener still waits for
    /// them: that opener shows the view again as soon as its read ends, and would otherwise show one that is gone.
    /// </summary>
    public void DoHide()
    {
        // A released view's name may belong to a fresh one by now.
        if (IsDestroyed)
            return;
        OnHide?.Invoke(this);
        SetShown(false);
        if (
            !IsDestroyed
            && !ViewNames.IsKept(Node.Name)
            && zorMainSystem.CurrentState >= GameState.Lobby
            && !zorMainSystem.IsInGame()
            && !zorGUISystem.IsBeingOpened(ViewNames.LogicOf(Node.Name))
        )
            zorGUIResManager.Existing?.DeleteUI(Node.Name);
    }

    public void UpdateUILanguage()
    {
        if (!IsDestroyed)
            zorUILanguage.UpdateBelow(Node);
    }

    /// <summary>For an animation or a control of the view that closes it at once, telling nobody.</summary>
    public void CallBack_AutoClose() => Node.SetActive(false);

    void SetShown(bool shown)
    {
        Node.SetActive(shown);
        zorGUIResManager.Existing?.UpdatePopupRoot();
    }
}
