/*
 * Holds the work that the lobby's schedules run: each method asks the server, stores the answers
 * in the global data and refreshes the icon or mark that depends on them. Single questions go
 * through Try, which turns a refusal into null, while the package and event work pass a
 * RequestChain along their steps. A schedule stays locked until its method's routine ends, so a
 * method must not end while its requests are still running. The battle zone's work is built from
 * smaller yes-or-no questions that also fill the shared outpost and training data.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// What each schedule does. A refusal is never shown: the work just ends, or goes on without that answer.
public sealed partial class zorLobbyAlramSchedule
{
    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>
    /// Looked up at each use, because the lobby's window may have gone while an answer was awaited;
    /// the refresh is then skipped.
    /// </summary>
    static zorGUILogic_Lobby? Lobby => zorGUISystem.GetWithView<zorGUILogic_Lobby>();

    static int Current => ms_LastSelect_CharacterID;

    /// <summary>
    /// The answer, or null for a refusal. Asked in the background, so that a window asking the same meanwhile neither
    /// takes this answer, which would leave the work and every schedule after it waiting, nor loses its own.
    /// </summary>
    static async Routine<T?> Try<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response =>
        await zorMainSystem.Ask<T>(reply => Server.Aside(() => send(reply))) is { result_code: 0 } answer
            ? answer
            : null;

    static async Routine OnAlramScheduleWork_ShopPackage()
    {
        // Both package windows are closed before the downloads, so neither stays open over offers
        // that are being replaced.
        zorGUISystem.Shown<zorGUILogic_Package>()?.DoHide();
        zorGUISystem.Shown<zorGUILogic_PackageSeminal>()?.DoHide();
        // Goes on after any refusal, so a refused package list does not keep the purchases and
        // views from being asked. The icons are rebuilt only if the last step succeeds.
        var chain = new RequestChain(goesOnAfter: _ => true);
        await OfferDownload.Packages(chain);
        await OfferDownload.PackagePurchases(chain);
        if (await OfferDownload.PackageViews(chain))
            Lobby?.SetPackageIconList();
    }

    static Routine OnAlramScheduleWork_MailPush()
    {
        // Nothing is awaited here, so the schedule is free again at once. Without a publisher the
        // turn passes with no effect.
        Publisher?.Orvelle_PlayerInfo();
        return Routine.Done;
    }

    static async Routine OnAlramScheduleWork_HotTime()
    {
        // Emptied before asking, so after a refusal the list holds no events from the hour before.
        ms_EventHottimeList.Clear();
        if (await Try<EventHottimeList>(Server.Send_EventHottimeList) is not { } answer)
            return;
        ms_EventHottimeList = answer.result;
        Lobby?.SetEventHotTimeIcon();
    }

    /// <summary>Under the lock, which the schedule lifts after its action.</summary>
    static async Routine OnAlramScheduleWork_EventMission()
    {
        var chain = new RequestChain(goesOnAfter: _ => false);
        zorMainSystem.RunLocked(RenewEventMissions(chain), Hold.LockThrough, stoppedBy: chain);
        // RunLocked is not awaited, so this wait ties the schedule to the chain. Without it the
        // work would end at once and the action after it would lift the lock while requests were
        // still running.
        await Wait.While(() => chain.IsRunning);
    }

    static async Routine RenewEventMissions(RequestChain chain)
    {
        // The account's list is assigned first and the current character's is added to it; the
        // other way round the assignment would drop the character's missions.
        ms_MissionListCompleteRewarded = (await Rewarded(HttpObject.WholeAccount)).result;
        ms_MissionListCompleteRewarded.AddRange((await Rewarded(Current)).result);
        // Matches a list with at least one entry, so nothing is registered when the answer is null
        // or empty.
        if (await OfferDownload.Events(chain) is [_, ..] unregistered)
            await OfferDownload.Register(chain, unregistered);

        // Asked in the background: a window that asks for the same list meanwhile must not take these answers.
        Routine<MissionListCompleteRewarded> Rewarded(int owner) =>
            chain.Ask<MissionListCompleteRewarded>(reply =>
                Server.Aside(() => Server.Send_MissionListCompleteRewarded(owner, reply))
            );
    }

    static async Routine OnAlramScheduleWork_GearScore()
    {
        // Stops only if the user info names another character; with no user info loaded the work
        // goes on.
        if (ms_Userinfo is { } user && user.vs1_character != Current)
            return;
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        if (await Try<HonorRefreshCharacter>(reply => Server.Send_HonorRefreshCharacter(Current, score, reply)) is null)
            return;
        // Filled by the search for the best drone. That request is sent only after the character's
        // score was accepted, and not at all without a drone.
        var droneScore = 0;
        if (GetDroneByBestGearScore(ref droneScore) is { } drone)
            await Try<HonorRefreshDrone>(reply =>
                Server.Send_HonorRefreshDrone(Current, drone.drone_id, droneScore, reply)
            );
    }

    static async Routine OnAlramScheduleWork_BattleZone()
    {
        var hasOutpost = HasPlayedStageLimit(OpenContentsType.Dungeon_Outpost);
        // Stops at the first yes to save requests. If the outpost can be swept, two requests
        // settle it and the training lists stay as they were. Otherwise training is asked about,
        // for which having played far enough for either content is enough.
        var isNew =
            (hasOutpost && await CanSweepOutpost())
            || ((hasOutpost || HasPlayedStageLimit(OpenContentsType.Dungeon_Training)) && await HasTrainingLeft());
        zorMainSystem.Existing?.OnLobbyBattleZoneNewMark(isNew);
    }

    /// <summary>
    /// Being answered without a refusal counts as running; the content of the answer is not looked
    /// at.
    /// </summary>
    static async Routine<bool> IsRunning(zorGameDefines.ServerDungeon content) =>
        await Try<HttpResponse.ServerDungeon>(reply => Server.Send_ServerDungeon((int)content, reply)) is not null;

    static async Routine<bool> CanSweepOutpost()
    {
        if (
            !await IsRunning(zorGameDefines.ServerDungeon.Outpost)
            || await Try<PlayOutpostList>(reply => Server.Send_PlayOutpostList(Current, reply)) is not { } outpost
        )
            return false;
        ms_OutpostInfo = outpost.result;
        // A sweep of 0 is what sets the mark. The global info is replaced only by an accepted
        // answer, so a refusal leaves the earlier one.
        return ms_OutpostInfo.sweep == 0;
    }

    static async Routine<bool> HasTrainingLeft()
    {
        if (!await IsRunning(zorGameDefines.ServerDungeon.Training))
            return false;
        // ListTraining appends to this shared list, so it is emptied once here and then filled
        // twice, for the events and for the divisions.
        ms_PlayTrainingList.Clear();
        if (await Try<PlayTrainingEvent>(Server.Send_PlayTrainingEvent) is not { } events)
            return false;
        ms_PlayTrainingEventList = events.result;
        if (
            !await ListTraining(events.result.Select(row => row.division))
            || await Try<PlayTrainingDivision>(Server.Send_PlayTrainingDivision) is not { } divisions
        )
            return false;
        ms_PlayTrainingDivisionList = divisions.result;
        // The last check covers the records of both rounds: with event division 7 and divisions 1
        // and 2, three records are searched and one with plays left is enough. An empty division
        // answer gives false before that search.
        return divisions.result.Count > 0
            && await ListTraining(divisions.result.Select(row => row.division))
            && ms_PlayTrainingList.Exists(record => HasTrainingPlaysLeft(record.division));
    }

    /// <summary>
    /// Asks for one division after another and gives up at the first refusal, keeping the records
    /// added so far. No divisions at all counts as success.
    /// </summary>
    static async Routine<bool> ListTraining(IEnumerable<int> divisions)
    {
        foreach (var division in divisions)
        {
            if (
                await Try<PlayTrainingList>(reply => Server.Send_PlayTrainingList(Current, division, reply))
                is not { } list
            )
                return false;
            // The record is stamped with the division that was asked for, because the check for
            // plays left goes by it.
            list.result.division = division;
            ms_PlayTrainingList.Add(list.result);
        }
        return true;
    }
}
