using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A scenario reward in its slot: its icon, and the marks that its kind shows around it.</summary>
/// <param name="slot">The slot, "Slot1".</param>
/// <param name="widgets">Where the slot's widgets are looked for, the first of each name.</param>
public abstract class ScenarioRewardSlot(Node slot, Node widgets)
{
    public readonly Node m_Slot = slot;
    public readonly Sprite m_Grade = widgets.Require<Sprite>("Grade_Icon1");
    public readonly Label m_Level = widgets.Require<Label>("Level_Label");
    public readonly Sprite m_TypeIcon = widgets.Require<Sprite>("Type_Icon");
    public readonly Node m_ItemIcon = widgets.Require("Item_Icon1");
    public readonly Label m_Num = widgets.Require<Label>("Num_Label1");
    public readonly Node m_Material = widgets.Require("Material_Icon1");
    public readonly Picture m_Frame = widgets.Require<Picture>("Item_BackGround1");

    /// <summary>
    /// Shows a reward given as the account's rows give it: equipment, a drone or a piece by an item group of the
    /// current character. The level label keeps its text.
    /// </summary>
    public void Show(UserAssetType type, int id, int amount)
    {
        m_ItemIcon.SetActive(true);
        SetIconSpriteName(m_ItemIcon, type, id, isGroupIndex: true);
        m_Num.Text = $"{amount}";
        var isGear = type is UserAssetType.Drone or UserAssetType.Equipment;
        m_Grade.Node.SetActive(isGear);
        m_Level.Node.SetActive(type == UserAssetType.Equipment);
        m_TypeIcon.Node.SetActive(type == UserAssetType.Drone);
        m_Num.Node.SetActive(!isGear);
        m_Material.SetActive(type == UserAssetType.DronePiece);
        m_Frame.Node.SetActive(isGear);
        if (type == UserAssetType.Drone)
            ShowDrone(OfGroup(id), id);
        else if (type == UserAssetType.Equipment)
            ShowEquipment(OfGroup(id));
    }

    /// <summary>
    /// Shows no reward. A quest without a reward row would otherwise show the reward of the quest chosen before it,
    /// and the player would expect that one.
    /// </summary>
    public void Clear()
    {
        foreach (
            var part in new[] { m_ItemIcon, m_Grade.Node, m_Level.Node, m_TypeIcon.Node, m_Num.Node, m_Frame.Node }
        )
            part.SetActive(false);
        m_Material.SetActive(false);
    }

    /// <summary>The character's item of a group, or the id itself when the group gives none.</summary>
    static int OfGroup(int id) => RewardIcons.ItemOfGroup(id) is not 0 and var item ? item : id;

    void ShowDrone(int droneId, int given)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(droneId) is not { } drone)
        {
            Log.Error($"DroneID is None: {droneId}, {given}");
            return;
        }
        m_TypeIcon.SpriteName = drone.GetSpriteNameByJobType();
        GetDroneGradeSprite(m_Grade, m_Frame, drone.m_Grade);
    }

    void ShowEquipment(int equipId)
    {
        if (zorTableItem.Instance.GetEquipItemByID(equipId).OrLog("Item(Equipment)ID is None: ", equipId) is { } item)
            GetEquipGradeSprite(m_Grade, m_Frame, null, item.m_Grade, item.m_Grade_type);
    }
}

/// <summary>The reward of the chosen quest. Its widgets are the view's first of each name.</summary>
public sealed class ScenarioQuestReward(Node view) : ScenarioRewardSlot(view.Require("Slot1"), view)
{
    public void Show(zorTableMissionReward.MissionReward reward) =>
        Show(reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
}

/// <summary>
/// The one slot of a scenario stage's result. Its widgets are looked for under the slot, beside which the view has a
/// level label of its own, the character's.
/// </summary>
public sealed class ScenarioReward(Node slot) : ScenarioRewardSlot(slot, slot)
{
    /// <summary>
    /// Writes every drop into the slot in turn, so that the last one stays shown and each one missing from the tables
    /// is logged; without drops the slot is hidden.
    /// </summary>
    public void ShowDrops(IReadOnlyList<IngameResultDrop> drops)
    {
        if (drops.Count == 0)
            m_Slot.SetActive(false);
        foreach (var drop in drops)
            Show(drop.m_UserAssetType, drop.m_ID, drop.m_Amount);
    }
}
