using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorGUILogic_CommonDronePopup
{
    /// <summary>The levels of the drone being shown; a skill at 0 is not learned.</summary>
    public sealed class CommonDroneData : DroneInfoOtherUser
    {
        public int[] PartLevels => [part1, part2, part3];

        public int[] SkillLevels => [skill1, skill2, skill3, skill4, skill5, skill6];

        public static CommonDroneData Of(HttpResponse.TargetDroneInfo.Result drone) =>
            HttpJson.CopyAs<CommonDroneData>(drone);

        /// <summary>A catalogue drone: level 1, every part at 1, and the skills that its grade opens at 1.</summary>
        public void SetStartingGrowth(int droneId)
        {
            var grade = (int)(DroneFacts.Row(droneId)?.m_Grade ?? DroneGrade.Basic);
            (drone_id, level, rank_level, part1, part2, part3, skill1) = (droneId, 1, 0, 1, 1, 1, 1);
            (skill2, skill3, skill4, skill5, skill6) = (Opens(2), Opens(3), Opens(4), Opens(5), Opens(6));

            int Opens(int slot) => grade > slot - 1 ? 1 : 0;
        }

        public HttpResponse.DroneList.Result ToDroneRecord() => CopyAs<HttpResponse.DroneList.Result>();

        public DroneInfoOtherUser ToOtherUser(int droneId)
        {
            var drone = CopyAs<DroneInfoOtherUser>();
            drone.drone_id = droneId;
            return drone;
        }
    }
}
