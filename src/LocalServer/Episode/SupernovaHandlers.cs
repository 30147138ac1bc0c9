/*
 * Carries a supernova run from its start, through paid continues, to its end, with
 * Account.SupernovaRun holding the state between requests. Begin draws the ordinary loot and
 * stores it unpaid. Finish pays out that stored loot, adds prizes drawn for the reported rating
 * and clears the run, while Continue charges minerals and raises the run's counter. Finish and
 * Continue refuse when no run is stored. The keys are the ticket gauges of the act's ordinary
 * stages, which Begin requires and Finish sets to zero.
 */
using End = Dronefall.Protocol.HttpResponse.PlayNovaEnd;
using Start = Dronefall.Protocol.HttpResponse.PlayNovaStart;

namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The supernova under way. Its keys are only used up by its end.</summary>
    public StoryRun? SupernovaRun;
}

/// <summary>Starting, ending and continuing an act's supernova.</summary>
static class SupernovaHandlers
{
    [Handler]
    static Start Begin(Call call, HttpRequest.PlayNovaStart request)
    {
        var character = call.Character(request.character_type);
        var stage = call.Table<zorTableStage>()
            .GetStageByIndex(request.episode_idx)
            .OrRefuse(Code.NONE_ACT_OR_EPISODEID);
        Refuse.If(stage.m_Type != StageType.Super_Nova, Code.NONE_ACT_OR_EPISODEID);
        // One empty gauge among the act's stages is enough to refuse the start.
        Refuse.If(call.GaugesOfAct(character, stage).Any(gauge => gauge.ticket == 0), Code.LACK_NOVATICKET);
        call.CountEntry(character, stage);

        // Without a reward row for this group and stage the nova list is simply empty, and the run
        // still starts.
        var prizes = call.Table<zorTableStageNovaReward>()
            .GetStageNovaRewardByGroupAndStageIdx(call.NovaGroup(), stage.m_Index);
        Loot loot = new()
        {
            Gold = stage.m_Reward_gold,
            Exp = stage.m_Reward_exp,
            Drops = call.DrawDrops(character, stage),
            Nova = [.. (prizes?.FixedRewards ?? []).SelectMany(bundle => call.Draw(character, bundle))],
        };
        // A new start overwrites a run still stored, and the loot drawn for the old one is then
        // never paid.
        call.Account.SupernovaRun = new()
        {
            Character = character.Type,
            Stage = stage.m_Index,
            Loot = loot,
        };
        return new()
        {
            result = loot.Drops.ConvertAll(HttpJson.CopyAs<Start.Result>),
            nova = loot.Nova.ConvertAll(HttpJson.CopyAs<Start.Nova>),
        };
    }

    [Handler]
    static End Finish(Call call, HttpRequest.PlayNovaEnd request)
    {
        var run = call.Account.SupernovaRun.OrRefuse(Code.NONE_START_EPISODE);
        var rating = (IngameRankGradeType)request.rating;
        // A cast to an enum accepts any integer, so the range is checked here, before the rating
        // selects steps and prizes.
        Refuse.If(rating is < IngameRankGradeType.None or > IngameRankGradeType.SS, Code.STAR_COUNT_ERROR_EPISODE);
        var character = call.Character(run.Character);
        var stage = call.Table<zorTableStage>().GetStageByIndex(run.Stage).OrRefuse(Code.NONE_START_EPISODE);
        // With the run cleared, a repeated end is refused instead of paying the loot twice; the
        // local variable still holds what is paid below.
        call.Account.SupernovaRun = null;
        // The reset counts on NovaOf returning the character's own gauge objects, since the list
        // around them is rebuilt on each call.
        call.GaugesOfAct(character, stage).ForEach(gauge => gauge.ticket = 0);
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
        return new()
        {
            result = new()
            {
                clear = call.PayClear(character, run.Loot.Gold, run.Loot.Exp, character.Escorts()),
                drop = call.Pay<Rows.Drop>(character, run.Loot.Drops),
                nova = call.Pay<End.Nova>(character, run.Loot.Nova ?? []),
                supernova = call.Pay<End.SuperNova>(character, call.DrawRated(character, run.Stage, rating)),
            },
        };
    }

    [Handler]
    static void Continue(Call call, HttpRequest.PlayNovaContinue request)
    {
        var run = call.Account.SupernovaRun.OrRefuse(Code.NONE_FAIL_EPISODE);
        // The counter goes up before the multiplication, so the first continue costs one times the
        // base price, the second twice and the third three times.
        var price = call.Table<zorTableCommon>().m_FirstRevivePrice * ++run.Continues;
        call.Spend(call.Character(run.Character), UserAssetType.Mineral, price);
    }

    /// <summary>
    /// Picks the dungeon stages that share the supernova's division, leaving out the tutorial
    /// stage.
    /// </summary>
    static List<HttpResponse.PlayEpisodeNova.Result> GaugesOfAct(
        this Call call,
        Character character,
        zorTableStage.Stage supernova
    ) =>
        [
            .. from stage in call.Table<zorTableStage>().m_Stage
            where stage.m_Type == StageType.Dungeon_Episode && stage.m_Division == supernova.m_Division
            where stage.m_Index != call.Table<zorTableStage>().m_Tutorial_StageID
            select character.NovaOf(stage),
        ];

    /// <summary>What the HUD has counted: minerals, gold and a prize of the final rating for each step climbed.</summary>
    static List<Rows.RewardRow> DrawRated(this Call call, Character character, int stage, IngameRankGradeType rating)
    {
        var table = call.Table<zorTableStageRewardSupernova>();
        // Steps at or below the rating count, so a higher rating also collects the lower ones.
        // Three matching steps worth 10, 10 and 20 minerals give one row of 40 and three draws
        // from the bundle.
        var climbed = table.m_StageRewardSupernova.FindAll(step =>
            step.m_Stage_id == stage && step.m_Rating <= rating && step.m_Max_count > 0
        );
        var bundle = table.GetSupernovaRewardIDByStageIDAndGrade(stage, rating);
        List<Rows.RewardRow> prizes =
        [
            new() { item_type = (int)UserAssetType.Mineral, amount = climbed.Sum(step => step.m_Reward_dia) },
            new() { item_type = (int)UserAssetType.Gold, amount = climbed.Sum(step => step.m_Reward_gold) },
            .. Enumerable.Range(0, Math.Max(1, climbed.Count)).SelectMany(_ => call.Draw(character, bundle)),
        ];
        // With no step climbed both sums are 0 and their rows are dropped here, yet Math.Max still
        // grants one draw.
        return prizes.FindAll(prize => prize.amount > 0);
    }
}
