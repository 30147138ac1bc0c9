using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The scenario chapters, entered from the battle zone: a chapter looked at, and a cleared one explored.</summary>
public sealed class ScenarioJourneys(Journey journey, Player player)
{
    const string View = "FrmScenarioMain";
    const string Explore = "FrmScenarioExplore_Popup";
    const string Quests = "FrmScenarioQuest";

    static zorGUILogic_ScenarioMain Chapters => zorGUISystem.Bound<zorGUILogic_ScenarioMain>()!;

    [Journey]
    public void ExploresAClearedChapterAndCallsADroneBack()
    {
        var account = player.Backend.Edit(
            BattleZoneJourneys.Opener(player.Backend),
            call =>
                call.Current.ScenarioCleared.AddRange(
                    call.Table<zorTableStage>().GetScenarioStageByDivision(1).Select(stage => stage.m_Index)
                )
        );
        player.LogInAs(account);
        EnterFromTheHub();
        var chapter = zorTableStage.Instance.GetScenarioStageByDivision(1);
        Assert.Equal(chapter[^1].m_Index, Chapters.m_StageIdx);
        Assert.Equal("100%", player.TextOf($"{View}/Progress_Data"));
        Assert.True(player.IsShown($"{View}/Clear_Icon"));
        Assert.True(player.CanClick($"{View}/Explore_Btn"));
        player.Shot("scenario");

        // A chapter whose story stage is not cleared yet says so, and cannot be chosen.
        var rows = player.WaitFor($"{View}/Stage_Grid").Children;
        Assert.True(rows[1].Require("NotOpen").ActiveInTree);
        Assert.False(rows[1].Require("Open").ActiveInTree);
        player.Click(rows[1]);
        Assert.Equal(chapter[^1].m_Index, Chapters.m_StageIdx);

        // A drone goes out for the shortest time, and comes back with pieces.
        player.Click($"{View}/Explore_Btn");
        player.WaitFor(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        var drones = player.WaitFor($"{Explore}/Grid").Children;
        player.Click(drones[0]);
        Assert.False(player.CanClick($"{Explore}/Okay_Btn"), "no time is chosen yet");
        player.Click($"{Explore}/SearchTime_Option_Close");
        player.Click($"{Explore}/Time_Label1");
        Assert.NotEqual("+ 0%", player.TextOf($"{Explore}/Result_Data"));
        player.Shot("scenario-explore");
        player.Click($"{Explore}/Okay_Btn");
        player.WaitUntilGone(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(zorGUILogic_ScenarioMain.SearchStateType.Searching, Chapters.m_SearchStateType);
        journey.Seconds(1);
        player.Shot("scenario-exploring");

        journey.Time.Skip(TimeSpan.FromMinutes(62));
        journey.Until(() => Chapters.m_SearchStateType == zorGUILogic_ScenarioMain.SearchStateType.End);
        var pieces = Pieces();
        player.Click($"{View}/Explore_Btn");
        player.WaitFor("FrmScenarioExploreResult_Popup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(Pieces() > pieces, "the finds are booked");
        player.Shot("scenario-explore-result");
        player.Click("FrmScenarioExploreResult_Popup/Background_Collider");
        player.WaitUntilGone("FrmScenarioExploreResult_Popup");

        // Sent again for the longest time, the drone is called back at once for minerals.
        player.Click($"{View}/Explore_Btn");
        player.WaitFor(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click(player.WaitFor($"{Explore}/Grid").Children[0]);
        player.Click($"{Explore}/SearchTime_Option_Close");
        player.Click($"{Explore}/Time_Label3");
        player.Click($"{Explore}/Okay_Btn");
        player.WaitUntilGone(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
        var (minerals, price) = (ms_Userinfo.cash, Chapters.m_DroneSearchPrice);
        Assert.True(price > 0);
        player.Click($"{View}/Explore_Btn");
        player.Sees(Str(Texts.FinishExplorationQuestion, price));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => Chapters.m_SearchStateType == zorGUILogic_ScenarioMain.SearchStateType.End);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(minerals - price, ms_Userinfo.cash);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void FightsAStageForAPassAndComesBackToTheChapter()
    {
        var account = player.Backend.Edit(
            BattleZoneJourneys.Opener(player.Backend),
            call =>
            {
                foreach (var stage in call.Table<zorTableStage>().GetScenarioStageByDivision(1))
                    call.Current.Stars[stage.m_Limit_index] = 1;
            }
        );
        player.LogInAs(account);
        EnterFromTheHub();
        var first = zorTableStage.Instance.GetScenarioStageByDivision(1)[0];
        Assert.Equal(first.m_Index, Chapters.m_StageIdx);
        Assert.True(player.IsShown($"{View}/Search_Lock"), "a chapter not cleared is not explored");
        var passes = GetInventoryInfo(UserAssetType.Material, first.m_Coin)!.amount;

        player.Click($"{View}/Start_Btn");
        player.WaitForScreen(GameState.Scenario_Ingame);
        Assert.Equal(passes - 1, GetInventoryInfo(UserAssetType.Material, first.m_Coin)!.amount);
        player.WinByKeys("FrmScenarioResultPopup");
        journey.Until(() => player.CanClick("FrmScenarioResultPopup/Okey_Btn"), 10);
        player.Shot("scenario-result");
        player.Click("FrmScenarioResultPopup/Okey_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Contains(first.m_Index, ms_ScenarioClearList);
        var second = zorTableStage.Instance.GetScenarioStageByDivision(1)[1];
        Assert.Equal(second.m_Index, Chapters.m_StageIdx);

        // The stage's quest is done: its reward is claimed in the quests, where the next stage is chosen again.
        player.Click($"{View}/Achievement_Btn");
        player.WaitForScreen(GameState.Scenario_Achievements);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown($"{Quests}/Reward_Btn"), "the first quest waits for its claim");
        Assert.NotEqual("0%", player.TextOf($"{Quests}/ProgressNum_Label"));
        player.Shot("scenario-quests");
        var pieces = Pieces();
        player.Click($"{Quests}/Reward_Btn");
        player.WaitFor("FrmRewardAlarmPopup");
        Assert.True(Pieces() > pieces);
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown($"{Quests}/Complete"));
        var rows = player.WaitFor($"{Quests}/Grid").Children;
        player.Click(rows[2]);
        Assert.False(player.CanClick($"{Quests}/Select_Btn"), "a stage not reached cannot be chosen");
        player.Click(rows[1]);
        player.Click($"{Quests}/Select_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(second.m_Index, Chapters.m_StageIdx);
        player.AssertMirrorIsFresh();
    }

    static int Pieces() =>
        ms_InventoryList.Where(row => row.m_UserAssetType == UserAssetType.DronePiece).Sum(row => row.amount);

    void EnterFromTheHub()
    {
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        // The hub's own scenario tile is still to open; a link that leads here waits for the hub's check like this.
        var hub = zorGUISystem.Bound<zorGUILogic_BattleZone>()!;
        hub.m_GameState = GameState.Scenario_Main;
        hub.Move_BattleZone();
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
