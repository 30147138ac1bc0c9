/*
 * Runs the rail shooter's screen from the level script's parts to the ending. DoShow takes the
 * parts in order, and the Aunit_InGame part calls DoInit, which finds the mount, loads the time
 * limit into the shared ms_StagePlayTimeSec and resets ranks and controls. While a mount exists,
 * OnUpdate reads the input and refreshes timer, rewards and chat. ShowEndEffect then swaps the
 * play area for an ending. Bind has to come before all this, since it fills the nodes that these
 * steps use.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The HUD of the rail shooter: a countdown, the kills with their rating and rewards, and the mount's controls.</summary>
public sealed partial class zorGUILogic_AunitIngame : WindowLogic
{
    const float GameStartSeconds = 3;

    Node m_Aunit = null!;
    Countdown m_AunitTimer = null!;
    ChatTicker m_ChatBG = null!;

    /// <summary>Hidden at each run's start; nothing here writes to it.</summary>
    Label m_Aunit_AlarmMsg = null!;
    Node m_GameStartBG = null!;
    Node m_EndEffect = null!;
    zorAUnitPlayer? m_AUnitPlayer;
    /// <summary>
    /// Taken once in DoInit, so a guide finished during the run changes neither the pause button
    /// nor the reward counters until DoInit runs again.
    /// </summary>
    bool m_SuperNovaTuto;

    protected override string ViewName => "FrmAunitIngame";

    public void DoShow(List<LevelDataUICommand> parts)
    {
        ms_SuperNovaKillCount = 0;
        parts.ForEach(Show);
    }

    /// <summary>For a developer's scene, which has no level script.</summary>
    public void DoShow()
    {
        ms_SuperNovaKillCount = 0;
        zorMainSystem.HideLoadingGameTip();
        DoInit();
        ShowView();
    }

    /// <summary>The gunner's health has no bar on this screen; the gunner tells it anyway.</summary>
    public void InitHP(float current, float most) { }

    public void SetHP(float current) { }

    public void OnPlayerDie() { }

    public void SetChatBG(ChattingData line)
    {
        // m_ChatBG is null until Bind, so a line that comes earlier is dropped.
        if (IsBound)
            m_ChatBG.Show(line);
    }

    public void ShowEndEffect(SuperNovaResultType result)
    {
        if (result == SuperNovaResultType.None)
            return;
        m_Aunit.SetActive(false);
        (SuperNovaResultType Result, string Variant, int Text)[] endings =
        [
            (SuperNovaResultType.EmptyBullet, "Bullet", Texts.AUnitOutOfBullets),
            (SuperNovaResultType.TimeOver, "Time", Texts.AUnitTimeOver),
            (SuperNovaResultType.SSRankClear, "Rank", Texts.AUnitTopRank),
        ];
        // Each variant is visited, so that those of the other results are switched off. For
        // TimeOver, Bullet goes off, Time comes on with its text, and Rank goes off.
        foreach (var ending in endings)
        {
            Find(ending.Variant, m_EndEffect).SetActive(ending.Result == result);
            if (ending.Result != result)
                continue;
            Find<Label>("GameEnd_InfoLabel", m_EndEffect).Text = Str(ending.Text);
            m_EndEffect.SetActive(true);
        }
    }

    protected override void Bind()
    {
        (m_Aunit, m_GameStartBG, m_EndEffect) = (Find("Aunit"), Find("GameStart"), Find("GameEnd"));
        m_AunitTimer = new(
            Find<Label>("Aunit_Timer_Label"),
            Find("Kill_Fallbacktime"),
            Find<Label>("Time_Number_Common"),
            Find<Label>("Time_Number_Jpn")
        );
        m_Aunit_AlarmMsg = Find<Label>("Aunit_Alarm");
        m_ChatBG = new(View, ChatTicker.HubClanColor);
        BindRanks();
        BindControls();
    }

    protected override void OnUpdate()
    {
        // Without a mount the whole frame is skipped, timer and chat included.
        if (!IsBound || m_AUnitPlayer.OrNull() is not { } player)
            return;
        UpdateInput(player);
        UpdateStick(player);
        if (!m_SuperNovaTuto)
            m_listAunitReward.ForEach(counter => counter.Update());
        if (zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng && !zorGameSystem.IsTutorialStage())
            m_AunitTimer.Show(ms_StagePlayTimeSec);
        m_ChatBG.Update();
    }

    void Show(LevelDataUICommand part)
    {
        switch (part)
        {
            // The title comes before the play area: m_Aunit stays hidden until the Aunit_InGame
            // part.
            case LevelDataUICommand.Episode_BlackBG:
                zorMainSystem.HideLoadingGameTip();
                m_Aunit.SetActive(false);
                ShowView();
                Find<Label>("StageInfoLabel").Text = zorGameSystem.Instance.m_CurrentStage?.GetSubtitle() ?? "";
                Find<Label>("Nova_StageInfo_Label").Text = Str(Texts.HudSuperNovaTitle);
                Find("StageInfoBG").SetActive(true);
                break;
            case LevelDataUICommand.GameStartBG:
                Start(m_GameStartBG.ShowFor(GameStartSeconds));
                break;
            case LevelDataUICommand.Aunit_InGame:
                DoInit();
                m_Aunit.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// The mount and the guide flag must be set before ResetControls, which reads them for the
    /// bullet count and the pause button.
    /// </summary>
    void DoInit()
    {
        m_AUnitPlayer = World.Find<zorAUnitPlayer>();
        var stage = zorTableStage
            .Instance.GetStageByIndex(ms_PlayStageIndex)
            .OrLog("StageTable is Null! : ", ms_PlayStageIndex);
        // A stage missing from the table leaves the time as it was.
        ms_StagePlayTimeSec = stage?.m_Limit_Time ?? ms_StagePlayTimeSec;
        m_SuperNovaTuto = zorGUILogic_EpisodeSupernovaPopup.IsGuideDue;
        m_Aunit_AlarmMsg.SetShown(false);
        m_EndEffect.SetActive(false);
        m_ChatBG.Hide();
        m_AunitTimer.Reset();
        ResetRanks();
        ResetControls();
    }
}
