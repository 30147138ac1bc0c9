using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The way from the raid menu into a raid room, alone.</summary>
public sealed class RaidRoomJourneys(Journey journey, Player player)
{
    [Journey]
    public void AVeteranMakesARoomAndLeavesIt()
    {
        player.LogInAs(RaidVeteran(player.Backend));
        zorMainSystem.GoTo(GameState.RaidReal_Main);
        player.WaitForScreen(GameState.RaidReal_Main);
        journey.Until(() => player.IsShown("FrmRaidMain/Main"));
        player.Shot("raid-main");

        player.Click("FrmRaidMain/Enter_Btn");
        player.WaitForScreen(GameState.RaidReal_Popup);
        journey.Until(() => ms_RaidDroneList.Count == RaidDroneSlots);
        journey.Seconds(1);
        player.Shot("raid-info");

        player.Click("FrmRaidInfo/Creat_Btn");
        EnterAllTheSame(journey, player, GameState.RaidReal_UserRoom);
        journey.Seconds(2);
        player.Shot("raid-room");
        Assert.True(TCPObject.IsRaidMaster());
    }

    /// <summary>Answers "Start all the same" to each question on the way in, until the screen is up.</summary>
    public static void EnterAllTheSame(Journey journey, Player player, GameState screen)
    {
        journey.Until(() =>
        {
            if (player.CanClick("FrmPopupOKCancel/Okay_Btn"))
                player.Click("FrmPopupOKCancel/Okay_Btn");
            return zorMainSystem.CurrentState == screen;
        });
        player.WaitForScreen(screen);
    }

    /// <summary>A veteran who has played the story stage that opens the first raid.</summary>
    public static SeededAccount RaidVeteran(Backend backend, string name = "Veteran") =>
        backend.Edit(
            backend.SeedVeteran(name),
            call =>
            {
                var stages = call.Table<zorTableStage>();
                call.Current.Stars[stages.GetStageByIndex(stages.m_First_Raid_StageID)!.m_Limit_index] = 1;
            }
        );
}
