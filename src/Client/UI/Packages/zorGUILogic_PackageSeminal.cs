using static Dronefall.Client.zorGlobalData;
using ListedType = Dronefall.Client.zorGameDefines.PackageType;
using PackageRecord = Dronefall.Protocol.HttpResponse.ShopPackageList.Result;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// The package board: a column of package tabs and the page of the one chosen, with its picture, price, period, count,
/// steps, and once a level package is bought, the rewards of its levels.
/// </summary>
public sealed partial class zorGUILogic_PackageSeminal : PackageWindow
{
    public enum InType
    {
        None,
        Normal,
        Shop,
    }

    /// <summary>What the page shows.</summary>
    public enum PackageType
    {
        None,
        Normal,
        Monthly,
        LevelUp,
        InShop,
    }

    ScrollView m_TabPanel = null!;
    Grid m_TabGrid = null!;
    Node m_PackPage = null!;
    Node m_LevelUpPage = null!;
    ScrollView m_LevelUpPanel = null!;
    Grid m_LevelUpGrid = null!;

    public InType m_InType;
    public PackageType m_PackageType;
    public List<PackageRecord> m_PackageList = [];
    public PackageGroupType m_PackageGroupType;
    public string m_ImagePath = "";
    public string m_ImageName = "";

    public override string LogicName => "GUILogic_PackageSeminalPopup";

    protected override string ViewName => "FrmPackageSeminalPopup";

    public void DoShow(PackageGroupType packageGroupType, InType inType)
    {
        Build(packageGroupType, inType);
        ShowView();
    }

    /// <summary>Builds the board again without showing it.</summary>
    public void Refresh(PackageGroupType packageGroupType, InType inType) => Build(packageGroupType, inType);

    void Build(PackageGroupType packageGroupType, InType inType)
    {
        DoInitUI();
        (m_InType, m_IsShopPackagePurchased) = (inType, false);
        ReleasePackageTextures(keep: m_Image.Texture);
        if (inType == InType.Shop)
            DoBuild_Shop();
        else if (inType == InType.Normal)
            DoBuild_Normal(packageGroupType);
    }

    protected override void Bind()
    {
        m_TabPanel = Find<ScrollView>("Panel");
        m_TabGrid = Find<Grid>("Grid");
        m_PackPage = Find("Page01");
        BindPage(OnClick_PackBuy, OnClick_Term, OnClick_Close, "BG_Kor", "BG_Usa");
        m_LevelUpPage = Find("Page02");
        m_LevelUpPanel = Find<ScrollView>("Level_Panel");
        m_LevelUpGrid = Find<Grid>("Level_Grid");
    }

    void DoInitUI() => ResetNotices();

    /// <summary>The packages of one group of the server's list, in their order.</summary>
    void DoBuild_Normal(PackageGroupType group)
    {
        (m_PackageGroupType, m_PackageType) = (group, PackageType.Normal);
        m_PackPage.SetActive(false);
        m_LevelUpPage.SetActive(false);
        m_Pack_Img.SetShown(false);
        m_PackageList.Clear();
        if (group is not (PackageGroupType.Month or PackageGroupType.Growth))
            Log.Error($"PackageGroupType is Not Setting! : {group}");
        m_PackageList = [.. ms_PackageList.Where(package => package.package_group == (int)group)];
        LoadPackageTab();
    }

    void LoadPackageTab()
    {
        ClearTabs();
        m_PackageList.Sort((a, b) => a.order.CompareTo(b.order));
        var first = m_PackageList.FirstOrDefault()?.package_id;
        foreach (var package in m_PackageList)
            AddTab().SetPackageTab(package, package.package_id, first ?? 0);
        m_TabGrid.Arrange();
        m_TabPanel.ResetPosition();
    }

    /// <summary>The packages that the content's configuration links to the shop's banner.</summary>
    void DoBuild_Shop()
    {
        ClearTabs();
        if (GetShopPackageLinkByOrder(ms_ShopPackageLinkOrder) is not { } link)
        {
            Log.Error($"ShoppackageLink Order is Error! : {ms_ShopPackageLinkOrder}");
            return;
        }
        foreach (var id in link.m_PackageIDList)
            AddTab().SetShopPackageTab(id, link.m_PackageIDList[0]);
        m_TabGrid.Arrange();
        m_TabPanel.ResetPosition();
    }

    void ClearTabs()
    {
        m_TabPanel.ResetPosition();
        m_TabGrid.Node.DestroyChildren();
    }

    zorGUI_Tab_ListItem AddTab()
    {
        var tab = m_TabGrid.Node.AddPart<zorGUI_Tab_ListItem>(zorGUI_Tab_ListItem.Template);
        tab.DoInit();
        return tab;
    }

    public void SetOffSelectTab()
    {
        foreach (var child in m_TabGrid.Node.Children)
            if (child.Get<zorGUI_Tab_ListItem>() is { IsBound: true } tab)
                tab.SetActiveSelectPackage(false);
    }

    void ResetPage()
    {
        m_PackPage.SetActive(false);
        m_LevelUpPage.SetActive(false);
        m_Pack_Disable.SetActive(false);
        m_LevelInfo.SetActive(false);
        HideSteps();
        m_PriceIcon.SetShown(false);
        m_PriceTypeLabel.SetShown(false);
        HideRemainAndLimit();
    }

    /// <summary>Shows a package of the server's list.</summary>
    public void LoadPackageInfo(PackageRecord? package)
    {
        ResetPage();
        if (package is null)
        {
            Log.Error("ShopPackageList is Null!    >>  ");
            return;
        }
        (m_ShopPackageInfo, m_PackageID) = (package, package.package_id);
        if (RowOf(m_PackageID) is not { } offer)
            return;
        ShowRow(offer);
        m_PackageDate.SetShown(GetPackageDateShowByID(m_PackageID));
        m_PackageDate.Text = PackagePage.Period(package);
        if (!ShowKind(offer, package))
            return;
        if (!ShowPackageType(package))
            return;
        m_Pricelb.Text = PackagePage.Price(m_ShopPaidPackage!);
        ShowImage();
    }

    /// <summary>Shows a shop id that the content's configuration links to; its price is that of the link's own row.</summary>
    public void LoadShopPackageInfo(int packageId)
    {
        ResetPage();
        m_PackageDate.SetShown(false);
        m_PackageID = packageId;
        if (RowOf(packageId) is not { } offer)
            return;
        ShowRow(offer);
        m_Pricelb.Text = PackagePage.Price(offer);
        // A shop item has no record in the package list: its page reads no count or steps of another page's record.
        if (offer.m_Item_type is UserAssetType.Package_InShop or UserAssetType.CostumePackage)
        {
            m_ShopPackageInfo = null;
            ShowKind(offer, null);
            ShowImage();
            return;
        }
        // A kind without a page logs it and reads the record the board holds; before any record there is no type to
        // read, where reading it would crash.
        if (
            offer.m_Item_type
            is not (UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit)
        )
        {
            ShowKind(offer, m_ShopPackageInfo);
            if (m_ShopPackageInfo is not { } held || ShowPackageType(held))
                ShowImage();
            return;
        }
        if (GetPackageByID(packageId) is not { } package)
        {
            Log.Error($"ShopPackageList is Null     >>      {packageId}");
            return;
        }
        m_ShopPackageInfo = package;
        if (ShowKind(offer, package) && ShowPackageType(package))
            ShowImage();
    }

    void ShowRow(ShopPaid offer)
    {
        (m_ShopPaidPackage, m_PackageShopID) = (offer, offer.m_Item_type_id);
        m_PackageName.Text = offer.GetShop_name();
        PackagePage.ShowCurrency(m_PriceIcon, offer);
    }

    /// <summary>The page by what the row sells. False where the page is complete, as a bought level package's is.</summary>
    bool ShowKind(ShopPaid offer, PackageRecord? package)
    {
        switch (offer.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                m_PackageType = PackageType.InShop;
                if (GetShopNormalByID(m_PackageID) is not { } item)
                {
                    Log.Error(
                        m_InType == InType.Shop
                            ? $"ShopNormalList is Null     >>      {m_PackageID}"
                            : $"ShopNormal is Null! : {m_PackageID}"
                    );
                    return true;
                }
                m_PackPage.SetActive(true);
                m_PackageDate.SetShown(false);
                (m_ImagePath, m_ImageName) = (item.image_path, item.image_name);
                ShowBought(offer);
                return true;
            case UserAssetType.Package_Monthly:
                m_PackageType = PackageType.Monthly;
                m_PackPage.SetActive(true);
                (m_ImagePath, m_ImageName) = (package!.image_path, package.image_name);
                ShowBought(offer);
                return true;
            case UserAssetType.Package_Level:
                m_PackageType = PackageType.LevelUp;
                (m_ImagePath, m_ImageName) = (package!.image_path, package.image_name);
                if (PackagePage.Standing(offer, m_PackageID, package, m_LevelMissionIDList) is { IsSoldOut: true })
                {
                    m_Pack_Disable.SetActive(true);
                    m_LevelUpPage.SetActive(true);
                    LoadLevelUpPacakge();
                    return false;
                }
                m_PackPage.SetActive(true);
                ShowBought(offer);
                return true;
            case UserAssetType.Package_Limit:
                m_PackageType = PackageType.Normal;
                m_PackPage.SetActive(true);
                (m_ImagePath, m_ImageName) = (package!.image_path, package.image_name);
                ShowBought(offer);
                return true;
            default:
                Log.Error($"Not Setting! PackageType : {offer.m_Item_type}");
                return true;
        }
    }

    void ShowBought(ShopPaid offer)
    {
        if (PackagePage.Standing(offer, m_PackageID, m_ShopPackageInfo, m_LevelMissionIDList) is not { } bought)
            return;
        m_Pack_Disable.SetActive(bought.IsSoldOut);
        if (bought.Count is { } count)
            m_PackageCount.Text = $"{count}/{bought.Limit}";
    }

    /// <summary>The count shows for single packages; a step package shows its steps and moves the page to a step.</summary>
    bool ShowPackageType(PackageRecord package)
    {
        switch (package.m_PackageType)
        {
            case ListedType.Month or ListedType.Level or ListedType.One:
                m_PackageCount.SetShown(true);
                return true;
            case ListedType.Step:
                return ShowSteps(package);
            default:
                return true;
        }
    }

    bool ShowSteps(PackageRecord package)
    {
        m_PackageCount.SetShown(false);
        m_LevelInfo.SetActive(true);
        if (PackagePage.MarkSteps(package, m_PackageLevel) is not ({ } current, var isAllBought))
            return false;
        (m_PackageID, m_ImagePath, m_ImageName) = (current.package_id, current.image_path, current.image_name);
        // A step still to buy is never sold out, whatever the package's own count said. Once every step is bought the
        // last step's own purchases decide: covered at its limit, open without any, and otherwise as the package left it.
        if (!isAllBought)
            m_Pack_Disable.SetActive(false);
        else if (GetShopNormalByID(m_PackageID) is not { } item)
            Log.Error($"ShopNormal is Null! : {m_PackageID}");
        else if (GetShopNormalPurchasedById(m_PackageID) is not { } purchased)
            m_Pack_Disable.SetActive(false);
        else if (PackagePage.IsShopItemSoldOut(purchased.count, item.buy_count))
            m_Pack_Disable.SetActive(true);
        if (RowOf(m_PackageID) is not { } offer)
            return false;
        (m_ShopPaidPackage, m_PackageShopID) = (offer, offer.m_Item_type_id);
        m_PackageName.Text = offer.GetShop_name();
        return true;
    }

    /// <summary>A picture already fetched while the board is open is shown again without a fetch.</summary>
    void ShowImage()
    {
        if (GetPackageTextureByID(m_PackageID) is { } cached)
        {
            m_Image.ShowKept(m_Pack_Img, cached);
            return;
        }
        var shopId = m_PackageID;
        m_Image.Load(
            this,
            m_Pack_Img,
            m_ImagePath,
            m_ImageName,
            texture => ms_PackageTextureList.Add(new() { m_ID = shopId, m_Tex = texture })
        );
    }

    void LoadLevelUpPacakge()
    {
        m_LevelUpGrid.Node.DestroyChildren();
        m_LevelMissionIDList = zorTableMissionEvent.Instance.GetMissionIDByGroupID(m_PackageID);
        foreach (var mission in m_LevelMissionIDList)
        {
            var row = m_LevelUpGrid.Node.AddPart<zorGUI_PackageLevel_ListItem>(zorGUI_PackageLevel_ListItem.Template);
            row.DoInit();
            row.SetLevelPackListItem(mission);
        }
        m_LevelUpGrid.Arrange();
        m_LevelUpPanel.ResetPosition();
        zorMainSystem.HideLock();
    }

    static void OnClick_Term()
    {
        zorGlobalData.Publisher?.Orvelle_OpenWithdrawal();
    }

    /// <summary>A purchase made from the shop's banner redraws the shop's tab behind the board.</summary>
    void OnClick_Close()
    {
        if (
            zorMainSystem.CurrentState == GameState.Shop
            && m_IsShopPackagePurchased
            && zorGUISystem.GetWithView<zorGUILogic_Shop>() is { } shop
        )
            shop.UpdateUIByTab(ms_ShopUI_TabType, true);
        DoHide();
    }

    public override void DoHide()
    {
        m_Image.Free();
        ReleasePackageTextures();
        base.DoHide();
    }
}
