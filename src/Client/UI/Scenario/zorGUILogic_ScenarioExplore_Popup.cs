/*
 * Lets the player pick a drone and a search time for one chapter, then asks the server to start
 * the trip. DoShow clears the earlier choice and runs Build, which fetches the resting drones
 * before the time options, the wanted drone and the drone list are filled. A drone and a time each
 * set their own bonus rates, and SetSearchRate adds these up and decides whether the start button
 * works. Send starts the trip, reloads the shared ms_ChapterSearchList and refreshes the scenario
 * window before it hides this one.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>
/// Sends a drone to explore a cleared chapter: the drone it may bring pieces of, the drones owned with whether each is
/// out or resting, the search time, and what the choice adds to the finds.
/// </summary>
public sealed class zorGUILogic_ScenarioExplore_Popup : WindowLogic
{
    /// <summary>
    /// Number of real search times. Options after these pass null to OnClick_TimeOptionSelect.
    /// </summary>
    const int Tiers = 3;

    static readonly Refusal[] StartRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(NONE_DRONEINFO, Texts.NoSuchExplorer),
        Refusal.Notice(NOT_OPENCHAPTER, Texts.ChapterNotOpen),
        Refusal.Notice(NONE_CHAPTERINFO, Texts.NoSuchChapter),
        Refusal.Notice(NOT_CLEAR_CHAPTER, Texts.ChapterNotCleared),
        Refusal.Notice(ALREADY_START_CHAPTER, Texts.ChapterExploring),
        Refusal.Notice(ALREADY_SEARCHING_DRONE, Texts.DroneAlreadyExploring),
        Refusal.Notice(WAITTING_DRONE, Texts.DroneStillResting),
    ];

    /// <summary>A drone of the list, and whether it is free, out exploring or resting.</summary>
    public sealed class SearchDrone(DroneList.Result drone, int state, DateTime endTime)
    {
        public readonly DroneList.Result m_DroneInfo = drone;
        /// <summary>
        /// 0 is free, 1 out exploring, 2 resting. LoadDroneList sorts by this number, so changing
        /// the values changes the order of the list.
        /// </summary>
        public readonly int m_Array = state;
        /// <summary>
        /// End of the trip or the rest; DateTime.MinValue for a free drone.
        /// </summary>
        public readonly DateTime m_EndTime = endTime;
    }

    public int m_Division;
    /// <summary>
    /// The drone the chapter offers pieces of, set by ShowWanted. SetEquipDroneSlot compares it
    /// with the chosen drone's group to grant the match bonus.
    /// </summary>
    public int m_DronePieceID;
    /// <summary>
    /// The drone chosen for the trip; 0 means none, which keeps the start button off.
    /// </summary>
    public int m_DroneID;

    /// <summary>The search time chosen, from 1; kept from the last showing until a time is chosen again.</summary>
    public int m_SearchType;
    /// <summary>
    /// The chapter's search row. While it is null, time options are ignored and the drone bonuses
    /// count as 0, so the start button stays off.
    /// </summary>
    public zorTableStageSearch.StageSearch? m_SearchData;
    /// <summary>
    /// The three rates are whole percentages, already divided by 100, and are added up as they
    /// stand.
    /// </summary>
    public int m_GradeRate;
    public int m_MatchRate;
    public int m_TimeRate;
    public readonly List<SearchDrone> m_SearchDrone = [];

    Picture m_DroneTex = null!;
    Label m_DroneTip = null!;
    Node m_Slot = null!;
    zorGUI_DroneSlot m_SlotIcon = null!;
    Node m_TimerClose = null!;
    Label m_TimerSelectNum = null!;
    Node m_TimerOpen = null!;
    List<Label> m_TimerOption = [];
    Label m_DroneGradePer = null!;
    Label m_DesignatedPer = null!;
    Label m_ResultPer = null!;
    Grid m_Grid = null!;
    Button m_Okay = null!;
    /// <summary>
    /// Active only while the time options are open; a tap on it closes them.
    /// </summary>
    Node m_Collider = null!;

    protected override string ViewName => "FrmScenarioExplore_Popup";

    public void DoShow(int division)
    {
        InitUI();
        m_Division = division;
        zorMainSystem.RunLocked(Build(), Hold.LockThrough);
        ShowView();
    }

    /// <summary>
    /// Clears the choice of the last showing. m_SearchType survives, but m_TimeRate goes back to 0,
    /// so a time must be picked again before the start button works.
    /// </summary>
    void InitUI()
    {
        m_Slot.SetActive(false);
        (m_DroneID, m_GradeRate, m_MatchRate, m_TimeRate) = (0, 0, 0, 0);
        m_TimerSelectNum.Text = Str(Texts.ExploreChooseTime);
        m_DroneGradePer.Text = m_DesignatedPer.Text = m_ResultPer.Text = "+ 0%";
        ShowOptions(false);
        m_Okay.Enabled = false;
    }

    async Routine Build()
    {
        var resting = await zorMainSystem.Ask<PlayChapterDrone>(reply =>
            HttpNetwork.Instance.Send_PlayChapterDrone(ms_LastSelect_CharacterID, reply)
        );
        var isRefused = resting.result_code != 0;
        if (!isRefused)
            ms_ChapterDroneCompleteList = [.. resting.result];
        // The view may have gone while the request ran, so the widgets are touched only while
        // bound.
        if (IsBound)
            SetExploreInfo();
        // A refusal is shown after the window is filled, so the list still appears, built from the
        // resting drones stored earlier.
        if (isRefused)
            zorMainSystem.Refused(resting, Refusal.WrongCharacter);
    }

    void SetExploreInfo()
    {
        m_SearchData = zorTableStageSearch.Instance.GetStageSearchByDivision(m_Division);
        if (m_SearchData is not { } row)
            Log.Error($"StageSearchTable is Null! : {m_Division}");
        else
        {
            // Option labels count from 0 and tiers from 1, hence the added one.
            foreach (var (index, label) in m_TimerOption.Index())
                label.Text = TimeText(ScenarioRules.SearchMinutes(row, index + 1));
            ShowWanted(row);
        }
        LoadDroneList();
    }

    /// <summary>
    /// Under an hour only minutes are shown: 45 gives 45 minutes, while 90 gives 1 hour and 30
    /// minutes.
    /// </summary>
    static string TimeText(int minutes) =>
        minutes / 60 < 1 ? Str(Texts.TimeMinutes, minutes) : Str(Texts.ArenaHoursMinutes, minutes / 60, minutes % 60);

    void ShowWanted(zorTableStageSearch.StageSearch row)
    {
        m_DronePieceID = RewardIcons.ItemOfGroup(row.m_Reward_drone_piece);
        if (m_DronePieceID == 0)
        {
            Log.Error($"ItemGroup is Null! : {row.m_Reward_drone_piece}");
            return;
        }
        if (zorTableDrone.Instance.GetDroneDataByID(m_DronePieceID) is not { } wanted)
        {
            Log.Error($"DroneTable is Null! : {m_DronePieceID}");
            return;
        }
        m_DroneTex.Texture = wanted.GetIconImage();
        m_DroneTip.Text = Str(Texts.ExploreWanted, wanted.GetName());
    }

    /// <summary>
    /// A drone of the list: free, out exploring or resting, with the end of its trip or rest. The ends stay in the
    /// server's time: the rows count down against the server's now, so an end moved by the clock gap as well would be
    /// off by that gap. A drone that the table lacks is left out.
    /// </summary>
    public static SearchDrone? EntryOf(DroneList.Result drone)
    {
        if (
            zorTableDrone.Instance.GetDroneDataByID(drone.drone_id).OrLog("DroneTable is Null! : ", drone.drone_id)
            is not { } row
        )
            return null;
        // Being out is tested before resting, so it wins if both hold. A trip is found by the
        // drone's own id but a rest by its group, so one rest covers each owned drone of that
        // group.
        return GetSearchingDroneByDroneID(drone.drone_id) is { } search
                ? new(drone, 1, ServerDate.Read(search.end_time))
            : GetRestingDroneByGroupID(row.m_Group) is { } rest ? new(drone, 2, ServerDate.Read(rest.reset_time))
            : new(drone, 0, DateTime.MinValue);
    }

    /// <summary>Free drones first, then those out exploring, then those resting.</summary>
    void LoadDroneList()
    {
        m_Grid.Node.DestroyChildren();
        m_SearchDrone.Clear();
        foreach (var drone in ms_DroneList)
            if (EntryOf(drone) is { } entry)
                m_SearchDrone.Add(entry);
        // OrderBy is stable, so drones in the same state keep their order from ms_DroneList.
        foreach (var entry in m_SearchDrone.OrderBy(entry => entry.m_Array))
            m_Grid
                .Node.AddPart<zorGUI_DroneSlot>(InFormation)
                .SetDroneScenarioSearch(entry.m_DroneInfo.drone_id, entry.m_Array, entry.m_EndTime);
        m_Grid.Arrange();
        // Ends the wait that DoShow began, once the rows are in place.
        zorMainSystem.HideLock();
    }

    void ShowOptions(bool open)
    {
        m_TimerOpen.SetActive(open);
        m_TimerClose.SetActive(!open);
        m_Collider.SetActive(open);
    }

    /// <summary>An option past the tiers keeps the time last chosen, the first before any.</summary>
    void OnClick_TimeOptionSelect(int? chosen)
    {
        ShowOptions(false);
        if (m_SearchData is not { } row)
            return;
        // A null choice falls back to the last time chosen. With m_SearchType still 0, Math.Max
        // makes it tier 1, which keeps the label index below from becoming -1.
        var tier = chosen ?? Math.Max(m_SearchType, 1);
        m_TimerSelectNum.Text = m_TimerOption[tier - 1].Text;
        m_TimeRate = ScenarioRules.SearchRate(row, tier) / 100;
        m_SearchType = tier;
        SetSearchRate();
    }

    public bool GetDroneEquipByDroneID(int droneId) => droneId == m_DroneID;

    /// <summary>
    /// Takes the drone back out but leaves m_TimeRate alone, so the chosen time still counts when
    /// another drone is picked.
    /// </summary>
    public void RemoveDrone()
    {
        m_Slot.SetActive(false);
        (m_DroneID, m_GradeRate, m_MatchRate) = (0, 0, 0);
        SetSearchRate();
    }

    public void OffDroenSelect()
    {
        foreach (var row in m_Grid.Node.GetAllBelow<zorGUI_DroneSlot>())
            row.SetVisibleSelBG(false);
    }

    /// <summary>
    /// Puts a drone in the slot and works out its two bonuses. It must be in the drone table and
    /// among the drones owned, or the slot is not filled and the start button goes off.
    /// </summary>
    public void SetEquipDroneSlot(int droneId)
    {
        m_DroneID = droneId;
        if (
            zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId) is not { } row
            || GetDroneInfo(droneId).OrLog("DroneList is Null! : ", droneId) is null
        )
        {
            m_Okay.Enabled = false;
            return;
        }
        m_SlotIcon.SetOwnDrone(droneId);
        m_Slot.SetActive(true);
        // The product is taken before the division so that small rates are not lost: a rate of 50
        // at grade 3 gives 150 / 100 = 1, where dividing first would give 0.
        m_GradeRate = (m_SearchData?.m_Grade_rate ?? 0) * (int)row.m_Grade / 100;
        // The match bonus is all or nothing: the full rate for the wanted drone's group, otherwise
        // 0.
        m_MatchRate = row.m_Group == m_DronePieceID ? (m_SearchData?.m_Match_rate ?? 0) / 100 : 0;
        SetSearchRate();
    }

    void SetSearchRate()
    {
        m_DroneGradePer.Text = $"+ {m_GradeRate}%";
        m_DesignatedPer.Text = $"+ {m_MatchRate}%";
        m_ResultPer.Text = $"+ {m_GradeRate + m_MatchRate + m_TimeRate}%";
        // A zero time rate stands for no time chosen, so both a time and a drone are needed.
        m_Okay.Enabled = m_TimeRate != 0 && m_DroneID != 0;
    }

    void OnClick_SearchStart()
    {
        zorMainSystem.RunLocked(Send(m_Division, m_DroneID, m_SearchType));
    }

    /// <summary>
    /// The choice comes in as arguments, so the requests and the refresh use the values of the tap
    /// even if the fields change meanwhile. A refusal leaves the window open.
    /// </summary>
    async Routine Send(int division, int droneId, int tier)
    {
        var started = await zorMainSystem.Ask<PlayChapterStart>(reply =>
            HttpNetwork.Instance.Send_PlayChapterStart(ms_LastSelect_CharacterID, division, droneId, tier, reply)
        );
        if (zorMainSystem.Refused(started, StartRefusals))
            return;
        ms_ChapterSearchList.Clear();
        var searches = await zorMainSystem.Ask<PlayChapterList>(reply =>
            HttpNetwork.Instance.Send_PlayChapterList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(searches, Refusal.WrongCharacter))
            return;
        ms_ChapterSearchList.AddRange(searches.result);
        // The list has to be refilled before this call, since SetScenarioSearch looks the new trip
        // up by its chapter. The scenario window may be absent, hence the null check.
        zorGUISystem.GetWithView<zorGUILogic_ScenarioMain>()?.SetScenarioSearch(division);
        DoHide();
    }

    protected override void Bind()
    {
        m_DroneTex = Find<Picture>("Drone_Tex");
        m_DroneTip = Find<Label>("DroneTitle");
        m_Slot = Find("Drone_Slot1");
        m_SlotIcon = Find("Drone_Slot1_Icon").AddPart<zorGUI_DroneSlot>(Small);
        m_TimerClose = OnTap("SearchTime_Option_Close", () => ShowOptions(true));
        m_TimerSelectNum = Find<Label>("SearchTime_Option_Label");
        m_TimerOpen = Find("SearchTime_Option_Open");
        m_TimerOption = [.. FindNumbered("Time_Label{0}").Select(node => node.Get<Label>()!)];
        // The first three labels choose tiers 1 to 3; a fourth would pass null and keep the last
        // time.
        foreach (var (index, label) in m_TimerOption.Index())
            label.Node.OnClick(() => OnClick_TimeOptionSelect(index < Tiers ? index + 1 : null));
        m_DroneGradePer = Find<Label>("Dronegrade_Data");
        m_DesignatedPer = Find<Label>("Designated_Data");
        m_ResultPer = Find<Label>("Result_Data");
        m_Grid = Find<Grid>("Grid");
        m_Okay = OnClick("Okay_Btn", OnClick_SearchStart);
        OnClick("Cancel_Btn", DoHide);
        m_Collider = OnTap("Collider", () => ShowOptions(false));
    }
}
