using Dronefall.LocalServer;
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
        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        int tickets = Tickets;
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);
        Sweep("Pass_1_Btn");
        // The stored run holds the cards as shown, the booster's share among them.
        var stored = ms_EpisodePassDropList[0].m_DropList;
        Assert.Contains(stored, drop => drop.m_IsBooster);
        Assert.Equal(stored.OrderBy(drop => drop.m_UserAssetType).ThenBy(drop => drop.m_ID), stored);
        player.Shot("sweep-one");
        // A run whose boosted drops fill more than its row shows them whole, dragged to the end and back.
        Assert.True(player.SeesEveryTileWhole($"{Result}/RewardList_1").Tiles > 6, "the run fills its row");
        player.Click($"{Result}/Close_Btn");

        player.Click("FrmEpisodeInfo/Booster_03");
        player.Click("FrmEpisodeInfo/Booster_02");
        Assert.Equal([(int)BoosterType.COIN], ms_BoosterList_Pass);
        Sweep("Pass_5_Btn");
        Assert.Equal($"{ms_EpisodePassDropList.Sum(run => run.m_ClearResult.m_Gold):N0}", player.TextOf("RewardGold"));
        Assert.True(player.IsShown("Reward_5") && player.IsShown("RewardGold_Booster"));
        player.Shot("sweep-five");
        for (var run = 1; run <= 5; run++)
            player.SeesNoIconCutAtTheEdge($"{Result}/RewardList_{run}");
        // Sweeping again puts the rows back at the top at once, before the new answer is asked for.
        var rows = zorGUISystem.Bound<zorGUILogic_EpisodePass>()!.m_Window.Node.Require<ScrollView>("Panel").Node;
        Assert.NotEqual(0, rows.LocalPosition.Y);
        player.Click("Sweep_Btn");
        Assert.Equal(0, rows.LocalPosition.Y);
        journey.Until(() => !player.IsShown("Reward_5"));
        player.WaitFor("FrmLevelupPopup");
        Assert.Equal(tickets - 11, Tickets);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Closed while its gold counts up, the result still counts to the end and announces the level gained.</summary>
    [Journey]
    public void ClosingWhileTheGoldCountsStillAnnouncesTheLevel()
    {
        OpenStage();
        Sweep("Pass_5_Btn");
        Assert.False(player.IsShown("FrmLevelupPopup"));
        // The second five bring the level.
        player.Click("Sweep_Btn");
        journey.Until(() => !player.CanClick($"{Result}/Close_Btn"));
        journey.Until(() => player.CanClick($"{Result}/Close_Btn"));
        Assert.False(player.CanClick($"{Result}/Sweep_Btn"));
        player.Click($"{Result}/Close_Btn");
        player.WaitUntilGone(Result);
        player.WaitFor("FrmLevelupPopup");
        player.Shot("sweep-closed-level-up");
    }

    /// <summary>Five sweeps with two orders left are refused in words that name the orders as the item is named.</summary>
    [Journey]
    public void TooFewOrdersAreCalledByTheItemsName()
    {
        OpenStage(call => call.Balance(call.Current, UserAssetType.Material, (int)BoosterType.PASS) = 2);
        player.Click("Pass_5_Btn");
        player.Sees(Texts.SweepTicketsShort);
        var order = zorTableItemMaterial.Instance.GetItemMaterialByID((int)BoosterType.PASS)!.GetName();
        Assert.Contains(order, Str(Texts.SweepTicketsShort));
        player.Shot("sweep-orders-short");
        Assert.Equal(2, Tickets);
    }

    [Journey]
    public void EachModeOfAutoPlayHasItsOwnStops()
    {
        OpenStage();
        player.Click("FrmEpisodeInfo/Betting_Btn");
        Assert.Equal(1, ms_NovaBetting);
        player.ClickText(Str(Texts.RepeatTab));
        player.Click("Check_Btn02");
        Assert.False(player.IsShown("Check_Btn02/Check_Icon"));
        player.Shot("repeat-settings");
        player.Click("FrmEpisodeRepeatPopup/Tab02");
        Assert.True(player.IsShown("Check_Btn02/Check_Icon"));

        player.Click("FrmEpisodeRepeatPopup/Okay_Btn");
        player.Sees(Texts.SequentialWhileBetting);
        player.ClickText(Str(Texts.Ok));

        // Without the bet, which the bet's button takes back past its highest, the run starts.
        player.Click("FrmEpisodeRepeatPopup/Close_Btn");
        player.WaitUntilGone("FrmEpisodeRepeatPopup");
        // A press past the highest raises the bet at once but shows no new multiplier: it only opens the question.
        for (var raises = 0; !player.IsShown("FrmPopupOKCancel"); raises++)
        {
            Assert.True(raises < 10, "the bet's button never asks to take the bet back");
            player.Click("FrmEpisodeInfo/Betting_Btn");
            journey.Until(() =>
                player.IsShown("FrmPopupOKCancel")
                || player.TextOf("FrmEpisodeInfo/Betting_Multiple") == $"X{ms_NovaBetting}"
            );
        }
        player.ClickText(Str(Texts.Confirm));
        Assert.Equal(0, ms_NovaBetting);
        player.Click("FrmEpisodeInfo/AutoPlay_Btn");
        player.Click("FrmEpisodeRepeatPopup/Tab02");
        // At a desk Return starts as the popup's button does.
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(EpisodePlayRepeatType.Sequential, ms_AutoReplay);
    }

    void OpenStage(Action<Call>? edit = null)
    {
        // Eight and a half runs short of the next level, so that the last sweep of five brings it.
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var hero = call.Current;
                    var run = call.Table<zorTableStage>().GetStageByIndex(SweptStage)!.m_Reward_exp;
                    var need = call.Table<zorTableCharacterExp>()
                        .GetCharacterExpDataByLevel(hero.Level + 1)!
                        .m_Need_exp;
                    call.GiveExp(hero, need - hero.Exp - run * 17 / 2);
                    edit?.Invoke(call);
                }
            )
        );
        player.OpenStageReady(SweptStage);
    }

    void Sweep(string button)
    {
        player.Click(button);
        player.ClickText(Str(Texts.Ok));
        journey.Until(() => player.CanClick("Sweep_Btn"));
    }
}
