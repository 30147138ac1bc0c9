using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Shows the medal of a top place, or else the place as a number.</summary>
public abstract class RaidPlaceRow : ViewPart
{
    List<Node> m_RankDeco = [];
    protected Label m_Rank = null!;

    /// <summary>The label that shows a place without a medal.</summary>
    protected virtual string RankLabel => "Rank_Label";

    protected override void Bind()
    {
        m_Rank = Find<Label>(RankLabel);
        m_RankDeco = FindNumbered("{0}_Deco");
    }

    public void DoInitUI()
    {
        m_RankDeco.ForEach(medal => medal.SetActive(false));
        m_Rank.SetShown(false);
    }

    /// <summary>True when the place has a medal.</summary>
    protected bool ShowMedal(int place)
    {
        var medalled = place >= 1 && place <= m_RankDeco.Count;
        if (medalled)
            m_RankDeco[place - 1].SetActive(true);
        m_Rank.SetShown(!medalled);
        return medalled;
    }

    protected static zorGUILogic_RaidMain? Main => zorGUISystem.GetWithView<zorGUILogic_RaidMain>();
}

/// <summary>
/// A player's place in a ranking, with a way to the player's profile: the raid's ranking row and the clan battle's
/// contribution row. Each names its widgets and where the profile opens; the filling and the profile are shared.
/// </summary>
public abstract class PlayerPlaceRow : RaidPlaceRow
{
    public ulong m_UserIdx;
    public int m_CharacterType;
    public string m_NickName = "";
    public int m_Level;

    Picture m_CharIcon = null!;
    Label m_LevelLabel = null!;
    Label m_NameLabel = null!;
    Label m_PointLabel = null!;

    /// <summary>The row's portrait, level, name and points widgets, and its button to the profile.</summary>
    protected abstract (string Portrait, string Level, string Name, string Points, string Detail) Widgets { get; }

    /// <summary>The set that the profile opens on, and the screen that it leads back to.</summary>
    protected abstract (EquipmentPlayType Set, GameState Back) Profile { get; }

    /// <summary>How long the lock stays up: the clan's rows keep it through a good answer, for the profile to lift.</summary>
    protected virtual Hold ProfileHold => Hold.Lock;

    /// <summary>Keeps the player for the profile and shows the place, its medal, the player and the points.</summary>
    protected void ShowPlayer(ulong user, int character, string? nickname, int level, int place, string points)
    {
        (m_UserIdx, m_CharacterType, m_NickName, m_Level) = (user, character, nickname ?? "", level);
        SetCharIcon(m_CharIcon, character);
        m_Rank.Text = Str(Texts.RaidRank, place);
        m_LevelLabel.Text = LevelText.Of(level);
        m_NameLabel.Text = m_NickName;
        m_PointLabel.Text = points;
        ShowMedal(place);
    }

    protected override void Bind()
    {
        base.Bind();
        var names = Widgets;
        m_CharIcon = Find<Picture>(names.Portrait);
        m_LevelLabel = Find<Label>(names.Level);
        m_NameLabel = Find<Label>(names.Name);
        m_PointLabel = Find<Label>(names.Points);
        OnClick(names.Detail, OnClick_CharInfo);
    }

    OtherPlayerProfile.Viewed Player => new(m_UserIdx, m_CharacterType, m_NickName, m_Level);

    public void OnClick_CharInfo() => OtherPlayerProfile.Ask(Player, OnResponseEvent_TargetCustomInfo, ProfileHold);

    void OnResponseEvent_TargetCustomInfo(HttpResponse.TargetCustomInfo answer) =>
        OtherPlayerProfile.Open(answer, Player, Profile.Set, Profile.Back);
}

/// <summary>A player's place in a raid ranking, with the player's clan.</summary>
public sealed class zorGUI_Raid_Ranking_ListItem : PlayerPlaceRow
{
    Label m_ClanName = null!;

    protected override (string, string, string, string, string) Widgets =>
        ("ChrImage", "Level_label", "Name_label", "ArenaPoint_Label", "DetailInfo_Btn");

    /// <summary>The profile opens on the raid set, and leads back to the raid menu.</summary>
    protected override (EquipmentPlayType, GameState) Profile => (EquipmentPlayType.Raid, GameState.RaidReal_Main);

    /// <param name="ranking">Names the ranking in the log when the row is missing.</param>
    public void SetDataRank(HttpResponse.RaidRankAll.Result? row, string ranking)
    {
        DoInitUI();
        if (row is null)
        {
            Log.Error($"{ranking} is null.");
            return;
        }
        m_ClanName.Text = string.IsNullOrEmpty(row.clan_name) ? Str(Texts.NoClanName) : row.clan_name;
        ShowPlayer(row.user_idx, row.character_type, row.nickname, row.level, row.rank, $"{row.score:n0}");
    }

    protected override void Bind()
    {
        base.Bind();
        m_ClanName = Find<Label>("ClanName_label");
        Find("Ranking_BG");
        Find("Ranking_Gradtion");
    }
}

/// <summary>The rewards of one bracket of the raid season's ranking.</summary>
public sealed class zorGUI_Raid_Reward_ListItem : RaidPlaceRow
{
    /// <summary>One reward of the bracket.</summary>
    public sealed class RewardItem(Node slot, Node icon, Label count)
    {
        public Node m_RewardItem = slot;
        public Node m_RewardIcon = icon;
        public Label m_RewardCount = count;
        public UserAssetType m_UserAssetType;
        public int m_RewardID;
    }

    public readonly List<RewardItem> m_RewardItem = [];
    public int m_RankingNum;

    public void SetRaidRewardList(int awardId)
    {
        DoInitUI();
        m_RankingNum = 0;
        var award = zorTableRaidAward.Instance.GetRaidAwardInfoByAwardID(awardId);
        var rewards = zorTableRaidReward.Instance.GetRaidRewardInfoByAwardId(awardId);
        if (award is null)
            return;
        if (award.m_Award_type == AwardType.Ranking)
            m_RankingNum = award.m_Min;
        if (award.m_Award_type != AwardType.Ranking || !ShowMedal(award.m_Min))
            m_Rank.SetShown(true);
        m_Rank.Text = BracketText(award) ?? m_Rank.Text;
        foreach (var (slot, reward) in m_RewardItem.Zip(rewards))
        {
            slot.m_RewardItem.SetActive(true);
            (slot.m_UserAssetType, slot.m_RewardID) = (reward.m_Item_type, reward.m_Item_type_id);
            SetIconSpriteName(slot.m_RewardIcon, reward.m_Item_type, reward.m_Item_type_id, isGroupIndex: true);
            slot.m_RewardCount.Text = $"{reward.m_Amount:n0}";
        }
        foreach (var slot in m_RewardItem.Skip(rewards.Count))
            slot.m_RewardItem.SetActive(false);
    }

    /// <summary>Null for a kind of award that names no range.</summary>
    public static string? BracketText(IAward award) =>
        (award.m_Award_type, award.m_Min == award.m_Max) switch
        {
            (AwardType.Ranking, true) => Str(Texts.RaidRank, award.m_Min),
            (AwardType.Ratio, true) => $"{award.m_Min}%",
            (AwardType.Ranking, false) => Str(Texts.RaidRankRange, award.m_Min, award.m_Max),
            (AwardType.Ratio, false) => $"{award.m_Min}%\n~\n{award.m_Max}%",
            _ => null,
        };

    protected override void Bind()
    {
        base.Bind();
        Find("Reward_BG");
        Find("Reward_Gradtion");
        foreach (var (index, slot) in FindNumbered("Reward0{0}").Index())
        {
            var icon = OnTap($"Reward_Icon_{index + 1}", () => OnClick_ItemIcon(index));
            m_RewardItem.Add(new RewardItem(slot, icon, Find<Label>($"Reward{index + 1}_Label")));
        }
    }

    void OnClick_ItemIcon(int slot)
    {
        var reward = m_RewardItem.ElementAtOrDefault(slot) ?? m_RewardItem[0];
        Main?.SetItemItemInfo(reward.m_UserAssetType, reward.m_RewardID, reward.m_RewardIcon.Position);
    }
}

/// <summary>The raid mission of one dungeon: its progress, its reward, and the claim.</summary>
public sealed class zorGUI_Raid_MissionReward_ListItem : ViewPart
{
    public int m_MissionID;
    public MissionState m_MissionState;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;
    public int m_StageID;

    Node m_RewarIcon = null!;
    Label m_RewardProgress = null!;
    Button m_RewardBtn = null!;
    Label m_RewardState = null!;
    Label m_RewardName = null!;

    public void DoShow(int stageIndex, Color colour)
    {
        m_StageID = stageIndex;
        m_RewarIcon.SetActive(false);
        m_RewardProgress.Text = "";
        m_RewardBtn.Enabled = false;
        m_RewardState.Text = Str(Texts.MissionClaim);
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is { } stage)
        {
            m_RewardName.Text = stage.GetSubtitle();
            m_RewardName.Color = colour;
        }
        if (zorTableMission.Instance.m_Mission.Find(row => row.m_Mission_sub_type == stageIndex) is not { } mission)
        {
            Log.Error($"RaidMission is Null!: {stageIndex}");
            return;
        }
        if (zorTableMissionReward.Instance.GetMissionRewardByID(mission.m_Id) is { } reward)
        {
            (m_UserAssetType, m_RewardID) = (reward.m_Reward_type, reward.m_Reward_id);
            SetIconSpriteName(m_RewarIcon, reward.m_Reward_type, reward.m_Reward_id, isGroupIndex: true);
            m_RewarIcon.SetActive(true);
        }
        var doing = ms_MissionListDoing.Find(row => row.id == mission.m_Id);
        var state =
            ms_MissionListCompleteRewarded.Contains(mission.m_Id) ? MissionState.MissionRewarded
            : ms_MissionListCompleteUnrewarded.Contains(mission.m_Id) ? MissionState.MissionUnrewarded
            : doing is not null ? MissionState.MissionDoing
            : MissionState.None;
        if (state != MissionState.None)
            (m_MissionID, m_MissionState) = (mission.m_Id, state);
        var goal = mission.m_Mission_value;
        // Drawn from this dungeon's own state: the list reuses its rows, and the kept state of the dungeon shown
        // there before would put that dungeon's progress and claim button on this one.
        (m_RewardProgress.Text, m_RewardBtn.Enabled) = state switch
        {
            MissionState.MissionUnrewarded => ($"{goal}/{goal}", true),
            MissionState.MissionDoing => ($"{doing!.value}/{goal}", false),
            MissionState.MissionRewarded => ($"{goal}/{goal}", false),
            _ => ("", false),
        };
        if (state == MissionState.MissionRewarded)
            m_RewardState.Text = Str(Texts.MissionClaimed);
    }

    protected override void Bind()
    {
        m_RewarIcon = OnTap("Reward_Icon", OnClick_ItemIcon);
        m_RewardProgress = Find<Label>("Reward_Progress");
        m_RewardBtn = OnClick("Reward_Btn", OnClick_Reward);
        m_RewardState = Find<Label>("Reward_State");
        m_RewardName = Find<Label>("Reward_Name");
        Node.SetActive(true);
    }

    void OnClick_Reward() => zorGUISystem.GetWithView<zorGUILogic_RaidMain>()?.Send_RaidMissionReward(m_MissionID);

    void OnClick_ItemIcon() =>
        zorGUISystem
            .GetWithView<zorGUILogic_RaidMain>()
            ?.SetItemItemInfo(m_UserAssetType, m_RewardID, m_RewarIcon.Position);
}
