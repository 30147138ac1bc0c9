namespace Dronefall.LocalServer;

/// <summary>Leads from a name, whatever its case, to the account that bears it.</summary>
public sealed record Nickname(ulong UserIdx)
{
    const int Shortest = 2;
    const int Longest = 16;

    public static Account? FindOwner(Call call, string name) =>
        call.Documents.Find<Nickname>(KeyOf(name)) is { } taken ? call.FindAccount(taken.UserIdx) : null;

    /// <summary>Gives the calling account a name and frees its old one.</summary>
    public static void Take(Call call, string name)
    {
        bool wellFormed = name.Length is >= Shortest and <= Longest && !name.Any(IsBarred);
        Refuse.If(!wellFormed || call.Table<zorTableFilteringWord>().NicknameFilter(name), Code.ERROR_PARAMETER);
        Refuse.If(FindOwner(call, name) is { } owner && owner != call.Account, Code.DUPLICATE_NICKNAME);

        call.Documents.Delete<Nickname>(KeyOf(call.Account.Nickname));
        call.Documents.Put(KeyOf(name), new Nickname(call.Account.UserIdx));
        call.Account.Nickname = name;
    }

    static string KeyOf(string name) => name.ToUpperInvariant();

    // Other players' labels would read brackets as markup.
    static bool IsBarred(char letter) =>
        char.IsWhiteSpace(letter) || char.IsControl(letter) || "[]<>{}".Contains(letter);
}
