/*
 * Turns a level row of a spawn type into monster orders and starts a creation routine for each,
 * except in a raid's wave, which goes out as packets. RunSpawnRow picks the handler by row type;
 * the handler looks up the row's spawn group and map points and fills a MonsterInfo through
 * OrderAt. Endless rows also leave an entry in m_Summon_InfiniteMap under the id that the order
 * carries. OnDeleteActor reads that id from the removed actor and orders its successor from the
 * entry.
 */
using static Dronefall.Client.ClinetProtocal;
using Level = Dronefall.Client.zorTableStageLevel.Level;
using SpawnEntry = Dronefall.Client.zorTableStageLevel.SpwanGroup;

namespace Dronefall.Client;

// The rows that order monsters from a spawn group.
public sealed partial class zorGameSystem
{
    const string NoSpawnGroup = "not find SpwanGroup id: ";
    const string NoSpawnPoint = "MonsterSpwan not find Map Point group: ";
    const float LongestStagger = 0.2f;

    /// <summary>Brings an endless summon back while it has respawns left.</summary>
    public void OnDeleteActor(zorActor actor)
    {
        int key = actor.m_Summon_Infinite_Spwan_ID;
        if (
            m_GameState != GameState.PlayIng
            || m_Summon_InfiniteMap.GetValueOrDefault(key) is not { m_Limit_respawn: > 0 } summon
        )
            return;
        // A missing point returns before the count goes down, so this removal uses up no respawn.
        if (Map?.GetMapPoint(summon.m_Pos_group_id, summon.GetRandomPos()).OrLog(NoSpawnPoint, "") is not { } point)
            return;
        summon.m_Limit_respawn--;
        var order = OrderAt(
            point,
            summon.m_Spawn_id,
            Dice.Game.Range(summon.m_Delay_time_min, summon.m_Delay_time_max)
        );
        // The successor carries the same key, so its own removal finds this entry again and the
        // limit runs down from one life to the next.
        order.aSummon_Infinite_Spwan_ID = key;
        BattleLog.Info(
            $"강제 소환 id: {summon.m_Spawn_id} 남은수: {summon.m_Limit_respawn} 딜레이: {order.aCreateDelayTime}"
        );
        Start(DoCreateMonster(order, null));
    }

    static List<SpawnEntry>? SpawnGroupOf(Level row) =>
        zorTableStageLevel.Instance?.GetSpwanGroupBySpwanID(row.m_Spawn_id);

    /// <summary>
    /// An entry delay of 1.5 becomes something between 1.5 and 1.7, which keeps entries with equal
    /// delays from appearing in the same instant.
    /// </summary>
    static float Staggered(SpawnEntry entry) => Dice.Game.Range(0, LongestStagger) + entry.m_Delay_time;

    /// <summary>
    /// The result tells whether the row is of a spawn type, not whether anything was spawned:
    /// without the master role it is still true, but nothing is ordered.
    /// </summary>
    bool RunSpawnRow(Level row)
    {
        Action<Level>? spawn = row.m_Type switch
        {
            LevelDataType.MonsterSpwan => SpawnWave,
            LevelDataType.RandomSpwan => SpawnEndless,
            LevelDataType.MoveMonsterFixed => SpawnMarchers,
            LevelDataType.GimmickSpawn => SpawnGimmicks,
            _ => null,
        };
        if (IsMaster)
            spawn?.Invoke(row);
        return spawn is not null;
    }

    void SpawnWave(Level row)
    {
        foreach (var entry in SpawnGroupOf(row).OrLog(NoSpawnGroup, row.m_Spawn_id) ?? [])
        {
            if (SpawnPointOf(row, entry, entry.m_Pos_id) is not { } point)
                continue;
            var monster = zorTableMonster.Instance.GetMonsterByID(entry.m_Monster_id);
            if (monster.OrLog("not find table monsterid: ", entry.m_Monster_id) is null)
                continue;
            var order = OrderAt(point, row, entry, Staggered(entry));
            // Counted only after the point and the monster's row were found, because a skipped
            // entry brings no monster.
            m_CreateMonsterSwpanCount++;
            m_AccpetAutoSummDrone = true;
            if (IsRaid)
            {
                Packets?.Send_LBCreateMonster(order);
                continue;
            }
            // The right side is read before either target is written, so the order takes the old
            // value: if m_BossFirst was false, this boss gets false and the next one true.
            if (monster?.m_Type == MonsterType.BossMonster)
                (order.aTurnOFFSpwanCamera, m_BossFirst) = (m_BossFirst, true);
            Start(DoCreateMonster(order, null));
        }
    }

    void SpawnEndless(Level row)
    {
        foreach (var (entry, point) in RestartCountWith(row, entry => entry.GetRandomPos()))
        {
            var order = OrderAt(point, row, entry, Dice.Game.Range(entry.m_Delay_time_min, entry.m_Delay_time_max));
            order.aSummon_Infinite_Spwan_ID = ms_Summon_InfiniteID++;
            // The order below is already the first life, hence the limit minus one. A limit of 3
            // stores 2, so two removals bring a successor and three monsters appear in all; a
            // limit of 1 stores 0 and nothing returns.
            m_Summon_InfiniteMap[order.aSummon_Infinite_Spwan_ID] = new Summon_InfiniteData
            {
                m_Spawn_id = entry.m_Monster_id,
                m_Limit_respawn = entry.m_Limit_respawn - 1,
                m_Random_pos = [.. entry.m_Random_pos],
                m_Pos_group_id = row.m_Pos_group_id,
                m_Delay_time_min = entry.m_Delay_time_min,
                m_Delay_time_max = entry.m_Delay_time_max,
            };
            Start(DoCreateMonster(order, null));
        }
    }

    void SpawnMarchers(Level row)
    {
        foreach (var (entry, point) in RestartCountWith(row, entry => entry.m_Pos_id))
        {
            var order = OrderAt(point, row, entry, entry.m_Delay_time);
            var goal = Map
                ?.GetMapPoint(row.m_Pos_group_id, row.m_Move_point)
                .OrLog("stage_level Move_point를 찾을수 없음: ", row.m_Move_point);
            // If the goal point is missing, the monster's own spawn point serves as its goal, so
            // the order still holds a position.
            order.aMovePoint.Assinged((goal ?? point).Node.Position);
            Start(DoCreateMonsterFixedMovePoint(order, null));
        }
    }

    /// <summary>
    /// Gimmicks leave m_CreateMonsterSwpanCount alone, unlike the other spawn rows.
    /// </summary>
    void SpawnGimmicks(Level row)
    {
        foreach (var entry in SpawnGroupOf(row).OrLog("not find GimmickSpawn id: ", row.m_Spawn_id) ?? [])
            if (SpawnPointOf(row, entry, entry.m_Pos_id, "GimmickSpawn not find Map Point group: ") is { } point)
                Start(DoCreateGimmickMonster(OrderAt(point, row, entry, Staggered(entry)), null));
    }

    /// <summary>The entries that have a point. Their number replaces the count of monsters under way, where a wave adds to it.</summary>
    List<(SpawnEntry Entry, zorMapPoint Point)> RestartCountWith(Level row, Func<SpawnEntry, int> pointIndex)
    {
        List<(SpawnEntry, zorMapPoint)> placed = [];
        if (SpawnGroupOf(row) is not { } group)
            return placed;
        foreach (var entry in group)
            if (SpawnPointOf(row, entry, pointIndex(entry)) is { } point)
                placed.Add((entry, point));
        // With five entries and one missing point the count becomes 4, whatever it was before. It
        // is set before the caller starts the first creation routine. A row without a group has
        // returned earlier and keeps the old count.
        m_CreateMonsterSwpanCount = placed.Count;
        return placed;
    }

    /// <summary>
    /// Without a map the whole chain stops at the first null check and logs nothing; the line is
    /// for a lookup that fails on an existing map.
    /// </summary>
    zorMapPoint? SpawnPointOf(Level row, SpawnEntry entry, int index, string missingLine = NoSpawnPoint) =>
        Map
            ?.GetMapPoint(row.m_Pos_group_id, index)
            .OrLog(missingLine, $"{row.m_Pos_group_id} pos id: {entry.m_Pos_id}");

    /// <summary>
    /// Adds what the level row and its entry supply, the spawn delay and motion key. Respawns use
    /// the shorter overload and leave both as MonsterInfo.At made them.
    /// </summary>
    static MonsterInfo OrderAt(zorMapPoint point, Level row, SpawnEntry entry, float delay)
    {
        var order = OrderAt(point, entry.m_Monster_id, delay);
        (order.aSpawnDelayTime, order.aSpawnMotionKey) = (row.m_Spawn_Delay, entry.m_Event_spawn);
        return order;
    }

    static MonsterInfo OrderAt(zorMapPoint point, int monsterId, float delay)
    {
        var order = MonsterInfo.At(point.Node.Position, monsterId);
        // A point without a heading of its own asks for a look at the centre; its angles are
        // copied either way.
        order.aLookAtCenter = !point.m_UsedRotate;
        order.aRotate.Assinged(point.Node.Angles);
        order.aCreateDelayTime = delay;
        return order;
    }
}
