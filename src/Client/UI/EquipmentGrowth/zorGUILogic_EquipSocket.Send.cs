/*
 * Turns taps on sockets and remove buttons into requests, and books the replies in the client's
 * own data. A tap on a socket stores its number, asks first if a rune is already there, and ends
 * in SendEquip; OnClick_Release stores the rune and its price and sends at once. The reply
 * handlers read those stored fields again, so they must still hold the same choice when the answer
 * arrives. Each handler changes the cached data inside the GearScoreNotice.Note callback, then
 * rebuilds the rune list, redraws the socket and calls HideLock.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Fitting and removing a rune: the taps, the requests, and the booking of what the server confirmed.
public sealed partial class zorGUILogic_EquipSocket
{
    /// <summary>
    /// Pairs the result codes that can refuse a fitting with the text for each. SendEquip hands the
    /// table to Request, which keeps the reply handler to the success case.
    /// </summary>
    static readonly Refusal[] EquipRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ERROR_SOCKETSLOT, Texts.SocketNotFound),
        new(ResultCodeType.NONE_SOCKET_SLOTTYPE_INFO, Texts.SocketKindUnknown),
        new(ResultCodeType.NONE_RUNE_INFO, Texts.NoRunesFitted),
        Refusal.Notice(ResultCodeType.LIMIT_EQUIP_SOCKET, Texts.RuneNotForThisPiece),
        Refusal.Notice(ResultCodeType.NOT_SOCKETTYPE, Texts.RuneOtherSocketKind),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    /// <summary>
    /// The removal's own table. NONE_EQUIP_CHIP matters because OnClick_Release sends its request
    /// even when it finds no rune in the cached socket.
    /// </summary>
    static readonly Refusal[] ReleaseRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ERROR_SOCKETSLOT, Texts.SocketNotFound),
        Refusal.Notice(ResultCodeType.NONE_EQUIP_CHIP, Texts.SocketEmpty),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>The socket that a name stands for, from 1; 0 for any other name.</summary>
    static int NumberIn(string name, string prefix, string suffix) =>
        name.StartsWith(prefix)
        && name.EndsWith(suffix)
        && int.TryParse(name[prefix.Length..^suffix.Length], out var number)
        && number is >= 1 and <= Slots
            ? number
            : 0;

    /// <summary>A marked socket was tapped: the rune goes in, after a question if it would replace another.</summary>
    void OnClick_SelectSocket(Node clicked)
    {
        // One handler serves all sockets, so the number comes from the node's name:
        // Slot_03_SocketBtn gives 3. A name that does not match leaves the earlier number in
        // place.
        if (NumberIn(clicked.Name, "Slot_0", "_SocketBtn") is var number and > 0)
            m_SelectSocketPos = number;
        // Looks by place in the list, so socket n must lie at index n - 1. A chip id of 0 means an
        // empty socket, which needs no question.
        if (Sockets.ElementAtOrDefault(m_SelectSocketPos - 1) is { chip_id: not 0 })
        {
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_ChangeRune,
                Str(Texts.RuneReplaceTitle),
                Str(Texts.RuneReplaceQuestion)
            );
            // Nothing is sent yet; the popup's callback carries on if the player agrees.
            return;
        }
        SendEquip();
    }

    /// <summary>
    /// A refusal sends nothing and leaves the chosen socket and rune as they are, so the player can
    /// tap again.
    /// </summary>
    void CallBack_OnPopupClickEvent_ChangeRune(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            SendEquip();
    }

    /// <summary>
    /// Takes its socket and rune from the shared selection fields, so both must be set first: the
    /// rune by SocketEffectOn, the socket by the tap.
    /// </summary>
    void SendEquip()
    {
        Request<HttpResponse.EquipmentSocketEquip>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentSocketEquip(
                    ms_LastSelect_CharacterID,
                    ms_UpgradeIdx,
                    m_SelectSocketPos,
                    m_SelectRuneID,
                    reply
                ),
            OnResponseEvent_EquipSocket,
            EquipRefusals,
            hold: Hold.LockThrough
        );
    }

    /// <summary>No question and no balance check: the server answers a lack of minerals.</summary>
    void OnClick_Release(Node clicked)
    {
        if (NumberIn(clicked.Name, "Btn_Clear0", "") is var number and > 0)
            m_RemoveSocketPos = number;
        // The rune and its removal price are noted before sending, because the reply handler
        // clears the socket's chip id and then charges and gives back by these fields. A missing
        // socket or material leaves 0.
        var socket = GetEquipmentSocketBySocketIdx(ms_UpgradeIdx, m_RemoveSocketPos);
        m_RemoveRuneID = socket?.chip_id ?? 0;
        m_RemovePrice = zorTableItemMaterial.Instance.GetItemMaterialByID(m_RemoveRuneID)?.m_Remove_price ?? 0;
        Request<HttpResponse.EquipmentSocketRelease>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentSocketRelease(
                    ms_LastSelect_CharacterID,
                    ms_UpgradeIdx,
                    m_RemoveSocketPos,
                    reply
                ),
            OnResponseEvent_EquipSocket,
            ReleaseRefusals,
            hold: Hold.LockThrough
        );
    }

    void OnResponseEvent_EquipSocket(EquipmentSocketEquip answer)
    {
        // Decides whether the score change is shown; the booking inside the callback is handed
        // over either way.
        var worn = GetEquipmentListSlot(ms_UpgradeIdx, EquipmentPlayType.Episode) is not null;
        GearScoreNotice.Note(
            EquipmentPlayType.Episode,
            () =>
            {
                // The rune that was in the socket is lost.
                if (Sockets.Find(socket => socket.socket_idx == m_SelectSocketPos) is { } socket)
                    socket.chip_id = m_SelectRuneID;
                // Runs after the socket holds its new rune, so that a score worked out from the
                // cached sockets counts it.
                GetEquipInfoByIdx(ms_UpgradeIdx)?.SetGearScore();
                GrowthTickets.Spend(m_SelectRuneID, 1);
                zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Equip);
            },
            isShown: worn
        );
        // Only a worn piece's change is told: a notice still waiting, as a drone's, stays for its own window.
        if (worn)
            zorMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, showAlarm: true);
        // Follows the spending of the rune, because the list leaves out entries whose amount is
        // below 1. EquipRuneInSocket then redraws the socket from the selection fields and puts
        // the buttons back to rest.
        LoadRuneList();
        EquipRuneInSocket();
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_EquipSocket(EquipmentSocketRelease answer)
    {
        var worn = GetEquipmentListSlot(ms_UpgradeIdx, ms_EquipMainUIPlayType) is not null;
        GearScoreNotice.Note(
            EquipmentPlayType.Episode,
            () =>
            {
                // The socket is emptied before the score is set anew, for the same reason as when
                // fitting.
                if (Sockets.ElementAtOrDefault(m_RemoveSocketPos - 1) is { } socket)
                    socket.chip_id = 0;
                GetEquipInfoByIdx(ms_UpgradeIdx)?.SetGearScore();
                // Charges the price noted at the tap, and the next call puts one of the removed
                // rune back into the inventory. Both come before LoadRuneList, so the rebuilt list
                // can show the returned rune.
                SpendUserAsset(UserAssetType.Mineral, 0, m_RemovePrice, isGroupIndex: true);
                AddUserAsset(UserAssetType.Material, m_RemoveRuneID, 1, isGroupIndex: true);
                zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Release);
            },
            isShown: worn
        );
        if (worn)
            zorMainSystem.ShowGearScoreAlarmPopup();
        LoadRuneList();
        RemoveRuneInSocket();
        zorMainSystem.HideLock();
    }
}
