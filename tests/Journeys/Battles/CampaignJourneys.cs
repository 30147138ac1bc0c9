using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The whole story on auto-play, by a hero who has nothing but what dropped on the way.</summary>
public sealed class CampaignJourneys(Journey journey, Player player)
{
    const int StagesPerGrade = 10;

    [Journey]
    public void TheEasyGradeCanBeCleared() => Clear(grade: 1, PCType.Ghost);

    [Journey]
    public void TheNormalGradeCanBeCleared() => Clear(grade: 2, PCType.Rory);

    [Journey]
    public void TheHardGradeCanBeCleared() => Clear(grade: 3, PCType.Samurai);

    [Journey]
    public void TheLastGradeCanBeCleared() => Clear(grade: 4, PCType.Ghost);

    void Clear(int grade, PCType hero)
    {
        var first = (grade - 1) * StagesPerGrade + 1;
        var account = player.Backend.SeedBeginner(type: hero);
        player.LogInAs(player.Backend.Edit(account, call => WinUpTo(call, first - 1)));
        foreach (var stage in Enumerable.Range(first, StagesPerGrade))
        {
            player.Backend.Edit(account, Prepare);
            HttpObject.Instance.Reload();
            journey.Until(() => !HttpObject.Instance.IsLoading, 60);
            player.StartStage(stage);
            var leastHealth = player.WinOnAutoPlay();
            // The game may have switched its log off; the difficulty curve is read from these lines.
            Console.WriteLine(
                $"Stage {stage}: {zorGlobalData.ms_StagePlayTimeSec:F0} s, least health {leastHealth:P0}"
            );
            zorGUILogic_IngameResult.Leave(GameState.Lobby);
            player.WaitForScreen(GameState.Lobby);
        }
    }

    static void WinUpTo(Call call, int last)
    {
        foreach (var index in Enumerable.Range(1, last))
        {
            Prepare(call);
            var stage = call.OpenStoryStage(call.Current, index);
            call.WinStory(call.Current, stage, call.EnterStory(call.Current, stage, [], betting: 0), betting: 0);
            call.Current.Stars[index] = 1;
        }
    }

    /// <summary>Rests, and wears the best of each kind.</summary>
    static void Prepare(Call call)
    {
        var hero = call.Current;
        hero.Battery.Amount = call.BatteryCap(hero);
        var owned = hero.Equipment.Select(piece =>
            (piece.Index, Row: call.Table<zorTableItem>().GetEquipItemByID(piece.ItemId)!)
        );
        foreach (var kind in owned.GroupBy(piece => piece.Row.m_Kind))
            hero.Loadout((int)EquipmentPlayType.Episode)[kind.Key] = kind.MaxBy(piece => piece.Row.m_Grade).Index;
    }
}
