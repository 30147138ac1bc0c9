namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The betting run that was checked or placed and not yet settled; none is null.</summary>
    public Vs1Bet? Bet;
}

/// <summary>
/// A betting run of up to ten duels. The check fixes the round that always holds and the round with a buff; the bet
/// adds the stake and a prediction for every round; each end of a duel books whether its prediction held.
/// </summary>
public sealed class Vs1Bet
{
    public const int Rounds = PvpRules.BettingRounds;

    public int SlotWin;
    public int SlotBuff;
    public bool Placed;
    public UserAssetType StakeType;
    public int Stake;

    /// <summary>By round: true for a predicted win. The round that always holds counts as a win.</summary>
    public Dictionary<int, bool> Predictions = [];

    /// <summary>Whether each round played so far held its prediction.</summary>
    public List<bool> Held = [];

    public bool IsLost => Held.Contains(false);

    public void Played(bool won)
    {
        if (!Placed || IsLost || Held.Count >= Rounds)
            return;
        var round = Held.Count + 1;
        Held.Add(round == SlotWin || Predictions.GetValueOrDefault(round) == won);
    }
}
