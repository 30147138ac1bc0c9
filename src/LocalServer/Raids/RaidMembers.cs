/*
 * Builds the record by which the members of a raid room see a character. AsRaidMember fills in the
 * plain fields, then AddGear, AddSkills and AddDrones append their lists to the same record. The
 * user id and nickname come from the call's account and the rest mainly from the character passed
 * in, so that character must belong to the acting account.
 */
using zo;

namespace Dronefall.LocalServer;

/// <summary>Describes a character to the other members of a raid room.</summary>
public static class RaidMembers
{
    /// <summary>The acting account's character, with its raid gear, skills and drones.</summary>
    public static RaidUserInfo AsRaidMember(this Call call, Character character)
    {
        var member = new RaidUserInfo
        {
            user_idx = call.Account.UserIdx,
            nickname = call.Account.Nickname,
            character_type = character.Type,
            level = character.Level,
            costume_id = character.WornCostume,
            character_custom =
            {
                new() { custom_type = (int)CustomizingType.Hair, custom_idx = character.Hair },
                new() { custom_type = (int)CustomizingType.Face, custom_idx = character.Face },
            },
        };
        AddGear(member, character);
        AddSkills(member, character);
        AddDrones(member, character);
        member.drone_mission_list.AddRange(call.CompletedDroneMissions(character));
        member.costume_id_list.AddRange(character.Costumes);
        var missions = call.Table<zorTableMission>();
        // Rewarded missions of the character and of the account are joined, and those that name a
        // costume are kept. The pattern also drops an id that the mission table does not know,
        // since null does not match it.
        member.costume_mission_list.AddRange(
            character
                .Missions.Rewarded.Concat(call.Account.Missions.Rewarded)
                .Where(id => missions.GetMissionByID(id) is { m_Costume_id: not 0 })
        );
        return member;
    }

    static void AddGear(RaidUserInfo member, Character character)
    {
        foreach (var (slot, index) in character.Loadout((int)EquipmentPlayType.Raid))
        {
            // A slot whose piece is not found is left out, so the list can be shorter than the
            // loadout.
            if (character.FindPiece(index) is { } piece)
                member.equipment_list.Add(Describe(piece, slot));
        }
    }

    static RaidEquipmentInfo Describe(Piece piece, EquipKindType slot)
    {
        var item = new RaidEquipmentInfo
        {
            equip_id = piece.ItemId,
            slot_id = (int)slot,
            level = piece.Level,
            limit_level = piece.LimitLevel,
            awaken = new() { awaken_type = (int)piece.AwakenType, awaken_level = piece.AwakenLevel },
        };
        item.options.AddRange(
            piece.Options.Select(row => new RaidEquipmentOption
            {
                position = row.position,
                index = row.index,
                value = row.value,
            })
        );
        item.sockets.AddRange(
            piece.Sockets.Select(row => new RaidEquipmentSocket { socket = row.socket_idx, chip_id = row.chip_id })
        );
        // Beyond may be null, which counts as no rows.
        item.beyond.AddRange(
            (piece.Beyond ?? []).Select(row => new RaidEquipmentBeyond { slot = row.slot, level = row.level })
        );
        return item;
    }

    /// <summary>
    /// The raid skill book gives three lists: the skills placed in slots, the level of each skill
    /// it knows, and the slot chosen for each tab. A placed skill without an entry in Levels is
    /// sent with level 0. The research skills are kept in groups, which are sent as one flat list
    /// without their group keys.
    /// </summary>
    static void AddSkills(RaidUserInfo member, Character character)
    {
        var book = character.Skills[SkillPlayType.Raid];
        member.skill_list.AddRange(
            book.Slots.ToRows(
                (slot, id) =>
                    new RaidSkill
                    {
                        slot = slot,
                        skill_id = id,
                        skill_level = book.Levels.GetValueOrDefault(id),
                    }
            )
        );
        member.every_skill_list.AddRange(
            book.Levels.ToRows((id, level) => new RaidEverySkill { skill_id = id, skill_level = level })
        );
        member.every_skill_tab_list.AddRange(
            book.Tabs.ToRows((tab, slot) => new RaidSkillTab { skill_tab = tab, slot_id = slot })
        );
        foreach (var group in character.ResearchSkills.Values)
            member.research_skill_list.AddRange(
                group.ToRows((id, level) => new RaidResearchSkill { skill_id = id, skill_level = level })
            );
    }

    static void AddDrones(RaidUserInfo member, Character character)
    {
        // Each formation slot gets a row, also an empty one, while drone_list holds details just
        // for the drones found. If slot 2 holds drone 7 and the character owns it, the row is (2,
        // 7) and its details follow. If the character does not own it, the row is (2, 0) without
        // details. An empty slot looks for id 0, so this relies on no owned drone having that id.
        for (var slot = 1; slot <= RaidStanding.FormationSlots; slot++)
        {
            var drone = character.Drones.Find(owned => owned.drone_id == character.RaidDrones.GetValueOrDefault(slot));
            member.drone_slot.Add(new() { slot = slot, drone_id = drone?.drone_id ?? 0 });
            if (drone != null)
                member.drone_list.Add(drone.ToRaidDetail());
        }
    }
}
