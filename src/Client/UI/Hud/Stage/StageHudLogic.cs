namespace Dronefall.Client;

/// <summary>
/// What the normal and the training HUD share: the player's panel, the fight's buttons, the boss's bar, the combo and the
/// tutorial's waits. The numbers of buff slots and effect variants are those of the view.
/// </summary>
public abstract partial class StageHudLogic : WindowLogic, IStageHud
{
    public readonly zorUISlider m_UserHPSlider = new();
    public readonly zorUISlider m_BossHP = new();
    public float m_DecPower = 10;
    public Curve m_UserHPPowerCurve = new();
    public Curve m_BossHPPowerCurve = new();

    protected Node m_TopLeftBG = null!;
    protected Node m_TopCenterBG = null!;
    protected Node m_TopRightBG = null!;
    protected Node m_BottomLeftBG = null!;
    protected Node m_BottomRightBG = null!;
    protected Button m_PauseMenu = null!;

    Label m_UserLevel = null!;
    Picture m_UserIcon = null!;
    Label m_UserNickname = null!;
    Node m_GameStartBG = null!;
    Node m_EvadeEffect = null!;

    public zorUISlider UserHP => m_UserHPSlider;

    protected static zorGameSystem? Director => zorGameSystem.Existing;

    protected static zorTableStage.Stage? PlayedStage =>
        zorTableStage.Instance.GetStageByIndex(zorGlobalData.ms_PlayStageIndex);

    /// <summary>The developer tools that only show a battle take no input from the HUD.</summary>
    protected static bool TakesInput =>
        zorMainSystem.ms_StartType is zorMainSystem.StartType.CI or zorMainSystem.StartType.ToolPlayOnly;

    protected static bool IsPlaying => Director?.m_GameState == zorGameSystem.GameState.PlayIng;

    /// <summary>Whether the player's skills and buffs belong on this HUD in the running stage.</summary>
    protected virtual bool ShowsPlayer => true;

    /// <summary>Hides and locks everything for a stage that is about to start. The level script shows it again.</summary>
    public void DoInit()
    {
        HudNodes.SetAllActive(false, m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_BottomLeftBG, m_BottomRightBG);
        HudNodes.SetAllActive(false, m_GameStartBG, m_EvadeEffect, m_PauseMenu.Node);
        HideHighlights();
        HideBossHP();
        UpdateBuffUI();
        UpdateBossBuffUI();
        ShowPlayer();
        zorGlobalData.ms_StagePlayTimeSec = 0;
        if (ShowsPlayer)
            SetUserSkill();
        HideStageParts();
        // Before the stick and the stage's own set-up, which show buttons that must keep their state.
        SetEnableIngameBtn(false);
        SetUpCombo();
        SetUpStick();
        SetUpStage();
    }

    public void ConnectOnClickEvent() => Wire(connected: true);

    public void DisconnectOnClickEvent() => Wire(connected: false);

    public void GamePlayTimeStart() => zorGlobalData.ms_StagePlayTimeAccept = true;

    public void GamePlayTimeStop() => zorGlobalData.ms_StagePlayTimeAccept = false;

    public void ReviveGame()
    {
        GamePlayTimeStart();
        m_SkillBtnList.ForEach(button => button.StateReset());
    }

    public void ShowEvadeEffect()
    {
        StopRoutines(nameof(FlashEvade));
        Start(FlashEvade());
    }

    public void ShowTweenUserIcon() => m_UserIcon.Node.RestartTweens();

    public void OnFinished_UserIcon() => m_UserIcon.Node.RewindTweens();

    public void OnClick_Menu()
    {
        Clock.Scale = 0;
        OpenPauseMenu();
    }

    /// <summary>The normal HUD asks the main system to open the pause popup.</summary>
    protected virtual void OpenPauseMenu() => zorMainSystem.ShowIngamePauseMenu();

    /// <summary>What this HUD hides at <see cref="DoInit"/> before its buttons are switched off.</summary>
    protected abstract void HideStageParts();

    /// <summary>What the stage type adds to <see cref="DoInit"/>, once the buttons are off.</summary>
    protected abstract void SetUpStage();

    /// <summary>One frame of the stage's clock.</summary>
    protected abstract void UpdateTime();

    protected override void Bind()
    {
        (m_TopLeftBG, m_TopCenterBG, m_TopRightBG) = (Find("TopLeft"), Find("TopCenter"), Find("TopRight"));
        (m_BottomLeftBG, m_BottomRightBG) = (Find("BottomLeft"), Find("BottomRight"));
        (m_GameStartBG, m_EvadeEffect) = (Find("GameStart"), Find("Evade_Effect"));
        m_PauseMenu = Find<Button>("Menu_Btn");
        m_UserLevel = Find<Label>("User_Level_Label");
        m_UserNickname = Find<Label>("User_Name_Label");
        m_UserIcon = Find<Picture>("Character_Icon");
        Find<ColorTween>("Character_Icon").Finished = OnFinished_UserIcon;
        m_UserHPSlider.Init(
            View,
            "UserHP_Slider",
            "DecreaseHP_Slider",
            "UserHP",
            m_DecPower,
            m_UserHPPowerCurve,
            "User_HP_Label",
            "User_MaxHP_Label"
        );
        BindBossAndBuffs();
        BindControls();
        BindSkills();
        BindCombo();
        BindLessons();
    }

    /// <summary>Until the controls are wired, taps and keys do nothing.</summary>
    protected virtual void Wire(bool connected)
    {
        isWired = connected;
        m_PauseMenu.Node.OnClick(connected ? _ => OnClick_Menu() : null);
        m_Attack_Btn.Node.OnPress(connected ? BoolDelegate_Attack : null);
        foreach (var button in (Node[])[m_Auto_Btn, m_AutoSkill_Btn, m_AutoOFF_Btn])
            button.OnClick(connected ? OnClick_Auto : null);
        foreach (var button in m_SkillBtnList)
            button.m_Skill_ActiveBG.OnClick(connected ? OnClick_Skill : null);
    }

    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        if (IsPlaying && !zorGameSystem.IsTutorialStage())
            UpdateTime();
        m_UserHPSlider.UpdateHP();
        m_BossHP.UpdateHP();
        foreach (var button in m_SkillBtnList)
            button.Update();
        UpdateDroneSlots();
        XBOXInput();
        if (!ShowsPlayer)
            return;
        m_BuffSkillList.Update();
        m_BossBuffSkillList.Update();
    }

    /// <summary>The drone slots of a HUD that has them step after the skill buttons and before the buffs.</summary>
    protected virtual void UpdateDroneSlots() { }

    void ShowPlayer()
    {
        if (CenterPlayer.Actor is not { } player)
            return;
        player.GetIconString(m_UserIcon);
        m_UserLevel.Text = $"{player.m_Level}";
        m_UserNickname.Text = player.m_NickName;
    }

    async Routine FlashEvade() => await m_EvadeEffect.ShowFor(1.5f);
}
