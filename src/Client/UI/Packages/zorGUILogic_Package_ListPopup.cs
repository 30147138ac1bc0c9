namespace Dronefall.Client;

/// <summary>Lists what a package gives, a monthly package's daily rewards in place of its own line, with a box that describes each.</summary>
public sealed class zorGUILogic_Package_ListPopup : WindowLogic
{
    /// <summary>
    /// How far the information box stands off the popup's left edge. It stands beside the popup, level with the icon
    /// that was clicked, over the dimmed screen behind: within the list it would hide the names of the rows around.
    /// </summary>
    const float InfoGap = 16;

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

    /// <summary>Names and describes a reward beside its icon, wherever the list is scrolled.</summary>
    /// <param name="at">Where the icon lies, in the world.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 at)
    {
        (m_ItemName.Text, m_ItemDesc.Text) = ("", "");
        zorGlobalData.GetRewardInfoString(type, id, m_ItemName, m_ItemDesc);
        var frame = m_ItemInfoPopup.Parent!;
        var level = frame.ToLocalPoint(at).Y;
        m_ItemInfoPopup.LocalPosition = new(
            frame.Get<Widget>()!.Box.X - InfoGap - m_ItemInfoPopup.Get<Widget>()!.Box.Max.X,
            level,
            0
        );
        m_ItemInfoPopup.SetActive(true);
        m_ItemCol.SetActive(true);
    }

    void OnClick_ItemCol()
    {
        m_ItemInfoPopup.SetActive(false);
        m_ItemCol.SetActive(false);
    }
}
