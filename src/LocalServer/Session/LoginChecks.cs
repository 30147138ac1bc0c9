namespace Dronefall.LocalServer;

/// <summary>
/// What a login does before its transaction: it waits its turn, and works out its key's hash outside the store's lock,
/// so that guesses neither come fast nor hold up the other players. The transaction then finds the verdict ready.
/// </summary>
public sealed class LoginChecks(Backend backend)
{
    public LoginThrottle Throttle { get; } = new(TimeProvider.System);

    /// <param name="stored">Finds the hash that the key must match; none for an identity that the login registers.</param>
    /// <param name="hungUp">The caller has gone: the attempt gives its turn back, and ends with a cancellation.</param>
    public async Task Prepare(
        string identity,
        string key,
        string address,
        Func<Call, HashedSecret?> stored,
        CancellationToken hungUp = default
    )
    {
        var turn = Throttle.Reserve(identity, address);
        try
        {
            if (turn.Wait > TimeSpan.Zero)
                await Task.Delay(turn.Wait, hungUp);
        }
        catch (OperationCanceledException)
        {
            Throttle.Withdraw(turn);
            throw;
        }
        if (backend.Transact(stored) is not { } hashed)
            HashedSecret.Prepare(key);
        else if (hashed.CheckAhead(key))
            Throttle.Succeeded(identity);
        else
            Throttle.Failed(identity, address);
    }
}
