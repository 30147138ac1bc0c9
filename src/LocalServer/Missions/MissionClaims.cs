/*
 * Claim moves a mission to its book's rewarded list, pays its rewards and starts the mission that
 * follows. A mission waiting in Unrewarded has already met its goal. One still in Doing is tested
 * by FinishNow at this moment, against materials, counted progress or the account's standing.
 * These tests come before the book changes, so a mission that fails them stays in progress.
 */
using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.LocalServer;

/// <summary>Paying a finished mission and starting the next of its chain.</summary>
static class MissionClaims
{
    /// <summary>The character type says who is paid. The mission itself says which book it is in.</summary>
    [Handler]
    static HttpResponse.MissionComplete Claim(Call call, HttpRequest.MissionComplete request)
    {
        // Type 0 pays the character being played, also for a mission in the account's book.
        var character = request.character_type == 0 ? call.Current : call.Character(request.character_type);
        var missions = call.Table<zorTableMission>();
        var mission = missions.GetMissionByID(request.mission_id).OrRefuse(Code.NOT_PROGRESS_MISSION);
        var book = call.MissionsOf(character, mission);
        Refuse.If(book.Rewarded.Contains(mission.m_Id), Code.ALREADY_COMPLETE_MISSION);
        // A mission in none of the book's lists has no progress entry and is refused here.
        if (!book.Unrewarded.Contains(mission.m_Id))
            FinishNow(call, character, mission, book.Progress(mission.m_Id).OrRefuse(Code.NOT_PROGRESS_MISSION));

        book.Claim(mission.m_Id);
        // ConvertAll runs at once, so every reward is given here and exactly once. A lazy query
        // would pay only when the answer is read.
        var paid = call.Table<zorTableMissionReward>()
            .GetMissionRewardListByID(mission.m_Id)
            .ConvertAll(reward => Pay(call, character, mission, reward));
        // An id without a row ends the chain. The next mission may belong to the other book, so
        // its book is looked up anew, and Start leaves a mission alone that the book already
        // holds.
        if (missions.GetMissionByID(mission.m_Next_mission) is { } next)
            call.MissionsOf(character, next).Start(next);
        return new() { result = paid };
    }

    /// <summary>Exchanges, access times and what the account's standing decides stay in progress until they are claimed.</summary>
    static void FinishNow(
        Call call,
        Character character,
        Mission mission,
        HttpResponse.MissionListDoing.Result progress
    )
    {
        // An exchange uses up the material: with 10 needed, a balance of 12 leaves 2, and a
        // balance of 7 is refused with nothing spent.
        if (mission.m_Complete_type == EventMissionCompleteType.Change)
        {
            int owned = call.Balance(character, UserAssetType.Material, mission.m_Mission_sub_type);
            Refuse.If(owned < mission.m_Mission_value, Code.LACK_CONDITION_MISSION);
            call.Spend(character, UserAssetType.Material, mission.m_Mission_sub_type, mission.m_Mission_value);
        }
        else if (mission.m_View_type == MissionViewType.Accumulate)
            Refuse.If(progress.value < mission.m_Mission_value, Code.LACK_CONDITION_MISSION);
        else
            Refuse.Unless(StandingOf(call.Account, character).Meets(mission), Code.LACK_CONDITION_MISSION);
    }

    /// <summary>
    /// Level and number of drones are those of the character being paid. The highest level, outpost
    /// stage and supply stage are the best among all the account's characters.
    /// </summary>
    static MissionStanding StandingOf(Account account, Character character) =>
        new(
            character.Level,
            account.Characters.Max(each => each.Level),
            character.Drones.Count,
            account.Characters.Max(each => each.OutpostStage),
            account.Characters.Max(each => each.Supply.stage_idx),
            account.Info.clan_idx != 0,
            account.Characters.Exists(each => each.Costumes.Count > 0)
        );

    /// <summary>The client resolves item groups itself, except in an exchange.</summary>
    static HttpResponse.MissionComplete.Result Pay(
        Call call,
        Character character,
        Mission mission,
        zorTableMissionReward.MissionReward reward
    )
    {
        var type = reward.m_Reward_type;
        int id = call.ResolveGroup(character, type, reward.m_Reward_id);
        // Event points whose reward row yields no id go to the group of the mission's own event.
        // The id stays 0 if the mission has none.
        if (type == UserAssetType.Event_MissionPoint && id == 0)
            id = call.Table<zorTableMissionEvent>().GetMissionEventByMissionID(mission.m_Id)?.m_Group_id ?? 0;
        // The resolved id is what is given, while the answer below names the reward row's own id
        // unless the mission is an exchange.
        call.Give(character, type, id, reward.m_Reward_value);
        return new()
        {
            item_type = (int)type,
            item_id = mission.m_Complete_type == EventMissionCompleteType.Change ? id : reward.m_Reward_id,
            amount = reward.m_Reward_value,
        };
    }
}
