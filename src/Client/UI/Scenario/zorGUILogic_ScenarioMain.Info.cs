using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// The shown stage: its words, how hard it is for the gear worn, the chapter's progress and first-clear reward, and its fight.
public sealed partial class zorGUILogic_ScenarioMain
{
    static readonly Refusal[] StartRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(FAIL_BYTOOLSETTING_SCENARIO, Texts.ScenarioClosedForNow),
        Refusal.Notice(NONE_SCENARIO, Texts.NoSuchScenario),
        Refusal.Notice(NOT_CLEAR_PREVSCENARIO, Texts.ClearPreviousScenario),
        Refusal.Notice(LIMIT_LEVEL_SCENARIO, Texts.LevelTooLow),
        Refusal.Notice(LIMIT_CLEARSTAGE_SCENARIO, Texts.ScenarioStoryNeeded),
        Refusal.Notice(LACK_MATERIAL, Texts.LackOfMaterials),
        Refusal.Notice(MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    /// <summary>The slot of the chapter's first-clear reward. Its widgets are the view's first of each name.</summary>
    public sealed class ScenarioFirstReward(Node view) : ScenarioRewardSlot(view.Require("Slot1"), view);

    public ScenarioFirstReward m_ScenarioFirstReward = null!;

    Label m_StageLevel = null!;
    readonly Dictionary<StageLevelType, List<Node>> m_LevelIcons = [];
    Label m_TotalGearScore = null!;
    Label m_ReqGearScore = null!;
    Label m_Progress = null!;
    Node m_ClearIcon = null!;
    Label m_Titlelb = null!;
    Label m_StageDes = null!;
    Node m_FirsrClear = null!;
    Label m_Pricelb = null!;

    /// <summary>Shows a stage of a chapter; it ends the wait that a build or a row's tap began.</summary>
    public void SetScenarioInfo(int aStageIndex, PlayChapterOpen.Result chapter)
    {
        (m_StageIdx, m_DivisionID) = (aStageIndex, chapter.division);
        if (zorTableStage.Instance.GetStageByIndex(m_StageIdx).OrLog("StageTable is Null! : ", m_StageIdx) is { } stage)
            ShowStage(stage, chapter);
        SetScenarioSearch(chapter.division);
        zorMainSystem.HideLock();
    }

    void ShowStage(zorTableStage.Stage stage, PlayChapterOpen.Result chapter)
    {
        m_Titlelb.Text = stage.GetDes();
        m_StageDes.Text = stage.GetIntitle();
        m_Title = stage.GetSubtitle();
        m_TicketID = stage.m_Coin;
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        m_TotalGearScore.Text = $"{score:n0}";
        m_ReqGearScore.Text = $"{stage.m_Gear_point_min:n0}";
        var (level, word) =
            score > stage.m_Gear_point_max ? (StageLevelType.Easy, Texts.DifficultyEasy)
            : score > stage.m_Gear_point_min ? (StageLevelType.Normal, Texts.DifficultyNormal)
            : (StageLevelType.Hard, Texts.DifficultyHard);
        m_StageLevel.Text = Str(word);
        m_ReqGearScore.Color = m_StageLevel.Color = GetLabelColorByStageLevelType(level);
        ShowLevel(level);
        var stages = zorTableStage.Instance.GetScenarioStageByDivision(chapter.division);
        if (stages.Count == 0)
            Log.Error($"Scenario StageTable is Null! : {chapter.division}");
        else
        {
            m_Progress.Text = $"{Percent(chapter.m_Progresscount, stages.Count)}%";
            var isCleared = chapter.m_Progresscount == stages.Count;
            m_StageStateType = isCleared ? StageStateType.AllClear : StageStateType.NotClear;
            HudNodes.SetAllActive(isCleared, m_ClearIcon, m_FirsrClear);
        }
        SetFirstReward(stage.m_First_reward);
    }

    void ShowLevel(StageLevelType level)
    {
        foreach (var (kind, icons) in m_LevelIcons)
        foreach (var (index, icon) in icons.Index())
            icon.SetActive(kind == level && index < (int)level);
    }

    /// <summary>The reward of a stage's first clear; a bundle the table lacks leaves the slot as it was.</summary>
    public void SetFirstReward(int aRewardID)
    {
        if (zorTableStageReward.Instance.GetStageRewardByID(aRewardID) is not { } reward)
        {
            Log.Error($"StageRewardTable is Null! : {aRewardID}");
            return;
        }
        m_ScenarioFirstReward.Show(reward.reward_type, reward.reward_id, reward.amount);
        m_ScenarioFirstReward.m_Slot.SetActive(true);
    }

    void OnClick_Start()
    {
        if (GetInventoryInfo(UserAssetType.Material, m_TicketID) is not { amount: > 0 })
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.NoScenarioTicketTitle), Str(Texts.NoScenarioTicket));
            return;
        }
        // The start takes no lock, so another chapter can be chosen before the answer: the run is of the stage asked
        // for, and paid with its pass, where the stage then shown would be fought and its pass booked as spent.
        var (index, ticket) = (m_StageIdx, m_TicketID);
        Request<PlayScenarioStart>(
            reply => HttpNetwork.Instance.Send_PlayScenarioStart(ms_LastSelect_CharacterID, index, reply),
            answer => OnResponseEvent_PlayScenarioStart(answer, index, ticket),
            hold: Hold.None,
            readsCodes: true
        );
    }

    void OnResponseEvent_PlayScenarioStart(PlayScenarioStart answer, int index, int ticket)
    {
        if (answer.Code == MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            StoryStart.OfferToMakeRoom();
            return;
        }
        if (zorMainSystem.Refused(answer, StartRefusals))
            return;
        ms_PlayStageIndex = index;
        // A scenario stage announces no drops: left as a story run quit midway announced them, its monsters would
        // scatter that run's leftover gold here.
        ms_IngameStartDrop.Clear();
        SpendUserAsset(UserAssetType.Material, ticket, 1, isGroupIndex: true);
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_ScenarioInGame());
    }

    void BindInfo()
    {
        m_StageLevel = Find<Label>("StageLevel_Label");
        foreach (var kind in (StageLevelType[])[StageLevelType.Easy, StageLevelType.Normal, StageLevelType.Hard])
            m_LevelIcons[kind] = FindNumbered($"StageLevelIcon_{kind}{{0}}");
        m_TotalGearScore = Find<Label>("StageAtk_Label");
        m_ReqGearScore = Find<Label>("StageDef_Label");
        m_Progress = Find<Label>("Progress_Data");
        m_ClearIcon = Find("Clear_Icon");
        m_Titlelb = Find<Label>("StgaeTitle_Label");
        m_StageDes = Find<Label>("Stage_Scenario_Label");
        m_FirsrClear = Find("FirstClear_Complete");
        m_Pricelb = Find<Label>("Start_Number");
        m_ScenarioFirstReward = new(View);
    }
}
