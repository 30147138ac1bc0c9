/*
 * Runs the exploration panel as a small state machine kept in m_SearchStateType. SetScenarioSearch
 * picks the state from m_StageStateType, which must be set beforehand, and from the chapter's
 * entry among the stored searches. OnLateUpdate counts down and moves Searching on to End, and
 * OnClick_Search acts on the current state: it opens the explore window, offers to finish for
 * minerals, or collects the finds. Finish and Collect each talk to the server, update the stored
 * searches and then bring the panel in line.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// The exploration of a cleared chapter: sending a drone, its countdown, calling it back for minerals, and its finds.
public sealed partial class zorGUILogic_ScenarioMain
{
    /// <summary>
    /// Decides what a tap on the explore button does. None has no action, and OnLateUpdate works in
    /// Searching only.
    /// </summary>
    public enum SearchStateType
    {
        None,
        Start,
        Searching,
        End,
    }

    /// <summary>
    /// A full equipment bag is not listed here because Collect handles that code before it checks
    /// these.
    /// </summary>
    static readonly Refusal[] CollectRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(NONE_CHAPTERINFO, Texts.NoSuchChapter),
        Refusal.Notice(NOT_COMPLETE_SEARCH, Texts.ExplorationNotDone),
        Refusal.Notice(MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    static readonly Refusal[] FinishRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(NOT_SEARCHING_CHAPTER, Texts.NotExploring),
        Refusal.Notice(ALREADY_COMPLETE_CHAPTER, Texts.ExplorationAlreadyDone),
        Refusal.Notice(LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>
    /// Shared by FindsOfExploration and BookDrops, so a kind that does not belong is logged with
    /// the same words in both.
    /// </summary>
    const string NotAFind = "UserAssetType is Not Link! : ";

    public SearchStateType m_SearchStateType;

    /// <summary>
    /// When the drone out exploring comes back, in server time, and read against the server's clock: the gap added to
    /// the server's own time as well would count down by the device's clock, early or late by however far it strays.
    /// </summary>
    public DateTime m_EndTime;
    /// <summary>
    /// Minerals for calling the drone back now. OnLateUpdate refreshes it while the drone is out;
    /// the question shows it and Finish spends it.
    /// </summary>
    public int m_DroneSearchPrice;

    Picture m_SearchDroneIcon = null!;
    Node m_SearchLock = null!;
    Node m_Searching = null!;
    Label m_SearchLabel = null!;
    Label m_SearchTimer = null!;
    Button m_SearchBtn = null!;
    Node m_SearchStart = null!;
    Node m_SearchGet = null!;
    Node m_SearchImmediately = null!;
    Label m_SearchImmediatelyNum = null!;

    /// <summary>
    /// Neutral look while DoBuild waits for the server. It changes widgets only; DoBuild sets the
    /// state itself.
    /// </summary>
    void ResetSearchPanel()
    {
        HudNodes.SetAllActive(false, m_Searching, m_SearchDroneIcon.Node, m_SearchGet);
        m_SearchStart.SetActive(true);
    }

    /// <summary>Shows the exploration of a chapter: locked until it is cleared, then ready, out, or back.</summary>
    public void SetScenarioSearch(int aDivision)
    {
        // Everything is hidden first, so each case below turns on only what it needs. The timer is
        // not in this list; ShowSearch and ShowBack switch it themselves.
        HudNodes.SetAllActive(
            false,
            m_SearchDroneIcon.Node,
            m_SearchLock,
            m_Searching,
            m_SearchStart,
            m_SearchImmediately,
            m_SearchGet
        );
        switch (m_StageStateType)
        {
            // The guarded case has to stand before the plain AllClear, which would otherwise take
            // chapters with a drone out as well.
            case StageStateType.AllClear when GetSearchingDroneByDivision(aDivision) is { } search:
                ShowSearch(search);
                break;
            case StageStateType.AllClear:
                m_SearchStateType = SearchStateType.Start;
                m_SearchStart.SetActive(true);
                m_SearchBtn.Enabled = true;
                break;
            // A chapter not yet cleared shows the start picture under the lock, with the button
            // off.
            case StageStateType.NotClear:
                m_SearchStateType = SearchStateType.None;
                HudNodes.SetAllActive(true, m_SearchLock, m_SearchStart);
                m_SearchBtn.Enabled = false;
                break;
        }
    }

    /// <summary>
    /// Shows a trip as still running or as back, judged by the server's clock. The button works
    /// either way, since one state offers the early return and the other the finds.
    /// </summary>
    void ShowSearch(PlayChapterList.Result search)
    {
        m_EndTime = ServerDate.Read(search.end_time);
        if (m_EndTime <= GetServerNowTime())
            ShowBack();
        else
        {
            m_SearchStateType = SearchStateType.Searching;
            m_SearchLabel.Text = Str(Texts.DroneExploring);
            HudNodes.SetAllActive(true, m_SearchTimer.Node, m_Searching, m_SearchImmediately);
        }
        m_SearchBtn.Enabled = true;
        // A drone missing from the table is logged and only its picture stays hidden; the state
        // and the button are already set.
        if (
            zorTableDrone.Instance.GetDroneDataByID(search.drone_id).OrLog("DroneID is None: ", search.drone_id) is
            { } drone
        )
        {
            m_SearchDroneIcon.Texture = drone.GetIconImage();
            m_SearchDroneIcon.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Also called from the countdown, when the widgets of a running trip are still visible, so it
    /// hides those itself instead of relying on SetScenarioSearch.
    /// </summary>
    void ShowBack()
    {
        m_SearchStateType = SearchStateType.End;
        m_SearchLabel.Text = Str(Texts.ExplorationBack);
        HudNodes.SetAllActive(false, m_SearchTimer.Node, m_SearchStart, m_SearchImmediately);
        HudNodes.SetAllActive(true, m_Searching, m_SearchGet);
    }

    /// <summary>The countdown and the price of coming back now; the drone is back a whole minute after its time.</summary>
    protected override void OnLateUpdate()
    {
        // The widgets exist only after Bind, and the other states have no countdown.
        if (!IsBound || m_SearchStateType != SearchStateType.Searching)
            return;
        var left = m_EndTime - GetServerNowTime();
        // Worked out again on each pass, so the price shown follows the time left.
        m_DroneSearchPrice = ScenarioRules.FinishPrice(zorTableCommon.Instance.m_ScenarioClearPrice, left);
        m_SearchImmediatelyNum.Text = $"{m_DroneSearchPrice}";
        if (left.Hours >= 1)
            m_SearchTimer.Text = Str(Texts.HoursAndMinutes, left.Hours, left.Minutes);
        else
        {
            m_SearchTimer.Text = Str(Texts.MinutesOnly, left.Minutes);
            // Minutes drops the seconds toward zero: 30 seconds past the end it is still 0 and the
            // timer stays, at 61 seconds it is -1 and the drone is back. SetScenarioSearch has no
            // such delay and shows the drone back as soon as the end is reached.
            if (left.Minutes < 0)
                ShowBack();
        }
    }

    void OnClick_Search()
    {
        switch (m_SearchStateType)
        {
            case SearchStateType.Start:
                zorMainSystem.ShowScenarioExplore_Popup(m_DivisionID);
                break;
            case SearchStateType.Searching:
                zorMainSystem.ShowYesNoPopup(
                    (aSender, ref aVisble, aOK) =>
                    {
                        // Any answer but OK leaves the trip and the button as they were.
                        if (aOK)
                            FinishNow();
                    },
                    Str(Texts.FinishExplorationTitle),
                    Str(Texts.FinishExplorationQuestion, m_DroneSearchPrice)
                );
                break;
            case SearchStateType.End:
                // Turned off before the request so that a second tap cannot ask for the same
                // finds; Collect turns it on again when the answer arrives.
                m_SearchBtn.Enabled = false;
                zorMainSystem.RunLocked(Collect(), Hold.LockThrough);
                break;
        }
    }

    void FinishNow()
    {
        m_SearchBtn.Enabled = false;
        zorMainSystem.RunLocked(Finish(), Hold.LockThrough);
    }

    /// <summary>
    /// Pays to end the trip early. It does not collect: once the reloaded end time has passed, the
    /// panel shows the drone as back and another tap fetches the finds.
    /// </summary>
    async Routine Finish()
    {
        // Taken before the wait, so the request keeps to the chapter of the tap.
        var division = m_DivisionID;
        var answer = await zorMainSystem.Ask<PlayChapterClear>(reply =>
            HttpNetwork.Instance.Send_PlayChapterClear(ms_LastSelect_CharacterID, division, reply)
        );
        m_SearchBtn.Enabled = true;
        if (zorMainSystem.Refused(answer, FinishRefusals))
            return;
        // The stored minerals are lowered here, after the refusal check, so a refused request
        // costs nothing.
        SpendUserAsset(UserAssetType.Mineral, 0, m_DroneSearchPrice, isGroupIndex: true);
        if (!await ReloadSearches())
            return;
        zorMainSystem.HideLock();
        // Must follow ReloadSearches, as the panel is drawn from the list that it replaces.
        SetScenarioSearch(m_DivisionID);
    }

    async Routine Collect()
    {
        var division = m_DivisionID;
        var answer = await zorMainSystem.Ask<PlayChapterReward>(reply =>
            HttpNetwork.Instance.Send_PlayChapterReward(ms_LastSelect_CharacterID, division, reply)
        );
        m_SearchBtn.Enabled = true;
        // With no room for equipment nothing is booked and the search stays in the list, so the
        // finds can be collected later. This has to come before the general refusal check.
        if (answer.Code == MAXIMUM_EQUIPMENT)
        {
            StoryStart.OfferRoomAfter(answer);
            return;
        }
        if (zorMainSystem.Refused(answer, CollectRefusals))
            return;
        // Emptied before booking so that drops of an earlier run are not left among these finds.
        ms_IngameResultDrop.Clear();
        Spoils.BookDrops(
            FindsOfExploration(answer.result),
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: true,
            isPieceGroupIndex: true,
            unknownKind: NotAFind
        );
        // The collected trip is dropped from the stored list without asking the server again; left
        // there, the next SetScenarioSearch would show the drone as back once more.
        if (GetSearchingDroneByDivision(division) is { } search)
            ms_ChapterSearchList.Remove(search);
        else
            Log.Error($"PlayChapterList is Null! : {division}");
        zorMainSystem.HideLock();
        // Back to ready, so the next tap opens the explore window. The timer and the early-return
        // price were already hidden by ShowBack.
        m_SearchStateType = SearchStateType.Start;
        HudNodes.SetAllActive(false, m_Searching, m_SearchDroneIcon.Node, m_SearchGet);
        m_SearchStart.SetActive(true);
        zorMainSystem.ShowScenarioExploreResult_Popup(m_Title);
    }

    /// <summary>An exploration brings currencies, materials, equipment, drones and pieces; a draw ticket is not one of them.</summary>
    static IEnumerable<Response.Drop> FindsOfExploration(List<PlayChapterReward.Result>? finds)
    {
        // A null list counts as no finds. The method is an iterator, so the checks and their log
        // lines run only as BookDrops goes through the result; a draw ticket is logged and
        // skipped, and the rest still come through.
        foreach (var find in finds ?? [])
            if (AssetRules.IsDrawTicket((UserAssetType)find.item_type))
                Log.Error($"{NotAFind}{(UserAssetType)find.item_type}");
            else
                yield return find;
    }

    /// <summary>
    /// Called from Bind; the panel's methods use these widgets without null checks, so it must run
    /// before any of them.
    /// </summary>
    void BindSearch()
    {
        m_SearchDroneIcon = Find<Picture>("Search_DroneTex");
        m_SearchLock = Find("Search_Lock");
        m_Searching = Find("Searching");
        m_SearchLabel = Find<Label>("Search_Label");
        m_SearchTimer = Find<Label>("Search_Timer");
        m_SearchBtn = OnClick("Explore_Btn", OnClick_Search);
        m_SearchStart = Find("Explore_Start");
        m_SearchGet = Find("Explore_Get");
        m_SearchImmediately = Find("Immediate_Commit");
        m_SearchImmediatelyNum = Find<Label>("Immediate_Number");
    }
}
