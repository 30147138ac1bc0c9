/*
 * Finds a map's placed objects by group and index, and switches their nodes on and off. OnCreated
 * hides the living entries of the lists; DoPlayInit must come after it, since it shows the walls
 * again, and ActiveStartPoint shows the start points of one stage. The single lookups go through
 * First and give null when nothing living matches. The Close, Hide and Rock methods build on those
 * lookups, and their bool tells whether an entry was found, not whether its state changed.
 */
namespace Dronefall.Client;

/// <summary>The index of a map's named objects. All of them start hidden; loading and the level script switch them on.</summary>
public sealed partial class zorMap : Component
{
    public List<zorMapMovePoint> m_MapMovePointList = [];
    public List<zorMapPoint> m_MapPointList = [];
    public List<zorMapWall> m_MapWallList = [];
    public List<zorMapCameraChange> m_MapCameraChange = [];
    public List<zorMapGimmick> m_MapGimmick = [];
    public List<zorMapItemGimmick> m_MapItemGimmick = [];

    /// <summary>Nothing switches these on again: a cutscene trigger that should fire is left out of the list.</summary>
    public List<zorMapGimmick_SceneEffect> m_MapSceneEffectGimmick = [];
    public List<zorMapSMStartPoint> m_SMStartPointList = [];

    /// <summary>
    /// A missing point gives the origin. A caller that must tell the two apart can test GetMapPoint
    /// for null.
    /// </summary>
    public Vector3 GetPoint(int group, int index) => GetMapPoint(group, index)?.Node.Position ?? Vector3.Zero;

    public zorMapPoint? GetMapPoint(int group, int index) => First(m_MapPointList, group, index);

    public zorMapMovePoint? GetMovePoint(int group, int index) => First(m_MapMovePointList, group, index);

    /// <summary>
    /// Without such a point the position keeps the value passed in, so a caller can set a fallback
    /// beforehand.
    /// </summary>
    public bool GetMovePoint(int group, int index, ref Vector3 position)
    {
        var point = GetMovePoint(group, index);
        position = point?.Node.Position ?? position;
        return point is not null;
    }

    public zorMapWall? GetWall(int group, int index) => First(m_MapWallList, group, index);

    public zorMapGimmick? GetMapGimmick(int group, int index) => First(m_MapGimmick, group, index);

    public zorMapItemGimmick? GetMapItemGimmick(int group, int index) => First(m_MapItemGimmick, group, index);

    /// <summary>Shows the stage's start points and hides the others. The last of them gives the place and the heading.</summary>
    public bool ActiveStartPoint(int stageId, ref Vector3 position, ref float heading)
    {
        // Stays false when no living point has this stage. The position and heading then keep the
        // caller's values, though the other stages' points are hidden all the same.
        bool found = false;
        foreach (var point in Present(m_SMStartPointList))
        {
            if (point.m_StageID != stageId)
            {
                if (point.Node.ActiveInTree)
                    point.Node.SetActive(false);
                continue;
            }
            // The loop goes on after a match, because points further down the list may still have
            // to be hidden.
            point.Node.SetActive(true);
            (found, position, heading) = (true, point.Node.Position, Maths.Wrap(point.Node.Angles.Y, 360));
        }
        return found;
    }

    /// <summary>
    /// Sets the type only. Nodes and colliders keep their state, so a hidden wall stays hidden.
    /// </summary>
    public void InitWall()
    {
        foreach (var wall in Present(m_MapWallList))
            wall.SetWallType(zorMapWall.WallType.Rock);
    }

    /// <summary>Takes the barrier away.</summary>
    public bool CloseWall(int group, int index)
    {
        var wall = GetWall(group, index);
        // The wall's own method decides how it goes, whereas HideWall switches the whole node off.
        wall?.CloseWall();
        return wall is not null;
    }

    /// <summary>Raises the barrier.</summary>
    public bool RockWall(int group, int index)
    {
        if (GetWall(group, index) is not { } wall)
            return false;
        // OnCreated or HideWall may have left the node off, and the collider has a switch of its
        // own, so both are turned on. A wall without a collider still gets its type.
        wall.Node.SetActive(true);
        wall.m_Col.OrNull()?.Enabled = true;
        wall.SetWallType(zorMapWall.WallType.Rock);
        return true;
    }

    public bool HideWall(int group, int index) => Hide(GetWall(group, index));

    public bool CloseMapGimmick(int group, int index) => Hide(GetMapGimmick(group, index));

    public bool CloseMapItemGimmick(int group, int index) => Hide(GetMapItemGimmick(group, index));

    /// <summary>Despite its name, this switches hazards.</summary>
    public void SetVisibleSceneEffectMapGimmick(int group, int index, bool visible) =>
        Show(Matching(m_MapGimmick, group, index), visible);

    public void CameraChanage(int group, int index)
    {
        // Every living zone with this pair starts its own routine, unlike the lookups that stop at
        // the first.
        foreach (var zone in Matching(m_MapCameraChange, group, index))
            Start(ChangeCamera(zone));
    }

    /// <summary>Leaves the camera as it is.</summary>
    public async Routine ChangeCamera(zorMapCameraChange zone) => await Wait.Frame;

    public void DoPlayInit()
    {
        Show(m_MapPointList, false);
        Show(m_MapWallList, true);
    }

    /// <summary>
    /// A new list of map objects has to be added here too, or its objects start in whatever state
    /// the scene gives them.
    /// </summary>
    protected override void OnCreated() =>
        Show(
            [
                .. m_MapMovePointList,
                .. m_MapPointList,
                .. m_MapWallList,
                .. m_MapCameraChange,
                .. m_MapGimmick,
                .. m_MapItemGimmick,
                .. m_MapSceneEffectGimmick,
                .. m_SMStartPointList,
            ],
            false
        );

    /// <summary>
    /// Evaluated lazily, so an entry is tested when the loop reaches it, and one destroyed by an
    /// earlier step is skipped. Adding to or removing from the list during the loop would throw.
    /// </summary>
    static IEnumerable<T> Present<T>(IEnumerable<T> objects)
        where T : Component => objects.Where(entry => entry.IsAlive());

    static IEnumerable<T> Matching<T>(List<T> objects, int group, int index)
        where T : NamedMapObject => objects.Where(entry => entry.IsAlive() && entry.Is(group, index));

    /// <summary>
    /// List order settles duplicates: of two living entries with the same group and index, the
    /// earlier one is returned. Hidden entries count as well.
    /// </summary>
    static T? First<T>(List<T> objects, int group, int index)
        where T : NamedMapObject
    {
        foreach (var entry in objects)
            if (entry.IsAlive() && entry.Is(group, index))
                return entry;
        return null;
    }

    static void Show(IEnumerable<Component> objects, bool shown)
    {
        foreach (var entry in Present(objects))
            entry.Node.SetActive(shown);
    }

    /// <summary>
    /// An entry that is already hidden still gives true, as the lookup does not ask whether it is
    /// shown.
    /// </summary>
    static bool Hide(Component? entry)
    {
        entry?.Node.SetActive(false);
        return entry is not null;
    }
}
