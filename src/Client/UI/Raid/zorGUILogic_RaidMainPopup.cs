/*
 * Lists the Raid_Real stages as clickable items and joins a waiting room of the chosen one. The
 * choice lives in the items: a click clears them through the popup, marks its own item and has the
 * OK button worked out again. OK checks the tickets, fetches the drone team and stores it, then
 * sends the join request, reconnecting first if the raid connection is down. The answer either
 * moves the player to another server or shows a refusal and closes the popup.
 */
using zo;
using static Dronefall.Client.zorGlobalData;
using static zo.RJoinQuickRes.R_JOIN_QUICK_RES_RESULT;

namespace Dronefall.Client;

/// <summary>Quick start: the player picks a raid dungeon and joins whatever room of it waits, with no questions.</summary>
public sealed class zorGUILogic_RaidMainPopup : WindowLogic
{
    readonly string m_QuickStartListItem = zorGUI_Raid_QuickStart_ListItem.Template;

    Grid m_Grid = null!;
    Button m_OK = null!;

    protected override string ViewName => "FrmRaidMainPopup";

    /// <summary>
    /// Read from the grid on each use, so it follows a rebuild; OfType drops children that lack the
    /// item part.
    /// </summary>
    IEnumerable<zorGUI_Raid_QuickStart_ListItem> Items =>
        m_Grid
            .Node.Children.Select(child => child.Get<zorGUI_Raid_QuickStart_ListItem>())
            .OfType<zorGUI_Raid_QuickStart_ListItem>();

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        // Rebuilt items start unchosen, so OK stays off until a click leads to SetSelectBtn.
        m_OK.Enabled = false;
        m_Grid.Node.DestroyChildren();
        // The colour follows the position in this list, not the stage number; an item that could
        // not be added still uses up its index.
        foreach (var (index, stage) in zorTableStage.Instance.GetStageListByType(StageType.Raid_Real).Index())
            m_Grid
                .Node.AddPartOrNone<zorGUI_Raid_QuickStart_ListItem>(m_QuickStartListItem)
                ?.DoShow(stage, zorGUILogic_RaidMain.ColourAt(index));
        m_Grid.Arrange();
    }

    public void SetActiveAllDungeon(bool selected)
    {
        foreach (var item in Items)
            item.SetActiveDungeon(selected);
    }

    public void SetSelectBtn() => m_OK.Enabled = Items.Any(item => item.m_DungeonSelect);

    /// <summary>Confirms; the connection's owner calls it again when the room it was sent to has gone.</summary>
    public void OnClick_Select()
    {
        if (RaidLink.TellIfOutOfTickets())
            return;
        Request<HttpResponse.RaidDroneInfo>(
            reply => HttpNetwork.Instance.Send_RaidDroneInfo(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_RaidPopup,
            hold: Hold.LockThrough
        );
    }

    protected override void Bind()
    {
        m_Grid = Find<Grid>("Grid");
        OnClick("Cancel_Btn", DoHide);
        m_OK = OnClick("Okay_Btn", OnClick_Select);
    }

    void OnResponseEvent_RaidPopup(HttpResponse.RaidDroneInfo answer)
    {
        SetRaidDroneList(answer.result);
        if (TCPObject.IsAliveRaid())
            SendJoin();
        else
            RaidLink.Reconnect(OnDoConnectRaidServerEvent_R_JOIN_QUICK_REQ);
    }

    /// <summary>At most one dungeon, the first chosen; none when nothing is chosen.</summary>
    List<int> StageList() =>
        [.. Items.Where(item => item.m_DungeonSelect).Take(1).Select(item => item.m_RaidDungeonType)];

    /// <summary>
    /// The stage list is read when sending, so after a reconnect it holds the choice of that
    /// moment.
    /// </summary>
    void SendJoin() => TCPObject.GetTCPRaid().Send_R_JOIN_QUICK_REQ(StageList(), OnRecvEvent_R_JOIN_QUICK_RES);

    public void OnDoConnectRaidServerEvent_R_JOIN_QUICK_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, SendJoin);

    public void OnRecvEvent_R_JOIN_QUICK_RES(RJoinQuickRes answer)
    {
        // Stays null for MOVE and for results without an arm; the latter only release the lock
        // below.
        var refusal = answer.result switch
        {
            R_JOIN_QUICK_RES_RESULT_FAILED_TOOL => nameof(R_JOIN_QUICK_RES_RESULT_FAILED_TOOL),
            R_JOIN_QUICK_RES_RESULT_FAILED_RANK => Str(Texts.RaidRefusedRank),
            R_JOIN_QUICK_RES_RESULT_FAILED_TIME => Str(Texts.RaidRefusedTime),
            R_JOIN_QUICK_RES_RESULT_FAILED_TICKET => Str(Texts.NoTicketsLeft),
            R_JOIN_QUICK_RES_RESULT_FAILED_NONE => Str(Texts.RaidNoRoomWaiting),
            _ => null,
        };
        // Moving leaves the popup open, so the items keep the choice for a repeated
        // OnClick_Select.
        if (answer.result == R_JOIN_QUICK_RES_RESULT_MOVE)
            RaidLink.MoveTo(answer.ip, answer.port);
        else if (refusal is not null)
        {
            RaidLink.TellRefusal(refusal);
            DoHide();
        }
        zorMainSystem.HideLock();
    }
}

/// <summary>One raid dungeon of the quick start; one open dungeon is chosen at a time.</summary>
public sealed class zorGUI_Raid_QuickStart_ListItem : ViewPart
{
    public const string Template = "PF_Raid_QuickStartBtn";

    /// <summary>
    /// Change it through SetActiveDungeon, which keeps the visible marker equal to it; the popup
    /// reads it for OK and for the request.
    /// </summary>
    public bool m_DungeonSelect;
    /// <summary>
    /// The stage's m_Index, sent as the dungeon to join.
    /// </summary>
    public int m_RaidDungeonType;

    Button m_RaidBtn = null!;
    Node m_RaidActive = null!;
    Label m_RaidName = null!;

    /// <summary>Only a dungeon whose opening stage the player has played can be chosen.</summary>
    public void DoShow(zorTableStage.Stage stage, Color colour)
    {
        SetActiveDungeon(false);
        m_RaidName.Text = stage.GetSubtitle();
        m_RaidName.Color = colour;
        m_RaidDungeonType = stage.m_Index;
        m_RaidBtn.Enabled = zorGUILogic_RaidMain.IsOpen(stage);
    }

    public void SetActiveDungeon(bool selected)
    {
        m_RaidActive.SetActive(selected);
        m_DungeonSelect = selected;
    }

    protected override void Bind()
    {
        m_RaidBtn = Node.Get<Button>() ?? Node.Add<Button>();
        m_RaidActive = Find("Raid_Active");
        m_RaidName = Find<Label>("RaidName");
        Node.OnClick(OnClick_Choice);
    }

    /// <summary>A click always chooses this dungeon, also when it was chosen already.</summary>
    void OnClick_Choice()
    {
        if (zorGUISystem.GetWithView<zorGUILogic_RaidMainPopup>() is not { } popup)
            return;
        // This clears the clicked item too, so the negation below yields true: a chosen item goes
        // true, false, true. SetSelectBtn comes last because it reads the flags.
        popup.SetActiveAllDungeon(false);
        SetActiveDungeon(!m_DungeonSelect);
        popup.SetSelectBtn();
    }
}
