namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The duel record of the season. A player enters the duel ranking with a first fight.</summary>
    public Vs1Record Vs1 = new();

    /// <summary>The season rewards of settled seasons that wait to be taken.</summary>
    public List<HttpResponse.Vs1RewardList.Result> Vs1Rewards = [];
}

/// <summary>A player's duel record, and the fight that was started and has not ended.</summary>
public sealed class Vs1Record
{
    public int Win;
    public int Lose;
    public int Streak;
    public int Score;

    /// <summary>The opponent of the fight in progress; none is 0.</summary>
    public ulong Opponent;

    /// <summary>The season in which that fight started; a fight that ends in another is a loss that counts for nothing.</summary>
    public int OpponentSeason;

    public bool HasFought => Win + Lose > 0;
}

/// <summary>Who stands where in the duel ranking: the players who have fought, the best score first.</summary>
public static class Vs1Standing
{
    extension(Call call)
    {
        /// <summary>Every player with a duel record, the best score first, then the earlier account.</summary>
        public List<Account> Vs1Field(Func<Account, bool>? among = null) =>
            [
                .. from player in call.Documents.All<Account>()
                let record = player.UserIdx == call.Account.UserIdx ? call.Account.Vs1 : player.Vs1
                where record.HasFought && (among?.Invoke(player) ?? true)
                orderby record.Score descending, player.UserIdx
                select player.UserIdx == call.Account.UserIdx ? call.Account : player,
            ];

        /// <summary>The caller's place and its share of the field in whole per cent; (0, 0) before a first fight.</summary>
        public (int Rank, float Percent) Vs1Place()
        {
            if (!call.Account.Vs1.HasFought)
                return (0, 0);
            var place = ArenaStanding.Place(
                call.Account.Vs1.Score,
                [.. call.Vs1Field().Select(player => player.Vs1.Score)]
            );
            return (place.Rank, place.Percent);
        }

        /// <summary>The character that a player fights duels with.</summary>
        public Character? Vs1Character(Account player) =>
            player.FindCharacter(player.Info.vs1_character) ?? player.Shown;
    }
}
