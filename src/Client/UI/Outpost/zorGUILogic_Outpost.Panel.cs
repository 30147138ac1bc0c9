using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The chosen floor: its name, how hard it is for the gear worn, its price, what it drops, and whether it can be fought.
public sealed partial class zorGUILogic_Outpost
{
    const int MostRewards = 8;
    const int RewardColumns = 4;

    /// <summary>One of the panel's reward slots, with the words that its tooltip shows.</summary>
    public sealed class RewardInfo
    {
        public Node m_Reward = null!;
        public Node m_Icon = null!;
        public Sprite m_Grade = null!;
        public Label m_AmountLabel = null!;
        public Node m_MaterialIcon = null!;
        public string m_RewardName = "";
        public string m_RewardDesc = "";
        public int m_RewardGrade;
    }

    public readonly List<RewardInfo> m_RewardInfo = [];

    /// <summary>The tooltip's step between slots, and its height at the first row.</summary>
    public float m_RewardInfoPopup_Xpos = 174;
    public float m_RewardInfoPopup_Ypos = 30;

    Label m_Title = null!;
    Label m_TotalGearScore = null!;
    Label m_ReqGearScore = null!;
    Label m_StageLevel = null!;
    readonly Dictionary<StageLevelType, List<Node>> m_LevelIcons = [];
    Node m_RewardInfoPopup = null!;
    Label m_RewardInfo_Name = null!;
    Label m_RewardInfo_Desc = null!;
    Node m_Collider = null!;
    Node m_Battle = null!;
    Node m_Clear = null!;
    Node m_Lock = null!;
    Button m_BattleBtn = null!;
    Label m_BattleBtn_Info = null!;
    Label m_BattlePrice = null!;

    /// <summary>Chooses a floor and fills the panel. A floor that is not the next to fight shows why instead.</summary>
    public void SetStageInfo(int index)
    {
        HideRewardInfo();
        m_CurStageIndex = index;
        var stage = zorTableStage.Instance.GetStageByIndex(index);
        if (stage is null)
        {
            Log.Error($"StageTable is Null!     >>      {index}");
            zorMainSystem.HideLock();
            return;
        }
        SetStageLevel(stage);
        var next = ClearedFloor + 1;
        m_BattleBtn.Enabled = next == stage.m_Stage_id;
        m_Battle.SetActive(next == stage.m_Stage_id);
        m_Lock.SetActive(next < stage.m_Stage_id);
        m_Clear.SetActive(next > stage.m_Stage_id);
        m_Title.Text = m_BattleBtn_Info.Text = stage.GetSubtitle();
        m_BattlePrice.Text = $"-{stage.m_Coin}";
        SetAllClearBtn();
        SetRewardIcon(index);
        zorMainSystem.HideLock();
    }

    void SetStageLevel(zorTableStage.Stage stage)
    {
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        var (level, word) =
            stage.m_Gear_point_max < score ? (StageLevelType.Easy, Texts.DifficultyEasy)
            : stage.m_Gear_point_min < score ? (StageLevelType.Normal, Texts.DifficultyNormal)
            : (StageLevelType.Hard, Texts.DifficultyHard);
        m_TotalGearScore.Text = $"{score:n0}";
        m_ReqGearScore.Text = $"{stage.m_Gear_point_max:n0}";
        m_ReqGearScore.Color = m_StageLevel.Color = GetLabelColorByStageLevelType(level);
        m_StageLevel.Text = Str(word);
        foreach (var (kind, icons) in m_LevelIcons)
        foreach (var (index, icon) in icons.Index())
            icon.SetActive(kind == level && index < (int)level);
    }

    /// <summary>The floor's bundle, each reward once, in the first eight slots; a reward that is not known keeps its slot empty.</summary>
    public void SetRewardIcon(int index)
    {
        m_RewardInfo.ForEach(slot => slot.m_Reward.SetActive(false));
        if (zorTableStage.Instance.GetStageByIndex(index) is not { } stage)
            return;
        var rewards = zorTableStageReward
            .Instance.GetStageRewardListByID(stage.m_Reward_drop_1)
            .DistinctBy(row => row.reward_id)
            .Take(Math.Min(MostRewards, m_RewardInfo.Count));
        foreach (var (slot, reward) in m_RewardInfo.Zip(rewards))
            FillReward(slot, reward.reward_type, reward.reward_id);
    }

    public static void FillReward(RewardInfo slot, UserAssetType type, int id)
    {
        (slot.m_RewardName, slot.m_RewardDesc) = ("", "");
        if (!CanShow(type) || !HasRows(type, id) || zorGlobalData.RewardInfo(type, id) is not { } words)
            return;
        (slot.m_RewardName, slot.m_RewardDesc, slot.m_RewardGrade) = words;
        // This mends a missing icon: the icon takes the group's own index, which the group flag resolves to the
        // character's item, where the item found for the name, resolved a second time, would name no item.
        SetIconSpriteName(slot.m_Icon, type, id, isGroupIndex: true);
        var piece =
            type == UserAssetType.Equipment
                ? zorTableItem.Instance.GetEquipItemByID(RewardIcons.ItemOfGroup(id))
                : null;
        slot.m_Grade.SpriteName = piece is null ? "" : GetStringEquipGradeIcon(piece.m_Grade);
        slot.m_Grade.Node.SetActive(piece is not null);
        slot.m_AmountLabel.Text = "";
        slot.m_MaterialIcon.SetActive(type == UserAssetType.DronePiece);
        slot.m_Reward.SetActive(true);
    }

    /// <summary>The kinds of reward that a floor may drop; any other is a fault of the table.</summary>
    static bool CanShow(UserAssetType type)
    {
        if (
            type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.Material
                or UserAssetType.Equipment
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket
                or UserAssetType.DronePiece
        )
            return true;
        Log.Error($"Not Setting AssetType : {type}");
        return false;
    }

    /// <summary>
    /// Whether the rows that name a floor's reward are there, logging the one that is missing. Equipment is the item
    /// that its group gives the character, and a group that gives none names no item.
    /// </summary>
    public static bool HasRows(UserAssetType type, int id)
    {
        switch (type)
        {
            case UserAssetType.Material when zorTableItemMaterial.Instance.GetItemMaterialByID(id) is null:
                Log.Error($"ItemMaterialTable is Null! : {id}");
                return false;
            case UserAssetType.Equipment
                when RewardIcons.ItemOfGroup(id) is var item && zorTableItem.Instance.GetEquipItemByID(item) is null:
                Log.Error($"ItemTable is Null! : {item}");
                return false;
            case UserAssetType.DronePiece
                when zorTableDrone.Instance.GetBirthDroneByGroupID(RewardIcons.ItemOfGroup(id)) is null:
                Log.Error($"DroneTable is Null! : {id}");
                return false;
            case var _ when AssetRules.IsDrawTicket(type):
                return zorGlobalData.DrawOfTicket(id, "ShopPaidTable is Null! : ", "GachaRateTabel is Null! : ")
                    is not null;
            default:
                return true;
        }
    }

    /// <summary>Names a slot's reward beside it, until the next tap anywhere.</summary>
    void OnClick_AllClear_Reward_Info(int index)
    {
        var slot = m_RewardInfo[index];
        if (m_RewardInfoPopup.Active || slot.m_RewardName == "")
            return;
        m_RewardInfoPopup.LocalPosition = new(
            m_RewardInfoPopup_Xpos * (index % RewardColumns),
            m_RewardInfoPopup_Ypos - m_RewardInfoPopup_Xpos * (index / RewardColumns),
            0
        );
        m_RewardInfo_Desc.Text = slot.m_RewardDesc;
        m_RewardInfo_Name.Text = slot.m_RewardName;
        HudNodes.SetAllActive(true, m_RewardInfoPopup, m_Collider);
    }

    void HideRewardInfo() => HudNodes.SetAllActive(false, m_RewardInfoPopup, m_Collider);

    void BindPanel()
    {
        m_Title = Find<Label>("Title_Label");
        m_TotalGearScore = Find<Label>("StageAtk_Label");
        m_ReqGearScore = Find<Label>("StageDef_Label");
        m_StageLevel = Find<Label>("StageLevel");
        foreach (var kind in (StageLevelType[])[StageLevelType.Easy, StageLevelType.Normal, StageLevelType.Hard])
            m_LevelIcons[kind] = FindNumbered($"StageLevelIcon_{kind}{{0}}");
        foreach (var (index, reward) in FindNumbered("Item_{0}").Index())
        {
            var n = index + 1;
            m_RewardInfo.Add(
                new()
                {
                    m_Reward = reward,
                    m_Icon = Find($"Icon_{n}", reward),
                    m_Grade = Find<Sprite>($"Grade_{n}", reward),
                    m_AmountLabel = Find<Label>($"Item_{n}_Num_Label", reward),
                    m_MaterialIcon = Find($"Material_Icon{n}", reward),
                }
            );
            reward.OnClick(() => OnClick_AllClear_Reward_Info(index));
        }
        m_RewardInfoPopup = Find("ItemInfo");
        m_RewardInfo_Name = Find<Label>("ItemName_Label");
        m_RewardInfo_Desc = Find<Label>("ItemInfo_Label");
        m_Collider = OnTap("Collider", HideRewardInfo);
        m_Battle = Find("Battle");
        m_Clear = Find("Clear");
        m_Lock = Find("Lock");
        m_BattleBtn = OnClick("Battle_Btn", OnClick_BattleBtn);
        m_BattleBtn_Info = Find<Label>("Battle_Btn_Info_Label");
        m_BattlePrice = Find<Label>("Battle_PriceLabel");
    }
}
