/*
 * Fills the result window from the shared stage result and character record, then plays it out
 * over time. DoBuild disables the OK button, writes the labels and starts ExpAnimation, which
 * pauses, starts Fill beside itself, announces a level gained, pauses again and enables the
 * button. ShowCharacter prepares what those routines read: the bar's range and m_ShowLevelUp.
 * Closing leads to the lobby in the Scenario_Main state.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The end of a scenario stage: the experience bar running up, what the stage paid, and the way back to the chapters.</summary>
public sealed class zorGUILogic_ScenarioResult : WindowLogic
{
    const float Pause = 1;
    const float FillSeconds = 0.5f;

    public int m_ResultTotalExp;
    public int m_BeforeResultTotalExp;
    public bool m_IsMaxLevel;

    /// <summary>The first level that the stage reached, to announce; 0 for none.</summary>
    public int m_ShowLevelUp;

    Label m_StageName = null!;
    Label m_Level = null!;
    Label m_NickName = null!;
    Label m_Exp = null!;
    ExpGauge m_ExpBar = null!;
    Label m_AddExp = null!;
    Label m_AddGold = null!;
    public ScenarioReward m_ScenarioReward = null!;
    Button m_Okay = null!;

    protected override string ViewName => "FrmScenarioResultPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void SetEnableBtns(bool enabled) => m_Okay.Enabled = enabled;

    public void DoBuild()
    {
        SetEnableBtns(false);
        // Reset here because ShowCharacter only writes it when a level was gained; a level left
        // from an earlier showing would be announced again.
        m_ShowLevelUp = 0;
        if (
            zorTableStage
                .Instance.GetStageByIndex(ms_PlayStageIndex)
                .OrLog("StageTable is Null! : ", ms_PlayStageIndex) is
            { } stage
        )
            m_StageName.Text = stage.GetSubtitle();
        m_NickName.Text = ms_Nickname;
        // Without a character record the level and bar stay untouched and no level is announced;
        // without a stage result the gain counts as 0.
        if (GetCharacterByType(ms_LastSelect_CharacterID) is { } character)
            ShowCharacter(character, ms_StageResult?.m_Exp ?? 0);
        if (ms_StageResult is { } gained)
            (m_AddExp.Text, m_AddGold.Text) = ($"{gained.m_Exp}", $"{gained.m_Gold}");
        m_ScenarioReward.ShowDrops(ms_IngameResultDrop);
        Start(ExpAnimation());
    }

    void ShowCharacter(HttpResponse.CharacterList.Result character, int gained)
    {
        m_Level.Text = $"{character.level}";
        m_ResultTotalExp = zorTableCharacterExp.Instance.GetAccumulateExpByLevel(character.level) + character.exp;
        m_IsMaxLevel = character.level >= zorTableCommon.Instance.m_CharacterMaxLevel;
        // The character's total already holds the gain, so the earlier total is found by
        // subtraction: 1200 now with 150 gained gives 1050. At the level cap nothing is subtracted
        // and both totals are equal.
        m_BeforeResultTotalExp = m_ResultTotalExp - (m_IsMaxLevel ? 0 : gained);
        if (m_ExpBar.SetCharacter(character, gained))
            ShowShare();
        // At the cap the level before is taken as the present one, so nothing is announced. Rising
        // from 4 to 6 sets m_ShowLevelUp to 5.
        var before = m_IsMaxLevel ? character.level : ExpGauge.LevelBefore(character, gained);
        if (character.level > before)
            m_ShowLevelUp = before + 1;
    }

    void ShowShare() => m_Exp.Text = $"{m_ExpBar.Value * 100:F2}%";

    async Routine ExpAnimation()
    {
        await Wait.Seconds(Pause);
        zorMainSystem.ShowMissionComplete();
        // Not awaited, so the bar fills while the level is announced; its half second normally
        // ends within the pause below, before the button is enabled.
        Start(Fill());
        if (m_ShowLevelUp > 0)
            zorMainSystem.ShowLevelup(m_ShowLevelUp);
        await Wait.Seconds(Pause);
        SetEnableBtns(true);
    }

    async Routine Fill()
    {
        for (var progress = 0f; progress < 1; )
        {
            await Wait.Frame;
            // A frame of 0.1 seconds adds 0.2. The cap at 1 makes the last step land exactly on
            // the full share, after which the loop ends.
            progress = Math.Min(1, progress + Clock.Delta / FillSeconds);
            // The label moves with the bar only: where the table lacked the level, both keep what they showed.
            if (m_ExpBar.Fill(progress))
                ShowShare();
        }
    }

    /// <summary>Return closes the result as OK does.</summary>
    protected override void OnUpdate()
    {
        // The result stands in the battle's scene before its view is bound.
        if (m_Okay.OrNull() is { } okay)
            ContinueOnReturn(okay.Node);
    }

    static void OnClick_Close() => zorMainSystem.GoLobbyScene(GameState.Scenario_Main);

    protected override void Bind()
    {
        m_StageName = Find<Label>("Act_Label");
        m_Level = Find<Label>("Level_Label");
        m_NickName = Find<Label>("NickName_Label");
        m_Exp = Find<Label>("EXP_Percent_Label");
        m_ExpBar = new ExpGauge(Find<Slider>("EXP_Bar"), Find<Slider>("EXP_Bar_Back"));
        m_AddExp = Find<Label>("Exp_Label");
        m_AddGold = Find<Label>("Gold_Label");
        m_ScenarioReward = new(Find("Slot1"));
        m_Okay = OnClick("Okey_Btn", OnClick_Close);
    }
}
