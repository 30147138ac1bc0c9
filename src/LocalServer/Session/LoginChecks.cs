namespace Dronefall.LocalServer;

/// <summary>
/// What a login does before its transaction: it waits its turn, and works out its key's hash outside the store's lock,
/// so that guesses neither come fast nor hold up the other players. The transaction then finds the verdict ready.
/// </summary>
public sealed class LoginChecks(Backend backend)
{
    public LoginThrottle Throttle { get; } = new(TimeProvider.System);

    /// <param name="stored">Finds the hash that the key must match; none for an identity that the login registers.</param>
    public async Task Prepare(string identity, string key, string address, Func<Call, HashedSecret?> stored)
    {
        var wait = Throttle.Admit(identity, address);
        if (wait > TimeSpan.Zero)
            await Task.Delay(wait);
        if (backend.Transact(stored) is not { } hashed)
            HashedSecret.Prepare(key);
        else if (hashed.CheckAhead(key))
            Throttle.Succeeded(identity);
        else
            Throttle.Failed(identity, address);
    }
}
