namespace Dronefall.LocalServer;

/// <summary>Leads from a login identity, which is the document's key, to its account.</summary>
public sealed class Login
{
    const int StartingMinerals = 200;

    public ulong UserIdx;
    public required HashedSecret Key;

    /// <summary>Makes an account without a name or a character.</summary>
    public static Login Register(Call call, string authId, string key)
    {
        var account = new Account { UserIdx = (ulong)call.Documents.NextNumber(nameof(Account)), CreatedAt = call.Now };
        account.Info.cash = StartingMinerals;
        call.Documents.Put(account.UserIdx, account);
        return call.Documents.Put(authId, new Login { UserIdx = account.UserIdx, Key = HashedSecret.Of(key) });
    }
}
