/*
 * Starts the game with the store's login made to answer 401, then follows the PCLogin form through
 * an empty entry, a refused one and an accepted one to the title. A planned fault is spent on one
 * login, so another is planned before the full entry is sent, and the click after that gets
 * through. At the end the address must lie in the settings and the password in the secrets.
 */
using Dronefall.LocalServer;
using Microsoft.AspNetCore.Http;

namespace Dronefall.Journeys;

/// <summary>The store's sign-in form, which the PC edition shows when the store turns the device's own account down.</summary>
public sealed class StoreSignInJourneys(Journey journey, Player player)
{
    const string Email = "pilot@dronefall.example";
    const string Password = "hangar-7";

    [Journey]
    public void ATurnedDownDeviceSignsInWithTheFormAndTheFormKeepsTheAddress()
    {
        // Planned before the start, because the device's own login is sent while the game starts.
        journey.Servers.Faults.Plan("/store/login", new Fault.Fail(StatusCodes.Status401Unauthorized));
        journey.StartGame();
        player.WaitFor("PCLogin/Login");
        player.Sees(StoreSdk.SignInNeeded);
        player.Click("PCLogin/OK_Btn");
        player.Sees(zorGUILogic_Morvane_PCLogin.InvalidEntry);
        // The form names what it asks for as its message does.
        var named = player
            .WaitFor("PCLogin/Login")
            .GetAllBelow<Label>()
            .Where(label =>
                label.Node.ActiveInTree && label.PlainText.Contains("mail", StringComparison.OrdinalIgnoreCase)
            )
            .Select(label => label.PlainText)
            .ToList();
        // Both spellings contain "mail" and so pass the filter above; here "Email" is accepted,
        // while "e-mail" fails in upper or lower case.
        Assert.True(
            named.TrueForAll(words => !words.Contains("e-mail", StringComparison.OrdinalIgnoreCase)),
            $"The form names the address two ways: {string.Join(" | ", named)}"
        );
        Assert.False(App.Settings.Has(App.DataFolder + "_Morvane_UserID"), "a refused entry is not kept");

        player.Type("Email_Input", Email);
        player.Type("Password_Input", Password);
        Assert.DoesNotContain(Password, player.TextOf("Password_Input"));
        player.Shot("store-sign-in");
        journey.Servers.Faults.Plan("/store/login", new Fault.Fail(StatusCodes.Status401Unauthorized));
        player.Click("PCLogin/OK_Btn");
        player.Sees(StoreSdk.SignInRefused);
        player.Shot("store-sign-in-refused");
        // Nothing is typed again: this click succeeds only if the form kept both entries after the
        // refusal.
        player.Click("PCLogin/OK_Btn");
        player.PatchToTitle();
        Assert.Equal(Email, App.Settings.GetText(App.DataFolder + "_Morvane_UserID"));
        Assert.Equal(Password, App.Secrets.GetText(App.DataFolder + "_Morvane_PassWord"));
        Assert.False(App.Settings.Has(App.DataFolder + "_Morvane_PassWord"), "the password stays out of the settings");
        Assert.Equal(StoreUser.IdOf(Email), Client.zorGlobalData.ms_AuthID);
    }
}
