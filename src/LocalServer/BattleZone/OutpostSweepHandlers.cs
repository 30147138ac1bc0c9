/*
 * Handles the paid outpost sweep in one request, with no run to start or end. It checks that some
 * floor is cleared and that the day's count still allows a sweep, charges minerals, then pays the
 * summed gold and experience and freshly drawn drops of every floor that Floors collects.
 */
namespace Dronefall.LocalServer;

/// <summary>The outpost's automatic sweep: every floor cleared so far pays again, for a price that rises with each sweep of the day.</summary>
static class OutpostSweepHandlers
{
    [Handler]
    static HttpResponse.PlayOutpostSweep Sweep(Call call, HttpRequest.PlayOutpostSweep request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(character.OutpostStage == 0, Code.NOT_CLEAR_OUTPOST_IMPOS_SWTICK);
        var prices = call.Table<zorTableCommon>().m_Outpost_AllClear_Price;
        // A reference into the character's daily counter, so the increment below is saved. The
        // charge must be worked out before that increment, as it depends on the sweeps already
        // made today.
        ref var sweeps = ref character.OutpostSweeps.On(call.Now);
        Refuse.Unless(OutpostRules.CanSweep(prices, sweeps), Code.IMPOSSIBLE_SWEEP_TICKET);
        call.Spend(character, UserAssetType.Mineral, OutpostRules.ChargeOf(prices, sweeps));
        sweeps++;
        call.CountMission(character, MissionType.OutPost_Sweep);
        var floors = Floors(call, character.OutpostStage);
        return new()
        {
            result = new()
            {
                clear = call.PayClear(
                    character,
                    floors.Sum(floor => floor.m_Reward_gold),
                    floors.Sum(floor => floor.m_Reward_exp),
                    []
                ),
                drop = call.Pay<Rows.Drop>(character, floors.SelectMany(floor => call.DrawDrops(character, floor))),
            },
        };
    }

    /// <summary>The outpost's floors from the first up to the one last cleared.</summary>
    static List<zorTableStage.Stage> Floors(Call call, int lastCleared)
    {
        var table = call.Table<zorTableStage>();
        List<zorTableStage.Stage> floors = [];
        // Follows the next-stage links and stops after adding the last cleared floor or one whose
        // link is 0. With floors 1, 2 and 3 linked and 2 last cleared, the result is 1 and 2.
        for (
            var floor = table.GetOutpostStageByStageID(1);
            floor is not null;
            floor = table.GetStageByIndex(floor.m_Next_Index)
        )
        {
            floors.Add(floor);
            if (floor.m_Index == lastCleared || floor.m_Next_Index == 0)
                break;
        }
        return floors;
    }
}
