/*
 * Runs the start and end requests of the supply base and the outpost, which share their stage
 * lookup, turn order, run opening and payment with ZoneRuns. A start checks the stage, charges
 * battery and stores a run with its drops already drawn on the account. The matching end takes
 * that run, and on a win moves the character's progress on, counts missions and pays. The end
 * relies on the stored run for character and stage, so it must follow a start of the same mode.
 */
namespace Dronefall.LocalServer;

/// <summary>
/// Starting and ending runs of the supply base and the outpost. Each floor is played in turn; a lost run pays
/// nothing, since the client books nothing from the end that a death sends.
/// </summary>
static class ZoneRunHandlers
{
    [Handler]
    static HttpResponse.PlaySupplyStart BeginSupply(Call call, HttpRequest.PlaySupplyStart request)
    {
        var character = call.Character(request.character_type);
        // Must come before the turn check, because a new month sets the last cleared sector back
        // to 0. The client then receives the reset standing in place of a run, and no battery is
        // spent.
        if (call.SupplyTurnedBeforeStart(character) is { } turned)
            return new()
            {
                result_code = (int)Code.INITMONTH_SUPPLY,
                result = [],
                reward = new()
                {
                    stage_idx = turned.stage_idx,
                    buy_count = turned.buy_count,
                    buff = turned.buff,
                    monthly_reward = turned.monthly_reward,
                },
            };
        var table = call.Table<zorTableStage>();
        var stage = call.ZoneStage(StageType.Dungeon_Supply, request.stage_idx, Code.NONE_EXIST_SUPPLYSTAGE);
        var first = table.GetStageByIndex(table.m_First_Supply_StageID).OrRefuse(Code.NONE_EXIST_SUPPLYSTAGE);
        // Only the stage right after the last cleared passes. If the second in the chain was
        // cleared last, the third is allowed, the first two count as already complete and the
        // fourth as not reached. With nothing cleared, only the first passes.
        call.RefuseOutOfTurn(
            stage,
            character.Supply.stage_idx,
            first,
            Code.ALREADY_COMPLETE_SUPPLYSTAGE,
            Code.DISABLE_SUPPLYSTAGE
        );
        Refuse.If(character.Level < stage.m_Limit_level, Code.LACK_CHARACTERLEVEL_SUPPLYSTAGE);
        var discount = call.HotTimeRate(EventHotTime.Supply_BatteryDown);
        call.Spend(character, UserAssetType.Battery, BattleRules.StoryBattery(stage, betting: 0, discount));
        // The drops are drawn now and kept with the run, so a win pays the same ones that the
        // client is shown here.
        var run = call.Account.SupplyRun = call.OpenZoneRun(character, stage);
        return new() { result = run.Drops.ConvertAll(HttpJson.CopyAs<HttpResponse.PlaySupplyStart.Result>) };
    }

    [Handler]
    static HttpResponse.PlaySupplyEnd EndSupply(Call call, HttpRequest.PlaySupplyEnd request)
    {
        var run = call.Account.SupplyRun.OrRefuse(Code.NOT_START_SUPPLYSTAGE);
        // The run is closed before the result is looked at, so a loss uses it up too and a second
        // end is refused.
        call.Account.SupplyRun = null;
        if (request.is_win != 1)
            return new() { result = ZoneRuns.Empty<HttpResponse.PlaySupplyEnd.Result>() };
        var character = call.Character(run.Character);
        var stage = call.ZoneStage(StageType.Dungeon_Supply, run.Stage, Code.NONE_EXIST_SUPPLYSTAGE);
        character.Supply.stage_idx = stage.m_Index;
        // Only a win uses up the dig boosts. The lost-run return above leaves them for the next
        // try, and the day's dig count is untouched either way.
        character.Supply.buff = [];
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
        call.CountMission(character, MissionType.Supply_ParticularStage_Clear, stage.m_Index);
        // A slot emptied by the player stays in the formation with drone id 0, so those are
        // dropped before the rest are passed on to gain from the win.
        var drones = character.Supply.drone.Select(slot => slot.drone_id).Where(id => id != 0).ToList();
        return new() { result = call.PayZoneRun<HttpResponse.PlaySupplyEnd.Result>(character, stage, run, drones) };
    }

    [Handler]
    static HttpResponse.PlayOutpostStart BeginOutpost(Call call, HttpRequest.PlayOutpostStart request)
    {
        var character = call.Character(request.character_type);
        var stage = call.ZoneStage(StageType.Dungeon_Outpost, request.stage_idx, Code.NONE_EXIST_OUTPOST);
        var first = call.Table<zorTableStage>().GetOutpostStageByStageID(1).OrRefuse(Code.NONE_EXIST_OUTPOST);
        // The saved progress is a stage index, and 0 matches no floor in the chain, so a character
        // who has cleared nothing may enter only the first floor.
        call.RefuseOutOfTurn(stage, character.OutpostStage, first, Code.ALREADY_COMPLETE_OUTPOST, Code.DISABLE_OUTPOST);
        call.Spend(character, UserAssetType.Battery, stage.m_Coin);
        var run = call.Account.OutpostRun = call.OpenZoneRun(character, stage);
        return new() { result = run.Drops.ConvertAll(HttpJson.CopyAs<HttpResponse.PlayOutpostStart.Result>) };
    }

    [Handler]
    static HttpResponse.PlayOutpostEnd EndOutpost(Call call, HttpRequest.PlayOutpostEnd request)
    {
        var run = call.Account.OutpostRun.OrRefuse(Code.NOT_START_OUTPOST);
        call.Account.OutpostRun = null;
        if (request.is_win != 1)
            return new() { result = ZoneRuns.Empty<HttpResponse.PlayOutpostEnd.Result>() };
        var character = call.Character(run.Character);
        var stage = call.ZoneStage(StageType.Dungeon_Outpost, run.Stage, Code.NONE_EXIST_OUTPOST);
        // Saving the cleared floor lets the next one be started and also extends what a sweep
        // pays.
        character.OutpostStage = stage.m_Index;
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
        call.CountMission(character, MissionType.Normal_OutPost_Clear, stage.m_Index);
        // The empty list means no drones are named to gain from an outpost win.
        return new() { result = call.PayZoneRun<HttpResponse.PlayOutpostEnd.Result>(character, stage, run, []) };
    }
}
