using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// The way from a cold start to the screens where journeys begin.
public sealed partial class Player
{
    const float LoadingSeconds = 120;

    public Backend Backend => journey.Servers.Backend;

    /// <summary>The account that was last logged in.</summary>
    public SeededAccount Account { get; private set; } = null!;

    /// <summary>Unless this is set, a login finds the day's check-in done, so that the lobby is free at once.</summary>
    public bool MeetsCheckIn { get; set; }

    /// <summary>Starts the game, accepts the download if there is one, and waits for the title.</summary>
    public void StartToTitle(Edition edition = Edition.English)
    {
        journey.StartGame(edition);
        PatchToTitle();
    }

    public void PatchToTitle()
    {
        journey.Until(() => IsShown("FrmPopupYesNo") || IsShown("FrmTitle"), LoadingSeconds);
        if (!IsShown("FrmTitle"))
            Click("FrmPopupYesNo/Okay_Btn");
        WaitForScreen(GameState.Title);
    }

    /// <summary>Starts the game on a device that belongs to this account, and touches the title.</summary>
    public void TouchTitleAs(SeededAccount account)
    {
        Account = account;
        WatchGuideReports();
        if (!MeetsCheckIn)
            Backend.SkipCheckIn(account);
        DeviceAccount.Credentials = (account.Email, account.Key);
        StartToTitle();
        Click("BoxCollider");
    }

    /// <summary>An account that an earlier start of the journey seeded under this name.</summary>
    public SeededAccount SeededEarlier(string name = "newcomer")
    {
        var email = $"{name}@example.org";
        var authId = StoreUser.IdOf(email);
        var userIdx = Backend.Transact(call => call.Documents.Find<Login>(authId)!.UserIdx);
        return new SeededAccount(email, authId, $"{name}-key", userIdx);
    }

    /// <summary>Logs in as far as the character selection. An account without a nickname is given this one.</summary>
    public void LogInToCharacterSelect(SeededAccount account, string nickname = "Newcomer")
    {
        TouchTitleAs(account);
        if (string.IsNullOrEmpty(Backend.Read(account, call => call.Account.Nickname)))
        {
            Type("Input_Label", nickname);
            Click("FrmNicknameCreatePopup/Okay_Btn");
        }
        WaitForScreen(GameState.CharacterSelect);
    }

    /// <summary>
    /// Logs in and enters the lobby by the character choice's button: with the account's selected character, or with
    /// the first one offered for an account that has none yet, which the same button makes.
    /// </summary>
    public SeededAccount LogInAs(SeededAccount account)
    {
        LogInToCharacterSelect(account);
        EnterTheLobby();
        return account;
    }

    /// <summary>Enters the lobby from the character choice by its button, with the character that it shows.</summary>
    public void EnterTheLobby()
    {
        Click("FrmCharacterSelect/Select_Btn");
        WaitForScreen(GameState.Lobby);
    }

    public SeededAccount LogInAsVeteran() => LogInAs(Backend.SeedVeteran());

    public SeededAccount LogInAsBeginner() => LogInAs(Backend.SeedBeginner());

    /// <summary>From the lobby, takes another character by the lobby's menu and the character choice's button.</summary>
    public void TakeTheCharacter(PCType type)
    {
        Click("FrmLobby/Menu_Btn");
        Click("FrmLobbyMenuPopup/Character_Btn");
        WaitForScreen(GameState.CharacterSelect);
        Click($"Character0{Array.IndexOf((PCType[])[PCType.Ghost, PCType.Rory, PCType.Samurai], type) + 1}_Btn");
        journey.Until(() => zorLobbyMain.Instance.m_CharacterSelectActor.OrNull()?.m_PCType == type);
        EnterTheLobby();
        Assert.Equal((int)type, zorGlobalData.ms_LastSelect_CharacterID);
    }

    /// <summary>Waits until the router has finished with a screen.</summary>
    public void WaitForScreen(GameState state) =>
        journey.Until(
            () =>
                zorMainSystem.Existing is { m_GameStateLock: false } main
                && main.m_GameState == state
                && !main.HasRoutine(nameof(main.LoadSceneCT)),
            LoadingSeconds,
            $"the screen {state}"
        );

    /// <summary>
    /// Fails if the game's own bookkeeping has drifted from the server's. It downloads the account over the mirror, so
    /// it belongs at the end of a journey.
    /// </summary>
    /// <param name="except">Fields of the mirror to leave out.</param>
    public void AssertMirrorIsFresh(params string[] except)
    {
        journey.Frames(SettlingFrames);
        var kept = MirrorSnapshot.Take();
        HttpObject.Instance.Reload();
        journey.Until(() => !HttpObject.Instance.IsLoading, LoadingSeconds);
        var differences = kept.DifferencesFrom(MirrorSnapshot.Take(), except);
        Assert.True(
            differences.Count == 0,
            "The mirror differs from a fresh login:\n" + string.Join('\n', differences)
        );
    }

    /// <summary>Enough for the requests that a last click has queued to be answered.</summary>
    const int SettlingFrames = 60;
}
