namespace Dronefall.Journeys;

// Whether a fight that keeps the top menu up leaves its HUD in sight beneath the menu.
public sealed partial class Player
{
    /// <summary>
    /// Fails unless the top menu is up, when a drawn part of the HUD's top row (a word, a bar, an icon) reaches into the
    /// top menu's bar, and when the pause button, where the fight shows it, takes no click.
    /// </summary>
    public void SeesTheHudsTopRowBelowTheTopMenu()
    {
        Assert.True(IsShown("FrmTopMenu/Menu"), "The top menu is not up over the fight");
        var band = WaitFor("FrmTopMenu/MenuTopBG");
        var bar = band.Convert(band.WidgetBounds(includeInactive: true), to: null);
        var under = (
            from widget in WaitFor("FrmIngame/TopRow").GetAllBelow<Widget>()
            where widget.Enabled && widget.Node.ActiveInTree && !Sight.IsFadedOut(widget.Node)
            where widget is Image || widget is Label { PlainText: not "" }
            let drawn = Stage.VisiblePart(widget.Node, widget is Label label ? label.TextBounds : widget.Box)
            where drawn.Intersect(bar) is { Width: > EdgeSlack, Height: > EdgeSlack }
            select $"{widget.Node.Path} at {drawn}"
        ).ToList();
        Assert.True(under.Count == 0, $"Under the top menu's bar at {bar}: {string.Join(" | ", under)}");
        if (IsShown("FrmIngame/Menu_Btn"))
            Assert.True(CanClick("FrmIngame/Menu_Btn"), "The pause button takes no click");
    }
}
