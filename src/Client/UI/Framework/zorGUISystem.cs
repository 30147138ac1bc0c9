namespace Dronefall.Client;

/// <summary>The registry of window logics. It makes each from its template on first use.</summary>
public sealed class zorGUISystem : Service<zorGUISystem>
{
    const string HolderName = "GUIManager";
    const int RecentWindows = 2;

    public Node? m_Root;
    public string m_AssetbundleResourceName = "";
    public List<Item> m_FrmList = [];
    public string m_LastGUIName = "";

    /// <summary>The two windows that were asked for last, oldest first.</summary>
    public readonly List<string> m_IgnoreGUIList = [];

    readonly Dictionary<string, Item> m_FrmMap = [];

    /// <summary>Where the scene has none, an empty registry that knows no window.</summary>
    public static new zorGUISystem Instance =>
        Existing ?? (World.FindNamed(HolderName) ?? new Node(HolderName)).Add<zorGUISystem>();

    /// <summary>A window's logic, made now if need be. Its view may not be bound: see <see cref="Bound{T}"/>.</summary>
    public static T? Get<T>()
        where T : WindowLogic, new() => Existing?.GetGUILogic<T>(NameOf<T>.Logic);

    /// <summary>Begins reading a window's template on another thread, for a screen that will open it soon.</summary>
    public static void ReadAhead<T>()
        where T : WindowLogic, new()
    {
        if (Existing is { } registry && registry.m_FrmMap.GetValueOrDefault(NameOf<T>.Logic) is { Logic: null } item)
            item.ReadAhead(registry);
    }

    /// <summary>
    /// A window's logic through the registry, made now if need be, for a call that works on its view: null while that
    /// view is not loaded, as for a tap on an icon whose window was never opened.
    /// </summary>
    public static T? GetWithView<T>()
        where T : WindowLogic, new() => Get<T>() is { IsBound: true } window ? window : null;

    /// <summary>A window's logic, if it exists and has its view. This makes nothing.</summary>
    public static T? Bound<T>()
        where T : WindowLogic, new() =>
        Existing?.m_FrmMap.GetValueOrDefault(NameOf<T>.Logic)?.Logic?.Get<T>() is { IsBound: true } window
            ? window
            : null;

    /// <summary>A window's logic, if its view is on the screen.</summary>
    public static T? Shown<T>()
        where T : WindowLogic, new() => Bound<T>() is { IsShown: true } window ? window : null;

    /// <summary>Whether an opener of this logic waits for its view to be read.</summary>
    public static bool IsBeingOpened(string logicName) =>
        Existing?.m_FrmMap.GetValueOrDefault(logicName)?.Logic?.Get<WindowLogic>() is { IsBeingOpened: true };

    public static void HideAllGUI() => zorGUIResManager.Instance.HideAll([]);

    public T? GetGUILogic<T>(string logicName)
        where T : class
    {
        if (!m_FrmMap.TryGetValue(logicName, out var item) || item.Load(this) is not { } logic)
            return null;
        Remember(logicName);
        return logic.Get<T>();
    }

    /// <summary>Destroys all logics but those of the two loading screens, which cover a scene change.</summary>
    public void Clear() =>
        DestroyWhere(name => ViewNames.ViewOf(name) is not (ViewNames.LoadingScreen or ViewNames.RaidLoadingScreen));

    public void ClearOutGame(string keepLogic) =>
        DestroyWhere(name =>
            !ViewNames.IsKept(ViewNames.ViewOf(name)) && name != keepLogic && !m_IgnoreGUIList.Contains(name)
        );

    public void DeleteUI(string logicName) => DestroyWhere(name => name == logicName);

    /// <summary>Adopts the logic objects that the scene holds.</summary>
    public void DoPreloadingHierarchy()
    {
        foreach (var node in World.FindAllTagged(GUILogic_Tag))
            if (m_FrmMap.GetValueOrDefault(node.Name) is { Logic: null } item)
                item.Adopt(node, m_Root);
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        foreach (var item in m_FrmList)
            m_FrmMap.Add(item.m_ItemName, item);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Clear();
    }

    void DestroyWhere(Predicate<string> matches)
    {
        foreach (var item in m_FrmList)
            if (item.Logic is { } logic && matches(item.m_ItemName))
                item.Destroy(logic);
    }

    void Remember(string logicName)
    {
        var view = ViewNames.ViewOf(logicName);
        if (ViewNames.IsKept(view) && view != ViewNames.TotalRank)
            return;
        m_LastGUIName = logicName;
        if (m_IgnoreGUIList.Contains(logicName))
            return;
        if (m_IgnoreGUIList.Count >= RecentWindows)
            m_IgnoreGUIList.RemoveAt(0);
        m_IgnoreGUIList.Add(logicName);
    }

    /// <summary>One registered logic template, and the live object made from it.</summary>
    public sealed class Item : AssetSource
    {
        public string m_ItemName = "";

        [NotCopied]
        Node? m_GUIItem;

        public Node? Logic => m_GUIItem.OrNull();

        public static string FolderOf(string version) => $"Arts/UI/System/{version}";

        public Node? Load(zorGUISystem registry)
        {
            if (Logic is { } logic)
                return logic;
            var address = Address(FolderOf(m_Version), registry.m_AssetbundleResourceName, m_ItemName).Quietly;
            if (address.Source is not (DownLoadType.Include or DownLoadType.Assetbundle))
                return null;
            if (!address.HasSource)
            {
                Log.Error($"not find {address.Bundle} m_AssetBundle null!!!");
                return null;
            }
            if (address.Load<Node>() is { } template)
                return m_GUIItem = template.Copy(registry.m_Root.OrNull(), copy => copy.Name = m_ItemName);
            Log.Error($"not find GUI System name: {m_ItemName}");
            return null;
        }

        public void ReadAhead(zorGUISystem registry) =>
            Address(FolderOf(m_Version), registry.m_AssetbundleResourceName, m_ItemName).Quietly.ReadAhead<Node>();

        /// <summary>Destroys the live object and lets go of it, so that what it showed can be collected.</summary>
        public void Destroy(Node logic)
        {
            logic.Destroy();
            m_GUIItem = null;
        }

        public void Adopt(Node logic, Node? root)
        {
            m_GUIItem = logic;
            logic.SetParent(root);
        }
    }

    /// <summary>The name of the view that a logic binds.</summary>
    public static string ViewOf<T>()
        where T : WindowLogic, new() => NameOf<T>.View;

    static class NameOf<T>
        where T : WindowLogic, new()
    {
        public static readonly string Logic = new T().LogicName;
        public static readonly string View = new T().ViewOfLogic;
    }
}
