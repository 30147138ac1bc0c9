/*
 * Carries a story stage from its start to its end, keeping the run on the account in between. Open
 * charges for the run, draws its loot and stores both loot and bet; Close pays that stored loot on
 * a win. A loss pays nothing but keeps the run, marked as died, until Revive takes payment and
 * clears the mark. Manual and repeat play share these three steps and differ only in what they
 * check first and in the stars they report.
 */
using Start = Dronefall.Protocol.HttpResponse.PlayEpisodeStart;

namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The story run under way. A new start replaces it, since giving up sends nothing.</summary>
    public StoryRun? StoryRun;
}

/// <summary>A story stage being played. A death ends it, and a continue opens it again.</summary>
public sealed class StoryRun
{
    /// <summary>
    /// The character's type, by which Close and Revive look the character up again.
    /// </summary>
    public int Character;
    public int Stage;
    /// <summary>
    /// Kept because the nova rate gained on a win depends on the bet.
    /// </summary>
    public int Betting;
    public Loot Loot = new();
    public bool HasDied;
    /// <summary>
    /// Continues bought in this run, which set the price of the next; a new run starts again at 0.
    /// </summary>
    public int Continues;
}

/// <summary>Starting, ending and continuing a story stage, by hand or in repeat play.</summary>
static class StoryRunHandlers
{
    [Handler]
    static Start Begin(Call call, HttpRequest.PlayEpisodeStart request) =>
        call.Open<Start>(request.character_type, request.episode_idx, request.booster_list, request.betting);

    [Handler]
    static HttpResponse.PlayEpisodeRepeatStart BeginRepeat(Call call, HttpRequest.PlayEpisodeRepeatStart request)
    {
        var character = call.Character(request.character_type);
        var stage = call.OpenStoryStage(character, request.episode_idx);
        // Repeat play is only for stages already won with the most stars, which is why its end
        // need not report any.
        Refuse.If(
            character.Stars.GetValueOrDefault(stage.m_Index) < StoryRuns.MostStars,
            Code.NONE_CLEAR_THREE_EPISODE
        );
        call.Spend(character, UserAssetType.Gold, stage.m_Auto_gold);
        return call.Open<HttpResponse.PlayEpisodeRepeatStart>(
            character.Type,
            stage.m_Index,
            request.booster_list,
            request.betting
        );
    }

    [Handler]
    static HttpResponse.PlayEpisodeEnd End(Call call, HttpRequest.PlayEpisodeEnd request)
    {
        // Checked before the result is looked at, so a loss must also send a star count from 1 to
        // 3.
        Refuse.If(request.star is < 1 or > StoryRuns.MostStars, Code.STAR_COUNT_ERROR_EPISODE);
        return new() { result = call.Close(request.is_win == 1, request.star) };
    }

    /// <summary>
    /// Passing 0 stars leaves the record alone, since Close keeps the higher value: Max(0, 3) is 3.
    /// </summary>
    [Handler]
    static HttpResponse.PlayEpisodeRepeatEnd EndRepeat(Call call, HttpRequest.PlayEpisodeRepeatEnd request) =>
        new() { result = call.Close(request.is_win == 1, stars: 0) };

    [Handler]
    static void Continue(Call call, HttpRequest.PlayEpisodeContinue request) => call.Revive();

    [Handler]
    static void ContinueRepeat(Call call, HttpRequest.PlayEpisodeRepeatContinue request) => call.Revive();

    static T Open<T>(this Call call, int characterType, int stageIndex, IReadOnlyList<int> boosters, int betting)
        where T : Start, new()
    {
        var character = call.Character(characterType);
        // Runs before the account's run is replaced, so a refused start leaves the earlier run in
        // place.
        var loot = call.EnterStory(character, call.OpenStoryStage(character, stageIndex), boosters, betting);
        call.Account.StoryRun = new()
        {
            Character = characterType,
            Stage = stageIndex,
            Betting = betting,
            Loot = loot,
        };
        return new()
        {
            // The gold comes first: the battle shares it out among the monsters as the coins they drop.
            result =
            [
                new() { item_type = (int)UserAssetType.Gold, amount = loot.Gold },
                .. loot.Drops.ConvertAll(HttpJson.CopyAs<Start.Result>),
            ],
            nova = loot.Nova?.ConvertAll(HttpJson.CopyAs<Start.Nova>),
            nova_fail = loot.Bet.ConvertAll(HttpJson.CopyAs<Start.NovaFail>),
        };
    }

    static HttpResponse.PlayEpisodeEnd.Result Close(this Call call, bool isWin, int stars)
    {
        var run = call.Account.StoryRun.OrRefuse(Code.NONE_START_EPISODE);
        if (!isWin)
        {
            // The run stays on the account with its loot, so that a continue can still lead to a
            // win.
            run.HasDied = true;
            return new() { drop = [], clear = new() };
        }
        Refuse.If(run.HasDied, Code.NONE_START_EPISODE);
        // Cleared before anything is paid, so a repeated end request finds no run and is refused.
        call.Account.StoryRun = null;
        var character = call.Character(run.Character);
        var stage = call.OpenStoryStage(character, run.Stage);
        // Keeps the best result: 2 stars after an earlier 3 stay 3. The entry itself marks the
        // stage as cleared, which opens the next one.
        character.Stars[run.Stage] = Math.Max(stars, character.Stars.GetValueOrDefault(run.Stage));
        return call.WinStory(character, stage, run.Loot, run.Betting);
    }

    static void Revive(this Call call)
    {
        var run = call.Account.StoryRun.OrRefuse(Code.NONE_FAIL_EPISODE);
        Refuse.If(!run.HasDied, Code.NONE_FAIL_EPISODE);
        // The count is read before it goes up, so the first continue is priced with 0 and the
        // second with 1.
        var price = BattleRules.ContinuePrice(call.Table<zorTableCommon>(), run.Continues++);
        call.Spend(call.Character(run.Character), UserAssetType.Mineral, price);
        run.HasDied = false;
    }
}
