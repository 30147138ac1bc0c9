using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

public sealed partial class FirstHourJourneys
{
    /// <summary>The daily missions to win story stages, by their titles.</summary>
    static readonly string[] StoryWins = ["Report for Duty", "On Patrol"];

    /// <summary>
    /// The first battle ends as an episode, which the client counts for the missions to win story stages; the server
    /// counts it too. A player who has fought only it finds, at the next start, each of them counted once; after the
    /// first story stage, twice.
    /// </summary>
    [Journey(Starts = 2)]
    public void TheFirstBattleCountsForEachStoryMissionOnTheServerAsInTheClient()
    {
        if (journey.Start == 1)
        {
            var account = player.Backend.SeedNew();
            player.LogInToCharacterSelect(account);
            player.Click("Select_Btn");
            Follow(TutorialGroupState.TU_Ingame);
            // The lobby's guides would lead straight to the first stage and hold the missions' button; this player
            // has been through them on another device.
            player.Backend.Edit(
                account,
                call =>
                    call.Current.FinishedGuides = [
                        .. Enum.GetValues<TutorialGroupState>().Where(guide => guide != TutorialGroupState.None),
                    ]
            );
            return;
        }
        player.TouchTitleAs(player.SeededEarlier());
        player.WaitForScreen(GameState.CharacterSelect);
        player.EnterTheLobby();
        SeesTheStoryWinsAt(1, "after the first battle", "first-battle-missions");
        player.WinFromTheLobby(1, OffersOnTheWayBack);
        SeesTheStoryWinsAt(2, "after the first stage", "first-stage-missions");
        player.AssertMirrorIsFresh();
    }

    /// <summary>Opens the daily missions, reads each story win's count beside its title, and takes their picture.</summary>
    void SeesTheStoryWinsAt(int count, string when, string shot)
    {
        player.OpenTheMissions();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the missions");
        journey.Seconds(1);
        foreach (var title in StoryWins)
        {
            var row = Sight
                .Labels.Single(label => label.Node.Name == "Title_Label" && label.PlainText == title)
                .Node.Parent!.Parent!;
            var goal = zorTableMission
                .Instance.GetMissionListByViewType(MissionViewType.Daily)
                .Single(mission => mission.Get_View_name() == title)
                .m_Mission_value;
            var read = row.Find("Progress_Label")?.Get<Label>()?.Text;
            var due = $"{Math.Min(count, goal)} / {goal}";
            Assert.True(read == due, $"{title} reads {read} {when}, where {due} was due");
        }
        player.Shot(shot);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
    }
}
