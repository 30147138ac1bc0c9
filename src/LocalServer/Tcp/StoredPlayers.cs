namespace Dronefall.LocalServer;

/// <summary>The game server's accounts as the chat and raid servers see them. Each question is one transaction.</summary>
class StoredPlayers(Backend backend) : IChatAccounts
{
    protected Backend Backend => backend;

    public PlayerIdentity? FindLoggedIn(ulong userIdx) =>
        backend.Transact(call =>
            Session.IsLoggedIn(call, userIdx) && call.FindAccount(userIdx) is { } account
                ? new PlayerIdentity(userIdx, account.Nickname, account.Info.clan_idx)
                : null
        );

    public bool Proves(ulong userIdx, int token) => backend.Transact(call => Session.IsProvedBy(call, userIdx, token));

    public void CountAccessTime(ulong userIdx) => Change(userIdx, call => call.CountAccessTime());

    protected T Read<T>(ulong userIdx, Func<Call, T> question) =>
        backend.Transact(call => question(ActingFor(call, userIdx)));

    /// <summary>False, with nothing changed, when the game server's rules refuse.</summary>
    protected bool Change(ulong userIdx, Action<Call> change)
    {
        try
        {
            backend.Transact(call => change(ActingFor(call, userIdx)));
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    static Call ActingFor(Call call, ulong userIdx) =>
        call.ActFor(call.FindAccount(userIdx).OrRefuse(Code.ERROR_USER_IDX));
}
