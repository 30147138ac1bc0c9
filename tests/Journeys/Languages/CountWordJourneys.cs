using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Amounts of items that follow their name, counted with the word that each language counts things by.</summary>
public sealed class CountWordJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheCheckInCountsItemsInKorean() => MeetsTheCheckInIn(LanguageType.Korea, "소탕 명령서 3개");

    [Journey]
    public void TheCheckInCountsItemsInJapanese() => MeetsTheCheckInIn(LanguageType.Japanese, "掃討指令書 3個");

    /// <summary>
    /// A beginner meets the check-in board: the sweep orders of the fifth day read with the language's counter after
    /// the number, where a bare "×" read as the English "3x".
    /// </summary>
    void MeetsTheCheckInIn(LanguageType language, string sweepOrders)
    {
        App.Settings.SetInt("_Language", (int)language);
        player.MeetsCheckIn = true;
        player.LogInAsBeginner();
        player.WaitFor("FrmDailyCheckItemPopup");
        journey.Frames(60);
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmDailyCheckItemPopup");
        player.Sees(sweepOrders);
        player.DoesNotSee("×");
        player.Shot($"check-in-{language}");
    }
}
