/*
 * Gets a player into a raid room while the raid server runs, disposes the server, and then presses
 * Enter again to read the refusal. The order matters: the room and the live connection must exist
 * before the disposal, or there would be nothing to lose.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>What the raid screens do when the raid server goes away: the room gives way, and the way in is told it is shut.</summary>
public sealed class RaidConnectionJourneys(Journey journey, Player player)
{
    const int RaidDroneSlots = 3;

    [Journey]
    public void ALostRaidServerEndsTheRoomAndTheWayBackInIsToldItIsLost()
    {
        player.LogInAs(RaidRoomJourneys.RaidVeteran(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        OpenTheRaidInfo();
        player.Click("FrmRaidInfo/Creat_Btn");
        RaidRoomJourneys.EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        Assert.True(TCPObject.IsAliveRaid());

        journey.Servers.Raid.Dispose();
        // Nothing is clicked here: losing the connection alone must take the player out of the
        // room.
        player.WaitForScreen(GameState.RaidReal_Main);
        Assert.False(TCPObject.IsAliveRaid());

        // Stated before the click, since Enter now starts a connection attempt that no server
        // answers.
        journey.Expect("CallBackBeginConnect");
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        player.Click("FrmRaidMain/Enter_Btn");
        player.Sees($"{Str(Texts.RaidConnectionLost)} [{Str(Texts.RaidServerNoAnswer)}]");
        player.Shot("raid-server-lost");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitForScreen(GameState.RaidReal_Main);
        player.WaitUntilGone("FrmLoadingPopup");
    }

    void OpenTheRaidInfo()
    {
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        // Places without a drone count too, with a drone_id of 0, so three entries mean the list
        // has arrived, not that drones are chosen.
        journey.Until(() => ms_RaidDroneList.Count == RaidDroneSlots);
    }
}
