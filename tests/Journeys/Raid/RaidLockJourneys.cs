using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using zo;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A raid whose opening stage the player has not played can be chosen on the menu, but no server gives it.</summary>
public sealed class RaidLockJourneys(Journey journey, Player player)
{
    [Journey]
    public void ALockedRaidCanBeChosenButIsNotMadeOverTheRaidServer()
    {
        var stages = player.Backend.Tables.Get<zorTableStage>().GetStageListByType(StageType.Raid_Real);
        var (first, locked) = (stages[0].m_Index, stages[1].m_Index);
        // The ghost has opened the first two raids, the samurai only the first.
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                call.Character((int)PCType.Ghost).Stars[stages[1].m_Limit_index] = 1;
                call.Character((int)PCType.Ghost).Stars[stages[0].m_Limit_index] = 1;
                call.Character((int)PCType.Samurai).Stars[stages[0].m_Limit_index] = 1;
            }
        );
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        player.Click(Row(locked).Node);
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        Assert.Equal(locked, ms_RaidDungeonType);

        // The last raid entered stays chosen for the next visit, even where the character now in play has not opened
        // it; a click chooses any raid, locked or open.
        SwitchTo("Character03_Btn", PCType.Samurai);
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        var main = zorGUISystem.Bound<zorGUILogic_RaidMain>()!;
        Assert.Equal(locked, main.m_SelectRaidDungeonType);
        Assert.True(player.IsShown($"{Row(locked).Node.Path}/Dungeon_Disable"), "the raid shows no lock");

        player.Click(Row(first).Node);
        journey.Seconds(0.5f);
        Assert.Equal(first, main.m_SelectRaidDungeonType);
        player.Click(Row(locked).Node);
        journey.Seconds(0.5f);
        Assert.Equal(locked, main.m_SelectRaidDungeonType);
        Assert.True(player.IsShown($"{Row(locked).Node.Path}/Dungeon_SelectFx"), "the locked raid lost its mark");
        Assert.False(player.IsShown($"{Row(first).Node.Path}/Dungeon_SelectFx"), "the open raid kept the mark");
        player.Shot("raid-main-locked-click");
        player.Click(Row(first).Node);
        journey.Seconds(0.5f);

        // Quick start offers the same raids as the strip, the locked ones greyed.
        player.Click("FrmRaidMain/SpeedPlay_Btn");
        RaidRoomJourneys.StartAllTheSame(journey, player, () => player.IsShown("FrmRaidMainPopup"));
        var offered = Sight
            .NodesAt("FrmRaidMainPopup/Grid")
            .Single()
            .Children.Select(child => child.Get<zorGUI_Raid_QuickStart_ListItem>()!)
            .ToList();
        Assert.Equal(stages.Select(stage => stage.m_Index), offered.Select(item => item.m_RaidDungeonType));
        Assert.Equal(
            stages.Select(stage => zorGUILogic_RaidMain.IsOpen(stage)),
            offered.Select(item => item.Node.Get<Button>()!.Enabled)
        );
        player.Click("FrmRaidMainPopup/Cancel_Btn");
        player.WaitUntilGone("FrmRaidMainPopup");

        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        Assert.Equal(first, ms_RaidDungeonType);

        player.AssertMirrorIsFresh();
        AsksTheRaidServerAnyway(locked);
    }

    void SwitchTo(string button, PCType type)
    {
        while (zorMainSystem.CurrentState != GameState.Lobby)
        {
            player.Hit(Key.Escape);
            journey.Seconds(1);
        }
        player.Click("Menu_Btn");
        player.Click("Character_Btn");
        player.WaitForScreen(GameState.CharacterSelect);
        player.Click(button);
        journey.Until(() => zorLobbyMain.Instance.m_CharacterSelectActor.OrNull()?.m_PCType == type);
        journey.Seconds(1);
        player.Click("Select_Btn");
        player.WaitForScreen(GameState.Lobby);
        Assert.Equal((int)type, ms_LastSelect_CharacterID);
    }

    /// <summary>
    /// The game's own session, by a socket of its own, asks for the raid that the samurai has not opened, of which
    /// another player has made a room.
    /// </summary>
    void AsksTheRaidServerAnyway(int locked)
    {
        var opener = player.Backend.Edit(
            player.Backend.SeedVeteran("Opener"),
            call => call.Current.Stars[call.Table<zorTableStage>().GetStageByIndex(locked)!.m_Limit_index] = 1
        );
        using var host = RaidSocket(new TestClient(journey.Servers.GameUrl).LogIn(opener).ConnectionLogin());
        host.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = locked, open = true });

        using var asker = RaidSocket(
            new AuthReq { user_idx = ms_UserIdx, token = SessionProof.Of(ms_UserIdx, HttpNetwork.ms_Token) }
        );
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_RANK,
            asker.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = locked, open = true }).result
        );
        Assert.Equal(
            RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_RANK,
            asker.Ask<RJoinRes>(new RJoinReq { stage_id = locked }).result
        );
        Assert.Equal(
            RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_RANK,
            asker.Ask<RJoinQuickRes>(new RJoinQuickReq { stage_list = { locked } }).result
        );
    }

    WireSocket RaidSocket(AuthReq login)
    {
        var socket = WireSocket.Connect(player.Backend.RaidPort);
        socket.Ask<AuthRes>(login);
        socket.Ask<RLoginRes>(new RLoginReq());
        return socket;
    }

    /// <summary>
    /// The raid last entered stands far down the strip: the strip comes to it once the standing is in, and the row that
    /// the list hands it to shows its mark.
    /// </summary>
    [Journey]
    public void TheLastRaidEnteredKeepsItsMarkWhereTheStripComesToIt()
    {
        var stages = player.Backend.Tables.Get<zorTableStage>().GetStageListByType(StageType.Raid_Real);
        var last = stages[^1].m_Index;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Character((int)PCType.Ghost).Stars[stages[0].m_Limit_index] = 1
            )
        );
        ms_RaidDungeonType = last;
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        journey.Seconds(0.5f);
        Assert.True(player.IsShown($"{Row(last).Node.Path}/Dungeon_SelectFx"), "the chosen raid shows no mark");
        Assert.Single(
            Sight
                .NodesAt("FrmRaidMain/Dungeon_Panel")
                .Single()
                .GetAllBelow<zorGUI_Raid_Dungeon_ListItem>()
                .Where(row => row.Node.Require("Dungeon_SelectFx").ActiveInTree)
        );
    }

    static zorGUI_Raid_Dungeon_ListItem Row(int stage) =>
        Sight
            .NodesAt("FrmRaidMain/Dungeon_Panel")
            .Single()
            .GetAllBelow<zorGUI_Raid_Dungeon_ListItem>()
            .Single(row => row.m_RaidDungeonType == stage);
}
