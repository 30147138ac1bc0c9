/*
 * Shows the character's ships as a list of cards beside the details of the selected one.
 * SetShipDataList builds m_ShipDataList from the global index list, sorts it and picks the
 * selection; the cards, tabs and details are then drawn from that list. m_SelShipIndex is the one
 * mark of the selection, and Selected looks the entry up from it. SetTabType redraws the details
 * for either tab, and ClickShipSlotData goes through it when the selection changes. Two routines
 * keep refits up to date, one for the cards and one for the tip, and each is stopped by name
 * before it is started again.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

/// <summary>
/// Every ship of the character, one at a time in detail over its model: lock it, dismantle it for ship pieces, take it
/// off its place, or rank it up on the second tab.
/// </summary>
[Screen(
    GameState.Navy_Management,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    Set = LobbyCommonRes.ShipManagement
)]
public sealed partial class zorGUILogic_ShipManagement : WindowLogic, IScreenWindow
{
    public enum TabType
    {
        ShipInfo,
        ShipRank,
    }

    /// <summary>A ship of the list; the records are the mirror's own.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public ShipListDetail.Result m_ShipListDetail = null!;
        /// <summary>
        /// Null when the ship has no place record, which the sorting, the tip and the checks all
        /// tell apart from a placed ship.
        /// </summary>
        public ShipListPosition.Result? m_ShipListPosition;
        public int m_SortID;
    }

    /// <summary>A tab button and its highlight.</summary>
    public sealed class Tab
    {
        public Node m_TabBG = null!;
        public Node m_TabActive = null!;
    }

    /// <summary>
    /// Has to stay a constant, because the patterns that test a ship's level accept nothing else.
    /// </summary>
    const int TopLevel = 10;

    static readonly Vector2 RowSpacing = new(0, -25);

    public TabType m_TabType;
    /// <summary>
    /// Empty while no ship is selected; otherwise the m_Index of an entry, so whatever renames or
    /// removes that entry must change this too.
    /// </summary>
    public string m_SelShipIndex = "";
    public readonly List<ShipSetupData> m_ShipDataList = [];
    public readonly string m_ShipListItem = zorGUI_Ship_List_Slot.Template;
    Label m_ShipCount = null!;
    readonly List<Tab> m_TabList = [];
    Node m_List = null!;
    Node m_LockActive = null!;
    Node m_TipInfo = null!;
    Label m_TipLabel = null!;
    ShipSheet m_Sheet = null!;
    Node m_ShipInfo = null!;
    Node m_Col = null!;
    Button m_Dismantle = null!;
    Button m_Release = null!;
    Node m_Rank = null!;
    Node m_RedDot = null!;

    protected override string ViewName => "FrmShipManagement";

    static HttpNetwork Http => HttpNetwork.Instance;

    /// <summary>
    /// Looked up anew at each use, so it follows a changed list or selection, and is null when no
    /// entry has the index.
    /// </summary>
    ShipSetupData? Selected => m_ShipDataList.Find(ship => ship.m_Index == m_SelShipIndex);

    public void DoShow()
    {
        m_Col.SetActive(false);
        m_Sheet.m_SkillInfoBG.SetActive(false);
        m_SelShipIndex = "";
        // The empty index asks for the first ship of the sorted list. This has to come before
        // SetTabType, which draws the details of the selection and would find none.
        SetShipDataList("");
        SetTabType(TabType.ShipInfo);
        TutorialCheck();
        ShowView();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Builds the list anew and selects the given ship, or the first one for an empty index. A
    /// given index is taken without a look-up, so it should be one that the list holds.
    /// </summary>
    public void SetShipDataList(string aShipIndex)
    {
        m_ShipDataList.Clear();
        // An index whose detail has not come is left out. Listed with no detail, it was a fault: it sorted first and
        // was selected, so the screen opened on an empty card and a panel with no ship, and two such ships crashed the
        // sort, which compares their records.
        foreach (var index in ms_ShipListIndex.result ?? [])
            if (GetShipListDetailByIndex(index) is { } detail)
                m_ShipDataList.Add(
                    new()
                    {
                        m_Index = index,
                        m_ShipListDetail = detail,
                        m_ShipListPosition = GetShipListPositionByIndex(index),
                    }
                );
        // Sorted before the selection is made, since the first ship is only known afterwards.
        SortShipData();
        m_SelShipIndex = aShipIndex != "" ? aShipIndex : m_ShipDataList.FirstOrDefault()?.m_Index ?? "";
        SetShipList();
        SetRedDot();
        SetShipCount();
    }

    /// <summary>Idle ships first, then those refitting, then the placed ones, then those out without a place.</summary>
    void SortShipData()
    {
        // The first arm that matches wins, so a placed ship that is refitting counts as placed and
        // gets 3, not 2. The first arm needs a place record; a ship without one goes on to the
        // arms below.
        foreach (var ship in m_ShipDataList)
            ship.m_SortID = ship switch
            {
                { m_ShipListPosition.position_type: not (int)ShipPositionType.UnEquip } => 3,
                {
                    m_ShipListPosition: null,
                    m_ShipListDetail.ship_state: (int)ShipState.GatherMoving or (int)ShipState.Gathering
                } => 4,
                { m_ShipListDetail.ship_state: (int)ShipState.Rearrange } => 2,
                { m_ShipListDetail.ship_state: (int)ShipState.StandBy } => 1,
                _ => 0,
            };
        // Within a group the higher gear score comes first, then the higher grade, then the higher
        // level; b stands before a in those comparisons to make them descend. An idle ship of
        // score 100 still precedes a refitting one of 900. List.Sort is not stable, so ships equal
        // in everything may change places between two sorts.
        m_ShipDataList.Sort(
            (a, b) =>
                a.m_SortID != b.m_SortID ? a.m_SortID.CompareTo(b.m_SortID)
                : GetShipGearScore(a.m_Index) != GetShipGearScore(b.m_Index)
                    ? GetShipGearScore(b.m_Index).CompareTo(GetShipGearScore(a.m_Index))
                : GradeOf(a) != GradeOf(b) ? GradeOf(b).CompareTo(GradeOf(a))
                : b.m_ShipListDetail.level.CompareTo(a.m_ShipListDetail.level)
        );

        // A ship_id unknown to the table counts as grade None, so the comparison still has a value
        // to work with.
        static ShipGrade GradeOf(ShipSetupData ship) =>
            zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id)?.m_Grade ?? ShipGrade.None;
    }

    /// <summary>
    /// Builds the view from nothing and scrolls it back to the top, so it is meant for a changed
    /// list. A mere change of selection only moves the marks, in ClickShipSlotData.
    /// </summary>
    void SetShipList()
    {
        m_List.DestroyChildren();
        CUIListView.Create(
            m_List,
            zorGUIResManager.Instance.GetUIRes(m_ShipListItem),
            () => m_ShipDataList.Count,
            OnUpdateItem_ShipList,
            RowSpacing
        );
        m_List.Get<ScrollView>()?.ResetPosition();
        // Stopped first, or each rebuild would leave one more endless loop running.
        StopRoutines(nameof(RefreshShipDataList));
        Start(RefreshShipDataList());
    }

    /// <summary>
    /// Fills one row from the entry at that index. The selection mark is set both ways, because a
    /// reused row may still carry the mark of the ship it showed before.
    /// </summary>
    void OnUpdateItem_ShipList(int index, Node row)
    {
        var ship = m_ShipDataList[index];
        var card = row.Get<zorGUI_Ship_List_Slot>()!;
        card.DoShow();
        card.SetData(SlotState.ShipManagement, ship.m_Index, ship.m_ShipListDetail, ship.m_ShipListPosition);
        card.SetActiveSelectBG(ship.m_Index == m_SelShipIndex);
    }

    /// <summary>
    /// The rows in use. A pooled row past the list's end was never filled, and walking it too was a fault: selecting a
    /// ship crashed on that row's unbound card.
    /// </summary>
    IEnumerable<zorGUI_Ship_List_Slot> Cards() =>
        m_List
            .Children.Where(child => child.Active)
            .Select(child => child.Get<zorGUI_Ship_List_Slot>())
            .OfType<zorGUI_Ship_List_Slot>();

    /// <summary>Once a second a refitting card is drawn again, so that it loses its mark when the refit is over.</summary>
    async Routine RefreshShipDataList()
    {
        while (true)
        {
            // Cards are looked up again each second, so the loop needs no notice of rows that have
            // come or gone since.
            foreach (var card in Cards().Where(card => card.m_ShipIndex != ""))
                if (card.m_ShipDetailInfo is { ship_state: (int)ShipState.Rearrange } ship)
                {
                    _ = ship.m_RemainTime;
                    card.SetData(SlotState.ShipManagement, card.m_ShipIndex, ship, card.m_ShipPositionInfo);
                }
            await Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Counts the global index list, so ships whose detail has not come are included, though the
    /// cards leave them out. The limit comes from the table row for the character's level: 7 ships
    /// with a limit of 20 show as "7/20". A missing character or row gives a limit of 0.
    /// </summary>
    void SetShipCount()
    {
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        var limit = zorTableShipLevel.Instance.GetShipLevelByLevel(level)?.m_Ship_limit ?? 0;
        m_ShipCount.Text = $"{ms_ShipListIndex.result?.Count ?? 0}/{limit}";
    }

    /// <summary>A ship at the top level below grade S can rank up.</summary>
    void SetRedDot()
    {
        // Off unless the checks below turn it on, so no selection or an unknown ship_id leaves it
        // dark. Neither the place nor the ship pieces are looked at: the dot tells that the ship
        // has the level, not that a rank-up would be accepted now.
        m_RedDot.SetActive(false);
        if (
            Selected is { m_ShipListDetail.level: TopLevel } ship
            && zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id) is { m_Grade: not ShipGrade.S }
        )
            m_RedDot.SetActive(true);
    }

    /// <summary>The first tab shows the ship's information, the second its rank-up; any further one does nothing.</summary>
    void OnClick_Tab(int entry)
    {
        if (entry == 0)
            SetTabType(TabType.ShipInfo);
        else if (entry == 1)
            SetTabType(TabType.ShipRank);
    }

    /// <summary>
    /// Hides both panels, then shows the one asked for. SetInfoBG runs for either tab, as the top
    /// of the sheet and the model stay in view on both. The rank-up tab opens on the random page
    /// whichever page was open before.
    /// </summary>
    public void SetTabType(TabType tab)
    {
        m_TabType = tab;
        m_ShipInfo.SetActive(false);
        m_Rank.SetActive(false);
        m_TabList.ForEach(entry => entry.m_TabActive.SetActive(false));
        SetInfoBG();
        if (tab == TabType.ShipRank)
        {
            m_TabList[1].m_TabActive.SetActive(true);
            SetRankUpBG(RankUpType.RankUp);
            m_Rank.SetActive(true);
        }
        else
        {
            m_TabList[0].m_TabActive.SetActive(true);
            m_ShipInfo.SetActive(true);
        }
    }

    /// <summary>Selects a ship; a card calls it when clicked.</summary>
    public void ClickShipSlotData(string shipIndex)
    {
        m_SelShipIndex = shipIndex;
        // Passing the present tab keeps it open and redraws it for the new ship.
        SetTabType(m_TabType);
        // The marks are moved on the existing cards, without SetShipList, so the list keeps its
        // scroll position.
        foreach (var card in Cards())
            card.SetActiveSelectBG(card.m_ShipIndex == m_SelShipIndex);
        SetRedDot();
    }

    static string GearScoreOf(HttpResponse.ShipListDetail.Result ship) =>
        $"{GetShipGearScore(ship.ship_id, ship.level):n0}";

    /// <summary>
    /// Draws the top of the sheet alone, without the model, the lock and the tip that SetInfoBG
    /// sets as well.
    /// </summary>
    void SetCommonTopInfoBG()
    {
        if (Selected?.m_ShipListDetail is { } ship && zorTableShip.Instance.GetShipDataByID(ship.ship_id) is { } row)
            m_Sheet.ShowTop(ship, row, GearScoreOf(ship));
    }

    void SetInfoBG()
    {
        if (
            Selected?.m_ShipListDetail is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        // The routine runs on the lobby, which owns the model's scene; without a lobby the details
        // are drawn with no model.
        if (zorLobbyMain.Existing is { } lobby)
            lobby.Start(lobby.MakePC_ShipManagement(ship.ship_id));
        // Comes before SetTipInfo, which turns the release button on for a placed ship but never
        // off. Hidden later, the button would be lost; not hidden at all, it would stay from the
        // ship before.
        foreach (var node in new[] { m_Sheet.m_SkillInfoBG, m_Col, m_Release.Node, m_TipInfo })
            node.SetActive(false);
        SetTipInfo();
        m_LockActive.SetActive(ship.locked == 1);
        m_Dismantle.Enabled = ship.locked != 1;
        m_Sheet.ShowTop(ship, row, GearScoreOf(ship));
        m_Sheet.ShowInfo(ship, row);
    }

    /// <summary>Where the ship serves, or how long its refit lasts, rewritten each second while it refits.</summary>
    void SetTipInfo()
    {
        m_TipInfo.SetActive(false);
        // Ends a pending wait, so that choosing another refitting ship does not leave two of them
        // rewriting the tip.
        StopRoutines(nameof(UpdtaeSelectShip));
        if (Selected is not { } selected)
            return;
        var (ship, place) = (selected.m_ShipListDetail, selected.m_ShipListPosition);
        string? tip = null;
        // The place is tested before the refit, so a placed ship shows where it serves even while
        // it refits. The test relies on the three attack places being consecutive values.
        if (place is { position_type: >= (int)ShipPositionType.Attack1 and <= (int)ShipPositionType.Attack3 })
            tip = Str(Texts.ShipPlacedToAttack);
        else if (place is { position_type: (int)ShipPositionType.Gather })
            tip = ship.ship_state is (int)ShipState.GatherMoving or (int)ShipState.Gathering
                ? Str(Texts.ShipGathering)
                : Str(Texts.ShipPlacedToGather);
        else if (
            place is null or { position_type: (int)ShipPositionType.UnEquip }
            && ship.ship_state == (int)ShipState.Rearrange
        )
        {
            // Whole minutes, rounded down: 150 seconds give 2, and the last 59 seconds give 0.
            var minutes = (int)TimeSpan.FromSeconds(ship.m_RemainTime).TotalMinutes;
            tip = $"{Str(Texts.ShipRearranging)} {Str(Texts.MinutesLeft, minutes)}";
            Start(UpdtaeSelectShip());
        }
        // Release is offered for the range from Gather to Attack3; a ship without a place, or one
        // marked UnEquip, does not get the button.
        if (place is { position_type: >= (int)ShipPositionType.Gather and <= (int)ShipPositionType.Attack3 })
            m_Release.Node.SetActive(true);
        if (tip is null)
            return;
        m_TipLabel.Text = tip;
        m_TipInfo.SetActive(true);
    }

    /// <summary>
    /// Waits once and ends. SetTipInfo starts the next wait itself while the ship still refits, so
    /// the ticking stops when the refit is over or another kind of ship is selected.
    /// </summary>
    async Routine UpdtaeSelectShip()
    {
        await Wait.Seconds(1);
        SetTipInfo();
    }

    /// <summary>
    /// m_Col is switched on together with the skill information, through SkillShown, so a tap on it
    /// closes both.
    /// </summary>
    void OnClick_Col()
    {
        m_Sheet.m_SkillInfoBG.SetActive(false);
        m_Col.SetActive(false);
    }

    /// <summary>
    /// The guide starts over a screen already filled, as DoShow calls this after the list and the
    /// tab are drawn. Once the tutorial is done, nothing happens here.
    /// </summary>
    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_EquipmentShip))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_EquipmentShip, OnTutoCompleteEvent_TU_EquipmentShip);
    }

    void OnTutoCompleteEvent_TU_EquipmentShip(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_EquipmentShip;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }

    protected override void Bind()
    {
        m_ShipCount = Find<Label>("ShipCountLabel");
        // Emptied first, or a second binding would double the tabs and SetTabType would light the
        // old ones.
        m_TabList.Clear();
        foreach (var (button, number) in FindNumbered("Tab0{0}_Btn").Select((node, index) => (node, index + 1)))
        {
            var tab = new Tab { m_TabBG = button, m_TabActive = Find($"Tab0{number}_Active") };
            // The names count from 1 and OnClick_Tab from 0, so Tab01_Btn passes 0 and opens the
            // ship's information.
            button.OnClick(() => OnClick_Tab(number - 1));
            m_TabList.Add(tab);
        }
        m_List = Find("List_Panel");
        OnClick("ShipLock_Btn_Normal", OnClick_LockBG);
        m_LockActive = Find("ShipLock_Btn_Active");
        m_TipInfo = Find("Tip_Info");
        m_TipLabel = Find<Label>("Tip_Label");
        // The lambda reads m_Col when a skill is shown and not here, so it does no harm that the
        // field is set two lines further down.
        m_Sheet = new(View) { SkillShown = () => m_Col.SetActive(true) };
        m_ShipInfo = Find("Ship_Info");
        m_Col = OnTap("Collider", OnClick_Col);
        m_Dismantle = OnClick("Dismantle_Btn", OnClick_Decomposition);
        m_Release = OnClick("Release_Btn", OnClick_ReleaseBtn);
        // Only the sideways part of the drag turns the model, and without a lobby the drag does
        // nothing.
        Find("Ship Area").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateShipManagement(delta.X));
        m_Rank = Find("Rank");
        m_RedDot = Find("Tab02_NewIcon");
        // Comes after m_Rank is set, since the rank-up parts are looked up with that node.
        BindRankUp();
    }
}
