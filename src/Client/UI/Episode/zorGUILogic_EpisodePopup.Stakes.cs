/*
 * Holds the stakes of the stage popup: the bet, the chosen boosters, and the figures that follow
 * from them. A booster tap edits ms_BoosterList_Pass, while SetBooster redraws the whole row and
 * drops chosen boosters that are out of stock. A bet tap runs from Click_Batting through Bet to
 * SetStageInfoByBetting, which works out battery cost, nova gauge, gains, difficulty and rewards
 * from ms_NovaBetting. Bet, boosters and ms_UseBattery are static, so the start and the repeat
 * popup read them later. m_CurrStage must be set before either redraw runs.
 */
using static Dronefall.Client.zorGlobalData;
using StageBetting = Dronefall.Client.zorTableStageBetting.StageBetting;

namespace Dronefall.Client;

// The bet and the boosters, and what they make of the run.
public sealed partial class zorGUILogic_EpisodePopup
{
    const int HighestBet = 5;
    const int RunsOfABigSweep = 5;

    /// <summary>
    /// The order fixes the widgets: index 0 is Booster_01, index 2 is Booster_03. SetBooster,
    /// OnClick_Booster and the click table all count on it, so a reordering moves each booster to
    /// another button.
    /// </summary>
    static readonly BoosterType[] Boosters = [BoosterType.Exp, BoosterType.COIN, BoosterType.ITEM];

    /// <summary>Why a sweep is not to be had.</summary>
    public enum PassState
    {
        None,
        Limit_StarCount,
        Limit_PassCount,
        Limit_Betting,
    }

    PassState m_Pass1_State => PassStateOf(runs: 1);
    PassState m_Pass5_State => PassStateOf(RunsOfABigSweep);

    /// <summary>
    /// A stage without a play record compares null with 3, which is false, so it counts as lacking
    /// stars.
    /// </summary>
    bool HasAllStars => GetEpisode(m_CurrStage.m_Index)?.star >= MostStars;

    static int m_BettingMaxCount =>
        zorTableStageBetting.Instance.GetMaxBettingByLevel(GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0);

    public void SetBooster()
    {
        Set("Booster_Label_01", Str(Texts.ChooseBoosters));
        foreach (var (index, booster) in Boosters.Index())
        {
            var name = $"Booster_0{index + 1}";
            var button = Find<Button>(name);
            var isChosen = ms_BoosterList_Pass.Contains((int)booster);
            // Without stock the button stops taking clicks; only a listed entry also greys it.
            button.Node.Get<HitArea>()?.Enabled = false;
            Set($"{name}_Price_Label", "[847550FF]0[-]");
            Show($"{name}_Check", false);
            if (GetInventoryInfo(UserAssetType.Material, (int)booster) is { } held)
            {
                button.Enabled = false;
                Set($"{name}_Price_Label", $"[55E273FF]{held.amount}[-]");
                if (held.amount > 0)
                {
                    button.Node.Get<HitArea>()?.Enabled = true;
                    button.Enabled = true;
                    Show($"{name}_Check", isChosen);
                    continue;
                }
            }
            // Reached only without stock, as the stocked case has left by continue. Dropping the
            // id here keeps a booster that ran out from being sent with the next start.
            if (isChosen)
                ms_BoosterList_Pass.Remove((int)booster);
        }
        Set("Booster_04_Count_Label", $"{Owned(BoosterType.PASS)}");
        Show("Pass_1_Lock", m_Pass1_State != PassState.None);
        Show("Pass_5_Lock", m_Pass5_State != PassState.None);
    }

    static int Owned(BoosterType booster) => GetInventoryInfo(UserAssetType.Material, (int)booster)?.amount ?? 0;

    /// <summary>
    /// Stars are judged before tickets, so a stage short of both reports the stars. With all stars
    /// and 3 tickets, one run gives None and five runs give Limit_PassCount.
    /// </summary>
    PassState PassStateOf(int runs) =>
        !HasAllStars ? PassState.Limit_StarCount
        : Owned(BoosterType.PASS) < runs ? PassState.Limit_PassCount
        : PassState.None;

    /// <summary>Toggles the clicked booster alone: its mark, its place in the run's list and the description.</summary>
    void OnClick_Booster(BoosterType booster)
    {
        // Remove tells whether the id was listed: true means this tap switched the booster off,
        // false that it is to be added below.
        var isChosen = !ms_BoosterList_Pass.Remove((int)booster);
        Show($"Booster_0{Array.IndexOf(Boosters, booster) + 1}_Check", isChosen);
        if (!isChosen)
            Set("Booster_Label_01", Str(Texts.ChooseBoosters));
        else
        {
            ms_BoosterList_Pass.Add((int)booster);
            if (zorTableItemMaterial.Instance.GetItemMaterialByID((int)booster) is { } row)
                Set("Booster_Label_01", row.GetDes());
        }
    }

    /// <summary>
    /// The top bet is the lower of HighestBet and what the character's level allows. With a maximum
    /// of 3, taps give 1, 2 and 3, and the next one offers a reset instead. A maximum of 0 makes
    /// the tap do nothing.
    /// </summary>
    void Click_Batting()
    {
        if (m_BettingMaxCount == 0)
            return;
        if (!HasAllStars)
            zorMainSystem.ShowAlarmPopup(Str(Texts.BettingNeedsThreeStars), keepTime: 3);
        else if (ms_NovaBetting < Math.Min(HighestBet, m_BettingMaxCount))
            Bet(ms_NovaBetting + 1);
        else
        {
            // Raised without a redraw, so the screen goes on showing the top bet while the
            // question is open. Both answers must settle the number.
            ms_NovaBetting++;
            zorMainSystem.ShowOKCancelPopup(
                CallBack_OnPopupClickEvent_BettingInit,
                Str(Texts.Notice),
                $"{Str(Texts.BetIsHighest)}\n{Str(Texts.ResetBetQuestion)}",
                Str(Texts.Decline),
                Str(Texts.Confirm)
            );
        }
    }

    /// <summary>The bet was raised past the top for the question; its No takes it back to the top.</summary>
    void CallBack_OnPopupClickEvent_BettingInit(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            Bet(0);
        else
            ms_NovaBetting--;
    }

    /// <summary>Takes the bet to a level: the reward row goes back to its start, where the new prize comes in.</summary>
    void Bet(int level)
    {
        ms_NovaBetting = level;
        Show("Item_add_Fx", false);
        m_RewardPanel.ResetPosition();
        m_RewardGrid.Arrange();
        SetStageInfoByBetting();
    }

    void SetStageInfoByBetting()
    {
        var level = ms_NovaBetting;
        var bet = BetRow();
        Set("Betting_Multiple", $"X{level}");
        foreach (var shown in (string[])["ReadyBtn_Betting_FX", "Pass_1_Lock", "Pass_5_Lock"])
            Show(shown, level != 0);

        var grade = m_CurrStage.m_Stage_grade;
        // Grades 1 to 4 map onto consecutive event types, so grade 3 reads the one two after Easy.
        // Another grade, or no running event, passes a rate of 0 to the cost.
        var hotTime = grade is >= 1 and <= 4
            ? GetEventHotTimeByType(EventHotTime.Episode_BatteryDown_Easy + grade - 1)
            : null;
        ms_UseBattery = BattleRules.StoryCost(m_CurrStage, level, hotTime?.rate ?? 0);
        Set("Energy_Label", $"-{ms_UseBattery}");

        // The sum is taken before the last ?? applies: a nova rate of 10 and a bet rate of 20 give
        // 30, but without a nova entry the sum is null and the result 0, whatever the bet adds.
        var rate = GetNovaByStageIdx(ms_SelectStageIndex)?.rate + (bet?.m_Nova_rate ?? 0) ?? 0;
        var fill = Find<Slider>("Nova_Progress_Bar").Value = StageSlot.NovaFill(rate);
        // Fault mended: hidden as well when the gauge is not full, where a bet taken back left the full marker on a
        // gauge that had dropped, a plainly wrong display.
        Show("Nova_Progress_Max_color", fill >= 1);

        SetStageLevelInfo();
        var gains = BetRow();
        ShowGain("EXP", m_CurrStage.m_Reward_exp, gains?.m_Exp_per);
        ShowGain("Gold", m_CurrStage.m_Reward_gold, gains?.m_Gold_per);

        // A retry reopens the popup with its bet kept, so the rewards are built up from the start:
        // at bet 2, SetReward runs once and then the drops for 0, 1 and 2. Otherwise the bet
        // climbs one step per tap and only the new level's drops are added. Clearing the start
        // type sends later taps down that second path.
        if (ms_EpisodeStartType == EpisodeStartType.Retry)
        {
            for (var betting = 0; betting <= level; betting++)
            {
                if (betting == 0)
                    SetReward();
                SetStageAddDropItem(betting);
            }
            ms_EpisodeStartType = EpisodeStartType.None;
        }
        else
        {
            if (level == 0)
                SetReward();
            SetStageAddDropItem(level);
        }
    }

    /// <summary>The betting row of the bet, none at bet 0; each reader logs a row that the table lacks.</summary>
    static StageBetting? BetRow() =>
        ms_NovaBetting == 0
            ? null
            : zorTableStageBetting
                .Instance.GetStageBettingByBetting(ms_NovaBetting)
                .OrLog("StageBettingTable is Null! : ", ms_NovaBetting);

    void ShowGain(string name, int amount, int? betRate)
    {
        Set($"{name}_Label", $"{amount:n0}");
        Set($"{name}_Add", $"{BattleRules.BetBonus(amount, betRate ?? 0):n0} +");
        Show($"{name}_Add", ms_NovaBetting != 0);
    }

    /// <summary>
    /// The bet's extra is worked out from the upper gear mark and added to both marks. With marks
    /// of 1000 and 1500 and an extra of 300, a score above 1800 is easy, 1301 to 1800 normal, and
    /// 1300 or less hard.
    /// </summary>
    void SetStageLevelInfo()
    {
        var bet = BetRow();
        var extra = BattleRules.BetBonus(m_CurrStage.m_Gear_point_max, bet?.m_Gear_point ?? 0);
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        var (level, word) =
            score > extra + m_CurrStage.m_Gear_point_max ? (StageLevelType.Easy, Texts.DifficultyEasy)
            : score > extra + m_CurrStage.m_Gear_point_min ? (StageLevelType.Normal, Texts.DifficultyNormal)
            : (StageLevelType.Hard, Texts.DifficultyHard);
        Set("UesrGearScore_Label", $"{score:n0}");
        Set("ReqGearScore_Label", $"{extra + m_CurrStage.m_Gear_point_max:n0}");
        Set("Damage_BG", Str(word));
        Find<Label>("ReqGearScore_Label").Color = Find<Label>("Damage_BG").Color = GetLabelColorByStageLevelType(level);
        // The doubled braces leave a {0} for FindNumbered, as in StageLevelIcon_Easy{0}. Only the
        // icons of the current difficulty light up, as many as its enum value, so those values are
        // also icon counts.
        foreach (var kind in (StageLevelType[])[StageLevelType.Easy, StageLevelType.Normal, StageLevelType.Hard])
        foreach (var (index, icon) in FindNumbered($"StageLevelIcon_{kind}{{0}}").Index())
            icon.SetActive(kind == level && index < (int)level);
    }
}
