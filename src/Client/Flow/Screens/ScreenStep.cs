namespace Dronefall.Client;

/// <summary>
/// The steps a screen state is set up with, run in the order its window declares them. Hiding a view destroys it, so
/// that order matters: the two orders that most screens follow have names of their own.
/// </summary>
public enum ScreenStep
{
    /// <summary>Binds the window, and spares it when the others are hidden.</summary>
    Bind,
    Show,
    HideOthers,

    /// <summary>Loads the lobby scene's set of models that the screen names.</summary>
    LoadSet,

    /// <summary>Binds the top menu and gives it this state's layout.</summary>
    LayOutTopMenu,

    /// <summary>The same, and spares it when the others are hidden.</summary>
    KeepTopMenu,
    ShowTopMenu,

    /// <summary>Binds the top menu and hides it.</summary>
    HideTopMenu,
    HideLoadingScreen,
    TellDirector,

    /// <summary>Bind, load the set if there is one, show, then hide the others: the window is up before they go.</summary>
    ShowThenHideOthers,

    /// <summary>Bind, hide the others, load the set if there is one, then show.</summary>
    HideOthersThenShow,
}
