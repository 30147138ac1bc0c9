/*
 * Runs each piece of work as one transaction over cached objects and writes back what changed.
 * Transact hands the work a Documents, which fetches through Load; Commit then compares each
 * touched document with its stored JSON and saves the differences in one SQLite transaction. If
 * the work or the commit throws, the touched documents leave the cache, so the next Load reads the
 * last committed state again.
 */
using Microsoft.Data.Sqlite;

namespace Dronefall.LocalServer;

/// <summary>
/// Keeps objects as JSON documents in SQLite, by type and key. Documents stay in memory between transactions, so one
/// database serves one process.
/// </summary>
sealed class DocumentStore : IDisposable
{
    /// <summary>
    /// Held for a whole transaction, so the cache and the live objects in it are used by one thread
    /// at a time.
    /// </summary>
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly Dictionary<DocumentId, Document> cache = [];
    readonly string? pausesIn;
    bool inTransaction;

    /// <param name="pausesIn">The booking to pause in, for a test: see <see cref="ServerOptions.PausesInBooking"/>.</param>
    public DocumentStore(string file, string? pausesIn = null)
    {
        this.pausesIn = pausesIn;
        // Folder and file get their restricted rights before SQLite opens the file and writes to
        // it. GetFullPath gives even a bare file name a folder.
        OwnerOnly.Folder(Path.GetDirectoryName(Path.GetFullPath(file))!);
        OwnerOnly.Create(file);
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString()
        );
        // Opening and the first statements are where a locked or damaged file shows itself. A
        // second server waits about a second, the timeout set above, before it fails.
        try
        {
            connection.Open();
            // One at a time: after a statement that gives rows, a batch would swallow the errors.
            Execute("PRAGMA locking_mode = EXCLUSIVE");
            // In this mode, NORMAL below can lose the latest commits in a power cut but does not
            // corrupt the database.
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = NORMAL");
            Execute(
                "CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json BLOB NOT NULL, PRIMARY KEY (kind, key))"
            );
        }
        catch (SqliteException error)
        {
            // No caller gets an object to dispose when a constructor throws, so the connection is
            // closed here.
            connection.Dispose();
            throw new ServerStartException(
                $"The server's database {file} is in use by another server, or damaged. {error.Message}",
                error
            );
        }
    }

    /// <param name="booking">What the work books, by the name that <see cref="ServerOptions.PausesInBooking"/> gives.</param>
    public T Transact<T>(Func<Documents, T> work, string? booking = null)
    {
        lock (gate)
        {
            // The lock admits its own thread again, so this flag is what stops nested work from
            // sharing half-changed documents.
            if (inTransaction)
                throw new InvalidOperationException("Transactions do not nest: pass the call on.");
            var documents = new Documents(this);
            inTransaction = true;
            try
            {
                T result = work(documents);
                // A failed commit must also reach Undo: by then TakeChange has updated Stored, and
                // a document kept in the cache would look saved.
                Commit(documents.Touched, booking);
                return result;
            }
            catch
            {
                documents.Undo();
                throw;
            }
            finally
            {
                inTransaction = false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    internal Document Load(DocumentId id)
    {
        if (cache.TryGetValue(id, out var cached))
            return cached;
        using var query = Command("SELECT json FROM documents WHERE kind = $1 AND key = $2", id.Type.Name, id.Key);
        // No row gives null, and the empty document is cached too, until Commit or Undo forgets
        // it.
        return cache[id] = new Document(id, (byte[]?)query.ExecuteScalar());
    }

    internal void Forget(Document document) => cache.Remove(document.Id);

    internal List<string> KeysOf(Type type)
    {
        // Reads only committed rows; Documents.All adds the keys touched in the running
        // transaction. An update keeps its rowid, so the order is that of insertion.
        using var query = Command("SELECT key FROM documents WHERE kind = $1 ORDER BY rowid", type.Name);
        using var rows = query.ExecuteReader();
        List<string> keys = [];
        while (rows.Read())
            keys.Add(rows.GetString(0));
        return keys;
    }

    void Commit(IEnumerable<Document> touched, string? booking)
    {
        // Settled before the transaction opens, so documents that were only read cost no write.
        List<Document> changed = [.. touched.Where(document => document.TakeChange())];
        using var transaction = connection.BeginTransaction();
        foreach (var (place, document) in changed.Index())
        {
            Write(document.Id, document.Stored);
            if (place == 0 && changed.Count > 1 && booking != null && booking == pausesIn)
                PauseForTheKill(booking);
        }
        transaction.Commit();
        // Deleted documents and keys looked up in vain would otherwise pile up in the cache.
        foreach (var document in touched.Where(document => document.Value == null))
            Forget(document);
    }

    /// <summary>Holds the store's lock and the open transaction for good, half written, until the process is killed.</summary>
    static void PauseForTheKill(string booking)
    {
        Log.Info(ServerOptions.PausedIn(booking));
        Thread.Sleep(Timeout.Infinite);
    }

    void Write(DocumentId id, byte[]? json)
    {
        if (json == null)
            Execute("DELETE FROM documents WHERE kind = $1 AND key = $2", id.Type.Name, id.Key);
        else
            Execute(
                "INSERT INTO documents VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3",
                id.Type.Name,
                id.Key,
                json
            );
    }

    void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA2100",
        Justification = "Every caller passes constant text; the values go in as parameters."
    )]
    SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Parameters are numbered from 1, so the first value is $1.
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}
