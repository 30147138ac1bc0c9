/*
 * Declares three guides, two of which run in two steps. Each list passed after the group key is
 * one step, and its talks stand in order. The lobby steps end by pointing at the button that opens
 * the window which the next step speaks about.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The guides to the missions and the event board. A first step plays in the lobby, a second in the window.</summary>
public sealed class MissionGuides : GuideScripts
{
    /// <summary>
    /// Serves as the whole second step of TU_F_Mission_Lobby; TU_Mission doesn't repeat these
    /// pages.
    /// </summary>
    static Talk MissionPages =>
        Pages(
            ("FrmMission/Tabs", "Missions come by the day, the week and the month. Career missions never expire."),
            ("FrmMission/Tab_Page01", "Finish a mission, then claim its reward here."),
            ("FrmMission/Special_Mission", "Finish all of a day's missions for a bonus.")
        );

    /// <summary>
    /// A talk moved from one list to the other changes its step, not just its order.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_F_Mission_Lobby,
                [
                    Say("Good work earns its pay, #NICKNAME."),
                    Point("FrmLobby/Mission_Progress", "Open Daily Missions."),
                ],
                [MissionPages]
            ),
            new(
                TU_F_Event_Mission,
                [
                    Say("There is a programme for new Wardens, too."),
                    Point("FrmLobby/Banner01_Btn", "Open the event board."),
                ],
                [Say("Each claim on this board opens the next mission. Look in often: the rewards are generous.")]
            ),
            new(TU_Mission, [Say("Here are your missions, #NICKNAME. A red dot means that a reward is waiting.")]),
        ];
}
