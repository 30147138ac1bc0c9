namespace Dronefall.Journeys;

// The account's own drones as the windows show them in their slots.
public sealed partial class Player
{
    /// <summary>
    /// The drone icon under the holder reads the drone's level, "Lv. " and the number, and its rank, "+" and the number
    /// from the first rank on and nothing below it.
    /// </summary>
    public void SeesTheOwnDronesGrowth(string holder, int drone)
    {
        var icon = WaitFor(holder).GetBelow<zorGUI_DroneSlot>();
        Assert.Equal(drone, icon?.m_DroneID);
        var owned = zorGlobalData.GetDroneInfo(drone)!;
        Assert.Equal($"Lv. {owned.level}", TextOf($"{holder}/Level_Label"));
        Assert.Equal(
            owned.rank_level >= 1 ? $"+{owned.rank_level}" : "",
            icon!.Node.Find("Grade_Point")?.Get<Label>()?.PlainText
        );
    }
}
