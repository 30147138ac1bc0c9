namespace Dronefall.LocalServer;

/// <summary>
/// Spaces out the login attempts of an account and of an address once they have failed a few times, so that guessing
/// a key is slow. Nobody is turned away: an attempt waits its turn, the right key included, and a success clears its
/// account. Failures are forgotten after a quiet while.
/// </summary>
public sealed class LoginThrottle(TimeProvider time)
{
    /// <summary>A player may mistype a few times without waiting.</summary>
    public const int FreeFailures = 5;

    static readonly TimeSpan FirstSpacing = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan Forgotten = TimeSpan.FromMinutes(15);

    /// <summary>Names are chosen by the callers, so the records are pruned before they grow past this.</summary>
    const int MostRecords = 10_000;

    readonly Lock gate = new();
    readonly Dictionary<string, Record> records = [];

    /// <summary>The widest spacing: an account's attempts are guessed at from many places, an address's from one.</summary>
    public static TimeSpan MostSpacing(Kind kind) =>
        kind == Kind.Account ? TimeSpan.FromMilliseconds(250) : TimeSpan.FromMilliseconds(500);

    public enum Kind
    {
        Account,
        Address,
    }

    /// <summary>How long this attempt waits for its turn; the turn after it waits on top of that.</summary>
    public TimeSpan Admit(string account, string address) => Reserve(account, address).Wait;

    /// <summary>Like <see cref="Admit"/>, with what <see cref="Withdraw"/> needs to give the turn back.</summary>
    public Turn Reserve(string account, string address)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            if (records.Count > MostRecords)
                Prune(now);
            var keys = Keys(account, address).Select(key => (key.Kind, Record: RecordOf(key.Name, now))).ToList();
            var turn = keys.Select(key => key.Record.NextTurn).Append(now).Max();
            var pushes = new List<(Record, TimeSpan)>();
            foreach (var (kind, record) in keys)
            {
                var next = turn + Spacing(kind, record.Failures);
                pushes.Add((record, next - (record.NextTurn > now ? record.NextTurn : now)));
                record.NextTurn = next;
            }
            return new(turn - now, pushes);
        }
    }

    /// <summary>
    /// An attempt whose caller has gone before its turn checked no key, so the time that it added is given back:
    /// otherwise a burst of requests dropped at once would keep the real player waiting as long as the burst was large.
    /// </summary>
    public void Withdraw(Turn turn)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            foreach (var (record, push) in turn.Pushes)
                record.NextTurn = record.NextTurn - push > now ? record.NextTurn - push : now;
        }
    }

    /// <summary>A reserved turn: its wait, and how far it pushed the next turn of each of its records.</summary>
    public sealed record Turn(TimeSpan Wait, IReadOnlyList<(Record Record, TimeSpan Push)> Pushes);

    public void Failed(string account, string address)
    {
        lock (gate)
            foreach (var (_, name) in Keys(account, address))
            {
                var record = RecordOf(name, time.GetUtcNow());
                record.Failures++;
                record.LastFailure = time.GetUtcNow();
            }
    }

    /// <summary>The right key clears its account, but not its address, which may be guessing at others.</summary>
    public void Succeeded(string account)
    {
        lock (gate)
            records.Remove(Keys(account, "")[0].Name);
    }

    static (Kind Kind, string Name)[] Keys(string account, string address) =>
        [(Kind.Account, "account " + account), (Kind.Address, "address " + address)];

    Record RecordOf(string name, DateTimeOffset now)
    {
        if (
            !records.TryGetValue(name, out var record)
            || now - record.LastFailure > Forgotten && now >= record.NextTurn
        )
            records[name] = record = new Record { LastFailure = now, NextTurn = now };
        return record;
    }

    void Prune(DateTimeOffset now)
    {
        foreach (var (name, record) in records.ToList())
            if (record.Failures < FreeFailures && now >= record.NextTurn || now - record.LastFailure > Forgotten)
                records.Remove(name);
    }

    static TimeSpan Spacing(Kind kind, int failures) =>
        failures < FreeFailures
            ? TimeSpan.Zero
            : TimeSpan.FromTicks(
                Math.Min(FirstSpacing.Ticks << Math.Min(failures - FreeFailures, 16), MostSpacing(kind).Ticks)
            );

    public sealed class Record
    {
        internal int Failures;
        internal DateTimeOffset LastFailure;
        internal DateTimeOffset NextTurn;
    }
}
