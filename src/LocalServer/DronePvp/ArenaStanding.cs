namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The players drawn for the opponent list, and when it was last drawn.</summary>
    public List<ulong> PvpOpponents = [];
    public DateTime PvpOpponentsAt;

    /// <summary>The opponents beaten since the list was drawn.</summary>
    public List<ulong> PvpBeaten = [];

    /// <summary>The fights against this player's defence, the latest first.</summary>
    public List<HttpResponse.PvpHistory.Result> PvpHistory = [];
}

public sealed partial class Character
{
    /// <summary>The arena score, in the table's lowest class until the first fight.</summary>
    public int PvpScore;
}

/// <summary>
/// Who is in the arena and where they stand. A player takes part once the account has a defence; the arena's field
/// are the characters that other players show, so that each account appears once.
/// </summary>
public static class ArenaStanding
{
    public const int OpponentCount = 5;
    public static readonly TimeSpan ListLife = TimeSpan.FromHours(1);

    public static bool HasDefence(this Account account) => account.PvpDefence.Any(drone => drone != 0);

    /// <summary>Refuses a player whose character in use has not cleared the story stage that opens the arena.</summary>
    public static void RefuseUntilArenaOpens(this Call call) =>
        Refuse.If(
            ArenaOpener(call.Table<zorTableStage>()) is not 0 and var opener && !call.Current.Stars.ContainsKey(opener),
            Code.NOT_CLEAR_LIMITSTAGE
        );

    /// <summary>
    /// The stage that opens the arena, as the client's arena zone reads it: the last that names it, or 0 for none.
    /// </summary>
    public static int ArenaOpener(zorTableStage stages)
    {
        stages.GetStageLimitByDungeon(OpenContentsType.PVP_Drone, out var opener);
        return opener;
    }

    /// <summary>Every player in the arena with the character that it fights with.</summary>
    public static List<(Account Player, Character Character)> ArenaField(this Call call)
    {
        SamplePlayers.EnsureResidents(call);
        return
        [
            .. from player in call.Documents.All<Account>()
            where player.HasDefence() && player.Shown is not null
            let character = player.UserIdx == call.Account.UserIdx ? call.Account.Shown! : player.Shown!
            orderby character.PvpScore descending, player.UserIdx
            select (player, character),
        ];
    }

    public static PvpLeagueType LeagueOf(this Call call, int score) =>
        call.Table<zorTablePvpClass>().GetPvpClassByScore(score)?.m_League_type ?? PvpLeagueType.Bronze;

    /// <summary>The place counted from 1 among the scores, and its share of them in whole per cent, at least 1.</summary>
    public static (int Rank, int Percent) Place(int score, IReadOnlyCollection<int> field)
    {
        var rank = 1 + field.Count(other => other > score);
        return (rank, field.Count == 0 ? 0 : Math.Max(1, rank * 100 / field.Count));
    }

    /// <summary>The opponent list, drawn again once it has lived an hour.</summary>
    public static List<ulong> Opponents(this Call call, bool redraw = false)
    {
        var account = call.Account;
        if (redraw || call.Now >= account.PvpOpponentsAt + ListLife || account.PvpOpponents.Count == 0)
        {
            var others = call.ArenaField().Where(entry => entry.Player.UserIdx != account.UserIdx).ToList();
            var own = call.Character(account.Info.selected_character).PvpScore;
            account.PvpOpponents =
            [
                .. others
                    .OrderBy(entry => Math.Abs(entry.Character.PvpScore - own))
                    .ThenBy(_ => call.Random.Next())
                    .Take(OpponentCount)
                    .Select(entry => entry.Player.UserIdx),
            ];
            account.PvpBeaten.Clear();
            // A drawn list renews on the hour; a bought one lives its full hour.
            account.PvpOpponentsAt = redraw ? call.Now : call.Now.Date.AddHours(call.Now.Hour);
        }
        return account.PvpOpponents;
    }
}
