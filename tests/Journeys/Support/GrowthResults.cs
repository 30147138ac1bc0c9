namespace Dronefall.Journeys;

// How the results of the equipment growth close.
public sealed partial class Player
{
    /// <summary>
    /// Presses what does not close a result and sees it stand: the back key, and a click on the part of it that is not
    /// its way out (the popup itself where the background closes it, the dim around it where a button does).
    /// </summary>
    public void SeesTheResultStandThrough(string popup, string part)
    {
        Hit(Key.Escape);
        journey.Seconds(SettlingSeconds);
        Assert.True(IsShown(popup), $"the back key closed {popup}");
        Click($"{popup}/{part}");
        journey.Seconds(SettlingSeconds);
        Assert.True(IsShown(popup), $"a click on {part} closed {popup}");
    }

    /// <summary>
    /// A result that its background closes only once it has told the gear score: until then, neither a touch on the
    /// background nor Return closes it.
    /// </summary>
    public void SeesTheResultHoldUntilItsTouchIsTaken(string popup)
    {
        Click($"{popup}/BGSprite");
        Hit(Key.Enter);
        Assert.Null(WaitFor($"{popup}/BGSprite").Handlers.Click);
        Assert.True(IsShown(popup), $"{popup} closed before it took a touch");
    }

    /// <summary>Waits until a touch on the result's background closes it.</summary>
    public void WaitForTheClosingTouch(string popup)
    {
        var background = WaitFor($"{popup}/BGSprite");
        journey.Until(() => background.Handlers.Click is not null, 10, $"the closing touch of {popup}");
    }
}
