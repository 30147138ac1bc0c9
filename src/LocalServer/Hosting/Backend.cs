namespace Dronefall.LocalServer;

/// <summary>What the game, chat and raid servers and the store share: the documents, the tables and the clock.</summary>
public sealed class Backend(ServerOptions options) : IDisposable
{
    const string DatabaseName = "server.db";

    readonly DocumentStore store = new(Path.Combine(options.DataFolder, DatabaseName), options.PausesInBooking);

    LoginChecks? logins;

    readonly Lazy<SessionSeals> seals = new(() => SessionSeals.In(options.DataFolder));

    readonly Lazy<TableSet> tables = new(() =>
        options.Tables ?? TableSet.From(options.Content.OpenBundle(TableSet.DefaultBundle))
    );

    readonly Lazy<PackageNames> packageNames = new(() =>
        PackageNames.Read(Path.Combine(options.Content.Server, PackageNames.FileName))
    );

    public ServerOptions Options => options;

    /// <summary>The packages' names in each language, read when first needed.</summary>
    public PackageNames PackageNames => packageNames.Value;

    public int ChatPort { get; set; }

    public int RaidPort { get; set; }

    public Schedule Schedule { get; } = new();

    /// <summary>The waits and hashes of logins, outside the store's lock.</summary>
    public LoginChecks Logins => logins ??= new(this);

    /// <summary>Spaces out the answers to wrong game tokens per account and address, as wrong keys are.</summary>
    public LoginThrottle WrongTokens { get; } = new(options.GuessClock);

    /// <summary>Tells the host of the callers whom a limit turns away.</summary>
    public Refusals Refusals { get; } = new();

    /// <summary>What the tokens are kept as.</summary>
    public SessionSeals Seals => seals.Value;

    /// <summary>The server's own copy of the tables, each read when it is first needed.</summary>
    public TableSet Tables => tables.Value;

    /// <summary>
    /// Runs one piece of work at a time, from any thread. What it changed is committed when it returns and undone
    /// when it throws.
    /// </summary>
    /// <param name="booking">What it books, by the name that <see cref="ServerOptions.PausesInBooking"/> gives.</param>
    public T Transact<T>(Func<Call, T> work, string? booking = null) =>
        store.Transact(documents => work(new Call(this, documents)), booking);

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(Action<Call> work, string? booking = null) =>
        Transact(
            call =>
            {
                work(call);
                return true;
            },
            booking
        );

    public void Dispose() => store.Dispose();
}
