namespace Dronefall.LocalServer;

/// <summary>
/// Spaces out the wrong keys of an account and of an address once they have failed a few times, so that guessing a
/// key is slow; wrong game tokens are spaced out the same way, by a throttle of their own. Only a wrong guess is
/// throttled: its answer waits its turn, while the right key is never held back and clears its account. Failures are
/// forgotten after a quiet while, and the records kept are capped, the oldest dropped first, so that no rate of
/// requests grows them without bound.
/// </summary>
public sealed class LoginThrottle(TimeProvider time)
{
    /// <summary>A player may mistype a few times without waiting.</summary>
    public const int FreeFailures = 5;

    /// <summary>Names are chosen by the callers, so past this many records the oldest is dropped.</summary>
    public const int MostRecords = 10_000;

    static readonly TimeSpan FirstSpacing = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan Forgotten = TimeSpan.FromMinutes(15);

    readonly Lock gate = new();
    readonly Dictionary<string, LinkedListNode<Record>> records = [];

    /// <summary>The records, the one that failed longest ago first.</summary>
    readonly LinkedList<Record> ages = new();

    /// <summary>The widest spacing: an account's attempts are guessed at from many places, an address's from one.</summary>
    public static TimeSpan MostSpacing(Kind kind) =>
        kind == Kind.Account ? TimeSpan.FromMilliseconds(250) : TimeSpan.FromMilliseconds(500);

    public enum Kind
    {
        Account,
        Address,
    }

    /// <summary>How many records are kept.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return records.Count;
        }
    }

    /// <summary>
    /// Counts a wrong key's failure and tells how long its answer waits for its turn; the turn after it waits on top of
    /// that. The failure counts at once, so that wrong keys sent together are spaced as if sent one by one.
    /// </summary>
    public TimeSpan Admit(string account, string address) => Reserve(account, address).Wait;

    /// <summary>Like <see cref="Admit"/>, with what <see cref="Withdraw"/> needs to give the turn back.</summary>
    public Turn Reserve(string account, string address)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            var keys = Keys(account, address).Select(key => (key.Kind, Record: RecordOf(key.Name, now))).ToList();
            var turn = keys.Select(key => key.Record.NextTurn).Append(now).Max();
            var pushes = new List<(Record, TimeSpan)>();
            foreach (var (kind, record) in keys)
            {
                var next = turn + Spacing(kind, record.Failures);
                pushes.Add((record, next - (record.NextTurn > now ? record.NextTurn : now)));
                record.NextTurn = next;
                record.Failures++;
                record.LastFailure = now;
                if (records.TryGetValue(record.Name, out var node) && node.Value == record)
                {
                    ages.Remove(node);
                    ages.AddLast(node);
                }
            }
            return new(turn - now, pushes);
        }
    }

    /// <summary>
    /// Holds a wrong guess's answer until its turn, which <see cref="Reserve"/> gave. A caller that hangs up before
    /// then gives the turn back, and the hold ends with a cancellation.
    /// </summary>
    public async Task Hold(Turn turn, CancellationToken hungUp)
    {
        try
        {
            if (turn.Wait > TimeSpan.Zero)
                await Task.Delay(turn.Wait, time, hungUp);
        }
        catch (OperationCanceledException)
        {
            Withdraw(turn);
            throw;
        }
    }

    /// <summary>
    /// A wrong key whose caller has gone before its turn still counts as a failure, but the time that it added is given back:
    /// otherwise a burst of requests dropped at once would slow the next ones as long as the burst was large.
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

    /// <summary>The right key clears its account, but not its address, which may be guessing at others.</summary>
    public void Succeeded(string account)
    {
        lock (gate)
            if (records.Remove(Keys(account, "")[0].Name, out var node))
                ages.Remove(node);
    }

    static (Kind Kind, string Name)[] Keys(string account, string address) =>
        [(Kind.Account, "account " + account), (Kind.Address, "address " + address)];

    Record RecordOf(string name, DateTimeOffset now)
    {
        if (records.TryGetValue(name, out var node))
        {
            if (now - node.Value.LastFailure <= Forgotten || now < node.Value.NextTurn)
                return node.Value;
            records.Remove(name);
            ages.Remove(node);
        }
        while (records.Count >= MostRecords && ages.First is { } oldest)
        {
            records.Remove(oldest.Value.Name);
            ages.RemoveFirst();
        }
        var record = new Record
        {
            Name = name,
            LastFailure = now,
            NextTurn = now,
        };
        records[name] = ages.AddLast(record);
        return record;
    }

    static TimeSpan Spacing(Kind kind, int failures) =>
        failures < FreeFailures
            ? TimeSpan.Zero
            : TimeSpan.FromTicks(
                Math.Min(FirstSpacing.Ticks << Math.Min(failures - FreeFailures, 16), MostSpacing(kind).Ticks)
            );

    public sealed class Record
    {
        internal string Name = "";
        internal int Failures;
        internal DateTimeOffset LastFailure;
        internal DateTimeOffset NextTurn;
    }
}
