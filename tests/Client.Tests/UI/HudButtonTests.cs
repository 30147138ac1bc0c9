/*
 * Checks, for three battle HUDs, that switching the buttons reaches one that is active in the
 * window's tree and passes over one below an inactive panel. The theory runs once per name in
 * Huds: Make turns the name into a HUD logic, and SetEnabled calls the switch on whichever of two
 * types that logic matches.
 */
namespace Dronefall.Client.Tests;

/// <summary>How every battle HUD switches its buttons when the level script shows it and when the banner goes.</summary>
public sealed class HudButtonTests : WorldTest
{
    public static TheoryData<string> Huds => ["stage", "drone fight", "duel"];

    static WindowLogic Make(string hud, Node holder) =>
        hud switch
        {
            "stage" => holder.Add<zorGUILogic_Ingame>(),
            "drone fight" => holder.Add<zorGUILogic_ArenaIngame>(),
            _ => holder.Add<zorGUILogic_ArenaVSIngame>(),
        };

    static void SetEnabled(WindowLogic hud, bool enabled)
    {
        switch (hud)
        {
            case StageHudLogic stage:
                stage.SetEnableIngameBtn(enabled);
                break;
            case PvpHudLogic pvp:
                pvp.SetEnableIngameBtn(enabled);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Huds))]
    public void A_button_below_something_hidden_keeps_its_state(string kind)
    {
        var view = new Node("View");
        var hud = Make(kind, new Node("Hud"));
        hud.m_Window = view.Add<zorGUIWindow>();
        var shown = new Node("Shown_Btn", view).Add<Button>();
        var panel = new Node("Panel", view);
        var hidden = new Node("Hidden_Btn", panel).Add<Button>();
        panel.SetActive(false);

        SetEnabled(hud, false);
        Assert.Equal((false, true), (shown.Enabled, hidden.Enabled));

        // The panel is shown just long enough for its button to be switched off. Hidden again,
        // that button must stay off while the other comes back on, so both directions are covered.
        panel.SetActive(true);
        SetEnabled(hud, false);
        panel.SetActive(false);
        SetEnabled(hud, true);
        Assert.Equal((true, false), (shown.Enabled, hidden.Enabled));
    }
}
