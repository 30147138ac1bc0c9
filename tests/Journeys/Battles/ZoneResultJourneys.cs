/*
 * Plays training, supply and outpost stages from the battle zone to their result, then on to the
 * next run or back out. Each journey logs an account in, enters through a battle zone button,
 * waits for the in-game state, ends the battle and compares what the labels say with the client's
 * static ms_ fields. Those fields are shared and overwritten as play goes on, so anything needed
 * for comparison, such as a play count, the battery or a level, is read before the battle starts.
 * Each journey closes with AssertMirrorIsFresh.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// Training, the supply base and the outpost, from their start in their screens through their result to the next run.
/// </summary>
public sealed class ZoneResultJourneys(Journey journey, Player player)
{
    const string Result = "FrmIngameResult";

    static zorTableStage Stages => zorTableStage.Instance;

    /// <summary>
    /// Covers the one kind of run here whose retry button repeats the same stage; the supply and
    /// outpost runs go on to m_Next_Index instead.
    /// </summary>
    [Journey]
    public void ATrainingRunIsRatedAndPlayedAgain()
    {
        player.LogInAsVeteran();
        var stage = Stages.GetTrainingStageList()[0];
        // Read before the run, since the client's own count has gone up by one once the result is
        // in.
        int played = GetTrainingPlayCount(stage.m_Division);
        player.EnterFromTheBattleZone("BattleZone_02", GameState.Training_Ready);
        player.Click("FrmTrainingMain/Ready_Btn");
        player.WaitForScreen(GameState.Training_Ingame);
        Assert.Equal(stage.m_Index, ms_PlayStageIndex);
        // Unlike the supply and outpost wins, this run is not handed to WinOnAutoPlay; it is
        // followed until the result window shows.
        player.TalkUntil(() => player.IsShown(Result));
        journey.Seconds(4);
        // None is ruled out first, or a run that was never graded could match a record that was
        // never rated.
        Assert.NotEqual(IngameRankGradeType.None, ms_TrainingRankGrade);
        var record = GetTrainingStageInfoByDivisionID(stage.m_Division, stage.m_Index)!;
        Assert.Equal((int)ms_TrainingRankGrade, record.rating);
        Assert.Equal(played + 1, GetTrainingPlayCount(stage.m_Division));
        // The mission popup has to go first, so that the shot, the tile check and the press on
        // retry meet the result window alone.
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("result-training");
        player.SeesEveryTileWhole($"{Result}/Panel");
        Assert.Equal(Str(Texts.RetryStage), player.TextOf("Retry_Label"));

        // A restart here is no story run: the mark of a story run's reported end is left as it was.
        ms_IsSendEpisodeEnd = true;
        player.Click("Retry_Btn");
        player.WaitForScreen(GameState.Training_Ingame);
        Assert.Equal(stage.m_Index, ms_PlayStageIndex);
        Assert.True(ms_IsSendEpisodeEnd);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ASequentialSupplyRunGoesOnToTheNextSector()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        var first = Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!;
        // Taken before the start, which costs the stage's m_Coin: with 50 in hand and a cost of 6,
        // the check after entry expects 44.
        int battery = GetTicketByType(TicketType.Battery)!.amount;
        player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready);
        player.Click("FrmSupplyBase/Sequential_Btn");
        player.Sees(Texts.SequentialSupplyQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        // The escorts' places stand empty: the run goes without them.
        player.Sees(Texts.DroneSlotIsEmpty);
        Assert.Equal(Str(Texts.StartAnyway), player.TextOf("FrmPopupOKCancel/Okay_Btn"));
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitForScreen(GameState.Supply_Ingame);
        Assert.Equal(first.m_Index, ms_PlayStageIndex);
        Assert.Equal(battery - first.m_Coin, GetTicketByType(TicketType.Battery)!.amount);
        player.WinOnAutoPlay();
        // Catches the countdown while it still has steps left, so that the checks and the press on
        // the button come before the run moves on by itself.
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...3"), 20);
        player.Shot("result-supply");
        player.SeesEveryTileWhole($"{Result}/Panel");
        Assert.Equal(first.m_Index, ms_SupplyInfo.stage_idx);

        // Asked whether to stop, the countdown holds until the answer.
        player.Click("Next_Btn");
        player.Sees(Texts.HudStopSequenceQuestion);
        journey.Seconds(1.5f);
        var held = player.TextOf("Next_Btn_Label");
        // Long enough for a running count to change its label, so an equal text afterwards means
        // that it stood still.
        journey.Seconds(3);
        Assert.Equal(held, player.TextOf("Next_Btn_Label"));
        player.Click("FrmPopupYesNo/Close_Btn");

        // Nothing is pressed to start the next sector: closing the question declines the stop, and
        // the countdown then carries the run on.
        player.WaitForScreen(GameState.Supply_Ingame);
        Assert.Equal(first.m_Next_Index, ms_PlayStageIndex);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AnOutpostLeadsToItsNextFloor()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        // Looked up by its stage id, 1, while the checks below compare m_Index and m_Next_Index,
        // which are table indices.
        var first = Stages.GetOutpostStageByStageID(1)!;
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        player.Click("FrmOutpost/Battle_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        Assert.Equal(first.m_Index, ms_PlayStageIndex);
        player.WinOnAutoPlay();
        journey.Until(() => player.CanClick("Retry_Btn"), 20);
        Assert.Equal(first.m_Index, ms_OutpostInfo.stage_idx);
        // The button that repeats a training run leads to the next floor here, so its label has to
        // say so.
        Assert.Equal(Str(Texts.NextStage), player.TextOf("Retry_Label"));
        // The floor's clock ran down from its limit; the clear time is what was spent, not what was left.
        var spent = first.m_Limit_Time - ms_StagePlayTimeSec;
        // The casts cut off and do not round. With a limit of 180 and 96.75 left, 83.25 was spent:
        // 1 minute, 23 seconds and 25 hundredths, shown as 01:23:25.
        Assert.Equal(
            $"{(int)(spent / 60):D2}:{(int)(spent % 60):D2}:{(int)(spent * 100) % 100:D2}",
            player.TextOf($"{Result}/ClearTime_Label")
        );
        player.Shot("result-outpost");

        player.Click("Retry_Btn");
        player.WaitFor("FrmPopupOKCancel");
        player.Shot("result-outpost-floor");
        // Set only now, with the question already open, so that the check after the restart covers
        // what the confirmation does and nothing earlier.
        ms_IsSendEpisodeEnd = true;
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        Assert.Equal(first.m_Next_Index, ms_PlayStageIndex);
        Assert.True(ms_IsSendEpisodeEnd);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A level gained on an outpost floor shows the new level's energy cap in the top bar, not the old one.</summary>
    [Journey]
    public void ALevelGainedOnAnOutpostFloorRaisesTheEnergyCap()
    {
        // The experience is edited before the login, so the client loads it with the account. If
        // the next level needs 1000, the account starts at 999 and a single point from the floor
        // is enough.
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                // One short of the next level.
                call =>
                    call.Current.Exp =
                        call.Table<zorTableCharacterExp>()
                            .GetCharacterExpDataByLevel(call.Current.Level + 1)!
                            .m_Need_exp - 1
            )
        );
        // Read before the battle, because the same lookup gives the new level afterwards; both the
        // level check and the row for the cap count from this value.
        var level = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        player.Click("FrmOutpost/Battle_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        player.WinOnAutoPlay();
        player.WaitFor("FrmLevelupPopup");
        journey.Seconds(1.5f);
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitUntilGone("FrmLevelupPopup");
        journey.Until(() => player.CanClick($"{Result}/Next_Btn"), 20, "the result's way out");
        player.Click($"{Result}/Next_Btn");
        player.WaitForScreen(GameState.Outpost_Ready);
        Assert.Equal(level + 1, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        // The cap comes from the new level's row, so a top bar still using the old level fails
        // wherever the two rows differ.
        var cap = zorTableCharacterExp.Instance.GetCharacterExpDataByLevel(level + 1)!.m_Max_battery;
        Assert.Equal($"{GetTicketByType(TicketType.Battery)!.amount}/{cap}", player.TextOf("Energy_Label"));
        player.Shot("outpost-after-a-level");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Forces a defeat, then checks that neither the client nor the server counts the floor as
    /// cleared.
    /// </summary>
    [Journey]
    public void ALostOutpostFloorEndsOnTheDeathPanel()
    {
        var account = player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        var first = Stages.GetOutpostStageByStageID(1)!;
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        player.Click("FrmOutpost/Battle_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        Assert.Equal(first.m_Index, ms_PlayStageIndex);
        player.TalkUntil(() => player.IsShown("GameStart"));
        journey.Seconds(4);
        // Fetched only once the battle has started; without an actor the next line would throw.
        var hero = CenterPlayer.Actor!;
        hero.m_CurHP = 0;
        // Called by hand after the HP is set to zero, so the death does not depend on how the
        // enemies fight.
        hero.CheckDie(critical: false, skill: null, forceDeadMotionKey: null);
        player.TalkUntil(() => player.IsShown("FrmIngameDiePopup"));
        player.WaitFor("End_Popup");
        player.Shot("result-outpost-death");
        // A won floor leaves its index here, so zero shows that the loss recorded nothing; the
        // next line asks the server the same.
        Assert.Equal(0, ms_OutpostInfo.stage_idx);
        Assert.Equal(0, player.Backend.Read(account, call => call.Current.OutpostStage));
        player.Click("End_Exit_Btn");
        journey.Until(() => World.SceneName == zorMainSystem.LobbyScene, 60);
        player.AssertMirrorIsFresh();
    }
}
