/*
 * Shows one costume in the grid of the costume screen, with its name, picture, level, stat and
 * state marks. SetData fills the row and finds its shop offer, which the screen reads back when
 * the costume is selected. The worn, lock and selection marks are then set by the screen, and a
 * tap goes back to it through SelectCostume.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUILogic_Costume;

namespace Dronefall.Client;

/// <summary>A row of the costume screen.</summary>
public sealed class zorGUI_CostumeListItem : ViewPart
{
    public int m_CostumeID;
    public zorTableShopPaid.ShopPaid? m_ShopData;
    Label m_TitleLabel = null!,
        m_StatLabel = null!,
        m_OptionLevel = null!;
    Node m_EquipBG = null!,
        m_LockBG = null!,
        m_SelectBG = null!,
        m_EndSale = null!;
    Picture m_CostumeTex = null!;

    /// <summary>
    /// Relies on m_CostumeID naming a row of the table; the null check is waived here.
    /// </summary>
    zorTableCostume.Costume Row => zorTableCostume.Instance.GetCostumeByID(m_CostumeID)!;

    public void SetData(int costumeId)
    {
        // A filled row starts without marks; the screen sets them afterwards through
        // SetCostumeItemState and SetSelectState.
        foreach (var mark in new[] { m_EquipBG, m_LockBG, m_SelectBG })
            mark.SetActive(false);
        // Has to come before FindOffer and Row, which both work from this id.
        m_CostumeID = costumeId;
        m_ShopData = FindOffer();
        Row.Present(m_TitleLabel, m_CostumeTex);
        SetStatInfo();
        // Marks a costume that is neither owned nor offered, the same rule by which the screen
        // reaches EndSale.
        m_EndSale.SetActive(m_ShopData is null && GetCostumeInfo(costumeId) is null);
        Node.SetActive(true);
    }

    /// <summary>Only an owned costume counts its rewarded missions and the stat that they unlock.</summary>
    public void SetStatInfo()
    {
        var level = GetCostumeInfo(m_CostumeID) is null ? 0 : Row.Level;
        (m_OptionLevel.Text, m_StatLabel.Text) = (
            $"{level}",
            CostumeDisplay.Describe(CollectionBonuses.OfCostume(Row, level))
        );
    }

    public void SetCostumeItemState(CostumeItemState state)
    {
        m_EquipBG.SetActive(state == CostumeItemState.Equip);
        m_LockBG.SetActive(state == CostumeItemState.None);
    }

    public void SetSelectState(bool isSelected) => m_SelectBG.SetActive(isSelected);

    protected override void Bind()
    {
        m_TitleLabel = Find<Label>("Main_Label");
        m_StatLabel = Find<Label>("Sub_Label");
        m_OptionLevel = Find<Label>("Sub_Num_Label");
        m_EquipBG = Find("EquipState");
        m_EndSale = Find("EndSale");
        m_LockBG = Find("Lock_Icon");
        m_SelectBG = Find("Select_Line");
        m_CostumeTex = Find<Picture>("Costume_Img");
        Node.OnClick(Select);
    }

    void Select()
    {
        // A tap on the selected row does nothing, so the model is not dressed again.
        if (zorGUISystem.GetWithView<zorGUILogic_Costume>() is { } screen && screen.m_SelectCostumeID != m_CostumeID)
            screen.SelectCostume(m_CostumeID, m_CostumeID);
    }

    /// <summary>The offer of this costume alone, or else of a package that holds it.</summary>
    zorTableShopPaid.ShopPaid? FindOffer()
    {
        var shop = zorTableShopPaid.Instance;
        // The costume's own offer wins; packages are searched only when there is none. Null means
        // that neither kind holds it.
        return shop.GetShopPaidListByItemType(UserAssetType.Costume).Find(offer => IsThis(offer.m_Item_type_id))
            ?? shop.GetShopPaidListByItemType(UserAssetType.CostumePackage).Find(HoldsThis);

        bool HoldsThis(zorTableShopPaid.ShopPaid package) =>
            zorTableShopPackage
                .Instance.GetShopPackageListByPackageID(package.m_Item_type_id)
                .Exists(line => line.m_Item_type == UserAssetType.Costume && IsThis(line.m_Item_type_id));

        // An offer names an item group, not a costume. The group is resolved for the current
        // character before the ids are compared, so one offer can stand for different costumes.
        bool IsThis(int groupIndex) =>
            zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, groupIndex) == m_CostumeID;
    }
}
