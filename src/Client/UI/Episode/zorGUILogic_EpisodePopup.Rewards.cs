using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the stage can drop.
public sealed partial class zorGUILogic_EpisodePopup
{
    readonly List<(UserAssetType Type, ItemIcon Icon)> _rewards = [];

    ScrollView m_RewardPanel = null!;
    Grid m_RewardGrid = null!;

    public void SetRewardInfo(UserAssetType type, int id)
    {
        // The kind is matched with the number: a currency's card, a material and a drone piece may carry the same
        // number, and the tip would otherwise stand at another reward's card.
        var icon = _rewards.Find(reward => reward.Type == type && IdOf(reward.Icon) == id).Icon;
        if (icon is null || PrizeIconText(type, id) is not { } text)
            return;
        (Find<Label>("ItemName_Label").Text, Find<Label>("ItemInfo_Label").Text) = text;
        Find("ItemInfo").Position = icon.Node.Position;
        Show("ItemInfoPanel", true);

        static int IdOf(ItemIcon icon) =>
            icon is zorGUI_EquipItem piece ? piece.m_EquipID : ((zorGUI_MaterialItem)icon).m_MaterialID;
    }

    void OnClick_RewardCol() => Show("ItemInfoPanel", false);

    /// <summary>The nova prizes of the bet and of each lower one come first, then the stage's own drops.</summary>
    void SetReward()
    {
        _rewards.ForEach(reward => reward.Icon.Node.SetActive(false));
        _rewards.ForEach(reward => reward.Icon.Node.Destroy());
        _rewards.Clear();
        for (var level = ms_NovaBetting; level >= 0; level--)
            SetStageAddDropItem(level);
        foreach (var group in m_CurrStage.m_Item_reward.Where(group => group != 0))
            AddReward(UserAssetType.Equipment, group, 0, EpisodeDropType.None);
        foreach (var id in m_CurrStage.m_Material_reward.Where(id => id != 0))
        {
            var icon = m_RewardGrid.Node.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
            icon.SetMateiralItem(id, zorGUI_MaterialItem.ItemState.EpisodePopupReward);
            _rewards.Add((UserAssetType.Material, icon));
        }
        Show("Item_add_Fx", ms_NovaBetting != 0);
        m_RewardGrid.Arrange();
        m_RewardPanel.ResetPosition();
    }

    void SetStageAddDropItem(int betting)
    {
        var prizes = zorTableStageNovaReward
            .Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, m_CurrStage.m_Index)
            .OrLog("StageNovaRewardTable is Null! : ", $"{ms_NovaGroup}, {m_CurrStage.m_Index}");
        if (prizes?.BundleOf(betting) is not { } id)
            return;
        if (
            zorTableStageReward.Instance.GetStageRewardByID(id).OrLog("StageReward is Null! : ", id) is { } prize
            && RewardIcons.HasPrizeIcon(prize.reward_type)
        )
            AddReward(prize.reward_type, prize.reward_id, prize.amount, EpisodeDropType.Nova);
    }

    void AddReward(UserAssetType type, int id, int amount, EpisodeDropType source)
    {
        var icon = m_RewardGrid.Node.AddRewardIcon(
            type,
            id,
            amount,
            zorGUI_EquipItem.EquipItemState.EpisodePopupReward,
            zorGUI_MaterialItem.ItemState.EpisodePopupReward,
            isGroupIndex: true,
            source
        );
        _rewards.Add((type, icon));
    }
}
