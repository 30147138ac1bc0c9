namespace Dronefall.LocalServer;

/// <summary>
/// The stored objects as one transaction sees them. Change them in place: whatever was fetched is saved at the end.
/// Their public fields and settable properties are what is kept. Do not hold on to one after the transaction.
/// </summary>
public sealed class Documents
{
    readonly DocumentStore store;
    readonly Dictionary<DocumentId, Document> touched = [];

    internal Documents(DocumentStore store) => this.store = store;

    internal IEnumerable<Document> Touched => touched.Values;

    public T? Find<T>(object key)
        where T : class => (T?)Touch<T>(key).Value;

    public T FindOrAdd<T>(object key)
        where T : class, new() => Find<T>(key) ?? Put(key, new T());

    public T Put<T>(object key, T value)
        where T : class
    {
        Touch<T>(key).Value = value;
        return value;
    }

    public void Delete<T>(object key) => Touch<T>(key).Value = null;

    /// <summary>Every document of a type, oldest first.</summary>
    public List<T> All<T>()
        where T : class
    {
        var added = touched.Keys.Where(id => id.Type == typeof(T)).Select(id => id.Key);
        return [.. store.KeysOf(typeof(T)).Union(added).ToList().Select(Find<T>).OfType<T>()];
    }

    /// <summary>The next number of a sequence that starts at 1.</summary>
    public long NextNumber(string sequence) => ++FindOrAdd<Sequence>(sequence).Last;

    /// <summary>Takes back all changes so far. The objects already fetched no longer count.</summary>
    internal void Undo()
    {
        foreach (var document in touched.Values)
            store.Forget(document);
        touched.Clear();
    }

    Document Touch<T>(object key)
    {
        var id = new DocumentId(typeof(T), key.ToString()!);
        return touched.TryGetValue(id, out var document) ? document : touched[id] = store.Load(id);
    }

    sealed class Sequence
    {
        public long Last { get; set; }
    }
}
