using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One thing that a raid dungeon drops, a piece of equipment or a material; a tap names it.</summary>
public sealed class zorGUI_Raid_Rewarddrop_List_Slot : ViewPart
{
    public const string Template = "PF_Raid_Rewarddrop_List_Slot";

    public int m_RewardID;
    public UserAssetType m_UserAssetType;

    Sprite m_GradeIcon = null!;
    Picture m_Frame = null!;
    Node m_ItemIcon = null!;
    Label m_Level = null!;
    Label m_MaterialNum = null!;
    Node m_MaterialIcon = null!;
    Node m_GradeEffect = null!;

    /// <summary>A stage's drops into a grid, every piece of equipment before every material.</summary>
    public static void FillDrops(Grid grid, ScrollView scroll, zorTableStage.Stage stage, string template)
    {
        grid.Node.DestroyChildren();
        foreach (var group in stage.m_Item_reward.Where(group => group != 0))
            AddDrop()
                ?.SetRaidRewardEquipItem(zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, group));
        foreach (var material in stage.m_Material_reward.Where(material => material != 0))
            AddDrop()?.SetRaidRewardMaterial(material);
        scroll.ResetPosition();
        grid.Arrange();

        // Without its template a drop is left out of the list, not shown as a bare slot.
        zorGUI_Raid_Rewarddrop_List_Slot? AddDrop()
        {
            if (zorGUIResManager.Instance.GetUIRes(template) is not null)
                return grid.Node.AddPart<zorGUI_Raid_Rewarddrop_List_Slot>(template);
            Log.Error($"not finde ui res name: {template}");
            return null;
        }
    }

    /// <summary>Every piece shows as level 1. A piece that the item table lacks leaves the slot unshown.</summary>
    public void SetRaidRewardEquipItem(int equipId)
    {
        (m_RewardID, m_UserAssetType) = (equipId, UserAssetType.Equipment);
        foreach (var part in new Node[] { m_GradeIcon.Node, m_Frame.Node, m_ItemIcon, m_Level.Node })
            part.SetActive(true);
        foreach (var part in new[] { m_GradeEffect, m_MaterialNum.Node, m_MaterialIcon })
            part.SetActive(false);
        if (zorTableItem.Instance.GetEquipItemByID(equipId) is not { } item)
            return;
        m_Level.Text = LevelText.Of(1);
        GetEquipGradeSprite(m_GradeIcon, m_Frame, m_GradeEffect, item.m_Grade, item.m_Grade_type);
        // A plainly wrong result mended: the id is the piece itself, which the dungeon window has taken out of its group
        // already; looked up as a group once more it would name no item, and the slot would show no icon.
        SetIconSpriteName(m_ItemIcon, UserAssetType.Equipment, equipId, isGroupIndex: false);
        Node.SetActive(true);
    }

    public void SetRaidRewardMaterial(int materialId)
    {
        (m_RewardID, m_UserAssetType) = (materialId, UserAssetType.Material);
        foreach (var part in new[] { m_GradeIcon.Node, m_Frame.Node, m_Level.Node, m_GradeEffect, m_MaterialNum.Node })
            part.SetActive(false);
        m_ItemIcon.SetActive(true);
        m_MaterialIcon.SetActive(GetMaterialPieceIcon(materialId));
        SetIconSpriteName(m_ItemIcon, UserAssetType.Material, materialId, isGroupIndex: true);
        Node.SetActive(true);
    }

    protected override void Bind()
    {
        m_GradeIcon = Find<Sprite>("Grade_Icon");
        m_Frame = Find<Picture>("Item_BackGround");
        m_ItemIcon = Find("Item_Icon");
        m_Level = Find<Label>("ItemLevel_Label");
        m_MaterialNum = Find<Label>("MaterialNum_Label");
        m_MaterialIcon = Find("Material_Icon");
        m_GradeEffect = Find("Item_Sprite_Effect");
        Node.OnClick(OnClick_Slot);
    }

    /// <summary>Only the dungeon window has a tooltip; elsewhere a tap does nothing.</summary>
    void OnClick_Slot()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_RaidPopup>() is { IsShown: true } window)
            window.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.Position);
    }
}
