using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The supply base, entered from the battle zone: its strip of sectors, a dig, the escorts, and a fight.</summary>
public sealed class SupplyBaseJourneys(Journey journey, Player player)
{
    const string View = "FrmSupplyBase";
    const string Dig = "FrmSupplyBaseDigPopup";
    const string Formation = "FrmSupplyBaseFormationDronePopup";

    static zorTableStage Stages => zorTableStage.Instance;

    static zorGUILogic_SupplyBase Supply => zorGUISystem.Bound<zorGUILogic_SupplyBase>()!;

    [Journey]
    public void DigsPlacesTheEscortsAndFightsTheOpenSector()
    {
        var account = player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        EnterFromTheHub();
        var first = Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!;
        Assert.Equal(first.m_Index, Supply.m_SectorIdx);
        Assert.True(player.CanClick($"{View}/Ready_Btn"));
        Assert.True(player.IsShown($"{View}/New_Icon"), "the first dig of the day is free");
        Assert.Equal($"- {first.m_Coin}", player.TextOf($"{View}/Energy_Label"));
        // Every sector but the last leads on to the next, and the first always does.
        var sectors = World.FindAll<zorGUI_SectorListItem>().Where(row => row.Node.ActiveInTree).ToList();
        Assert.NotEmpty(sectors);
        foreach (var sector in sectors)
            Assert.Equal(
                sector.m_StageIndex == first.m_Index || Stages.GetStageByIndex(sector.m_StageIndex)?.m_Next_Index != 0,
                sector.Node.Require("Dumy").Active
            );
        player.ReadsWhole($"{View}/Stage_Position_Label");
        player.Shot("supply-base");

        // A sector ahead is shown, not fought; the return button slides back.
        player.Click($"{View}/Forward_Act_Btn");
        journey.Until(() => !Supply.m_IsMove);
        Assert.Equal(first.m_Next_Index, Supply.m_SectorIdx);
        Assert.False(player.CanClick($"{View}/Ready_Btn"));
        player.Click($"{View}/Return_Btn");
        journey.Until(() => !Supply.m_IsMove && Supply.m_SectorIdx == first.m_Index);

        // The first dig is free; the popup then asks the next price.
        player.Click($"{View}/Dig_Btn");
        player.WaitFor(Dig);
        // The first dig of the day is free: its mark stands where a price would, with neither figure nor mineral.
        Assert.Equal(
            (true, false, ""),
            (player.IsShown($"{Dig}/Free"), player.IsShown($"{Dig}/Icon"), player.TextOf($"{Dig}/Price_Label"))
        );
        player.Shot("supply-dig-free");
        DigsTheFirstSiteFree();
        var price = zorTableCommon.Instance.GetRemainsShopPriceByCount(1);
        Assert.Equal($"{price}", player.TextOf($"{Dig}/Price_Label"));
        Assert.NotEqual("0", player.TextOf($"{Dig}/Item1_BUFF_Label"));
        player.Shot("supply-dig");

        // A dig for minerals names its price and the digs still left today.
        player.Click($"{Dig}/Item1");
        player.Click($"{Dig}/Get_Btn");
        var left = zorTableCommon.Instance.m_RemainsShopPrice.Count - 1;
        player.Sees($"{Str(Texts.DigForMinerals, price)}\n{Str(Texts.ShopVisitChangesLeft, left)}");
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        player.Click($"{Dig}/Close_Btn");
        player.WaitUntilGone(Dig);
        Assert.NotEqual("0", player.TextOf($"{View}/ATK_Number"));
        Assert.False(player.IsShown($"{View}/New_Icon"));

        // Two escorts, saved a slot at a time.
        player.Click($"{View}/Change_Btn");
        player.WaitFor(Formation);
        var rows = player.WaitFor($"{Formation}/Grid").Children;
        List<int> chosen = [.. rows.Take(2).Select(row => row.Get<zorGUI_DroneSlot>()!.m_DroneID)];
        player.Click(rows[0]);
        player.Click(rows[1]);
        player.Shot("supply-formation");
        player.Click($"{Formation}/Okay_Btn");
        player.WaitUntilGone(Formation);
        var placed = player.Backend.Read(account, call => call.Current.Supply.drone.Count(slot => slot.drone_id != 0));
        Assert.Equal(2, placed);
        Assert.True(player.IsShown($"{View}/Drone2"));
        foreach (var (place, drone) in chosen.Index())
            player.SeesTheOwnDronesGrowth($"{View}/Drone{place + 1}", drone);

        player.Click($"{View}/Detail_Btn");
        player.WaitFor("FrmSupplyBaseMapPopup");
        player.Shot("supply-map");
        player.Click("FrmSupplyBaseMapPopup/Close_Btn");
        player.WaitUntilGone("FrmSupplyBaseMapPopup");

        int battery = GetTicketByType(TicketType.Battery)!.amount;
        player.Click($"{View}/Ready_Btn");
        player.WaitForScreen(GameState.Supply_Ingame);
        Assert.Equal(battery - first.m_Coin, GetTicketByType(TicketType.Battery)!.amount);
        TheThumbstickSummonsNoSecondEscort();
        player.WinOnAutoPlay();
        journey.Until(() => player.CanClick("Next_Btn"), 20);
        player.Click("Next_Btn");
        player.WaitForScreen(GameState.Supply_Ready);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Until(() => !Supply.m_IsMove);
        Assert.Equal(first.m_Next_Index, Supply.m_SectorIdx);
        Assert.Equal("0", player.TextOf($"{View}/ATK_Number"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ANewMonthStartsTheLadderAgainAndNamesItsRewardWithoutPaying()
    {
        var account = player.Backend.Edit(
            BattleZoneJourneys.Opener(player.Backend),
            call => call.Current.Supply.stage_idx = call.Table<zorTableStage>().GetSupplyStageByStageID(3)!.m_Index
        );
        player.LogInAs(account);
        EnterFromTheHub();
        var third = Stages.GetSupplyStageByStageID(3)!;
        Assert.Equal(third.m_Next_Index, Supply.m_SectorIdx);

        var now = GetServerNowTime();
        journey.Time.Skip(new DateTime(now.Year, now.Month, 1).AddMonths(1) - now + TimeSpan.FromHours(2));
        var minerals = ms_Userinfo.cash;
        player.Click($"{View}/Ready_Btn");
        player.Sees(Texts.DroneSlotIsEmpty);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitFor("FrmSupplyBaseRewardPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(0, ms_SupplyInfo.stage_idx);
        Assert.Equal(minerals, ms_Userinfo.cash);
        player.Shot("supply-month-reward");
        Assert.False(
            player.IsShown("FrmSupplyBaseRewardPopup/Okay_Btn"),
            "the rewards close by their close button alone"
        );
        // A view destroyed while its logic lives on fills its own rows when it is loaded again.
        zorGUIResManager.Instance.ClearWindow("FrmSupplyBaseRewardPopup");
        ms_SupplyMonthlyRewardList.Clear();
        ms_SupplyMonthlyRewardList.Add(
            new()
            {
                m_Reward = new() { amount = 1234 },
                m_StageIdx = third.m_Index,
                m_PCType = (PCType)ms_LastSelect_CharacterID,
            }
        );
        zorMainSystem.ShowSupplyBaseRewardPopup();
        player.WaitFor("FrmSupplyBaseRewardPopup");
        Assert.Equal("1234", player.TextOf("FrmSupplyBaseRewardPopup/Reward_Num"));
        player.Click("FrmSupplyBaseRewardPopup/Close_Btn");
        player.WaitUntilGone("FrmSupplyBaseRewardPopup");
        Assert.Empty(ms_SupplyMonthlyRewardList);
        journey.Until(() => !Supply.m_IsMove);
        Assert.Equal(Stages.m_First_Supply_StageID, Supply.m_SectorIdx);
        // The rows are made again for the new month: the sectors cleared in the old one show no mark of it.
        var rows = World.FindAll<zorGUI_SectorListItem>().Where(row => row.Node.ActiveInTree).ToList();
        Assert.Contains(rows, row => row.m_StageIndex == third.m_Index);
        Assert.All(rows, row => Assert.False(row.Node.Require("Stage_Clear_icon").Active));
        Assert.Equal(
            Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!.GetSubtitle(),
            player.TextOf($"{View}/Present_Position_Label")
        );

        // The refusal books nothing, and the server pays nothing with it: the next list of the base pays the old month.
        Assert.Equal(
            (third.m_Index, minerals),
            player.Backend.Read(
                account,
                call => (call.Current.SupplyMonthOwed, call.Balance(call.Current, UserAssetType.Mineral))
            )
        );
    }

    /// <summary>An energy hot time shows the price beside the lower one; one larger than the price makes the start free.</summary>
    [Journey]
    public void AnEnergyHotTimeLargerThanThePriceMakesTheSectorFree()
    {
        const int Rate = 1000;
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                    call.Schedule.HotTimes.Add(
                        new()
                        {
                            type = (int)EventHotTime.Supply_BatteryDown,
                            rate = Rate,
                            start = ServerDate.Write(call.Now.AddHours(-1)),
                            end = ServerDate.Write(call.Now.AddDays(1)),
                        }
                    )
            )
        );
        EnterFromTheHub();
        var first = Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!;
        Assert.True(first.m_Coin < Rate);
        // Taken off as it stands, the discount would give back more energy than the sector costs.
        Assert.Equal($"{first.m_Coin} -> 0", player.TextOf($"{View}/Energy_Label"));
        player.Click($"{View}/Energy_Icon");
        Assert.Equal(Str(Texts.SupplyEnergyDiscount, Rate), player.TextOf($"{View}/HotTimeDes_Label"));
        player.Shot("supply-energy-hot-time");
        player.Click($"{View}/HotTime_Collider");
        Assert.False(player.IsShown($"{View}/HotTime_Info"));

        // A sector number that the stage table lacks keeps the sector chosen before.
        Supply.SetSlecetStageInfo(int.MaxValue);
        Assert.Equal(first.m_Index, Supply.m_SectorIdx);
        Assert.Equal($"{first.m_Coin} -> 0", player.TextOf($"{View}/Energy_Label"));

        int battery = GetTicketByType(TicketType.Battery)!.amount;
        player.Click($"{View}/Ready_Btn");
        player.Sees(Texts.DroneSlotIsEmpty);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitForScreen(GameState.Supply_Ingame);
        Assert.Equal(battery, GetTicketByType(TicketType.Battery)!.amount);
    }

    [Journey]
    public void TheFreeDigIsMarkedInJapanese()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Japanese);
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        EnterFromTheHub();
        Assert.Equal(Str(Texts.NoticeNew), player.TextOf($"{View}/New_Icon"));
        player.SeesNoEnglish();
        player.Shot("supply-base-japanese");
    }

    // The escorts already fight here: a thumbstick press adds no copy of one and leaves its slot as it was.
    void TheThumbstickSummonsNoSecondEscort()
    {
        journey.Until(
            () =>
                BattleHud.Normal?.m_SummonsDroneList[0].IsReady == true && zorGameSystem.Instance.m_DroneList.Count > 0,
            10
        );
        journey.Seconds(1);
        int escorts = zorGameSystem.Instance.m_DroneList.Count;
        player.Hit(Key.Q);
        journey.Seconds(1);
        Assert.Equal(escorts, zorGameSystem.Instance.m_DroneList.Count);
        Assert.True(BattleHud.Normal!.m_SummonsDroneList[0].IsReady);
    }

    /// <summary>
    /// With the day's digs spent, the price gives way to the time left until midnight by the device's clock, and at
    /// midnight the free dig comes back with its button.
    /// </summary>
    [Journey]
    public void TheDaysDigsSpentCountDownToMidnightAndComeBackFree()
    {
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call => call.Current.SupplyDigs.On(call.Now) = call.Table<zorTableCommon>().m_RemainsShopPrice.Count
            )
        );
        EnterFromTheHub();
        player.Click($"{View}/Dig_Btn");
        player.WaitFor(Dig);
        var buy = player.WaitFor($"{Dig}/Get_Btn").Get<Button>()!;
        Assert.Equal(
            (false, false, false),
            (player.IsShown($"{Dig}/Free"), player.IsShown($"{Dig}/Icon"), buy.Enabled)
        );

        SkipTo(new(21, 55, 0));
        journey.Seconds(1.5f);
        Assert.Equal(Str(Texts.HoursAndMinutes, 2, 4), player.TextOf($"{Dig}/Price_Label"));
        player.Shot("supply-dig-countdown");
        SkipTo(new(23, 50, 0));
        journey.Seconds(1.5f);
        Assert.Equal(Str(Texts.MinutesOnly, 9), player.TextOf($"{Dig}/Price_Label"));
        SkipTo(new(23, 59, 56));
        string[] lastSeconds = [Str(Texts.SecondsOnly, 1), Str(Texts.SecondsOnly, 2)];
        journey.Until(() => lastSeconds.Contains(player.TextOf($"{Dig}/Price_Label")), 5, "the last seconds");
        journey.Until(() => player.IsShown($"{Dig}/Free"), 5, "midnight");
        Assert.Equal((0, true, ""), (ms_SupplyInfo.buy_count, buy.Enabled, player.TextOf($"{Dig}/Price_Label")));
        player.Shot("supply-dig-midnight");
    }

    /// <summary>The back key closes the dig site as its button does, and the base then shows the boost just dug.</summary>
    [Journey]
    public void TheBackKeyLeavesTheDigWithTheBoostShownOnTheBase()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        EnterFromTheHub();
        Assert.Equal("0", player.TextOf($"{View}/ATK_Number"));
        player.Click($"{View}/Dig_Btn");
        DigsTheFirstSiteFree();
        player.Hit(Key.Escape);
        player.WaitUntilGone(Dig);
        Assert.NotEqual("0", player.TextOf($"{View}/ATK_Number"));
    }

    /// <summary>Moves the device's clock on to the next moment that shows this time of day.</summary>
    void SkipTo(TimeSpan timeOfDay)
    {
        var now = Clock.Now;
        var moment = now.Date + timeOfDay;
        journey.Time.Skip((moment > now ? moment : moment.AddDays(1)) - now);
    }

    void EnterFromTheHub()
    {
        player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready);
        journey.Until(() => !Supply.m_IsMove);
    }

    /// <summary>Digs the first site with the day's free dig and waits for its answer and the gear score notice.</summary>
    void DigsTheFirstSiteFree()
    {
        player.Click($"{Dig}/Item1");
        player.Click($"{Dig}/Get_Btn");
        player.Sees(Texts.DigFree);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmGearScoreAlramPopup");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        journey.Until(() => ms_SupplyInfo.buy_count == 1);
    }
}
