using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The reward of the chosen quest: its icon, and the marks that its kind shows around it.</summary>
public sealed class ScenarioQuestReward(Node view)
{
    public readonly Node m_Slot = view.Require("Slot1");
    public readonly Sprite m_Grade = view.Require<Sprite>("Grade_Icon1");
    public readonly Label m_Level = view.Require<Label>("Level_Label");
    public readonly Sprite m_TypeIcon = view.Require<Sprite>("Type_Icon");
    public readonly Node m_ItemIcon = view.Require("Item_Icon1");
    public readonly Label m_Num = view.Require<Label>("Num_Label1");
    public readonly Node m_Material = view.Require("Material_Icon1");
    public readonly Picture m_Frame = view.Require<Picture>("Item_BackGround1");

    /// <summary>
    /// Shows a reward given as the account's rows give it: equipment, a drone or a piece by an item group of the
    /// current character. The level label keeps its text.
    /// </summary>
    public void Show(zorTableMissionReward.MissionReward reward)
    {
        var (type, id) = (reward.m_Reward_type, reward.m_Reward_id);
        m_ItemIcon.SetActive(true);
        SetIconSpriteName(m_ItemIcon, type, id, isGroupIndex: true);
        m_Num.Text = $"{reward.m_Reward_value}";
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
