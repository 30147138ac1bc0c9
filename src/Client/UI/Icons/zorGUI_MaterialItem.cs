using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The icon of anything but equipment: a material, a rune, a drone piece, a ticket or a currency, with its amount.</summary>
public sealed partial class zorGUI_MaterialItem : ItemIcon
{
    public const string Small = "PF_Material_Slot";
    public const string Big = "PF_Material_Slot_Big";

    /// <summary>Where the icon sits.</summary>
    public ItemState m_ItemState;
    public UserAssetType m_UserAssetType;
    public int m_MaterialID;
    public HttpResponse.InventoryList.Result m_InventoryData = new();

    Node m_ItemIcon = null!;
    Picture m_Frame = null!;
    Label m_lbCount = null!;
    Label m_GradeLabel = null!;
    Node m_ActiveBG = null!;
    Node m_Check = null!;
    Node m_MaterialIcon = null!;
    Node m_ShipDoubleIcon = null!;
    Node m_PlunderBG = null!;

    /// <summary>A reward that has an id. An amount of 0 shows no number.</summary>
    /// <param name="isGroupIndex">A drone's id is an item group. What has really dropped never is.</param>
    public void SetRewardMaterial(
        UserAssetType type,
        int id,
        int amount,
        EpisodeDropType dropType = EpisodeDropType.None,
        bool isDouble = false,
        bool isSelected = false,
        bool isGroupIndex = true
    )
    {
        if (id == 0)
            return;
        Begin(type, id, amount == 0 ? null : amount, isSelected);
        ShowDrop(dropType, isDouble);
        var hasDropped =
            dropType is EpisodeDropType.Episode or EpisodeDropType.Betting_NotNova
            || zorMainSystem.CurrentState == GameState.Single_IngameResult;
        ShowPicture(isGroupIndex && !hasDropped);
    }

    /// <summary>A reward without an id: a currency, a ticket or points.</summary>
    public void SetRewardIcon(
        UserAssetType type,
        int amount,
        bool isDouble = false,
        EpisodeDropType dropType = EpisodeDropType.None,
        bool isSelected = false
    )
    {
        // The grade label goes too, which mends a plainly wrong look: an icon that showed a rune before, as the
        // select box's chosen item may, would otherwise go on showing the rune's grade on the currency.
        Begin(type, id: 0, amount, isSelected);
        ShowDrop(dropType, isDouble);
        ShowUnframed(isGroupIndex: true);
    }

    /// <summary>
    /// A material without an amount; in the rune list, with the amount owned. A state that shows materials neither way
    /// leaves picture, frame, amount and double mark as they were.
    /// </summary>
    public void SetMateiralItem(int materialId, ItemState state, bool isSelected = false)
    {
        if (materialId == 0)
            return;
        m_ItemState = state;
        if (state == ItemState.InSocketManager_List)
        {
            // A rune the player holds none of counts 0: read from the missing entry, its amount would throw.
            m_InventoryData = GetInventoryInfo(UserAssetType.Material, materialId) ?? new();
            Begin(UserAssetType.Material, materialId, m_InventoryData.amount, isSelected);
            m_DoubleIcon.SetActive(false);
            ShowMaterial(missing: null);
        }
        else if (
            state
            is ItemState.Common
                or ItemState.InMaterial_Combine
                or ItemState.InMaterial_Popup
                or ItemState.RewardMat
                or ItemState.DropMat
                or ItemState.EpisodePopupReward
                or ItemState.EpisodePopup_SuperNovaReward
                or ItemState.QuickLinkMat
        )
        {
            Begin(UserAssetType.Material, materialId, amount: null, isSelected);
            m_DoubleIcon.SetActive(false);
            ShowMaterial(missing: null);
        }
        else
        {
            var count = m_lbCount.Text;
            Begin(UserAssetType.Material, materialId, amount: null, isSelected);
            m_lbCount.Text = count;
            if (
                zorTableItemMaterial.Instance.GetItemMaterialByID(materialId) is
                { m_Type: MaterialType.EquipSocketMat } rune
            )
            {
                ShowSocketGrade(m_GradeLabel, rune.m_Grade);
                m_Frame.SetShown(false);
            }
        }
    }

    public void SetInventoryItem(HttpResponse.InventoryList.Result entry, HttpResponse.InventoryList.Result? selected)
    {
        (m_ItemState, m_InventoryData) = (ItemState.InInventory_List, entry);
        Begin(entry.m_UserAssetType, entry.id, entry.amount, isSelected: false);
        m_DoubleIcon.SetActive(false);
        ShowOwned();
        SetActiveSelectEff(entry.id == selected?.id && entry.m_UserAssetType == selected.m_UserAssetType);
    }

    public void SetShipGatherItem(UserAssetType type, int id, int amount, bool isDouble, bool isPlunder)
    {
        m_ItemState = ItemState.ShipReturnPopup;
        Begin(type, id, amount, isSelected: false);
        m_DoubleIcon.SetActive(false);
        m_ShipDoubleIcon.SetActive(isDouble);
        m_PlunderBG.SetActive(isPlunder);
        if (type is UserAssetType.DronePiece or UserAssetType.Material)
            ShowPicture(isGroupIndex: true);
        else
        {
            SetIconSpriteName(m_ItemIcon, type, 0, isGroupIndex: true);
            m_Frame.SetShown(false);
        }
    }

    public void SetActiveSelectEff(bool shown) => m_ActiveBG.SetActive(shown);

    public void SetCheckVisible(bool shown) => m_Check.SetActive(shown);

    protected override void Bind()
    {
        base.Bind();
        m_ItemIcon = Find("Item_Icon");
        m_Frame = Find<Picture>("Item_BackGround");
        m_lbCount = Find<Label>("Num_Label");
        m_GradeLabel = Find<Label>("Grade_Label");
        m_ActiveBG = Find("Item_BackGround_Actvie");
        m_Check = Find("Check_Icon");
        m_MaterialIcon = Find("Material_Icon");
        m_ShipDoubleIcon = Find("ShipDouble_Icon");
        m_ShipDoubleIcon.SetActive(false);
        m_PlunderBG = Find("Plunder");
        m_PlunderBG.SetActive(false);
        Node.SetActive(true);
    }

    /// <summary>Writes the count in plain digits, for the windows that show it so.</summary>
    public void ShowPlainCount(int amount) => m_lbCount.Text = $"{amount}";

    void Begin(UserAssetType type, int id, int? amount, bool isSelected)
    {
        (m_UserAssetType, m_MaterialID) = (type, id);
        m_lbCount.Text = $"{amount:n0}";
        m_MaterialIcon.SetActive(false);
        m_GradeLabel.SetShown(false);
        SetActiveSelectEff(false);
        SetCheckVisible(isSelected);
        // The cards go; the drop kind stays what the last reward set, for a later turn of the card.
        SetActiveGoldSilver();
    }

    void ShowPicture(bool isGroupIndex)
    {
        if (m_UserAssetType == UserAssetType.Material)
            ShowMaterial();
        else if (m_UserAssetType == UserAssetType.DronePiece)
            ShowDronePiece(isGroupIndex);
        else if (m_UserAssetType == UserAssetType.Drone)
            ShowUnframed(isGroupIndex);
        else if (AssetRules.IsDrawTicket(m_UserAssetType))
            ShowUnframed(isGroupIndex: true);
        else
            Log.Error($"UserAssetType is None!! : {m_UserAssetType}");
    }

    /// <summary>The picture of an owned entry; a row that is missing is logged in the inventory's own words.</summary>
    void ShowOwned()
    {
        if (AssetRules.IsDrawTicket(m_UserAssetType))
        {
            zorTableShopPaid.Instance.GetShopPaidDataByShopID(m_MaterialID).OrLog("ShopPaidID is None: ", m_MaterialID);
            ShowUnframed(isGroupIndex: true);
        }
        else if (m_UserAssetType == UserAssetType.Material)
            ShowMaterial("MaterialID is None: ");
        else if (m_UserAssetType == UserAssetType.DronePiece)
        {
            m_MaterialIcon.SetActive(true);
            if (
                zorTableDrone
                    .Instance.GetBirthDroneByGroupID(m_MaterialID)
                    .OrLog("DroneGroup is None: ", m_MaterialID) is
                { } drone
            )
            {
                ShowUnframed(isGroupIndex: false);
                ShowFrame((int)drone.m_Grade);
            }
        }
        else
            Log.Error($"UserAssetType is None!! : {m_UserAssetType}");
    }

    void ShowUnframed(bool isGroupIndex)
    {
        SetIconSpriteName(m_ItemIcon, m_UserAssetType, m_MaterialID, isGroupIndex);
        m_Frame.SetShown(false);
    }

    void ShowDronePiece(bool isGroupIndex)
    {
        ShowUnframed(isGroupIndex);
        m_MaterialIcon.SetActive(true);
        if (zorTableDrone.Instance.GetBirthDroneByGroupID(m_MaterialID) is { } drone)
            ShowFrame((int)drone.m_Grade);
    }

    /// <param name="missing">What a missing row logs, before its id; null for nothing.</param>
    void ShowMaterial(string? missing = "MaterialID is None! : ")
    {
        var row = zorTableItemMaterial.Instance.GetItemMaterialByID(m_MaterialID);
        if ((missing is null ? row : row.OrLog(missing, m_MaterialID)) is not { } material)
            return;
        ShowUnframed(isGroupIndex: true);
        m_MaterialIcon.SetActive(GetMaterialPieceIcon(m_MaterialID));
        if (material.m_Type == MaterialType.EquipSocketMat)
            ShowSocketGrade(m_GradeLabel, material.m_Grade);
        else
            ShowFrame((int)material.m_Grade);
    }

    void ShowFrame(int grade)
    {
        SetMaterialFrame(m_Frame, grade);
        m_Frame.SetShown(true);
    }
}
