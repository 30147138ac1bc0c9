/*
 * Checks which state an episode talk leaves behind: play resumes when there is nothing to tell,
 * but a battle already finishing is not pulled back into play.
 */
using State = Dronefall.Client.zorGameSystem.GameState;

namespace Dronefall.Client.Tests;

public sealed class StoryTalkTests : DirectorTest
{
    [Fact]
    public void A_talk_with_no_story_row_goes_back_to_play_at_once()
    {
        AddPlayer();
        Director.Start(Director.ShowEpisodeTalk(404, 0));
        Frames(3);
        Assert.Equal(State.PlayIng, Director.m_GameState);
    }

    [Fact]
    public void A_talk_that_ends_after_the_battle_has_finished_leaves_the_battle_finishing()
    {
        AddPlayer();
        Play(zorGameDefines.LevelDataType.GameOver);
        // Written directly, so the battle counts as finishing without the steps of a real
        // transition.
        Director.m_GameState = State.PlayFinish;
        Director.Start(Director.HideEpisodeTalk(null));
        Frames(2);
        Assert.Equal(State.PlayFinish, Director.m_GameState);
    }
}
