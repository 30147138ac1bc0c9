using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visit to the hall of fame.</summary>
public sealed class RankingGuides : GuideScripts
{
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Hall_Fame,
                [
                    Say("The best pilots of the fleet stand in the hall of fame, #NICKNAME."),
                    Pages(
                        (
                            "FrmTotalRank/Tab01_Btn",
                            "Players rank by gear score, battles by their scores, clans by theirs."
                        )
                    ),
                    // Told, not pointed at: the hall has no clear room beside its like button for a hint, between the
                    // leaders on the podium and the cards below.
                    Say("Give the number one a like each day, and take some gold for it."),
                ]
            ),
        ];
}
