using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using EpisodePassType = Dronefall.Client.zorGUILogic_EpisodePass.EpisodePassType;

namespace Dronefall.Client;

/// <summary>One or five runs of the selected stage that the server settles without a battle.</summary>
public readonly record struct Sweep(EpisodePassType Type)
{
    const int SlotsPerRun = 3;

    public int Runs => Type == EpisodePassType.Reward_5 ? 5 : 1;

    public bool HasTickets => Stock((int)BoosterType.PASS) >= Runs;

    /// <summary>Tells the player of the first thing that is short: energy, equipment slots or a booster.</summary>
    /// <param name="countsBoosters">Otherwise it is left to the server to miss one.</param>
    public bool LacksSomething(bool countsBoosters)
    {
        if (zorGUILogic_EpisodePopup.LacksBattery(Runs * ms_UseBattery) || StoryStart.LacksRoom(Runs * SlotsPerRun))
            return true;
        foreach (var booster in ms_BoosterList_Pass)
        {
            if (countsBoosters && Stock(booster) < Runs)
            {
                zorMainSystem.ShowYesNoPopup(null, Str(Texts.BoostersShortTitle), Str(Texts.BoostersShort));
                return true;
            }
            if (
                booster == (int)BoosterType.ITEM
                && GetInventoryInfo(UserAssetType.Material, booster) is not null
                && StoryStart.LacksRoom(2 * Runs * SlotsPerRun)
            )
                return true;
        }
        return false;
    }

    /// <summary>What each run has paid; null after a refusal, of which the player is told.</summary>
    public async Routine<List<Response.DropAndClear>?> Ask()
    {
        var (server, character, stage) = (HttpNetwork.Instance, ms_LastSelect_CharacterID, ms_SelectStageIndex);
        if (Type == EpisodePassType.Reward_5)
        {
            var five = await zorMainSystem.Ask<PlayEpisodePass5>(reply =>
                server.Send_PlayEpisodePass5(character, stage, ms_BoosterList_Pass, reply)
            );
            return Refused(five) ? null : [.. five.result];
        }
        var one = await zorMainSystem.Ask<PlayEpisodePass1>(reply =>
            server.Send_PlayEpisodePass1(character, stage, ms_BoosterList_Pass, reply)
        );
        return Refused(one) ? null : [one.result];
    }

    /// <summary>Books the runs into the mirror, and lists them for the result.</summary>
    public void Book(zorTableStage.Stage stage, List<Response.DropAndClear> runs)
    {
        zorTracking.StartStage(stage.m_Index);
        Spoils.CountClear(stage.m_Index, Runs);
        foreach (var material in ms_BoosterList_Pass.Append((int)BoosterType.PASS))
        {
            if (GetInventoryInfo(UserAssetType.Material, material) is { } row && (row.amount -= Runs) < 1)
                ms_InventoryList.Remove(row);
        }
        ms_PlayStageBoosterList = [.. ms_BoosterList_Pass.Select(booster => (BoosterType)booster)];
        Spoils.BookClearPoints(stage, Runs);

        // Five runs show each drone from where the first began; a single run notes it as it books the drone.
        var escorts =
            Runs > 1
                ? Spoils
                    .StoryDrones.Where(id => zorTableDrone.Instance.GetDroneDataByID(id) is not null)
                    .Select(GetDroneInfo)
                    .OfType<DroneList.Result>()
                    .ToList()
                : [];
        var before = escorts.ConvertAll(drone => (drone.level, drone.exp));
        // The runs are listed in their own entries: the last battle's result lines are left for its result screen.
        Spoils.NoteStart();
        ms_EpisodePassDropList = runs.ConvertAll(BookRun);
        foreach (var (drone, start) in escorts.Zip(before))
            (drone.before_level, drone.before_exp) = start;
    }

    static EpisodePassDrop BookRun(Response.DropAndClear run)
    {
        // Each run notes the level it starts from, so after five the level-up shows what the fifth gained.
        Spoils.NoteLevel();
        EpisodePassDrop booked = new() { m_ClearResult = Spoils.Credit(run.clear, tellsPublisher: true) };
        Spoils.BookDroneExp(Spoils.StoryDrones, run.clear.exp);
        Spoils.BookDrops(
            run.drop,
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: false,
            isMaterialGroupIndex: true,
            unknownKind: "UserAssetType is Not Setting! : ",
            into: booked.m_DropList
        );
        return booked;
    }

    static int Stock(int material) => GetInventoryInfo(UserAssetType.Material, material)?.amount ?? 0;

    bool Refused(Response answer) =>
        answer.Code switch
        {
            ResultCodeType.LACK_BOOSTER => Notice(answer, Texts.BoostersShort),
            ResultCodeType.LACK_PASS => Notice(answer, Texts.SweepTicketsShort),
            ResultCodeType.DISABLE_EPISODE when Runs == 1 => Notice(answer, Texts.StageNotOpen),
            ResultCodeType.NONE_ACT_OR_EPISODEID when Runs == 1 => UnknownStage(answer),
            _ => StoryStart.Refused(answer),
        };

    /// <summary>The single sweep's log line names the stage that the server does not know.</summary>
    static bool UnknownStage(Response answer)
    {
        Log.Error($"{answer.Command} recv Error: {answer.result_code}, ID: {ms_SelectStageIndex}");
        return zorMainSystem.Refused(answer, new Refusal(answer.Code, Texts.StageUnknown, Logged: false));
    }

    static bool Notice(Response answer, int text) => zorMainSystem.Refused(answer, Refusal.Notice(answer.Code, text));
}
