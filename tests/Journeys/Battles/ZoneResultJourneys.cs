using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// Training, the supply base and the outpost, from their start on the server through their result to the next run.
/// They are started as their menus will start them.
/// </summary>
public sealed class ZoneResultJourneys(Journey journey, Player player)
{
    const string Result = "FrmIngameResult";

    static zorTableStage Stages => zorTableStage.Instance;

    [Journey]
    public void ATrainingRunIsRatedAndPlayedAgain()
    {
        player.LogInAsVeteran();
        var stage = Stages.GetTrainingStageList()[0];
        var entered = false;
        zorMainSystem.Instance.EnterTraining(() => entered = true);
        journey.Until(() => entered);
        zorMainSystem.HideLock();
        int played = GetTrainingPlayCount(stage.m_Division);
        Start(
            stage,
            (HttpNetwork.OnResponseEvent<HttpResponse.PlayTrainingStart> reply) =>
                HttpNetwork.Instance.Send_PlayTrainingStart(ms_LastSelect_CharacterID, stage.m_Index, reply),
            answer => answer.result
        );
        player.TalkUntil(() => player.IsShown(Result));
        journey.Seconds(4);
        Assert.NotEqual(IngameRankGradeType.None, ms_TrainingRankGrade);
        var record = GetTrainingStageInfoByDivisionID(stage.m_Division, stage.m_Index)!;
        Assert.Equal((int)ms_TrainingRankGrade, record.rating);
        Assert.Equal(played + 1, GetTrainingPlayCount(stage.m_Division));
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("result-training");

        player.Click("Retry_Btn");
        player.WaitForScreen(GameState.Training_Ingame);
        Assert.Equal(stage.m_Index, ms_PlayStageIndex);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ASequentialSupplyRunGoesOnToTheNextSector()
    {
        player.LogInAsVeteran();
        var first = Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!;
        ms_IsSequentialSupply = true;
        int battery = GetTicketByType(TicketType.Battery)!.amount;
        Start(
            first,
            (HttpNetwork.OnResponseEvent<HttpResponse.PlaySupplyStart> reply) =>
                HttpNetwork.Instance.Send_PlaySupplyStart(ms_LastSelect_CharacterID, first.m_Index, reply),
            answer => answer.result
        );
        Assert.Equal(battery - first.m_Coin, GetTicketByType(TicketType.Battery)!.amount);
        player.WinOnAutoPlay();
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...3"), 20);
        player.Shot("result-supply");
        Assert.Equal(first.m_Index, ms_SupplyInfo.stage_idx);

        // Asked whether to stop, the countdown holds until the answer.
        player.Click("Next_Btn");
        player.Sees(Texts.HudStopSequenceQuestion);
        journey.Seconds(1.5f);
        var held = player.TextOf("Next_Btn_Label");
        journey.Seconds(3);
        Assert.Equal(held, player.TextOf("Next_Btn_Label"));
        player.Click("FrmPopupYesNo/Close_Btn");

        player.WaitForScreen(GameState.Supply_Ingame);
        Assert.Equal(first.m_Next_Index, ms_PlayStageIndex);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AnOutpostLeadsToItsNextFloor()
    {
        player.LogInAsVeteran();
        var first = Stages.GetOutpostStageByStageID(1)!;
        Start(
            first,
            (HttpNetwork.OnResponseEvent<HttpResponse.PlayOutpostStart> reply) =>
                HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, first.m_Index, reply),
            answer => answer.result
        );
        player.WinOnAutoPlay();
        journey.Until(() => player.CanClick("Retry_Btn"), 20);
        Assert.Equal(first.m_Index, ms_OutpostInfo.stage_idx);
        player.Shot("result-outpost");

        player.Click("Retry_Btn");
        player.WaitFor("FrmPopupOKCancel");
        player.Shot("result-outpost-floor");
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        Assert.Equal(first.m_Next_Index, ms_PlayStageIndex);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ALostOutpostFloorEndsOnTheDeathPanel()
    {
        var account = player.LogInAsVeteran();
        var first = Stages.GetOutpostStageByStageID(1)!;
        Start(
            first,
            (HttpNetwork.OnResponseEvent<HttpResponse.PlayOutpostStart> reply) =>
                HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, first.m_Index, reply),
            answer => answer.result
        );
        player.TalkUntil(() => player.IsShown("GameStart"));
        journey.Seconds(4);
        var hero = CenterPlayer.Actor!;
        hero.m_CurHP = 0;
        hero.CheckDie(critical: false, skill: null, forceDeadMotionKey: null);
        player.TalkUntil(() => player.IsShown("FrmIngameDiePopup"));
        player.WaitFor("End_Popup");
        player.Shot("result-outpost-death");
        Assert.Equal(0, ms_OutpostInfo.stage_idx);
        Assert.Equal(0, player.Backend.Read(account, call => call.Current.OutpostStage));
        player.Click("End_Exit_Btn");
        journey.Until(() => World.SceneName == zorMainSystem.LobbyScene, 60);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Books an accepted start as the mode's menu does, and enters the battle.</summary>
    void Start<T>(
        zorTableStage.Stage stage,
        Action<HttpNetwork.OnResponseEvent<T>> send,
        Func<T, IEnumerable<HttpResponse.Response.RewardRow>> drops
    )
        where T : HttpResponse.Response
    {
        ms_SelectStageIndex = stage.m_Index;
        send(answer =>
        {
            Assert.Equal(0, answer.result_code);
            StoryStart.Book(stage.m_Index, drops(answer));
            ms_TrainingRewardList = zorTableStageRewardWeekly.Instance.GetStageRewardByStageID(stage.m_Index);
            if (stage.m_Type != StageType.Dungeon_Training)
                SpendUserAsset(UserAssetType.Battery, 0, stage.m_Coin, isGroupIndex: true);
            StoryStart.Enter(stage.m_Index);
        });
        player.WaitForScreen(Fight(stage));
    }

    static GameState Fight(zorTableStage.Stage stage) =>
        stage.m_Type switch
        {
            StageType.Dungeon_Training => GameState.Training_Ingame,
            StageType.Dungeon_Supply => GameState.Supply_Ingame,
            _ => GameState.Outpost_Ingame,
        };
}
