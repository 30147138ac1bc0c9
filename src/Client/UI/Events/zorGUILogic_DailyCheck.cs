using static Dronefall.Client.zorGlobalData;
using LobbyStep = Dronefall.Client.zorGUILogic_Lobby.LobbyShowPopupState;

namespace Dronefall.Client;

/// <summary>The check-in board. Its first showing of a day claims that day's reward.</summary>
public sealed class zorGUILogic_DailyCheck : WindowLogic
{
    List<DailyItem> m_DailyItem = [];
    Node m_Closebtn = null!;
    bool m_IsFirst;
    int m_ID;

    /// <summary>The day whose reward waits, or 0.</summary>
    public static int DueDay => FirstDayOf(ms_MissionListCompleteUnrewarded);

    /// <summary>Whether a day's reward waits, asked from outside the board, which passes over unknown ids unlogged.</summary>
    public static bool IsDayDue => FirstDayOf(ms_MissionListCompleteUnrewarded, logsMissing: false) != 0;

    protected override string ViewName => "FrmDailyCheckPopup";

    public void DoShow(bool first)
    {
        DisconnectOnClickEvent();
        DoBuild(first);
    }

    /// <summary>Shows the board as it is, behind the day's reward.</summary>
    public void Reveal() => ShowView();

    public void SetDailyCompleteActive(int missionId)
    {
        ConnectOnClickEvent();
        Log.Info("DailyMission Complete!   >>  ");
        foreach (var day in m_DailyItem.Where(day => day.m_MissionID == missionId))
            day.m_ItemComplete.SetActive(true);
    }

    protected override void Bind()
    {
        m_DailyItem = [.. FindNumbered("Item_Icon{0}").Select((_, place) => new DailyItem(View, place + 1))];
        m_Closebtn = Find("Close_Btn");
    }

    protected override void OnHidden()
    {
        if (m_IsFirst)
            zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.SetLobbyPopupState(LobbyStep.OpenStage);
    }

    static int FirstDayOf(IEnumerable<int> missionIds, bool logsMissing = true) =>
        missionIds.FirstOrDefault(id =>
            (
                logsMissing
                    ? zorTableMission.Instance.GetMissionByID(id).OrLog("MissionTable is Null! : ", id)
                    : zorTableMission.Instance.GetMissionByID(id)
            )?.m_View_type == MissionViewType.Attendance
        );

    void DoBuild(bool first)
    {
        m_IsFirst = first;
        m_DailyItem.ForEach(day => day.m_ItemActive.SetActive(false));
        SetDailyCheckReward();
        if (first)
            ClaimOrShow();
        else
        {
            ConnectOnClickEvent();
            SetActive(FirstDayOf(ms_MissionListDoing.Select(progress => progress.id)));
            ShowView();
        }
    }

    /// <summary>The day's first showing claims its reward; without one due, the board shows its stamps as they were.</summary>
    void ClaimOrShow()
    {
        m_ID = DueDay;
        if (m_ID != 0)
        {
            Log.Info("Send DailyMission Complete >>  ");
            MissionClaim.Send(0, m_ID, OnResponseEvent_DailyCheckComplete);
            return;
        }
        ShowView();
        ConnectOnClickEvent();
        Log.Error("첫 접속아님! : 0");
    }

    void SetDailyCheckReward()
    {
        var days = zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Attendance);
        foreach (var (slot, mission) in m_DailyItem.Zip(days))
            slot.Show(mission.m_Id);
    }

    /// <summary>
    /// Stamps the days before this one, and lights it on the day's first showing, when it is the day just claimed.
    /// Later, a day that heads its chain has no day before it to stamp.
    /// </summary>
    void SetActive(int missionId)
    {
        foreach (var day in m_DailyItem)
        {
            day.m_ItemActive.SetActive(false);
            day.m_ItemComplete.SetActive(false);
        }
        if (!m_IsFirst && !HasDayBefore(missionId))
            return;
        foreach (var day in m_DailyItem)
        {
            day.m_ItemActive.SetActive(m_IsFirst && day.m_MissionID == missionId);
            day.m_ItemComplete.SetActive(day.m_MissionID < missionId);
        }
    }

    /// <summary>
    /// A chain that starts over names its first day as the next of its last; that first day is shown unstamped too,
    /// as nothing of the new round is done.
    /// </summary>
    static bool HasDayBefore(int missionId) =>
        zorTableMission.Instance.GetMissionByID(missionId).OrLog("MissionTable is Null! : ", missionId)
            is { m_Prev_mission: not 0 };

    void OnResponseEvent_DailyCheckComplete(HttpResponse.MissionComplete answer)
    {
        if (answer.Code != HttpResponse.ResultCodeType.SUCCESS)
        {
            GiveUp(answer);
            return;
        }
        Log.Info("Send DailyMission Reward >>  ");
        if (answer.result is null)
            Log.Error("MissionComplete Result is Null!");
        MissionClaim.Credit(answer, listsRewards: false);
        ms_MissionListCompleteUnrewarded.Remove(m_ID);
        ms_MissionListCompleteRewarded.Add(m_ID);
        var claimed = zorTableMission.Instance.GetMissionByID(m_ID).OrLog("MissionTable is Null! : ", m_ID);
        if (claimed is { m_Next_mission: not 0 and var next })
            ms_MissionListDoing.Add(new() { id = next });
        SetActive(m_ID);
        zorMainSystem.ShowDailyCheckItemPopup(m_ID);
        zorMainSystem.HideLock();
    }

    void GiveUp(HttpResponse.MissionComplete answer)
    {
        ConnectOnClickEvent();
        zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.SetLobbyPopupState(LobbyStep.MoveEventMissionAlarm);
        if (answer.Code == HttpResponse.ResultCodeType.ALREADY_COMPLETE_MISSION)
            Log.Error($"{answer.Command} recv Error: {answer.result_code}, 이미 완료된 미션입니다.");
        else
            zorMainSystem.Refused(answer, MissionClaim.EventRefusals);
        zorMainSystem.HideLock();
    }

    void ConnectOnClickEvent() => m_Closebtn.OnClick(DoHide);

    void DisconnectOnClickEvent() => m_Closebtn.OnClick(() => { });

    /// <summary>The slot of one day.</summary>
    sealed class DailyItem(Node view, int day)
    {
        public readonly Node m_ItemActive = view.Require($"Active{day}");
        public readonly Node m_ItemComplete = view.Require($"Complete{day}");
        public int m_MissionID;

        readonly Node m_ItemIcon = view.Require($"Item_Icon{day}");
        readonly Label m_ItemName = view.Require<Label>($"ItemName_Label{day}");

        /// <summary>The day's number, which the view writes and nothing changes.</summary>
        public readonly Label m_DayNum = view.Require<Label>($"DayNum_Label{day}");

        public void Show(int missionId)
        {
            m_MissionID = missionId;
            var row = zorTableMissionReward.Instance.GetMissionRewardByID(missionId);
            if (row.OrLog("MissionReward is Null! : ", missionId) is not { } reward)
                return;
            SetIconSpriteName(m_ItemIcon, reward.m_Reward_type, reward.m_Reward_id, isGroupIndex: true);
            SetAssetTypeFormat(m_ItemName, reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
        }
    }
}
