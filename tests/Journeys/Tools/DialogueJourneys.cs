/*
 * Plays one story in the dialogue tool from start to end. The tool's mode tells how far it is: the
 * start button leads to InGame with the list of stories, a row leads to Talk, and the end of the
 * story leads back to InGame. The places to press come from the GUI, which must have drawn them
 * first.
 */
namespace Dronefall.Journeys;

/// <summary>The dialogue tool, worked by the pointer.</summary>
public sealed class DialogueJourneys(Journey journey, DebugPointer pointer)
{
    [Journey]
    public void PlaysAStoryDialogueAndListsTheStoriesAgain()
    {
        journey.StartGame(scene: "EpisodeTalk");
        // A width above zero shows that the start button has been laid out; before that, the press
        // would go to the centre of an empty rectangle.
        journey.Until(() => World.Find<zorToolEpisodeTalkGUI>() is { StartPlace.Width: > 0 });
        var tool = World.Find<zorToolEpisodeTalk>()!;
        var gui = World.Find<zorToolEpisodeTalkGUI>()!;
        journey.Frames(2);
        journey.Shot("dialogue-ready");

        pointer.Press(gui.StartPlace);
        journey.Until(() => tool.m_Mode == zorToolEpisodeTalk.Mode.InGame);
        Assert.Equal(zorGameDefines.PCType.Ghost, zorGameSystem.Instance.m_CenterPC!.m_PCType);
        Assert.NotEmpty(gui.m_DrawEpisodeStoryList);
        journey.Frames(2);
        journey.Shot("dialogue-list");

        var first = gui.m_DrawEpisodeStoryList[0].m_ID;
        pointer.Press(gui.RowPlaces[first]);
        journey.Until(() => zorGUISystem.Shown<zorGUILogic_TutorialIngame>() is not null);
        Assert.Equal(zorToolEpisodeTalk.Mode.Talk, tool.m_Mode);
        Assert.Equal(first, gui.m_LastSelectID_EpisodeStory);
        journey.Frames(30);
        journey.Shot("dialogue-talk");

        // Through the dialogue by taps, to the end of the story, where the list comes back.
        for (int tap = 0; tap < 80 && tool.m_Mode == zorToolEpisodeTalk.Mode.Talk; tap++)
        {
            // The loop stops after 80 taps, so a story that does not end fails at the wait below.
            pointer.Press(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            journey.Frames(20);
        }
        journey.Until(() => tool.m_Mode == zorToolEpisodeTalk.Mode.InGame);
    }
}
