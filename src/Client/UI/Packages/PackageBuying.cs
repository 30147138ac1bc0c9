using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// What every purchase of a shop row for the store's coins or in the game shares, from the shop, the package popup or the
/// package board: the questions, the store's payment, the books kept afterwards and the lists asked for again.
/// </summary>
public static class PackageBuying
{
    /// <summary>Where the store sells its coins.</summary>
    public const string CoinPagePath = "/members/cart/purchase/gold/";

    /// <summary>Currencies whose balance the shop itself shows in the top bar.</summary>
    static readonly UserAssetType[] TabCurrencies =
    [
        UserAssetType.SocialPoint,
        UserAssetType.Drone_PvpPoint,
        UserAssetType.Clan_DonatePoint,
        UserAssetType.Single_PvpPoint,
    ];

    public static bool IsDevelop => zorGlobalData.Instance.m_LoginType == LoginType.Develop;

    /// <summary>The store's coin purchase page, which the player is offered when his coins are too few.</summary>
    public static string CoinPageUrl => Deployment.StoreUrl + CoinPagePath;

    /// <summary>The question before a purchase for the store's coins.</summary>
    public static void ConfirmCoins(ShopPaid offer, zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent answer) =>
        zorMainSystem.AskToSpend(
            answer,
            Str(Texts.Notice),
            Str(Texts.GetNamedQuestion, offer.GetShop_name()),
            Str(Texts.FirstGuidesSkip),
            Str(Texts.Confirm)
        );

    /// <summary>Hands the payment to the store; its result comes back as a <see cref="PaymentOutcome"/>.</summary>
    /// <param name="logsServer">Whether the diagnostic log names the payment server first, as the shop's row does.</param>
    public static void Pay(ShopPaid offer, harrowind_morvane.OnPaymentClickEvent done, bool logsServer = true)
    {
        zorMainSystem.ShowLock();
        if (ms_WriteLog && logsServer)
            Log.Info($"PaymentServerURL >>      {ms_PaymentServer}");
        harrowind_morvane.Send_PaymentMorvane_Android(
            ms_PaymentServer,
            "",
            offer.m_Inapp_name,
            offer.GetShop_name(),
            (int)offer.m_Price_us,
            1,
            ImageUrlOf(offer),
            offer.GetShop_des(),
            done
        );
    }

    /// <summary>The offer's icon on the content server, for the store's page.</summary>
    public static string ImageUrlOf(ShopPaid offer) =>
        $"{zorGlobalData.Instance.GetPatchURL()}/{zorGlobalData.Instance.m_ServerPathType}/{offer.m_Shop_icon}.png";

    /// <summary>Offers the store's coin page with a yes and a no.</summary>
    public static void OfferCoins() =>
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) => OpenCoinPageOn(aOK, CoinPageUrl),
            Str(Texts.Notice),
            CoinsShort
        );

    /// <summary>Asks with the OK and cancel buttons, as the shop does; the answer decides on the coin page.</summary>
    public static void OfferCoins(zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent answer) =>
        zorMainSystem.ShowOKCancelPopup(answer, Str(Texts.Notice), CoinsShort, Str(Texts.Decline), Str(Texts.Confirm));

    /// <summary>Opens a store's coin page on a yes.</summary>
    public static void OpenCoinPageOn(bool ok, string coinPage)
    {
        if (ok)
            Browser.Open(coinPage);
    }

    static string CoinsShort => Str(Texts.StoreCoinsShort) + "\n" + Str(Texts.StoreCoinsQuestion);

    public static void TellPaymentFailed() => zorMainSystem.ShowNotice(Str(Texts.StorePaymentFailed));

    /// <summary>A paid payment counts toward the payment missions by its whole price.</summary>
    public static void CountPayment(ShopPaid offer) =>
        SetMissionDoingValueByViewType(MissionType.Cash_Payment, 0, (int)offer.m_Price_us);

    /// <summary>What a purchase in the game's shop spends of a row's price: its dollar price, a half to the even neighbour.</summary>
    public static int PriceSpent(ShopPaid offer) => (int)Math.Round(offer.m_Price_us, MidpointRounding.ToEven);

    /// <summary>Takes what the server took for the row.</summary>
    public static void Spend(ShopPaid offer, int price)
    {
        SpendUserAsset(offer.m_Price_type, 0, price, true);
        if (TabCurrencies.Contains(offer.m_Price_type))
            zorGUISystem.GetWithView<zorGUILogic_Shop>()?.SettingMoney();
    }

    /// <summary>
    /// Counts a package bought by its popup or board: shop items in the shop's records, limited packages in the package
    /// records. What the server limits is counted in the shop's records too, which the package's tile in the shop
    /// reads: left out, the tile would go on offering a package that the server has sold out, short of its limit.
    /// </summary>
    public static void CountPackage(ShopPaid offer, int shopId)
    {
        switch (offer.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                ShopPurchases.Count(ms_ShopNormalPurchased, shopId);
                break;
            case UserAssetType.Package_Limit:
                CountInPackageRecords(shopId);
                ShopPurchases.CountIfLimited(shopId);
                break;
            case UserAssetType.Package_Level:
                ShopPurchases.CountIfLimited(shopId);
                break;
        }
    }

    public static void CountInPackageRecords(int shopId)
    {
        if (GetPackagePurchasedByID(shopId) is { } record)
            record.count++;
        else
            ms_PackagePurchasedList.Add(new() { package_id = shopId, count = 1 });
    }

    /// <summary>Lists a package's contents and says that they were mailed.</summary>
    public static void ShowContents(ShopPaid offer)
    {
        PackageContents.ListRewards(offer);
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.Package),
            Str(Texts.RewardSentByMail),
            isGroupId: false
        );
    }

    /// <summary>A full equipment storage offers the way to it; the other refusals have words of their own.</summary>
    public static bool IsRefused(ShopNormalBuy answer)
    {
        if (answer.Code != ResultCodeType.MAXIMUM_EQUIPMENT)
            return zorMainSystem.Refused(answer, PurchaseRefusals.ShopNormalBuy);
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        StoryStart.OfferToMakeRoom();
        zorMainSystem.HideLock();
        return true;
    }

    /// <summary>The developer's charge of no offer, or of one that has no product, cannot have been made.</summary>
    public static bool IsUnknownProduct(ShopPaid? offer)
    {
        if (offer is not null && TestCharge.HasProduct(offer))
            return false;
        Log.Error($"{HttpRequest.CommandType.InternalItemCharge} recv Error: 0");
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Error), "Error resultCode : 0");
        zorMainSystem.HideLock();
        return true;
    }

    /// <summary>The lists that a bought package changes, to be asked for again; null for a package that changes none.</summary>
    public static Routine<bool>? RefreshOf(ShopPaid offer) =>
        offer.m_Item_type switch
        {
            UserAssetType.Package_Level => RefreshMissions(),
            UserAssetType.Package_Monthly => RefreshMonthly(),
            _ => null,
        };

    /// <summary>
    /// Asks again for the three mission lists, each for the account's missions and then the character's, as a level
    /// package's missions start with its purchase. Each answer is stored as it comes. False, with the refusal told, if
    /// one of them is refused. Run it under the lock.
    /// </summary>
    public static async Routine<bool> RefreshMissions() =>
        await MissionLists.ReadRewarded() && await MissionLists.ReadUnrewarded() && await RefreshDoingMissions();

    /// <summary>
    /// Asks again for the running missions alone, the account's and then the character's, as wearing a costume moves
    /// only those. False, with the refusal told, if one is refused. Run it under the lock.
    /// </summary>
    public static async Routine<bool> RefreshDoingMissions()
    {
        if (!await MissionLists.ReadDoing())
            return false;
        m_NewCheckState_Mission = NewCheckState.NewCheck_Click_Finish;
        return true;
    }

    /// <summary>Asks again for the running monthly packages. False if refused. Run it under the lock.</summary>
    public static async Routine<bool> RefreshMonthly()
    {
        ms_ShopPackageMonthly.Clear();
        var answer = await zorMainSystem.Ask<ShopPackageMonthly>(reply =>
            HttpNetwork.Instance.Send_ShopPackageMonthly(reply)
        );
        if (zorMainSystem.Refused(answer))
            return false;
        ms_ShopPackageMonthly = answer.result;
        return true;
    }
}
