/*
 * Holds the hub's tiles and the state shared with the open check and the entries. Bind makes one
 * tile for each row of Zones, and the two lists run in parallel: a tile's index finds its row for
 * the lock, the click and the red dot. DoShow and DoBuild work out the locks from the tables and
 * then start the check, whose Finish step calls SetNewMark. That order matters, since Show puts
 * out every dot and sets the m_IsOpen that MarkIfOpen tests.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The battle-zone hub: a tile for each content, open, locked behind a story stage or coming soon, and the way into
/// each. Showing it asks the server which daily contents are open and refreshes their standing. Other windows reach
/// the daily modes through its quick links, on a logic that may never have been shown.
/// </summary>
[Screen(GameState.BattleZone, ScreenStep.HideOthersThenShow, ScreenStep.LayOutTopMenu, ScreenStep.ShowTopMenu)]
public sealed partial class zorGUILogic_BattleZone : WindowLogic, IScreenWindow
{
    /// <summary>
    /// The check moves from OpenCheck through Work to Finish, and stays short of Finish after a
    /// refusal in the refresh. None means that no check's answer stands.
    /// </summary>
    public enum CheckState
    {
        None = 0,
        OpenCheck = 1,
        Work = 2,
        Finish = 3,
    }

    /// <summary>
    /// StateOf picks one and Show draws it. Open alone accepts clicks; None marks a content that
    /// has no row in the common table.
    /// </summary>
    public enum StageState
    {
        None = 0,
        Open = 1,
        StageLimit = 2,
        ComingSoon = 3,
    }

    public enum TrainingType
    {
        None = 0,
        Event = 1,
        Normal = 2,
    }

    /// <summary>One tile of the hub.</summary>
    public sealed class BattleZone
    {
        public Button m_EnterBtn = null!;
        public HitArea m_EnterHit = null!;
        public Picture m_MainImg = null!;
        public Node m_Alarm = null!;
        public Node m_LockIcon = null!;
        public Label m_Lock_CoomingSoon = null!;
        public Label m_Lock_LevelLimit = null!;
        public Node m_Fx = null!;
        /// <summary>
        /// Whether the tables let the tile be clicked. The server's answer is kept apart, in the
        /// m_IsOpen flags of the hub.
        /// </summary>
        public bool m_IsOpen;
    }

    /// <summary>What a tile stands for: the switch that turns it on, the content that a stage opens, and its click.</summary>
    readonly record struct Zone(
        StageType Switch,
        OpenContentsType Content,
        bool Locks,
        Action<zorGUILogic_BattleZone> Enter
    );

    // A-unit has no content of its own to be opened by; its stage type's number stands for it.
    static readonly Zone[] Zones =
    [
        new(StageType.Dungeon_Outpost, OpenContentsType.Dungeon_Outpost, true, hub => hub.EnterOutPost()),
        new(StageType.Dungeon_Training, OpenContentsType.Dungeon_Training, true, hub => hub.EnterTraining()),
        new(StageType.PVP_Drone, OpenContentsType.PvpZone, true, hub => hub.EnterPVPZone()),
        new(StageType.Raid_Real, OpenContentsType.Raid_Real, true, hub => hub.EnterRaid()),
        new(StageType.Scenario, OpenContentsType.Scenario, true, hub => hub.EnterScenario()),
        new(StageType.Dungeon_Supply, OpenContentsType.Dungeon_Supply, false, hub => hub.EnterSupply()),
        new(StageType.AUnit_Real, (OpenContentsType)StageType.AUnit_Real, false, hub => hub.EnterAUnit()),
        new(StageType.MOTOP, OpenContentsType.MOTOP, false, hub => hub.EnterMOTOP()),
        new(StageType.Navy, OpenContentsType.Navy, false, hub => hub.EnterShip()),
    ];

    /// <summary>
    /// Places in Zones, used to find the tiles that carry red dots. Moving a row there means
    /// changing these numbers too.
    /// </summary>
    const int OutpostZone = 0,
        TrainingZone = 1,
        RaidZone = 3,
        SupplyZone = 5;

    static readonly Color Closed = Color.FromBytes(180, 180, 180);

    /// <summary>
    /// Filled by Bind; before that it is empty, and SetLevelLimit has nothing to draw.
    /// </summary>
    public readonly List<BattleZone> m_BattleZone = [];
    public CheckState m_CheckState;

    /// <summary>A tile clicked before the check finished, carried out when it does.</summary>
    public GameState m_GameState;
    /// <summary>
    /// The content last asked about by the check. The answer's handler reads it to choose which
    /// flag to set, so the steps have to wait for one another.
    /// </summary>
    public zorGameDefines.ServerDungeon m_ServerDungeon;
    /// <summary>
    /// Set by the callback in LoadTraining as the lists of each kind are fetched.
    /// </summary>
    public TrainingType m_TrainingType;
    public readonly List<int> m_TrainingEventIDList = [];
    public readonly List<int> m_TrainingIDList = [];
    /// <summary>
    /// The stage limit of the content that AskIfOpen looked up last, overwritten at each step.
    /// </summary>
    public int m_StageIdx,
        m_StageDivision,
        m_StageID;

    /// <summary>The server time when the hub was last shown; the first of a month until then.</summary>
    public DateTime m_DateTime = new(1, 1, 1);
    /// <summary>
    /// True until the first ResetCheck, which closes all four until the server has answered for
    /// each.
    /// </summary>
    public bool m_IsOpenOutpost = true,
        m_IsOpenTraining = true,
        m_IsOpenRaid = true,
        m_IsOpenSupply = true;

    protected override string ViewName => "FrmBattleZone";

    public void DoShow()
    {
        // IsNewDay measures later clicks against this time.
        m_DateTime = GetServerNowTime();
        m_ChatTicker.Hide();
        SetLevelLimit();
        DoCheckState(CheckState.OpenCheck);
        ShowView();
    }

    /// <summary>
    /// Prepares the tiles and the check without showing the view, and leaves m_DateTime as it was.
    /// </summary>
    public void DoBuild()
    {
        SetLevelLimit();
        DoCheckState(CheckState.OpenCheck);
    }

    public void SetLevelLimit()
    {
        // A tile past the last row would be drawn as None instead of reading outside the table.
        foreach (var (index, zone) in m_BattleZone.Index())
            Show(zone, index < Zones.Length ? StateOf(Zones[index]) : (StageState.None, 0, 0));
    }

    /// <summary>
    /// Division 2 and stage 5 give "2-5 " followed by the unlock text.
    /// </summary>
    static string LockText((StageState State, int Division, int StageId) shown) =>
        $"{shown.Division}-{shown.StageId} " + Str(Texts.ToUnlock);

    (StageState State, int Division, int StageId) StateOf(Zone zone)
    {
        var row = zorTableCommon.Instance.GetStageOpenStateData(zone.Switch);
        // The PvP tile has a second switch: when the drone row is missing or off, the one-on-one
        // row decides alone, even if it is missing too.
        if (zone.Switch == StageType.PVP_Drone && row is not { m_StageOpen: true })
            row = zorTableCommon.Instance.GetStageOpenStateData(StageType.PVP_Single_1VS);
        zorTableStage.Instance.GetStageLimitByDungeon(zone.Content, out var stage, out var division, out var stageId);
        // The order decides. A missing row gives None, and a switch that is off gives ComingSoon
        // even if the stage is cleared. A limit of stage 0 means no condition, so the tile is
        // open; any other stage needs its episode, or the tile stays at StageLimit.
        var state =
            row is null ? StageState.None
            : !row.m_StageOpen ? StageState.ComingSoon
            : stage == 0 || GetEpisode(stage) is not null ? StageState.Open
            : StageState.StageLimit;
        return (state, division, stageId);
    }

    static void Show(BattleZone zone, (StageState State, int Division, int StageId) shown)
    {
        // Everything is set back first, because the same tile is drawn again at each show and may
        // have changed state. The dot stays out until SetNewMark.
        zone.m_Alarm.SetActive(false);
        zone.m_LockIcon.SetActive(false);
        zone.m_Lock_CoomingSoon.Node.SetActive(false);
        zone.m_Lock_LevelLimit.Node.SetActive(false);
        zone.m_Fx.SetActive(true);
        zone.m_IsOpen = shown.State == StageState.Open;
        zone.m_EnterHit.Enabled = zone.m_IsOpen;
        zone.m_MainImg.IsGrey = !zone.m_IsOpen;
        zone.m_MainImg.Color = zone.m_IsOpen ? Color.White : Closed;
        switch (shown.State)
        {
            // Looks like ComingSoon, but with the lock icon and with the effect left running.
            case StageState.None:
                zone.m_Lock_CoomingSoon.Node.SetActive(true);
                zone.m_LockIcon.SetActive(true);
                break;
            case StageState.StageLimit:
                zone.m_Lock_LevelLimit.Text = LockText(shown);
                zone.m_Lock_LevelLimit.Node.SetActive(true);
                zone.m_LockIcon.SetActive(true);
                zone.m_Fx.SetActive(false);
                break;
            case StageState.ComingSoon:
                zone.m_Lock_CoomingSoon.Node.SetActive(true);
                zone.m_Fx.SetActive(false);
                break;
        }
    }

    /// <summary>The red dots of the open tiles.</summary>
    public void SetNewMark()
    {
        // A check can run for a quick link on a logic whose view was never bound, and then there
        // are no tiles to mark.
        if (!IsBound)
            return;
        // A sweep count of 0 lights the dot and any other puts it out; with no outpost data the
        // dot is left alone.
        MarkIfOpen(OutpostZone, ms_OutpostInfo is { } outpost ? outpost.sweep == 0 : null);
        MarkIfOpen(TrainingZone, ms_PlayTrainingList.Exists(record => HasTrainingPlaysLeft(record.division)));
        MarkIfOpen(RaidZone, m_IsOpenRaid);
        // Missing supply data counts as no dot here, unlike the outpost's.
        MarkIfOpen(SupplyZone, ms_SupplyInfo is { buy_count: 0 });
    }

    /// <param name="shown">Null leaves the dot as it is.</param>
    void MarkIfOpen(int index, bool? shown)
    {
        // A closed tile is passed over, so its dot stays out as Show left it.
        if (index < m_BattleZone.Count && m_BattleZone[index] is { m_IsOpen: true } zone && shown is { } dot)
            zone.m_Alarm.SetActive(dot);
    }

    public void OnClick_Enter(Node clicked)
    {
        // A node that belongs to no tile gives -1, and the click is ignored.
        var index = m_BattleZone.FindIndex(zone => zone.m_EnterBtn.Node == clicked);
        if (index < 0 || index >= Zones.Length)
            return;
        // The lock goes up before the entry runs, so each entry of such a row has to lift it or
        // hand it to a request. The other rows take a lock themselves if they need one.
        if (Zones[index].Locks)
            zorMainSystem.ShowLock();
        Zones[index].Enter(this);
    }

    protected override void Bind()
    {
        // Binding again would otherwise append a second set, and the indices would point at old
        // tiles.
        m_BattleZone.Clear();
        // Names in the view count from 1 and the list from 0, so BattleZone_01 belongs to row 0.
        // The fixed zero before the number suits rows up to the ninth.
        foreach (var number in Enumerable.Range(1, Zones.Length))
        {
            var button = Find<Button>($"BattleZone_0{number}");
            var part = $"BattleZone0{number}_";
            var zone = new BattleZone
            {
                m_EnterBtn = button,
                m_EnterHit = Find<HitArea>(button.Node.Name),
                m_MainImg = Find<Picture>(part + "MainImg", button.Node),
                m_Alarm = Find(part + "Alarm", button.Node),
                m_LockIcon = Find("Disable_Lock", button.Node),
                m_Lock_CoomingSoon = Find<Label>(part + "COMMINGSOON", button.Node),
                m_Lock_LevelLimit = Find<Label>(part + "LevelLimit", button.Node),
                m_Fx = Find($"MainFx_BattleZone_0{number}", button.Node),
            };
            button.Node.OnClick(OnClick_Enter);
            m_BattleZone.Add(zone);
        }
        m_BattleZoneScrollView = Find<ScrollView>("Page_Panel");
        m_BattleZonePanel = m_BattleZoneScrollView.Panel;
        m_ChatTicker = new(View, ChatTicker.HubClanColor);
    }
}
