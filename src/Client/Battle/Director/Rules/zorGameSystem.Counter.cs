/*
 * Runs the counter-attack on two countdowns. DoReflectionSystemBegin opens a window of
 * m_ReflectionSystemCheckTime, and an evade reported to DoReflectionSystemActive within it closes
 * the window and freezes the enemies for m_ReflectionSystemDuringTime. CountDownCounterAttack
 * lowers both values and calls DoReflectionSystemFinish once the freeze has run out. The tutorial
 * adds a stop of the clock after the window opens, and moves the level script on after the evade.
 */
namespace Dronefall.Client;

// The counter-attack ("reflection"): an evade just after an attack has announced itself freezes the enemies.
public sealed partial class zorGameSystem
{
    const float SlowMotionScale = 0.4f;
    const float SlowMotionSeconds = 0.8f;
    const float TutorialFreezeDelay = 0.1f;
    const float TutorialEvadeSeconds = 1.2f;

    public bool IsReflectionSystemActive() => m_ReflectionSystemActive > 0;

    public void DoReflectionSystemBegin()
    {
        // A further announcement while the window is open does not lengthen it.
        if (IsReflectionSystemActive())
            return;
        m_ReflectionSystemActive = m_ReflectionSystemCheckTime;
        if (CurrentRow?.m_Type == LevelDataType.Tuto_Reflection && IsTutorialStage())
            Start(Tuto_ReflectionSystemCheck());
    }

    /// <summary>Called for every evade; only a timely one counters.</summary>
    public void DoReflectionSystemActive(zorActor self)
    {
        // An evade during a running freeze is refused too, so counters neither stack nor prolong
        // each other.
        if (!IsReflectionSystemActive() || m_ReflectionSystemStartTime > 0)
            return;
        zorGlobalData.Save_MissionUpdateData(MissionType.Ingame_Reflection_Invoke, 0, 1);
        // Set before the loop below, because IsCountered spares the evader by this field.
        m_ReflectionSelfActor = self;
        OnPCSupportSkill(PCSupportSkillType.ReflectionSuccess, self);
        (m_ReflectionSystemStartTime, m_ReflectionSystemActive) = (m_ReflectionSystemDuringTime, 0);
        BattleLog.Info("<color=#FF0000>반격 구동.</color>");
        foreach (var actor in LiveActors)
            if (IsCountered(actor) && !actor.IsPvpDrone)
                Freeze(actor);
        Start(DoReflectionSystemEffect(self));
        // Arms the end of the freeze: CountDownCounterAttack finishes only under this lock.
        m_Lock_ReflectionSystem = true;
    }

    public async Routine DoReflectionSystemEffect(zorActor self)
    {
        // Measured in unscaled time, since the loop itself changes the clock's scale and would
        // otherwise stretch its own length.
        float start = Clock.UnscaledTime;
        Clock.Scale = SlowMotionScale;
        for (float elapsed = 0; elapsed <= SlowMotionSeconds; elapsed = Clock.UnscaledTime - start)
        {
            // A curve with fewer than two keys has no course to follow, so the constant scale
            // stands in for it.
            Clock.Scale = m_SlowTimeCurve.Keys.Count > 1 ? m_SlowTimeCurve.At(elapsed) : SlowMotionScale;
            await Wait.Frame;
        }
        Clock.Scale = 1;
        DoReflectionEffectOn(self);
        Hud?.ShowEvadeEffect();
        Clock.Scale = 1;
    }

    public void DoReflectionEffectOn(zorActor self) => MapRender?.DoReflectionSystemShaderOn(MapSettingIndex);

    /// <summary>The monsters that were beaten while frozen die now.</summary>
    public void DoReflectionSystemFinish()
    {
        m_Lock_ReflectionSystem = false;
        foreach (var monster in Present(m_MonsterList))
            if (IsCountered(monster) && monster.m_ActorState == zorActor.ActorState.Dead_Reflection)
                monster.DoReflDead();
        MapRender?.DoReflectionSystemShaderOff(MapSettingIndex);
        // Cleared after the loop, whose IsCountered test still needs to know the evader.
        m_ReflectionSelfActor = null;
    }

    /// <summary>Stops time, so that the tutorial's next row can ask for the evade.</summary>
    public async Routine Tuto_ReflectionSystemCheck()
    {
        await Wait.Seconds(TutorialFreezeDelay);
        // The scale stays at 0 until something else writes it, as DoReflectionSystemEffect does
        // after a timely evade.
        Clock.Scale = 0;
        ClearCurrentLevel();
    }

    public void OnEvadeFrontEvnet_Tuto(zorActor sender, int clientId)
    {
        // Unhooked first, so that a second evade cannot start the routine again and clear another
        // row.
        Center?.m_OnEvadeFront = null;
        Start(FinishEvadeFrontEvnet_Tuto());
    }

    public async Routine FinishEvadeFrontEvnet_Tuto()
    {
        await Wait.Seconds(TutorialEvadeSeconds);
        ClearCurrentLevel();
    }

    void AskForForwardEvade()
    {
        Hud?.DoShow([LevelDataUICommand.Episode_JoyStick_TutoEffect, LevelDataUICommand.Episode_EvadeBtn_TutoEffetct]);
        Center?.m_OnEvadeFront = OnEvadeFrontEvnet_Tuto;
    }

    void CountDownCounterAttack()
    {
        // Both values go on falling below zero, which counts as idle; the finish runs just once
        // because it releases the lock.
        m_ReflectionSystemActive -= Clock.Delta;
        m_ReflectionSystemStartTime -= Clock.Delta;
        if (m_Lock_ReflectionSystem && m_ReflectionSystemStartTime < 0)
            DoReflectionSystemFinish();
    }

    /// <summary>Whether the counter under way holds the actor frozen: one caught in a skill keeps its state, not its skill.</summary>
    public bool HoldsFrozen(zorActor actor) => m_Lock_ReflectionSystem && IsCountered(actor) && !actor.IsPvpDrone;

    /// <summary>
    /// The actor's team is not asked: whoever is not the evader, a single drone or an
    /// indestructible gimmick counts. The freeze also spares PvP drones, by a test of its own.
    /// </summary>
    bool IsCountered(zorActor actor) =>
        actor != m_ReflectionSelfActor.OrNull()
        && !actor.IsSingleDrone
        && actor.m_MonsterType != MonsterType.Indestructible_Gimmick;

    void Freeze(zorActor actor)
    {
        actor.ClearOrder();
        actor.m_ActorAI.m_UpdateLockTime = m_ReflectionSystemDuringTime;
        actor.m_ActorAI.m_CurrentActiveSkill = null;
        if (actor.IsWalkingPath)
            actor.CCMoveStop();
        if (!actor.IsInSkill)
            actor.SetActorState(zorActor.ActorState.Idle);
    }
}
