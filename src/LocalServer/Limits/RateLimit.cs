namespace Dronefall.LocalServer;

/// <summary>
/// Lets each caller act a few times at once and then at a steady rate: a bucket of turns for each, which fills by one
/// turn every spacing up to the burst. The buckets kept are capped, and a full one is as good as none, so those go
/// first; no number of callers grows them without bound.
/// </summary>
public sealed class RateLimit(int burst, TimeSpan spacing, TimeProvider time)
{
    const int MostRecords = 10_000;

    readonly Lock gate = new();
    readonly Dictionary<string, Bucket> buckets = [];

    /// <summary>Takes one of the caller's turns; false, with nothing taken, when none is left.</summary>
    public bool Take(string caller)
    {
        lock (gate)
        {
            long now = time.GetTimestamp();
            if (!buckets.TryGetValue(caller, out var bucket))
            {
                if (buckets.Count >= MostRecords)
                    Forget(now);
                bucket = buckets[caller] = new() { Turns = burst, FilledAt = now };
            }
            Fill(bucket, now);
            if (bucket.Turns < 1)
                return false;
            bucket.Turns--;
            return true;
        }
    }

    void Fill(Bucket bucket, long now)
    {
        double gained = spacing > TimeSpan.Zero ? time.GetElapsedTime(bucket.FilledAt, now) / spacing : burst;
        bucket.Turns = Math.Min(burst, bucket.Turns + gained);
        bucket.FilledAt = now;
    }

    /// <summary>Drops the buckets that have filled again, or else the one nearest to full.</summary>
    void Forget(long now)
    {
        foreach (var (caller, bucket) in buckets.ToList())
        {
            Fill(bucket, now);
            if (bucket.Turns >= burst)
                buckets.Remove(caller);
        }
        if (buckets.Count >= MostRecords)
            buckets.Remove(buckets.MaxBy(entry => entry.Value.Turns).Key);
    }

    sealed class Bucket
    {
        public double Turns;
        public long FilledAt;
    }
}
