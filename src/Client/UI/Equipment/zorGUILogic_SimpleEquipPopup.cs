using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Offers the new pieces that beat the worn ones, one after another.</summary>
public sealed class zorGUILogic_SimpleEquipPopup : WindowLogic
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        new(ResultCodeType.ERROR_SLOT, Texts.WrongSlot),
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ALREADY_EQUIP_EQUIPEMNT, Texts.AlreadyWorn),
        new(ResultCodeType.EQUIPMENT_PLAYTYPE, Texts.WrongEquipmentSet),
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
    ];

    zorGUI_EquipItem _icon = null!;

    protected override string ViewName => "FrmSimpleEquipPopup";

    static ObtainBestEquip Offer => m_ObtainBestEquipList[0];

    static int GearScore => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    public void DoShow()
    {
        ms_ChangeObtainBestEquip = false;
        if (m_ObtainBestEquipList.Count == 0)
            return;
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        _icon = Find("Item_Slot_Position").AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
        _icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.Common;
        OnClick("Okay_Btn", OnClick_EquipBtn);
        OnClick("Close_Btn", DoNextEquip);
    }

    protected override void OnHidden()
    {
        if (zorMainSystem.CurrentState == GameState.EpisodeMain)
            zorGUISystem
                .Bound<zorGUILogic_EpisodeMain>()
                ?.SetPopupCheckState(zorGUILogic_EpisodeMain.PopupCheckState.WebView);
        if (zorMainSystem.CurrentState != GameState.Lobby)
            return;
        if (ms_ChangeObtainBestEquip)
            zorMainSystem.Launch(zorMainSystem.Instance.UpdateLobbyCharacter());
        zorGUISystem
            .Bound<zorGUILogic_Lobby>()
            ?.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
    }

    void DoBuild()
    {
        Find<Label>("Item_Title_Label").Text = zorTableItem.Instance.GetEquipItemByID(Offer.m_EquipID)?.GetName() ?? "";
        _icon.SetEquipItemByEquipID(Offer.m_EquipID, Offer.m_EquipIdx, false, EpisodeDropType.None);
    }

    void DoNextEquip()
    {
        RemoveObtainBestEquip(Offer.m_EquipIdx);
        if (m_ObtainBestEquipList.Count == 0)
        {
            DoHide();
            return;
        }
        var body = Find("Tween");
        body.SetActive(false);
        DoBuild();
        body.SetActive(true);
    }

    void OnClick_EquipBtn()
    {
        zorMainSystem.ShowLock();
        HttpNetwork.Instance.Send_EquipmentEquip(
            ms_LastSelect_CharacterID,
            Offer.m_EquipSlot,
            (int)EquipmentPlayType.Episode,
            Offer.m_EquipIdx,
            OnResponseEvent_EquipmentEquip
        );
    }

    void OnResponseEvent_EquipmentEquip(EquipmentEquip answer)
    {
        if (zorMainSystem.Refused(answer, Refusals))
            return;
        var (offer, notice) = (Offer, ms_GearScoreAlarmData);
        notice.Reset();
        notice.m_GearScore_Before = GearScore;
        ms_ChangeObtainBestEquip = true;
        if (ms_EquipmentListSlots_Episode.Find(slot => slot.slot_id == offer.m_EquipSlot) is not { } worn)
            ms_EquipmentListSlots_Episode.Add(worn = new() { slot_id = offer.m_EquipSlot });
        worn.equip_idx = offer.m_EquipIdx;
        Equip_DeleteNewAsset(offer.m_EquipIdx);
        (notice.m_GearScore_After, notice.m_ShowPopup) = (GearScore, true);
        Pending.Feature("the gear score notice", silent: true);
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem.Bound<zorGUILogic_TopMenu>()?.SetTotalGearScore();
        zorMainSystem.HideLock();
        DoNextEquip();
    }
}
