using static Dronefall.Client.zorGlobalData;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// One package on offer: its name, picture, price, period, purchase count and steps, with its contents and a buy button.
/// Pushed offers carry a box that stops the offer coming back.
/// </summary>
public sealed partial class zorGUILogic_Package : PackageWindow
{
    /// <summary>One step marker of a step package.</summary>
    public sealed class PackageLevel
    {
        public Node m_Level = null!;
        public Label m_LevelNum = null!;
        public Node m_Active = null!;
    }

    static readonly Vector3 NotShowAt = new(-740, -385, 0);

    /// <summary>The band at the popup's foot where the do-not-show box stands; without the box the popup is shorter.</summary>
    const float NotShowRoom = 80;

    Widget m_Frame = null!;
    Vector2 m_FullSize;
    (Node Node, Vector3 Place)[] m_FramePlaces = [];
    Node m_NotShow = null!;
    Node m_NotShowCheck = null!;
    Node m_Discount = null!;
    Label m_DiscountLabel = null!;
    Label m_DiscountPricelb = null!;

    public bool m_IsDiscount;
    public int m_DiscountPrice;

    /// <summary>Where the picture shown was fetched from.</summary>
    public string m_URL => m_Image.Url;

    public PackageType m_PackageType;
    public bool m_IsPackagePurchased;

    public override string LogicName => "GUILogic_PackagePopup";

    protected override string ViewName => "FrmPackagePopup";

    public void DoShow(int packageId, PackageType packageType)
    {
        DoInitUI();
        (m_IsPackagePurchased, m_IsShopPackagePurchased, m_PackageType) = (false, false, packageType);
        switch (packageType)
        {
            case PackageType.Condition:
                DoBuild_ConditionPackage(packageId);
                break;
            case PackageType.WebView:
                DoBuild_WebView(packageId);
                break;
            case PackageType.Shop:
                DoBuild_ShopPackage(packageId);
                break;
            default:
                DoBuild_Package(packageId);
                break;
        }
        FitTheFoot();
        ShowView();
    }

    /// <summary>
    /// Keeps the box's band at the foot only while the box is shown: the frame stays centred and its parts keep their
    /// places under its top edge.
    /// </summary>
    void FitTheFoot()
    {
        var shorter = m_NotShow.Active ? 0 : NotShowRoom;
        m_Frame.Size = m_FullSize with { Y = m_FullSize.Y - shorter };
        foreach (var (node, place) in m_FramePlaces)
            node.LocalPosition = place with { Y = place.Y - shorter / 2 };
    }

    protected override void Bind()
    {
        BindPage(OnClick_PackageBuy, OnClick_Terms, OnClick_Close, "Box_BG_kor", "Box_BG_usa");
        m_NotShow = OnTap("Check_Box", OnClick_NotShowBtn);
        m_NotShowCheck = Find("Check_Icon");
        m_Frame = Find<Widget>("_Frame");
        m_FullSize = m_Frame.Size;
        m_FramePlaces =
        [
            .. m_Frame.Node.Children.Where(node => node != m_NotShow).Select(node => (node, node.LocalPosition)),
        ];
        m_Discount = Find("BuySale_Label");
        m_DiscountLabel = Find<Label>("BuySale_Label");
        Find<Sprite>("Sale_BuyIcon");
        m_DiscountPricelb = Find<Label>("BuySaleReal_Label");
    }

    void DoInitUI()
    {
        ResetNotices();
        m_Discount.SetActive(false);
        m_NotShow.LocalPosition = NotShowAt;
    }

    /// <summary>What every build hides first.</summary>
    void StartBuild(int packageId)
    {
        m_PackageID = packageId;
        m_Pack_Disable.SetActive(false);
        m_LevelInfo.SetActive(false);
        m_PackageDate.SetShown(false);
        m_PriceTypeLabel.SetShown(false);
        m_PriceIcon.SetShown(false);
        m_NotShow.SetActive(false);
        m_NotShowCheck.SetActive(false);
        m_Pack_Img.SetShown(false);
        m_PackageCount.SetShown(false);
    }

    void DoBuild_WebView(int packageId)
    {
        switch (zorTableShopPaid.Instance.GetShopPaidDataByShopID(packageId)?.m_Item_type)
        {
            case null:
                Log.Error($"ShoppaidTable is Null! : {packageId}");
                return;
            case UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit:
                DoBuild_Package(packageId);
                break;
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                DoBuild_ShopPackage(packageId);
                break;
            default:
                return;
        }
        m_NotShow.SetActive(true);
    }

    /// <summary>A package of the server's list; a step package shows the first step that is not bought.</summary>
    void DoBuild_Package(int packageId)
    {
        StartBuild(packageId);
        HideSteps();
        m_ShopPackageInfo = GetPackageByID(packageId).OrLog("PackageList is Null! : ", packageId);
        if (m_ShopPackageInfo is not { } package)
            return;
        m_ShopPaidPackage = RowOf(packageId);
        if (m_ShopPaidPackage is not { } offer)
            return;
        m_PackageName.Text = offer.GetShop_name();
        PackageAssetTypeSetting(offer);
        ShowPeriod(package);
        var image = (package.image_path, package.image_name);
        switch (package.m_PackageType)
        {
            case PackageType.One or PackageType.Month or PackageType.Level:
                m_PackageShopID = offer.m_Item_type_id;
                if (package.buy_count >= 1)
                {
                    m_PackageCount.SetShown(true);
                    SetPackagePurchased();
                }
                break;
            case PackageType.Step:
                if (ShowSteps(package) is not { } step)
                    return;
                image = (step.image_path, step.image_name);
                break;
            default:
                Log.Error($"PackageType is NotSetting! : {package.m_PackageType}");
                break;
        }
        ShowPrice(m_ShopPaidPackage);
        m_Image.Load(this, m_Pack_Img, image.image_path, image.image_name);
    }

    /// <summary>Marks the bought steps and moves the page to the step to buy next, or to the last one.</summary>
    HttpResponse.ShopPackageList.DetailList? ShowSteps(HttpResponse.ShopPackageList.Result package)
    {
        m_LevelInfo.SetActive(true);
        if (PackagePage.MarkSteps(package, m_PackageLevel) is not ({ } current, var isAllBought))
            return null;
        m_PackageID = current.package_id;
        if (isAllBought)
            SetPackagePurchased();
        if (RowOf(m_PackageID) is not { } offer)
            return null;
        (m_ShopPaidPackage, m_PackageShopID) = (offer, offer.m_Item_type_id);
        return current;
    }

    void DoBuild_ConditionPackage(int packageId)
    {
        StartBuild(packageId);
        if (
            GetShoppackageDetailListByPackageID(packageId).OrLog("ShopPackage DetailList is Null! : ", packageId)
            is not { } entry
        )
            return;
        m_PackageName.Text = entry.package_name;
        if (zorTableShopPaid.Instance.GetShopPaidDataByShopID(entry.package_id) is { } offer)
        {
            // Fault mended: the buy button sells the popup's row, and without this a condition package had none, so
            // it could not be bought from its own popup.
            m_ShopPaidPackage = offer;
            m_PackageShopID = offer.m_Item_type_id;
            PackageAssetTypeSetting(offer);
            ShowPrice(offer);
        }
        m_Image.Load(this, m_Pack_Img, entry.image_path, entry.image_name);
    }

    /// <summary>An item of the normal shop sold as a package, at its sale price while a sale runs.</summary>
    void DoBuild_ShopPackage(int packageId)
    {
        StartBuild(packageId);
        if (GetShopNormalByID(packageId).OrLog("ShopNormal is Null! : ", packageId) is not { } item)
            return;
        if (RowOf(packageId) is not { } offer)
            return;
        m_ShopPaidPackage = offer;
        m_PackageName.Text = offer.GetShop_name();
        PackageAssetTypeSetting(offer);
        var price = PackagePage.ShopItemPrice(offer);
        var sale = GetShopDiscountByID(offer.m_Shop_id);
        var isRunning = sale is not null && ShopRules.IsRunning(sale, GetServerNowTime());
        if (sale is not null)
            m_IsDiscount = isRunning;
        m_Discount.SetActive(isRunning);
        m_Pricelb.SetShown(!isRunning);
        m_Pricelb.Text = $"{price:n0}";
        if (isRunning)
        {
            m_DiscountPrice = ShopRules.SalePrice(price, sale!.discount);
            m_DiscountLabel.Text = $"{price:n0}";
            m_DiscountPricelb.Text = $"{m_DiscountPrice:n0}";
        }
        m_PackageShopID = offer.m_Item_type_id;
        if (item.buy_count >= 1)
        {
            m_PackageCount.SetShown(true);
            SetPackagePurchased();
        }
        m_Image.Load(this, m_Pack_Img, item.image_path, item.image_name);
    }

    void ShowPeriod(HttpResponse.ShopPackageList.Result package)
    {
        m_PackageDate.SetShown(GetPackageDateShowByID(package.package_id));
        m_PackageDate.Text = PackagePage.Period(package);
    }

    void ShowPrice(ShopPaid offer) => m_Pricelb.Text = PackagePage.Price(offer);

    void PackageAssetTypeSetting(ShopPaid offer) => PackagePage.ShowCurrency(m_PriceIcon, offer);

    /// <summary>The count bought of the limit, and the sold-out cover at the limit.</summary>
    void SetPackagePurchased()
    {
        if (m_ShopPaidPackage is not { } offer)
            return;
        if (PackagePage.Standing(offer, m_PackageID, m_ShopPackageInfo, m_LevelMissionIDList) is not { } standing)
            return;
        m_Pack_Disable.SetActive(standing.IsSoldOut);
        if (standing.Count is { } count)
            m_PackageCount.Text = $"{count}/{standing.Limit}";
        if (offer.m_Item_type is UserAssetType.Package_InShop or UserAssetType.CostumePackage)
            m_PackageDate.SetShown(false);
    }

    /// <summary>The publisher's withdrawal page, which only the Korean edition has.</summary>
    static void OnClick_Terms()
    {
        zorGlobalData.Publisher?.Orvelle_OpenWithdrawal();
    }

    void OnClick_Close()
    {
        if (m_PackageType == PackageType.Condition)
            ConditionPackageNotOpen();
        else
            DoHide();
    }

    /// <summary>
    /// Stops this offer, or any step of it, from being pushed again at the moment it was pushed at. Fault mended: a
    /// package may be listed for several moments, and the first entry that lists it may be another moment's; taking
    /// that one silenced a moment the player never answered and left the offer coming back where the box was ticked.
    /// </summary>
    void OnClick_NotShowBtn()
    {
        var view = ms_ShownPackageView is { } shown && Offers(shown) ? shown : ms_PackageViewList.Find(Offers);
        if (view is not null)
        {
            view.m_IsPackageWebView = 1;
            App.Settings.SetInt($"_IsPackageWebView{view.view_type}", 1);
            App.Settings.Save();
        }
        m_NotShowCheck.SetActive(true);
        DoHide();

        bool Offers(HttpResponse.ShopPackageView.Result entry) =>
            m_ShopPackageInfo is { m_PackageType: PackageType.Step } package
                ? package.detail_list?.Exists(step => step.package_id == entry.package_idx) ?? false
                : entry.package_idx == m_PackageID;
    }

    /// <summary>Shows the next condition package of the chain; after the last, none of their conditions offers them again.</summary>
    public void ConditionPackageNotOpen()
    {
        ms_ConditionCount++;
        if (ms_ConditionCount < ms_ConditionPackageList.Count)
        {
            DoShow(ms_ConditionPackageList[ms_ConditionCount].package_id, PackageType.Condition);
            return;
        }
        foreach (var entry in ms_ConditionPackageList)
            MarkConditionOpened(entry.condition_type);
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem
                .GetWithView<zorGUILogic_Lobby>()
                ?.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.Finish);
        DoHide();
    }

    static void MarkConditionOpened(int condition)
    {
        switch (condition)
        {
            case 11:
                Open(ref ms_IsEnchantOpen, "_IsEnchantOpen");
                break;
            case 12:
                Open(ref ms_IsRankUpOpen, "_IsRankUpOpen");
                break;
            case 13:
                Open(ref ms_IsEpiSuccessOpen, "_IsEpiSuccessOpen");
                break;
            case 14:
                Open(ref ms_IsEpiFailOpen, "_IsEpiFailOpen");
                break;
            case 15:
                Open(ref ms_IsRaidSuccessOpen, "_IsRaidSuccessOpen");
                break;
            case 16:
                Open(ref ms_IsRaidFailOpen, "_IsRaidFailOpen");
                break;
        }

        static void Open(ref int flag, string key)
        {
            flag = 1;
            App.Settings.SetInt(key, 1);
            App.Settings.Save();
        }
    }

    /// <summary>Carries on the flow of whoever showed the package, then frees its picture.</summary>
    public override void DoHide()
    {
        ContinueCaller();
        m_Image.Free();
        base.DoHide();
    }

    void ContinueCaller()
    {
        var state = zorMainSystem.CurrentState;
        switch (m_PackageType)
        {
            case PackageType.Condition:
                break;
            case PackageType.WebView when state is GameState.Single_IngameResult or GameState.Training_IngameResult:
                zorGUISystem
                    .GetWithView<zorGUILogic_IngameResult>()
                    ?.SetPopupCheckState(zorGUILogic_IngameResult.PopupCheckState.Finish);
                break;
            case PackageType.WebView when state == GameState.Lobby:
                if (zorGUISystem.GetWithView<zorGUILogic_Lobby>() is not { } lobby)
                {
                    Log.Error("zorGUILogic_Lobby is Null!");
                    break;
                }
                if (m_IsPackagePurchased)
                    lobby.SetPackageIconList();
                lobby.CheckConditionPackage();
                break;
            case PackageType.WebView:
                break;
            case PackageType.Shop when state == GameState.Shop && m_IsShopPackagePurchased:
                zorGUISystem.GetWithView<zorGUILogic_Shop>()?.UpdateUIByTab(ms_ShopUI_TabType, false);
                break;
            case PackageType.Shop:
                break;
            default:
                if (state == GameState.Lobby && m_IsPackagePurchased)
                    zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.SetPackageIconList();
                break;
        }
    }
}
