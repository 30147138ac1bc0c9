using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One line of a package's contents: its icon, amount, name and when it is given.</summary>
public sealed class zorGUI_PackageList_ListItem : ViewPart
{
    public const string Template = "PF_PackageList_ListItem";

    Node m_ItemIcon = null!;
    Label m_ItemNum = null!;
    Label m_ItemName = null!;
    Label m_ItemDesc = null!;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;

    protected override void Bind()
    {
        m_ItemIcon = OnTap("Item_Icon", OnClick_ItemIcon);
        m_ItemNum = Find<Label>("Item_Num");
        m_ItemName = Find<Label>("Item_Name");
        m_ItemDesc = Find<Label>("Item_Dec");
    }

    /// <summary>Fills the row from a package's line or a monthly package's reward, which read alike.</summary>
    public void SetPackageListItem(PackageLine line)
    {
        DoInit();
        (m_UserAssetType, m_RewardID) = (line.m_Item_type, line.m_Item_type_id);
        m_ItemName.Text = line.GetPackage_des();
        m_ItemDesc.Text = line.GetPackage_des_string();
        m_ItemNum.Text = $"{line.m_Amount:n0}";
        SetIconSpriteName(m_ItemIcon, line.m_Item_type, line.m_Item_type_id, isGroupIndex: true);
    }

    public void SetMonthlyPackage(zorTableShopMonthlyReward.ShopMonthlyReward reward) => SetPackageListItem(reward);

    void OnClick_ItemIcon() =>
        zorGUISystem
            .GetWithView<zorGUILogic_Package_ListPopup>()
            ?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition);
}
