/*
 * Sends the lock change and handles both answers, booking what the server confirms in the local
 * records. SendLock leads through Request to OnResponseEvent_EquipmentLock, which flips the
 * piece's flag, redraws it and starts the cooldown kept in m_LockClick.
 * OnResponseEvent_EquipmentBeyondReady answers the request that OnClick_LevelUp sends just before
 * it hides the popup, so it works on ms_UpgradeIdx rather than on ShownIdx.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The lock, and the preparation for transcendence: the two requests that both popups send.
public abstract partial class OwnedPiecePopup
{
    const int WeaponBeyondSlots = 3;
    const int OtherBeyondSlots = 2;

    static readonly Refusal[] LockRefusals =
    [
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
    ];

    static readonly Refusal[] BeyondReadyRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.ALREADY_BEYONDEQUIPMNET, Texts.AlreadyTranscendReady),
        Refusal.Notice(ResultCodeType.NOTGRADE_BEYONDEQUIPMNET, Texts.TranscendWrongGrade),
        Refusal.Notice(ResultCodeType.LACK_EQUIPMENTLEVEL, Texts.TranscendLevelTooLow),
        Refusal.Notice(ResultCodeType.LACK_EQUIPMENTLIMITLEVEL, Texts.TranscendLimitTooLow),
    ];

    /// <summary>The button shown while the piece is locked.</summary>
    void OnClick_Lock() => SendLock(locked: false);

    /// <summary>
    /// This button shows while the piece is unlocked: the argument is the state asked for, not the
    /// present one.
    /// </summary>
    void OnClick_UnLock() => SendLock(locked: true);

    void SendLock(bool locked)
    {
        if (m_LockClick)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.WaitAMoment));
            return;
        }
        Request<EquipmentLock>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentLock(ms_LastSelect_CharacterID, ShownIdx, locked ? 1 : 0, reply),
            OnResponseEvent_EquipmentLock,
            LockRefusals
        );
    }

    void OnResponseEvent_EquipmentLock(EquipmentLock answer)
    {
        // The flag is flipped, not taken from the request: 0 becomes 1, anything else becomes 0.
        if (Shown is { } equipment)
            equipment.locked = equipment.locked == 0 ? 1 : 0;
        OnLockChanged();
        if (m_Panel.m_BigItemSlot.IsAlive())
            m_Panel.m_BigItemSlot!.SetEquipItemByEquipIdx(ShownIdx);
        // The cooldown counts from the answer, not from the click; until it ends SendLock only
        // shows an alarm.
        m_LockClick = true;
        zorMainSystem.Launch(SetLockClickLater());
        SetLock();
    }

    /// <summary>Redraws the equipment screen's icon of the piece.</summary>
    protected abstract void OnLockChanged();

    async Routine SetLockClickLater()
    {
        await Wait.Seconds(LockCooldown);
        SetLockClick();
    }

    public void SetLockClick() => m_LockClick = false;

    void OnResponseEvent_EquipmentBeyondReady(EquipmentBeyondReady answer)
    {
        var (index, group) = (ms_UpgradeIdx, m_EquipGroupType);
        // The request is sent with readsCodes, so refusals reach this handler and are sorted out
        // here.
        if (zorMainSystem.Refused(answer, BeyondReadyRefusals))
        {
            // A piece that is already prepared still gets the effect, but no second record.
            if (answer.Code == ResultCodeType.ALREADY_BEYONDEQUIPMNET)
                zorMainSystem.ShowEquipTranscend_FX(zorGUILogic_EquipTranscend_FX.State.Give, index, group);
            return;
        }
        // Armour and accessories get slots 1 and 2, any other group slots 1 to 3.
        var slots = group is EquipGroupType.Armor or EquipGroupType.Accessory ? OtherBeyondSlots : WeaponBeyondSlots;
        ms_EquipmentBeyondList.Add(
            new()
            {
                equip_idx = index,
                beyond = [.. Enumerable.Range(1, slots).Select(slot => new Response.Beyond { slot = slot })],
            }
        );
        zorMainSystem.ShowEquipTranscend_FX(zorGUILogic_EquipTranscend_FX.State.Give, index, group);
        // The request was sent with Hold.LockThrough, so the lock is lifted here, after the effect
        // is started.
        zorMainSystem.HideLock();
    }
}
