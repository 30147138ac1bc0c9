/*
 * Checks that EntryOf of the explore popup gives end times that lie as far from the server's
 * present time as the server's dates do. Each case shifts the server's clock against the device's
 * by some hours, forwards, backwards or not at all.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The explore popup's trips and rests end when the server says, whatever the device's clock says.</summary>
public sealed class ExplorationClockTests : MirrorTest
{
    const int Drone = 41;
    const int Group = 4;

    public ExplorationClockTests() =>
        Install(new zorTableDrone { m_Drone = [new() { m_Index = Drone, m_Group = Group }] });

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-5)]
    public void ATripAndARestEndAsLongFromTheServersNowAsTheServerSays(int gapHours)
    {
        ms_ServerTimeGap = TimeSpan.FromHours(gapHours);
        var serverNow = Noon.AddHours(gapHours);
        var drone = new HttpResponse.DroneList.Result { drone_id = Drone };

        ms_ChapterDroneCompleteList.Add(
            new() { drone_group_id = Group, reset_time = ServerDate.Write(serverNow.AddMinutes(40)) }
        );
        var resting = zorGUILogic_ScenarioExplore_Popup.EntryOf(drone)!;
        // The rest must be read before this entry is added: both concern the same drone, and once
        // a trip is listed EntryOf reports the trip, 1, instead of the rest, 2.
        ms_ChapterSearchList.Add(new() { drone_id = Drone, end_time = ServerDate.Write(serverNow.AddMinutes(90)) });
        var exploring = zorGUILogic_ScenarioExplore_Popup.EntryOf(drone)!;

        Assert.Equal((2, TimeSpan.FromMinutes(40)), (resting.m_Array, resting.m_EndTime - GetServerNowTime()));
        Assert.Equal((1, TimeSpan.FromMinutes(90)), (exploring.m_Array, exploring.m_EndTime - GetServerNowTime()));
    }
}
