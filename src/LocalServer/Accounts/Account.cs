namespace Dronefall.LocalServer;

/// <summary>
/// All that a player owns, kept as one document by user index. A feature adds its fields in its own folder; a field
/// that older documents lack starts at its initial value.
/// </summary>
public sealed partial class Account
{
    public ulong UserIdx;

    /// <summary>Empty until the player has chosen one.</summary>
    public string Nickname = "";

    public DateTime CreatedAt;
    public DateTime LastLogin;

    /// <summary>The wallet, the current character and the clan, as the client gets them.</summary>
    public HttpResponse.UserInfo.Result Info = new();

    public List<Character> Characters = [];

    /// <summary>The character that other players see in lists.</summary>
    public Character? Shown => FindCharacter(Info.selected_character);

    public Character? FindCharacter(int type) => Characters.Find(character => character.Type == type);

    /// <summary>This player as a list shows them, with the given character or else the current one.</summary>
    public T AsRow<T>(Character? character = null)
        where T : Rows.PlayerRow, new()
    {
        character ??= Shown;
        return new()
        {
            user_idx = UserIdx,
            nickname = Nickname,
            character_type = character?.Type ?? 0,
            level = character?.Level ?? 0,
        };
    }
}
