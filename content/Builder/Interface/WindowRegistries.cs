/*
 * Assembles the "Windows" template from what earlier recipes left in the output. Build makes the
 * node tree, has ListTemplates and ListPictures fill the view manager, then has ShipLogic place
 * each window logic and fill the logic manager. Views and pictures pass through Ship, which either
 * marks them as included or adds them to a bundle; logics skip that choice.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>
/// Ships the views, their logics, the "PF_" templates and the interface pictures, and lists them in the library
/// template "Windows", which every start scene holds. What is not marked as built in goes into the interface bundle.
/// </summary>
public sealed class WindowRegistries : IRecipe
{
    const string BundlePrefix = "resui";
    const string Version = AssetSource.DefaultVersion;

    /// <summary>
    /// Build lists only what output.Built yields when it runs, so views and pictures must be made
    /// by then.
    /// </summary>
    public RecipeStage Stage => RecipeStage.Registries;

    /// <summary>One of each window logic.</summary>
    public static IEnumerable<WindowLogic> Logics() =>
        typeof(WindowLogic)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(WindowLogic)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (WindowLogic)Activator.CreateInstance(type)!);

    public void Build(ContentOutput output)
    {
        var root = Node.NewTemplate("Windows");
        root.Layer = GameLayers.UI;
        root.Add<UiRoot>();

        var views = root.Add(new zorGUIResManager { m_AssetbundleResourceName = BundlePrefix });
        views.m_GUIRoot = root.AddChild("GUIRoot");
        views.m_GUIPopupRoot = root.AddChild("GUIPopupRoot");
        // Popups' root starts switched off, unlike GUIRoot.
        views.m_GUIPopupRoot.SetActive(false);
        ListTemplates(output, views);
        ListPictures(output, views);

        var logics = root.AddChild("GUIManager").Add(new zorGUISystem { m_AssetbundleResourceName = BundlePrefix });
        logics.m_Root = logics.Node;
        // Logics() creates each logic by reflection, so a concrete WindowLogic needs a public
        // constructor without parameters.
        logics.m_FrmList = [.. Logics().Select(logic => ShipLogic(output, logic))];
        output.Library.Add(root.Name, root);
    }

    static void ListTemplates(ContentOutput output, zorGUIResManager views)
    {
        // The empty prefix matches all of the library; entries that start with neither "Frm" nor
        // "PF_" are passed over.
        foreach (var entry in Library(output, ""))
        {
            if (entry.Name.StartsWith("Frm"))
                views.m_FrmList.Add(Ship(output, entry, "", new zorGUIResManager.FrmData { m_FrmName = entry.Name }));
            else if (entry.Name.StartsWith("PF_"))
                views.m_UIResDataList.Add(
                    Ship(
                        output,
                        entry,
                        zorGUIResManager.TemplateFolder,
                        new zorGUIResManager.UIResData { m_UIResName = entry.Name }
                    )
                );
        }
        // Must follow the loop, which fills the list searched here; without such a template the
        // field is left unset.
        if (views.m_UIResDataList.Find(entry => entry.m_UIResName == "PF_TouchEffect") is { } touchEffect)
            views.m_UITouchEffect = touchEffect;
    }

    /// <summary>A picture joins a group by lying in the library under the group's folder, as "BGTexture/Hangar".</summary>
    static void ListPictures(ContentOutput output, zorGUIResManager views)
    {
        // The added slash keeps a folder such as "BGTexture2" out of the group "BGTexture".
        foreach (var (entries, folder, _) in views.m_UITextureData.Groups)
        foreach (var picture in Library(output, folder + "/"))
            entries.Add(Ship(output, picture, folder, views.m_UITextureData.NewEntry(entries, picture.BareName)));
    }

    /// <summary>
    /// Ordinal order keeps the lists the same from build to build.
    /// </summary>
    static IEnumerable<ContentEntry> Library(ContentOutput output, string prefix) =>
        output
            .Built.On(Shelf.Library)
            .Where(entry => entry.Name.StartsWith(prefix))
            .OrderBy(entry => entry.Name, StringComparer.Ordinal);

    static T Ship<T>(ContentOutput output, ContentEntry entry, string folder, T source)
        where T : AssetSource
    {
        // A bundled entry keeps the download types it was created with, and its bundle's name
        // joins prefix and version, as "resui_" and the version.
        if (IsBuiltIn(output, source.m_Version, folder, entry.BareName))
            source.m_DownLoadType_Aos = source.m_DownLoadType_Ios = DownLoadType.Include;
        else
            output.Bundle($"{BundlePrefix}_{source.m_Version}").Add(entry.BareName, entry);
        return source;
    }

    /// <summary>
    /// An entry is built in when the BuiltIn shelf already holds its path, so putting it there is
    /// what marks it.
    /// </summary>
    static bool IsBuiltIn(ContentOutput output, string version, string folder, string name) =>
        output.Built.Find(Shelf.BuiltIn, $"{zorGUIResManager.FolderOf(version, folder)}/{name}") is not null;

    /// <summary>A logic needs a template of its own only to preset fields. They are tiny, so all are built in.</summary>
    static zorGUISystem.Item ShipLogic(ContentOutput output, WindowLogic logic)
    {
        var name = logic.LogicName;
        var path = $"{zorGUISystem.Item.FolderOf(Version)}/{name}";
        // An authored template is shipped as it stands, and the logic passed in then gives only
        // its name.
        if (output.Built.Find(Shelf.Library, name) is { } authored)
            output.BuiltIn.Add(path, authored);
        else
            output.BuiltIn.Add(path, Node.NewTemplate(name).Add(logic).Node);
        return new()
        {
            m_ItemName = name,
            m_DownLoadType_Aos = DownLoadType.Include,
            m_DownLoadType_Ios = DownLoadType.Include,
        };
    }
}
