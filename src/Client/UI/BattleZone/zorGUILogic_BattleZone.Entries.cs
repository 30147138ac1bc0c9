/*
 * Takes a click on a hub tile or a quick link through to the screen of its mode. The tile entries
 * go by the open check: once it has finished they route at once, otherwise Defer keeps the target
 * in m_GameState and Move_BattleZone carries it out at the check's Finish step. A changed day, an
 * unchecked logic and the outpost, training and raid quick links ask the server through AskThen
 * instead, and the answer runs a chain that may end in a refusal or in a route. The check's state,
 * the waiting screen and the open flags are shared with the open check.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using ServerDungeon = Dronefall.Client.zorGameDefines.ServerDungeon;

namespace Dronefall.Client;

// The ways in: the tiles, the quick links of other windows, and the chains that fetch a mode's data before it opens.
public sealed partial class zorGUILogic_BattleZone
{
    public void EnterOutPost() =>
        EnterDaily(ServerDungeon.Outpost, m_IsOpenOutpost, GameState.Outpost_Ready, OnResponseEvent_PlayOutpost);

    public void EnterSupply() =>
        EnterDaily(ServerDungeon.Supply, m_IsOpenSupply, GameState.Supply_Ready, OnResponseEvent_PlaySupply);

    public void EnterTraining() =>
        EnterDaily(ServerDungeon.Training, m_IsOpenTraining, GameState.Training_Ready, OnResponseEvent_PlayTraining);

    /// <summary>
    /// A new day, or a logic on which no check has run, asks the server afresh; otherwise the check's answer stands.
    /// </summary>
    void EnterDaily(ServerDungeon area, bool isOpen, GameState screen, Func<HttpResponse.ServerDungeon, Routine> chain)
    {
        // The state is also None after a deferred click was carried out or a raid entry was
        // granted, so a later daily click asks again unless a new check has begun by then.
        if (IsNewDay() || m_CheckState == CheckState.None)
        {
            zorMainSystem.RunLocked(AskThen(area, chain), Hold.LockThrough);
            return;
        }
        // ResetCheck clears this flag, and in the check a result code of 0 sets it again.
        if (!isOpen)
        {
            // The click on an outpost or training tile has raised the lock, and no request follows
            // here that would lift it.
            zorMainSystem.HideLock();
            ShowClosed(Texts.ContentClosed);
            return;
        }
        if (screen == GameState.Training_Ready)
            KeepLobbyTrainingChoice();
        if (m_CheckState == CheckState.Finish)
            Route(screen);
        else
            Defer(screen);
    }

    /// <summary>
    /// Compares the day of the month with the one DoShow stored: shown on the 14th and clicked on
    /// the 15th, the hub counts as out of date.
    /// </summary>
    bool IsNewDay()
    {
        if (GetServerNowTime().Day == m_DateTime.Day)
            return false;
        if (ms_WriteLog)
            Log.Info("날짜 지남. 정보갱신");
        return true;
    }

    /// <summary>
    /// The raid is asked about again even after a finished check, so ranking or closing hours that
    /// began since then still turn the player away in OnResponseEvent_Raid.
    /// </summary>
    public void EnterRaid()
    {
        if (m_CheckState == CheckState.Finish)
            zorMainSystem.RunLocked(AskThen(ServerDungeon.Raid, OnResponseEvent_Raid), Hold.LockThrough);
        else
            Defer(GameState.RaidReal_Main);
    }

    public void EnterPVPZone() => EnterOrDefer(GameState.PvpZone);

    public void EnterShip() => EnterOrDefer(GameState.Navy_Main);

    /// <summary>
    /// These modes have no server flag to test; their stage lock is kept by the tile's hit area.
    /// Going straight through leaves the check at Finish, so the next click needs no new check.
    /// </summary>
    void EnterOrDefer(GameState screen)
    {
        if (m_CheckState == CheckState.Finish)
            Route(screen);
        else
            Defer(screen);
    }

    /// <summary>
    /// The scenario row of Zones locks the screen on a click, so the notice has to be paired with
    /// lifting that lock.
    /// </summary>
    public void EnterScenario()
    {
        ShowClosed(Texts.ZoneComingSoon);
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Its row in Zones takes no lock, so there is none to lift.
    /// </summary>
    public void EnterAUnit() => ShowClosed(Texts.ZoneComingSoon);

    /// <summary>The tile has nothing behind it.</summary>
    public void EnterMOTOP() { }

    public void QuickLink_EnterOutPost() => QuickLink(ServerDungeon.Outpost, OnResponseEvent_PlayOutpost);

    public void QuickLink_EnterTraining() => QuickLink(ServerDungeon.Training, OnResponseEvent_PlayTraining);

    public void QuickLink_EnterRaid() => QuickLink(ServerDungeon.Raid, OnResponseEvent_Raid);

    /// <summary>
    /// Unlike the other links, supply follows the tile's path, with its day test, open flag and
    /// deferral.
    /// </summary>
    public void QuickLink_Supply() => EnterSupply();

    /// <summary>
    /// Reads neither the open flags nor the check's state, which may never have been filled; the
    /// server's answer alone decides.
    /// </summary>
    void QuickLink(ServerDungeon area, Func<HttpResponse.ServerDungeon, Routine> chain)
    {
        zorMainSystem.RunLocked(AskThen(area, chain), Hold.LockThrough);
    }

    /// <summary>
    /// The answer is handed on whatever its result code, so each chain has to deal with a refusal
    /// itself. The open flags stay untouched.
    /// </summary>
    static async Routine AskThen(ServerDungeon area, Func<HttpResponse.ServerDungeon, Routine> chain) =>
        await chain(
            await zorMainSystem.Ask<HttpResponse.ServerDungeon>(reply =>
                HttpNetwork.Instance.Send_ServerDungeon((int)area, reply)
            )
        );

    /// <summary>Waits under the lock for the open check, which carries the click out and lifts the lock when it finishes.</summary>
    void Defer(GameState screen)
    {
        // A check that stopped on a refusal would never finish: it runs again, and the click waits for that one.
        if (m_CheckStopped || m_CheckState == CheckState.None)
        {
            // Clears m_GameState as well, so it has to run before the clicked screen is stored;
            // the other way round the click would be lost.
            ResetCheck();
            m_GameState = screen;
            zorMainSystem.RunLocked(OpenCheck(), Hold.LockThrough);
            return;
        }
        // The check is under way and asks in its own steps; the lock covers the wait for its end.
        zorMainSystem.ShowLock();
        // One click can wait at a time: a later one replaces the screen kept here.
        m_GameState = screen;
    }

    /// <summary>
    /// Called by the check's Finish step when a screen is waiting. A click on outpost during Work,
    /// for example, stores Outpost_Ready, and Finish then routes to it from here without another
    /// question to the server.
    /// </summary>
    public void Move_BattleZone()
    {
        switch (m_GameState)
        {
            case GameState.PvpZone
            or GameState.Outpost_Ready
            or GameState.Training_Ready
            or GameState.Supply_Ready
            or GameState.AUnitReal_Main
            or GameState.Navy_Main:
                m_CheckState = CheckState.None;
                Route(m_GameState);
                break;
            case GameState.Scenario_Main:
                zorMainSystem.Launch(AskForChapters());
                break;
            // The raid's grant is asked for separately here too, as in EnterRaid, and
            // OnResponseEvent_Raid does the routing.
            case GameState.RaidReal_Main:
                zorMainSystem.RunLocked(AskThen(ServerDungeon.Raid, OnResponseEvent_Raid), Hold.LockThrough);
                break;
            default:
                Log.Error($"Not Setting!    >>  {m_GameState}");
                break;
        }
    }

    static void Route(GameState screen) => zorMainSystem.SetGameState(screen, showLoading: true);

    static void ShowClosed(int message) => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(message));

    public void MoveRaid() => Route(GameState.RaidReal_Main);

    Routine OnResponseEvent_PlayOutpost(HttpResponse.ServerDungeon answer) =>
        EntryChain(answer, OATOOL_PROHIBIT_OUTPOSTPLAY, LoadOutpost);

    Routine OnResponseEvent_PlaySupply(HttpResponse.ServerDungeon answer) =>
        EntryChain(answer, OATOOL_PROHIBIT_SUPPLYPLAY, LoadSupply);

    Routine OnResponseEvent_PlayTraining(HttpResponse.ServerDungeon answer) =>
        EntryChain(answer, OATOOL_PROHIBIT_TRAINING, LoadTrainingAndGo);

    /// <summary>The server's yes, the rewarded missions of the account and of the character, then the mode's own data.</summary>
    async Routine EntryChain(HttpResponse.ServerDungeon answer, ResultCodeType closed, Func<Routine> modeData)
    {
        // Drops a waiting screen, so that a check finishing later does not carry the player into a
        // mode just refused.
        if (answer.result_code != 0)
            m_GameState = GameState.None;
        if (zorMainSystem.Refused(answer, Refusal.Notice(closed, Texts.ContentClosed)))
            return;
        // A refusal here ends the entry before the mode's data is requested, and the player stays
        // where they are.
        if (!await RewardedMissions.Fetch())
            return;
        await modeData();
    }

    static async Routine LoadOutpost()
    {
        var outpost = await zorMainSystem.Ask<PlayOutpostList>(reply =>
            HttpNetwork.Instance.Send_PlayOutpostList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(outpost))
            return;
        // Stored before routing, because the outpost screen is opened next; SetNewMark reads the
        // same value for the red dot.
        ms_OutpostInfo = outpost.result;
        Route(GameState.Outpost_Ready);
    }

    /// <summary>
    /// Every run books the month's reward that the answer carries, after those of other characters still waiting for
    /// the reward popup.
    /// </summary>
    static async Routine LoadSupply()
    {
        // Held in a local across the wait, so the reward is noted for the character that was asked
        // about even if the selection changes meanwhile.
        var character = ms_LastSelect_CharacterID;
        var supply = await zorMainSystem.Ask<PlaySupplyList>(reply =>
            HttpNetwork.Instance.Send_PlaySupplyList(character, reply)
        );
        if (zorMainSystem.Refused(supply))
            return;
        ms_SupplyInfo = supply.result;
        // An answer without a monthly reward books nothing and goes straight on to the screen.
        if (supply.result.monthly_reward is { } reward)
        {
            NoteSupplyMonthlyReward(supply.result, character);
            AddUserAsset((UserAssetType)reward.item_type, 0, reward.amount, isGroupIndex: true);
        }
        Route(GameState.Supply_Ready);
    }

    async Routine LoadTrainingAndGo()
    {
        // The play lists get their own refusal for a wrong character here; the refresh in the open
        // check passes none.
        if (!await LoadTraining(Refusal.WrongCharacter))
            return;
        KeepLobbyTrainingChoice();
        // A quick link can come from another scene. Then the lobby is loaded first, with the
        // training screen as its destination.
        if (World.SceneName == zorMainSystem.LobbyScene)
        {
            zorMainSystem.HideLock();
            Route(GameState.Training_Ready);
        }
        else
            zorMainSystem.LoadScene(
                zorMainSystem.LobbyScene,
                ViewNames.LoadingScreen,
                GameState.Training_Ready,
                clearTables: true
            );
    }

    /// <summary>The lobby's training banner chose a division, which the training screen opens on.</summary>
    static void KeepLobbyTrainingChoice()
    {
        // Without a choice from the lobby the division goes back to 0, so one left from an earlier
        // visit does not decide what the screen opens on.
        if (!ms_Trainint_InLobby)
            ms_PlayTrainingDivisionID = 0;
    }

    /// <summary>
    /// Awaits nothing, and returns a finished routine only to fit the chain that AskThen expects.
    /// </summary>
    Routine OnResponseEvent_Raid(HttpResponse.ServerDungeon answer)
    {
        if (answer.result_code == 0)
        {
            m_CheckState = CheckState.None;
            zorMainSystem.HideLock();
            MoveRaid();
            return Routine.Done;
        }
        m_GameState = GameState.None;
        // The three listed codes get their own notices. Any other code is logged and shown by
        // number, with the lock lifted by hand.
        if (Array.Exists(RaidRefusals, refusal => refusal.Code == answer.Code))
            zorMainSystem.Refused(answer, RaidRefusals);
        else
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            zorMainSystem.HideLock();
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Error), $"Error resultCode : {answer.result_code}");
        }
        return Routine.Done;
    }

    static readonly Refusal[] RaidRefusals =
    [
        Refusal.Notice(FAIL_BYTOOLSETTTING_RAID, Texts.ContentClosed),
        Refusal.Notice(FAIL_BYRANK_RAID, Texts.RaidBeingRanked),
        Refusal.Notice(FAIL_BYPLAYTIME_RAID, Texts.RaidOutOfHours),
    ];

    async Routine AskForChapters() =>
        OnResponseEvent_PlayScenario(
            await zorMainSystem.Ask<PlayChapterOpen>(HttpNetwork.Instance.Send_PlayChapterOpen)
        );

    public void OnResponseEvent_PlayScenario(PlayChapterOpen answer)
    {
        if (zorMainSystem.Refused(answer))
            return;
        // The count below is read from ms_ChapterOpenList, so the answer has to be stored first.
        StoreChapterOpenList(answer.result);
        if (ms_ChapterOpenList.Count == 0)
        {
            zorMainSystem.HideLock();
            ShowClosed(Texts.NoChapterOpen);
            return;
        }
        m_CheckState = CheckState.None;
        Route(GameState.Scenario_Main);
    }
}
