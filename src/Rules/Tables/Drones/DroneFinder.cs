namespace Dronefall.Client;

/// <summary>Finds the drones that other tables name by item group, which depend on the character type.</summary>
public sealed class DroneFinder(TableSet tables, int characterType)
{
    public zorTableDrone.Drone? ById(int id) => id == 0 ? null : tables.Get<zorTableDrone>().GetDroneDataByID(id);

    /// <summary>0 when the group has no drone for the character.</summary>
    public int IdOfItemGroup(int index) => tables.Get<zorTableItemGroup>().GetItemByIndex(characterType, index);

    public zorTableDrone.Drone? ByItemGroup(int index) => ById(IdOfItemGroup(index));
}
