namespace Dronefall.LocalServer;

/// <summary>What the game, chat and raid servers and the store share: the documents, the tables and the clock.</summary>
public sealed class Backend(ServerOptions options) : IDisposable
{
    const string DatabaseName = "server.db";

    readonly DocumentStore store = new(Path.Combine(options.DataFolder, DatabaseName));

    public ServerOptions Options => options;

    public int ChatPort { get; set; }

    public int RaidPort { get; set; }

    /// <summary>Content areas that an operator has closed.</summary>
    public HashSet<ServerDungeon> ClosedAreas { get; } = [];

    /// <summary>
    /// Runs one piece of work at a time, from any thread. What it changed is committed when it returns and undone
    /// when it throws.
    /// </summary>
    public T Transact<T>(Func<Call, T> work) => store.Transact(documents => work(new Call(this, documents)));

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(Action<Call> work) =>
        Transact(call =>
        {
            work(call);
            return true;
        });

    public void Dispose() => store.Dispose();
}
