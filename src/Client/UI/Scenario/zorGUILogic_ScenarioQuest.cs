using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// A scenario chapter's quests: their share done, the chosen quest with its reward to claim, and the chapter's stages,
/// one of which can be chosen to go back to the chapter on.
/// </summary>
[Screen(GameState.Scenario_Achievements, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_ScenarioQuest : WindowLogic, IScreenWindow
{
    const string ClaimablePlate = "Img_StageBtn_object008";
    const string QuestPlate = "Img_StageBtn_object003";

    /// <summary>One quest slot.</summary>
    public sealed class Achievements
    {
        public Node m_Slot = null!;
        public Sprite m_SlotBG = null!;
        public Node m_Select = null!;
        public Node m_Active = null!;
        public int m_MissionID;
        public MissionState m_MissionState;
        public int m_Value;
    }

    public readonly List<Achievements> m_Achievements = [];
    public List<zorTableStage.Stage> m_ScenarioList = [];
    public List<int> m_AchievementList = [];
    public int m_MissionID;
    public int m_StageIdx;

    readonly string m_SenarioStageListItem = zorGUI_SenarioQuest_ListItem.Template;

    Label m_Title = null!;
    Label m_Progresslb = null!;
    Slider m_ProgressBar = null!;
    ScenarioQuestReward m_ScenarioQuestReward = null!;
    Button m_RewardBtn = null!;
    Node m_RewardComplete = null!;
    Label m_MainTitle = null!;
    Label m_MainNum = null!;
    Label m_MainDes = null!;
    Label m_SubDes = null!;
    ScrollView m_Panel = null!;

    /// <summary>The list's height as the view lays it out, with its first row at the top.</summary>
    float m_ListRest;
    Grid m_Grid = null!;
    CenterOnChild m_Centre = null!;

    /// <summary>The list is being dragged: the row it comes to rest on chooses its stage.</summary>
    public bool m_IsDrag;
    Button m_SelectBtn = null!;
    Node m_Select = null!;
    Node m_Lock = null!;

    protected override string ViewName => "FrmScenarioQuest";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        (m_Progresslb.Text, m_ProgressBar.Value) = ("0%", 0);
        foreach (var slot in m_Achievements)
            HudNodes.SetAllActive(false, slot.m_Slot, slot.m_Select, slot.m_Active);
        m_Grid.Node.DestroyChildren();
        m_ScenarioList = zorTableStage.Instance.GetScenarioStageByDivision(ms_ScenarioDivision);
        if (m_ScenarioList.FirstOrDefault() is { } first)
        {
            m_Title.Text = first.GetSubtitle();
            m_AchievementList = zorTableMissionEvent.Instance.GetMissionIDByGroupID(first.m_Quest);
        }
        zorMainSystem.RunLocked(Load(MissionLists.ReadRewarded), Hold.LockThrough);
    }

    /// <summary>The lists of missions from the first named on, then the slots and the stages anew.</summary>
    async Routine Load(Func<Routine<bool>> from)
    {
        if (from == MissionLists.ReadRewarded && !await MissionLists.ReadRewarded())
            return;
        if (!await MissionLists.ReadUnrewarded() || !await MissionLists.ReadDoing())
            return;
        zorMainSystem.HideLock();
        if (!IsBound)
            return;
        LoadAchievmentList();
        LoadAchievmentStageList();
    }

    void LoadAchievmentList()
    {
        foreach (var (slot, id) in m_Achievements.Zip(m_AchievementList))
        {
            slot.m_MissionID = id;
            slot.m_Slot.SetActive(true);
        }
        foreach (var (index, slot) in m_Achievements.Index())
            slot.m_Select.SetActive(index == 0);
        var done = 0;
        foreach (var slot in m_Achievements.Where(slot => slot.m_MissionID != 0))
        {
            SetAchievmentMission(slot);
            done += slot.m_MissionState is MissionState.MissionUnrewarded or MissionState.MissionRewarded ? 1 : 0;
            var share = (float)done / m_AchievementList.Count;
            m_ProgressBar.Value = share;
            m_Progresslb.Text = $"{(int)(share * 100)}%";
        }
        SetAchievmentInfo(m_Achievements[0]);
    }

    /// <summary>A quest's state by the first list that holds it, and its slot's plate by that state.</summary>
    static void SetAchievmentMission(Achievements slot)
    {
        slot.m_MissionState = MissionLists.StateOf(slot.m_MissionID);
        if (slot.m_MissionState == MissionState.MissionDoing)
            slot.m_Value = GetMissionInfo(slot.m_MissionID)!.value;
        (slot.m_SlotBG.SpriteName, slot.m_SlotBG.IsGrey) = slot.m_MissionState switch
        {
            MissionState.MissionUnrewarded => (ClaimablePlate, false),
            MissionState.MissionRewarded => (QuestPlate, false),
            MissionState.MissionDoing or MissionState.MissionNotDoing => (QuestPlate, true),
            _ => UnknownPlate(slot.m_MissionState),
        };
    }

    static (string, bool) UnknownPlate(MissionState state)
    {
        Log.Error($"MissionState is : {state}");
        return (QuestPlate, true);
    }

    /// <summary>
    /// The stages cleared, the one that the last cleared before it leads to, and the rest locked. The stage carried in
    /// play starts at none, so a chapter's first stage is only in play once cleared, and with nothing cleared at all
    /// every row is left without a state.
    /// </summary>
    void LoadAchievmentStageList()
    {
        m_Grid.Node.DestroyChildren();
        var next = 0;
        foreach (var stage in m_ScenarioList)
        {
            var row = m_Grid.Node.AddPart<zorGUI_SenarioQuest_ListItem>(m_SenarioStageListItem);
            foreach (var cleared in ms_ScenarioClearList)
            {
                row.m_StageState = zorGUI_SenarioQuest_ListItem.StageState.NotClear;
                if (cleared != stage.m_Index)
                    continue;
                row.m_StageState = zorGUI_SenarioQuest_ListItem.StageState.Clear;
                next = stage.m_Next_Index;
                break;
            }
            row.SetSenarioAchievementStage(stage, next);
        }
        // The rows stand in their places first, so that the list knows its length when it is scrolled.
        m_Grid.Arrange();
        if (m_ScenarioList.FirstOrDefault() is { } first)
        {
            SetAchivementActiveByStageIdx(first.m_Index);
            SetScrollViewPosition(Math.Max(0, first.m_Stage_id - 1));
        }
    }

    /// <summary>Marks the quests of a stage, and lets it be chosen if it can be played.</summary>
    public void SetAchivementActiveByStageIdx(int stageIndex)
    {
        m_StageIdx = stageIndex;
        if (ms_WriteLog)
            Log.Info($"StageIdx : {m_StageIdx}");
        foreach (var (slot, id) in m_Achievements.Zip(m_AchievementList))
        {
            if (zorTableMission.Instance.GetMissionByID(id).OrLog("MissionTable is Null! : ", id) is { } mission)
                slot.m_Active.SetActive(mission.m_Mission_sub_type == m_StageIdx);
        }
        SetSelectBtnActive(m_StageIdx);
    }

    void SetSelectBtnActive(int stageIndex)
    {
        foreach (var row in Rows.Where(row => row.m_StageIndex == stageIndex))
        {
            var canChoose =
                row.m_StageState
                is zorGUI_SenarioQuest_ListItem.StageState.Clear
                    or zorGUI_SenarioQuest_ListItem.StageState.Doing;
            if (!canChoose && row.m_StageState != zorGUI_SenarioQuest_ListItem.StageState.NotClear)
                Log.Error($"StageStage is : {row.m_StageState}");
            m_SelectBtn.Enabled = canChoose;
            m_Select.SetActive(canChoose);
            m_Lock.SetActive(!canChoose);
        }
    }

    /// <summary>
    /// Brings a row, counted from 0, to the top of the list: the list is placed that many rows above its resting place,
    /// where its first row stands at the top, and stays there until it is dragged, past its end too.
    /// </summary>
    public void SetScrollViewPosition(int row)
    {
        SetDragging(false);
        var y = m_ListRest + row * m_Grid.CellSize.Y;
        m_Panel.Panel.Scroll(new(0, y - m_Panel.Node.LocalPosition.Y));
    }

    void SetDragging(bool dragging) => (m_IsDrag, m_Centre.Enabled) = (dragging, dragging);

    /// <summary>Only a drag chooses by centring: a tap on a row or the list's own settling does not.</summary>
    void OnDragCenter(Node centred)
    {
        if (m_IsDrag && centred.Get<zorGUI_SenarioQuest_ListItem>() is { } row && row.m_StageIndex != m_StageIdx)
            SetAchivementActiveByStageIdx(row.m_StageIndex);
    }

    IEnumerable<zorGUI_SenarioQuest_ListItem> Rows => m_Grid.Node.GetAllBelow<zorGUI_SenarioQuest_ListItem>();

    void OnClick_AchievementsSlot(Achievements chosen)
    {
        foreach (var slot in m_Achievements)
            slot.m_Select.SetActive(slot == chosen);
        SetAchievmentInfo(chosen);
    }

    void SetAchievmentInfo(Achievements slot)
    {
        m_MissionID = slot.m_MissionID;
        if (zorTableMission.Instance.GetMissionByID(m_MissionID) is not { } mission)
        {
            m_MainTitle.Text = m_MainNum.Text = m_MainDes.Text = m_SubDes.Text = "";
            Log.Error($"MissionTable is Null! : {m_MissionID}");
            zorMainSystem.HideLock();
            return;
        }
        m_MainTitle.Text = mission.Get_View_name();
        m_MainDes.Text = mission.Get_View_des();
        // Without its stage the line is emptied: left, it would name the stage of the quest chosen before.
        var stage = zorTableStage
            .Instance.GetStageByIndex(mission.m_Mission_sub_type)
            .OrLog("StageTable is Null! : ", mission.m_Mission_sub_type);
        m_SubDes.Text = stage?.GetDes() ?? "";
        if (stage is null)
            zorMainSystem.HideLock();
        var value = slot.m_MissionState switch
        {
            MissionState.MissionUnrewarded or MissionState.MissionRewarded => mission.m_Mission_value,
            MissionState.MissionDoing => slot.m_Value,
            _ => 0,
        };
        m_RewardBtn.Node.SetActive(slot.m_MissionState == MissionState.MissionUnrewarded);
        m_RewardComplete.SetActive(slot.m_MissionState == MissionState.MissionRewarded);
        m_MainNum.Text = $"{value}/{mission.m_Mission_value}";
        SetRewardInfo();
    }

    void SetRewardInfo()
    {
        if (
            zorTableMissionReward
                .Instance.GetMissionRewardByID(m_MissionID)
                .OrLog("MissionRewardTable is Null! : ", m_MissionID)
            is not { } reward
        )
        {
            m_ScenarioQuestReward.Clear();
            zorMainSystem.HideLock();
        }
        else
            m_ScenarioQuestReward.Show(reward);
    }

    void OnClick_Reward()
    {
        if (m_MissionID == 0)
        {
            Log.Error("MissionID is : 0");
            return;
        }
        var id = m_MissionID;
        MissionClaim.Send(ms_LastSelect_CharacterID, id, answer => OnResponseEvent_MissionComplete(answer, id));
    }

    void OnResponseEvent_MissionComplete(MissionComplete answer, int id)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.Refusals))
            return;
        if (ms_MissionNotAlarmList.Contains(id))
            DeleteMissionNotAlarm(id);
        if (!ms_MissionListCompleteRewarded.Contains(id))
            ms_MissionListCompleteRewarded.Add(id);
        zorMainSystem.HideLock();
        MissionClaim.Credit(answer);
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.QuestRewardTitle),
            Str(Texts.QuestRewardReceived),
            true
        );
        zorMainSystem.ShowMissionComplete();
        zorMainSystem.RunLocked(Load(MissionLists.ReadUnrewarded), Hold.LockThrough);
    }

    void OnClick_StageSelect()
    {
        (ms_ScenarioBack, ms_ScenarioStageIdx) = (true, m_StageIdx);
        var chapter = GetChapterOpenByDivision(ms_ScenarioDivision);
        ms_ChapterOpen = chapter ?? new();
        if (chapter is null)
        {
            Log.Error($"ChapterOpen Info is Null! : {ms_ScenarioDivision}");
            return;
        }
        zorMainSystem.Instance.GoBackState();
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("Scenario_Title");
        m_Progresslb = Find<Label>("ProgressNum_Label");
        m_ProgressBar = Find<Slider>("ProgressBar");
        m_ScenarioQuestReward = new(View);
        m_RewardBtn = OnClick("Reward_Btn", OnClick_Reward);
        m_RewardComplete = Find("Complete");
        foreach (var (index, slot) in FindNumbered("Quest_Slot{0}").Index())
        {
            var n = index + 1;
            var record = new Achievements
            {
                m_Slot = slot,
                m_SlotBG = Find<Sprite>($"Slot{n}_IconBG"),
                m_Select = Find($"Slot{n}_Select"),
                m_Active = Find($"Slot{n}_Relevant"),
            };
            slot.OnClick(() => OnClick_AchievementsSlot(record));
            m_Achievements.Add(record);
        }
        m_MainTitle = Find<Label>("MainTitle_Label");
        m_MainNum = Find<Label>("MainData_Label");
        m_MainDes = Find<Label>("MainInfo_Label");
        m_SubDes = Find<Label>("SubInfo_Label");
        m_Panel = Find<ScrollView>("List_Panel");
        m_ListRest = m_Panel.Node.LocalPosition.Y;
        m_Grid = Find<Grid>("Grid");
        m_Centre = m_Grid.Node.GetOrAdd<CenterOnChild>();
        (m_Centre.Enabled, m_Centre.Chosen) = (false, OnDragCenter);
        m_Panel.DragStarted = () => SetDragging(true);
        m_Panel.Stopped = () => SetDragging(false);
        m_SelectBtn = OnClick("Select_Btn", OnClick_StageSelect);
        m_Select = Find("SelectBtn_Label");
        m_Lock = Find("Lock_Label");
    }
}
