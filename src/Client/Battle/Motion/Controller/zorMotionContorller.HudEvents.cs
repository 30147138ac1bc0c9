/*
 * Clip events arrive here and are turned into calls on whichever HUD window fits the moment. The
 * window is looked up afresh on each event, from the stage type for the HUD and the skill alarms,
 * and from the main system's screen state for the boss banner. Nothing is remembered between a
 * show and its hide, and a missing window or actor ends the event quietly.
 */
namespace Dronefall.Client;

// Clip events that show and hide the HUD, its alarms and the boss banner.
public sealed partial class zorMotionContorller
{
    /// <summary>
    /// Stage types without an arm of their own, raids among them, fall to the ordinary in-game HUD.
    /// Without a director there is no battle to ask about and the result is null.
    /// </summary>
    static WindowLogic? StageHud =>
        Director is null
            ? null
            : zorGameSystem.GetCurrentStageType() switch
            {
                StageType.Dungeon_Training => zorGUISystem.Get<zorGUILogic_TrainingIngame>(),
                StageType.PVP_Drone or StageType.ClanDronePvp => zorGUISystem.Get<zorGUILogic_ArenaIngame>(),
                StageType.PVP_Single_1VS => zorGUISystem.Get<zorGUILogic_ArenaVSIngame>(),
                _ => zorGUISystem.Get<zorGUILogic_Ingame>(),
            };

    /// <summary>The developer tools run battles without a HUD.</summary>
    static bool IsPlayedWithHud =>
        zorMainSystem.ms_StartType is zorMainSystem.StartType.CI or zorMainSystem.StartType.ToolPlayOnly;

    static GameState? ScreenState => zorMainSystem.Existing?.m_GameState;

    static bool IsNormalHudScreen =>
        ScreenState
            is GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Scenario_Ingame
                or GameState.Supply_Ingame;

    static bool ScreenHasBossBanner =>
        IsNormalHudScreen
        || ScreenState
            is GameState.Training_Ingame
                or GameState.ClanPVPDrone_Ingame
                or GameState.PVPDrone_Ingame
                or GameState.PVPRealVS_Ingame;

    /// <summary>Of several bosses, only the first is announced.</summary>
    bool OwnsBossBanner =>
        IsPlayedWithHud
        && ScreenHasBossBanner
        && Director?.m_BossList is { } bosses
        && (bosses.Count == 0 || bosses[0] == Actor);

    public void CallBack_UIShow() => StageHud?.m_Window.OrNull()?.Node.SetActive(true);

    public void CallBack_UIHide()
    {
        if (StageHud is not { } hud || hud.m_Window.IsGone())
            return;
        (hud as zorGUILogic_Ingame)?.HideSummonsDrone_SkillEffect();
        // The summon effect is hidden first, while its window is still active.
        hud.m_Window.Node.SetActive(false);
    }

    public void CallBack_UI_Skill_Desc()
    {
        if (
            Actor is null
            || !IsPlayedWithHud
            || ExpectActiveSkill()?.GetSkillLevelDesc() is not { Length: > 0 } description
        )
            return;
        // Other stage types show no description. The alarm routine is started on the HUD
        // component, not on this one.
        switch (zorGameSystem.GetCurrentStageType())
        {
            case StageType.Dungeon_Episode when zorGUISystem.Get<zorGUILogic_Ingame>() is { } hud:
                hud.Start(hud.SetMonsterAlarmMsg(description));
                break;
            case StageType.Raid_Real when zorGUISystem.Get<zorGUILogic_RaidIngame>() is { } hud:
                hud.Start(hud.SetRaidAlarmMsg(description));
                break;
        }
    }

    public void CallBack_BOSS_GUI_Show()
    {
        // With bosses A and B listed, an event from B stops here; while the list is empty, any
        // actor passes.
        if (Actor is not { } boss || !OwnsBossBanner)
            return;
        if (IsNormalHudScreen)
            zorGUISystem.Get<zorGUILogic_Ingame>()?.ShowBossTitle(boss.m_TableID);
        else if (ScreenState == GameState.Training_Ingame)
            zorGUISystem.Get<zorGUILogic_TrainingIngame>()?.ShowBossTitle(boss.m_TableID);
        // Runs on each banner screen. In the three PVP states it is the only title call, as
        // neither branch above matches.
        zorMainSystem.ShowBossTitle(boss.m_TableID);
    }

    public void CallBack_BOSS_GUI_Hide()
    {
        // Ownership is judged again from the boss list as it stands now, not as it stood at the
        // show.
        if (OwnsBossBanner)
            zorMainSystem.HideBossTitle();
    }
}
