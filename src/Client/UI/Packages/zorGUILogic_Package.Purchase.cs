using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

// Buying the package shown: by the store's coins, the developer's charge, or the game's currencies; then the books.
public sealed partial class zorGUILogic_Package
{
    static readonly Refusal[] CostumeRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_COSTUME, Texts.CostumeUnknown),
        Refusal.Notice(ResultCodeType.COSTUME_NOT_CHARACTERTYPE, Texts.CostumeOfAnother),
        Refusal.Notice(ResultCodeType.NONE_GET_COSTUME, Texts.CostumeNotOwned),
    ];

    public int m_PackageCostumeID;

    /// <summary>
    /// The price spent after a purchase. Spending the full price while the package's sale runs would be a plainly wrong
    /// result: the server takes the sale price, so the shown balance would fall short of what the player holds. The sale
    /// price shown on the button is spent instead.
    /// </summary>
    public int PriceOf(ShopPaid offer) => m_IsDiscount ? m_DiscountPrice : PackageBuying.PriceSpent(offer);

    void OnClick_PackageBuy()
    {
        m_Pack_BuyBtn.Enabled = false;
        (m_IsPackagePurchased, m_IsShopPackagePurchased) = (true, true);
        if (m_ShopPaidPackage is not { } offer)
        {
            Log.Error("ShopPaid is Null! >>    ");
            return;
        }
        m_Checkout.Start(offer);
    }

    /// <summary>Made once the buy button is bound.</summary>
    PackageCheckout m_Checkout =>
        field ??= new(
            m_Pack_BuyBtn,
            () => m_ShopPaidPackage,
            OnResponseEvent_Package,
            FinishPurchase,
            () => (m_IsPackagePurchased, m_IsShopPackagePurchased) = (false, false)
        );

    public void CallBack_OnPopupClickEvent_PurchaseCheck_QTRCoin(bool ok) => m_Checkout.OnQtrConfirmed(ok);

    void CallBack_Morvane_Payment(int result) => m_Checkout.OnPayment(result);

    /// <summary>The Korean publisher's charge, which nothing in this edition starts.</summary>
    public void CallBack_OnOrvelle_Charge(bool isSuccess)
    {
        if (ms_WriteLog)
            Log.Info("CallBack_OnOrvelle_Charge      >>      ");
        if (isSuccess)
        {
            FinishPurchase();
            return;
        }
        m_Pack_BuyBtn.Enabled = true;
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_Package(Response answer)
    {
        if (answer is CostumeEquip equipped)
        {
            if (!zorMainSystem.Refused(equipped, CostumeRefusals))
                OnCostumeWorn();
        }
        else if (m_Checkout.TakeAnswer(answer, PriceOf) is not null)
            FinishPurchase();
    }

    /// <summary>The books of a purchase, whichever way it was paid: its count, its contents, and the lists it changes.</summary>
    void FinishPurchase()
    {
        var shown = RowOf(m_PackageID);
        if (shown is not null)
            PackageBuying.CountPackage(shown, m_PackageID);
        var offer = m_ShopPaidPackage!;
        PackageContents.ListRewards(offer);
        if (shown?.m_Item_type == UserAssetType.CostumePackage)
            GrantCostume(shown);
        else
            PackageBuying.ShowContents(offer);
        if (PackageBuying.RefreshOf(offer) is { } refresh)
        {
            zorMainSystem.ShowLock();
            zorMainSystem.Launch(Refresh(refresh));
        }
        else
            DoHide();
        m_Pack_BuyBtn.Enabled = true;
        zorMainSystem.HideLock();
    }

    /// <summary>The popup closes once the lists are in; a refused list leaves it open. Either way the lock falls.</summary>
    async Routine Refresh(Routine<bool> refresh)
    {
        var done = await refresh;
        zorMainSystem.HideLock();
        if (done)
            DoHide();
    }

    /// <summary>The costume screen grants a costume package itself; in the lobby the popup grants it and dresses the hero.</summary>
    void GrantCostume(ShopPaid offer)
    {
        switch (zorMainSystem.CurrentState)
        {
            case GameState.Costume:
                zorGUISystem.GetWithView<zorGUILogic_Costume>()?.RefreshInchargeBuyCostume(offer);
                break;
            case GameState.Lobby:
                RefreshCostumeInLobby(offer);
                break;
        }
    }

    void RefreshCostumeInLobby(ShopPaid offer)
    {
        ms_RewardDataList.Clear();
        GearScoreNotice.Around(
            EquipmentPlayType.Episode,
            () =>
            {
                foreach (var line in zorTableShopPackage.Instance.GetShopPackageListByPackageID(offer.m_Item_type_id))
                {
                    AddUserAsset(line.m_Item_type, line.m_Item_type_id, line.m_Amount, isGroupIndex: true);
                    if (line.m_Item_type == UserAssetType.Costume)
                        m_PackageCostumeID = zorTableItemGroup.Instance.GetItemByIndex(
                            ms_LastSelect_CharacterID,
                            line.m_Item_type_id
                        );
                    ms_RewardDataList.Add(
                        new()
                        {
                            item_type = (int)line.m_Item_type,
                            item_id = line.m_Item_type_id,
                            amount = line.m_Amount,
                        }
                    );
                }
            }
        );
        if (m_PackageCostumeID != 0)
            HttpNetwork.Instance.Send_CostumeEquip(
                ms_LastSelect_CharacterID,
                m_PackageCostumeID,
                1,
                OnResponseEvent_Package
            );
        else
            Log.Error("PackageCostumeID is 0!      >>  ");
    }

    void OnCostumeWorn()
    {
        SetCostumeEquip(m_PackageCostumeID);
        zorMainSystem.Launch(zorMainSystem.Instance.UpdateLobbyCharacter());
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.TitleShop),
            Str(Texts.PurchaseDone),
            isGroupId: false
        );
        CheckEventMissionClear(null, showAlarm: true);
        zorMainSystem.ShowMissionComplete();
        zorMainSystem.Launch(Refresh(PackageBuying.RefreshDoingMissions()));
    }
}
