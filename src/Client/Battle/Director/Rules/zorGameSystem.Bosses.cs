/*
 * Keeps the health of the bosses in m_BossList as one pool for the HUD bar, and clears the field
 * when a boss or an elite dies. ShowBossHP opens the bar, SetBossHP later lowers it to the pool's
 * present sum, OnBossDead beats the lesser monsters, and OnBossDeadEnd dismisses the monster list.
 */
namespace Dronefall.Client;

// Bosses and elites. All bosses of a battle share one pool of HP.
public sealed partial class zorGameSystem
{
    public float GetBossHP() => m_BossList.SumInOrder(static boss => boss.m_CurHP);

    public int GetBossCount() => m_BossList.Count(static boss => boss.IsAlive());

    public void SetBossHP() => StageHud?.BossHP?.DecUserHP(GetBossHP());

    public void ShowBossHP(MonsterType type, zorTableMonster.Monster? row, zorActor boss)
    {
        if (type == MonsterType.RaidMonster)
            BattleHud.Raid?.SetBossMonster(boss);
        if (type is not (MonsterType.BossMonster or MonsterType.EliteMonster) || StageHud is not { } hud)
            return;
        hud.SetVisibleBossHP(type, true);
        // Two bosses in the list with 3000 and 2000 HP left open the bar at 5000, whichever of
        // them is passed in; an elite shows its own health alone.
        if (type == MonsterType.BossMonster)
            hud.BossHP?.ResetHP(GetBossHP(), m_BossList.SumInOrder(static each => each.GetMaxHP()));
        else
            hud.BossHP?.ResetHP(boss.m_CurHP, boss.GetMaxHP());
        if (row is not null)
            hud.BossName?.Text = row.GetNameString();
    }

    /// <summary>A boss or an elite takes the lesser monsters with it, and a boss the rest of the script too.</summary>
    public void OnBossDead(zorActor boss)
    {
        // A monster whose node is inactive is destroyed outright, even a gimmick; the exemptions
        // below count only for active ones.
        foreach (var monster in Present(m_MonsterList).Where(monster => monster != boss))
            if (!monster.Node.ActiveInTree)
                monster.Node.Destroy();
            else if (
                monster.m_MonsterType
                is not (MonsterType.BossMonster or MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick)
            )
                Vanquish(monster);

        if (boss.m_MonsterType == MonsterType.BossMonster)
        {
            m_BossDead = true;
            // The GameOver rows stay, so that the script can still reach its end.
            m_LevelList.RemoveAll(pending => pending.m_Level.m_Type != LevelDataType.GameOver);
        }
        else if (boss.m_MonsterType == MonsterType.EliteMonster)
        {
            Center?.SetLock(false);
        }
    }

    public void OnBossDeadEnd(zorActor boss)
    {
        Dismiss(m_MonsterList);
        if (StageKind == StageType.Dungeon_Episode)
            m_CreateMonsterSwpanCount = 0;
    }

    static void Vanquish(zorActor monster)
    {
        monster.m_CurHP = 0;
        monster.CheckDie(false, null, "");
        monster.SetVisibleAreaRing(false);
        monster.SetVisibleRenderer(false);
        monster.HideShadow();
    }
}
