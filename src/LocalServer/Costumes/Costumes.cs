/*
 * Keeps the costumes a character owns and the one it wears, adds new ones and lists them for the
 * client.
 */
namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>
    /// Ids in the order they were gained; GiveCostume adds an id only once.
    /// </summary>
    public List<int> Costumes = [];

    /// <summary>0 for none.</summary>
    public int WornCostume;
}

/// <summary>Gaining and listing costumes.</summary>
public static class Costumes
{
    /// <summary>Adds a costume and starts its first mission.</summary>
    public static void GiveCostume(this Call call, Character character, int id)
    {
        var row = call.Table<zorTableCostume>().GetCostumeByID(id).OrRefuse(Code.NONE_COSTUME);
        Refuse.If((int)row.m_Limit_job != character.Type, Code.COSTUME_NOT_CHARACTERTYPE);
        // An owned costume returns before the mission step, so a repeated gift does not start its
        // mission again.
        if (character.Costumes.Contains(id))
            return;
        character.Costumes.Add(id);
        // A costume without a mission in the table is simply added.
        if (call.Table<zorTableMission>().GetMissionByCostumeID(id) is { } first)
            call.MissionsOf(character, first).Start(first);
    }

    /// <summary>
    /// At most one row has is_equip 1, as it is compared with the single worn id; with 0 worn, a
    /// listed costume shows 0.
    /// </summary>
    [Handler]
    static HttpResponse.CostumeList List(Call call, HttpRequest.CostumeList request)
    {
        var character = call.Character(request.character_type);
        return new()
        {
            result = character.Costumes.ConvertAll(id => new HttpResponse.CostumeList.Result
            {
                costume_id = id,
                is_equip = id == character.WornCostume ? 1 : 0,
            }),
        };
    }
}
