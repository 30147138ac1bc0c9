using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The dungeons and reward steps, their binding and their clicks.
public sealed partial class zorGUILogic_RaidClanMain
{
    /// <summary>One reward step: the attempts made in one dungeon today.</summary>
    public sealed class ClanRaidMissionReward
    {
        public Button m_BoxBtn = null!;
        public Node m_BoxActive = null!;
        public Node m_BoxClear = null!;
        public Slider m_RewardSlider = null!;
        public Label m_RewardProgress = null!;
        public Button m_RewardBtn = null!;
        public Label m_RewardState = null!;
        public int m_ClearCount;
    }

    /// <summary>One dungeon: a way to open a stage, or the running stage.</summary>
    public sealed class ClanRaid
    {
        public Button m_CreateBtn = null!;

        /// <summary>The create button with the words around it, shown and hidden with it.</summary>
        public Node m_CreateGroup = null!;
        public Node m_State = null!;
        public Button m_EnterBtn = null!;
        public Label m_AbleCount = null!;
        public Label m_StageDivision = null!;
        public Label m_BossHp = null!;
        public Label m_RemainTime = null!;
        public Node m_InUser = null!;
        public Sprite m_InUserIcon = null!;
        public Label m_InUserName = null!;
        public Node m_ScoreObj = null!;
        public Label m_MyRank = null!;
        public Label m_MyScore = null!;

        /// <summary>The running stage's division and number, as the last build found them; 0 where it found none.</summary>
        public int m_Division;
        public int m_StageId;

        /// <summary>Whether the last build found a running stage here, whose division and stage the enter click hands on.</summary>
        public bool m_IsRunning;
    }

    protected override void Bind()
    {
        foreach (var (index, step) in m_CRMRewardList.Index())
        {
            var n = index + 1;
            var type = RaidMissionRewardType.ClanRaidDesert + index;
            step.m_BoxBtn = OnClick($"Reward0{n}_BoxBtn", () => OnClick_RewardList(type));
            step.m_BoxActive = Find($"Reward0{n}_Active");
            step.m_BoxClear = Find($"Reward0{n}_Clear");
            step.m_RewardSlider = Find<Slider>($"Reward0{n}_Slider");
            step.m_RewardProgress = Find<Label>($"Reward0{n}_Progress");
            step.m_RewardBtn = OnClick($"Reward0{n}_Btn", () => OnClick_RewardItem(type));
            step.m_RewardState = Find<Label>($"Reward0{n}_State");
        }
        m_RewardRemainTime = Find<Label>("Time_Label");
        foreach (var (index, dungeon) in m_ClanRaidList.Index())
        {
            var n = index + 1;
            var type = ClanRaidRules.Dungeons[index];
            Find<Label>($"Dungeon0{n}_Name").Text = Str(ClanRaidStage.TitleOf(type));
            dungeon.m_CreateGroup = Find($"Dungeon0{n}_StageCreat_Group");
            dungeon.m_CreateBtn = OnClick($"Dungeon0{n}_StageCreat", () => OnClick_CreateClanRaid(type));
            dungeon.m_State = Find($"Dungeon0{n}_Stage_Select");
            dungeon.m_EnterBtn = OnClick($"Dungeon0{n}_Btn", () => OnClick_EnterClanRaid(type, dungeon));
            dungeon.m_AbleCount = Find<Label>($"Dungeon0{n}_Chapter_Top");
            dungeon.m_StageDivision = Find<Label>($"Dungeon0{n}_Chapter_Stage_Label");
            dungeon.m_BossHp = Find<Label>($"Dungeon0{n}_Monster_HP");
            dungeon.m_RemainTime = Find<Label>($"Dungeon0{n}_CreateTime");
            dungeon.m_InUser = Find($"Dungeon0{n}_Ing_User");
            dungeon.m_InUserIcon = Find<Sprite>($"Dungeon0{n}_Ing_User_Char_Img");
            dungeon.m_InUserName = Find<Label>($"Dungeon0{n}_Ing_User_Name");
            dungeon.m_ScoreObj = Find($"Dungeon0{n}_Stage_Score");
            dungeon.m_MyRank = Find<Label>($"Dungeon0{n}_Stage_Score_Rank");
            dungeon.m_MyScore = Find<Label>($"Dungeon0{n}_Stage_Score_Info_Num");
        }
        m_CRRefreshBtn = OnClick("Refresh_Btn", OnClick_CalnRaidRefresh);
    }

    public void OnClick_CreateClanRaid(StageType type)
    {
        ms_ClanRaidType = type;
        zorMainSystem.ShowRaidClanCreat(ms_ClanRaidType);
    }

    /// <summary>A dungeon without a running stage leaves the division and stage chosen before.</summary>
    public void OnClick_EnterClanRaid(StageType type, ClanRaid dungeon)
    {
        ms_ClanRaidType = type;
        if (dungeon.m_IsRunning)
            (ms_ClanRaidDivision, ms_ClanRaidStageID) = (dungeon.m_Division, dungeon.m_StageId);
        zorMainSystem.SetGameState(GameState.ClanRaid_List, showLoading: true);
    }

    /// <summary>How the day's attempt rewards are paid is not settled yet, so the button only notes the press.</summary>
    public void OnClick_RewardItem(RaidMissionRewardType type)
    {
        if (ms_WriteLog)
            Log.Info($"clan raid reward {type}");
    }

    public void OnClick_CalnRaidRefresh()
    {
        if (ms_WriteLog)
            Log.Info("clan raid refresh");
    }

    /// <summary>A step's box only marks which dungeon's reward was looked at.</summary>
    public void OnClick_RewardList(RaidMissionRewardType type) => m_RewardType = type;
}
