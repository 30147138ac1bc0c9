using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Has the server roll the kinds of the socket window's piece anew: all sockets for a socket press or minerals, or the
/// ticked ones for a socket drill each. The new kinds show beside the old ones after a short effect; a core in a
/// changed socket goes back to the inventory.
/// </summary>
public sealed class zorGUILogic_EquipSocketChange : WindowLogic
{
    const int Rows = 6;
    const float EffectSeconds = 1.8f;
    const int ChangeAllTicket = (int)EquipSocketMat_PartType.SocketChange_TotalMat;
    const int ChangeOneTicket = (int)EquipSocketMat_PartType.SocketChange_OneMat;
    const string MineralSprite = "Icon_Money_Cash";

    /// <summary>One socket's row: its frame, lock and tick.</summary>
    public sealed class EquipSocketType : TickedRow
    {
        public Sprite m_Frame = null!;
        public Node m_Lock = null!;
    }

    public enum SocketChangeType
    {
        Change_Total,
        Change_Single,
    }

    readonly List<Button> m_Tab = [];
    readonly List<Node> m_TabActive = [];
    readonly List<EquipSocketType> m_BeforeSocket = [];
    readonly List<EquipSocketType> m_AfterSocket = [];
    Node m_AfterObj = null!,
        m_EquipPos = null!,
        m_ChangeEffect = null!;
    zorGUI_EquipItem? m_EquipSlotIcon;
    Button m_SocketChange = null!,
        m_Okay = null!,
        m_Close = null!;
    Label m_SocketPrice = null!,
        m_MaterialNum = null!;
    Sprite m_PriceIcon = null!,
        m_MaterialIcon = null!;

    public SocketChangeType m_SocketChangeType;
    int m_SelectableNum;
    zorTableItem.Item m_EquipData = new();
    int m_SelectCount;
    int m_SelectNum = 1;
    public readonly List<int> m_SocketChangeList = [];
    int m_SocketChangePrice;
    bool m_IsHaveMaterial;

    protected override string ViewName => "FrmEquipSocketChangePopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_Tab.Clear();
        m_TabActive.Clear();
        for (var n = 1; n <= 2; n++)
        {
            m_Tab.Add(Find<Button>($"Tab0{n}_Btn"));
            m_TabActive.Add(Find($"Btn_Select{n}"));
            m_Tab[^1].Node.OnClick(OnClick_Tab);
        }
        m_BeforeSocket.Clear();
        m_AfterSocket.Clear();
        for (var n = 1; n <= Rows; n++)
        {
            var before = Find($"Before_Socket{n}");
            before.OnClick(OnClick_SocketCheck);
            m_BeforeSocket.Add(
                new()
                {
                    m_Frame = Find<Sprite>($"Before_BG{n}"),
                    m_Lock = Find($"Before_Lock{n}"),
                    m_Check = Find($"Before_Check{n}"),
                    m_Select = before.Get<HitArea>(),
                }
            );
            m_AfterSocket.Add(new() { m_Frame = Find<Sprite>($"After_Socket{n}"), m_Lock = Find($"After_Lock{n}") });
        }
        m_AfterObj = Find("After");
        m_EquipPos = Find("Equip_SlotPosition");
        m_SocketChange = OnClick("SocketChange_Btn", OnClick_SocketChange);
        m_SocketPrice = Find<Label>("Price_Label");
        m_PriceIcon = Find<Sprite>("Price_Icon");
        m_MaterialIcon = Find<Sprite>("Icon_Material_Slot");
        m_MaterialNum = Find<Label>("MaterialHave_Num");
        m_ChangeEffect = Find("Change_FX");
        m_Okay = OnClick("Okay_Btn", OnClick_Okay);
        m_Close = OnClick("Close_Btn", DoHide);
    }

    void DoBuild()
    {
        foreach (var (before, after) in m_BeforeSocket.Zip(m_AfterSocket))
        {
            before.m_Lock.SetActive(true);
            before.m_Check.OrNull()?.SetActive(false);
            before.m_IsCheck = false;
            before.m_Select.OrNull()?.Enabled = true;
            before.m_Frame.Color = Color.Black;
            after.m_Lock.SetActive(true);
            after.m_Frame.Color = Color.Black;
        }
        ShowChoosing();
        m_TabActive[0].SetActive(true);
        m_TabActive[1].SetActive(false);
        m_ChangeEffect.SetActive(false);
        (m_SelectCount, m_SocketChangeType) = (0, SocketChangeType.Change_Total);
        m_SocketChangeList.Clear();
        LoadEquipInfo();
    }

    void ShowChoosing()
    {
        m_AfterObj.SetActive(false);
        m_Okay.Node.SetActive(false);
        m_SocketChange.Node.SetActive(true);
    }

    void LoadEquipInfo()
    {
        if (m_EquipPos.Children.IsEmpty && zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.BothSizes) is not null)
        {
            m_EquipSlotIcon = m_EquipPos.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
            m_EquipSlotIcon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.SocketManagerSlot;
        }
        if (m_EquipSlotIcon.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(ms_UpgradeIdx);
            icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
        }
        m_EquipData = GetEquipInfoByIdx(ms_UpgradeIdx)?.ItemRow() ?? new();
        LoadEquipSocketInfo(m_BeforeSocket);
        SetTabType();
    }

    List<EquipmentListSockets.Socket> Sockets => GetEquipmentSockets(ms_UpgradeIdx)?.socket ?? [];

    void LoadEquipSocketInfo(List<EquipSocketType> rows)
    {
        var sockets = Sockets;
        m_SelectableNum = sockets.Count;
        foreach (var socket in sockets)
        {
            if (rows.ElementAtOrDefault(socket.socket_idx - 1) is not { } row)
                continue;
            row.m_Lock.SetActive(false);
            row.m_Select.OrNull()?.Enabled = true;
            TintSocketFrame(row.m_Frame, m_EquipData.m_Group, socket.socket_type);
        }
    }

    void SetTabType()
    {
        switch (m_SocketChangeType)
        {
            case SocketChangeType.Change_Total:
                // Every socket changes, so none can be ticked.
                foreach (var row in m_BeforeSocket.Take(m_SelectableNum))
                {
                    row.m_Check.OrNull()?.SetActive(true);
                    row.m_Select.OrNull()?.Enabled = false;
                }
                m_PriceIcon.SpriteName = MineralSprite;
                GrowthTickets.ShowIcon(m_MaterialIcon, ChangeAllTicket);
                m_IsHaveMaterial = GetInventoryInfo(UserAssetType.Material, ChangeAllTicket) is not null;
                var price = m_IsHaveMaterial
                    ? 0
                    : zorTableItemOffer.Instance.GetRunChangeByGradeAndGroup(m_EquipData.m_Grade, m_EquipData.m_Group);
                m_MaterialNum.Text = $"{GrowthTickets.Owned(ChangeAllTicket)}";
                m_SocketChangePrice = price;
                m_SocketPrice.Text = $"{price}";
                break;
            case SocketChangeType.Change_Single:
                if (m_BeforeSocket.ElementAtOrDefault(m_SelectNum - 1) is { } ticked)
                {
                    ticked.m_Check.OrNull()?.SetActive(ticked.m_IsCheck);
                    if (ticked.m_IsCheck)
                        m_SocketChangeList.Add(m_SelectNum);
                    else
                        m_SocketChangeList.Remove(m_SelectNum);
                }
                GrowthTickets.ShowIcon(m_PriceIcon, ChangeOneTicket);
                GrowthTickets.ShowIcon(m_MaterialIcon, ChangeOneTicket);
                m_MaterialNum.Text = $"{GrowthTickets.Owned(ChangeOneTicket)}";
                m_SocketChangePrice = m_SelectCount;
                m_SocketPrice.Text = $"{m_SelectCount}";
                break;
        }
    }

    void OnClick_Tab(Node clicked)
    {
        switch (ChangeTabs.Open(clicked, m_TabActive, m_BeforeSocket))
        {
            case false:
                m_SocketChangeType = SocketChangeType.Change_Total;
                break;
            case true:
                m_SelectCount = 0;
                m_SocketChangeType = SocketChangeType.Change_Single;
                break;
        }
        ShowChoosing();
        LoadEquipSocketInfo(m_BeforeSocket);
        m_SocketChangeList.Clear();
        SetTabType();
    }

    void OnClick_SocketCheck(Node clicked)
    {
        if (
            clicked.Name.StartsWith("Before_Socket")
            && int.TryParse(clicked.Name["Before_Socket".Length..], out var n)
            && n is >= 1 and <= Rows
        )
            m_SelectNum = n;
        m_SelectCount += ChangeTabs.Toggle(m_BeforeSocket[m_SelectNum - 1]);
        SetTabType();
    }

    /// <summary>No question before paying: chosen sockets need enough drills, all of them a press or the minerals.</summary>
    void OnClick_SocketChange()
    {
        var http = HttpNetwork.Instance;
        switch (m_SocketChangeType)
        {
            case SocketChangeType.Change_Single when m_SocketChangeList.Count == 0:
                zorMainSystem.ShowAlarmPopup(Str(Texts.SocketChangeNoneTicked));
                break;
            case SocketChangeType.Change_Single when GrowthTickets.Owned(ChangeOneTicket) >= m_SocketChangePrice:
                Sending<EquipmentSocketChangeOne>(
                    reply =>
                        http.Send_EquipmentSocketChangeOne(
                            ms_LastSelect_CharacterID,
                            ms_UpgradeIdx,
                            [.. m_SocketChangeList],
                            reply
                        ),
                    OnResponseEvent_EquipSocketChange,
                    ChosenRefusals
                );
                break;
            case SocketChangeType.Change_Single:
                zorMainSystem.ShowAlarmPopup(Str(Texts.SocketChangeLackTickets));
                break;
            case SocketChangeType.Change_Total when m_IsHaveMaterial:
                Sending<EquipmentSocketChangeMaterial>(
                    reply => http.Send_EquipmentSocketChangeMaterial(ms_LastSelect_CharacterID, ms_UpgradeIdx, reply),
                    OnResponseEvent_EquipSocketChange,
                    TicketRefusals
                );
                break;
            case SocketChangeType.Change_Total when ms_Userinfo.cash < m_SocketChangePrice:
                zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.NotEnoughMinerals));
                break;
            case SocketChangeType.Change_Total:
                Sending<EquipmentSocketChangeAll>(
                    reply => http.Send_EquipmentSocketChangeAll(ms_LastSelect_CharacterID, ms_UpgradeIdx, reply),
                    OnResponseEvent_EquipSocketChange,
                    MineralRefusals
                );
                break;
        }
    }

    /// <summary>The buttons wait with the request, and a refusal gives them back.</summary>
    void Sending<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[] refusals
    )
        where T : HttpResponse.Response
    {
        SetBtnEnabled(false);
        Request(send, onAnswer, refusals, onRefused: _ => SetBtnEnabled(true));
    }

    void SetBtnEnabled(bool on)
    {
        foreach (var button in m_Tab.Append(m_SocketChange).Append(m_Okay).Append(m_Close))
            button.Enabled = on;
    }

    static readonly Refusal[] ChosenRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ERROR_SOCKETSLOT, Texts.SocketNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    static readonly Refusal[] MineralRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    static readonly Refusal[] TicketRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.SocketChangeLackPresses),
    ];

    void OnResponseEvent_EquipSocketChange(EquipmentSocketChangeOne answer) =>
        Changed(
            answer,
            EquipmentPlayType.Episode,
            () =>
            {
                PlayChangeSound();
                GrowthTickets.Spend(ChangeOneTicket, m_SocketChangePrice, m_MaterialNum);
                return m_SocketChangeList;
            }
        );

    void OnResponseEvent_EquipSocketChange(EquipmentSocketChangeAll answer) =>
        Changed(
            answer,
            ms_EquipMainUIPlayType,
            () =>
            {
                PlayChangeSound();
                SpendUserAsset(UserAssetType.Mineral, 0, m_SocketChangePrice, isGroupIndex: true);
                return null;
            }
        );

    void OnResponseEvent_EquipSocketChange(EquipmentSocketChangeMaterial answer) =>
        Changed(
            answer,
            EquipmentPlayType.Episode,
            () =>
            {
                GrowthTickets.Spend(ChangeAllTicket, 1, m_MaterialNum);
                return null;
            }
        );

    /// <summary>Books a confirmed change: the payment, the new kinds, and the cores of the changed sockets.</summary>
    /// <param name="pay">Pays, and names the sockets whose cores come back; null for all.</param>
    void Changed(EquipmentSocketChangeAll answer, EquipmentPlayType worn, Func<List<int>?> pay)
    {
        GearScoreNotice.Around(
            EquipmentPlayType.Episode,
            () =>
            {
                var returned = pay();
                var sockets = Sockets;
                foreach (var change in answer.result ?? [])
                    if (sockets.ElementAtOrDefault(change.socket_idx - 1) is { } socket)
                        socket.socket_type = change.socket_type;
                foreach (var socket in sockets.Where(socket => returned?.Contains(socket.socket_idx) ?? true))
                    ReturnRune(socket);
                GetEquipInfoByIdx(ms_UpgradeIdx)?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(ms_UpgradeIdx, worn) is not null,
            namesTheSet: false
        );
        Start(SocketChangeEffect());
    }

    static void PlayChangeSound() => zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Change);

    static void ReturnRune(EquipmentListSockets.Socket socket)
    {
        if (socket.chip_id == 0)
            return;
        var rune = socket.chip_id;
        socket.chip_id = 0;
        AddUserAsset(UserAssetType.Material, rune, 1, isGroupIndex: true);
    }

    async Routine SocketChangeEffect()
    {
        m_ChangeEffect.SetActive(true);
        await Wait.Seconds(EffectSeconds);
        m_ChangeEffect.SetActive(false);
        SetBtnEnabled(true);
        m_AfterObj.SetActive(true);
        m_SocketChange.Node.SetActive(false);
        m_Okay.Node.SetActive(true);
        LoadEquipSocketInfo(m_AfterSocket);
        if (zorGUISystem.Bound<zorGUILogic_EquipSocket>() is { } window)
        {
            window.LoadRuneList();
            window.LoadEquipSocketInfo();
        }
    }

    /// <summary>The new kinds become the current ones; the ticks and the price stay.</summary>
    void OnClick_Okay()
    {
        ShowChoosing();
        LoadEquipSocketInfo(m_BeforeSocket);
    }
}
