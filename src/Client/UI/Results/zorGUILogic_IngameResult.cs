using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The result of a cleared story, supernova, training, supply or outpost stage.</summary>
[Screen(
    GameState.Single_IngameResult,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.TellDirector
)]
[Screen(
    GameState.Outpost_IngameResult,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.TellDirector
)]
[Screen(
    GameState.Training_IngameResult,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.TellDirector
)]
[Screen(
    GameState.Supply_IngameResult,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideOthersThenShow,
    ScreenStep.TellDirector
)]
public sealed partial class zorGUILogic_IngameResult : WindowLogic, IScreenWindow
{
    const float FillsPerSecond = 2;

    Label m_CharLevel = null!;
    Label m_Nickname = null!;
    Label m_Exp = null!;
    Label m_AddExp = null!;
    Label m_AddGold = null!;
    Button m_GoLobby = null!;
    Button m_GoEquipment = null!;
    Button m_GoEpisode = null!;
    Button m_GoRetry = null!;
    Button m_GoNextStage = null!;
    Button m_SuperNovaEpisode = null!;
    Label m_goNextStageLabel = null!;
    ExpGauge m_ExpBar = null!;
    EscortBox[] m_DroneSlotList = [];

    StageType m_StageType;
    int m_StageExp;
    int m_BetExp;
    int m_BetGold;
    bool m_IsExpUpdate;
    float m_ProgressPer;
    bool m_IsBooster_Item;
    bool m_IsBooster_Gold;

    /// <summary>The first level reached in this battle, or 0.</summary>
    int m_ShowLevelUp;
    bool m_EventMissionAlarm;

    protected override string ViewName => "FrmIngameResult";

    /// <summary>How long the pad shakes as the result opens, about as long as a phone's own buzz.</summary>
    const float ShakeSeconds = 0.4f;

    static zorTableStage.Stage? PlayedStage => zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);

    static bool IsDeveloperStart => zorMainSystem.ms_StartType != zorMainSystem.StartType.CI;

    public void DoShow()
    {
        DisconnectOnClickEvent();
        m_Collider.SetActive(true);
        if (ms_Vibrate == 1)
        {
            BattleLog.Info($"진동발생!");
            Rumble.For(ShakeSeconds);
        }
        ShowView();
        zorMainSystem.PlayMusic(SoundGameState.Ingame_Clear);
        m_PauseReplayGame = false;
        SetData();
        zorMainSystem.HideLock();
    }

    public void SetEnableBtns(bool active)
    {
        foreach (var button in new[] { m_GoLobby, m_GoEquipment, m_GoEpisode, m_GoRetry, m_GoNextStage })
            button.Enabled = active;
    }

    protected override void Bind()
    {
        m_CharLevel = Find<Label>("Level_Label");
        m_Nickname = Find<Label>("NickName_Label");
        m_Exp = Find<Label>("EXP_Percent_Label");
        m_AddExp = Find<Label>("Exp_Label");
        m_AddGold = Find<Label>("Gold_Label");
        m_GoLobby = Find<Button>("GotoLobby_Btn");
        m_GoEquipment = Find<Button>("GotoEquip_Btn");
        m_GoEpisode = Find<Button>("GotoEpisode_Btn");
        m_GoRetry = Find<Button>("Retry_Btn");
        m_GoNextStage = Find<Button>("Next_Btn");
        m_SuperNovaEpisode = Find<Button>("SuperNovaEpisode_Btn");
        m_goNextStageLabel = Find<Label>("Next_Btn_Label");
        m_ExpBar = new(Find<Slider>("EXP_Bar"), Find<Slider>("EXP_Bar_Back"));
        m_DroneSlotList = [new(View, 1), new(View, 2)];
        BindRewards();
    }

    protected override void OnUpdate()
    {
        if (!m_IsExpUpdate || !IsBound)
            return;
        m_ProgressPer = Math.Min(1, m_ProgressPer + FillsPerSecond * Clock.Delta);
        if (m_ExpBar.Fill(m_ProgressPer))
            ShowPercent();
        foreach (var drone in m_DroneSlotList)
            drone.Exp.Fill(m_ProgressPer);
        if (m_ProgressPer < 1)
            return;
        m_IsExpUpdate = false;
        Start(DropOpen());
    }

    (Node Widget, Action Handler)[] Clicks =>
        [
            (m_GoLobby.Node, OnClick_GoLobby),
            (m_GoEquipment.Node, OnClick_GoEquipment),
            (m_GoEpisode.Node, OnClick_GoEpisode),
            (m_SuperNovaEpisode.Node, OnClick_GoEpisode),
            (m_GoRetry.Node, OnClick_GoRetry),
            (m_GoNextStage.Node, OnClick_GoNextStage),
            (m_RewardCol, OnClick_RewardCol),
            (m_Collider, OnClick_FxCollider),
        ];

    void ConnectOnClickEvent()
    {
        foreach (var (widget, handler) in Clicks)
            widget.OnClick(handler);
    }

    void DisconnectOnClickEvent()
    {
        foreach (var (widget, _) in Clicks)
            widget.OnClick(() => { });
    }

    void SetData()
    {
        SetEnableBtns(false);
        (m_ShowLevelUp, m_BetExp, m_BetGold, m_ProgressPer) = (0, 0, 0, 0);
        m_IsExitPopup = false;
        m_StageExp = ms_StageResult?.m_Exp ?? 0;

        var stage = PlayedStage.OrLog("not find stage id: ", ms_PlayStageIndex);
        m_StageType = stage?.m_Type ?? StageType.None;
        ShowStage(stage);
        ShowCharacter();
        if (ms_IsNovaTicketGet && RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_FindSuperNovaKey))
            StopRepeating();
        CheckEventMissionClear(EventMission_Callback, showAlarm: false);
        ShowGains();
        ShowRewards();
    }

    void ShowCharacter()
    {
        m_Nickname.Text = ms_Nickname;
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        m_CharLevel.Text = LevelText.Of(character.level, LevelSpelling.Spaced);
        // Without the next level's row the percentage stays as it stood, as the bars do.
        if (m_ExpBar.SetCharacter(character, m_StageExp))
            ShowPercent();

        var before = ExpGauge.LevelBefore(character, m_StageExp);
        if (character.level <= before)
            return;
        for (var level = before; level < character.level; level++)
            SetMissionDoingValueByViewType(MissionType.Character_Achieve_Level_Belong, 0, 1);
        (m_ShowLevelUp, m_PauseReplayGame) = (before + 1, false);
        StopRepeatingForPopup();
    }

    void ShowPercent() => m_Exp.Text = $"{m_ExpBar.Value * 100:F2}%";

    void ShowGains()
    {
        ShowGain(m_AddExp, ms_StageResult?.m_Exp - m_BetExp);
        ShowGain(m_AddGold, ms_StageResult?.m_Gold - m_BetGold);
        if (ms_StageResult is not null && m_StageType == StageType.Dungeon_Episode)
            ms_PlayStageBoosterList.ForEach(ShowBooster);
        Show("HotTime_Icon01", GetEventHotTimeByType(EventHotTime.Episode_ExpUp) is not null);
        Show("HotTime_Icon02", GetEventHotTimeByType(EventHotTime.Episode_GlodUp) is not null);
        Show("HotTime_Icon03", GetEventHotTimeByType(EventHotTime.Episode_EquipUp) is not null);
    }

    static void ShowGain(Label label, int? amount)
    {
        label.Text = $"{amount ?? 0:n0}";
        if (amount is not null)
            label.Color = GetLabelColorByColorType(ColorType.Gray);
    }

    /// <summary>The flags stay set for the screen's life; a battle makes a screen of its own.</summary>
    void ShowBooster(BoosterType booster)
    {
        switch (booster)
        {
            case BoosterType.Exp:
                Show("Exp_Booster");
                m_AddExp.Color = GetLabelColorByColorType(ColorType.Yellow);
                break;
            case BoosterType.COIN:
                m_IsBooster_Gold = true;
                Show("Gold_Booster");
                m_AddGold.Color = GetLabelColorByColorType(ColorType.Yellow);
                break;
            case BoosterType.ITEM:
                m_IsBooster_Item = true;
                Show("Item_Booster");
                break;
        }
    }

    void Show(string widget, bool shown = true) => Find(widget).SetActive(shown);

    void EventMission_Callback(bool show)
    {
        m_EventMissionAlarm = show;
        if (show)
            StopRepeatingForPopup();
        Start(ExpAnimation());
    }

    async Routine ExpAnimation()
    {
        await Wait.Seconds(1);
        m_IsExpUpdate = true;
        zorMainSystem.ShowMissionComplete();
        await Wait.Seconds(1.5f);
        SetPopupCheckState(IsDeveloperStart ? PopupCheckState.Finish : PopupCheckState.LevelUp);
        await Wait.Seconds(0.5f);
        SetEnableBtns(true);
        StartCountdown();
    }
}
