using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Offers the new pieces that beat the worn ones, one after another.</summary>
public sealed class zorGUILogic_SimpleEquipPopup : WindowLogic
{
    Button m_EquipBtn = null!;

    protected override string ViewName => "FrmSimpleEquipPopup";

    static ObtainBestEquip Offer => m_ObtainBestEquipList[0];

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
        m_EquipBtn = OnClick("Okay_Btn", OnClick_EquipBtn);
        OnClick("Close_Btn", DoNextEquip);
    }

    /// <summary>In the lobby, a piece worn since the popup showed dresses the lobby's character before it hides.</summary>
    public override void DoHide()
    {
        if (zorMainSystem.CurrentState == GameState.Lobby && ms_ChangeObtainBestEquip)
            zorGUILogic_EquipMain.RebuildModel();
        base.DoHide();
    }

    protected override void OnHidden()
    {
        if (zorMainSystem.CurrentState == GameState.EpisodeMain)
            zorGUISystem
                .GetWithView<zorGUILogic_EpisodeMain>()
                ?.SetPopupCheckState(zorGUILogic_EpisodeMain.PopupCheckState.WebView);
        else if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem
                .GetWithView<zorGUILogic_Lobby>()
                ?.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
    }

    void DoBuild()
    {
        m_EquipBtn.Enabled = true;
        var place = Find("Item_Slot_Position");
        place.DestroyChildren();
        if (m_ObtainBestEquipList.Count == 0)
            return;
        var row = zorTableItem.Instance.GetEquipItemByID(Offer.m_EquipID);
        Find<Label>("Item_Title_Label").Text = row?.GetName() ?? "";
        if (zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Big) is null)
            return;
        var icon = place.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.Common;
        icon.SetEquipItemByEquipID(Offer.m_EquipID, Offer.m_EquipIdx, false, EpisodeDropType.None);
        // A table item fills the small layout only, which the big template keeps hidden: without it the icon is empty.
        icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Small);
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
        m_EquipBtn.Enabled = false;
        Request<HttpResponse.EquipmentEquip>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentEquip(
                    ms_LastSelect_CharacterID,
                    Offer.m_EquipSlot,
                    (int)EquipmentPlayType.Episode,
                    Offer.m_EquipIdx,
                    reply
                ),
            OnResponseEvent_EquipmentEquip,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_EquipmentEquip(EquipmentEquip answer)
    {
        m_EquipBtn.Enabled = true;
        if (zorMainSystem.Refused(answer, EquipReply.Refusals))
            return;
        var offer = Offer;
        GearScoreNotice.Note(EquipmentPlayType.Episode, () => Wear(offer), isShown: true);
        // The notice names no set: the offer is about the piece, whatever set the player looks at. It comes once
        // the next offer is up, or once the popup has gone and its opener's chain has moved on.
        ms_GearScoreAlarmData.m_PlayType = EquipmentPlayType.None;
        DoNextEquip();
        zorMainSystem.ShowGearScoreAlarmPopup();
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.SetTotalGearScore();
        zorMainSystem.HideLock();
    }

    static void Wear(ObtainBestEquip offer)
    {
        ms_ChangeObtainBestEquip = true;
        EquipReply.Wear(EquipmentPlayType.Episode, offer.m_EquipSlot, offer.m_EquipIdx);
        Equip_DeleteNewAsset(offer.m_EquipIdx);
    }
}
