using System.Runtime.CompilerServices;

namespace Dronefall.Builder;

/// <summary>The base of checks that follow what rows refer to. A reference to a table or to art that is pending passes.</summary>
public abstract class TableCheck : IContentCheck
{
    ContentCatalog _content = null!;
    Problems _problems = null!;

    public void Check(ContentCatalog content, Problems problems)
    {
        (_content, _problems) = (content, problems);
        Check();
    }

    protected abstract void Check();

    protected T Get<T>()
        where T : Table<T>, new() => _content.Load<Node>(EntryOf<T>()).Get<T>()!;

    /// <summary>Looks at rows of a table, which <paramref name="nameOf"/> names in the faults.</summary>
    protected void Each<T, TRow>(
        Func<T, IEnumerable<TRow>> rows,
        Func<TRow, object> nameOf,
        Action<TRow, RowCheck> check
    )
        where T : Table<T>, new()
    {
        foreach (var row in rows(Get<T>()))
            check(row, new RowCheck(this, EntryOf<T>(), $"{typeof(TRow).Name} {nameOf(row)}"));
    }

    /// <summary>As <see cref="Each"/>, and no two rows may have the same key.</summary>
    protected void EachUnique<T, TRow>(
        Func<T, IEnumerable<TRow>> rows,
        Func<TRow, object> keyOf,
        Action<TRow, RowCheck>? check = null
    )
        where T : Table<T>, new()
    {
        HashSet<object> keys = [];
        Each(
            rows,
            keyOf,
            (row, it) =>
            {
                it.Holds(keys.Add(keyOf(row)), "is there twice");
                check?.Invoke(row, it);
            }
        );
    }

    ContentEntry EntryOf<T>()
        where T : Table<T>, new() => _content.Find(Shelf.Library, Table<T>.ms_TableName)!;

    /// <summary>What can be asked of one row.</summary>
    public sealed class RowCheck(TableCheck check, ContentEntry table, string row)
    {
        public void Holds(bool condition, string fault)
        {
            if (!condition)
                check._problems.Add(table, $"{row} {fault}");
        }

        /// <summary>An id other than 0 must be one that a table finds.</summary>
        public void RefersTo<T>(
            int id,
            Func<T, int, object?> find,
            [CallerArgumentExpression(nameof(id))] string field = ""
        )
            where T : Table<T>, new() =>
            Holds(
                id == 0 || check._content.IsPending(Table<T>.ms_TableName) || find(check.Get<T>(), id) is not null,
                $"has {field} {id}, which is not in {Table<T>.ms_TableName}"
            );

        /// <summary>An asset must be where the game will load it from, unless its name or its whole bundle is pending.</summary>
        public void HasArt<TArt>(AssetSource source, string bundlePrefix, string name)
        {
            var content = check._content;
            string bundle = $"{bundlePrefix}_{source.m_Version}";
            if (name == "" || content.IsPending(name) || content.IsPending(bundle))
                return;
            bool isBuiltIn = source.m_DownLoadType_Aos == zorGameDefines.DownLoadType.Include;
            var entry = isBuiltIn
                ? content.On(Shelf.BuiltIn).FirstOrDefault(known => known.BareName == name)
                : content.Find(bundle, name);
            Holds(
                entry is not null && content.KindOf(entry).IsAssignableTo(typeof(TArt)),
                $"needs the {typeof(TArt).Name} \"{name}\" in {(isBuiltIn ? Shelf.BuiltIn : bundle)}"
            );
        }

        public void HasSprite(string name) =>
            Holds(
                name is "" or "0"
                    || check._content.IsPending(name)
                    || check._content.Load<SpriteIndex>(SpriteIndex.Path).AtlasOf(name) is not null,
                "is no sprite"
            );

        /// <summary>A model must be there under each of its quality keys.</summary>
        public void HasModel(AssetSource source, string bundlePrefix, string name, string[] qualityKeys)
        {
            if (name != "" && !check._content.IsPending(name))
                Array.ForEach(qualityKeys, key => HasArt<Node>(source, bundlePrefix, $"{name}_{key}"));
        }
    }

    protected static string[] WornKeys { get; } = ["Lobby", "HD", "Low"];

    protected static string[] FigureKeys { get; } = [.. WornKeys, .. WornKeys.Select(key => key + "_Low")];
}
