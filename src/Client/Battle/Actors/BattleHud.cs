namespace Dronefall.Client;

/// <summary>What the four HUDs with skill buttons have in common.</summary>
public interface IBattleHud
{
    void DoInit();
    void DoShow(List<LevelDataUICommand> parts);
    void DoHide(List<LevelDataUICommand> parts);

    void DoLockActionSkill(bool locked);
    void Reflection_SkillActive(bool active);
    void ReviveGame();
    void DoInputSkillLock(bool locked);
    void UsedSkill(int skillId, int level, bool input);
    void StartCoolTime(int skillId, float seconds);
    void GamePlayTimeStop();
    void GamePlayTimeStart();
    void ShowEvadeEffect();
}

/// <summary>A HUD whose buttons the level script can wait on; the drone fights' HUD has none.</summary>
public interface ITouchWaitHud
{
    /// <summary>Finishes the level script's row once the player has touched all of these.</summary>
    void WaitUITouch(List<LevelDataUICommand> parts);
}

/// <summary>A HUD that shows the buffs of player characters.</summary>
public interface IBuffHud
{
    void AddBuff(int skillId, int level, float seconds, int clientId);
    void RemoveBuff(int skillId, int level, int clientId);
}

/// <summary>What the normal HUD and the training HUD have in common.</summary>
public interface IStageHud : IBattleHud, IBuffHud, ITouchWaitHud
{
    zorUISlider? UserHP { get; }
    zorUISlider? BossHP { get; }
    Label? BossName { get; }

    /// <summary>
    /// The lines laid over the middle of the field, such as a warning of the boss's next attack: they are drawn over the
    /// damage numbers, which keep out from under them while they show.
    /// </summary>
    IEnumerable<Label> LinesOverTheField { get; }

    /// <summary>
    /// The hit counter while it shows. The damage numbers stand in the field, beneath the interface, and would show
    /// through round its figures as though over it, so they keep off it.
    /// </summary>
    Widget? HitCounter { get; }

    /// <summary>
    /// The bar of the boss or the elite while it shows: the damage numbers keep off it as they do off the hit counter,
    /// since they would show through the open band of its name above the bar as though over it.
    /// </summary>
    Widget? BossBar { get; }

    void SetVisibleBossHP(MonsterType type, bool visible);
    void SetKillComboState(LevelDataType row);
    void AddBossBuff(int skillId, int level, float seconds);
    void RemoveBossBuff(int skillId, int level);
    void HideBossHP();
    void SetActive_ActionKey(bool shown);
    void SetKillCombo(int level);
    void ShowKillCombo(int amount, int forcedLevel);
    void ShowTweenUserIcon();
}

/// <summary>The HUDs of the running battle. Each is null where the stage type has none or it is gone.</summary>
public static class BattleHud
{
    public static zorGUILogic_Ingame? Normal => zorGameSystem.ms_GUIIngame.OrNull();
    public static zorGUILogic_TrainingIngame? Training => zorGameSystem.ms_GUITrainingIngame.OrNull();
    public static zorGUILogic_ArenaIngame? Arena => zorGameSystem.ms_GUIArenaIngame.OrNull();
    public static zorGUILogic_ArenaVSIngame? Versus => zorGameSystem.ms_GUIArenaVSIngame.OrNull();
    public static zorGUILogic_RaidIngame? Raid => zorGUISystem.Get<zorGUILogic_RaidIngame>();

    /// <summary>The HUD of the stage type. A raid has none.</summary>
    public static IBattleHud? Current =>
        BattleStage.IsDronePvp ? Arena
        : BattleStage.IsOneVsOne ? Versus
        : Stage;

    /// <summary>The training or the normal HUD; none in PVP and raids.</summary>
    public static IStageHud? Stage => BattleStage.IsRaid ? null : StageOf(BattleStage.Type);

    /// <summary>As <see cref="Stage"/>, but a raid counts as a normal stage.</summary>
    public static IStageHud? StageOf(StageType stage) =>
        stage switch
        {
            StageType.PVP_Drone or StageType.ClanDronePvp or StageType.PVP_Single_1VS => null,
            StageType.Dungeon_Training => Training,
            _ => Normal,
        };
}

/// <summary>
/// The rows of the level script that take the loading screen away, for the HUDs that show nothing else yet: the
/// battle is seen as soon as the script would show it under the normal HUD.
/// </summary>
public static class LoadingScreenRows
{
    public static void Shown(List<LevelDataUICommand> parts)
    {
        if (parts.Contains(LevelDataUICommand.Episode_BlackBG))
            zorMainSystem.HideLoadingGameTip();
    }

    public static void Hidden(List<LevelDataUICommand> parts)
    {
        if (parts.Contains(LevelDataUICommand.GameLoading))
            zorMainSystem.HideLoadingGameTip();
    }
}
