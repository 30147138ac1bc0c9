using static Dronefall.Client.zorGlobalData;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// The show of a draw: the crate plays its opening while the rest of the interface is hidden, then the cards come up
/// face down, to be turned one by one or all at once, and the window closes with OK or buys the same row again.
/// </summary>
public sealed partial class zorGUILogic_RandomBox : WindowLogic
{
    public enum ShowType
    {
        None,
        Equip_1,
        Equip_10,
        Drone_1,
        Drone_10,
        Material_1,
        Material_10,
        Etc_1,
        Etc_10,
    }

    const float ButtonsDelay = 1;

    Node m_ModelRoot = null!;
    Button m_ReBtn = null!;
    Sprite m_ReIcon = null!;
    Label m_RePrice = null!;
    Button m_OK = null!;
    Node m_ShowTolvarAlarm = null!;

    public List<ItemInfo> m_ItemInfoList = [];
    public ShopPaid? m_ShopPaid;
    public ShowType m_ShowType;
    public bool m_IsDiscount;
    public int m_DiscountPrice;
    public bool m_IsShowTolvarAlarm;
    public int m_TolvarShowShopID;

    protected override string ViewName => "FrmRandomBoxPopup";

    static bool IsSingle(ShowType type) => type is not ShowType.None && (int)type % 2 == 1;

    static bool IsTen(ShowType type) => type is not ShowType.None && (int)type % 2 == 0;

    /// <summary>Loads and binds the view and sets up the presentation, once; a bound window keeps its set-up.</summary>
    public async Routine InitWindow(ShowType showType)
    {
        if (IsBound)
            return;
        await InitWindow();
        await ConnectUIByMannerMode_AOS(showType);
    }

    /// <summary>Shows a draw in a freshly opened window. The list becomes the window's own.</summary>
    public void DoShow(ShowType showType, List<ItemInfo> itemInfoList, ShopPaid? shopPaid)
    {
        ms_HideRaidInvite = true;
        Start(SetSkyBox());
        ShowView();
        SetData(showType, itemInfoList, shopPaid);
        StartSounds();
    }

    /// <summary>Shows a new draw in the open window; a sound sequence still running from the last show goes on.</summary>
    public void DoShowRetry(ShowType showType, List<ItemInfo> itemInfoList, ShopPaid? shopPaid)
    {
        m_Window.Node.SetActive(false);
        m_Window.Node.SetActive(true);
        SetData(showType, itemInfoList, shopPaid);
        StartSounds();
    }

    /// <summary>The show step. The previous list is emptied, so the list given must be a new one.</summary>
    public void SetData(ShowType showType, List<ItemInfo> itemInfoList, ShopPaid? shopPaid)
    {
        m_ShowType = showType;
        DoInit();
        (m_ItemInfoList, m_ShopPaid) = (itemInfoList, shopPaid);
        if (!IsFeaturedBox(shopPaid))
            m_IsShowTolvarAlarm = false;
        SetMainInterface(false);
        if (shopPaid is not null)
            ShowPriceIcon(shopPaid.m_Price_type);
        // The bonus comes last; a stable sort keeps the server's order among the rest.
        var sorted = itemInfoList.OrderBy(item => item.m_Bonus).ToList();
        itemInfoList.Clear();
        itemInfoList.AddRange(sorted);
        FillCards();
        StopRoutines(nameof(ShowItemCard));
        Start(ShowItemCard());
    }

    public override void DoHide()
    {
        zorMainSystem.Launch(PlayLobbySound());
        SetMainInterface(true);
        base.DoHide();
        m_ModelObj.OrNull()?.Destroy();
        m_ModelObj = null;
    }

    protected override void Bind()
    {
        m_ModelRoot = Find("ModelRoot");
        m_ReBtn = OnClick("Re_Btn", OnClick_ReBuy);
        m_ReIcon = Find<Sprite>("Re_Icon");
        m_RePrice = Find<Label>("ReData_Label");
        m_OK = OnClick("Okay_Btn", OnClick_OK);
        m_ShowTolvarAlarm = Find("ShowTolvarAlarm");
    }

    static bool IsFeaturedBox(ShopPaid? row) =>
        row is not null
        && zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            zorTableShopPaid.ShopPaidAction.Group.Equipment_RandomBox,
            row.m_Shop_id
        )
            is not null;

    static void SetMainInterface(bool shown) => zorGUIResManager.Existing?.m_GUIRoot.OrNull()?.SetActive(shown);

    void ShowPriceIcon(UserAssetType priceType)
    {
        var sprite = priceType switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.Clan_DonatePoint => "Icon_Money_Clan_Point",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point",
            _ => null,
        };
        if (sprite is null)
            Log.Error($"UserAssetType is Not Setting! : {priceType}");
        else
            m_ReIcon.SpriteName = sprite;
    }

    /// <summary>After the opening, or at once on a skip: the crate gives way to the cards.</summary>
    async Routine ShowItemCard()
    {
        await Wait.Seconds(m_3DAniTime);
        m_ModelRoot.SetActive(false);
        CardLayout?.SetActive(true);
        SetMainInterface(true);
    }

    Node? CardLayout =>
        IsSingle(m_ShowType) ? m_Card_1
        : IsTen(m_ShowType) ? m_Card_10
        : null;

    void OnClick_Skip()
    {
        StopRoutines(nameof(ShowItemCard));
        if (CardLayout is { } layout)
        {
            m_ModelRoot.SetActive(false);
            layout.SetActive(true);
        }
        SetMainInterface(true);
        StopPlaySound();
        Start(PlaySoundAfterShowItem());
    }

    /// <summary>OK, re-buy and the remaining-draw alarm, from the state as it stands a second later.</summary>
    async Routine ShowOKBtn()
    {
        await Wait.Seconds(ButtonsDelay);
        ShowReBuy();
        m_OK.SetShown(true);
        if (m_IsShowTolvarAlarm)
            m_ShowTolvarAlarm.SetActive(true);
    }

    void ShowReBuy()
    {
        m_ReBtn.SetShown(false);
        if (m_ShopPaid is not { m_Price_kor: > 0 } row)
            return;
        m_ReBtn.SetShown(!IsBuyLimitReached(row.m_Shop_id));
        var discount = GetShopDiscountByID(row.m_Shop_id);
        m_IsDiscount = discount is not null;
        if (discount is not null)
            m_DiscountPrice = ShopRules.SalePrice(row.m_Price_kor, discount.discount);
        m_RePrice.Text = $"{(m_IsDiscount ? m_DiscountPrice : row.m_Price_kor):n0}";
    }

    static bool IsBuyLimitReached(int shopId) =>
        GetShopNormalByID(shopId) is { buy_count: > 0 } offer
        && GetShopNormalPurchasedById(shopId) is { } bought
        && bought.count >= offer.buy_count;

    void OnClick_OK()
    {
        DoHide();
        zorMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, true);
        if (ms_RaidInviteNoti is not null)
            zorMainSystem.ShowRaidInviteTopPopup();
        if (ms_LackMineral_InRandomBox)
        {
            ms_LackMineral_InRandomBox = false;
            ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
        }
        else if (ms_LackGold_InRandomBox)
        {
            ms_LackGold_InRandomBox = false;
            ShowPackageViewByViewType(PackageViewType.Lack_Gold);
        }
    }

    /// <summary>Invitations held back during the show may come again: only a banner would release them otherwise.</summary>
    protected override void OnHidden()
    {
        ms_HideRaidInvite = false;
        RestoreSkyBox();
        SetMainInterface(true);
    }

    /// <summary>One drawn item, as the callers build it from the server's rows: in its order, the bonus last.</summary>
    public sealed partial class ItemInfo
    {
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public UserAssetType m_UserAssetType;
        public bool m_Bonus;
    }
}
