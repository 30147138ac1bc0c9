/*
 * Plays out a death once the actor has entered its dead state. DoActionDead is the main line: it
 * disables movement, settles the death motion, holds the slow motion for elites, bosses and raid
 * monsters, brings in a successor or takes drones along, then plays the fall and waits for it
 * before DoDelete. m_DeadMotionKey is chosen by the death code and may be replaced here until the
 * fall starts. BossDeadTimeEffect is also started by DoDead for the centre actor.
 */
namespace Dronefall.Client;

// The staging of a death: slow motion, the fall, and what is left behind.
public sealed partial class zorActor
{
    /// <summary>
    /// At a tenth of normal speed, the 0.15 slowed seconds below last about 1.5 real seconds.
    /// </summary>
    const float DeathTimeScale = 0.1f;

    /// <summary>In slowed seconds.</summary>
    const float DeathSlowMotionTime = 0.15f;

    /// <summary>
    /// Set while this actor is the one slowing the clock. EndSlowMotion resets the scale only then,
    /// so calling it again, or for an actor that slowed nothing, changes nothing.
    /// </summary>
    bool _slowsTime;

    /// <summary>The HUD whose clock waits for the fall of an elite or a boss.</summary>
    static IBattleHud? ClockHud =>
        BattleStage.Type is StageType.Dungeon_Episode or StageType.Dungeon_Outpost or StageType.Dungeon_Training
            ? BattleHud.Stage
            : null;

    public async Routine DoActionDead()
    {
        SetVisibleMarkers(false);
        m_NavMeshAgent.OrNull()?.Enabled = false;
        m_CharacterController.OrNull()?.Enabled = false;
        DieBuffCheck();
        // Must run before the DeadBoss assignments below, which replace its choice without
        // checking that the motion exists.
        ChooseFall();
        // Runs on the director rather than on this actor, which DoDelete may remove.
        if (Director is { } director)
            director.Start(director.DropCoin(m_DropCoinCount, Node.Position));

        if (IsEliteOrBoss)
            ClockHud?.GamePlayTimeStop();
        if (m_MonsterType == MonsterType.RaidMonster)
            LookAtDirction(Vector3.Back, force: true);
        bool isDecisive = IsEliteOrBoss || m_MonsterType == MonsterType.RaidMonster;
        // An elite or a boss takes its fall before the slow motion, a raid's monster only after it.
        if (IsEliteOrBoss)
            m_DeadMotionKey = MotionKeys.DeadBoss;
        if (isDecisive)
            await BossDeadTimeEffect();
        if (m_MonsterType == MonsterType.RaidMonster)
            m_DeadMotionKey = MotionKeys.DeadBoss;
        // From here on IsDungeonWon holds in a dungeon, so monsters that are still coming in lose
        // their life instead of joining the battle.
        if (m_MonsterType == MonsterType.BossMonster)
            Director?.m_BossDead = true;

        SummonSuccessor();
        if (IsPC && BattleStage.IsRaid)
            TakeDronesAlong();
        // Back to normal speed before the fall, whose returned length sets the wait before
        // DoDelete.
        Motions?.SetGlobalSpeed(1);
        float fallTime = Motion(m_DeadMotionKey, forceStart: false);
        DropActionKeyMark();
        if (IsMonster || IsPvpDrone)
            BecomeCorpse();
        if (m_MonsterType == MonsterType.EliteMonster)
            BattleHud.Stage?.HideBossHP();
        else if (m_MonsterType == MonsterType.BossMonster)
            DropStageRewards();
        if (isDecisive)
            Director?.OnBossDead(this);

        await Wait.Seconds(fallTime);
        // Only an elite's fall restarts the clock; after a boss it stays stopped here.
        if (m_MonsterType == MonsterType.EliteMonster)
            ClockHud?.GamePlayTimeStart();
        DoDelete();
    }

    public async Routine BossDeadTimeEffect()
    {
        (Clock.Scale, _slowsTime) = (DeathTimeScale, true);
        await Wait.Seconds(DeathSlowMotionTime);
        EndSlowMotion();
    }

    /// <summary>Also for an actor that is removed in the middle of it, which would leave the world crawling.</summary>
    void EndSlowMotion()
    {
        if (_slowsTime)
            (Clock.Scale, _slowsTime) = (1, false);
    }

    /// <summary>
    /// A drone in the two PvP stage types falls with Dead whatever was chosen before. For others, a
    /// key that the motions do not know, or an actor without motions, gives DeadNormal.
    /// </summary>
    void ChooseFall()
    {
        if (IsPvpDrone && (BattleStage.Type is StageType.PVP_Drone or StageType.AUnit_Real))
            m_DeadMotionKey = MotionKeys.Dead;
        else if (Motions?.IsMotionKey(m_DeadMotionKey) != true)
            m_DeadMotionKey = MotionKeys.DeadNormal;
    }

    /// <summary>
    /// Creates the monster named by the passive's m_Param1 where this one fell, at once if the
    /// motion data gives no delay.
    /// </summary>
    void SummonSuccessor()
    {
        if (GetBuff_Passive_DeadChange() is { } change && Director is { } director)
            director.Start(
                director.DoCreateMonster(
                    GetMotionDB()?.m_DelaySpwan_Passive_DeadChange ?? 0,
                    change.m_Skill.m_Param1,
                    Node.Position
                )
            );
    }

    void TakeDronesAlong()
    {
        foreach (int clientId in m_DroneClientIDList)
        {
            if (Director?.GetActorByClientID(clientId) is not { } drone)
                continue;
            // HP of exactly 0 rules out TryRescue, which needs less than 0, though a revival buff
            // can still save the drone. An inactive drone is destroyed without a staged death.
            if (drone.Node.Active)
            {
                drone.SetHP(0);
                drone.DoDead();
            }
            else
                drone.Node.Destroy();
        }
    }

    void DropActionKeyMark()
    {
        if (!m_ActionKeyMark.IsAlive())
            return;
        WithdrawActionKey();
        BattleHud.Stage?.SetActive_ActionKey(false);
    }

    void BecomeCorpse()
    {
        zorUtils.ChangeLayer(Node, GameLayers.DeadMonster, nameToSkip: "Character_Shadow");
        // Has to follow the layer change above, which would otherwise move the projectors to the
        // corpse layer too.
        foreach (var projector in Node.GetAllBelow<zorProjectorController>())
            projector.Node.Layer = GameLayers.Projector;
    }

    void DropStageRewards()
    {
        if (Director is not { } director)
            return;
        // Runs through the enum from ItemN to MatR, both included, so a kind placed between them
        // drops too. A count of 3 starts three drops, a count of 0 none.
        for (var kind = Drop_Res_Type.ItemN; kind <= Drop_Res_Type.MatR; kind++)
        for (int left = zorGlobalData.GetDropCount(kind); left > 0; left--)
            Start(director.DoCreateDrop(kind, Node.Position));
    }
}
