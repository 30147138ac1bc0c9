/*
 * Turns unworn, unlocked gear into a research group's experience, and a group's level into
 * research points. The three feeding requests differ only in their group and response type and
 * share Feed; Collect spends the level that feeding built up. Both go through Researchable for the
 * group's checks and change the row that Character.ResearchGroup returns.
 */
namespace Dronefall.LocalServer;

/// <summary>Feeding spare gear to a research group, and collecting its tank as research points.</summary>
static class ResearchGroupHandlers
{
    [Handler]
    static HttpResponse.ResearchGroupWeapon Weapons(Call call, HttpRequest.ResearchGroupWeapon request) =>
        Feed<HttpResponse.ResearchGroupWeapon>(
            call,
            request.character_type,
            LabGroupType.Weapon,
            request.item_idx_list
        );

    [Handler]
    static HttpResponse.ResearchGroupArmor Armour(Call call, HttpRequest.ResearchGroupArmor request) =>
        Feed<HttpResponse.ResearchGroupArmor>(call, request.character_type, LabGroupType.Armor, request.item_idx_list);

    [Handler]
    static HttpResponse.ResearchGroupAccessories Accessories(Call call, HttpRequest.ResearchGroupAccessories request) =>
        Feed<HttpResponse.ResearchGroupAccessories>(
            call,
            request.character_type,
            LabGroupType.Accessory,
            request.item_idx_list
        );

    /// <summary>Collecting empties the tank: the group starts again at the first level, with the points of the one it had reached.</summary>
    [Handler]
    static HttpResponse.ResearchGroupPoint Collect(Call call, HttpRequest.ResearchGroupPoint request)
    {
        var character = call.Character(request.character_type);
        // The requested number is checked here before ResearchGroup can make a row for it.
        var group = Researchable(call, request.group);
        var record = character.ResearchGroup((int)group);
        Refuse.If(record.level < ResearchRules.FirstCollectingLevel, Code.FAIL);
        var row = call.Table<zorTableLapPoint>().GetLapPointByLevel(group, record.level).OrRefuse(Code.FAIL);
        // The upper bound of Next is exclusive, so 1 is added to let the maximum be rolled: 10 to
        // 20 calls Next(10, 21). A maximum below the minimum gives the minimum, as 10 and 5 call
        // Next(10, 11).
        int gained = call.Random.Next(row.m_Min_point, Math.Max(row.m_Min_point, row.m_Max_point) + 1);
        (record.level, record.exp) = (1, 0);
        // Points add up over collections; only level and experience start again.
        record.point += gained;
        return new()
        {
            result = new()
            {
                level = record.level,
                exp = record.exp,
                point = record.point,
            },
        };
    }

    /// <summary>
    /// The constraint lets one body fill all three responses, since the armour and accessory ones
    /// derive from the weapon one.
    /// </summary>
    static T Feed<T>(Call call, int characterType, LabGroupType group, IReadOnlyList<string> indices)
        where T : HttpResponse.ResearchGroupWeapon, new()
    {
        var character = call.Character(characterType);
        // Called for its refusals alone. It also rules out a group without a material kind, so the
        // kind found below is never null.
        Researchable(call, (int)group);
        Refuse.If(indices.Count == 0, Code.NOT_LABMAT);
        // An index named twice is refused with the same code as too long a list, before any piece
        // is taken.
        Refuse.If(
            indices.Count > ResearchRules.MostMaterials || indices.Distinct().Count() != indices.Count,
            Code.OVER_LABMAT
        );
        var levels = call.Table<zorTableLapPoint>();
        var record = character.ResearchGroup((int)group);
        Refuse.If(record.level >= levels.m_MaxLabLevel, Code.MAXLEVEL_LABGROUP);
        var kind = ResearchRules.MaterialGroup(group);
        int gained = 0;
        foreach (var index in indices)
        {
            var piece = character.FindPiece(index).OrRefuse(Code.NOT_LABMAT);
            Refuse.If(character.IsWorn(piece), Code.NOT_LABMAT);
            Refuse.If(piece.Locked, Code.LOCKED_EQUIPMENT);
            var item = call.Item(piece.ItemId);
            // A piece must belong to the gear kind of the group being fed, so armour cannot feed
            // the weapon group.
            Refuse.If(item.m_Group != kind, Code.NOTEQUAL_MATEQUIPMENT);
            gained += ResearchRules.MaterialExp(call.Table<zorTableLapPointLevel>(), group, item);
            character.Equipment.Remove(piece);
        }
        (record.level, record.exp) = ResearchRules.Fed(levels, group, record.level, record.exp, gained);
        return new()
        {
            result = new() { level = record.level, exp = record.exp },
        };
    }

    /// <summary>The group, if it is one that can be researched and the layout does not lock it.</summary>
    internal static LabGroupType Researchable(Call call, int group)
    {
        var known = group.AsMember<LabGroupType>(Code.ERROR_GROUPTYPE);
        Refuse.If(ResearchRules.MaterialGroup(known) is null, Code.ERROR_GROUPTYPE);
        // The first layout row of the group speaks for the whole group's lock; a skill's own lock
        // is checked where it is raised.
        var layout = call.Table<zorTableLapDes>().m_LapDes.Find(row => row.m_Group == known);
        Refuse.If(layout is null, Code.ERROR_GROUPTYPE);
        Refuse.If(layout!.m_Group_lock != 0, Code.LOCKED_LABGROUP);
        return known;
    }
}
