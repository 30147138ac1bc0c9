/*
 * Shows one offer with its drone, and carries a purchase from the tap to the booked result.
 * SetData has to come first, since the tap handlers and the price read the offer and drone it
 * stores. A tap on the buy button runs OnClick_Buy, which checks the stock and asks for a yes;
 * BuyDrone then sends one of two requests, assembly from pieces or a purchase for gold or
 * minerals. Both answers end in OnResponseEvent_Shop, which books the cost and the goods and draws
 * the row again as owned.
 */
using static Dronefall.Client.zorGlobalData;
using ResultCodeType = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>An offer of the drone shop, and its purchase.</summary>
public sealed class zorGUI_DroneShop_ListItem : ViewPart
{
    static readonly Refusal[] AssemblyRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.EXIST_DRONE, Texts.DroneAlreadyOwned),
        Refusal.Notice(ResultCodeType.DRONEBUY_STAGE_NOT_OPEN, Texts.DroneNeedsStage),
        new(ResultCodeType.NOT_DRONESYNTHESIS, Texts.DroneNotAssemblable),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    zorTableShopPaid.ShopPaid m_ShopPaid = null!;
    zorTableDrone.Drone m_DroneData = null!;

    /// <summary>
    /// Gives 0 until SetData has stored a drone, as the field starts out null despite its type.
    /// </summary>
    public int m_DroneID => m_DroneData?.m_Index ?? 0;

    bool IsAssembled => m_ShopPaid.m_Price_type == UserAssetType.DronePiece;

    /// <summary>
    /// Counts pieces for an assembled drone, taken from the drone's own price row and 0 without
    /// one; otherwise it is the offer's amount in the asset of its price type.
    /// </summary>
    int Price => IsAssembled ? m_DroneData.Prices?.m_Need_piece ?? 0 : m_ShopPaid.m_Price_kor;

    public void SetData(zorTableShopPaid.ShopPaid offer, zorTableDrone.Drone drone, bool isGet)
    {
        DoInit();
        (m_ShopPaid, m_DroneData) = (offer, drone);
        // A locked drone keeps its button in sight, but deaf.
        var buy = Find("Buy_Btn");
        // An earlier SetData may have hidden the button or, for a locked drone, disabled its hit
        // area, so both are restored before this offer is judged.
        buy.SetActive(true);
        buy.Get<HitArea>()?.Enabled = true;
        Find("Combine_NewIcon").SetActive(false);
        if (!ShowLock(buy))
            return;
        Find<Label>("Drone_Name_Label").Text = drone.GetName();
        Find<Label>("Piece_Label").Text = $"{drone.Pieces}";
        Find<Picture>("Drone_Img").Texture = drone.GetIconImage();
        SetDroneFrameIconImg(Find<Picture>("BirthGrade_BG"), drone.m_Grade);
        ShowPrice();
        ShowAvailability(buy, isGet);
    }

    public void OnClick_Buy()
    {
        // The first test that matches ends the tap, and an offer priced in any other asset ends it
        // silently. With a price of 30 pieces, 29 raise the alarm and 30 go on to the question.
        // The tests read the client's own figures, so the server can still refuse the request that
        // follows.
        if (IsAssembled && (GetDronePieceInfo(m_DroneData.m_Group) is null || m_DroneData.Pieces < Price))
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneAssemblyPiecesShort));
        else if (!IsAssembled && m_ShopPaid.m_Price_type is not (UserAssetType.Gold or UserAssetType.Mineral))
            return;
        else if (m_ShopPaid.m_Price_type == UserAssetType.Gold && DroneFacts.Gold < Price)
            Shortage.OfGold();
        else if (m_ShopPaid.m_Price_type == UserAssetType.Mineral && ms_Userinfo.cash < Price)
            Shortage.OfMinerals();
        else
            zorMainSystem.AskToBuy(
                m_ShopPaid.m_Price_type,
                CallBack_OnPopupClickEvent_PurchaseCheck,
                Str(Texts.Notice),
                Str(Texts.GetNamedQuestion, m_DroneData.GetName())
            );
    }

    public void BuyDrone()
    {
        // The two requests name the goods differently: assembly sends the drone's group, a
        // purchase the offer's shop id.
        if (IsAssembled)
            Request<HttpResponse.DroneSynthesis>(
                reply =>
                    HttpNetwork.Instance.Send_DroneSynthesis(ms_LastSelect_CharacterID, m_DroneData.m_Group, reply),
                // An assembled drone joins the account without a line in the reward popup.
                answer =>
                    OnResponseEvent_Shop(
                        answer,
                        () =>
                        {
                            // Booked here by the drone id in the answer, because the empty list
                            // returned next gives the shared handler nothing to add.
                            AddUserAsset(UserAssetType.Drone, answer.result.drone_id, 1, isGroupIndex: false);
                            return [];
                        }
                    ),
                AssemblyRefusals
            );
        else if (m_ShopPaid.m_Price_type is UserAssetType.Gold or UserAssetType.Mineral)
            Request<HttpResponse.ShopNormalBuy>(
                reply =>
                    HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, m_ShopPaid.m_Shop_id, reply),
                answer =>
                    OnResponseEvent_Shop(
                        answer,
                        () =>
                            answer.result.ConvertAll(item => new RewardData
                            {
                                item_type = item.item_type,
                                item_id = item.item_id,
                                amount = item.amount,
                            })
                    ),
                PurchaseRefusals.ShopNormalBuy
            );
    }

    protected override void Bind()
    {
        Find("Piece_Label").SetActive(true);
        Find("Piece_Icon").SetActive(true);
        OnClick("Buy_Btn", OnClick_Buy);
        Node.OnClick(OnClick_Drone);
    }

    /// <summary>
    /// Hands the drone to the shop window; the detail popup opens as well only if m_IsVIewDetail is
    /// set, which is read after the shop has taken the drone.
    /// </summary>
    void OnClick_Drone()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_DroneShop>() is not { } shop)
            return;
        shop.SetData(m_DroneData);
        if (shop.m_IsVIewDetail)
            zorGUISystem
                .GetWithView<zorGUILogic_CommonDronePopup>()
                ?.SetSetup(m_DroneData.m_Index, zorGUILogic_CommonDronePopup.PopupState.DroneShop);
    }

    void ShowPrice()
    {
        // A price in any other asset leaves the price widgets as they stand: the row has no way to show it.
        switch (m_ShopPaid.m_Price_type)
        {
            case UserAssetType.Gold or UserAssetType.Mineral:
                Find<Sprite>("Icon").SpriteName =
                    m_ShopPaid.m_Price_type == UserAssetType.Gold ? "Icon_Money_Gold" : "Icon_Money_Cash";
                ShowPriceWidgets(isAssembled: false);
                Find<Label>("Number_Label").Text = $"{Price:n0}";
                break;
            case UserAssetType.DronePiece:
                ShowPriceWidgets(isAssembled: true);
                // Having exactly the price is enough. At a price of 30, 30 pieces show the
                // assemble text and the new icon, while 20 show the text that names 30, and no
                // icon.
                var canAssemble = m_DroneData.Pieces >= Price;
                Find<Label>("Synthesis_Label").Text = canAssemble
                    ? Str(Texts.DroneAssemble)
                    : Str(Texts.DronePiecesNeeded, Price);
                Find("Combine_NewIcon").SetActive(canAssemble);
                break;
        }
    }

    void ShowPriceWidgets(bool isAssembled)
    {
        Find("Icon").SetActive(!isAssembled);
        Find("Number_Label").SetActive(!isAssembled);
        Find("Synthesis_Label").SetActive(isAssembled);
    }

    /// <summary>False when the stage that opens the drone has no row, and the rest of the row is left as it was.</summary>
    bool ShowLock(Node buy)
    {
        // The limit serves twice: as the number of played episodes needed, and as the index of the
        // stage named on the lock. With a limit of 10, 9 entries lock the drone and 10 open it; a
        // limit of 0 locks nothing.
        var isLocked = ms_PlayEpisodeList.Count < m_ShopPaid.m_Limit_drone_buy;
        if (!isLocked)
        {
            Find("Lock").SetActive(false);
            return true;
        }
        if (zorTableStage.Instance.GetStageByIndex(m_ShopPaid.m_Limit_drone_buy) is not { } stage)
            return false;
        Find<Label>("Lock_Label").Text = Str(Texts.DroneOpensAtStage, $"{stage.m_Division}-{stage.m_Stage_slot_id}");
        Find("Lock").SetActive(true);
        buy.Get<HitArea>()?.Enabled = false;
        // A locked drone also gives true, so SetData goes on to fill in its name, picture and
        // price behind the lock.
        return true;
    }

    void ShowAvailability(Node buy, bool isGet)
    {
        var isForeign = (int)m_DroneData.m_Drone_limit_job != ms_LastSelect_CharacterID;
        var isForSale = !isForeign && !isGet;
        buy.SetActive(isForSale);
        // Fault mended: the list reuses its rows, so a row bound before to an owned drone, or to another character's,
        // would go on saying so over the buy button of a drone on sale. A drone on sale empties the verdict.
        var verdict = Find<Label>("Main_Label");
        // The character is judged before ownership, so a drone that is both foreign and owned
        // reads as another character's, in red.
        verdict.Text = isForSale ? "" : Str(isForeign ? Texts.DroneOfOtherCharacter : Texts.DroneOwned);
        verdict.Color = GetLabelColorByColorType(isForeign ? ColorType.Red : ColorType.Green);
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            BuyDrone();
    }

    /// <param name="goods">Books what the answer brings that the reward popup does not list, and gives what it lists.</param>
    void OnResponseEvent_Shop(HttpResponse.Response answer, Func<List<RewardData>> goods)
    {
        SetMissionDoingValueByViewType(
            MissionType.Shop_Purchase,
            m_ShopPaid.m_Mission_sub_type,
            m_ShopPaid.m_Mission_sub_count
        );
        // Pieces are taken off under the drone's index, with isGroupIndex false; gold and minerals
        // pass 0 with the flag true.
        SpendUserAsset(
            m_ShopPaid.m_Price_type,
            IsAssembled ? m_DroneData.m_Index : 0,
            Price,
            isGroupIndex: !IsAssembled
        );
        // The goods are asked for only now, after the cost is booked; for an assembled drone this
        // call itself adds the drone and leaves the list empty.
        ms_RewardDataList = goods();
        // Walks a copy, since a change to the shared list during the loop would make the
        // enumeration throw.
        foreach (var item in ms_RewardDataList.ToList())
            AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, isGroupIndex: false);
        if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone))
            zorMainSystem.Send_TutorialDone(TutorialGroupState.TU_F_EquipmentDrone, null);
        zorMainSystem.ShowRewardPopup(
            zorGUILogic_DroneShop.PlayLeavingGuide,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.TitleShop),
            Str(Texts.PurchaseDone),
            isGroupId: false
        );
        CheckEventMissionClear(CallBack_Mission, showAlarm: true);
        zorMainSystem.ShowMissionComplete();
        // Passing isGet as true takes the buy button away and sets the verdict at once, without
        // waiting for a new shop list.
        SetData(m_ShopPaid, m_DroneData, isGet: true);
        zorGUISystem.GetWithView<zorGUILogic_DroneShop>()?.RefreshDroneBuy(m_ShopPaid.m_Shop_id);
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
    }

    /// <summary>The completed drone missions afresh, in the background.</summary>
    static void CallBack_Mission(bool _) =>
        zorMainSystem.Request<HttpResponse.DroneMissionList>(
            reply => HttpNetwork.Instance.Send_DroneMissionList(ms_LastSelect_CharacterID, reply),
            answer =>
            {
                // The answer replaces the whole list, so no earlier entry is merged into it.
                ms_DroneMissionList = answer.result;
                zorMainSystem.HideLock();
            },
            [Refusal.WrongCharacter],
            hold: Hold.None
        );
}
