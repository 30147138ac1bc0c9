namespace Dronefall.Client;

/// <summary>A drone's, ship's or boss's table row, as far as a stage needs it to show the model.</summary>
/// <param name="Name">What placement records know the model by.</param>
public sealed record ModelSource(ActorPlayerType Kind, int Id, string Name, Func<Routine> Load, Func<Node?> Fetch)
{
    public static ModelSource? Drone(int id) =>
        zorTableDrone.Instance.GetDroneDataByID(id) is { } row
            ? new(ActorPlayerType.PVPDrone, id, row.m_Pvp_prefab_name, row.LoadPVPDrone, row.GetPVPDroneModel)
            : NoRow("Drone", id);

    public static ModelSource? Ship(int id) =>
        zorTableShip.Instance.GetShipDataByID(id) is { } row
            ? new(ActorPlayerType.Ship, id, row.m_Prefab_name, row.LoadShipModel, row.GetShipModel)
            : NoRow("ship", id);

    public static ModelSource? Boss(int id) =>
        zorTableMonster.Instance.GetMonsterByID(id) is { } row
            ? new(ActorPlayerType.Monster, id, row.m_PrefabName, row.LoadMonsterModel, row.GetMonsterModel)
            : NoRow("Monster", id);

    /// <param name="missingModel">What to log, before the id, when there is no model, if not the usual text.</param>
    public async Routine<Node?> LoadTemplate(string? missingModel = null)
    {
        await Load();
        var template = Fetch();
        if (template is null)
            Log.Error(
                $"{missingModel ?? $"not find {(Kind == ActorPlayerType.Ship ? "ship" : "monster")} res id: "}{Id}"
            );
        return template;
    }

    static ModelSource? NoRow(string table, int id)
    {
        Log.Error($"not find {table} table id: {id}");
        return null;
    }
}
