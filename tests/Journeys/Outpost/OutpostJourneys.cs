/*
 * Plays the outpost screen in two journeys, each logging in on a prepared account and entering
 * from the battle zone. The first climbs floor 1, then uses the free sweep and one paid sweep, so
 * every stage of it rests on the state the one before left. The second starts with seven floors
 * cleared and four sweeps used, and moves the clock past midnight to see the count return to zero.
 * Both check the labels alongside the client's outpost info, and find a floor's widgets through
 * the bound screen.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The outpost, entered from the battle zone: a floor looked at, fought and climbed, then the day's sweeps.</summary>
public sealed class OutpostJourneys(Journey journey, Player player)
{
    const string View = "FrmOutpost";

    static zorTableStage Stages => zorTableStage.Instance;

    [Journey]
    public void ClimbsAFloorAndSweepsTheFloorsCleared()
    {
        // The account is kept so that the server's own sweep count can be read at the end.
        var account = player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        Assert.Equal("ZONE1", player.TextOf($"{View}/Return_Btn_Label"));
        Assert.False(player.IsShown($"{View}/AllClear_Btn"), "nothing is cleared to sweep");
        Assert.True(Mark(1, "Present").ActiveInTree, "the next floor is lit");
        player.Click($"{View}/Item_1");
        player.WaitFor($"{View}/ItemInfo");
        Assert.NotEqual("", player.TextOf($"{View}/ItemName_Label"));
        player.Shot("outpost");
        player.Click($"{View}/Collider");
        player.WaitUntilGone($"{View}/ItemInfo");

        // A floor out of reach is shown, not fought; the return button slides back to the next one.
        player.Click(Tile(3));
        Assert.True(player.IsShown($"{View}/Lock"));
        Assert.False(player.IsShown($"{View}/Battle_Btn"));
        player.Click($"{View}/Return_Btn");
        journey.Until(() => !Outpost.m_IsResetPosition);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(Stages.GetOutpostStageByStageID(1)!.m_Index, Outpost.m_CurStageIndex);

        var first = Stages.GetOutpostStageByStageID(1)!;
        // Read before the click, because entering the floor already takes its m_Coin from the
        // battery, before the fight is won.
        int battery = GetTicketByType(TicketType.Battery)!.amount;
        player.Click($"{View}/Battle_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        Assert.Equal(battery - first.m_Coin, GetTicketByType(TicketType.Battery)!.amount);
        player.WinOnAutoPlay();
        journey.Until(() => player.CanClick("Next_Btn"), 20);
        player.Click("Next_Btn");
        player.WaitForScreen(GameState.Outpost_Ready);
        player.WaitUntilGone(ViewNames.Lock);
        // The info holds the floor last cleared, 1, while the screen's current stage has moved on
        // to the next, 2.
        Assert.Equal(first.m_Index, ms_OutpostInfo.stage_idx);
        Assert.Equal("ZONE2", player.TextOf($"{View}/Return_Btn_Label"));
        Assert.Equal(Stages.GetOutpostStageByStageID(2)!.m_Index, Outpost.m_CurStageIndex);
        Assert.Equal($"{Str(Texts.FreeSweepsLeft)}1/1", player.TextOf($"{View}/FreeAllClear_Num_Label"));
        Assert.Equal(
            $"{Str(Texts.Outpost)} {Str(Texts.FirstFloor)}",
            player.TextOf($"{View}/AllClear_Btnn_Info_Label")
        );
        player.Shot("outpost-climbed");
        player.ReadsWhole(View);

        // The first sweep of the day is free and asks nothing; the next costs minerals and asks first.
        SweepAndClose();
        Assert.Equal(1, ms_OutpostInfo.sweep);
        // Entry 0 prices the first paid sweep: the free one before it has no entry here.
        var price = zorTableCommon.Instance.m_Outpost_AllClear_Price[0];
        Assert.Equal($"{price:n0}", player.TextOf($"{View}/Mineral_Num_label"));
        Assert.Equal($"{Str(Texts.PaidSweepsLeft)}3/3", player.TextOf($"{View}/AllClear_Btn_Num_Label"));
        var minerals = ms_Userinfo.cash;
        player.Click($"{View}/AllClear_Btn");
        player.Sees(Str(Texts.SweepForMineralsQuestion, price));
        player.Click("FrmPopupYesNo/Okay_Btn");
        CloseSweep();
        Assert.Equal(minerals - price, ms_Userinfo.cash);
        // One free and one paid sweep make 2 in the server's record, so the paid count falls from
        // 3/3 to 2/3.
        Assert.Equal(2, player.Backend.Read(account, call => call.Current.OutpostSweeps.On(call.Now)));
        Assert.Equal($"{Str(Texts.PaidSweepsLeft)}2/3", player.TextOf($"{View}/AllClear_Btn_Num_Label"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ReloadsTheDaysSweepsAfterMidnight()
    {
        // The record is edited before the login, so the client loads floor 7 as cleared and the
        // day's sweeps as used.
        var account = player.Backend.Edit(
            BattleZoneJourneys.Opener(player.Backend),
            call =>
            {
                call.Current.OutpostStage = call.Table<zorTableStage>().GetOutpostStageByStageID(7)!.m_Index;
                // Four is the whole day's allowance: one free sweep and three paid ones.
                call.Current.OutpostSweeps.On(call.Now) = 4;
            }
        );
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        Assert.Equal(Str(Texts.NoSweepsLeftToday), player.TextOf($"{View}/AllClear_Btn_Num_Label"));
        Assert.False(player.CanClick($"{View}/AllClear_Btn"));
        Assert.Equal(
            string.Format($"{Str(Texts.Outpost)} {Str(Texts.FloorsUpTo)}", 7),
            player.TextOf($"{View}/AllClear_Btnn_Info_Label")
        );
        Assert.True(Mark(7, "Clear_icon").ActiveInTree);
        Assert.True(Mark(8, "Present").ActiveInTree);
        player.Shot("outpost-spent");

        var midnight = GetServerNowTime().Date.AddDays(1);
        // Skips to 70 seconds past the server's midnight: from 15:00 that is nine hours and 70
        // seconds.
        journey.Time.Skip(midnight - GetServerNowTime() + TimeSpan.FromSeconds(70));
        // The count falls to 0 without a click, so the wait is for the screen's own reload.
        journey.Until(() => ms_OutpostInfo.sweep == 0);
        player.WaitUntilGone(ViewNames.Lock);
        // The counters keep yesterday's words until a floor is chosen again.
        Assert.Equal(Str(Texts.NoSweepsLeftToday), player.TextOf($"{View}/AllClear_Btn_Num_Label"));
        player.Click(Tile(8));
        Assert.Equal($"{Str(Texts.FreeSweepsLeft)}1/1", player.TextOf($"{View}/FreeAllClear_Num_Label"));
        Assert.True(player.CanClick($"{View}/AllClear_Btn"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Looked up anew on each use, since the fight leaves the screen and returns to it; it needs
    /// the outpost to be bound.
    /// </summary>
    static zorGUILogic_Outpost Outpost => zorGUISystem.Bound<zorGUILogic_Outpost>()!;

    /// <summary>The tile of a floor, wherever its row lies.</summary>
    static Node Tile(int floor) =>
        Outpost
            .m_Window.Node.GetAllBelow<zorGUI_Outpost_ListItem>()
            .SelectMany(row => row.m_OutPostStage)
            .First(stage => stage.m_StageID == floor)
            .m_StageBG;

    /// <summary>A mark of a floor's tile, named by the tile's place in its row.</summary>
    static Node Mark(int floor, string mark) => Tile(floor).Require($"Stage{(floor - 1) % 5 + 1}_{mark}");

    /// <summary>
    /// Fits only the free sweep: a paid one opens a question that must be answered before the
    /// rewards show.
    /// </summary>
    void SweepAndClose()
    {
        player.Click($"{View}/AllClear_Btn");
        CloseSweep();
    }

    /// <summary>
    /// Expects a sweep already under way, and returns only once its popup is gone, so that the next
    /// click is not covered.
    /// </summary>
    void CloseSweep()
    {
        player.WaitFor("FrmItemResultPopup/ResultPopup");
        // The sweep's rewards keep the clip region of the build, and every cell lies whole inside it.
        Assert.Equal(
            Rect.Around(new(0, -25), new(882, 440)),
            player.WaitFor("FrmItemResultPopup/Bonus_Panel").Get<Panel>()!.BaseClip
        );
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("outpost-swept");
        // At a desk Return closes the rewards as OK does.
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmItemResultPopup");
    }
}
