/*
 * Gathers what a duel's start answers about the drawn opponent. The account gives the name, the
 * score and its share of the rewarded missions, while the character gives equipment, skills,
 * drones and costumes. The loadout is walked in slot order, and each piece found there becomes one
 * row of the equipment list.
 */
namespace Dronefall.LocalServer;

/// <summary>A player's duel character as the opponent's device needs it to play the fight.</summary>
static class Vs1Snapshot
{
    /// <summary>
    /// The call belongs to the challenger, so the completed drone missions are asked through
    /// call.For(player). Costume missions join the character's rewarded ones with the account's; an
    /// id that the mission table lacks fails the pattern and drops out, as does a mission whose
    /// costume is 0.
    /// </summary>
    public static HttpResponse.Vs1Start.Result Of(Call call, Account player, Character character)
    {
        // A character without a Pvp set gets a new one for this answer, which is not stored in the
        // character. The slotted skills, the levels and the tabs all come from this set, but
        // research skills come from the character itself. A slotted skill without a level entry is
        // sent with level 0.
        var skills = character.Skills.GetValueOrDefault(SkillPlayType.Pvp) ?? new SkillSet();
        var missions = call.Table<zorTableMission>();
        return new()
        {
            user_idx = player.UserIdx,
            nickname = player.Nickname,
            vs1_character = character.Type,
            level = character.Level,
            costume_id = character.WornCostume,
            costume_mission_list =
            [
                .. character
                    .Missions.Rewarded.Concat(player.Missions.Rewarded)
                    .Where(id => missions.GetMissionByID(id) is { m_Costume_id: not 0 }),
            ],
            custom = character.Customs<Rows.Custom>(),
            equip_list = Worn(character),
            skill_list = skills.Slots.ToRows(
                (slot, id) =>
                    new HttpResponse.Vs1Start.SkillList
                    {
                        slot = slot,
                        skill_id = id,
                        level = skills.Levels.GetValueOrDefault(id),
                    }
            ),
            score = player.Vs1.Score,
            every_costume_list = [.. character.Costumes],
            every_drone_list = [.. character.Drones.Select(HttpJson.CopyAs<HttpResponse.Vs1Start.DroneList>)],
            every_drone_mission_list = call.For(player).CompletedDroneMissions(character),
            every_skill_list = skills.Levels.ToRows(
                (id, level) => new HttpResponse.Vs1Start.SkillList { skill_id = id, level = level }
            ),
            every_skill_tab_list = skills.Tabs.ToRows(
                (tab, slot) => new HttpResponse.Vs1Start.SkillTabList { skill_tab = tab, slot_id = slot }
            ),
            research_skill_list =
            [
                .. character.ResearchSkills.Values.SelectMany(group =>
                    group.ToRows((id, level) => new HttpResponse.Vs1Start.SkillList { skill_id = id, level = level })
                ),
            ],
        };
    }

    /// <summary>The pieces of the battle loadout; the drone slots hold no piece.</summary>
    static List<HttpResponse.Vs1Start.EquipList> Worn(Character character) =>
        [
            .. from slot in character.Loadout((int)EquipmentPlayType.Battle)
            let piece = character.FindPiece(slot.Value)
            where piece is not null
            orderby slot.Key
            select Entry(piece, slot.Key),
        ];

    /// <summary>
    /// The slot is the loadout's key, so the caller passes it in beside the piece, and it is
    /// written with the piece's index after Describe has made the row.
    /// </summary>
    static HttpResponse.Vs1Start.EquipList Entry(Piece piece, EquipKindType slot)
    {
        var entry = TargetEquipmentHandlers.Describe<HttpResponse.Vs1Start.EquipList>(piece);
        (entry.slot_id, entry.equip_idx) = ((int)slot, piece.Index);
        return entry;
    }
}
