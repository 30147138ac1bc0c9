using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A piece that the player can only read: one that another player wears, asked of the server, or an item of the table
/// as a select box offers it.
/// </summary>
public sealed class zorGUILogic_CommonEquipPopup : WindowLogic
{
    public enum PopupState
    {
        None,
        OtherInfo,
        SelectGachaPopup,
    }

    /// <summary>Beside the profile that it was opened from.</summary>
    static readonly Vector3 BesideProfile = new(-450, -38, 0);

    static readonly Refusal[] Refusals = [Refusal.WrongCharacter];

    EquipDetailPanel m_Detail = null!;
    Node m_Root = null!;
    Node m_BG = null!;

    public string m_EquipIdx { get; private set; } = "";

    public HttpResponse.TargetEquipmentInfo.Result m_TargetEquipInfo { get; private set; } = new();

    public PopupState m_PopupState { get; private set; }

    protected override string ViewName => "FrmCommonEquipPopup";

    /// <param name="equipIdx">Another player's piece, in state OtherInfo.</param>
    /// <param name="equipId">An item of the table, in state SelectGachaPopup.</param>
    public void DoShow(string equipIdx, PopupState popupState, int equipId)
    {
        m_Detail.ShowBlank();
        SetSetup(equipIdx, popupState, equipId);
        ShowView();
    }

    protected override void Bind()
    {
        m_Detail = Find<EquipDetailPanel>("Detail");
        m_Detail.DoInit();
        m_Root = Find("Tween");
        m_BG = Find("BG_Col");
        OnClick("Close_Btn", DoHide);
    }

    void SetSetup(string equipIdx, PopupState popupState, int equipId)
    {
        m_PopupState = popupState;
        switch (popupState)
        {
            case PopupState.SelectGachaPopup:
                m_Root.LocalPosition = Vector3.Zero;
                m_BG.SetActive(true);
                LoadCommonEquipData(equipId);
                break;
            case PopupState.OtherInfo:
                m_EquipIdx = equipIdx;
                if (equipIdx == "" && ms_WriteLog)
                    Log.Error("Equipidx is None");
                m_Root.LocalPosition = BesideProfile;
                m_BG.SetActive(false);
                Request<HttpResponse.TargetEquipmentInfo>(
                    reply => HttpNetwork.Instance.Send_TargetEquipmentInfo(ms_OtherUserIndex, equipIdx, reply),
                    OnResponseEvent_EquipPopup,
                    Refusals
                );
                break;
        }
    }

    /// <summary>An item of the table at level 1; its first socket opens at grade C.</summary>
    void LoadCommonEquipData(int equipId)
    {
        if (zorTableItem.Instance.GetEquipItemByID(equipId).OrLog("NOT fount EquipId : ", equipId) is not { } item)
            return;
        m_Detail.Icon(zorGUI_EquipItem.EquipItemState.Common).SetEquipItemByEquipID(equipId);
        m_Detail.Show(
            EquipDetail.Catalogue(item, level: 1, openSockets: EquipmentRules.SocketCount(item.m_Grade)) with
            {
                LogsMissingBaseOptions = true,
            }
        );
    }

    void OnResponseEvent_EquipPopup(HttpResponse.TargetEquipmentInfo answer)
    {
        if (answer.result is null)
            Log.Error("EquipInfo is Null");
        else
        {
            m_TargetEquipInfo = answer.result;
            LoadTargetMemberEquipInfo();
        }
    }

    /// <summary>The answer's piece, with the awakening and the set from the stored list and the stored research.</summary>
    void LoadTargetMemberEquipInfo()
    {
        var detail = EquipDetail.OfOtherPlayer(m_TargetEquipInfo, m_EquipIdx);
        m_Detail.Icon(zorGUI_EquipItem.EquipItemState.TargetUserEquipSlot).SetOtherUserEquipSlot(m_EquipIdx);
        m_Detail.Show(detail, rowlessIdx: m_EquipIdx);
    }
}
