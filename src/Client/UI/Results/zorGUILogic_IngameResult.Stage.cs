using static Dronefall.Client.zorGlobalData;
using Stage = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.Client;

// What each kind of stage adds to the result.
public sealed partial class zorGUILogic_IngameResult
{
    const int StagesBeforeSuperNova = 5;

    static readonly string[] OptionalWidgets =
    [
        "Star",
        "GotoLobby_Btn",
        "GotoEquip_Btn",
        "GotoEpisode_Btn",
        "Retry_Btn",
        "Next_Btn",
        "SuperNovaEpisode_Btn",
        "Time_Tip",
        "ClearTime_Label",
        "TrainingRank",
        "AunitMission_Label",
        "StarDeco_FX",
        "Exp_Betting",
        "Gold_Betting",
        "Label_ZoneInfo",
        "Label_Zone_StageName",
        "PointAcquire_Info",
        "Exp_Booster",
        "Gold_Booster",
        "Item_Booster",
    ];

    static bool IsSuperNovaGuideDue =>
        ms_PlayEpisodeList.Count >= StagesBeforeSuperNova && !IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);

    bool IsTutorialSuperNova => m_StageType == StageType.Super_Nova && IsSuperNovaGuideDue;

    void ShowStage(Stage? stage)
    {
        foreach (var widget in OptionalWidgets)
            Show(widget, false);
        foreach (var star in FindNumbered("Star0{0}"))
            star.SetActive(false);
        foreach (var drone in m_DroneSlotList)
            drone.Hide();
        var time = ClearTime(stage);
        Find<Label>("ClearTime_Label").Text =
            $"{(int)(time / 60):D2}:{(int)(time % 60):D2}:{(int)(time * 100) % 100:D2}";

        switch (stage?.m_Type)
        {
            case StageType.Dungeon_Episode:
                ShowEpisode(stage);
                break;
            case StageType.Super_Nova:
                ShowSuperNova(stage);
                break;
            case StageType.Dungeon_Training:
                ShowTraining(stage);
                break;
            case StageType.Dungeon_Supply:
                ShowSupply(stage);
                break;
            case StageType.Dungeon_Outpost:
                ShowOutpost(stage);
                break;
            case null:
                Show("GotoLobby_Btn");
                break;
        }
        Find<Grid>("Button_Grid").Arrange();
    }

    /// <summary>
    /// The seconds the run took. A timed outpost floor counts its clock down from the limit, so the clock alone would
    /// show the time left as the clear time: a floor won in about a minute would read "03:55:78".
    /// </summary>
    static float ClearTime(Stage? stage) =>
        stage is { m_Type: StageType.Dungeon_Outpost, m_Limit_Time: > 0 }
            ? stage.m_Limit_Time - ms_StagePlayTimeSec
            : ms_StagePlayTimeSec;

    void ShowEpisode(Stage stage)
    {
        ShowAll(
            "GotoLobby_Btn",
            "GotoEquip_Btn",
            "Next_Btn",
            "GotoEpisode_Btn",
            "Retry_Btn",
            "Star",
            "ClearTime_Label"
        );
        if (stage.GetSubtitle().Split('/') is [var act, var title, ..])
            ShowLabel("Act_Label", Str(Texts.ResultStageName, act, stage.m_Stage_id, title));
        var (minutes, seconds) = Math.DivRem((int)stage.m_Grade_time[0], 60);
        Show("Time_Tip");
        ShowLabel(
            "Time_Label",
            seconds == 0 ? Str(Texts.TimeMinutes, minutes) : Str(Texts.TimeMinutesSeconds, minutes, seconds)
        );
        if (ms_Userinfo.clan_idx != 0)
        {
            Show("PointAcquire_Info");
            ShowLabel("ClanPoint_Number_Label", "1");
            ShowLabel("UserPoint_Number_Label", "1");
        }
        ShowStarsAndNext(stage);
        ShowBet(stage);
        SetEquipDroneInfo();
    }

    void ShowSuperNova(Stage stage)
    {
        ShowAll("GotoLobby_Btn", "GotoEquip_Btn", "SuperNovaEpisode_Btn", "AunitMission_Label");
        if (stage.GetSubtitle().Split('/') is [var act, var title, ..])
            ShowLabel("Act_Label", $"{act} {title}");
        if (IsTutorialSuperNova)
        {
            ms_SuperNovaRankGrade = zorTableStageRewardSupernova.Instance.GetSuperNovaRatingByStageIDAndKillMonster(
                ms_SelectStageIndex,
                ms_SuperNovaKillCount
            );
            (ms_StageResult, m_StageExp) = (null, 0);
        }
        ShowRank(ms_SuperNovaRankGrade);
        Find<Label>("Aunit_Count_Jpn").SetShown(false);
        ShowLabel("Aunit_Count_Common", $"[i]{ms_SuperNovaKillCount}[/i]");
        ShowStarsAndNext(stage);
    }

    void ShowTraining(Stage stage)
    {
        ShowWayOut();
        ShowLabel("Act_Label", stage.GetSubtitle());
        ShowRank(ms_TrainingRankGrade);
        var division = stage.m_Division;
        var limit = GetPlayTrainingByDivision(division)?.coin_max ?? GetPlayTrainingEventByDivision(division)?.coin_max;
        Show("Retry_Btn", GetTrainingPlayCount(division) < limit);
    }

    void ShowSupply(Stage stage)
    {
        ShowWayOut();
        Show("ClearTime_Label");
        Show("Act_Label", false);
        ShowLabel("Label_Zone_StageName", stage.GetSubtitle());
        var zone = ShowLabel("Label_ZoneInfo", stage.GetDes());
        if (zorTableRemains.Instance.GetRemainsByIndex(ms_PlayStageIndex) is { } ruins)
            zone.Color = SectorColour.Of(ruins);
        SetSupplyEquipDroneInfo();
    }

    void ShowOutpost(Stage stage)
    {
        ShowWayOut();
        Show("ClearTime_Label");
        ShowLabel("Act_Label", stage.GetSubtitle());
        if (stage.m_Next_Index == 0)
            return;
        Show("Retry_Btn");
        ShowLabel("Retry_Label", Str(Texts.NextStage));
    }

    void ShowStarsAndNext(Stage stage)
    {
        foreach (var (index, star) in FindNumbered("Star0{0}").Index())
            star.SetActive(index < ms_StageStarCount);
        if (ms_AutoReplayCancel != EpisodePlayRepeatType.None)
            RepeatPlay.Stop();
        var hasNext = stage.m_Next_Index != 0;
        if (hasNext || ms_AutoReplay == EpisodePlayRepeatType.Repeat)
            m_goNextStageLabel.Text = Str(hasNext ? Texts.NextStage : Texts.Confirm);
        else
            Show("Next_Btn", false);
        Show("StarDeco_FX", ms_NovaStageType == NovaStageType.Nova);
    }

    void ShowBet(Stage stage)
    {
        if (ms_NovaBetting == 0)
            return;
        var table = zorTableStageBetting.Instance;
        if (
            table.GetStageBettingByBetting(ms_NovaBetting).OrLog("StageBettingTable is Null! : ", ms_NovaBetting) is
            { } bet
        )
        {
            m_BetExp = BattleRules.BetBonus(stage.m_Reward_exp, bet.m_Exp_per);
            m_BetGold = BattleRules.BetBonus(stage.m_Reward_gold, bet.m_Gold_per);
        }
        ShowAll("Exp_Betting", "Gold_Betting");
        ShowLabel("Exp_Betting_Label", $"+{m_BetExp:n0}");
        ShowLabel("Gold_Betting_Label", $"+{m_BetGold:n0}");
    }

    void SetEquipDroneInfo()
    {
        const int firstDroneSlot = 6;
        foreach (var slot in ms_EquipmentListSlots_Episode)
            m_DroneSlotList
                .ElementAtOrDefault(slot.slot_id - firstDroneSlot)
                ?.Show(zorUtils.StrToInt(slot.equip_idx), m_StageExp);
    }

    void SetSupplyEquipDroneInfo()
    {
        foreach (var drone in ms_SupplyInfo.drone ?? [])
            m_DroneSlotList.ElementAtOrDefault(drone.slot - 1)?.Show(drone.drone_id, m_StageExp);
    }

    void ShowRank(IngameRankGradeType rank)
    {
        Show("TrainingRank");
        SetTrainingRankGradeIcon(Find<Sprite>("TrainingRankGrade"), rank);
    }

    void ShowWayOut()
    {
        Show("Next_Btn");
        m_goNextStageLabel.Text = Str(Texts.Confirm);
    }

    void ShowAll(params string[] widgets)
    {
        foreach (var widget in widgets)
            Show(widget);
    }

    Label ShowLabel(string name, string text)
    {
        var label = Find<Label>(name);
        label.SetShown(true);
        label.Text = text;
        return label;
    }
}
