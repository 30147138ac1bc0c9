namespace Dronefall.LocalServer;

/// <summary>One transaction's view of the server: the caller's account, the other documents, the time and the dice.</summary>
public sealed class Call
{
    Account? account;

    internal Call(Backend backend, Documents documents)
    {
        Backend = backend;
        Documents = documents;
        Now = backend.Options.Clock.GetLocalNow().DateTime;
    }

    public Backend Backend { get; }

    public Documents Documents { get; }

    /// <summary>Server time, which stands still for the length of the call.</summary>
    public DateTime Now { get; }

    public TableSet Tables => Backend.Tables;

    public Schedule Schedule => Backend.Schedule;

    public Random Random => Backend.Options.Random;

    /// <summary>The name or address by which the caller reached this machine.</summary>
    public string Host { get; internal set; } = "127.0.0.1";

    /// <summary>The account that the call acts for.</summary>
    public Account Account => account.OrRefuse(Code.ERROR_USER_IDX);

    /// <summary>The account's current character, for the commands that name none.</summary>
    public Character Current => Character(Account.Info.selected_character);

    /// <summary>Makes this call act for an account whose right to it has been checked.</summary>
    public Call ActFor(Account owner)
    {
        account = owner;
        return this;
    }

    /// <summary>The same transaction, acting for another account.</summary>
    public Call For(Account other) => new Call(Backend, Documents) { Host = Host }.ActFor(other);

    public T Table<T>()
        where T : Table<T>, new() => Tables.Get<T>();

    public Account? FindAccount(ulong userIdx) => Documents.Find<Account>(userIdx);

    /// <summary>One of the account's characters. Any other type is refused.</summary>
    public Character Character(int type) => Account.FindCharacter(type).OrRefuse(Code.ERROR_CHARACTERTYPE);

    /// <summary>A new index for a piece, a ship or a mail: unique on this server, and above every drone id.</summary>
    public string NewIndex() => (1_000_000_000_000 + Documents.NextNumber("index")).ToString();

    /// <summary>True that many times in 10,000.</summary>
    public bool Roll(int rate) => Random.Next(10_000) < rate;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>One of the choices, each as likely as its share of the weights.</summary>
    public T Pick<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        int roll = Random.Next(choices.Sum(weight));
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0, choices[0]);
    }
}
