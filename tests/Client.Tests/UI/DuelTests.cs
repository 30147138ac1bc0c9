/*
 * Exercises the duel and arena logic by calling it directly, on HUD components added to bare nodes
 * or through static methods of the result, betting and reward screens. The HUD tests drive locks,
 * waits and cool times and then read the slots in m_SkillBtnList. The betting tests first fill
 * static fields such as ms_DicSelectSlot and ms_Vs1Result, because RoundHeld takes just a round
 * number and reads the rest from there. Tests that switch the stick or logging flags put them back
 * before they assert.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The duel's rules that need no view: the fight's clock, the skill slots' locks and a betting round's outcome.</summary>
public sealed class DuelTests : WorldTest
{
    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 stays at 00:59 and 125.7 is two minutes and five
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(180f, "03:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(0.5f, "00:00")]
    [InlineData(125.7f, "02:05")]
    public void The_fight_s_clock_shows_whole_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, zorGUILogic_ArenaVSIngame.ClockText(seconds));

    /// <summary>Only a press of the floating stick, outside the tutorial, stops a moving touch from clicking.</summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void The_drone_fights_HUD_takes_a_stick_press_as_the_others_do(int stickMove, bool press, bool stillTouch)
    {
        // The flag starts at false, so a true afterwards can come only from the HUD's handling of
        // the press.
        var hud = new Node("Hud").Add<zorGUILogic_ArenaIngame>();
        (ms_JoyStickMove, Pointer.ClickNeedsStillTouch) = (stickMove, false);

        // The outcome is copied before the statics go back, and the statics go back before the
        // assertion, so a failed comparison does not leave them changed for later tests.
        hud.SetJoySickAlphaByPress(press);
        var taken = (Pointer.ClickNeedsStillTouch, hud.m_LastPos);
        (ms_JoyStickMove, Pointer.ClickNeedsStillTouch) = (0, false);

        // The HUD must remember the last hit point in all three cases, even when the flag stays
        // false.
        Assert.Equal((stillTouch, Pointer.LastHitPoint), taken);
    }

    /// <summary>
    /// Reads m_Lock, the lock set by input and action skill locking; the tutorial's wait uses
    /// m_FinalLock, which FinalLocks reads.
    /// </summary>
    static bool[] Locks(zorGUILogic_ArenaVSIngame hud) => [.. hud.m_SkillBtnList.Select(slot => slot.m_Lock)];

    static bool[] FinalLocks(zorGUILogic_ArenaVSIngame hud) => [.. hud.m_SkillBtnList.Select(slot => slot.m_FinalLock)];

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "duel HUD frame in stage type None" })]
    public void Outside_a_duel_the_frames_buff_step_only_writes_a_line_while_logging_is_on(bool logging, string[] lines)
    {
        // No duel is set up here, so the stage type is None, the value that the expected log line
        // names.
        var hud = new Node("Hud").Add<zorGUILogic_ArenaVSIngame>();
        var wasLogging = ms_WriteLog;
        ms_WriteLog = logging;
        List<string> written = [];
        void Note(LogLevel level, string line) => written.Add(line);
        Log.Written += Note;
        try
        {
            hud.StepBuffs();
        }
        finally
        {
            // The handler sits on a static event and the flag is static too, so both are undone
            // even if StepBuffs throws.
            Log.Written -= Note;
            ms_WriteLog = wasLogging;
        }
        Assert.Equal(lines, written);
    }

    [Fact]
    public void An_input_lock_leaves_the_sixth_slot_free_and_the_action_skills_lock_alone()
    {
        var hud = new Node("Hud").Add<zorGUILogic_ArenaVSIngame>();

        hud.DoInputSkillLock(true);
        Assert.Equal([true, true, true, true, true, false, true], Locks(hud));

        // The input lock is released first, so that the locks on the first three slots can come
        // only from DoLockActionSkill.
        hud.DoInputSkillLock(false);
        hud.DoLockActionSkill(true);
        Assert.Equal([true, true, true, false, false, false, false], Locks(hud));
    }

    [Fact]
    public void Waiting_for_the_evade_touch_frees_only_the_evade_until_it_is_touched()
    {
        var hud = new Node("Hud").Add<zorGUILogic_ArenaVSIngame>();
        // The evade, at index 3, starts locked so that the wait has to free it actively. Indexes
        // 0, 1, 2 and 4 become locked, while 5 and 6 stay free.
        hud.m_SkillBtnList[3].m_FinalLock = true;

        hud.WaitUITouch([
            LevelDataUICommand.Episode_EvadeBtn_TutoEffetct,
            LevelDataUICommand.Episode_JoyStick_TutoEffect,
        ]);
        Assert.Equal([true, true, true, false, true, false, false], FinalLocks(hud));

        hud.OnClick_Tuto_EvadeBtn(hud.Node);
        Assert.All(FinalLocks(hud), Assert.False);
        // The touch lifts the final locks at once but strikes only its own command off the list,
        // so the wait for the stick goes on.
        Assert.Equal([LevelDataUICommand.Episode_JoyStick_TutoEffect], hud.m_WaitUIList);

        // A release of the stick ends nothing; a press does.
        hud.OnClick_Tuto_JoyStick(hud.Node, false);
        hud.OnClick_Tuto_JoyStick(hud.Node, true);
        Assert.Empty(hud.m_WaitUIList);
    }

    [Fact]
    public void A_slot_s_cool_time_runs_down_and_a_revival_clears_it()
    {
        var hud = new Node("Hud").Add<zorGUILogic_ArenaVSIngame>();
        var slot = hud.m_SkillBtnList[0];
        slot.SetCoolTime(1);
        // The test runs Update before each reading of m_SkillEnable, both after the cool time is
        // set and after the revival.
        slot.Update();
        Assert.False(slot.m_SkillEnable);

        hud.ReviveGame();
        slot.Update();
        Assert.True(slot.m_SkillEnable);
        Assert.True(ms_StagePlayTimeAccept);
    }

    [Theory]
    [InlineData(true, InGameWinType.Win, true)]
    [InlineData(true, InGameWinType.Lose, false)]
    [InlineData(false, InGameWinType.TimeOver, true)]
    [InlineData(false, InGameWinType.Win, false)]
    [InlineData(false, InGameWinType.Lose, true)]
    [InlineData(false, InGameWinType.None, false)]
    [InlineData(true, InGameWinType.None, false)]
    public void A_round_holds_when_its_prediction_came_true_and_a_time_over_is_a_loss(
        bool predictedWin,
        InGameWinType outcome,
        bool held
    )
    {
        (ms_DicSelectSlot, ms_Vs1BettingConfirmWinIdx) = (new() { [2] = predictedWin }, 5);
        // The confirmed index is 5, so round 2 is judged by its prediction alone. A predicted win
        // holds only on Win, a predicted loss on Lose or TimeOver, and None fulfils neither.
        ms_Vs1Result = new() { m_Vs1IsWin = outcome };

        Assert.Equal(held, zorGUILogic_ArenaVSResult.RoundHeld(2));
    }

    [Fact]
    public void The_decided_round_holds_whatever_happened_and_a_round_without_a_prediction_decides_nothing()
    {
        (ms_DicSelectSlot, ms_Vs1BettingConfirmWinIdx) = (new() { [5] = true }, 5);
        // Lose contradicts the win predicted for round 5, so a true result can come only from its
        // being the decided round. Round 6 has no entry and gives null, which is distinct from
        // false.
        ms_Vs1Result = new() { m_Vs1IsWin = InGameWinType.Lose };

        Assert.True(zorGUILogic_ArenaVSResult.RoundHeld(5));
        Assert.Null(zorGUILogic_ArenaVSResult.RoundHeld(6));
    }

    /// <summary>Both sides of rounds 1 to 3, win side first, with the chosen ones named.</summary>
    static IEnumerable<(int, bool, bool)> Slots(params (int Round, bool IsWin)[] chosen) =>
        from isWin in (bool[])[true, false]
        from round in Enumerable.Range(1, 3)
        select (round, isWin, chosen.Contains((round, isWin)));

    [Fact]
    public void Every_round_but_the_decided_one_needs_a_prediction_and_the_decided_one_counts_as_a_win()
    {
        Dictionary<int, bool> predictions = [];

        // Round 2 has no chosen side in the slots, yet it is entered as a win because it is the
        // decided one.
        Assert.True(zorGUILogic_ArenaVSBetting.Predict(Slots((1, false), (3, true)), decided: 2, predictions));
        Assert.Equal(
            new Dictionary<int, bool>
            {
                [1] = false,
                [2] = true,
                [3] = true,
            },
            predictions
        );

        // Round 3 has no choice this time. The dictionary still holds its entry from the call
        // before, and that leftover must not make the predictions count as complete.
        Assert.False(zorGUILogic_ArenaVSBetting.Predict(Slots((1, true)), decided: 2, predictions));
    }

    [Theory]
    [InlineData(AwardType.Point, 1000, 1999, true, "1000{0} ~ 1999{0}")]
    [InlineData(AwardType.Point, 500, 500, true, "500{0}")]
    // The arena's own rows name no bracket of points.
    [InlineData(AwardType.Point, 1000, 1999, false, null)]
    [InlineData(AwardType.Ratio, 10, 10, true, "10%")]
    public void A_duel_reward_names_its_bracket_of_points(AwardType type, int min, int max, bool duel, string? shown)
    {
        var award = new zorTablePvpVs1Award.PvpVs1Award
        {
            m_Award_type = type,
            m_Min = min,
            m_Max = max,
        };

        var points = Str(Texts.RaidPoints);
        Assert.Equal(
            shown is null ? null : string.Format(shown, points),
            zorGUI_ArenaRewardListItem.BracketText(award, duel)
        );
    }
}
