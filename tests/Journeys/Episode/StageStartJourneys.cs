using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The checks of the stage ready screen's start button.</summary>
public sealed class StageStartJourneys(Journey journey, Player player)
{
    const int Stage = 7;

    /// <summary>
    /// Six free slots are room enough for a run, but not for one with the item booster, whose drops come doubled; the
    /// warning offers the equipment screen first.
    /// </summary>
    [Journey]
    public void TheItemBoosterAsksForMoreFreeSlots()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.EquipmentRoom = call.Current.Equipment.Count + 6
            )
        );
        player.OpenStageReady(Stage);
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Str(Texts.FewEquipmentSlots, 8));
        Assert.Equal(Str(Texts.MakeRoom), player.TextOf("FrmPopupOKCancel/Cancel_Btn"));
        player.Shot("stage-start-few-slots");
        player.Click("FrmPopupOKCancel/Cancel_Btn");
        journey.Until(() => zorMainSystem.CurrentState == GameState.EquipMain);
        Assert.Equal(EquipmentPlayType.Episode, ms_EquipMainUIPlayType);
    }

    /// <summary>
    /// The boosters picked on the ready screen become the run's own only when the server lets the run start: a start it
    /// refuses leaves the last run's boosters as they were.
    /// </summary>
    [Journey]
    public void ARefusedStartKeepsTheBoostersOfTheLastRun()
    {
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.EquipmentRoom = call.Current.Equipment.Count + 20
            )
        );
        player.OpenStageReady(Stage);
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);
        // The server's books have changed since the client read them: the energy was spent elsewhere.
        player.Backend.Edit(
            account,
            call => call.Current.Battery = new() { Amount = 0, NextAt = call.Now.AddHours(1) }
        );
        journey.Expect("recv Error: 90003");

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Texts.LackOfBattery);
        player.WaitUntilGone(ViewNames.Lock);

        Assert.Empty(ms_PlayStageBoosterList);
        Assert.Equal(GameState.Single_Ready, zorMainSystem.CurrentState);
    }
}
