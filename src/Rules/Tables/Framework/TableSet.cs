using System.Collections.Concurrent;

namespace Dronefall.Client;

/// <summary>The tables that a rule reads. The game passes <see cref="Live"/>; a server or a test passes a set of its own.</summary>
public abstract class TableSet
{
    public const string BundlePrefix = "restable_";

    /// <summary>The bundle that servers and tools read; every edition has the same rows.</summary>
    public const string DefaultBundle = $"{BundlePrefix}usa_{AssetSource.DefaultVersion}";

    /// <summary>Where the running game's tables come from: the game hands in its registry; elsewhere there are none.</summary>
    public static Func<string, zorTableObject?> LiveSource { get; set; } = _ => null;

    /// <summary>The running game's tables. Only for the game's thread.</summary>
    public static TableSet Live { get; } = new LiveTables();

    /// <summary>The tables of a bundle, read without a scene and safe on any thread.</summary>
    public static TableSet From(AssetPack bundle) =>
        new OwnTables(name => bundle.Load<Node>(name)?.Get<zorTableObject>());

    /// <summary>The given tables; all others are empty.</summary>
    public static TableSet Of(params zorTableObject[] tables) =>
        new OwnTables(name => Array.Find(tables, table => TableAssetAttribute.NameOf(table.GetType()) == name));

    public abstract T Get<T>()
        where T : Table<T>, new();

    sealed class LiveTables : TableSet
    {
        public override T Get<T>() => Table<T>.Instance;
    }

    sealed class OwnTables(Func<string, zorTableObject?> read) : TableSet
    {
        readonly ConcurrentDictionary<string, zorTableObject> _tables = [];

        public override T Get<T>()
        {
            if (_tables.TryGetValue(Table<T>.ms_TableName, out var known))
                return (T)known;
            lock (_tables)
                return (T)_tables.GetOrAdd(Table<T>.ms_TableName, name => read(name) ?? new T());
        }
    }
}
