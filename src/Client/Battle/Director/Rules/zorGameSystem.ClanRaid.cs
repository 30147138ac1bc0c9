using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// A clan raid attempt: the player and the team's drones against a boss whose health the clan shares, for the stage's
// time. What the attempt took from that health is what the end reports.
public sealed partial class zorGameSystem
{
    zorActor? m_ClanRaidBoss;
    float m_ClanRaidBossStartHp;

    /// <summary>The table's health for one point of the actor's, since the clan's books count in the table's.</summary>
    float m_ClanRaidHpScale = 1;

    /// <summary>Taken when the fight finishes, before the field is cleared.</summary>
    public int m_ClanRaidDamage;

    bool IsClanRaid => ClanRaidRules.IsDungeon(StageKind);

    /// <summary>The raid boss of a clan raid enters with the health that the clan has left it.</summary>
    void TakeClanRaidBoss(zorActor actor, zorTableMonster.Monster row)
    {
        if (!IsClanRaid || row.m_Type != MonsterType.RaidMonster || actor.GetMaxHP() <= 0)
            return;
        var remainHp =
            ms_ClanRaidStageList.Find(stage => stage.stage_idx == m_CurrentStage!.m_Index)?.remain_hp ?? (int)row.m_HP;
        m_ClanRaidHpScale = row.m_HP / actor.GetMaxHP();
        actor.m_CurHP = Math.Clamp(remainHp / m_ClanRaidHpScale, 1, actor.GetMaxHP());
        (m_ClanRaidBoss, m_ClanRaidBossStartHp) = (actor, actor.m_CurHP);
    }

    /// <summary>
    /// A clan raid is fought under the stage's HUD, which has no raid panel, so the clan's boss shows its shared
    /// health on the boss bar.
    /// </summary>
    void ShowClanRaidBossHP(zorActor boss, zorTableMonster.Monster? row)
    {
        if (boss != m_ClanRaidBoss || StageHud is not { } hud)
            return;
        hud.SetVisibleBossHP(MonsterType.BossMonster, true);
        hud.BossHP?.ResetHP(boss.m_CurHP, boss.GetMaxHP());
        if (row is not null)
            hud.BossName?.Text = row.GetNameString();
    }

    public void SetClanRaidBossHP(zorActor boss)
    {
        if (boss == m_ClanRaidBoss)
            StageHud?.BossHP?.DecUserHP(boss.m_CurHP);
    }

    int ClanRaidDamage()
    {
        if (m_ClanRaidBossStartHp <= 0)
            return 0;
        // A boss that has gone from the field has fallen.
        var left = m_ClanRaidBoss.OrNull() is { } boss ? Math.Max(boss.m_CurHP, 0) : 0;
        return (int)MathF.Round((m_ClanRaidBossStartHp - left) * m_ClanRaidHpScale);
    }

    /// <summary>The team set up for the dungeon flies beside the player from the start.</summary>
    void SummonClanRaidTeam()
    {
        foreach (var entry in ms_ClanRaidDroneList.Where(entry => entry.drone_id != 0))
            DoSummons_Drone(entry.drone_id);
    }

    /// <summary>A fall or giving up ends the attempt; what was dealt until then still counts.</summary>
    public void EndClanRaidAttempt(InGameWinType outcome)
    {
        if (!IsClanRaid || IsOver)
            return;
        m_InGameWin = outcome;
        SetGameState(GameState.PlayFinish);
    }
}
