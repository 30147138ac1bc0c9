/*
 * Answers the profile's requests about another player's records. Each handler first resolves the
 * character through Target, which refuses an unknown user before an unknown character type.
 * Costumes, drones and skills are then read straight from that character. Mission results need
 * more: the mission books are reached through a call's own account, so those handlers make a call
 * for the target's account with call.For.
 */
namespace Dronefall.LocalServer;

/// <summary>Another player's costumes, skills, research and drones, which a profile sums into its sheet and score.</summary>
static class TargetRecordHandlers
{
    [Handler]
    static HttpResponse.TargetCostumeInfo WornCostume(Call call, HttpRequest.TargetCostumeInfo request) =>
        new() { result = Target(call, request.target_idx, request.target_c_type).WornCostume };

    [Handler]
    static HttpResponse.TargetCostumeList Costumes(Call call, HttpRequest.TargetCostumeList request)
    {
        var character = Target(call, request.target_idx, request.target_c_type);
        // At most the worn costume's id is flagged with 1; when WornCostume matches no id in the
        // list, each entry carries 0.
        return new()
        {
            result = character.Costumes.ConvertAll(id => new HttpResponse.TargetCostumeList.Result
            {
                costume_id = id,
                is_equip = id == character.WornCostume ? 1 : 0,
            }),
        };
    }

    /// <summary>The skills of the set's fights, the research of every laboratory, and what the collections hold.</summary>
    [Handler]
    static HttpResponse.TargetEvery Every(Call call, HttpRequest.TargetEvery request)
    {
        var character = Target(call, request.target_idx, request.target_c_type);
        var skills = character.SkillSet(
            (int)SkillSetOf(request.play_type.AsMember<EquipmentPlayType>(Code.EQUIPMENT_PLAYTYPE))
        );
        // MissionsOf takes account-wide books from the call's account, so using the caller's own
        // call here would report the caller's missions. The lookup cannot come back null, because
        // Target has already refused an unknown index.
        var owner = call.For(call.FindAccount(request.target_idx)!);
        // The query runs only when the result below spreads it into a list. It keeps missions tied
        // to a costume whose id stands in the Rewarded list of the book they belong to, be it the
        // account's or the character's.
        var costumeMissions = call.Table<zorTableMission>()
            .m_Mission.Where(mission =>
                mission.m_Costume_id != 0 && owner.MissionsOf(character, mission).Rewarded.Contains(mission.m_Id)
            )
            .Select(mission => mission.m_Id);
        // Research levels are stored in groups. They are flattened into one list without the
        // group's key, so an id found in two groups would appear twice.
        return new()
        {
            result = new()
            {
                every_costume_list = [.. character.Costumes],
                costume_mission_list = [.. costumeMissions],
                every_drone_list = [.. character.Drones.Select(HttpJson.CopyAs<HttpResponse.TargetEvery.DroneList>)],
                every_drone_mission_list = owner.CompletedDroneMissions(character),
                every_skill_list =
                [
                    .. skills.Levels.Select(skill => new HttpResponse.TargetEvery.SkillList
                    {
                        skill_id = skill.Key,
                        level = skill.Value,
                    }),
                ],
                research_skill_list =
                [
                    .. character
                        .ResearchSkills.Values.SelectMany(group => group)
                        .Select(skill => new HttpResponse.TargetEvery.SkillList
                        {
                            skill_id = skill.Key,
                            level = skill.Value,
                        }),
                ],
            },
        };
    }

    [Handler]
    static HttpResponse.TargetDroneList Drones(Call call, HttpRequest.TargetDroneList request) =>
        new()
        {
            result = Target(call, request.target_idx, request.target_c_type).Drones.ConvertAll(drone => drone.drone_id),
        };

    [Handler]
    static HttpResponse.TargetDroneMission DroneMissions(Call call, HttpRequest.TargetDroneMission request)
    {
        var character = Target(call, request.target_idx, request.target_c_type);
        return new() { result = call.For(call.FindAccount(request.target_idx)!).CompletedDroneMissions(character) };
    }

    /// <summary>
    /// Equipment and skills have separate play types, so a loadout's type must be translated before
    /// its skill set is read: Battle reads the Pvp set. Any type without an arm of its own falls
    /// back to Episode, including members added to the enum later.
    /// </summary>
    static SkillPlayType SkillSetOf(EquipmentPlayType playType) =>
        playType switch
        {
            EquipmentPlayType.Battle => SkillPlayType.Pvp,
            EquipmentPlayType.Raid => SkillPlayType.Raid,
            _ => SkillPlayType.Episode,
        };

    static Character Target(Call call, ulong userIdx, int characterType) =>
        call.FindAccount(userIdx)
            .OrRefuse(Code.ERROR_USER_IDX)
            .FindCharacter(characterType)
            .OrRefuse(Code.ERROR_CHARACTERTYPE);
}
