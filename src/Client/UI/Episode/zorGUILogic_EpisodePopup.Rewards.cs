using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the stage can drop.
public sealed partial class zorGUILogic_EpisodePopup
{
    readonly List<(UserAssetType Type, ItemIcon Icon)> _rewards = [];

    ScrollView m_RewardPanel = null!;
    Grid m_RewardGrid = null!;

    /// <summary>
    /// The tip stands at the first card of the list that shows the reward: a piece of equipment by its own id, any
    /// other reward at the first material card of that number, whatever its kind. A card whose row is missing is
    /// logged, and the walk goes on.
    /// </summary>
    public void SetRewardInfo(UserAssetType type, int id)
    {
        foreach (var icon in m_RewardGrid.Node.Children.Select(child => CardOf(child, type, id)).OfType<ItemIcon>())
            if (PrizeIconText(type, id) is { } text)
            {
                (Find<Label>("ItemName_Label").Text, Find<Label>("ItemInfo_Label").Text) = text;
                Find("ItemInfo").Position = icon.Node.Position;
                Show("ItemInfoPanel", true);
                return;
            }
    }

    static ItemIcon? CardOf(Node child, UserAssetType type, int id) =>
        type == UserAssetType.Equipment
            ? child.Get<zorGUI_EquipItem>() is { } piece && piece.m_EquipID == id
                ? piece
                : null
            : child.Get<zorGUI_MaterialItem>() is { } card && card.m_MaterialID == id
                ? card
                : null;

    void OnClick_RewardCol() => Show("ItemInfoPanel", false);

    /// <summary>The next sort key of a stage drop, counting up from 0 in each show.</summary>
    int m_RewardSortID;

    /// <summary>The next sort key of a nova prize, counting down from -1 in each show.</summary>
    int m_NovaRewardSortID;

    /// <summary>Empties the list and puts the stage's own drops in it, equipment before materials.</summary>
    void SetReward()
    {
        _rewards.ForEach(reward => reward.Icon.Node.SetActive(false));
        _rewards.ForEach(reward => reward.Icon.Node.Destroy());
        _rewards.Clear();
        foreach (var group in m_CurrStage.m_Item_reward.Where(group => group != 0))
            AddReward(UserAssetType.Equipment, group, 0, EpisodeDropType.None).m_CustomID = m_RewardSortID++;
        foreach (var id in m_CurrStage.m_Material_reward.Where(id => id != 0))
        {
            var icon = m_RewardGrid.Node.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
            icon.SetMateiralItem(id, zorGUI_MaterialItem.ItemState.EpisodePopupReward);
            icon.m_CustomID = m_RewardSortID++;
            _rewards.Add((UserAssetType.Material, icon));
        }
        m_RewardGrid.Arrange();
        m_RewardPanel.ResetPosition();
    }

    /// <summary>Adds the nova prize of one bet level; the prizes added last stand first.</summary>
    void SetStageAddDropItem(int betting)
    {
        if (betting != 0)
            Show("Item_add_Fx", true);
        var prizes = zorTableStageNovaReward
            .Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, m_CurrStage.m_Index)
            .OrLog("StageNovaRewardTable is Null! : ", $"{ms_NovaGroup}, {m_CurrStage.m_Index}");
        if (prizes?.BundleOf(betting) is not { } id)
            return;
        if (zorTableStageReward.Instance.GetStageRewardByID(id).OrLog("StageReward is Null! : ", id) is not { } prize)
            return;
        if (RewardIcons.HasPrizeIcon(prize.reward_type))
            AddReward(prize.reward_type, prize.reward_id, prize.amount, EpisodeDropType.Nova).m_CustomID =
                m_NovaRewardSortID;
        m_NovaRewardSortID--;
        m_RewardGrid.Order = SortRewardGrid;
        m_RewardGrid.Arrange();
    }

    /// <summary>The list's order: by the icons' sort keys, lowest first.</summary>
    static int SortRewardGrid(Node a, Node b) => KeyOf(a).CompareTo(KeyOf(b));

    static int KeyOf(Node node) =>
        (node.Get<zorGUI_EquipItem>() as ItemIcon ?? node.Get<zorGUI_MaterialItem>())?.m_CustomID ?? 0;

    ItemIcon AddReward(UserAssetType type, int id, int amount, EpisodeDropType source)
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
        return icon;
    }
}
