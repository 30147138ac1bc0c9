/*
 * Draws the group of goods that the server names and lets the player swap it early for minerals.
 * Opening the screen asks for the list, and the answer fills the group, the slots and the number
 * of changes used, from which the rows are drawn. The change button leads through a question to a
 * second request, whose answer is booked and drawn by the same handler. Rows call back to name a
 * good in the information box, and a tap elsewhere closes it. The countdown is worked out on its
 * own from the server's clock and loads nothing when it runs out.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The visiting trader: a stock that the server names, bought once a slot, changed every six hours or for minerals.</summary>
[Screen(GameState.ShopSpecial, ScreenStep.KeepTopMenu, ScreenStep.ShowThenHideOthers, ScreenStep.HideLoadingScreen)]
public sealed class zorGUILogic_ShopSpecial : WindowLogic, IScreenWindow
{
    /// <summary>How far the information box lies from the icon that was clicked.</summary>
    static readonly Vector2 InfoOffset = new(85, 84);
    /// <summary>
    /// Must divide a day evenly: the changes are counted from midnight, so a period of five hours
    /// would put the last one at 1 o'clock of the next day.
    /// </summary>
    static readonly TimeSpan StockPeriod = TimeSpan.FromHours(6);

    /// <summary>
    /// Used for the early change alone. Running out of changes is not listed, because the handler
    /// catches that code before it consults these.
    /// </summary>
    static readonly Refusal[] RefreshRefusals = [Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals)];

    ScrollView m_ShopSpecialPanel = null!;
    Grid m_ShopSpecialGrid = null!;
    Label m_RemainTime = null!;
    Node m_ShopInfoPopup = null!;
    Label m_ShopName = null!;
    Label m_ShopDesc = null!;
    Node m_ShopCol = null!;
    public int m_GroupID;
    /// <summary>
    /// Changes already used, as the server last told. It picks the next price and is held against
    /// the number of price rows.
    /// </summary>
    public int m_RefreshCount;
    public List<zorTableShopVisit.ShopVisit> m_ShopSpecialList = [];
    /// <summary>
    /// The server's slots, handed to each row as it is drawn; a change of stock empties it.
    /// </summary>
    public List<int> m_SlotList = [];
    /// <summary>
    /// The price quoted in the question, kept so that the popup's callback checks the minerals
    /// against the sum the player saw.
    /// </summary>
    int m_RefreshMoney;

    protected override string ViewName => "FrmShopSpecial";

    /// <summary>
    /// The price rows also set the limit of changes: with 5 rows, a count of 0 to 4 allows another
    /// and 5 refuses it.
    /// </summary>
    static int RefreshRows => zorTableCommon.Instance.m_ShopVisitRefreshList.Count;

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_ShopSpecialPanel = Find<ScrollView>("Special_Panel");
        m_ShopSpecialGrid = Find<Grid>("Special_Grid");
        m_RemainTime = Find<Label>("RemainTime");
        OnClick("NewOpen_Btn", OnClick_Refresh);
        m_ShopInfoPopup = Find("ItemInfo");
        m_ShopName = Find<Label>("ItemName_Label");
        m_ShopDesc = Find<Label>("ItemInfo_Label");
        m_ShopCol = OnTap("RewardCol", OnClick_ShopCol);
    }

    /// <summary>
    /// Closes an information box left open from the last visit, then asks for the list under a lock
    /// that the answer's handler lifts.
    /// </summary>
    void DoBuild()
    {
        OnClick_ShopCol();
        Request<HttpResponse.ShopBlackList>(
            reply => HttpNetwork.Instance.Send_ShopBlackList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ShopSpecial,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>
    /// Both requests end here and are told apart by type. The case for used-up changes must stand
    /// before the general one for a change, or its own message would never be reached. An answer
    /// that Refused turns down matches no case and leaves the stock as it was.
    /// </summary>
    void OnResponseEvent_ShopSpecial(Response answer)
    {
        switch (answer)
        {
            case ShopBlackList listed when !zorMainSystem.Refused(listed):
                (m_SlotList, m_GroupID, m_RefreshCount) = (
                    [.. listed.slot_list],
                    listed.group_id,
                    listed.refresh_count
                );
                LoadShopSpecialItemList();
                zorMainSystem.HideLock();
                break;
            case ShopBlackRefresh { Code: ResultCodeType.NONE_REFRESHCOUNT } refused:
                Log.Error($"{refused.Command} recv Error: {refused.result_code}");
                zorMainSystem.ShowAlarmPopup(Str(Texts.ShopVisitNoMoreChanges));
                zorMainSystem.HideLock();
                break;
            case ShopBlackRefresh changed when !zorMainSystem.Refused(changed, RefreshRefusals):
                OnRefreshed(changed);
                zorMainSystem.HideLock();
                break;
        }
    }

    void OnRefreshed(ShopBlackRefresh answer)
    {
        // Read before the answer overwrites the count: with 2 changes used the price is row 3, and
        // with the new count of 3 it would be row 4.
        var price = RefreshPrice(m_RefreshCount);
        SpendUserAsset(UserAssetType.Mineral, 0, price, true);
        (m_GroupID, m_RefreshCount) = (answer.group_id, answer.refresh_count);
        // Emptied before the redraw, since each new row is given this list; the old group's slots
        // would otherwise be applied to the new goods.
        m_SlotList.Clear();
        LoadShopSpecialItemList();
    }

    public void LoadShopSpecialItemList()
    {
        // A late answer finds the shop closed: its goods are booked, and there is no list left to fill.
        if (!IsBound)
            return;
        m_ShopSpecialList =
        [
            .. zorTableShopVisit.Instance.GetShopVisitByGroupID(m_GroupID).OrderBy(good => good.m_Slot_id),
        ];
        // The old rows go first, so that a second load replaces the goods instead of adding to
        // them; the grid is arranged only when the new rows are in.
        m_ShopSpecialGrid.Node.DestroyChildren();
        foreach (var good in m_ShopSpecialList)
            m_ShopSpecialGrid
                .Node.AddPart<zorGUI_ShopSpecial_ListItem>(zorGUI_ShopSpecial_ListItem.Template)
                .SetItemListInfo(good, m_SlotList);
        m_ShopSpecialGrid.Arrange();
        m_ShopSpecialPanel.ResetPosition();
    }

    /// <summary>The stock changes at 0, 6, 12 and 18 o'clock of the server's day; the screen keeps its goods until it is built again.</summary>
    protected override void OnLateUpdate()
    {
        if (!IsBound || zorMainSystem.CurrentState != GameState.ShopSpecial)
            return;
        // Worked out afresh each frame from the server's time, so no counter can drift from it.
        var remaining = TimeToNextStock(GetServerNowTime());
        m_RemainTime.Text =
            Str(Texts.ShopVisitChangeIn)
            + ": "
            + Str(Texts.ShopVisitClock, (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
    }

    public static TimeSpan TimeToNextStock(DateTime now)
    {
        // At 13:20 two whole periods have passed, so the third ends at 18:00 and 4:40 remains. At
        // exactly 12:00 the result is also 18:00, a full six hours and never zero; after 18:00 it
        // is the next midnight.
        var next = now.Date + StockPeriod * ((int)(now.TimeOfDay / StockPeriod) + 1);
        return next - now;
    }

    /// <summary>The price of the early change after <paramref name="used"/> of them.</summary>
    static int RefreshPrice(int used)
    {
        // Price rows are asked for from 1: with no change used, the first row applies.
        var price = zorTableCommon.Instance.GetShopShopVisitRefreshMoneyByIndex(used + 1);
        if (price == 0 && ms_WriteLog)
            Log.Info($"refreshMoney is 0!!! m_RefreshCount:{used}");
        return price;
    }

    void OnClick_Refresh()
    {
        if (m_RefreshCount >= RefreshRows)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShopVisitNoMoreChanges));
            return;
        }
        m_RefreshMoney = RefreshPrice(m_RefreshCount);
        // A price of 0 is taken as no price at all, so no question is asked and no free change is
        // offered.
        if (m_RefreshMoney == 0)
            return;
        // The changes left include the one being asked about: 5 rows with 2 used shows 3.
        zorMainSystem.AskToSpend(
            CallBack_OnPopupClickEvent,
            Str(Texts.ShopVisitChangeTitle),
            Str(Texts.ShopVisitChangeQuestion, m_RefreshMoney)
                + "\n"
                + Str(Texts.ShopVisitChangesLeft, RefreshRows - m_RefreshCount)
        );
    }

    /// <summary>Too few minerals turn the question into the way to the shop.</summary>
    void CallBack_OnPopupClickEvent(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (ms_Userinfo.cash < m_RefreshMoney)
        {
            // The shortage question refills this popup: it stays up for it.
            Shortage.OfMinerals();
            aVisble = true;
            return;
        }
        // No minerals are taken here; they are booked only when the server has accepted the
        // change.
        Request<HttpResponse.ShopBlackRefresh>(
            reply => HttpNetwork.Instance.Send_ShopBlackRefresh(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ShopSpecial,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>Names and describes a good beside its icon.</summary>
    /// <param name="at">Where the good's row lies in the list, its local position.</param>
    public void SetShopItemInfo(UserAssetType type, int id, Vector3 at)
    {
        // Cleared first, so that a good without a description opens an empty box and not the text
        // of the one clicked before.
        m_ShopName.Text = m_ShopDesc.Text = "";
        if (GoodInfo(type, id) is ({ } name, { } description))
        {
            (m_ShopName.Text, m_ShopDesc.Text) = (name, description);
        }
        // The row's local position is used directly as the box's: a row at (100, -50) puts it at
        // (185, 34).
        m_ShopInfoPopup.LocalPosition = new(at.X + InfoOffset.X, at.Y + InfoOffset.Y, 0);
        m_ShopInfoPopup.SetActive(true);
        m_ShopCol.SetActive(true);
    }

    /// <summary>
    /// Returns name and description, or null after logging the id that was not found. Equipment,
    /// drones and drone pieces go through ItemOf; materials and tickets use their id as it stands.
    /// </summary>
    static (string, string)? GoodInfo(UserAssetType type, int id)
    {
        switch (type)
        {
            case UserAssetType.Material:
                return
                    zorTableItemMaterial.Instance.GetItemMaterialByID(id).OrLog("Material is None: ", id)
                        is { } material
                    ? (material.GetName(), material.GetDes())
                    : null;
            case UserAssetType.Equipment:
                return zorTableItem.Instance.GetEquipItemByID(ItemOf(id)).OrLog("EquipItem is None: ", id) is { } item
                    ? (item.GetName(), item.GetDes())
                    : null;
            // Tickets take two lookups: the id finds a shop offer, and the offer's item id finds
            // the draw that holds the texts. A missing offer ends it before the second.
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(id).OrLog("ShopPaidID is None: ", id);
                return offer is null ? null
                    : zorTableGachaRate
                        .Instance.GetGachaRateDataByID(offer.m_Item_type_id)
                        .OrLog("GachaRateID is None: ", offer.m_Item_type_id)
                        is { } draw
                        ? (draw.GetGacha_name(), draw.GetDes())
                    : null;
            case UserAssetType.Drone:
                return
                    zorTableDrone
                        .Instance.GetDroneDataByID(ItemOf(id))
                        .OrLog("DroneID is None: ", $"{ItemOf(id)},  {id}")
                        is { } drone
                    ? (drone.GetName(), drone.GetDes())
                    : null;
            // Here the resolved id is a drone group, and the texts are those of the group's birth
            // drone.
            case UserAssetType.DronePiece:
                return
                    zorTableDrone
                        .Instance.GetBirthDroneByGroupID(ItemOf(id))
                        .OrLog("DroneID is None: ", $"{ItemOf(id)},  {id}")
                        is { } birth
                    ? (birth.GetName(), birth.GetDes())
                    : null;
            default:
                Log.Error($"UserAssetType is Not Setting! : {type}");
                return null;
        }
    }

    /// <summary>An index of the item groups names the character's own item; one that names none is taken as the id itself.</summary>
    static int ItemOf(int index) =>
        zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, index) is var id and not 0 ? id : index;

    /// <summary>
    /// Hides the box together with the area that catches the closing tap, which must not stay
    /// active without it.
    /// </summary>
    void OnClick_ShopCol()
    {
        m_ShopInfoPopup.SetActive(false);
        m_ShopCol.SetActive(false);
    }
}
