/*
 * Shows the dungeon that ms_RaidDungeonType names and holds the public or private choice for a
 * room made from here. DoShow fills the page, shows it, starts the delayed boss routine and
 * releases the lock. Stage details come from the tables at once, while the drone team arrives with
 * a server answer that is stored in the shared list and then drawn from it. The two entry buttons
 * lead to the other part of this class, which asks its questions before sending a request.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// One raid dungeon before the room: its limits, boss and drops, the tickets and the raid team, and the two ways in,
/// making a room or joining one.
/// </summary>
[Screen(
    GameState.RaidReal_Popup,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    Set = LobbyCommonRes.RaidReady,
    Projector = nameof(zorProjectorManager.m_RaidPos)
)]
public sealed partial class zorGUILogic_RaidPopup : WindowLogic, IScreenWindow
{
    /// <summary>
    /// Only fills the members label; nothing in this class limits a room by it.
    /// </summary>
    const int MostMembers = 4;
    const float BossDelay = 0.2f;

    readonly string m_GetRewardListItem = zorGUI_Raid_Rewarddrop_List_Slot.Template;
    /// <summary>
    /// Index 0 holds team slot 1, in the order in which Bind finds the numbered nodes.
    /// </summary>
    readonly List<Node> m_DroneSlotList = [];

    Label m_RaidTime = null!;
    Label m_RaidScore = null!;
    Label m_RaidUser = null!;
    Label m_RaidTip = null!;
    Label m_RaidMonsterName = null!;
    ScrollView m_GetRewardScrollView = null!;
    Grid m_GetRewardGrid = null!;
    Node m_PublicCheck = null!;
    Node m_NoPublicCheck = null!;
    Label m_TicketCount = null!;
    RewardTip m_RewardTip = null!;
    /// <summary>
    /// Taken once in Bind and null when no lobby exists then; the boss and its turning are skipped
    /// without one.
    /// </summary>
    zorLobbyMain? m_LobbyMain;

    /// <summary>Whether a room made here admits anyone; every showing starts public.</summary>
    public bool m_IsPublic = true;

    protected override string ViewName => "FrmRaidInfo";

    public void DoShow()
    {
        DoBuild();
        ShowView();
        Start(LoadMonsterLoad());
        zorMainSystem.HideLock();
    }

    public void DoBuild()
    {
        // Hides the team of an earlier showing until the answer to the request below has arrived.
        m_DroneSlotList.ForEach(slot => slot.SetActive(false));
        m_RewardTip.Hide();
        // Must come before SetPublicRoom, which draws the two marks from this field.
        m_IsPublic = true;
        SetPublicRoom();
        Find("Kor_Remain").SetActive(true);
        Find("Jpn_Remain").SetActive(false);
        // Without a ticket text the label keeps what it showed before.
        if (RaidLink.TicketText() is { } tickets)
            m_TicketCount.Text = tickets;
        ShowStage();
        Request<HttpResponse.RaidDroneInfo>(
            reply => HttpNetwork.Instance.Send_RaidDroneInfo(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_RaidPopup
        );
    }

    /// <summary>The drone team's slots, from the mirror.</summary>
    public void LoadDroneSlot()
    {
        // Places that have become empty are skipped below, so they must be hidden here first.
        m_DroneSlotList.ForEach(slot => slot.SetActive(false));
        foreach (var position in ms_RaidDroneList)
        {
            if (position.drone_id == 0)
                continue;
            var owned = GetDroneInfo(position.drone_id) is not null;
            var known = zorTableDrone.Instance.GetDroneDataByID(position.drone_id) is not null;
            if (!owned)
                Log.Error($"DroenID is None! : {position.drone_id}");
            if (!known)
                Log.Error($"DroenTable is Null! : {position.drone_id}");
            // Slots count from 1 and the list from 0: slot 1 takes index 0. A slot of 0 gives -1,
            // for which ElementAtOrDefault returns null, so a position outside the list is skipped
            // instead of throwing.
            if (owned && known && m_DroneSlotList.ElementAtOrDefault(position.slot - 1) is { } slot)
            {
                slot.Require<zorGUI_DroneSlot>("Icon").SetOwnDrone(position.drone_id);
                slot.SetActive(true);
            }
        }
    }

    /// <summary>Opens the tooltip of a drop at the drop's place.</summary>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place) => m_RewardTip.Show(type, id, place);

    public void OnClick_ItemCol() => m_RewardTip.Hide();

    protected override void Bind()
    {
        m_RaidTime = Find<Label>("Time_Label");
        m_RaidScore = Find<Label>("Point_Label");
        m_RaidUser = Find<Label>("People_Label");
        m_RaidTip = Find<Label>("Tip_Label");
        m_RaidMonsterName = Find<Label>("Monster_Label");
        m_GetRewardScrollView = Find<ScrollView>("GetReward_Panel");
        m_GetRewardGrid = Find<Grid>("GetReward_Grid");
        foreach (var slot in FindNumbered("TeamSlot{0}"))
        {
            // LoadDroneSlot looks the part up by the name "Icon", so both places must change
            // together.
            slot.Require("IconPlace").AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small).Node.Name = "Icon";
            m_DroneSlotList.Add(slot);
        }
        OnClick("TeamOption_Btn", OnClick_DroneSet);
        OnClick("Check_Btn", () => OnClick_RoomState(isPublic: true));
        OnClick("NonCheck_Btn", () => OnClick_RoomState(isPublic: false));
        m_PublicCheck = Find("Check");
        m_NoPublicCheck = Find("UnCheck");
        m_TicketCount = Find<Label>("Join_Number");
        OnClick("Creat_Btn", OnClick_CreateRaid);
        OnClick("Join_Btn", OnClick_EnterRaid);
        OnClick("Buy_Btn", OnClick_TicketPurchase);
        Find<Label>("Jpn_Join_Number");
        m_RewardTip = new RewardTip(View);
        // Only the horizontal part of the drag turns the boss.
        Find("MonsterDragArea").OnDrag((_, delta) => OnDrag_MonsterDragArea(delta.X));
        m_LobbyMain = zorLobbyMain.Existing;
    }

    void ShowStage()
    {
        // An unknown stage leaves the labels and drops as they were.
        if (zorTableStage.Instance.GetStageByIndex(ms_RaidDungeonType) is not { } stage)
        {
            Log.Error($"RaidStage is Null!: {ms_RaidDungeonType}");
            return;
        }
        // The cast applies before the division, so this is whole minutes with the rest dropped:
        // 630 gives 10.
        m_RaidTime.Text = Str(Texts.TimeMinutes, (int)stage.m_Limit_Time / 60);
        if (zorTableRaidPoint.Instance.GetRaidPointInfoByStageID(ms_RaidDungeonType) is { } points)
            m_RaidScore.Text = PointsText.Of(points.m_Raid_point);
        m_RaidUser.Text = Str(Texts.RaidMembersUpTo, MostMembers);
        m_RaidTip.Text = stage.GetDes();
        // A missing boss is only logged, and the drops are still loaded.
        if (zorTableMonster.Instance.GetMonsterByID(stage.m_Boss_ID) is { } boss)
            m_RaidMonsterName.Text = boss.GetNameString();
        else
            Log.Error($"BossID is None.: {stage.m_Boss_ID}");
        LoadDropRewardItem(stage);
    }

    public void LoadDropRewardItem(zorTableStage.Stage stage) =>
        zorGUI_Raid_Rewarddrop_List_Slot.FillDrops(m_GetRewardGrid, m_GetRewardScrollView, stage, m_GetRewardListItem);

    void OnResponseEvent_RaidPopup(HttpResponse.RaidDroneInfo answer)
    {
        // The list must be stored first, because LoadDroneSlot reads the shared list and not the
        // answer.
        SetRaidDroneList(answer.result);
        LoadDroneSlot();
    }

    /// <summary>The boss steps into the lobby's raid set a moment after the page.</summary>
    async Routine LoadMonsterLoad()
    {
        // The stage is looked up after the wait, so the boss fits the dungeon selected by then.
        await Wait.Seconds(BossDelay);
        if (zorTableStage.Instance.GetStageByIndex(ms_RaidDungeonType) is not { } stage)
            Log.Error($"not find stage id: {ms_RaidDungeonType}");
        else if (m_LobbyMain.OrNull() is { } lobby)
            await lobby.Run(lobby.MakeMonster_RaidReadyBoss(stage.m_Boss_ID));
    }

    void OnDrag_MonsterDragArea(float delta) => m_LobbyMain.OrNull()?.RotateRaidReadyMonster(delta);

    void OnClick_RoomState(bool isPublic)
    {
        m_IsPublic = isPublic;
        SetPublicRoom();
    }

    void SetPublicRoom()
    {
        m_PublicCheck.SetActive(m_IsPublic);
        m_NoPublicCheck.SetActive(!m_IsPublic);
    }

    /// <summary>
    /// Also runs from AskBeforeEntering, when the player would rather choose drones than start with
    /// an empty place.
    /// </summary>
    static void OnClick_DroneSet() => zorMainSystem.ShowFormationDronePopup(zorMainSystem.CurrentState);

    /// <summary>Tickets are bought elsewhere.</summary>
    static void OnClick_TicketPurchase() { }
}
