using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Shows what each new level brings, a click a level, and credits its skill points.</summary>
public sealed class zorGUILogic_Levelup : WindowLogic
{
    const float DeafSeconds = 1.2f;
    const float StepSeconds = 0.1f;
    const int FirstPackageLevel = 10;
    const int LevelsPerPackage = 5;

    Node m_BG = null!;
    Node m_Sheet = null!;
    int m_ShowLevel;
    bool m_BlockTouch;

    protected override string ViewName => "FrmLevelupPopup";

    static int CharacterLevel => GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;

    /// <summary>Offers a package if one of the levels just shown has one.</summary>
    public static bool OfferLevelPackage()
    {
        var level = CharacterLevel;
        if (level < FirstPackageLevel || level - level % LevelsPerPackage < ms_PrevLevel)
            return false;
        if (!ShowPackageViewByViewType(PackageViewType.LevelUp))
            return false;
        BattleLog.Info("레벨 달성 패키지 웹뷰 출력      >>  ");
        return true;
    }

    public void DoShow(int level)
    {
        ms_PrevLevel = m_ShowLevel = level;
        m_BlockTouch = false;
        ShowView();
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.LevelUp_Character);
        Setdata();
    }

    protected override void Bind()
    {
        m_BG = Find("LevelUpBg");
        m_Sheet = OnTap("BGSprite", OnClick_BGCol);
    }

    protected override void OnUpdate() => ContinueOnReturn(m_Sheet);

    void Setdata()
    {
        StopRoutines(nameof(BlockTouch));
        Start(BlockTouch());
        if (
            CharacterRow(m_ShowLevel - 1) is null
            || CharacterRow(m_ShowLevel) is not { } character
            || ExpRow(m_ShowLevel - 1) is not { } before
            || ExpRow(m_ShowLevel) is not { } after
        )
            return;
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        Set("Lavel_Data", $"{character.m_Level}");
        Set("GearScore_Before_Label", $"{ms_LevelupBeforeGearScore:n0}");
        Set("GearScore_After_Label", $"{score:n0}");
        ShowDifference(score - ms_LevelupBeforeGearScore);
        Set("Battery_Before_Label", $"{before.m_Max_battery}");
        Set("Battery_After_Label", $"{after.m_Max_battery}");
        Set("SkillPoint_Label", $"+{after.m_Reward_jp}");
        Set("Battery_Bonus_Label", $"+{after.m_Reward_battery}");
        AddUserAsset(UserAssetType.JobPoint, 0, after.m_Reward_jp, isGroupIndex: true);
    }

    static zorTableCharacter.CharacterData? CharacterRow(int level) =>
        zorTableCharacter
            .Instance.GetDataByCharType((PCType)ms_LastSelect_CharacterID, level)
            .OrLog("chardata is null    PCType :", RowKey(level));

    static zorTableCharacterExp.CharacterExp? ExpRow(int level) =>
        zorTableCharacterExp
            .Instance.GetCharacterExpDataByLevel(level)
            .OrLog("charexpdata is null    PCType :", RowKey(level));

    static string RowKey(int level) => $"{(PCType)ms_LastSelect_CharacterID}\tlevel : {level}";

    void ShowDifference(int difference)
    {
        var (text, colour) = difference switch
        {
            > 0 => ($"(▲{difference:n0})", ColorType.Green),
            < 0 => ($"(▼{-difference:n0})", ColorType.Red),
            _ => ("( - )", ColorType.Gray),
        };
        var label = Find<Label>("GearScore_Differ_Label");
        (label.Text, label.Color) = (text, GetLabelColorByColorType(colour));
    }

    void Set(string label, string text) => Find<Label>(label).Text = text;

    async Routine BlockTouch()
    {
        m_BlockTouch = true;
        await Wait.Seconds(DeafSeconds);
        m_BlockTouch = false;
    }

    void OnClick_BGCol()
    {
        if (m_BlockTouch)
            return;
        if (m_ShowLevel < CharacterLevel)
        {
            m_ShowLevel++;
            Start(ShowNextLevel());
            return;
        }
        switch (zorMainSystem.CurrentState)
        {
            case GameState.Single_Ready:
                CheckEventMissionClear(ShowMissionClear, showAlarm: true);
                break;
            case GameState.Single_IngameResult:
                zorGUILogic_IngameResult.ContinueAt(zorGUILogic_IngameResult.PopupCheckState.ForceTutorial);
                break;
        }
        DoHide();
    }

    async Routine ShowNextLevel()
    {
        m_BlockTouch = true;
        m_BG.SetActive(false);
        await Wait.Seconds(StepSeconds);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.LevelUp_Character);
        m_BlockTouch = false;
        Setdata();
        m_BG.SetActive(true);
    }

    /// <summary>What follows a sweep's level-up, unless an event mission has the floor.</summary>
    static void ShowMissionClear(bool isShown)
    {
        if (!isShown)
            SetDroneMissionValueByViewType(
                [DroneMissionViewType.Level],
                () => zorGUISystem.Get<zorGUILogic_EpisodePass>()?.CheckShowWebViewByLevel()
            );
    }
}
