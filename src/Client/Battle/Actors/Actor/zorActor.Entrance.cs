/*
 * Brings an actor into the battle and keeps its bar, ring and drone slot in the HUD. BeginEntrance
 * chooses between DoActionCreate, which plays the spawn motion, and the director's boss cutscene;
 * the entrance after a cutscene skips the motion and its wait. Both routines share Appear,
 * ShowGauges, ReportSpawned and JoinBattle, in that order. The director's m_BossGenerating and
 * m_BossDead decide whether a newcomer fights, is locked or dies at once.
 */
namespace Dronefall.Client;

// An actor's entrance, and the bar and the ring that mark it from then on.
public sealed partial class zorActor
{
    const float MotionlessEntranceTime = 0.3f;

    bool IsDungeonWon => !IsBystander && BattleStage.IsDungeon && Director is { m_BossDead: true };

    /// <summary>
    /// A key set for this spawn wins over the rest. In drone PvP and raids only drones get a
    /// special motion, so SpawnCharacter is used only outside them.
    /// </summary>
    string EntranceMotion =>
        m_SpawnMotionKey is { Length: > 0 } ? m_SpawnMotionKey
        : BattleStage.IsDronePvp || BattleStage.IsRaid ? (IsPvpDrone ? MotionKeys.SpawnDrone : MotionKeys.Spawn)
        : IsPC ? MotionKeys.SpawnCharacter
        : MotionKeys.Spawn;

    public async Routine DoActionCreate()
    {
        Motions?.DoInit(this, Node);
        if (IsEliteOrBoss)
        {
            BattleHud.Current?.GamePlayTimeStop();
            // While this is true, normal monsters that finish their own entrance are locked by
            // JoinBattle instead of going idle.
            Director?.m_BossGenerating = true;
        }
        m_OnSpawnBegin?.Invoke(this);
        // A monster that comes in after the boss has died leaves here, before Appear and without
        // m_OnSpawnEnd, and is marked for removal.
        if (IsMonster && IsDungeonWon)
        {
            LoseLifeWithBoss();
            m_AutoDestroy = true;
            return;
        }

        Appear();
        // A length of 0 or less means there is no entrance to wait for: the actor idles and waits
        // 0.3 seconds instead, so the steps below still come after a short pause.
        float playTime = Motion(EntranceMotion, forceStart: true);
        if (playTime <= 0)
            Motion(MotionKeys.Idle, forceStart: true);
        await Wait.Seconds(playTime > 0 ? playTime : MotionlessEntranceTime);

        ShowGauges();
        if (IsEliteOrBoss)
        {
            BattleHud.Current?.GamePlayTimeStart();
            zorMainSystem.HideBossTitle();
            Director?.m_BossGenerating = false;
        }
        ReportSpawned();
        if (m_MonsterType == MonsterType.RaidMonster)
            Director?.RaidSummonsButtonLock(false);
        JoinBattle();
    }

    /// <summary>The entrance of a boss whose cutscene has already shown it.</summary>
    public async Routine DoActionCreateAtferSceneEffect()
    {
        // The motions must be set up before the Idle motion further down can play. Nothing is
        // awaited here, so the actor joins the battle in the same run.
        Motions?.DoInit(this, Node);
        m_OnSpawnBegin?.Invoke(this);
        Appear();
        Motion(MotionKeys.Idle, forceStart: true);
        ShowGauges();
        if (m_MonsterType == MonsterType.BossMonster)
            Director?.m_BossGenerating = false;
        ReportSpawned();
        JoinBattle();
    }

    public void ShowBossHP()
    {
        if (IsMonster && m_MonterTable is { } row)
            Director?.ShowBossHP(m_MonsterType, row, this);
    }

    /// <summary>Keeps the HUD's slot of a summoned drone up to date, and starts the time that the drone may stay.</summary>
    public void UpdateSummonsDroneUI(SummonsDroneUIType change)
    {
        if (!IsPvpDrone || BattleHud.Normal is not { } hud)
            return;
        // The switch acts only in stages with timed drones; the drone's HP is then refreshed for
        // whatever change was passed, and in Dungeon_Supply as well.
        if (BattleStage.HasTimedDrones)
            switch (change)
            {
                // Sets the removal timer together with the HUD's display, so that the drone leaves
                // after the retention time from the table.
                case SummonsDroneUIType.RetentionStart:
                    (m_AutoDestroyDelayTime, m_AutoDestroyDelayUsed) = (zorTableDrone.Instance.m_RetentionTime, true);
                    hud.SetSummonsDrone_RetentionStart(m_TableID);
                    break;
                case SummonsDroneUIType.RetentionPause:
                    hud.SetSummonsDrone_RetentionPause(m_TableID);
                    break;
                case SummonsDroneUIType.RetentionResume:
                    hud.SetSummonsDrone_RetentionResume(m_TableID);
                    break;
                case SummonsDroneUIType.CoolTimeStart:
                    hud.SetSummonsDrone_CoolTimeStart(m_TableID);
                    break;
            }
        if (BattleStage.HasTimedDrones || BattleStage.Type == StageType.Dungeon_Supply)
            hud.UpdateDroneHP(m_TableID, m_CurHP, GetMaxHP());
    }

    /// <summary>Those whose HP the HUD shows never get a floating bar.</summary>
    public void SetVisibleHPBar(bool visible) => m_HPBar.OrNull()?.SetVisible(visible && ShowsHPBar);

    /// <summary>Whether its bar shows once it has come in.</summary>
    public bool ShowsHPBar =>
        !(
            IsCenter
            || IsSingleDrone
            || (IsPC && BattleStage.IsOneVsOne)
            || m_MonsterType is MonsterType.BossMonster or MonsterType.RaidMonster
        );

    public void SetVisibleAreaRing(bool visible)
    {
        if (m_AreaRing.IsGone())
            return;
        // The centre actor wears a ring outside one-on-one, and monsters only as elites or bosses.
        // A drone wears one in drone PvP; elsewhere, outside raids, it needs to be other than the
        // centre or in Dungeon_Drone.
        bool wearsRing = m_ActorPlayerType switch
        {
            ActorPlayerType.PC => IsCenter && !BattleStage.IsOneVsOne,
            ActorPlayerType.SingleDrone => false,
            ActorPlayerType.Monster => IsEliteOrBoss,
            ActorPlayerType.PVPDrone => BattleStage.IsDronePvp
                || (!BattleStage.IsRaid && (!IsCenter || BattleStage.Type == StageType.Dungeon_Drone)),
            _ => true,
        };
        m_AreaRing.Node.SetActive(visible && wearsRing);
        if (!IsPvpDrone || BattleStage.IsRaid)
            return;
        // In drone PvP the Red team gets the green ring and the Blue team the red one. In other
        // stages outside raids, a drone's ring is green whatever its team.
        if (!BattleStage.IsDronePvp || m_GameTeamType == GameTeamType.Red)
            m_AreaRing.DoShow(zorActorRing.ActorRingType.Green);
        else if (m_GameTeamType == GameTeamType.Blue)
            m_AreaRing.DoShow(zorActorRing.ActorRingType.Red);
    }

    void SetVisibleMarkers(bool visible)
    {
        SetVisibleHPBar(visible);
        SetVisibleAreaRing(visible);
    }

    void BeginEntrance()
    {
        // A scene effect of 0 means no cutscene, so the boss enters like any other actor, as it
        // also does without a director.
        if (m_MonsterType == MonsterType.BossMonster && Director is { m_BossStart_SpawnSceneEffect: not 0 } director)
            director.Start(director.DoPlayBossStart_SceneEffect(director.m_BossStart_SpawnSceneEffect, this));
        else
            Start(DoActionCreate());
    }

    void Appear()
    {
        ShowShadow();
        m_CharacterController.OrNull()?.Enabled = true;
        SetVisibleRenderer(true);
    }

    void ShowGauges()
    {
        // A ship gets neither bar nor ring, but ShowBossHP is still called for it.
        if (!IsShip)
            SetVisibleMarkers(true);
        ShowBossHP();
    }

    void ReportSpawned()
    {
        // A drone in PvP or a raid may stay without a time limit, so its removal timer is switched
        // off. For an actor that is no drone, the other branch returns at once.
        if (IsPvpDrone && (BattleStage.IsPvp || BattleStage.IsRaid))
            m_AutoDestroyDelayUsed = false;
        else
            UpdateSummonsDroneUI(SummonsDroneUIType.RetentionStart);
        m_OnSpawnEnd?.Invoke(this);
    }

    /// <summary>
    /// The order of the cases matters: the lock for a boss's entrance comes first, then a dungeon
    /// already won, then an actor without HP. A bystander with 0 HP is spared and goes idle.
    /// </summary>
    void JoinBattle()
    {
        if (m_MonsterType == MonsterType.NormalMonster && Director is { m_BossGenerating: true })
            SetLock(true);
        else if (IsDungeonWon)
        {
            // Catches a boss's death during this actor's entrance motion, after the earlier check
            // had let it through. HP of 0 also keeps TryRescue from stepping in.
            LoseLifeWithBoss();
            DoDead();
        }
        else if (m_CurHP == 0 && !IsBystander)
        {
            BattleLog.Info($"{Name}  스폰되자마자 죽음.");
            DoDead();
        }
        else if (m_ActorState == ActorState.Create)
            SetActorState(ActorState.Idle);
    }

    /// <summary>
    /// Only empties the HP; the caller must see to the removal, by m_AutoDestroy before the actor
    /// has appeared or by DoDead afterwards.
    /// </summary>
    void LoseLifeWithBoss()
    {
        m_CurHP = 0;
        BattleLog.Info($"{Name}  보스가 죽어서 죽음.");
    }
}
