/*
 * Drives the window that rerolls socket kinds, supplying the ChangeWindow base with rows, prices,
 * requests and refusals. DoShow resets both row columns and loads the piece that the global
 * ms_UpgradeIdx points at, so that index must be set first. One of three Send methods then asks
 * the server, and the matching OnResponseEvent_EquipSocketChange overload passes its own payment
 * step to Changed. Changed writes the new kinds and emptied sockets into the client's books before
 * it starts the effect, and ShowNewRows fills the second column from those same books.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Has the server roll the kinds of the socket window's piece anew: all sockets for a socket press or minerals, or the
/// ticked ones for a socket drill each. The new kinds show beside the old ones after a short effect; a core in a
/// changed socket goes back to the inventory.
/// </summary>
public sealed class zorGUILogic_EquipSocketChange()
    : ChangeWindow<zorGUILogic_EquipSocketChange.EquipSocketType>(
        new(
            AllTicket: (int)EquipSocketMat_PartType.SocketChange_TotalMat,
            OneTicket: (int)EquipSocketMat_PartType.SocketChange_OneMat,
            FirstPosition: 1,
            EffectSeconds: 1.8f,
            GroupedMineralPrice: false,
            NoneTicked: Texts.SocketChangeNoneTicked,
            LackTickets: Texts.SocketChangeLackTickets
        )
    )
{
    const int Rows = 6;
    /// <summary>
    /// The same two ids go to the base constructor above, so the ticket that a reply books as spent
    /// is the kind the window was set up with.
    /// </summary>
    const int ChangeAllTicket = (int)EquipSocketMat_PartType.SocketChange_TotalMat;
    const int ChangeOneTicket = (int)EquipSocketMat_PartType.SocketChange_OneMat;

    /// <summary>One socket's row: its frame, lock and tick.</summary>
    public sealed class EquipSocketType : TickedRow
    {
        public Sprite m_Frame = null!;
        public Node m_Lock = null!;
    }

    /// <summary>
    /// Both lists hold socket n at index n - 1, so equal indexes in the two columns mean the same
    /// socket; DoBuild relies on this when it zips them.
    /// </summary>
    readonly List<EquipSocketType> m_BeforeSocket = [];
    readonly List<EquipSocketType> m_AfterSocket = [];
    Node m_EquipPos = null!;
    zorGUI_EquipItem? m_EquipSlotIcon;
    Sprite m_MaterialIcon = null!;

    /// <summary>
    /// How many sockets the piece has, refreshed by each LoadEquipSocketInfo whichever column it
    /// fills. RowsChangedByAll takes that many rows from the top, so 3 sockets give rows 1 to 3.
    /// </summary>
    int m_SelectableNum;
    zorTableItem.Item m_EquipData = new();
    /// <summary>
    /// Holds socket numbers counted from 1, not row indexes: they are sent to the server as they
    /// are and later compared with socket_idx. Chosen hands the base this very list, not a copy.
    /// </summary>
    public readonly List<int> m_SocketChangeList = [];

    protected override string ViewName => "FrmEquipSocketChangePopup";

    protected override List<EquipSocketType> CurrentRows => m_BeforeSocket;

    protected override List<int> Chosen => m_SocketChangeList;

    /// <summary>Only the sockets the piece has.</summary>
    protected override IEnumerable<EquipSocketType> RowsChangedByAll => m_BeforeSocket.Take(m_SelectableNum);

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        BindFrame("SocketChange_Btn");
        // Rows are appended below, so without clearing, a second Bind would put the new widgets at
        // indexes 6 to 11 while lookups by socket number still found the old ones.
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
            // The result rows get no tick and no hit area, which is why code shared by both
            // columns goes through OrNull before touching m_Select.
            m_AfterSocket.Add(new() { m_Frame = Find<Sprite>($"After_Socket{n}"), m_Lock = Find($"After_Lock{n}") });
        }
        m_EquipPos = Find("Equip_SlotPosition");
        m_MaterialIcon = Find<Sprite>("Icon_Material_Slot");
    }

    void DoBuild()
    {
        // Every row starts locked and black because LoadEquipSocketInfo only unlocks and tints,
        // and never locks. Without this, going from a piece with 4 sockets to one with 2 would
        // leave rows 3 and 4 open.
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
        ResetFrame();
        m_SelectCount = 0;
        m_SocketChangeList.Clear();
        LoadEquipInfo();
    }

    void LoadEquipInfo()
    {
        m_EquipSlotIcon = zorGUI_EquipItem.MadeOnce(
            m_EquipPos,
            m_EquipSlotIcon,
            zorGUI_EquipItem.EquipItemState.SocketManagerSlot
        );
        m_EquipSlotIcon.OrNull()?.ShowBig(ms_UpgradeIdx);
        // Must come before the sockets load, since the frame tint reads the group from this row. A
        // piece that is not found gets an empty row instead of the previous piece's data.
        m_EquipData = GetEquipInfoByIdx(ms_UpgradeIdx)?.ItemRow() ?? new();
        LoadEquipSocketInfo(m_BeforeSocket);
        SetTabType();
    }

    /// <summary>
    /// Looked up anew on each read. For a known piece it is the list held in the books, so changing
    /// its entries changes the books; otherwise it is a throwaway empty list.
    /// </summary>
    List<EquipmentListSockets.Socket> Sockets => GetEquipmentSockets(ms_UpgradeIdx)?.socket ?? [];

    void LoadEquipSocketInfo(List<EquipSocketType> rows)
    {
        var sockets = Sockets;
        m_SelectableNum = sockets.Count;
        foreach (var socket in sockets)
        {
            // Socket numbers start at 1, so socket 1 goes to row 0. A number of 0 or above 6 finds
            // no row and is skipped.
            if (rows.ElementAtOrDefault(socket.socket_idx - 1) is not { } row)
                continue;
            row.m_Lock.SetActive(false);
            row.m_Select.OrNull()?.Enabled = true;
            TintSocketFrame(row.m_Frame, m_EquipData.m_Group, socket.socket_type);
        }
    }

    protected override int MineralPrice() =>
        zorTableItemOffer.Instance.GetRunChangeByGradeAndGroup(m_EquipData.m_Grade, m_EquipData.m_Group);

    protected override void ShowTabMarks(ChangeType tab) =>
        m_MaterialIcon.SpriteName =
            tab == ChangeType.Change_Total ? "Icon_Material_Ticket_Socket1" : "Icon_Material_Ticket_Socket2";

    /// <summary>The current kinds as the books now hold them; the ticks and the price stay.</summary>
    protected override void ShowCurrentRows() => LoadEquipSocketInfo(m_BeforeSocket);

    /// <summary>
    /// Reads the socket number from the widget's name: Before_Socket3 ticks 3, while Before_Socket7
    /// or a name without a number passes null to Tick.
    /// </summary>
    void OnClick_SocketCheck(Node clicked) =>
        Tick(
            clicked.Name.StartsWith("Before_Socket")
            && int.TryParse(clicked.Name["Before_Socket".Length..], out var n)
            && n is >= 1 and <= Rows
                ? n
                : null
        );

    protected override void SendChosen() =>
        Sending<EquipmentSocketChangeOne>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentSocketChangeOne(
                    ms_LastSelect_CharacterID,
                    ms_UpgradeIdx,
                    [.. m_SocketChangeList],
                    reply
                ),
            OnResponseEvent_EquipSocketChange,
            ChosenRefusals
        );

    protected override void SendAllForTicket() =>
        Sending<EquipmentSocketChangeMaterial>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentSocketChangeMaterial(
                    ms_LastSelect_CharacterID,
                    ms_UpgradeIdx,
                    reply
                ),
            OnResponseEvent_EquipSocketChange,
            TicketRefusals
        );

    protected override void SendAllForMinerals() =>
        Sending<EquipmentSocketChangeAll>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentSocketChangeAll(ms_LastSelect_CharacterID, ms_UpgradeIdx, reply),
            OnResponseEvent_EquipSocketChange,
            MineralRefusals
        );

    /// <summary>
    /// Only this request names single sockets, so only this table has an entry for a socket that
    /// does not exist.
    /// </summary>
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
                GrowthTickets.Spend(ChangeOneTicket, m_Price, m_MaterialNum);
                // Returning the ticked numbers limits the returned cores to those sockets; the
                // other two replies return null, which stands for all of them.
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
                SpendUserAsset(UserAssetType.Mineral, 0, m_Price, isGroupIndex: true);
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
                // Finds the socket by position, so the list must be in socket_idx order without
                // gaps: a change for socket 2 writes to entry 1. A number outside the list is
                // skipped, and a null result changes no kinds.
                foreach (var change in answer.result ?? [])
                    if (sockets.ElementAtOrDefault(change.socket_idx - 1) is { } socket)
                        socket.socket_type = change.socket_type;
                // With 2 and 3 ticked, only those sockets give up their cores; a null list makes
                // the test true for every socket.
                foreach (var socket in sockets.Where(socket => returned?.Contains(socket.socket_idx) ?? true))
                    ReturnRune(socket);
                // Comes last so that the score is set from the new kinds and the emptied sockets.
                GetEquipInfoByIdx(ms_UpgradeIdx)?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(ms_UpgradeIdx, worn) is not null,
            namesTheSet: false,
            asksAlways: false
        );
        PlayChangeEffect();
    }

    static void PlayChangeSound() => zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_Change);

    static void ReturnRune(EquipmentListSockets.Socket socket)
    {
        // A chip_id of 0 means an empty socket. The id is kept before the field is zeroed, and the
        // zeroing means a second call for the same socket adds nothing to the inventory.
        if (socket.chip_id == 0)
            return;
        var rune = socket.chip_id;
        socket.chip_id = 0;
        AddUserAsset(UserAssetType.Material, rune, 1, isGroupIndex: true);
    }

    /// <summary>The new kinds beside the old; the socket window behind shows them too.</summary>
    protected override void ShowNewRows()
    {
        LoadEquipSocketInfo(m_AfterSocket);
        // Reloads the rune list as well as the sockets, since returned cores have changed the
        // inventory. Nothing is done when that window has no view.
        if (zorGUISystem.GetWithView<zorGUILogic_EquipSocket>() is { } window)
        {
            window.LoadRuneList();
            window.LoadEquipSocketInfo();
        }
    }
}
