/*
 * Fills and redraws the cards of the gathering line from the ship, position and drone records in
 * the global data. BindSlot ties one card to its nodes; the list of slots must be complete before
 * the other methods index into it. SetShipDataList settles whether a slot is locked, empty or
 * taken and hands a standing ship to SetShipDataByShipIndex, which the sending code also calls
 * directly after a start or a return. That method stores the records in the slot and lets ShowCrew
 * place the drones. SetShipDataInfoBG then reads states and remaining times from those stored
 * records, so it asks the global data for nothing itself.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The gathering slots: who stands in each, its crew, and its trip redrawn every frame.
public sealed partial class zorGUILogic_ShipMain
{
    static readonly Color CountColor = Color.FromBytes(159, 130, 97);

    /// <summary>One slot of the gathering line.</summary>
    public sealed class ShipData
    {
        public int m_Number;
        public Node m_BG = null!;
        public Node m_ActiveBG = null!;
        public Label m_LevelLabel = null!;
        public Label m_NameLabel = null!;
        public Button m_DetailBtn = null!;
        public Picture m_ShipTex = null!;
        public Node m_ShipAssertion = null!;
        public Label m_ShipAssertionLabel = null!;
        public Sprite m_GradeIcon = null!;
        public Picture m_Birth = null!;
        public Label m_GearScore = null!;
        public Node m_ProgressInfoBG = null!;
        public Node m_ProgressInfoComplete = null!;
        public Label m_ProgressInfoCompleteLabel = null!;
        public Node m_ProgressInfoProgress = null!;
        public Label m_ProgressInfoMainLabel = null!;
        public Label m_ProgressInfoSubLabel = null!;
        public Node m_EmptyBG = null!;
        public Node m_LimitBG = null!;
        public Label m_LimitLabel = null!;
        public Node m_SelectBG = null!;
        /// <summary>
        /// Empty, not null, while no ship stands here; the sending and the trip redraw both test
        /// for "".
        /// </summary>
        public string m_ShipIndex = "";
        /// <summary>
        /// Null in an empty slot, and also where the ship table has no row for the ship's ship_id,
        /// so readers need a fallback even when a ship is present.
        /// </summary>
        public zorTableShip.Ship? m_ShipData;
        /// <summary>
        /// Kept as the lookup returned it, with no copy made here; its ship_state decides both what
        /// the trip redraw shows and what a press on the slot does.
        /// </summary>
        public ShipListDetail.Result? m_ShipListDetailInfo;
        /// <summary>
        /// The order matters: ShowCrew pairs the first place with the first drone aboard, and so
        /// on.
        /// </summary>
        public readonly List<DroneData> m_DroneData = [];
        public Node m_DroneTeamEffect = null!;
        public Label m_DroneTeamLabel = null!;

        /// <summary>Empties the slot's card, leaving which background shows to the caller.</summary>
        public void Clear()
        {
            foreach (var background in new[] { m_ActiveBG, m_EmptyBG, m_LimitBG })
                background.SetActive(false);
            (m_ShipIndex, m_ShipData, m_ShipListDetailInfo) = ("", null, null);
            // ShowCrew writes only as many places as there are drones aboard, so a drone left in a
            // later place would keep its picture and its refit would count for the next ship.
            foreach (var drone in m_DroneData)
            {
                drone.m_DroneTex.SetShown(false);
                drone.m_ShipDrone = null;
            }
            DimTeam();
            m_ProgressInfoBG.SetActive(false);
        }

        /// <summary>
        /// Puts the crew's mark back to unlit. ShowCrew only ever lights it, so this has to run
        /// before each filling of the card.
        /// </summary>
        public void DimTeam()
        {
            m_DroneTeamEffect.SetActive(false);
            m_DroneTeamLabel.Color = IdleTeamColor;
        }
    }

    /// <summary>One drone place of a slot.</summary>
    public sealed class DroneData
    {
        public Picture m_DroneTex = null!;
        public ShipPropertyDroneList.Result? m_ShipDrone;
    }

    /// <summary>
    /// Node names are built from the slot's number, counted from 1: slot 2 looks for
    /// "Ship02_Active", but "Ship02Level_Label" and "Ship02Name_Label" without the underscore.
    /// Renaming a node in the layout means changing it here too.
    /// </summary>
    ShipData BindSlot(Node background, int number)
    {
        string name = $"Ship0{number}";
        // These two are found ahead of the rest because the labels inside them have names without
        // a slot number and are looked up through them.
        var complete = Find($"{name}_Complet");
        var progress = Find($"{name}_Progress");
        var slot = new ShipData
        {
            m_Number = number,
            m_BG = background,
            m_ActiveBG = Find($"{name}_Active"),
            m_LevelLabel = Find<Label>($"{name}Level_Label"),
            m_NameLabel = Find<Label>($"{name}Name_Label"),
            m_DetailBtn = Find<Button>($"{name}_DetailBtn"),
            m_ShipTex = Find<Picture>($"{name}_Img"),
            m_ShipAssertion = Find($"{name}_Assertion"),
            m_ShipAssertionLabel = Find<Label>($"{name}_Assertion_Sub_Label"),
            m_GradeIcon = Find<Sprite>($"{name}_GradeIcon"),
            m_Birth = Find<Picture>($"{name}_BirthGradeBG"),
            m_GearScore = Find<Label>($"{name}_GearScore_Label"),
            m_ProgressInfoBG = Find($"{name}_ProgressInfo"),
            m_ProgressInfoComplete = complete,
            m_ProgressInfoCompleteLabel = Find<Label>("Num_Label", complete),
            m_ProgressInfoProgress = progress,
            m_ProgressInfoMainLabel = Find<Label>("Main_Label", progress),
            m_ProgressInfoSubLabel = Find<Label>("Sub_Label", progress),
            m_EmptyBG = Find($"{name}_Empty"),
            m_LimitBG = Find($"{name}_Limit"),
            m_LimitLabel = Find<Label>($"{name}_LimitIndex"),
            m_SelectBG = Find($"{name}_Select"),
            m_DroneTeamEffect = Find($"{name}_Drone_TeamEffect"),
            m_DroneTeamLabel = Find<Label>($"{name}_Team_Label"),
        };
        // The doubled braces leave a literal {0} in the pattern: slot 2 passes
        // "Ship02_Slot0{0}_Drone", for FindNumbered to number. The order it returns becomes the
        // crew's order.
        foreach (var place in FindNumbered($"{name}_Slot0{{0}}_Drone"))
            slot.m_DroneData.Add(new() { m_DroneTex = Find<Picture>(place.Name) });
        return slot;
    }

    /// <summary>Rebuilds one gathering slot, counted from 1.</summary>
    public void SetShipDataList(int aPosSlot)
    {
        // Position 1 is index 0; the caller must stay between 1 and the number of slots, as
        // nothing checks it here.
        var slot = m_ShipDataList[aPosSlot - 1];
        slot.Clear();
        slot.m_ProgressInfoComplete.SetActive(false);
        var hit = slot.m_BG.Get<HitArea>();
        // Off until the slot proves open, so a locked slot, or one whose level row is missing,
        // does not react.
        hit?.Enabled = false;
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        // The row's m_Gather_slot is the highest open position: with 2, slots 1 and 2 are open and
        // slot 3 is locked. Without a row, no background is turned on here.
        if (zorTableShipLevel.Instance.GetShipLevelByLevel(level) is not { } open)
        {
            if (ms_WriteLog)
                Log.Error("ShipLevelData is null!!");
        }
        else if (open.m_Gather_slot < aPosSlot)
        {
            // A slot that no level opens keeps its lock without a level to name.
            var opening = zorTableShipLevel.Instance.GetShipLevelByGatherSlot(aPosSlot);
            slot.m_LimitLabel.Text = opening is null ? "" : Str(Texts.ShipSlotOpensAt, opening.m_Level);
            slot.m_LimitBG.SetActive(true);
        }
        else
        {
            slot.m_EmptyBG.SetActive(true);
            hit?.Enabled = true;
        }
        // Runs whichever branch was taken above. A ship standing here swaps the empty background
        // for the active one; with none, the slot stays as the branch left it.
        if (
            GetShipListPositionListByPositionType((int)ShipPositionType.Gather)
                .Find(place => place.position_slot == aPosSlot) is
            { } standing
        )
            SetShipDataByShipIndex(standing.ship_idx);
    }

    void SetShipDataByShipIndex(string aIndex)
    {
        // A ship that the server's answer places past the view's slots is left out: its card would read past the slot
        // list and throw in the middle of the answer, before the rest of the sending is done.
        if (
            GetShipListPositionByIndex(aIndex) is not { } place
            || GetShipListDetailByIndex(aIndex) is not { } ship
            || place.position_slot < 1
            || place.position_slot > m_ShipDataList.Count
        )
            return;
        var slot = m_ShipDataList[place.position_slot - 1];
        var row = zorTableShip.Instance.GetShipDataByID(ship.ship_id);
        (slot.m_ShipIndex, slot.m_ShipData, slot.m_ShipListDetailInfo) = (aIndex, row, ship);
        slot.m_EmptyBG.SetActive(false);
        slot.m_ActiveBG.SetActive(true);
        slot.m_LevelLabel.Text = LevelText.Of(GetStringShipLevel(ship.level));
        slot.DimTeam();
        // Without a table row the name, picture and grades are left untouched, while level and
        // gear score still come from the ship's own record.
        if (row is not null)
        {
            slot.m_NameLabel.Text = row.GetShipName();
            slot.m_ShipTex.Texture = row.GetIconImage();
            slot.m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
            SetShipBirthGrade(slot.m_Birth, row.m_Birth);
        }
        slot.m_GearScore.Text = $"{GetShipGearScore(ship.ship_id, ship.level)}";
        ShowCrew(slot, place.position_slot, ship);
    }

    /// <summary>
    /// Seats the drones and lights the team mark once enough of them have the job that the ship
    /// needs: with 3 needed and 2 fitting it stays dark.
    /// </summary>
    static void ShowCrew(ShipData slot, int number, ShipListDetail.Result ship)
    {
        var (job, needed) = ShipCrews.Need(ship);
        if (GetShipPropertyDroneList(ShipPositionType.Gather) is not { } holder)
            return;
        int fitting = 0;
        var aboard = holder.GetShipPropertyDroneListByPositionSlot(number);
        // Zip stops at the shorter list, so drones beyond the card's places are neither shown nor
        // counted as fitting.
        foreach (var (place, drone) in slot.m_DroneData.Zip(aboard))
        {
            // Stored before the table lookup, so that a drone without a table row still counts for
            // the refit timer, though it gets no picture.
            place.m_ShipDrone = drone;
            if (zorTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
                continue;
            place.m_DroneTex.Texture = row.GetIconImage();
            place.m_DroneTex.SetShown(true);
            if (row.m_Job_type == job)
                fitting++;
        }
        // The first test keeps a ship that needs no one dark; 0 fitting of 0 needed would
        // otherwise pass the second.
        if (needed < 1 || fitting < needed)
            return;
        slot.m_DroneTeamLabel.Color = LitTeamColor;
        slot.m_DroneTeamEffect.SetActive(true);
    }

    /// <summary>The trips, their loads and the refits, as the records' timers have them now.</summary>
    void SetShipDataInfoBG()
    {
        foreach (var slot in m_ShipDataList)
        {
            // All four go dark first, so each state below turns on only its own and nothing
            // remains from the state before.
            foreach (
                var panel in new[]
                {
                    slot.m_ProgressInfoBG,
                    slot.m_ProgressInfoProgress,
                    slot.m_ProgressInfoComplete,
                    slot.m_ShipAssertion,
                }
            )
                panel.SetActive(false);
            if (slot.m_ShipIndex == "" || slot.m_ShipListDetailInfo is not { } ship)
                continue;
            // Only a starting value for the maximum; it never reaches the label, since the text is
            // written only once a refit has replaced it.
            int longest = int.MinValue;
            bool refitting = false;
            switch ((ShipState)ship.ship_state)
            {
                case ShipState.Rearrange:
                    longest = Math.Max(longest, ship.m_RemainTime);
                    refitting = true;
                    break;
                case ShipState.Gathering:
                    ShowHaul(slot, ship);
                    break;
                case ShipState.GatherMoving:
                    slot.m_ProgressInfoBG.SetActive(true);
                    slot.m_ProgressInfoProgress.SetActive(true);
                    slot.m_ProgressInfoMainLabel.Text = Str(Texts.ShipSailingOut);
                    slot.m_ProgressInfoSubLabel.Text = GetStringTime(TimeSpan.FromSeconds(ship.m_RemainTime));
                    break;
            }
            // Checked in every ship state, so a standing ship with a refitting crew shows the wait
            // as well.
            foreach (var drone in slot.m_DroneData.Select(place => place.m_ShipDrone))
                if (drone is { drone_state: (int)ShipState.Rearrange })
                {
                    longest = Math.Max(longest, drone.m_RemainTime);
                    refitting = true;
                }
            if (!refitting)
                continue;
            // The longest wait counts, as ship and crew refit side by side: 90 seconds for the
            // ship and 200 for a drone show 3 minutes 20.
            var wait = TimeSpan.FromSeconds(longest);
            slot.m_ShipAssertionLabel.Text = Str(Texts.TimeMinutesSeconds, wait.Minutes, wait.Seconds);
            slot.m_ShipAssertion.SetActive(true);
        }
    }

    /// <summary>
    /// GetGatherInfo gives the seconds to the next load and the loads so far through its ref
    /// arguments. With a hold of 5, 2 loads show the countdown and "2/5"; 5 or more show the
    /// complete panel.
    /// </summary>
    static void ShowHaul(ShipData slot, ShipListDetail.Result ship)
    {
        slot.m_ProgressInfoBG.SetActive(true);
        var row = slot.m_ShipData;
        int next = 0,
            rows = 0;
        ship.GetGatherInfo(row?.m_Gather_time ?? 0, ref next, ref rows);
        int hold = ShipCrews.HoldOf(row);
        if (rows < hold)
        {
            slot.m_ProgressInfoProgress.SetActive(true);
            slot.m_ProgressInfoMainLabel.Text = Str(Texts.ShipNextLoadIn, GetStringTime(TimeSpan.FromSeconds(next)));
            slot.m_ProgressInfoSubLabel.Color = CountColor;
            slot.m_ProgressInfoSubLabel.Text = $"{rows}/{hold}";
        }
        else
        {
            slot.m_ProgressInfoComplete.SetActive(true);
            // The hold stands on both sides, so a count that has run past it, such as 7 of 5,
            // still reads "5/5".
            slot.m_ProgressInfoCompleteLabel.Text = $"{hold}/{hold}";
        }
    }
}
