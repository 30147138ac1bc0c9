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
    /// Holds a guess from an address, or at an account, that has used its free failures until its turn, before it is
    /// checked at all: otherwise a caller that hangs up before a wrong answer's turn would learn of a right guess at
    /// once, however many it sent. Each such guess takes the next slot of its records, one spacing after the last,
    /// whether its caller stays or not, and a guess whose slot would lie further ahead than a few spacings is answered
    /// as wrong, unchecked, as late as that. Guesses under way from one address count as failures here, so that sending many at once gets no
    /// more checked. The account's penalty does not hold its owner's own address, so guesses at an account from
    /// elsewhere never slow its player.
    /// </summary>
    public async Task<GuessTurn> TakeTurn(string account, string address, bool ownersAddress, CancellationToken hungUp)
    {
        DateTimeOffset now,
            slot;
        TimeSpan? refusedFor = null;
        lock (gate)
        {
            now = time.GetUtcNow();
            var (accountKey, addressKey) = (Keys(account, address)[0].Name, Keys(account, address)[1].Name);
            var sender = RecordOf(addressKey, now);
            var penalised = new List<(Kind Kind, Record Record)>();
            if (sender.Failures + sender.Checking >= FreeFailures)
                penalised.Add((Kind.Address, sender));
            if (
                !ownersAddress
                && records.TryGetValue(accountKey, out var target)
                && target.Value.Failures >= FreeFailures
            )
                penalised.Add((Kind.Account, target.Value));
            if (penalised.Count == 0)
            {
                sender.Checking++;
                return GuessTurn.Free;
            }
            slot = penalised
                .Select(entry => entry.Record.CheckSlot + Spacing(entry.Kind, entry.Record.Failures))
                .Append(now)
                .Max();
            var mostAhead = penalised.Max(entry => MostQueued * MostSpacing(entry.Kind));
            if (slot - now > mostAhead)
                refusedFor = mostAhead;
            else
                foreach (var (_, record) in penalised)
                {
                    record.CheckSlot = slot;
                    record.Failures++;
                    record.LastFailure = now;
                }
        }
        if (refusedFor is { } wait)
        {
            await Task.Delay(wait, time, hungUp);
            return GuessTurn.Refused;
        }
        if (slot > now)
            await Task.Delay(slot - now, time, hungUp);
        return GuessTurn.Taken;
    }

    /// <summary>How many spacings ahead a guess's turn may lie; a guess beyond is refused unchecked.</summary>
    const int MostQueued = 4;

    /// <summary>What <see cref="TakeTurn"/> did with a guess.</summary>
    public enum GuessTurn
    {
        /// <summary>Checked at once; the caller tells <see cref="Checked"/> when done.</summary>
        Free,

        /// <summary>Its turn has come: it may be checked.</summary>
        Taken,

        /// <summary>Too many guesses wait before it: it is answered as wrong, unchecked, and late.</summary>
        Refused,
    }

    /// <summary>A guess that <see cref="TakeTurn"/> let through at once has been checked.</summary>
    public void Checked(string address)
    {
        lock (gate)
            if (records.TryGetValue(Keys("", address)[1].Name, out var node) && node.Value.Checking > 0)
                node.Value.Checking--;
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
        internal int Checking;
        internal DateTimeOffset CheckSlot;
        internal DateTimeOffset LastFailure;
        internal DateTimeOffset NextTurn;
    }
}
