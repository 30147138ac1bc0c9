namespace Dronefall.LocalServer;

/// <summary>
/// What a login does before its transaction: it works out its key's hash outside the store's lock, so that guesses do
/// not hold up the other players, and a wrong key's answer then waits its turn, so that guesses do not come fast. The
/// right key never waits. The transaction then finds the verdict ready. An identity's first login makes its account,
/// and an address may make only so many.
/// </summary>
public sealed class LoginChecks(Backend backend, TimeProvider? time = null)
{
    readonly RateLimit newAccounts = new(
        backend.Options.Limits.AccountsPerAddress,
        backend.Options.Limits.AccountSpacing,
        time ?? TimeProvider.System
    );

    public LoginThrottle Throttle { get; } = new(time ?? TimeProvider.System);

    /// <param name="stored">Finds the hash that the key must match; none for an identity that the login registers.</param>
    /// <param name="hungUp">The caller has gone: a wrong key gives its turn back, and ends with a cancellation.</param>
    /// <returns>False for a new identity from an address that has made its accounts for now.</returns>
    public async Task<bool> Prepare(
        string identity,
        string key,
        string address,
        Func<Call, HashedSecret?> stored,
        CancellationToken hungUp = default
    )
    {
        if (backend.Transact(stored) is not { } hashed)
        {
            if (!newAccounts.Take(address))
            {
                backend.Refusals.Note(Limit.NewAccounts, address);
                return false;
            }
            HashedSecret.Prepare(key);
        }
        else if (hashed.CheckAhead(key))
            Throttle.Succeeded(identity);
        else
        {
            var turn = Throttle.Reserve(identity, address);
            if (turn.Wait > TimeSpan.Zero)
                backend.Refusals.Note(Limit.WrongKeys, address);
            await Throttle.Hold(turn, hungUp);
        }
        return true;
    }
}
