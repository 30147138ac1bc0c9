/*
 * Plays through the formation popup for the arena defence, the clan attack and the raid team, and
 * through the story stage's own escort popup, and checks what is kept after a save, a cancel or a
 * refusal. A journey logs in, opens the popup, picks rows through Listed and mostly saves through
 * SaveAnyway. Defence and the ms_ lists tell what the client holds, while SavedDefence asks the
 * server. The arena uses positions 4 to 6, the clan attack and the raid 1 to 3, and drone id 0
 * stands for an empty position. Listed and ListedDrone need the popup open, so ids are read before
 * saving.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Setting the drones of the arena and the clan battle.</summary>
public sealed class FormationJourneys(Journey journey, Player player)
{
    const string Popup = "FrmFormationDronePopup";

    [Journey]
    public void TheArenaDefenceIsSwapped()
    {
        LogInWithTheArenaOpen();
        player.EnterDroneArena(defended: false);
        player.OpenArenaDefence();
        // The ids are taken now because SaveAnyway closes the popup that ListedDrone reads them
        // from.
        var (first, second) = (ListedDrone(0), ListedDrone(1));
        player.Click(Listed(0));
        player.Click(Listed(1));
        player.Shot("formation-defence");
        SaveAnyway();
        journey.Until(() => Defence() == (first, second, 0));
        // With a defence the arena looks at its standing and its list, under its waiting lock, before it is free.
        AwaitTheArena();

        player.OpenArenaDefence();
        // Clicking the two filled slots empties them, and the rows then fill the positions from
        // the first. Picking row 1 before row 0 therefore turns (first, second, 0) into (second,
        // first, 0).
        player.Click("Drone_Slot1");
        player.Click("Drone_Slot2");
        player.Click(Listed(1));
        player.Click(Listed(0));
        SaveAnyway();
        journey.Until(() => Defence() == (second, first, 0));

        // Defence above read the client's copy; this asks the server, so a swap kept on one side
        // only would fail here.
        Assert.Equal([(4, second), (5, first), (6, 0)], SavedDefence());
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheDefenceTakesAnotherCharactersDrone()
    {
        LogInWithTheArenaOpen();
        player.EnterDroneArena(defended: false);
        player.OpenArenaDefence();
        var popup = zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!;
        player.Click("Tab03_Background");
        // The tab changes what row 0 holds, so the row is looked up anew on each poll until its
        // drone belongs to one of the other characters. Only then is its id worth keeping.
        journey.Until(() => ms_SubCharList.Exists(other => other.GetDroneInfo(ListedDrone(0)) is not null));
        var samurais = ListedDrone(0);
        player.Click(Listed(0));
        player.Click("Tab01_Background");
        journey.Until(() => GetDroneInfo(ListedDrone(0)) is not null);
        // Not simply row 0: the popup may count an own drone as the same as the one already
        // placed, so the first row that it does not count so is taken.
        var index = Enumerable.Range(0, ms_DroneList.Count).First(row => !popup.IsEquipSameDrone(ListedDrone(row)));
        var own = ListedDrone(index);
        player.Click(Listed(index));
        SaveAnyway();
        Assert.Equal([(4, samurais), (5, own), (6, 0)], SavedDefence());
    }

    [Journey]
    public void ADuplicateIsRefusedAndAFullFormationWarns()
    {
        LogInWithTheArenaOpen();
        player.EnterDroneArena(defended: false);
        player.OpenArenaDefence();
        var popup = zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!;
        // Both clicks go to the same row, after which the popup must not find that drone in a
        // position. The three picks that follow then fill the formation, and the fourth row has no
        // place left.
        player.Click(Listed(0));
        player.Click(Listed(0));
        Assert.False(popup.GetDronePosInfoByID(ListedDrone(0)));
        foreach (var index in new[] { 0, 1, 2 })
            player.Click(Listed(index));
        player.Click(Listed(3));
        player.Sees(Texts.FormationFull);
        player.Click("Cancel_Btn");
        player.WaitUntilGone(Popup);
        // The popup was cancelled, so none of the picks may have reached the client's defence.
        Assert.Equal((0, 0, 0), Defence());
    }

    [Journey]
    public void ARefusalMidSwapForgetsTheReleasedPosition()
    {
        LogInWithTheArenaOpen();
        player.EnterDroneArena(defended: false);
        player.OpenArenaDefence();
        var (first, second) = (ListedDrone(0), ListedDrone(1));
        player.Click(Listed(0));
        player.Click(Listed(1));
        SaveAnyway();
        journey.Until(() => Defence() == (first, second, 0));
        // With a defence the arena looks at its standing and its list, under its waiting lock, before it is free.
        AwaitTheArena();

        // The swap first releases the second position, then is refused when it fills the first.
        var sets = 0;
        // The path is tested before the counter is raised, so other requests do not count. The
        // handler is set only after the first save, whose own requests would otherwise use up the
        // count.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/pvp/position/set") && ++sets == 2
                ? new Fault.Refuse(HttpResponse.ResultCodeType.FAIL)
                : null;
        journey.Expect("recv Error");
        player.OpenArenaDefence();
        player.Click("Drone_Slot1");
        player.Click("Drone_Slot2");
        player.Click(Listed(1));
        player.Click(Listed(0));
        // SaveAnyway does not fit here, as it waits for the popup to close, and after a refusal
        // the popup stays open.
        player.Click($"{Popup}/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown(Popup));
        // From (first, second, 0) the release of position 5 went through and the filling of
        // position 4 did not, which leaves (first, 0, 0) on the client and on the server alike.
        Assert.Equal((first, 0, 0), Defence());
        Assert.Equal([(4, first), (5, 0), (6, 0)], SavedDefence());
    }

    /// <summary>
    /// A story formation whose placement is refused keeps the refused drone in its position, where the screen still
    /// shows it, so that the next OK places it too before the popup closes.
    /// </summary>
    [Journey]
    public void ARefusedStoryPlacementIsSentAgainByTheNextOK()
    {
        const string story = "FrmEpisodeFormationDronePopup";
        player.LogInAsVeteran();
        player.OpenStageReady(1);
        player.Click("Change_Btn");
        // The popup is opened once just to learn two drone ids, and is cancelled again because
        // PicksEscorts starts from the ready screen.
        var rows = player.WaitFor($"{story}/Grid").Children;
        var (first, second) = (rows[0].Get<zorGUI_DroneSlot>()!.m_DroneID, rows[1].Get<zorGUI_DroneSlot>()!.m_DroneID);
        player.Click($"{story}/Cancel_Btn");
        player.WaitUntilGone(story);
        player.PicksEscorts(first, second);
        player.Click($"{story}/Okay_Btn");
        player.WaitUntilGone(story);
        Assert.Equal((first, second), (StoryEscort(6), StoryEscort(7)));

        // The swap frees both places, places the second drone, and is refused when it places the first.
        var equips = 0;
        // Only the second equip request is refused. The counter goes on to 3 with the next OK, so
        // the repeated placement passes without the fault being taken away.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/equipment/equip") && ++equips == 2
                ? new Fault.Refuse(HttpResponse.ResultCodeType.FAIL)
                : null;
        journey.Expect("recv Error");
        player.PicksEscorts(second, first);
        player.Click($"{story}/Okay_Btn");
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown(story));
        Assert.Equal((second, 0), (StoryEscort(6), StoryEscort(7)));

        // No drone is picked again before this OK: the popup itself must still hold the first
        // drone for slot 7.
        player.Click($"{story}/Okay_Btn");
        player.WaitUntilGone(story);
        Assert.Equal((second, first), (StoryEscort(6), StoryEscort(7)));
    }

    /// <summary>
    /// The slot keeps its drone id as text; a missing slot or text that is no number reads as 0,
    /// the same as an empty place.
    /// </summary>
    static int StoryEscort(int slot) =>
        int.TryParse(GetEquipmentListSlotBySlotID(slot, EquipmentPlayType.Episode)?.equip_idx, out var drone)
            ? drone
            : 0;

    [Journey]
    public void TheClanAttackIsSavedAPositionAtATime()
    {
        player.LogInAsVeteran();
        Open(GameState.ClanPVPDrone_Ready);
        // OK on an empty formation brings a notice instead of a save, and the popup stays open for
        // the picks below.
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.Sees(Texts.FormationNeedsDrone);
        var (first, second) = (ListedDrone(0), ListedDrone(1));
        player.Click(Listed(0));
        player.Click(Listed(1));
        player.Shot("formation-clan-attack");
        SaveAnyway();
        // The empty third position, of which the books held no record, is saved too.
        Assert.Equal([(1, first), (2, second), (3, 0)], ms_ClanPvpAtkList.Select(slot => (slot.slot, slot.drone_id)));
        // The list checked above is the client's own, so the server is asked as well. The answer
        // arrives in a callback, hence the wait for it to be set.
        HttpResponse.ClanBattleAtkInfo? saved = null;
        HttpNetwork.Instance.Send_ClanBattleAtkInfo(ms_LastSelect_CharacterID, answer => saved = answer);
        journey.Until(() => saved is not null);
        Assert.Equal([(1, first), (2, second), (3, 0)], saved!.result.Select(slot => (slot.slot, slot.drone_id)));
    }

    [Journey]
    public void TheRaidTeamIsSentAfterAReconnect()
    {
        OpenTheRaidTeam();
        // The line to the raid server drops while the team is chosen.
        TCPObject.GetTCPRaid().DisConnect();
        // Waits until the line is really down, so that finding it alive after the save proves a
        // reconnect.
        journey.Until(() => !TCPObject.IsAliveRaid());
        var drone = ListedDrone(0);
        player.Click(Listed(0));
        SaveAnyway();
        Assert.True(TCPObject.IsAliveRaid());
        Assert.Equal(
            [(1, drone), (2, 0), (3, 0)],
            ms_RaidDroneList.Select(position => (position.slot, position.drone_id))
        );
        SeesTheRaidTeam(drone);
    }

    [Journey]
    public void TheRaidInfoShowsTheTeamWhenItIsOpenedAgain()
    {
        OpenTheRaidTeam(call =>
        {
            // Every drone gets the same level and rank before the login, so whichever two rows are
            // picked, the slots have known growth to show.
            foreach (var drone in call.Current.Drones)
                (drone.level, drone.rank_level) = (7, 2);
        });
        var (first, second) = (ListedDrone(0), ListedDrone(1));
        player.Click(Listed(0));
        player.Click(Listed(1));
        SaveAnyway();
        SeesTheRaidTeam(first, second);
        player.Shot("raid-info-team");

        // Leaving for the raid hub and entering again makes the window show the saved team on a
        // fresh visit, not only right after the save.
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.RaidReal_Main);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.WaitUntilGone(ViewNames.Lock);
        SeesTheRaidTeam(first, second);
    }

    /// <summary>
    /// The raid info window's team slots, from the first: the drones placed there, each with its level and rank, and no
    /// more.
    /// </summary>
    void SeesTheRaidTeam(params int[] drones)
    {
        // Places count from 1 and the array from 0. With one drone, TeamSlot1 is compared with
        // drones[0], and TeamSlot2 and TeamSlot3 must be hidden.
        for (var place = 1; place <= 3; place++)
        {
            var slot = $"FrmRaidInfo/TeamSlot{place}";
            if (place > drones.Length)
            {
                Assert.False(player.IsShown(slot), $"{slot} shows a drone");
                continue;
            }
            player.SeesTheOwnDronesGrowth($"{slot}/Icon", drones[place - 1]);
        }
    }

    [Journey]
    public void ARaidTeamThatTheRaidServerRefusesIsToldAndThePopupStaysOpen()
    {
        // The account is kept so that the server's side can be edited later, while the client goes
        // on listing the drone.
        var account = OpenTheRaidTeam();
        var drone = ListedDrone(0);
        player.Click(Listed(0));
        // Meanwhile the drone has left the account, on another device.
        player.Backend.Edit(account, call => call.Current.Drones.RemoveAll(owned => owned.drone_id == drone));
        player.Click($"{Popup}/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.RaidDronesRefused);
        player.Click("FrmPopup/Okay_Btn");
        Assert.DoesNotContain(ms_RaidDroneList, position => position.drone_id == drone);
        // The lock has fallen: the popup takes a click again.
        player.Click($"{Popup}/Okay_Btn");
        player.WaitFor("FrmPopupYesNo");
    }

    [Journey]
    public void TheArenaDefenceWaitsForTheStageThatOpensTheArena()
    {
        player.LogInAsVeteran();
        // The popup is opened directly, since this veteran has not cleared the stage that opens
        // the arena.
        Open(GameState.PVPDrone_Main);
        player.Click(Listed(0));
        journey.Expect("PvpPositionSet recv Error: 147");
        player.Click($"{Popup}/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.ArenaStageLocked);
        player.Shot("formation-arena-locked");
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal([(4, 0), (5, 0), (6, 0)], SavedDefence());
    }

    /// <summary>A veteran who has also cleared the story stage that opens the arena.</summary>
    void LogInWithTheArenaOpen() =>
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Current.Stars[
                        call.Table<zorTableStage>().GetStageByOpenStage(OpenContentsType.PVP_Drone)!.m_Index
                    ] = 1
            )
        );

    List<(int, int)> SavedDefence()
    {
        List<HttpResponse.PvpPositionInfo.Result>? saved = null;
        HttpNetwork.Instance.Send_PvpPositionInfo(0, answer => saved = answer.result);
        // The answer comes through the callback, so the list stays null until then. The callers
        // compare it in order, positions 4, 5 and 6.
        journey.Until(() => saved is not null);
        return [.. saved!.Select(position => (position.position, position.drone_id))];
    }

    /// <summary>
    /// An arena that is not bound yet fails the pattern just as one whose m_ChecklastCol is still
    /// false, so both keep the wait going.
    /// </summary>
    void AwaitTheArena() =>
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true }, 20, "the arena");

    /// <summary>Through the battle zone and the raid hub to the raid's info window and its team button.</summary>
    SeededAccount OpenTheRaidTeam(Action<Call>? edit = null)
    {
        // The edit is made before the login, so the client loads the changed account; without an
        // edit the raid veteran is used as seeded.
        var account = player.Backend.Edit(RaidRoomJourneys.RaidVeteran(player.Backend), call => edit?.Invoke(call));
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        player.Click("FrmRaidInfo/TeamOption_Btn");
        player.WaitFor(Popup);
        return account;
    }

    void Open(GameState mode)
    {
        zorMainSystem.ShowFormationDronePopup(mode);
        player.WaitFor(Popup);
    }

    /// <summary>
    /// Fits only a save that asks for confirmation and then succeeds: it answers the question with
    /// OK and waits for the popup to go.
    /// </summary>
    void SaveAnyway()
    {
        player.Click($"{Popup}/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone(Popup);
    }

    /// <summary>
    /// Looks the row up in the bound popup at each call, so after a change of tab the same index
    /// can give another drone. Rows count from 0.
    /// </summary>
    static Node Listed(int index) =>
        zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!.m_Window.Node.Require("Grid").Children[index];

    static int ListedDrone(int index) => Listed(index).Get<zorGUI_DroneSlot>()!.m_DroneID;

    static (int, int, int) Defence() => (Position(4), Position(5), Position(6));

    /// <summary>
    /// A position without a record reads as 0, just like one whose record holds no drone.
    /// </summary>
    static int Position(int position) => GetDronePvpPositionInfoByPosition(position)?.drone_id ?? 0;
}
