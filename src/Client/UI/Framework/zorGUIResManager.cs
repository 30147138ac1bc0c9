namespace Dronefall.Client;

/// <summary>The registry of views and of the templates, pictures and atlases that they show.</summary>
public sealed partial class zorGUIResManager : Service<zorGUIResManager>
{
    public Node m_GUIRoot = null!;

    /// <summary>Active exactly while a popup is shown.</summary>
    public Node m_GUIPopupRoot = null!;
    public string m_AssetbundleResourceName = "";
    public List<FrmData> m_FrmList = [];
    public readonly Dictionary<string, FrmData> m_FrmMap = [];

    public static string m_LastUIName => ViewNames.ViewOf(zorGUISystem.Instance.m_LastGUIName);

    /// <summary>The views of the two windows that were asked for last.</summary>
    public static IEnumerable<string> m_IgnoreUIList => zorGUISystem.Instance.m_IgnoreGUIList.Select(ViewNames.ViewOf);

    /// <summary>The built-in folder of a version's interface content.</summary>
    public static string FolderOf(string version, string below = "") => $"Arts/UI/{version}/{below}".TrimEnd('/');

    /// <summary>Loads a view, inactive, unless it is loaded already.</summary>
    public async Routine LoadGUI(string viewName)
    {
        if (!m_FrmMap.TryGetValue(viewName, out var entry))
        {
            Missing.Report("view", viewName);
            return;
        }
        if (entry.Window is not null)
            return;
        MakeView(viewName, await ReadTemplate(viewName));
    }

    /// <summary>
    /// Makes a view, inactive, from its template in hand, unless it is made already: the end of <see cref="LoadGUI"/>,
    /// for a caller that has read the template and chooses the frame of the copy.
    /// </summary>
    public void MakeView(string viewName, Node? template)
    {
        // Of two loads that overlap, the first to end makes the view.
        if (template is not null && m_FrmMap.GetValueOrDefault(viewName) is { Window: null } entry)
            Adopt(entry, template.Copy(prepare: copy => copy.SetActive(false)));
    }

    /// <summary>A view's template, read on another thread, for what it shows to be made ready; nothing is copied.</summary>
    public async Routine<Node?> ReadTemplate(string viewName) =>
        m_FrmMap.TryGetValue(viewName, out var entry)
            ? await entry
                .Address(FolderOf(entry.m_Version), m_AssetbundleResourceName, viewName)
                .Quietly.LoadAsync<Node>()
            : null;

    public zorGUIWindow? GetGUIWindowGUISystem(string viewName) => m_FrmMap.GetValueOrDefault(viewName)?.Window;

    public async Routine ShowWindow(string viewName)
    {
        await LoadGUI(viewName);
        GetGUIWindowGUISystem(viewName)?.DoShow();
        await Wait.Frame;
    }

    public void HideWindow(string viewName) => GetGUIWindowGUISystem(viewName)?.DoHide();

    public void HideAll(IReadOnlyCollection<string> except)
    {
        foreach (var entry in m_FrmList)
            if (entry.Window is { Node.ActiveInTree: true } window && !except.Contains(entry.m_FrmName))
                window.DoHide();
    }

    public void Clear(string keepView) => DestroyWhere(name => name != keepView);

    public void ClearWindow(string viewName) => DestroyWhere(name => name == viewName);

    public void ClearOutGame(string keepView) =>
        DestroyWhere(name => !ViewNames.IsKept(name) && name != keepView && !m_IgnoreUIList.Contains(name));

    /// <summary>Destroys a loaded view together with its logic.</summary>
    public void DeleteUI(string viewName)
    {
        if (GetGUIWindowGUISystem(viewName) is null)
            return;
        zorGUISystem.Instance.DeleteUI(ViewNames.LogicOf(viewName));
        ClearWindow(viewName);
    }

    /// <summary>Adopts the views that the scene holds.</summary>
    public void DoPreloadingHierarchy()
    {
        foreach (var window in World.FindAll<zorGUIWindow>())
            if (m_FrmMap.GetValueOrDefault(window.Node.Name) is { Window: null } entry)
                Adopt(entry, window.Node);
    }

    /// <summary>Hangs a view below the root of its type. A window that changes its type calls this before it shows.</summary>
    public void PlaceUnderRoot(zorGUIWindow window)
    {
        var root = window.m_WindowType == zorGUIWindow.WindowType.Popup ? m_GUIPopupRoot : m_GUIRoot;
        window.Node.SetParent(root, keepWorldPose: false);
        window.Node.LocalScale = Vector3.One;
    }

    public void UpdatePopupRoot() => m_GUIPopupRoot.SetActive(m_GUIPopupRoot.Children.Any(view => view.Active));

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        foreach (var entry in m_FrmList)
            m_FrmMap.Add(entry.m_FrmName, entry);
    }

    void Adopt(FrmData entry, Node view)
    {
        view.Name = entry.m_FrmName;
        view.SetActive(false);
        PlaceUnderRoot(entry.m_Window = view.Get<zorGUIWindow>()!);
    }

    void DestroyWhere(Predicate<string> matches)
    {
        foreach (var entry in m_FrmList)
            if (entry.Window is { } window && matches(entry.m_FrmName))
            {
                window.Node.Destroy();
                // Marked as not loaded, and let go of, so that what the view showed can be collected: a destroyed view
                // reads as none all the same, but its objects, its logic and their pictures stayed reachable until the
                // view was loaded again.
                entry.m_Window = null;
            }
        // A popup destroyed while shown is no longer up: left active, the root would hold the lobby's refresh and
        // its camera as if it were.
        UpdatePopupRoot();
    }

    /// <summary>One registered view.</summary>
    public sealed class FrmData : AssetSource
    {
        public string m_FrmName = "";

        [NotCopied]
        internal zorGUIWindow? m_Window;

        public zorGUIWindow? Window => m_Window.OrNull();
    }
}
