namespace Dronefall.Engine;

public static partial class World
{
    static readonly List<Node> RootList = [];

    public static IReadOnlyList<Node> Roots => RootList;

    public static string SceneName { get; private set; } = "";

    /// <summary>What the log's line of each scene entered begins with, the scene's name following.</summary>
    public const string SceneLandmark = "Entered the scene ";

    /// <summary>
    /// Destroys all that is not kept across scenes, then brings a copy of each child of <paramref name="scene"/> to
    /// life as a root. Their created hooks have run when this returns.
    /// </summary>
    public static void ReplaceScene(string name, Node scene) => EnterScene(name, scene.CopyAsTemplate());

    /// <summary>Like <see cref="ReplaceScene"/>, with a copy of the template that only this scene will use.</summary>
    internal static void EnterScene(string name, Node copy)
    {
        foreach (var root in RootList.FindAll(root => !root.SurvivesSceneLoads))
            root.Destroy();
        BuryDestroyed();
        SceneLeft?.Invoke();
        SceneName = name;
        Log.Landmark($"{SceneLandmark}{name}");
        Clock.MarkSceneStart();
        var roots = copy.Children;
        foreach (var root in roots)
            root.SetParent(null, keepWorldPose: false);
        Node.GoLive(roots.AsSpan());
    }

    /// <summary>The first component of a type on an active node. It walks the scene, so keep the result.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in RootList)
            if (root.Active && root.GetBelow<T>() is { } match)
                return match;
        return null;
    }

    public static List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (root.Active)
                root.CollectBelow(found);
        return found;
    }

    public static Node? FindNamed(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindTagged(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllTagged(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    internal static void AddRoot(Node node) => RootList.Add(node);

    internal static void RemoveRoot(Node node) => RootList.Remove(node);

    static IEnumerable<Node> ActiveNodes() => RootList.SelectMany(root => root.Walk()).Where(node => node.ActiveInTree);
}
