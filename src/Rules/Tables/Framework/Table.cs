using System.Reflection;

namespace Dronefall.Client;

/// <summary>The base of every data table: a component whose public fields hold the rows.</summary>
public abstract class zorTableObject : Component
{
    public string m_Version = AssetSource.DefaultVersion;

    /// <summary>Lets go of the art that the rows have cached.</summary>
    public virtual void ClearRes() { }
}

/// <summary>The asset name under which a table class is registered.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAssetAttribute(string name) : Attribute
{
    public string Name => name;

    public static string NameOf(Type table) =>
        table.GetCustomAttribute<TableAssetAttribute>()?.Name
        ?? throw new InvalidOperationException($"{table.Name} lacks its [TableAsset].");
}

/// <summary>A table that loads on first use, and again after the tables were dropped.</summary>
public abstract class Table<TSelf> : zorTableObject
    where TSelf : Table<TSelf>, new()
{
    public static readonly string ms_TableName = TableAssetAttribute.NameOf(typeof(TSelf));

    static TSelf? _loaded;

    /// <summary>The table, or null if it cannot be loaded.</summary>
    public static TSelf? Existing => _loaded = _loaded.OrNull() ?? TableSet.LiveSource(ms_TableName) as TSelf;

    /// <summary>Whether this is the running game's own table, not a copy that a tool or a server reads by itself.</summary>
    protected bool IsLive => ReferenceEquals(Existing, this);

    /// <summary>The table. One that cannot be loaded is an empty, destroyed one: it <c>IsGone()</c> and its lookups find nothing.</summary>
    public static TSelf Instance => Existing ?? Absent();

    static TSelf Absent()
    {
        var table = new TSelf();
        table.Destroy();
        return table;
    }
}
