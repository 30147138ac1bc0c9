namespace Dronefall.Client;

/// <summary>Lists what a package gives, a monthly package's daily rewards in place of its own line, with a box that describes each.</summary>
public sealed class zorGUILogic_Package_ListPopup : WindowLogic
{
    /// <summary>Where the information box stands from the row that was clicked, in the box's frame.</summary>
    static readonly Vector2 InfoOffset = new(-166, 229);

    ScrollView m_PackList_Panel = null!;
    Grid m_PackList_Grid = null!;
    Node m_ItemInfoPopup = null!;
    Label m_ItemName = null!;
    Label m_ItemDesc = null!;
    Node m_ItemCol = null!;

    public override string LogicName => "GUILogic_Package_ListPopup";

    protected override string ViewName => "FrmPackage_ListPopup";

    /// <param name="id">The package, whose lines the table gives; the group and the price are not shown.</param>
    public void DoShow(int id, PackageGroupType packageGroupType, int price)
    {
        OnClick_ItemCol();
        DoBuild(id);
        ShowView();
    }

    protected override void Bind()
    {
        Find<Label>("Title_Label");
        m_PackList_Panel = Find<ScrollView>("Package_List");
        m_PackList_Grid = Find<Grid>("Package_Grid");
        OnClick("Close_Btn", DoHide);
        m_ItemInfoPopup = Find("ItemInfo");
        m_ItemName = Find<Label>("ItemName_Label");
        m_ItemDesc = Find<Label>("ItemInfo_Label");
        m_ItemCol = OnTap("RewardCol", OnClick_ItemCol);
    }

    void DoBuild(int packageId)
    {
        m_PackList_Panel.ResetPosition();
        m_PackList_Grid.Node.DestroyChildren();
        var lines = zorTableShopPackage.Instance.GetShopPackageListByPackageID(packageId);
        if (lines.Count == 0)
            Log.Error($"ShopPackageTable is not Count! : {packageId}");
        foreach (var line in PackageContents.Expand(lines))
            m_PackList_Grid
                .Node.AddPart<zorGUI_PackageList_ListItem>(zorGUI_PackageList_ListItem.Template)
                .SetPackageListItem(line);
        m_PackList_Grid.Arrange();
        m_PackList_Panel.ResetPosition();
    }

    /// <summary>Names and describes a reward over its row, wherever the list is scrolled.</summary>
    /// <param name="at">Where the row lies in the list.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 at)
    {
        (m_ItemName.Text, m_ItemDesc.Text) = ("", "");
        zorGlobalData.GetRewardInfoString(type, id, m_ItemName, m_ItemDesc);
        m_ItemInfoPopup.LocalPosition = Vector3.Zero;
        if (m_PackList_Panel.IsAlive() && m_PackList_Panel.Panel is { } panel)
            m_ItemInfoPopup.LocalPosition = new(at.X + InfoOffset.X, at.Y - panel.ClipOffset.Y + InfoOffset.Y, 0);
        m_ItemInfoPopup.SetActive(true);
        m_ItemCol.SetActive(true);
    }

    void OnClick_ItemCol()
    {
        m_ItemInfoPopup.SetActive(false);
        m_ItemCol.SetActive(false);
    }
}
