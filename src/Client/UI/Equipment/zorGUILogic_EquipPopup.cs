using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A piece from the equipment list: compare it with the worn one, sell, equip, lock or grow it.</summary>
public sealed partial class zorGUILogic_EquipPopup : OwnedPiecePopup
{
    static readonly Vector3 BesideTheWornPiece = new(536, -38, 0);

    static readonly Refusal[] SellRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ALREADY_EQUIP_EQUIPEMNT, Texts.AlreadyWorn),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    public string m_EquipIdx = "";
    public EquipKindType m_EquipSlot;
    Button m_Sell = null!;

    protected override string ViewName => "FrmEquipPopup";

    protected override string ShownIdx => m_EquipIdx;

    /// <summary>The growth screens take the piece that the list's icon named when it opened this popup.</summary>
    protected override string GrowthIdx => ms_EquipInfoRightIdx;

    protected override bool Compares => true;

    public void DoShow(string equipIdx, PopupState popupState)
    {
        DoInit();
        ShowView();
        (m_PopupState, m_EquipIdx) = (popupState, equipIdx);
        SetData();
        SetPopupPosition();
    }

    /// <summary>Each show makes the big icon afresh.</summary>
    public void DoInit() => m_Panel.ClearIconAndTranscend();

    public void SetPopupPosition() =>
        m_Window.Node.LocalPosition = m_PopupState == PopupState.EquipMain ? BesideTheWornPiece : Vector3.Zero;

    protected override void BindOwn()
    {
        OnClick("Compare_Btn", OnClick_Compare);
        m_Sell = OnClick("Sell_Btn", OnClick_Sell);
        OnClick("Equip_Btn", OnClick_Equip);
    }

    protected override void OnLockShown(bool isLocked) => m_Sell.Enabled = !isLocked;

    protected override void OnLockChanged() =>
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.SetEquipSlotByEquipIdx(m_EquipIdx);

    /// <summary>Opens the piece worn in the same slot of the shown set beside this one.</summary>
    void OnClick_Compare()
    {
        if (GetEquipInfoByIdx(m_EquipIdx).OrLog("EquipList is None! : ", m_EquipIdx) is not { } equipment)
            return;
        if (equipment.ItemRow().OrLog("ItemTable is Null! : ", equipment.equip_id) is not { } item)
            return;
        var worn = WornToCompare(item.m_Kind);
        if (worn is null or "" or EquipmentRecords.NoPiece)
        {
            if (ms_WriteLog)
                Log.Info("비교장비 없음!");
            return;
        }
        if (zorGUISystem.Shown<zorGUILogic_DronePopupSub>() is { } drone)
            drone.DoHide();
        ms_EquipInfoLeftIdx = worn;
        zorMainSystem.ShowEquipPopupLeft(worn);
    }

    /// <summary>A ring or an earring is compared with the left one of its pair, or the right one if the left is empty.</summary>
    string? WornToCompare(EquipKindType kind)
    {
        var slots = m_EquipmentListSlots.Where(slot => !EquipmentRules.IsDroneSlot(slot.slot_id)).ToList();
        if (slots.Count == 0)
            return null;
        if (kind is EquipKindType.EarringL or EquipKindType.RingL)
        {
            var left = GetEquipmentListSlotBySlotID((int)kind, ms_EquipMainUIPlayType);
            return left is { } worn && !worn.IsEmpty()
                ? worn.equip_idx
                : GetEquipmentListSlotBySlotID((int)kind + 1, ms_EquipMainUIPlayType)?.equip_idx;
        }
        return slots.Find(slot => slot.slot_id == (int)kind)?.equip_idx;
    }

    void OnClick_Sell() => zorMainSystem.ShowPopupAsset(m_EquipIdx, 0, zorGUILogic_PopupAsset.OpenType.Equip_Sell);

    /// <summary>The sale confirmed in the price popup. Gear of grade S and above is asked about once more.</summary>
    public void SellEquip(string equipIdx)
    {
        m_EquipIdx = equipIdx;
        if (GetEquipInfoByIdx(equipIdx)?.ItemRow() is { m_Grade: >= EquipGrade.S })
            zorMainSystem.ShowYesNoPopup(
                CallBack_SellCheckPopup,
                Str(Texts.SellRareTitle),
                Str(Texts.SellRareQuestion, nameof(EquipGrade.S))
            );
        else
            SendSell();
    }

    void CallBack_SellCheckPopup(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            SendSell();
    }

    void SendSell()
    {
        Request<HttpResponse.EquipmentSell>(
            reply => HttpNetwork.Instance.Send_EquipmentSell(ms_LastSelect_CharacterID, [m_EquipIdx], reply),
            OnResponseEvent_EquipmentSell,
            SellRefusals,
            Hold.LockThrough
        );
    }

    void OnResponseEvent_EquipmentSell(EquipmentSell answer)
    {
        zorGUISystem.GetWithView<zorGUILogic_PopupAsset>()?.DoHide();
        var item = GetEquipInfoByIdx(m_EquipIdx)?.ItemRow();
        if (item?.m_Kind == EquipKindType.Exp)
            zorGUISystem.GetWithView<zorGUILogic_EquipSimplePopup>()?.DoHide();
        else
            DoHide();
        // A sold piece whose item row is missing still leaves the mirror, for no gold: the price cannot be read, and
        // stopping there would keep listing a piece the server has taken.
        var price = item is null
            ? 0
            : zorTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group);
        RemoveEquipmentList([m_EquipIdx]);
        AddUserAsset(UserAssetType.Gold, 0, price, true);
        zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.DoShow(zorGUILogic_EquipMain.LabState.Common, "");
        zorMainSystem.ShowMissionComplete();
        zorMainSystem.HideLock();
    }

    void OnClick_Equip() => SetEquip();

    /// <summary>Sends the piece to its slot; a ring or an earring to the empty side of its pair, or the weaker one.</summary>
    public void SetEquip()
    {
        if (GetEquipInfoByIdx(m_EquipIdx)?.ItemRow() is not { } item)
            return;
        m_EquipSlot = SlotFor(item.m_Kind);
        Request<HttpResponse.EquipmentEquip>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentEquip(
                    ms_LastSelect_CharacterID,
                    (int)m_EquipSlot,
                    (int)ms_EquipMainUIPlayType,
                    m_EquipIdx,
                    reply
                ),
            OnResponseEvent_EquipmentEquip,
            EquipReply.Refusals,
            Hold.LockThrough
        );
    }

    static EquipKindType SlotFor(EquipKindType kind)
    {
        if (kind is not (EquipKindType.EarringL or EquipKindType.RingL))
            return kind;
        var (left, right) = (
            GetEquipmentListSlotBySlotID((int)kind, ms_EquipMainUIPlayType),
            GetEquipmentListSlotBySlotID((int)kind + 1, ms_EquipMainUIPlayType)
        );
        return (left, right) switch
        {
            (null, _) => kind,
            (_, null) => kind + 1,
            ({ } l, _) when l.IsEmpty() => kind,
            (_, { } r) when r.IsEmpty() => kind + 1,
            ({ } l, { } r) => ScoreOf(l) < ScoreOf(r) ? kind : kind + 1,
        };

        static float ScoreOf(HttpResponse.EquipmentListSlots.Result slot) =>
            GetEquipInfoByIdx(slot.equip_idx)?.m_GearScoreAll ?? 0;
    }

    void OnResponseEvent_EquipmentEquip(EquipmentEquip answer)
    {
        var (playType, slot, index) = (ms_EquipMainUIPlayType, m_EquipSlot, m_EquipIdx);
        GearScoreNotice.Around(
            playType,
            () =>
            {
                // A set without a record for the slot gets one. This mends a plainly wrong list: the piece that the
                // server now counts as worn would show as unworn until the next login.
                if (playType != EquipmentPlayType.None)
                    EquipReply.Wear(playType, (int)slot, index);
                RemoveObtainBestEquip(index);
                Equip_DeleteNewAsset(index);
                zorGUISystem.GetWithView<zorGUILogic_EquipMain>()?.DoShow(zorGUILogic_EquipMain.LabState.Common, "");
                zorGUILogic_EquipMain.RebuildModel();
                zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Equip);
                DoHide();
            }
        );
        zorMainSystem.HideLock();
    }
}
