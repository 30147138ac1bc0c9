using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>Which members of a drone team the drone screen shows unlocked.</summary>
public sealed class DroneTeamTests : MirrorTest
{
    // A drone's id is its line times ten plus its grade.
    static readonly int[] Ids = [12, 14, 16, 23];

    public DroneTeamTests() =>
        Install(
            new zorTableDrone
            {
                m_Drone =
                [
                    .. Ids.Select(id => new zorTableDrone.Drone
                    {
                        m_Index = id,
                        m_Group = id / 10,
                        m_Grade = (DroneGrade)(id % 10),
                    }),
                ],
            }
        );

    public static TheoryData<int[], bool> Holdings =>
        new()
        {
            { [], false },
            { [12], false },
            { [16], true },
            { [14], true },
            { [23], false },
            // The last drone of the line in the list decides, even over a higher one before it.
            { [16, 12], false },
            { [12, 16], true },
            { [16, 23], true },
        };

    [Theory]
    [MemberData(nameof(Holdings))]
    public void A_member_is_present_when_the_last_drone_of_its_line_reaches_its_grade(int[] owned, bool present)
    {
        ms_DroneList.AddRange(owned.Select(id => new HttpResponse.DroneList.Result { drone_id = id }));
        Assert.Equal(present, DroneFacts.Row(14)!.IsPresentInTeam);
    }
}
