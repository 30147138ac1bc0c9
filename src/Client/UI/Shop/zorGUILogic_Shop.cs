using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The shop: one tab at a time, eight offers a page, the tab's currency in the top bar and the package banners.</summary>
[Screen(GameState.Shop, ScreenStep.KeepTopMenu, ScreenStep.ShowThenHideOthers, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_Shop : WindowLogic, IScreenWindow
{
    /// <summary>Offers on a page.</summary>
    public const int SHOPITEM_MAX_COUNT = 8;

    /// <summary>Characters of these levels are shown a package on entering.</summary>
    const int OfferFromLevel = 5,
        OfferToLevel = 20;

    /// <summary>Each tab's currency in the top bar, and the package offered when the player picks the tab.</summary>
    static readonly Dictionary<ShopTabType, (UserAssetType Currency, PackageViewType? Offer)> TabFacts = new()
    {
        [ShopTabType.Package] = (UserAssetType.None, PackageViewType.In_Shop_Package),
        [ShopTabType.Mineral] = (UserAssetType.None, PackageViewType.In_Shop_Mineral),
        [ShopTabType.Gold] = (UserAssetType.None, PackageViewType.In_Shop_Gold),
        [ShopTabType.Equipment] = (UserAssetType.SocialPoint, null),
        [ShopTabType.Costume] = (UserAssetType.None, null),
        [ShopTabType.Pvp_Honor] = (UserAssetType.Single_PvpPoint, null),
        [ShopTabType.DronePvp_Honor] = (UserAssetType.Drone_PvpPoint, null),
        [ShopTabType.Energy] = (UserAssetType.SocialPoint, PackageViewType.In_Shop_Energy),
        [ShopTabType.Clan] = (UserAssetType.Clan_DonatePoint, null),
        [ShopTabType.Mileage] = (UserAssetType.None, null),
    };

    List<Button> m_TabList = [];
    List<Node> m_TabActive = [];
    List<Node> m_TabNewIcon = [];
    List<PackageBanner> m_PackageBannerList = [];
    ScrollView m_ScrollPanel = null!;
    Grid m_Grid = null!;
    Button m_LeftArrow = null!,
        m_RightArrow = null!,
        m_GachaRatePage_Btn = null!;
    readonly string m_ShopListItemName = "PF_Shop_ListItem";
    int m_ShopItemCount;
    bool m_IsTabClick;
    bool m_IsShowWebView;

    protected override string ViewName => "FrmShop";

    IEnumerable<zorGUI_ShopListItem> Rows =>
        !IsBound
            ? []
            : m_Grid.Node.Children.Select(row => row.Get<zorGUI_ShopListItem>()).OfType<zorGUI_ShopListItem>();

    public void DoShow()
    {
        ShowView();
        m_ShopTime = Clock.Now;
        m_IsTabClick = false;
        m_IsShowWebView = false;
        if (GetCharacterByType(ms_LastSelect_CharacterID) is { level: >= OfferFromLevel and <= OfferToLevel })
            m_IsShowWebView = ShowPackageViewByViewType(PackageViewType.In_Shop);
        if (!m_IsShowWebView && ms_EpisodeIngameDie)
        {
            ms_EpisodeIngameDie = false;
            ShowPackageViewByViewType(PackageViewType.Die_Episode);
        }
        DoInit();
    }

    /// <summary>Draws a tab's offers; other windows call it to send the player to a tab.</summary>
    public void UpdateUIByTab(ShopTabType aTabType, bool aIsResetScroll)
    {
        ms_ShopUI_TabType = aTabType == ShopTabType.None ? ShopTabType.Package : aTabType;
        // A window may send the player to a tab while the shop is closed; it opens on that tab.
        if (!IsBound)
            return;
        ShowTabHighlight();
        if (m_IsTabClick)
            ShowPackageView();
        SettingMoney();
        m_Grid.Node.DestroyChildren();
        var count = 0;
        foreach (var offer in OffersOf(ms_ShopUI_TabType))
        {
            var row = m_Grid.Node.AddPart<zorGUI_ShopListItem>(m_ShopListItemName);
            row.DoShow();
            row.SetData(offer);
            count++;
        }
        if (aIsResetScroll)
        {
            m_ShopItemCount = count;
            m_LeftArrow.Node.SetActive(count > SHOPITEM_MAX_COUNT);
            m_RightArrow.Node.SetActive(count > SHOPITEM_MAX_COUNT);
            ResetPanel();
            // The list stands still on page 0, so no frame would set the arrows again: the left one would stay lit
            // from the tab before.
            ShowArrowsFor(page: 0);
        }
        m_Grid.Arrange();
        m_GachaRatePage_Btn.Node.SetActive(false);
    }

    /// <summary>Shows the current tab's currency in the top bar.</summary>
    public void SettingMoney()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_TopMenu>() is not { } topMenu)
            return;
        var currency = TabFacts.GetValueOrDefault(ms_ShopUI_TabType).Currency;
        if (currency == UserAssetType.Clan_DonatePoint && ms_Userinfo.clan_idx == 0)
            return;
        topMenu.SetAssetByShop(currency, currency == UserAssetType.None ? 0 : BalanceOf(currency));
    }

    /// <summary>The crate tab's mark: lit while a free draw can be taken.</summary>
    public void CheckShopNewIcon()
    {
        if (IsBound)
            m_TabNewIcon[(int)ShopTabType.Equipment - 1].SetActive(CheckNew_ShopFree_Equip());
    }

    /// <summary>Redraws a crate's row after its counter of draws has changed.</summary>
    public void RefreshTolvarRemainCount(int aShopID)
    {
        if (
            zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                zorTableShopPaid.ShopPaidAction.Group.Equipment_RandomBox,
                aShopID
            )
                is not null
            && RowOf(aShopID) is { } row
        )
            row.SetData(row.m_ShopPaid);
    }

    public void RefreshBuyCount(int aShopID) => RowOf(aShopID)?.UpdateShopBuyCount(aShopID);

    /// <summary>The guide's page that shows the crates.</summary>
    public void TutorialPageEvent_Tab1() => UpdateUIByTab(ShopTabType.Equipment, true);

    protected override void Bind()
    {
        m_TabList = [.. FindNumbered("Tab0{0}_Btn").Select(node => node.Get<Button>()!)];
        m_TabActive = FindNumbered("Tab0{0}_Active");
        m_TabNewIcon = FindNumbered("Tab0{0}_NewIcon");
        m_PackageBannerList =
        [
            .. FindNumbered("PackageBanner0{0}_Btn")
                .Select(
                    (node, i) => new PackageBanner(node.Get<Button>()!, Find<Label>($"PackageBanner0{i + 1}_Label"))
                ),
        ];
        m_ScrollPanel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        m_LeftArrow = OnClick("LeftArrow", OnClick_LeftArrow);
        m_RightArrow = OnClick("RightArrow", OnClick_RightArrow);
        m_GachaRatePage_Btn = OnClick("GachaRate_Page_Btn", OnClick_ShowGachaRatePage);
        foreach (var (place, tab) in m_TabList.Index())
            tab.Node.OnClick(() => OnClick_Tab((ShopTabType)(place + 1)));
        foreach (var (place, banner) in m_PackageBannerList.Index())
            banner.m_Btn.Node.OnClick(() => OnClick_PackageBanner(place + 1));
    }

    /// <summary>The tab's offers in display order, without those hidden from the list.</summary>
    static IEnumerable<zorTableShopPaid.ShopPaid> OffersOf(ShopTabType tab) =>
        zorTableShopPaid
            .Instance.GetShopPaidListByShopTab(tab)
            .OrderBy(offer => offer.m_Sort_id)
            .Where(offer => offer.m_Sort_id != 0 && offer.m_Shop_type != ShopType.Aunit_Shop);

    static int BalanceOf(UserAssetType currency) =>
        currency switch
        {
            UserAssetType.SocialPoint => ms_Userinfo.sns_point,
            UserAssetType.Single_PvpPoint => ms_Userinfo.vs1_point,
            UserAssetType.Drone_PvpPoint => ms_Userinfo.pvp_point,
            UserAssetType.Clan_DonatePoint => ms_Userinfo.clan_point,
            _ => 0,
        };

    void DoInit()
    {
        m_Grid.Node.DestroyChildren();
        ResetPanel();
        zorMainSystem.ShowMissionComplete();
        if (ms_ShopUI_TabType == ShopTabType.None)
            ms_ShopUI_TabType = ms_ShopTabType != ShopTabType.None ? ms_ShopTabType : ShopTabType.Package;
        foreach (var mark in m_TabActive.Concat(m_TabNewIcon))
            mark.SetActive(false);
        ShowTabHighlight();
        var hasClan = ms_Userinfo.clan_idx != 0;
        m_TabList[(int)ShopTabType.Clan - 1].Node.SetActive(hasClan);
        if (!hasClan)
            m_TabActive[(int)ShopTabType.Clan - 1].SetActive(false);
        foreach (var banner in m_PackageBannerList)
            banner.m_Btn.Node.SetActive(false);
        CheckShopNewIcon();
        SettingMoney();
        // An index never received carries no day; read as the 1st, it would pass for today's on the 1st of a month
        // and the shop would open empty.
        if (ms_ShopNormalIndexTime.Day == GetServerNowTime().Day && ms_ShopNormalIndexTime != default)
        {
            m_IsFirstEnter = false;
            m_CheckDataState = CheckDataState.None;
            SetCheckDataState(CheckDataState.FirstTab);
        }
        else
        {
            m_IsFirstEnter = true;
            SendShopList();
        }
        m_TabList[(int)ShopTabType.Mileage - 1].Node.SetActive(false);
        m_TabActive[(int)ShopTabType.Mileage - 1].SetActive(false);
    }

    void ShowTabHighlight()
    {
        foreach (var highlight in m_TabActive)
            highlight.SetActive(false);
        m_TabActive[(int)ms_ShopUI_TabType - 1].SetActive(true);
    }

    void ShowPackageView()
    {
        if (TabFacts.GetValueOrDefault(ms_ShopUI_TabType).Offer is { } moment)
            ShowPackageViewByViewType(moment);
    }

    /// <summary>Shows the banners that the content's configuration names.</summary>
    void SetShopPackage()
    {
        foreach (var (place, banner) in m_PackageBannerList.Index())
        {
            banner.m_Btn.Node.SetActive(false);
            var order = place + 1;
            if (GetShopPackageLinkByOrder(order) is not { } link)
                Log.Error($"ShopPackageLink Order is Error! : {order}");
            else if (link.m_Show)
            {
                banner.m_Btn.Node.SetActive(true);
                banner.m_Title.Text = Str(link.m_StringId);
            }
        }
    }

    void OnClick_Tab(ShopTabType tab)
    {
        m_IsTabClick = true;
        UpdateUIByTab(tab, true);
    }

    /// <summary>The third banner leads to the monthly packages, the others to the board's first group.</summary>
    void OnClick_PackageBanner(int order)
    {
        ms_ShopPackageLinkOrder = order;
        var group = order == m_PackageBannerList.Count ? PackageGroupType.Month : PackageGroupType.None;
        zorMainSystem.ShowPackageSeminal(group, zorGUILogic_PackageSeminal.InType.Shop);
    }

    /// <summary>The rates page is not offered in this edition.</summary>
    void OnClick_ShowGachaRatePage() { }

    zorGUI_ShopListItem? RowOf(int shopId) => Rows.FirstOrDefault(row => row.m_ShopPaid.m_Shop_id == shopId);

    /// <summary>A banner that opens the package board.</summary>
    sealed record PackageBanner(Button m_Btn, Label m_Title);
}
