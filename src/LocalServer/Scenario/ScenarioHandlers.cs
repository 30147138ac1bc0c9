using Search = Dronefall.Protocol.HttpResponse.PlayChapterList.Result;

namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The scenario stages cleared, by index.</summary>
    public List<int> ScenarioCleared = [];

    /// <summary>The drones out exploring a chapter, one a chapter, until their finds are collected.</summary>
    public List<Search> ChapterSearches = [];

    /// <summary>When each drone group that came back from a search may go out again.</summary>
    public Dictionary<int, DateTime> ChapterRests = [];
}

public sealed partial class Account
{
    public ZoneRun? ScenarioRun;
}

/// <summary>
/// The scenario chapters: each is open for the month, its stages are fought in order for a ticket each, and once
/// all are cleared a drone can be sent to explore it for the pieces of the chapter's hero.
/// </summary>
static class ScenarioHandlers
{
    const int MostTiers = 3;

    [Handler]
    static HttpResponse.PlayChapterOpen Chapters(Call call, HttpRequest.PlayChapterOpen _)
    {
        var month = new DateTime(call.Now.Year, call.Now.Month, 1);
        return new()
        {
            result =
            [
                .. Stages(call)
                    .Select(stage => stage.m_Division)
                    .Distinct()
                    .Select(division => new HttpResponse.PlayChapterOpen.Result
                    {
                        division = division,
                        start = ServerDate.Write(month),
                        end = ServerDate.Write(month.AddMonths(1)),
                    }),
            ],
        };
    }

    [Handler]
    static HttpResponse.PlayScenarioList Cleared(Call call, HttpRequest.PlayScenarioList request) =>
        new() { result = call.Character(request.character_type).ScenarioCleared };

    [Handler]
    static void Begin(Call call, HttpRequest.PlayScenarioStart request)
    {
        var character = call.Character(request.character_type);
        var stage = call.ZoneStage(StageType.Scenario, request.stage_idx, Code.NONE_SCENARIO);
        var chapter = Stages(call).FindAll(row => row.m_Division == stage.m_Division);
        var before = chapter.IndexOf(stage) is > 0 and var place ? chapter[place - 1] : null;
        Refuse.If(
            before is not null && !character.ScenarioCleared.Contains(before.m_Index),
            Code.NOT_CLEAR_PREVSCENARIO
        );
        Refuse.If(character.Level < stage.m_Limit_level, Code.LIMIT_LEVEL_SCENARIO);
        Refuse.If(
            stage.m_Limit_index != 0 && !character.Stars.ContainsKey(stage.m_Limit_index),
            Code.LIMIT_CLEARSTAGE_SCENARIO
        );
        call.Spend(character, UserAssetType.Material, stage.m_Coin, 1);
        call.Account.ScenarioRun = call.OpenZoneRun(character, stage);
    }

    /// <summary>The end carries no outcome: the client sends it only for a run that it closes, and the first clear pays extra.</summary>
    [Handler]
    static HttpResponse.PlayScenarioEnd End(Call call, HttpRequest.PlayScenarioEnd _)
    {
        var run = call.Account.ScenarioRun.OrRefuse(Code.NOT_START_SCENARIO);
        call.Account.ScenarioRun = null;
        var character = call.Character(run.Character);
        var stage = call.ZoneStage(StageType.Scenario, run.Stage, Code.NONE_SCENARIO);
        if (!character.ScenarioCleared.Contains(stage.m_Index))
        {
            character.ScenarioCleared.Add(stage.m_Index);
            run.Drops.AddRange(call.Draw(character, stage.m_First_reward));
        }
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
        return new() { result = call.PayZoneRun<HttpResponse.PlayScenarioEnd.Result>(character, stage, run, []) };
    }

    [Handler]
    static HttpResponse.PlayChapterList Searches(Call call, HttpRequest.PlayChapterList request) =>
        new() { result = call.Character(request.character_type).ChapterSearches };

    [Handler]
    static HttpResponse.PlayChapterDrone Resting(Call call, HttpRequest.PlayChapterDrone request) =>
        new()
        {
            result =
            [
                .. call.Character(request.character_type)
                    .ChapterRests.Where(rest => rest.Value > call.Now)
                    .Select(rest => new HttpResponse.PlayChapterDrone.Result
                    {
                        drone_group_id = rest.Key,
                        reset_time = ServerDate.Write(rest.Value),
                    }),
            ],
        };

    [Handler]
    static void Send(Call call, HttpRequest.PlayChapterStart request)
    {
        var character = call.Character(request.character_type);
        var chapter = Stages(call).FindAll(stage => stage.m_Division == request.division);
        var search = call.Table<zorTableStageSearch>().GetStageSearchByDivision(request.division);
        Refuse.If(chapter.Count == 0 || search is null, Code.NONE_CHAPTERINFO);
        Refuse.If(
            !chapter.TrueForAll(stage => character.ScenarioCleared.Contains(stage.m_Index)),
            Code.NOT_CLEAR_CHAPTER
        );
        Refuse.If(
            character.ChapterSearches.Exists(out_ => out_.division == request.division),
            Code.ALREADY_START_CHAPTER
        );
        Refuse.If(request.search_type is < 1 or > MostTiers, Code.ERROR_PARAMETER);
        character.Drone(request.drone_id);
        Refuse.If(
            character.ChapterSearches.Exists(out_ => out_.drone_id == request.drone_id),
            Code.ALREADY_SEARCHING_DRONE
        );
        var group = call.Table<zorTableDrone>().GetDroneDataByID(request.drone_id)?.m_Group ?? 0;
        Refuse.If(character.ChapterRests.GetValueOrDefault(group) > call.Now, Code.WAITTING_DRONE);
        character.ChapterSearches.Add(
            new()
            {
                division = request.division,
                drone_id = request.drone_id,
                search_type = request.search_type,
                end_time = ServerDate.Write(
                    call.Now.AddMinutes(ScenarioRules.SearchMinutes(search!, request.search_type))
                ),
            }
        );
    }

    /// <summary>
    /// A search finds the tier's pieces of the chapter's hero, and more by the drone's grade, by a drone of the hero's
    /// own group, and by the tier: the rates that the exploration popup shows, added up.
    /// </summary>
    [Handler]
    static HttpResponse.PlayChapterReward Collect(Call call, HttpRequest.PlayChapterReward request)
    {
        var character = call.Character(request.character_type);
        var search = character.ChapterSearches.Find(out_ => out_.division == request.division);
        var row = call.Table<zorTableStageSearch>().GetStageSearchByDivision(request.division);
        Refuse.If(search is null || row is null, Code.NONE_CHAPTERINFO);
        Refuse.If(ServerDate.Read(search!.end_time) > call.Now, Code.NOT_COMPLETE_SEARCH);
        character.ChapterSearches.Remove(search);
        var drone = call.Table<zorTableDrone>().GetDroneDataByID(search.drone_id);
        var hero = call.Table<zorTableItemGroup>().GetItemByIndex(character.Type, row!.m_Reward_drone_piece);
        if (drone is not null)
            character.ChapterRests[drone.m_Group] = call.Now.AddMinutes(row.m_Waiting);
        var rate =
            row.m_Grade_rate * (int)(drone?.m_Grade ?? 0)
            + (drone?.m_Group == hero ? row.m_Match_rate : 0)
            + ScenarioRules.SearchRate(row, search.search_type);
        var pieces = ScenarioRules.SearchReward(row, search.search_type);
        pieces += pieces * rate / 10_000;
        call.Give(character, UserAssetType.DronePiece, hero, pieces);
        // The find names the chapter's item group, as the table gives it; the client reads the hero's pieces from it.
        return new()
        {
            result =
            [
                new()
                {
                    item_type = (int)UserAssetType.DronePiece,
                    item_id = row.m_Reward_drone_piece,
                    amount = pieces,
                },
            ],
        };
    }

    /// <summary>Brings a drone back at once, for the minerals of the time that it has left.</summary>
    [Handler]
    static void Finish(Call call, HttpRequest.PlayChapterClear request)
    {
        var character = call.Character(request.character_type);
        var search = character
            .ChapterSearches.Find(out_ => out_.division == request.division)
            .OrRefuse(Code.NOT_SEARCHING_CHAPTER);
        var left = ServerDate.Read(search.end_time) - call.Now;
        Refuse.If(left <= TimeSpan.Zero, Code.ALREADY_COMPLETE_CHAPTER);
        call.Spend(
            character,
            UserAssetType.Mineral,
            ScenarioRules.FinishPrice(call.Table<zorTableCommon>().m_ScenarioClearPrice, left)
        );
        search.end_time = ServerDate.Write(call.Now);
    }

    /// <summary>
    /// Nothing in the game hands out a stage's entry ticket, so a new character brings its own: enough to fight every
    /// scenario stage twice, or a player whom the story sends to the chapters could enter none of them.
    /// </summary>
    public static void GiveStartingTickets(Call call, Character character)
    {
        foreach (var stage in Stages(call))
            call.Give(character, UserAssetType.Material, stage.m_Coin, StartingTicketsPerStage);
    }

    const int StartingTicketsPerStage = 2;

    static List<zorTableStage.Stage> Stages(Call call) =>
        call.Table<zorTableStage>().m_Stage.FindAll(stage => stage.m_Type == StageType.Scenario);
}
