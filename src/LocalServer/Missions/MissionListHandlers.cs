/*
 * Answers the three mission lists from the account's book or a character's, and takes the client's
 * counts for a fixed set of mission types. Report checks the mission, its type and the count, and
 * requires the mission to be in progress. It then adds the count to that one mission for kills, or
 * passes it on by mission type and subtype for the rest.
 */
namespace Dronefall.LocalServer;

/// <summary>Listing missions, and taking the reports of what only the client can count.</summary>
static class MissionListHandlers
{
    /// <summary>
    /// The most that a single report may add. A report of 0 is accepted.
    /// </summary>
    const int LargestReport = 100_000;

    /// <summary>
    /// The mission types whose counts are taken from the client. A report on any other type is
    /// refused.
    /// </summary>
    static readonly MissionType[] Reported =
    [
        MissionType.Kill_Monsters,
        MissionType.LobbyCharacter_Touch,
        MissionType.ShowRoom_Enter,
        MissionType.Episode_Achievement_Combo,
        MissionType.Ingame_Reflection_Invoke,
        MissionType.Ingame_SpecialSkill_Invoke,
        MissionType.Training_SelfHit,
        MissionType.Supernova_Monster_Kills,
    ];

    [Handler]
    static HttpResponse.MissionListDoing Doing(Call call, HttpRequest.MissionListDoing request) =>
        new() { result = Book(call, request.character_type).Doing };

    [Handler]
    static HttpResponse.MissionListCompleteUnrewared Unrewarded(
        Call call,
        HttpRequest.MissionListCompleteUnrewared request
    ) => new() { result = Book(call, request.character_type).Unrewarded };

    [Handler]
    static HttpResponse.MissionListCompleteRewarded Rewarded(
        Call call,
        HttpRequest.MissionListCompleteRewarded request
    ) => new() { result = Book(call, request.character_type).Rewarded };

    /// <summary>Kills are reported for each mission apart. Any other report stands for all missions of its kind.</summary>
    [Handler]
    static void Report(Call call, HttpRequest.MissionUpdate request)
    {
        var character = request.character_type == 0 ? call.Current : call.Character(request.character_type);
        var mission = call.Table<zorTableMission>()
            .GetMissionByID(request.mission_id)
            .OrRefuse(Code.NOT_PROGRESS_MISSION);
        Refuse.Unless(
            Reported.Contains(mission.m_Mission_type) && request.count is >= 0 and <= LargestReport,
            Code.ERROR_PARAMETER
        );
        // Called only for its refusal: a mission that is already finished, or was never started,
        // takes no report.
        call.MissionsOf(character, mission).Progress(mission.m_Id).OrRefuse(Code.NOT_PROGRESS_MISSION);

        // CountInto gets this one mission, so kills reported for it do not count for others.
        // CountMission gets only type and subtype.
        if (mission.m_Mission_type == MissionType.Kill_Monsters)
            call.CountInto(character, mission, mission.m_Mission_sub_type, request.count);
        else
            call.CountMission(character, mission.m_Mission_type, mission.m_Mission_sub_type, request.count);
    }

    /// <summary>
    /// Goes through the methods that renew the book, so the first request of a day already shows
    /// that day's missions.
    /// </summary>
    static MissionBook Book(Call call, int characterType) =>
        characterType == 0 ? call.AccountMissions() : call.CharacterMissions(call.Character(characterType));
}
