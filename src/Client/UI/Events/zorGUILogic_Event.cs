/*
 * Builds the event board and turns it from one event to another. DoShow puts up a lock and runs
 * DoBuild, which reads three mission lists from the server into global data and then makes the
 * tabs. LoadEventMissionInfo takes the chosen event, stores its group and missions, and picks the
 * page by the kind of its first mission. The page builders read those two fields, so they must be
 * set first. Showing the view and lifting the lock come last; a refusal or an empty board closes
 * it instead.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using Kind = Dronefall.Client.zorGameDefines.EventMissionCompleteType;
using LobbyStep = Dronefall.Client.zorGUILogic_Lobby.LobbyShowPopupState;

namespace Dronefall.Client;

/// <summary>The event board: a tab for each running event, and a page for each kind of event.</summary>
public sealed partial class zorGUILogic_Event : WindowLogic
{
    /// <summary>
    /// Puts the access-time event behind events of lower order. It counts only when the list is
    /// sorted with the entry already in it, since a new entry is added at the end, after the sort.
    /// </summary>
    const int AccessTimeOrder = 999;

    ScrollView m_TabPanel = null!;
    Grid m_TabGrid = null!;
    Label m_EventTitle = null!;
    Label m_EventDate = null!;
    MissionTooltip m_Tooltip = null!;
    /// <summary>
    /// A kind without an entry here has no page of its own. Such an event shows the board with its
    /// heading alone.
    /// </summary>
    Dictionary<Kind, Page> m_Pages = [];
    /// <summary>
    /// The event on show. Answers that arrive late are compared with it, so it must change as soon
    /// as another event is chosen.
    /// </summary>
    int m_GroupId;
    List<zorTableMissionEvent.MissionEvent> m_MissionEventList = [];

    protected override string ViewName => "FrmEventPopup";

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>
    /// Searched anew at each call, hidden tabs included, so it follows every rebuild of the grid.
    /// </summary>
    List<zorGUI_Tab_ListItem> Tabs => m_TabGrid.Node.GetAllBelow<zorGUI_Tab_ListItem>(includeInactive: true);

    public void DoShow()
    {
        TutorialCheck();
        InitUI();
        // The lock outlasts the reading of the lists. It is lifted when the chosen page is up or
        // the player is turned away.
        zorMainSystem.RunLocked(DoBuild(), Hold.LockThrough);
    }

    public void LoadEventMissionInfo(EventMissionList.Result running)
    {
        HidePages();
        // Another event's exchanges should open at the top of the list, not where the last event
        // was left.
        m_ChangeReset = true;
        m_GroupId = running.group_id;
        m_MissionEventList = zorTableMissionEvent.Instance.GetMissionListBGroupID(m_GroupId);
        // An event without missions gets an empty heading. The linked page later replaces this
        // text with the name of its first mission.
        m_EventTitle.Text =
            m_MissionEventList.FirstOrDefault().OrLog("MissionEvent is Null!: ", m_GroupId)?.GetSet_View_name() ?? "";
        // Hidden first, so that an event without dates does not keep those of the event before it.
        m_EventDate.SetShown(false);
        if (GetEventDateDataShowByID(m_GroupId))
        {
            m_EventDate.Text = $"{DateText(running.start_time)} ~ {DateText(running.end_time)}";
            m_EventDate.SetShown(true);
        }
        m_NewCheckState_Event = NewCheckState.NewCheck_Click_Finish;
        SetEventMissionByEventType();
    }

    public void SetOffSelectTab() => Tabs.ForEach(tab => tab.SetActiveSelectEvent(false));

    public void CheckEventMissionNewIcon(int groupId)
    {
        // A group of 0 stands for no event, and no tab is asked to refresh.
        if (groupId != 0)
            Tabs.ForEach(tab => tab.CheckEventTabNewIcon(groupId));
    }

    /// <param name="place">The local position of the row.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place, Kind page) =>
        m_Tooltip.Show(type, id, m_Pages.GetValueOrDefault(page)?.TooltipPlace(place) ?? Vector2.Zero);

    public void QuickLink(zorTableQuickLink.QuickLink link)
    {
        // A link to the lobby needs no move to another screen: the board is hidden and the lock
        // lifted. For any other link ShortCutByQuickLink is called first, and the board is not
        // hidden here.
        var staysInLobby = link.m_Type == QuickLinkType.MainLobby;
        if (!staysInLobby)
            zorMainSystem.ShortCutByQuickLink(link);
        ForgetPendingMove();
        MissionShortcut.LeavePopup();
        if (staysInLobby)
        {
            DoHide();
            zorMainSystem.HideLock();
        }
    }

    protected override void Bind()
    {
        m_TabPanel = Find<ScrollView>("Tab_Panel");
        m_TabGrid = Find<Grid>("Tab_Grid");
        m_EventTitle = Find<Label>("Event_Title");
        m_EventDate = Find<Label>("Date_Label");
        m_Tooltip = new(View);
        // The offsets place the tooltip beside a row and differ with each page's layout.
        m_Pages = new()
        {
            [Kind.Link] = new(View, "Page01", tooltipOffset: new(-180, 162)),
            [Kind.Change] = new(View, "Page02", tooltipOffset: new(84, 95)),
            [Kind.EventDaily] = new(View, "Page03", tooltipOffset: new(-207, -26)),
            [Kind.Accumulate] = new(View, "Page04", tooltipOffset: new(-232, -46)),
            [Kind.CashPayment] = new(View, "Page05", tooltipOffset: new(84, 95)),
        };
        OnClick("Calendar_Btn", OnClick_Daily);
        OnClick("Close_Btn", OnClick_Close);
        BindLists();
        BindPoints();
    }

    /// <summary>An empty text reads as the default date.</summary>
    static string DateText(string? date) => GetStringTime_Hour(ServerDate.Read(date));

    static Kind? KindOf(int missionId) => zorTableMission.Instance.GetMissionByID(missionId)?.m_Complete_type;

    static void TutorialCheck()
    {
        // Once the tutorial is done, nothing happens here. Otherwise its end leads to the reward
        // popup, and closing that leads back to the lobby state.
        if (!IsDoneTutorial(TU_F_Event_Mission))
            zorMainSystem.TutorialCheck(TU_F_Event_Mission, OnTutoCompleteEvent_TU_F_EventMission);
    }

    static void OnTutoCompleteEvent_TU_F_EventMission(zorGUILogic_Tutorial aSender)
    {
        ms_TutorialComplete = TU_F_Event_Mission;
        zorMainSystem.ShowRewardPopup(
            CallBack_TutorialClear,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            false
        );
    }

    static void CallBack_TutorialClear() => zorMainSystem.SetGameState(GameState.Lobby, showLoading: true);

    /// <summary>
    /// Reads the rewarded, the waiting and the running missions one after the other. The first
    /// refusal ends it with false; lists read before that stay replaced, and the later ones keep
    /// their old content.
    /// </summary>
    static async Routine<bool> ReadMissions()
    {
        var rewarded = await zorMainSystem.Ask<MissionListCompleteRewarded>(reply =>
            Server.Send_MissionListCompleteRewarded(0, reply)
        );
        if (zorMainSystem.Refused(rewarded, Refusal.WrongCharacter))
            return false;
        // A missing result becomes an empty list, so that later searches and removals need no null
        // check.
        ms_EventMissionRewarded = rewarded.result ?? [];

        var waiting = await zorMainSystem.Ask<MissionListCompleteUnrewared>(reply =>
            Server.Send_MissionListCompleteUnrewared(0, reply)
        );
        if (zorMainSystem.Refused(waiting, Refusal.WrongCharacter))
            return false;
        ms_EventMissionUnrewaredList = waiting.result ?? [];

        var doing = await zorMainSystem.Ask<MissionListDoing>(reply => Server.Send_MissionListDoing(0, reply));
        if (zorMainSystem.Refused(doing, Refusal.WrongCharacter))
            return false;
        ms_EventMissionDoingList = doing.result ?? [];
        return true;
    }

    /// <summary>The server does not list the access-time event, which always runs.</summary>
    static void AddAccessTimeEvent()
    {
        var group = zorTableMission.Instance.GetMissionAccumulateGroupID();
        // A group of 0 means the table has no such event. The second test keeps the entry from
        // being added again each time the board opens.
        if (group == 0 || GetEventMissionContianByGroupID(group))
            return;
        ms_EventMissionList.Add(
            new()
            {
                group_id = group,
                name = Str(Texts.AccessTimeEvent),
                order = AccessTimeOrder,
                start_time = "",
                end_time = "",
            }
        );
    }

    static void ForgetPendingMove()
    {
        // Only a pending move is dropped; any other state of the check is left as it is.
        if (ms_CheckEventMission == CheckEventMission.Checking_Move)
            ms_CheckEventMission = CheckEventMission.None;
    }

    static void OnClick_Daily()
    {
        // Read once, so that the preparation below and the popup go by the same answer.
        var first = zorGUILogic_DailyCheck.IsDayDue;
        if (first)
        {
            Log.Info("First Connection >>  ");
            InitWebViewPackage();
            InitConditionPackage();
        }
        zorMainSystem.ShowDailyCheckPopup(first);
    }

    void InitUI()
    {
        HidePages();
        m_Tooltip.OnClick_ItemCol();
        m_AccumulateServerLabel.SetActive(false);
        m_AccumulateTimelb.Text = "";
        m_ChangeReset = false;
    }

    void HidePages()
    {
        foreach (var page in m_Pages.Values)
            page.Root.SetActive(false);
    }

    async Routine DoBuild()
    {
        // A refusal has been told and has lifted the lock. The board then closes as the player would close it: left
        // open and unseen, it would keep the lobby's board check at "clicked", so that no banner or alarm could open
        // it again, and the lobby's popups after it would wait for it for good.
        if (!await ReadMissions())
        {
            OnClick_Close();
            return;
        }
        // A screen change destroys the view while the lock is up: tabs built on it would fail, and the lock would stay.
        LoadEventTabList();
        m_NewCheckState_Event = NewCheckState.NewCheck_Click_Finish;
    }

    void LoadEventTabList()
    {
        // Tabs of an earlier opening would otherwise stand beside the new ones.
        m_TabGrid.Node.DestroyChildren();
        ms_EventMissionList.Sort((a, b) => a.order.CompareTo(b.order));
        AddAccessTimeEvent();
        // A group's ID is looked up as a mission ID to learn its kind. Events whose mission is
        // unknown and level-up packages get no tab.
        var events = ms_EventMissionList.FindAll(running =>
        {
            var kind = KindOf(running.group_id);
            if (kind is null && ms_WriteLog)
                Log.Info($"Missiondata is null!! Mission ID : {running.group_id}");
            return kind is not (null or Kind.Package_LevelUp);
        });
        // The event that raised the alarm is preferred if the event table knows it, otherwise the
        // first in order.
        var wanted =
            ms_CheckEventMissionData is { } alarmed
            && zorTableMissionEvent.Instance.GetMissionEventByMissionID(alarmed.m_Group_id) is not null
                ? alarmed.m_Group_id
                : ms_EventMissionList.FirstOrDefault()?.group_id;
        // The wanted event may have been filtered out. With a level-up package 10 ahead of events
        // 20 and 30, and no alarm, 10 is wanted but has no tab, so 20 opens.
        var first = events.Find(running => running.group_id == wanted) ?? events.FirstOrDefault();
        if (first is null)
        {
            TurnAway();
            OnClick_Close();
            return;
        }
        // The filter has dropped events without a kind, so Value can be read here.
        foreach (var running in events)
            m_TabGrid
                .Node.AddPart<zorGUI_Tab_ListItem>(zorGUI_Tab_ListItem.Template)
                .SetEventTab(running, first.group_id, KindOf(running.group_id)!.Value);
        m_TabGrid.Arrange();
        m_TabPanel.ResetPosition();
    }

    static void TurnAway()
    {
        zorMainSystem.ShowAlarmPopup(Str(Texts.EventNotRunning));
        // The paths that come here return before the usual lifting of the lock, so it is lifted
        // now.
        zorMainSystem.HideLock();
    }

    void SetEventMissionByEventType()
    {
        // An event without missions has nothing to show: the player is told, and the lobby goes on
        // at its last step without ShowView being called.
        if (m_MissionEventList is not [var head, ..])
        {
            Log.Error("MissionEventList is Error!");
            TurnAway();
            MissionShortcut.ContinueLobbyAt(LobbyStep.Finish);
            return;
        }
        var kind = KindOf(head.m_Mission_id);
        // An unknown kind is only logged. The board is still shown and the lock still lifted, so
        // the player can choose another tab.
        if (kind is null)
            Log.Error($"EventMissonData is null! Mission ID : {head.m_Mission_id}");
        else if (m_Pages.TryGetValue(kind.Value, out var page))
        {
            page.Root.SetActive(true);
            // Of the five kinds that have a page, four are named; the last arm therefore serves
            // the payment page.
            Action build = kind.Value switch
            {
                Kind.Link => LoadLinkMissions,
                Kind.Change => LoadPointMission,
                Kind.EventDaily => SetDailyMissionList,
                Kind.Accumulate => LoadAccumulateList,
                _ => SetNormalChangeMissionList,
            };
            build();
        }
        // The exchange and access-time pages are still waiting for the server at this point and
        // fill in when the answers come.
        ShowView();
        zorMainSystem.HideLock(zorTableTip.HideLockDelay);
    }

    void OnClick_Close()
    {
        ForgetPendingMove();
        // The lobby's chain of popups waits for the board, so closing has to tell it where to go
        // on.
        MissionShortcut.ContinueLobbyAt(LobbyStep.EventMissionAlarmPopup);
        OnCheckNew_MissionFinish();
        DoHide();
    }

    /// <summary>One page and its list.</summary>
    sealed class Page(Node view, string name, Vector2 tooltipOffset)
    {
        public readonly Node Root = view.Require(name);
        public readonly ScrollView List = view.Require<ScrollView>($"{name}_Panel");
        public readonly Grid Grid = view.Require<Grid>($"{name}_Grid");

        /// <summary>
        /// A row's position is local to the scrolled list, so the scroll offset is taken off. With
        /// offset (84, 95), a row at (0, -200) and a clip offset of (0, -150), the tooltip stands
        /// at (84, 45).
        /// </summary>
        public Vector2 TooltipPlace(Vector3 row) => tooltipOffset + row.AsVector2() - List.Panel.ClipOffset;

        /// <summary>
        /// Rebuilds the list from nothing: old rows are destroyed, one is added and filled for each
        /// mission, and the grid is arranged. Pass false for rewinds to keep the scroll position
        /// when the same list is refreshed.
        /// </summary>
        public void Fill<TRow>(string template, IEnumerable<int> missions, Action<TRow, int> fill, bool rewinds = true)
            where TRow : ViewPart, new()
        {
            Grid.Node.DestroyChildren();
            foreach (var id in missions)
                fill(Grid.Node.AddPart<TRow>(template), id);
            Grid.Arrange();
            if (rewinds)
                List.ResetPosition();
        }
    }
}
