using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// What the package popup and the package board share: the page of one package (its name, picture, period, count,
/// price and steps, with the notices below it), found by the same names in both views, and the package it shows.
/// </summary>
public abstract class PackageWindow : WindowLogic
{
    protected Label m_PackageName = null!;
    protected Picture m_Pack_Img = null!;
    protected Node m_Pack_Disable = null!;
    protected Label m_PackageDate = null!;
    protected Label m_PackageCount = null!;
    protected Button m_Pack_BuyBtn = null!;
    protected Label m_Pricelb = null!;
    protected Label m_PriceTypeLabel = null!;
    protected Sprite m_PriceIcon = null!;
    protected Node m_LevelInfo = null!;
    protected Node m_BottomInfo = null!;
    protected Node m_KorBG = null!;
    protected Node m_UsaBG = null!;
    protected Label m_MileageLabel = null!;
    protected Label m_RemainDateLabel = null!;
    protected Node m_Limit = null!;
    protected Label m_LimitLabel = null!;
    public List<zorGUILogic_Package.PackageLevel> m_PackageLevel = [];

    public int m_PackageID;
    public int m_PackageShopID;
    public ShopPaid? m_ShopPaidPackage;
    public HttpResponse.ShopPackageList.Result? m_ShopPackageInfo;
    public List<int> m_LevelMissionIDList = [];
    public bool m_IsShopPackagePurchased;
    protected readonly PackageImage m_Image = new();

    /// <summary>Binds the page. The popup and the board buy, open their terms and close each in their own way.</summary>
    /// <param name="korBG">The Korean edition's backdrop, which the two views name differently.</param>
    /// <param name="usaBG">The other editions' backdrop.</param>
    protected void BindPage(Action buy, Action terms, Action close, string korBG, string usaBG)
    {
        m_PackageName = Find<Label>("Title_Label");
        m_Pack_Img = Find<Picture>("PackageImg");
        m_Pack_Disable = Find("Disable_Buy");
        m_PackageDate = Find<Label>("Date_Label");
        m_PackageCount = Find<Label>("Count_Label");
        OnClick("Package_Dec_Btn", OnClick_Detail);
        m_Pack_BuyBtn = OnClick("Buy_Btn", buy);
        m_Pricelb = Find<Label>("Buy_Label");
        m_PriceTypeLabel = Find<Label>("Cash_Label");
        m_PriceIcon = Find<Sprite>("Cash_Icon");
        m_LevelInfo = Find("LevelInfo");
        m_PackageLevel =
        [
            .. FindNumbered("Level_0{0}")
                .Select(
                    (level, index) =>
                        new zorGUILogic_Package.PackageLevel
                        {
                            m_Level = level,
                            m_LevelNum = Find<Label>($"Num_0{index + 1}"),
                            m_Active = Find($"Level_0{index + 1}_Active"),
                        }
                ),
        ];
        OnClick("Detail_Btn", terms);
        Find("TermText");
        OnClick("Close_Btn", close);
        m_BottomInfo = Find("ButtomInfo");
        m_KorBG = Find(korBG);
        m_UsaBG = Find(usaBG);
        m_MileageLabel = Find<Label>("Label_Mileage");
        m_RemainDateLabel = Find<Label>("RemainDate_Label");
        m_Limit = Find("Limit");
        m_LimitLabel = Find<Label>("Limit_Label");
    }

    /// <summary>What every showing resets: the notices below the page, the other editions' backdrop, the buy button.</summary>
    protected void ResetNotices()
    {
        HideRemainAndLimit();
        m_MileageLabel.SetShown(false);
        m_BottomInfo.SetActive(false);
        m_KorBG.SetActive(false);
        m_UsaBG.SetActive(true);
        m_Pack_BuyBtn.Enabled = true;
    }

    protected void HideRemainAndLimit()
    {
        m_RemainDateLabel.SetShown(false);
        m_RemainDateLabel.Text = "";
        m_Limit.SetActive(false);
        m_LimitLabel.Text = "";
    }

    protected void HideSteps()
    {
        foreach (var step in m_PackageLevel)
        {
            step.m_Level.SetActive(false);
            step.m_Active.SetActive(false);
        }
    }

    protected static ShopPaid? RowOf(int shopId) =>
        zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId).OrLog("ShopPaidTable is Null! : ", shopId);

    void OnClick_Detail() => zorMainSystem.ShowPackage_ListPopup(m_PackageShopID, PackageGroupType.NotGroup, 0);
}
