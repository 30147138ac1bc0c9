/*
 * Runs the downloads that follow a login, a new nickname, a first character or a change of
 * character, then moves the player on to the character selection or the lobby.
 * OnResponseEvent_AuthLogin sorts the answers and starts a routine on _chain; the routines meet in
 * LoadCharacter and FinishGoLobby. Requests go through Ask or Step, their answers land in the
 * static fields of zorGlobalData, and GoesOnAfter decides whether a refusal stops the chain.
 * ms_EnterCharacter has to be set before FinishGoLobby, which picks the destination by it.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Downloads the account into the mirror, after a login or a change of character, and drives the loading bar.</summary>
public sealed partial class HttpObject : Service<HttpObject>
{
    /// <summary>The character type under which the missions of the account itself are kept.</summary>
    public const int WholeAccount = 0;

    const int AndroidPlatform = 1;
    const int OtherPlatform = 2;

    [NotCopied]
    readonly RequestChain _chain = new(GoesOnAfter);

    public bool IsLoading => _chain.IsRunning;

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>The chain's object. Without one, an error is logged and null is given.</summary>
    public static new HttpObject Instance
    {
        get
        {
            if (Existing is { } chain)
                return chain;
            Log.Error($"Failed to get {nameof(HttpObject)} Instance");
            return null!;
        }
    }

    /// <summary>
    /// Read afresh at each use, so a request goes out for whichever character is selected at that
    /// moment. 0 means that none is chosen yet.
    /// </summary>
    static int Current => ms_LastSelect_CharacterID;

    /// <summary>
    /// Sets the count back to 0 and takes the maximum from the phase, so anything added to the
    /// maximum has to be added after this call.
    /// </summary>
    public static void DoInitGameLoading(GameLoadingType phase) =>
        (ms_GameLoadingType, ms_GameLoadingMax, ms_GameLoadingCount) = (
            phase,
            GetLoadingMaxCountByGameLoadingType(phase),
            0
        );

    /// <summary>Sends the mirror's credentials, with the lock up until the way in has been chosen.</summary>
    public void LogIn() =>
        zorMainSystem.Request<AuthLogin>(
            reply =>
                Server.Send_AuthLogin(
                    ms_AuthID,
                    ms_PrivateKey,
                    App.Platform == PlatformKind.Android ? AndroidPlatform : OtherPlatform,
                    reply
                ),
            OnResponseEvent_AuthLogin,
            hold: Hold.LockThrough,
            readsCodes: true
        );

    /// <summary>The way in: the handler of the login, a first nickname, a first character, or the choice of another.</summary>
    public void OnResponseEvent_AuthLogin(Response answer)
    {
        // The order of the cases matters: the two refused logins with a treatment of their own
        // stand before the general refusal, and the cases after it see only answers with result
        // code 0.
        switch (answer)
        {
            case AuthLogin { Code: ResultCodeType.DUPLICATE_USERIDX }:
                LogIn();
                break;
            case AuthLogin { Code: ResultCodeType.EMPTY_NICKNAME } nameless:
                // Kept here because the nickname's answer goes straight to EnterAccount, past
                // BeginSession, which sets it on an ordinary login.
                ms_UserIdx = nameless.result.user_idx;
                zorMainSystem.ShowNicknamePopup(zorGUILogic_Nickname.NicknameType.Create);
                zorMainSystem.HideLock();
                break;
            case { result_code: not 0 }:
                // Called for its message and for lifting the lock; the value it returns has no
                // chain to steer here.
                GoesOnAfter(answer);
                break;
            case AuthLogin login:
                BeginSession(login.result);
                _chain.Start(EnterAccount());
                break;
            case UserNickname:
                // With this value FinishGoLobby neither fetches the other characters nor opens the
                // selection.
                ms_EnterCharacter = EnterCharacterType.New_Login;
                _chain.Start(EnterAccount());
                break;
            case CharacterInit:
                _chain.Start(EnterFirstCharacter());
                break;
            case CharacterChoice:
                _chain.Start(EnterChosenCharacter());
                break;
        }
    }

    /// <summary>Fetches the account and its current character again as a login does, but stays on the screen.</summary>
    public void Reload() => _chain.Start(LoadAgain());

    static void CountStep() => ms_GameLoadingCount++;

    static void BeginPhaseWithStep(GameLoadingType phase)
    {
        DoInitGameLoading(phase);
        CountStep();
    }

    static void BeginSession(AuthLogin.Result login)
    {
        zorMainSystem.HideLock();
        BeginPhaseWithStep(GameLoadingType.CharacterInfo);
        zorMainSystem.ShowLoadingGameTip();
        (ms_UserIdx, ms_Nickname, ms_EnterCharacter) = (login.user_idx, login.nickname, EnterCharacterType.Login);
        App.Settings.Delete(ShownEventAlarmsKey);
    }

    Routine<T> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response => _chain.Ask(send);

    /// <summary>A request whose answer moves the bar on, in a new phase if one is given.</summary>
    async Routine<T> Step<T>(Action<HttpNetwork.OnResponseEvent<T>> send, GameLoadingType? begins = null)
        where T : Response
    {
        // The new phase begins only once the answer is in: the count goes to 0 and this answer
        // makes it 1. During the wait, and when a refusal stops the chain, the former phase stays.
        var answer = await Ask(send);
        if (begins is { } phase)
            DoInitGameLoading(phase);
        CountStep();
        return answer;
    }

    /// <summary>The same, for the many commands that take only the current character.</summary>
    Routine<T> StepOfCurrent<T>(Action<int, HttpNetwork.OnResponseEvent<T>> send, GameLoadingType? begins = null)
        where T : Response => Step<T>(reply => send(Current, reply), begins);

    async Routine EnterAccount()
    {
        await LoadServers();
        await LoadUser();
        // Tested only after LoadUser. Without a character there is nothing for LoadCharacter to
        // fetch, so the chain ends at the selection screen.
        if (Current == 0)
        {
            // If Login were still set, the first character's download would end in FinishGoLobby
            // by opening the selection again instead of the lobby.
            ms_EnterCharacter = EnterCharacterType.New_Login;
            zorMainSystem.GoInitCharcterSelect();
            return;
        }
        CountStep();
        await LoadCharacter();
        await FinishGoLobby();
    }

    async Routine EnterFirstCharacter()
    {
        BeginPhaseWithStep(GameLoadingType.CreateCharacter);
        zorTracking.Create_character();
        await StepOfCurrent<CharacterVs1Set>(Server.Send_CharacterVs1Set);
        ms_Userinfo.vs1_character = Current;
        // Asked within the running chain, so the answer comes back here and not to
        // OnResponseEvent_AuthLogin, and the download goes on in the same chain.
        await Ask<CharacterChoice>(reply => Server.Send_CharacterChoice(Current, reply));
        await EnterChosenCharacter();
    }

    async Routine EnterChosenCharacter()
    {
        BeginPhaseWithStep(GameLoadingType.OtherCharacterInfo);
        // 0 means that no earlier character's data is in the mirror. The copy has to be made
        // before LoadCharacter overwrites it.
        if (ms_PrevCharacterID != 0)
            PutPreviousCharacterAside();
        await LoadCharacter();
        await FinishGoLobby();
    }

    async Routine LoadAgain()
    {
        // LoadServers and FinishGoLobby are left out, so SendSubCharEquipList doesn't run and the
        // None phase has to be set here.
        await LoadUser();
        await LoadCharacter();
        DoInitGameLoading(GameLoadingType.None);
    }

    async Routine LoadCharacter()
    {
        await LoadTickets();
        await LoadRoster();
        await LoadClan();
        await LoadResearch();
        await LoadEquipment();
        await LoadGuides();
        await LoadCostumes();
        await LoadShops();
        await LoadStages();
        await LoadSkills();
        await LoadInventory();
        await LoadDrones();
        await LoadShips();
        await LoadMissions();
        await LoadOffers();
        await LoadFriends();
    }

    async Routine FinishGoLobby()
    {
        // Compares counts, not identities. With three characters owned, two records mean all are
        // loaded (3 = 2 + 1) and nothing is fetched; an empty list gives 3 against 1 and loads
        // both others. A sole character needs no records.
        if (ms_EnterCharacter == EnterCharacterType.Login && ms_CharacterList.Count != ms_SubCharList.Count + 1)
            await SendSubCharEquipList();
        // Comes after the other characters, since loading each of them begins an OtherInfo phase.
        DoInitGameLoading(GameLoadingType.None);
        if (ms_EnterCharacter == EnterCharacterType.Login)
            zorMainSystem.GoInitCharcterSelect();
        else if (ms_EnterCharacter == EnterCharacterType.Lobby || ms_IsEnterSelectCharacter)
            zorMainSystem.SetGameState(GameState.Lobby, showLoading: true);
        else
            zorMainSystem.GoLobbyScene();
    }
}
