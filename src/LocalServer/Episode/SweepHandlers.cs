/*
 * Settles one or five runs of a story stage in a single request, with both handlers sharing Sweep.
 * Sweep checks the stars, tickets and boosters, spends the tickets, buys every run and then pays
 * them out one by one. The generic result type lets the two responses use the same code, and the
 * list it returns has one entry per run.
 */
namespace Dronefall.LocalServer;

/// <summary>Settling runs of a three-star stage without a battle, for a ticket each. A sweep finds no nova.</summary>
static class SweepHandlers
{
    const int Ticket = (int)BoosterType.PASS;

    [Handler]
    static HttpResponse.PlayEpisodePass1 Once(Call call, HttpRequest.PlayEpisodePass1 request) =>
        new()
        {
            result = call.Sweep<HttpResponse.PlayEpisodePass1.Result>(
                request.character_type,
                request.episode_idx,
                request.booster_list,
                runs: 1
            )[0],
        };

    [Handler]
    static HttpResponse.PlayEpisodePass5 FiveTimes(Call call, HttpRequest.PlayEpisodePass5 request) =>
        new()
        {
            result = call.Sweep<HttpResponse.PlayEpisodePass5.Result>(
                request.character_type,
                request.episode_idx,
                request.booster_list,
                runs: 5
            ),
        };

    static List<T> Sweep<T>(this Call call, int characterType, int index, IReadOnlyList<int> boosters, int runs)
        where T : Rows.DropAndClear, new()
    {
        var character = call.Character(characterType);
        var stage = call.OpenStoryStage(character, index);
        // A stage with no recorded stars counts as 0 and is refused.
        Refuse.If(character.Stars.GetValueOrDefault(index) < StoryRuns.MostStars, Code.NONE_CLEAR_THREE_EPISODE);
        Refuse.If(call.Balance(character, UserAssetType.Material, Ticket) < runs, Code.LACK_PASS);
        foreach (int booster in boosters)
        {
            // The ticket is itself a booster type. Were it let through, five tickets could satisfy
            // both this balance check and the one above for five runs, though each run would need
            // two.
            Refuse.If(booster.AsMember<BoosterType>(Code.ERROR_BOOSTER) == BoosterType.PASS, Code.ERROR_BOOSTER);
            // Each booster must cover all the runs, so a five-run sweep needs five of it.
            Refuse.If(call.Balance(character, UserAssetType.Material, booster) < runs, Code.LACK_BOOSTER);
        }
        call.Spend(character, UserAssetType.Material, Ticket, runs);

        // Every run is paid for first, so that the energy of a level-up cannot pay for a later one.
        var loots = Enumerable.Range(0, runs).Select(_ => call.BuyRun(character, stage, boosters, betting: 0)).ToList();
        return loots.ConvertAll(loot =>
        {
            // Clears are counted and paid run by run, so the character's growth from one run is in
            // place before the next is paid.
            call.CountStoryClear(character, stage);
            return new T
            {
                clear = call.PayClear(character, loot.Gold, loot.Exp, character.Escorts()),
                drop = call.Pay<Rows.Drop>(character, loot.Drops),
            };
        });
    }
}
