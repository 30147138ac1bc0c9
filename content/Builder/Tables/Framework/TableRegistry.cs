/*
 * Pairs the table types that Discovery finds with their built tables and lists them in two
 * registries. Build runs in the Registries stage, so that tables from recipes are already in the
 * library when FindOrMakeEmpty looks for them. Registry then turns the list into a template twice:
 * once with the built-in tables marked as such, for the library, and once with none, for the
 * manager bundle.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>
/// <summary>Registers every table class: in the template that the start scene holds, and in the registry that a patch brings.</summary>
/// <summary>A table that has no recipe yet is built empty and listed as pending.</summary>
/// </summary>
public sealed class TableRegistry : IRecipe
{
    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        // The list is filled here, once, because both registries read it and FindOrMakeEmpty
        // shelves new tables as it goes.
        var tables = Discovery
            .TypesOf<zorTableObject>(Repository.Rules)
            .Select(type => FindOrMakeEmpty(type, output))
            .ToList();
        // TableShelves puts a built-in table on its shelf once for each table set, under a path.
        // Comparing bare names lets one table name match, and the set folds the repeats.
        var builtIn = output.Built.On(Shelf.BuiltIn).Select(entry => entry.BareName).ToHashSet();

        output.Library.Add(zorTableManager.AssetName, Registry(tables, builtIn));
        var patch = output.Bundle(TableShelves.ManagerBundle);
        // With no name in the set, each row becomes Assetbundle. The table of CommonConstants is
        // Include in the library's registry but Assetbundle in this one.
        patch.Add(zorTableManager.AssetName, Registry(tables, builtIn: []));
        patch.Add(zorTableUI.ms_TableName, output.Built.Load<Node>(zorTableUI.ms_TableName));
    }

    static zorTableObject FindOrMakeEmpty(Type type, ContentOutput output)
    {
        string name = TableAssetAttribute.NameOf(type);
        if (output.Built.Find(Shelf.Library, name) is { } entry)
            return output.Built.Load<Node>(entry).Get<zorTableObject>()!;

        var empty = (zorTableObject)Activator.CreateInstance(type)!;
        // No recipe stands behind an empty table, so its place is this class. It goes to the
        // library and the set bundles but not to the built-in shelf.
        TableShelves.Add(output, empty, builtIn: false, Repository.DeclarationOf(typeof(TableRegistry)));
        output.MarkPending(name);
        return empty;
    }

    static Node Registry(List<zorTableObject> tables, HashSet<string> builtIn)
    {
        // The prefix here and the version in each row are parts of the bundle name that
        // TableShelves.Add puts together, so they must stay the same in both places.
        var registry = new zorTableManager { m_AssetbundleResourceName = TableSet.BundlePrefix };
        foreach (var table in tables)
        {
            string name = TableAssetAttribute.NameOf(table.GetType());
            var source = builtIn.Contains(name) ? DownLoadType.Include : DownLoadType.Assetbundle;
            registry.m_TableList.Add(
                new()
                {
                    m_AssetBundleName = name,
                    m_Version = table.m_Version,
                    m_DownLoadType_Aos = source,
                    m_DownLoadType_Ios = source,
                }
            );
        }
        return TableShelves.Holding(zorTableManager.AssetName, registry);
    }
}
