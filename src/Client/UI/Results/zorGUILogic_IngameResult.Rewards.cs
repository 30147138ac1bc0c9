/*
 * Lays out the battle's drops as cards, opens them one by one and explains a chosen one.
 * BindRewards must run first, since the other methods use the nodes it finds. ShowRewards then
 * rebuilds the grid and _cards together, and DropOpen and OnClick_FxCollider open what _cards
 * holds, switching m_Collider off when done.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The reward cards.
public sealed partial class zorGUILogic_IngameResult
{
    /// <summary>
    /// Ten cards take 3.5 seconds to open.
    /// </summary>
    const float SecondsPerCard = 0.35f;

    /// <summary>
    /// Holds the cards now on the grid; it is cleared whenever the grid's children are destroyed,
    /// so that no destroyed card is opened or searched.
    /// </summary>
    readonly List<ItemIcon> _cards = [];

    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    Node m_Collider = null!;
    Node m_RewardInfoPopup = null!;
    Node m_RewardCol = null!;

    /// <summary>Explains a reward whose card is on the grid; a reward the grid does not hold opens nothing.</summary>
    public void SetRewardInfo(UserAssetType type, int id, Vector3 place)
    {
        // The search also does the writing: SearchReward fills the labels for the card that
        // matches, and Any stops there.
        if (!_cards.Any(card => SearchReward(type, id, card)))
            return;
        m_RewardInfoPopup.SetActive(true);
        m_RewardInfoPopup.Position = place;
        m_RewardCol.SetActive(true);
    }

    void BindRewards()
    {
        m_Panel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        m_Collider = Find("Collider");
        m_RewardInfoPopup = Find("ItemInfo");
        m_RewardCol = Find("RewardCol");
    }

    void ShowRewards()
    {
        // Closes the explanation first, as its card is about to be destroyed.
        OnClick_RewardCol();
        m_Grid.Node.DestroyChildren();
        _cards.Clear();
        ms_IngameResultDrop = BoostedDrops.Split(
            IsTutorialSuperNova ? [] : ms_IngameResultDrop,
            m_IsBooster_Gold,
            m_IsBooster_Item,
            drop => drop.m_EpisodeDropType == EpisodeDropType.Episode
        );
        ms_IngameResultDrop.ForEach(AddCard);
        // Arranged once all cards are added, and only then is the scroll position reset.
        m_Grid.Arrange();
        m_Panel.ResetPosition();
    }

    /// <summary>
    /// A type with no icon is logged and gets no card, so SetRewardInfo opens nothing for it.
    /// </summary>
    void AddCard(IngameResultDrop drop)
    {
        var type = drop.m_UserAssetType;
        if (type == UserAssetType.Equipment)
        {
            var piece = m_Grid.Node.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            piece.m_EquipItemState = zorGUI_EquipItem.EquipItemState.IngameResultReawrd;
            piece.SetEquipItemByEquipID(drop.m_ID, drop.m_ItemIdx, drop.m_IsBooster, drop.m_EpisodeDropType);
            _cards.Add(piece);
        }
        else if (RewardIcons.HasMaterialPrizeIcon(type))
            _cards.Add(
                m_Grid.Node.AddRewardIcon(
                    type,
                    drop.m_ID,
                    drop.m_Amount,
                    itemState: zorGUI_MaterialItem.ItemState.IngameResultReward,
                    isGroupIndex: true,
                    dropType: drop.m_EpisodeDropType,
                    isDouble: drop.m_IsBooster
                )
            );
        else
            Log.Error($"UserAssetType is Not Setting! : {type}");
    }

    /// <summary>
    /// True only if the card matches and the reward has a text; otherwise the labels stay
    /// untouched.
    /// </summary>
    bool SearchReward(UserAssetType type, int id, ItemIcon card)
    {
        bool holds = type switch
        {
            UserAssetType.Equipment => card is zorGUI_EquipItem equipment && equipment.m_EquipID == id,
            UserAssetType.Drone => card.Node.Get<zorGUI_DroneSlot>() is { } drone && drone.m_DroneID == id,
            _ when RewardIcons.HasMaterialPrizeIcon(type) => card is zorGUI_MaterialItem material
                && material.m_MaterialID == id,
            _ => LogUnknown(type),
        };
        if (!holds || PrizeIconText(type, id) is not { } info)
            return false;
        Find<Label>("ItemName_Label").Text = info.Name;
        Find<Label>("ItemInfo_Label").Text = info.Description;
        return true;
    }

    static bool LogUnknown(UserAssetType type)
    {
        Log.Error($"UserAssetType is Not Setting! : {type}");
        return false;
    }

    async Routine DropOpen()
    {
        // Walks a copy, because a rebuild of _cards during a wait would make enumerating the list
        // itself throw.
        foreach (var card in _cards.ToArray())
        {
            card.OpenDropFx();
            await Wait.Seconds(SecondsPerCard);
        }
        m_Collider.SetActive(false);
    }

    void OnClick_FxCollider()
    {
        // Stopped first, so that the routine does not go on opening cards after all have been
        // opened here.
        StopRoutines(nameof(DropOpen));
        _cards.ForEach(card => card.OpenDropFx());
        m_Collider.SetActive(false);
    }

    void OnClick_RewardCol()
    {
        m_RewardInfoPopup.SetActive(false);
        m_RewardCol.SetActive(false);
    }
}
