namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The clan raid team of each dungeon, by stage type: the drones of positions 1 to 3, 0 for none.</summary>
    public Dictionary<int, List<int>> ClanRaidTeams = [];

    /// <summary>The skill slot chosen for each dungeon, by stage type.</summary>
    public Dictionary<int, int> ClanRaidSkills = [];

    public List<int> ClanRaidTeam(int stageType) =>
        ClanRaidTeams.TryGetValue(stageType, out var team) ? team : ClanRaidTeams[stageType] = [0, 0, 0];
}

/// <summary>A character's team and skill for the clan raid, one set a dungeon, kept while the player is in a clan.</summary>
static class ClanRaidTeamHandlers
{
    [Handler]
    static HttpResponse.ClanRaidDroneList Team(Call call, HttpRequest.ClanRaidDroneList request)
    {
        var character = Member(call, request.character_type, request.stage_type);
        return new()
        {
            result =
            [
                .. character
                    .ClanRaidTeam(request.stage_type)
                    .Select(
                        (droneId, index) =>
                            new HttpResponse.ClanRaidDroneList.Result
                            {
                                slot = index + 1,
                                position = index + 1,
                                drone_id = droneId,
                            }
                    ),
            ],
        };
    }

    /// <summary>
    /// One position at a time, as the formation popup saves it: a drone that stands elsewhere in the team must be
    /// taken out there first. The slot is the position again; the client sends both alike.
    /// </summary>
    [Handler]
    static void SetTeam(Call call, HttpRequest.ClanRaidDroneSet request)
    {
        var character = Member(call, request.character_type, request.stage_type);
        Refuse.If(!ClanRaidRules.IsSlot(request.position), Code.ERROR_DRONE_SLOT);
        var team = character.ClanRaidTeam(request.stage_type);
        if (request.drone_id != 0)
        {
            Refuse.If(!character.Drones.Exists(drone => drone.drone_id == request.drone_id), Code.NONE_DRONEINFO);
            Refuse.If(
                team.Where((_, index) => index != request.position - 1).Contains(request.drone_id),
                Code.OVERLAP_DRONE
            );
        }
        team[request.position - 1] = request.drone_id;
    }

    [Handler]
    static HttpResponse.ClanRaidSkillSlot Skill(Call call, HttpRequest.ClanRaidSkillSlot request) =>
        new()
        {
            result = Member(call, request.character_type, request.stage_type)
                .ClanRaidSkills.GetValueOrDefault(request.stage_type, ClanRaidRules.FirstSkillSlot),
        };

    [Handler]
    static void SetSkill(Call call, HttpRequest.ClanRaidSkillSet request)
    {
        var character = Member(call, request.character_type, request.stage_type);
        Refuse.If(!ClanRaidRules.IsSlot(request.slot), Code.ERROR_PARAMETER);
        character.ClanRaidSkills[request.stage_type] = request.slot;
    }

    /// <summary>The caller's character, for a dungeon, while the caller is in a clan.</summary>
    static Character Member(Call call, int characterType, int stageType)
    {
        var character = call.Character(characterType);
        call.OwnClan();
        Refuse.If(!ClanRaidRules.IsDungeon(stageType), Code.NOT_CLANRAID_STAGETYPE);
        return character;
    }
}
