/*
 * Shelves one table under its own name: Add wraps it in a template node through Holding, puts that
 * in the library, and reuses the library's entry for the bundles and the built-in shelf.
 */
namespace Dronefall.Builder;

/// <summary>Where built tables and their registries go.</summary>
public static class TableShelves
{
    public const string ManagerBundle = $"{AssetAddress.ManagerBundlePrefix}_{AssetSource.DefaultVersion}";

    /// <summary>
    /// None is no set of its own, and leaving it in would make a bundle for it.
    /// </summary>
    static readonly zorGlobalData.GlobalTableType[] Sets =
    [
        .. Enum.GetValues<zorGlobalData.GlobalTableType>().Where(set => set != zorGlobalData.GlobalTableType.None),
    ];

    /// <summary>Puts a table in the library and in the bundle of every table set.</summary>
    public static void Add(ContentOutput output, zorTableObject table, bool builtIn, SourcePlace place)
    {
        string name = TableAssetAttribute.NameOf(table.GetType());
        var entry = output.Library.Add(name, Holding(name, table), place.File, place.Line);
        foreach (var set in Sets)
        {
            output.Bundle($"{TableSet.BundlePrefix}{set}_{table.m_Version}").Add(name, entry);
            // A built-in table is put here as well as in the bundles, not instead of them.
            if (builtIn)
                output.BuiltIn.Add($"Table/{set}/{table.m_Version}/{name}", entry);
        }
    }

    public static Node Holding(string name, Component component)
    {
        var node = Node.NewTemplate(name);
        node.Add(component);
        return node;
    }
}
