/*
 * Prepares a naval battle from shared state: the target row stores ms_CurShipEnemyData and
 * ms_ShipPlayReadyType before it opens this state, and the tabs here write
 * ms_ShipAttackPositionType. DoShow resets the view, fetches the player's clan if its data is
 * still blank, and DoBuild then fills both sides. The opponent's side is drawn once per build,
 * while a routine redraws the player's line each second so that refit times run down. Starting
 * checks the line locally, sends the attack or the defence request, and on its answer marks the
 * line as refitting before the battle starts. Bind has to fill the slot lists first.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>
/// Before a plunder or a revenge: the two captains face each other, each with the ships of one line, and the player
/// chooses which attack line sails.
/// </summary>
[Screen(GameState.Navy_Ready, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed partial class zorGUILogic_ShipBattle : WindowLogic, IScreenWindow
{
    /// <summary>One place of a line.</summary>
    public sealed class ShipData
    {
        public Node m_BG = null!;
        public Node m_ActiveBG = null!;
        public Picture m_ShipTex = null!;
        public Sprite m_GradeIcon = null!;
        public Picture m_Birth = null!;
        public readonly List<Picture> m_DroneTexList = [];
        /// <summary>
        /// Null on the opponent's side, as is m_Assertion, because BindSlot looks for them on own
        /// slots alone; code that touches either has to allow for null.
        /// </summary>
        public Label? m_LockLabel;
        public Label m_Level = null!;
        public Label m_ShipName = null!;
        public Node? m_Assertion;
        public Node m_EmptyBG = null!;
        public Label m_LimitLabel = null!;
        public string m_ShipIndex = "";
        public zorTableShip.Ship? m_ShipData;
        /// <summary>
        /// Written by RefreshOnce and read by OnClick_BattleStart, so the start check looks at the
        /// ship that the last refresh found at this place; null while there is none.
        /// </summary>
        public ShipListDetail.Result? m_ShipListDetailInfo;
        public ShipPositionType m_ShipDronePositionType = ShipPositionType.Attack1;
        public List<int> m_DroneIDList = [];

        /// <summary>
        /// Hides the marks and forgets the ship, but leaves texts, pictures and m_DroneIDList as
        /// they were until SetShipData or a refresh writes them anew.
        /// </summary>
        public void Clear()
        {
            m_ActiveBG.SetActive(false);
            m_EmptyBG.SetActive(false);
            m_LimitLabel.SetShown(false);
            (m_ShipIndex, m_ShipData, m_ShipListDetailInfo) = ("", null, null);
            m_ShipDronePositionType = ShipPositionType.Attack1;
        }
    }

    /// <summary>A tab of an attack line.</summary>
    public sealed class PositionTab
    {
        public Node m_TabBG = null!;
        public Node m_TabActive = null!;
    }

    const int TopLevel = 10;

    /// <summary>
    /// Shared by the attack and the defence start, so a code added here gets its words in both.
    /// </summary>
    static readonly Refusal[] StartRefusals =
    [
        new(NOT_ATTACKSLOT_SHIP, Texts.NotAnAttackLine),
        new(EMPTY_SHIP_INPOSITIONTYPE, Texts.AttackLineEmpty),
        new(DISABLE_ATTACKSTATE_SHIPSLOT, Texts.AttackLineNotReady),
        new(NOT_STANDBY_STATE_ATTACK_DRONE, Texts.ShipCrewNotReady),
    ];

    Label m_MyLevelLabel = null!;
    Label m_MyNickname = null!;
    Picture m_MyIcon = null!;
    Label m_MyClanName = null!;
    Label m_EnemyLevelLabel = null!;
    Label m_EnemyNickname = null!;
    Picture m_EnemyIcon = null!;
    Label m_EnemyClanName = null!;
    /// <summary>
    /// The index is the ship's position_slot less one, on both sides: slot 1 is at index 0. Bind's
    /// order of adding keeps this true.
    /// </summary>
    public readonly List<ShipData> m_MyShipDataList = [];
    public readonly List<ShipData> m_EnemyShipDataList = [];
    public readonly List<PositionTab> m_PositionTabList = [];
    Button m_BattleStart = null!;

    protected override string ViewName => "FrmShipBattle";

    /// <summary>
    /// With no target stored, each read makes a new empty one, so callers get defaults instead of
    /// null, and anything written to that object would be lost.
    /// </summary>
    static ShipEnemyInfoData Enemy => ms_CurShipEnemyData ?? new();

    /// <summary>
    /// ShowView runs without waiting for the clan answer; until that answer comes, the window
    /// stands as DoInit left it and the lock keeps the player from acting on it.
    /// </summary>
    public void DoShow()
    {
        DoInit();
        // Asks only if the player has a clan while the held clan data still carries index 0. Clan
        // data that is null does not match the pattern, so that case builds at once with the
        // placeholder name.
        if (ms_Userinfo.clan_idx != 0 && ms_MyClanInfo is { clan_idx: 0 })
        {
            // LockThrough leaves the lock to OnResponseEvent_Clan, which lifts it and does the
            // build on success and on error alike.
            Request<HttpResponse.ClanBasic>(
                reply => HttpNetwork.Instance.Send_ClanBasic(ms_Userinfo.clan_idx, reply),
                OnResponseEvent_Clan,
                hold: Hold.LockThrough,
                readsCodes: true
            );
        }
        else
        {
            // No answer is awaited on this path, so the lock is lifted and the build done here.
            zorMainSystem.HideLock();
            DoBuild();
        }
        ShowView();
    }

    void DoInit()
    {
        // The placeholder goes in first because SetMyInfo and SetEnemyInfo write a clan name only
        // when there is one; without this the name from an earlier battle would stay.
        m_MyClanName.Text = m_EnemyClanName.Text = Str(Texts.NoClanName);
        // The opponent's slots are cleared here since SetEnemyShipData does not do it; the
        // player's are cleared in SetMyShipData, which also runs on its own.
        m_EnemyShipDataList.ForEach(slot => slot.Clear());
        // Tabs are indexed from 0 and line types counted from 1, so the tab at index 1 lights up
        // for the line type of value 2.
        foreach (var (tab, index) in m_PositionTabList.Select((tab, index) => (tab, index)))
            tab.m_TabActive.SetActive(index + 1 == (int)ms_ShipAttackPositionType);
    }

    /// <summary>
    /// Runs from DoShow or from the clan answer, after DoInit in either case; it relies on the
    /// opponent's slots being cleared already.
    /// </summary>
    void DoBuild()
    {
        SetMyInfo();
        SetEnemyInfo();
        SetMyShipData();
        SetEnemyShipData();
    }

    void SetMyInfo()
    {
        m_MyLevelLabel.Text = LevelText.OfPlayer();
        m_MyNickname.Text = ms_Nickname;
        if (ms_MyClanInfo is { clan_idx: not 0 } clan)
            m_MyClanName.Text = clan.name;
        SetCharIcon(m_MyIcon, ms_LastSelect_CharacterID);
    }

    void SetEnemyInfo()
    {
        m_EnemyLevelLabel.Text = LevelText.Of(Enemy.m_Level);
        m_EnemyNickname.Text = Enemy.m_Nickname;
        SetCharIcon(m_EnemyIcon, (int)Enemy.m_CharacterType);
        if (Enemy.m_ClanName != "")
            m_EnemyClanName.Text = Enemy.m_ClanName;
    }

    /// <summary>Rebuilds the player's side of the chosen line; the ship setup calls it after a save.</summary>
    public void SetMyShipData()
    {
        // The places lose their click area first, and OpenSlots gives it back to the open ones, so
        // a place still locked by level cannot open the ship setup. If the level has no row, they
        // stay unclickable.
        foreach (var slot in m_MyShipDataList)
        {
            slot.Clear();
            slot.m_BG.Get<HitArea>()?.Enabled = false;
        }
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        if (!OpenSlots(m_MyShipDataList, level, slot => slot.m_BG.Get<HitArea>()?.Enabled = true))
            return;
        // The running refresh is stopped before a new one starts; otherwise each tab change or
        // save would add one more loop redrawing the same slots.
        StopRoutines(nameof(ReFreshShipState));
        Start(ReFreshShipState());
    }

    void SetEnemyShipData()
    {
        // Open places of the opponent get no click, hence the empty action. The result is not
        // looked at: the ships below are placed even when the level has no row.
        OpenSlots(m_EnemyShipDataList, Enemy.m_Level, _ => { });
        foreach (var ship in Enemy.m_ShipInfoList)
        {
            // A slot number that the window has no slot for would index past the list and stop the build.
            if (ship.m_PositionSlot < 1 || ship.m_PositionSlot > m_EnemyShipDataList.Count)
                continue;
            var slot = m_EnemyShipDataList[ship.m_PositionSlot - 1];
            slot.m_ActiveBG.SetActive(true);
            slot.m_EmptyBG.SetActive(false);
            slot.m_Level.Text = ShipLevelText(ship.m_Level);
            // A ship that the table lacks keeps its place and level but gets no name, grade or
            // pictures.
            if (zorTableShip.Instance.GetShipDataByID(ship.m_ShipID) is not { } row)
                continue;
            slot.m_ShipData = row;
            // Copied into a new list, so a change to the slot's list does not reach the stored
            // target.
            slot.m_DroneIDList = [.. ship.m_DroneIDList];
            SetShipData(slot);
        }
    }

    /// <summary>Opens as many places as the level's row gives; the others say which level opens them.</summary>
    static bool OpenSlots(List<ShipData> slots, int level, Action<ShipData> open)
    {
        // Without a row for the level no place is opened or labelled, and the caller learns it
        // from the false; the log line depends on ms_WriteLog.
        if (zorTableShipLevel.Instance.GetShipLevelByLevel(level) is not { } row)
        {
            if (ms_WriteLog)
                Log.Error("ShipLevelData is null!!");
            return false;
        }
        foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
        {
            // With m_Gather_slot at 3, indexes 0 to 2 open and show as empty until a ship is put
            // there. Index 3 stays shut and looks up the level that gives a fourth place.
            if (index < row.m_Gather_slot)
            {
                slot.m_EmptyBG.SetActive(true);
                open(slot);
                continue;
            }
            // If no level gives that many places, the label is left blank instead of naming a
            // level.
            var opening = zorTableShipLevel.Instance.GetShipLevelByGatherSlot(index + 1);
            slot.m_LimitLabel.Text = opening is null ? "" : Str(Texts.ShipPlaceOpensAt, opening.m_Level);
            slot.m_LimitLabel.SetShown(true);
        }
        return true;
    }

    /// <summary>
    /// Level 9 shows as its number, while 10 and anything above show as "Max".
    /// </summary>
    static string ShipLevelText(int level) => level < TopLevel ? LevelText.Of(level) : LevelText.Of("Max");

    /// <summary>
    /// Fills a slot from the m_ShipData and m_DroneIDList that the caller has set beforehand. The
    /// drone pictures are blanked first, even without a ship row, since the loop below writes no
    /// more of them than there are drones.
    /// </summary>
    static void SetShipData(ShipData slot)
    {
        slot.m_DroneTexList.ForEach(icon => icon.Texture = null);
        if (slot.m_ShipData is not { } row)
            return;
        slot.m_ShipTex.Texture = row.GetIconImage();
        slot.m_ShipName.Text = row.GetShipName();
        slot.m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
        SetShipBirthGrade(slot.m_Birth, row.m_Birth);
        // Zip pairs icons and drones in order and stops at the shorter list: two drones on three
        // icons leave the third blank, and drones beyond the icons are not drawn.
        foreach (var (icon, droneId) in slot.m_DroneTexList.Zip(slot.m_DroneIDList))
            if (zorTableDrone.Instance.GetDroneDataByID(droneId) is { } drone)
            {
                icon.Texture = drone.GetIconImage();
                icon.SetShown(true);
            }
    }

    /// <summary>
    /// Has no end of its own and runs until it is stopped by name in SetMyShipData. Each round
    /// reads the chosen line afresh.
    /// </summary>
    async Routine ReFreshShipState()
    {
        while (true)
        {
            RefreshOnce();
            await Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Redraws the places of the chosen line that hold a ship; the others keep what OpenSlots gave
    /// them. It works from data already held and sends no request.
    /// </summary>
    void RefreshOnce()
    {
        var crews = GetShipPropertyDroneList(ms_ShipAttackPositionType);
        foreach (var place in GetShipListPositionListByPositionType((int)ms_ShipAttackPositionType))
        {
            // As on the opponent's side, a place beyond the window's slots is passed over.
            if (place.position_slot < 1 || place.position_slot > m_MyShipDataList.Count)
                continue;
            var slot = m_MyShipDataList[place.position_slot - 1];
            // The detail is stored even when it is null, so the start check does not go on using a
            // ship that has since gone.
            if ((slot.m_ShipListDetailInfo = GetShipListDetailByIndex(place.ship_idx)) is not { } ship)
                continue;
            slot.m_ActiveBG.SetActive(true);
            slot.m_EmptyBG.SetActive(false);
            slot.m_Level.Text = ShipLevelText(ship.level);
            slot.m_Assertion.OrNull()?.SetActive(false);
            if (zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row)
                continue;
            // The longest wait starts at the lowest TimeSpan so that the first real time replaces
            // it; whether it is shown depends on the flag, not on this value.
            var (refitting, longest) = (false, TimeSpan.MinValue);
            (slot.m_ShipData, slot.m_DroneIDList) = (row, []);
            // The drone list was made new just above, so repeated refreshes do not pile up the
            // same drones. A line without crews counts as having none.
            foreach (var drone in crews?.GetShipPropertyDroneListByPositionSlot(place.position_slot) ?? [])
            {
                slot.m_DroneIDList.Add(drone.drone_id);
                if (drone.drone_state == (int)ShipState.Rearrange)
                    (refitting, longest) = (true, Longer(longest, drone.m_RemainTime));
            }
            slot.m_LockLabel.OrNull()?.SetShown(false);
            // The ship competes with its own drones for the longest wait: a drone with 90 seconds
            // left and a ship with 200 give 200, shown as 3 minutes and 20 seconds.
            if (ship.ship_state == (int)ShipState.Rearrange)
                (refitting, longest) = (true, Longer(longest, ship.m_RemainTime));
            if (refitting)
            {
                slot.m_LockLabel.OrNull()?.Text = Str(Texts.TimeMinutesSeconds, longest.Minutes, longest.Seconds);
                slot.m_LockLabel.OrNull()?.SetShown(true);
                slot.m_Assertion.OrNull()?.SetActive(true);
            }
            SetShipData(slot);
        }

        // Turns the seconds into a TimeSpan once and keeps the greater: 90 seconds against a
        // longest of 60 gives 90.
        static TimeSpan Longer(TimeSpan longest, int seconds) =>
            TimeSpan.FromSeconds(seconds) is var wait && wait > longest ? wait : longest;
    }

    /// <summary>
    /// The setup is given the place counted from 1, like position_slot, so the index in the list is
    /// raised by one.
    /// </summary>
    void OnClick_ManagementBtn(ShipData slot) =>
        zorMainSystem.ShowShipSetupPopup(
            zorGUILogic_ShipSetupPopup.EnterState.ShipBattle,
            ms_ShipAttackPositionType,
            m_MyShipDataList.IndexOf(slot) + 1
        );

    /// <summary>
    /// The line type has to be stored before SetMyShipData, which reads it to choose the ships. The
    /// opponent's side does not depend on the tab and is left alone.
    /// </summary>
    public void OnClick_PositionTypeTab(PositionTab chosen)
    {
        m_PositionTabList.ForEach(tab => tab.m_TabActive.SetActive(false));
        chosen.m_TabActive.SetActive(true);
        ms_ShipAttackPositionType = (ShipPositionType)(m_PositionTabList.IndexOf(chosen) + 1);
        SetMyShipData();
    }

    /// <summary>A line that is empty, or whose ships or drones still refit, does not sail.</summary>
    void OnClick_BattleStart()
    {
        var places = GetShipListPositionListByPositionType((int)ms_ShipAttackPositionType);
        if (places.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.AttackLineHasNoShip));
            return;
        }
        var crews = GetShipPropertyDroneList(ms_ShipAttackPositionType);
        foreach (var place in places)
        {
            // A place beyond the window's slots has no slot and so skips the ship check, yet its
            // drones are still checked below.
            var slot =
                place.position_slot >= 1 && place.position_slot <= m_MyShipDataList.Count
                    ? m_MyShipDataList[place.position_slot - 1]
                    : null;
            if (slot?.m_ShipListDetailInfo is { } ship && IsRefitting(ship.m_RemainTime, ship))
            {
                zorMainSystem.ShowAlarmPopup(Str(Texts.AttackShipRefitting));
                return;
            }
            // The first refitting drone ends the check with its message, and nothing is sent.
            foreach (var drone in crews?.GetShipPropertyDroneListByPositionSlot(place.position_slot) ?? [])
                if (IsRefitting(drone.m_RemainTime, drone))
                {
                    zorMainSystem.ShowAlarmPopup(Str(Texts.AttackDroneRefitting));
                    return;
                }
        }

        // The kind was stored by the target row that led here. Both answers go to
        // OnResponseEvent_Ship, and LockThrough leaves it to that method to lift the lock.
        if (ms_ShipPlayReadyType == ShipPlayReadyType.Defence)
            Request<HttpResponse.ShipDefenceStart>(
                reply =>
                    HttpNetwork.Instance.Send_ShipDefenceStart(
                        ms_LastSelect_CharacterID,
                        (int)ms_ShipAttackPositionType,
                        reply
                    ),
                OnResponseEvent_Ship,
                StartRefusals,
                Hold.LockThrough
            );
        else if (ms_ShipPlayReadyType == ShipPlayReadyType.Attack)
            Request<HttpResponse.ShipAttackStart>(
                reply =>
                    HttpNetwork.Instance.Send_ShipAttackStart(
                        ms_LastSelect_CharacterID,
                        (int)ms_ShipAttackPositionType,
                        reply
                    ),
                OnResponseEvent_Ship,
                StartRefusals,
                Hold.LockThrough
            );
        else
            // The lock rises before the kind is looked at; a kind of neither sort, which the ship main window never
            // stores, sends nothing.
            zorMainSystem.ShowLock();
    }

    /// <summary>The time is read first, as reading it ends a refit whose time is up.</summary>
    static bool IsRefitting(int _, ShipListDetail.Result ship) => ship.ship_state == (int)ShipState.Rearrange;

    /// <summary>
    /// The same order for a drone: the argument is evaluated before the body looks at drone_state,
    /// so dropping the unused parameter would change the result.
    /// </summary>
    static bool IsRefitting(int _, ShipPropertyDroneList.Result drone) => drone.drone_state == (int)ShipState.Rearrange;

    /// <summary>
    /// Serves both kinds of battle and reads nothing from the answer. It brings the held data in
    /// line with the start, so the ships and drones that sailed count as refitting without a new
    /// request.
    /// </summary>
    void OnResponseEvent_Ship(Response answer)
    {
        ms_PlayStageIndex = zorTableStage.Instance.m_Navy_StageID;
        Spoils.CountEntry(ms_PlayStageIndex);
        // Taken once for the whole line, so its ships and drones begin their refit at the same
        // moment.
        var now = ServerDate.WriteOwn(GetServerNowTime());
        foreach (var place in GetShipListPositionListByPositionType((int)ms_ShipAttackPositionType))
            if (GetShipListDetailByIndex(place.ship_idx) is { } ship)
                (ship.action_time, ship.ship_state) = (now, (int)ShipState.Rearrange);
        foreach (var drone in GetShipPropertyDroneList(ms_ShipAttackPositionType)?.m_ShipPropertyDroneList ?? [])
            (drone.action_time, drone.drone_state) = (now, (int)ShipState.Rearrange);
        // Lifts the lock that the start request left up.
        zorMainSystem.HideLock();
        Start(zorMainSystem.Instance.GameStart_Navy());
    }

    /// <summary>
    /// An error leaves ms_MyClanInfo as it was, so the placeholder name stays and the next DoShow
    /// asks again. The lock and the build are handled either way, since DoShow left both to this
    /// answer.
    /// </summary>
    void OnResponseEvent_Clan(ClanBasic answer)
    {
        if (answer.result_code == 0)
            ms_MyClanInfo = answer.result;
        else
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        zorMainSystem.HideLock();
        DoBuild();
    }

    protected override void Bind()
    {
        m_MyLevelLabel = Find<Label>("User01Level_label");
        m_MyNickname = Find<Label>("User01Name_label");
        m_MyIcon = Find<Picture>("User01ChrImage");
        m_MyClanName = Find<Label>("User01ClanName_label");
        m_EnemyLevelLabel = Find<Label>("User02Level_label");
        m_EnemyNickname = Find<Label>("User02Name_label");
        m_EnemyIcon = Find<Picture>("User02ChrImage");
        m_EnemyClanName = Find<Label>("User02ClanName_label");
        // Emptied before filling, as the other lists are, so that binding again does not double
        // the places.
        m_MyShipDataList.Clear();
        // The nodes have to come in number order, because position_slot is turned straight into an
        // index of this list.
        foreach (var root in FindNumbered("User01_Ship0{0}"))
        {
            var slot = BindSlot(root, own: true);
            root.OnClick(() => OnClick_ManagementBtn(slot));
            m_MyShipDataList.Add(slot);
        }
        m_EnemyShipDataList.Clear();
        m_EnemyShipDataList.AddRange(FindNumbered("User02_Ship0{0}").Select(root => BindSlot(root, own: false)));
        m_PositionTabList.Clear();
        foreach (var (root, number) in FindNumbered("Tab0{0}").Select((node, index) => (node, index + 1)))
        {
            // The mark is found by number outside the tab's node: the first tab goes with
            // Tab01_Active_Label.
            var tab = new PositionTab { m_TabBG = root, m_TabActive = Find($"Tab0{number}_Active_Label") };
            root.OnClick(() => OnClick_PositionTypeTab(tab));
            m_PositionTabList.Add(tab);
        }
        m_BattleStart = OnClick("BattleStart", OnClick_BattleStart);
    }

    /// <summary>
    /// The slots share the same child names, so each search is kept below the given root; a search
    /// of the whole view could find another slot's part.
    /// </summary>
    ShipData BindSlot(Node root, bool own)
    {
        var slot = new ShipData
        {
            m_BG = root,
            m_ActiveBG = Find("ActiveBG", root),
            m_ShipTex = Find<Picture>("Ship_Img", root),
            m_GradeIcon = Find<Sprite>("Grade_Icon", root),
            m_Birth = Find<Picture>("BrithGrade_BG", root),
            m_Level = Find<Label>("Level_Label", root),
            m_ShipName = Find<Label>("Name_Label", root),
            m_EmptyBG = Find("Not_Equip", root),
            m_LimitLabel = Find<Label>("Lock_Label", root),
            m_Assertion = own ? Find("Ship_Assertion", root) : null,
            m_LockLabel = own ? Find<Label>("Time", root) : null,
        };
        // The order of these pictures decides which drone each one shows, as SetShipData pairs
        // them by position.
        slot.m_DroneTexList.AddRange(
            FindNumbered("Slot0{0}_Drone", root).Select(node => Find<Picture>(node.Name, root))
        );
        return slot;
    }
}
