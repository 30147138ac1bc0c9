namespace Dronefall.Client;

/// <summary>
/// Makes a window the one that a screen state opens, with the steps of that state in order. The router finds the
/// marks itself, so a new screen is declared on its own window and nowhere else.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ScreenAttribute(GameState state, params ScreenStep[] steps) : Attribute
{
    public GameState State => state;

    public IReadOnlyList<ScreenStep> Steps => steps;

    /// <summary>The lobby scene's set of models that <see cref="ScreenStep.LoadSet"/> loads, if the screen has one.</summary>
    public LobbyCommonRes Set { get; set; } = LobbyCommonRes.None;

    /// <summary>
    /// The place of the lobby's shadow projector for the screen, the name of its field in
    /// <see cref="zorProjectorManager"/>; it moves there before anything else. Empty leaves it where it is.
    /// </summary>
    public string Projector { get; set; } = "";
}

/// <summary>A window that a screen state opens. The router shows it with this, so that a window whose showing takes
/// arguments says here which ones the screen gives.</summary>
public interface IScreenWindow
{
    void DoShow();
}
