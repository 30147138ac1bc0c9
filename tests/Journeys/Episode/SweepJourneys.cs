using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Sweeps a three-star stage, and sets up automatic play.</summary>
public sealed class SweepJourneys(Journey journey, Player player)
{
    const int SweptStage = 7;
    const string Result = "FrmEpisodePassPopup";

    static int Tickets => GetInventoryInfo(UserAssetType.Material, (int)BoosterType.PASS)!.amount;

    [Journey]
    public void SweepsKeepTheServersBooks()
    {
        OpenStage();
        int tickets = Tickets;
        ms_BoosterList_Pass = [(int)BoosterType.ITEM];
        Sweep("Pass_1_Btn");
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("sweep-one");
        player.Click($"{Result}/Close_Btn");

        ms_BoosterList_Pass = [(int)BoosterType.COIN];
        Sweep("Pass_5_Btn");
        Assert.Equal($"{ms_EpisodePassDropList.Sum(run => run.m_ClearResult.m_Gold):N0}", player.TextOf("RewardGold"));
        Assert.True(player.IsShown("Reward_5") && player.IsShown("RewardGold_Booster"));
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("sweep-five");
        player.Click("Sweep_Btn");
        journey.Until(() => !player.IsShown("Reward_5"));
        player.WaitFor("FrmLevelupPopup");
        Assert.Equal(tickets - 11, Tickets);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void EachModeOfAutoPlayHasItsOwnStops()
    {
        OpenStage();
        player.ClickText(Str(Texts.RepeatTab));
        player.Click("Check_Btn02");
        Assert.False(player.IsShown("Check_Btn02/Check_Icon"));
        player.Shot("repeat-settings");
        player.Click("FrmEpisodeRepeatPopup/Tab02");
        Assert.True(player.IsShown("Check_Btn02/Check_Icon"));

        ms_NovaBetting = 1;
        player.Click("FrmEpisodeRepeatPopup/Okay_Btn");
        player.Sees(Texts.SequentialWhileBetting);
        player.ClickText(Str(Texts.Ok));
        ms_NovaBetting = 0;
        player.Click("FrmEpisodeRepeatPopup/Okay_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(EpisodePlayRepeatType.Sequential, ms_AutoReplay);
    }

    void OpenStage()
    {
        player.LogInAsVeteran();
        ms_SelectStageIndex = SweptStage;
        zorMainSystem.GoTo(GameState.Single_Ready);
        player.WaitForScreen(GameState.Single_Ready);
    }

    void Sweep(string button)
    {
        player.Click(button);
        player.ClickText(Str(Texts.Ok));
        journey.Until(() => player.CanClick("Sweep_Btn"));
    }
}
