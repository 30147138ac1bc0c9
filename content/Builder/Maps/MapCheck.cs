/*
 * Loads the level scripts, then takes the stages grouped by map, so that a scene shared by several
 * stages is opened once. IsMet tests each script row against that map's objects, and Unreachable
 * tries the map's points on its navigation mesh. What either turns up is filed under the scene's
 * entry, and the check carries on.
 */
using static Dronefall.Client.zorGameDefines.LevelDataType;

namespace Dronefall.Builder;

/// <summary>Follows every level script to its map: what a row names must be there, and its places within walking reach.</summary>
public sealed class MapCheck : IContentCheck
{
    /// <summary>
    /// A search may succeed yet end short of its goal: a path that stops 0.5 from the point passes,
    /// one that stops 0.7 away is reported.
    /// </summary>
    const float Tolerance = 0.6f;

    public void Check(ContentCatalog content, Problems problems)
    {
        var scripts = content
            .Load<Node>(content.Find(Shelf.Library, zorTableStageLevel.ms_TableName)!)
            .Get<zorTableStageLevel>()!;
        foreach (var stages in StagePlan.All.GroupBy(plan => plan.Map))
        {
            var entry = content.Find(
                $"{MapScenes.BundlePrefix}_{AssetSource.DefaultVersion}",
                Scenes.Folder + stages.Key
            )!;
            var scene = content.Load<Node>(entry);
            var map = scene.GetBelow<zorMap>()!;
            foreach (
                var row in stages
                    .SelectMany(plan => scripts.GetLevelByIndex(plan.Index) ?? [])
                    .Where(row => !IsMet(row, map, scripts))
            )
                problems.Add(entry, $"lacks what row {row.m_Index} ({row.m_Type}) of stage {row.m_Stage_id} names");
            foreach (var point in Unreachable(map, scene.GetBelow<NavigationSurface>()!.Mesh!))
                problems.Add(entry, $"point {point.Node.Name} cannot be walked to");
        }
    }

    /// <summary>
    /// A spawn row fails if its group is missing, since null is not true. A member with random
    /// places 2 and 5 needs both points; one with none needs its m_Pos_id. Types not listed pass
    /// unchecked.
    /// </summary>
    static bool IsMet(zorTableStageLevel.Level row, zorMap map, zorTableStageLevel scripts) =>
        row.m_Type switch
        {
            StartPoint or MapPointCamera => map.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is not null,
            WaveMovePoint => map.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id) is not null,
            WallClose or WallOpen or WallInitClose => map.GetWall(row.m_Pos_group_id, row.m_Wall_id) is not null,
            GimmickON or GimmickOFF => map.GetMapGimmick(row.m_Pos_group_id, row.m_Pos_id) is not null,
            GimmickItemON => map.GetMapItemGimmick(row.m_Pos_group_id, row.m_Pos_id) is not null,
            MonsterSpwan or RandomSpwan => scripts
                .GetSpwanGroupBySpwanID(row.m_Spawn_id)
                ?.SelectMany(member => member.m_Random_pos.DefaultIfEmpty(member.m_Pos_id))
                .All(index => map.GetMapPoint(row.m_Pos_group_id, index) is not null) == true,
            _ => true,
        };

    /// <summary>A scenario's island is cut off on purpose, so there a point need only lie on the floor.</summary>
    static IEnumerable<NamedMapObject> Unreachable(zorMap map, NavigationMesh floor)
    {
        // Null where the map has start points of its own or lacks point 1 of the start group; each
        // point is then sought from itself.
        var start = map.m_SMStartPointList.Count == 0 ? map.GetMapPoint(MapPoints.Start, 1)?.Node.Position : null;
        List<Vector3> path = [];
        return map
            .m_MapPointList.Concat<NamedMapObject>(map.m_MapMovePointList)
            .Where(point =>
                !floor.FindPath(start ?? point.Node.Position, point.Node.Position, path)
                || Vector3.Distance(path[^1], point.Node.Position) > Tolerance
            );
    }
}
