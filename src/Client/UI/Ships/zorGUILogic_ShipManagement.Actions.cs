/*
 * Handles the buttons that change the selected ship: lock or unlock, dismantle and release. They
 * work on the ship that m_SelShipIndex names, and the records, cards and labels change only after
 * the answer has come. Dismantling has the longest path: the checks, a yes-or-no question, the
 * request, a reward popup, and last CallBack_ShipDelete, which the popup gets as its callback and
 * which takes the ship out of the data and the list. Release goes through ReleaseShip, with
 * RefreshReleaseShip to redraw the screen afterwards.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

// Locking, dismantling and releasing the chosen ship.
public sealed partial class zorGUILogic_ShipManagement
{
    /// <summary>
    /// Both codes lead to the text that OnClick_Decomposition shows for a locked ship, so the
    /// player reads the same reason whether the client or the server refuses.
    /// </summary>
    static readonly Refusal[] DestroyRefusals =
    [
        new(DISABLE_LOCK, Texts.ShipLockedOrPlaced),
        new(DISBALE_ALREADYSETTING, Texts.ShipLockedOrPlaced),
    ];

    /// <summary>
    /// One button serves both ways: the record's present state picks the request, and both answers
    /// go to the same handler.
    /// </summary>
    void OnClick_LockBG()
    {
        if (Selected is not { } ship)
            return;
        if (ship.m_ShipListDetail.locked != 0)
            Request<HttpResponse.ShipPropertyUnlock>(
                reply => Http.Send_ShipPropertyUnlock(ms_LastSelect_CharacterID, m_SelShipIndex, reply),
                OnResponseEvent_Lock
            );
        else
            Request<HttpResponse.ShipPropertyLock>(
                reply => Http.Send_ShipPropertyLock(ms_LastSelect_CharacterID, m_SelShipIndex, reply),
                OnResponseEvent_Lock
            );
    }

    void OnResponseEvent_Lock(Response answer)
    {
        // A ship gone from the list meanwhile leaves nothing to change. The lock falls after any answer, or this would
        // leave it up for good.
        if (Selected is not { } ship)
            return;
        // The type of the answer tells which request it belongs to: a ShipPropertyLock means
        // locked, the unlock's answer means free. The record, the icon, the dismantle button and
        // the card then all follow this one value.
        bool locked = answer is ShipPropertyLock;
        ship.m_ShipListDetail.locked = locked ? 1 : 0;
        m_LockActive.SetActive(locked);
        m_Dismantle.Enabled = !locked;
        SetShipDataLockIcon(m_SelShipIndex, locked);
    }

    /// <summary>
    /// A ship without a row in use has no card here, and nothing is drawn; OnUpdateItem_ShipList
    /// fills a row from the ship's record when the list needs it.
    /// </summary>
    void SetShipDataLockIcon(string shipIndex, bool locked) =>
        Cards().FirstOrDefault(card => card.m_ShipIndex == shipIndex)?.SetActiveLockIcon(locked);

    /// <summary>Only an idle, unlocked ship that stands at no place can be dismantled.</summary>
    void OnClick_Decomposition()
    {
        if (Selected is not { } ship)
            return;
        // The first check that matches gives the notice, so a placed ship that is also locked is
        // reported as placed.
        if (ship.m_ShipListPosition is not null)
            zorMainSystem.ShowNotice(Str(Texts.DismantlePlacedShip));
        else if (ship.m_ShipListDetail.ship_state == (int)ShipState.Rearrange)
            zorMainSystem.ShowNotice(Str(Texts.DismantleRefittingShip));
        else if (ship.m_ShipListDetail.locked == 1)
            zorMainSystem.ShowNotice(Str(Texts.ShipLockedOrPlaced));
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_ShipPropertyDestroy,
                Str(Texts.Notice),
                Str(Texts.DismantleQuestion)
            );
    }

    void CallBack_OnPopupClickEvent_ShipPropertyDestroy(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // Cleared before the request, so that the list holds nothing but this dismantling's reward
        // once the answer adds it.
        ms_RewardDataList.Clear();
        Request<ShipPropertyDestroy>(
            reply => Http.Send_ShipPropertyDestroy(ms_LastSelect_CharacterID, m_SelShipIndex, reply),
            OnResponseEvent_ShipPropertyDestroy,
            DestroyRefusals
        );
    }

    void OnResponseEvent_ShipPropertyDestroy(ShipPropertyDestroy answer)
    {
        // Copied because the popup's callback runs later and must delete this ship, even if
        // m_SelShipIndex has changed by then.
        var index = m_SelShipIndex;
        // The price is found in steps: the index gives the record, its ship_id the table row, and
        // the row's grade and type the offer. With a sell price of 30, the reward list gets an
        // entry of 30 pieces and the player's assets grow by 30.
        var row = zorTableShip.Instance.GetShipDataByID(GetShipListDetailByIndex(index)?.ship_id ?? 0);
        var offer = row is null ? null : zorTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
        if (offer is null)
            Log.Error($"ShipOffer is null!! ship index : {index}");
        else
        {
            ms_RewardDataList.Add(new() { item_type = (int)UserAssetType.ShipPiece, amount = offer.m_Sell_price });
            AddUserAsset(UserAssetType.ShipPiece, 0, offer.m_Sell_price, false);
            zorMainSystem.ShowRewardPopup(
                () => CallBack_ShipDelete(index),
                zorGUILogic_RewardAlarmPopup.RewardState.Default,
                Str(Texts.ShipDismantledTitle),
                Str(Texts.ShipDismantledMessage),
                true
            );
        }
    }

    /// <summary>
    /// RemoveShip comes first, as SetShipCount counts the global index list and not the screen's
    /// own.
    /// </summary>
    void CallBack_ShipDelete(string index)
    {
        RemoveShip(index);
        ShipDeleteInList(index);
        SetShipCount();
    }

    void ShipDeleteInList(string index)
    {
        m_ShipDataList.RemoveFirst(ship => ship.m_Index == index);
        // With no ship left there is nothing to select, and reading element 0 below would throw,
        // so the screen is left instead.
        if (m_ShipDataList.Count == 0)
        {
            zorMainSystem.Instance.GoBackState();
            return;
        }
        // The deleted ship was the selection, so the first of the list takes over before the cards
        // and the details are drawn from it.
        m_SelShipIndex = m_ShipDataList[0].m_Index;
        SetShipList();
        SetInfoBG();
    }

    void OnClick_ReleaseBtn() => ReleaseShip(m_SelShipIndex, RefreshReleaseShip);

    void RefreshReleaseShip()
    {
        zorMainSystem.ShowAlarmPopup(Str(Texts.ShipReleased));
        // The records are read again before SetTipInfo, which takes the tip from the entry's
        // place. The button is hidden by hand because SetTipInfo only ever turns it on.
        RefreshShipDataInList(m_SelShipIndex);
        m_Release.Node.SetActive(false);
        SetTipInfo();
    }

    /// <summary>Reads the chosen ship's records again and redraws its card, without sorting the list.</summary>
    void RefreshShipDataInList(string shipIndex)
    {
        if (m_ShipDataList.Find(ship => ship.m_Index == shipIndex) is { } entry)
        {
            // A missing detail keeps the old record, since the card can't be drawn without one.
            // The place is taken over even when null, because null is how a ship without a place
            // is told.
            entry.m_ShipListDetail = GetShipListDetailByIndex(shipIndex) ?? entry.m_ShipListDetail;
            entry.m_ShipListPosition = GetShipListPositionByIndex(shipIndex);
            if (Cards().FirstOrDefault(card => card.m_ShipIndex == shipIndex) is { } card)
            {
                card.SetData(SlotState.ShipManagement, shipIndex, entry.m_ShipListDetail, entry.m_ShipListPosition);
                card.SetActiveSelectBG(true);
            }
        }
        SetRedDot();
    }
}
