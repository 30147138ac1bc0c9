/*
 * Plays from the stage editor's window without a login, in two separate journeys that both type a
 * stage number and press Okay. The first wins an ordinary stage on autoplay and follows the
 * result's Next button back to the editor. The second types the duel's stage and looks at the two
 * users that the local game server then holds.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The stage editor: a stage played without logging in, and the editor brought up again from its result.</summary>
public sealed class EditPlayJourneys(Journey journey, Player player)
{
    const int FirstStage = 1;

    [Journey]
    public void PlaysATypedStageAndComesBackFromItsResult()
    {
        journey.StartGame(scene: zorEditPlay.SceneName);
        player.WaitFor("FrmTOOL_PlayOnlyConfig/Okay_Btn");
        Assert.Equal(zorMainSystem.StartType.ToolPlayOnly, zorMainSystem.ms_StartType);
        // Without a login the quality level comes from the device settings here, or every effect, named after the
        // level, would be missing from the battle.
        Assert.NotEqual(QualityLevel.None, ms_QualityLevel);
        player.Shot("edit-play-ready");

        player.Type("Input_Label", $"{FirstStage}");
        player.Click("Okay_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(FirstStage, ms_PlayStageIndex);
        Assert.Equal("MY", ms_Nickname);
        journey.Seconds(3);
        player.Shot("edit-play-battle");
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        journey.Until(() => player.CanClick("FrmIngameResult/Next_Btn"), 30);
        player.Shot("edit-play-result");

        player.Click("FrmIngameResult/Next_Btn");
        // The scene's name and its button are both awaited, since the scene alone does not show
        // that the window is ready for another stage.
        journey.Until(
            () => World.SceneName == zorEditPlay.SceneName && player.IsShown("FrmTOOL_PlayOnlyConfig/Okay_Btn"),
            30
        );
        player.Shot("edit-play-again");
    }

    [Journey]
    public void PlaysADuelOfTheTestPlayerAgainstItself()
    {
        journey.StartGame(scene: zorEditPlay.SceneName);
        player.WaitFor("FrmTOOL_PlayOnlyConfig/Okay_Btn");
        player.Type("Input_Label", $"{zorTableStage.Instance.m_PVPVS1_StageID}");
        player.Click("Okay_Btn");
        // Existing may still be null while the battle is being set up; the comparison is then
        // false and the wait goes on.
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60);
        var users = zorLocalRealGameServer.Instance.m_UserList;
        Assert.Equal([GameTeamType.Red, GameTeamType.Blue], users.Select(user => user.m_PlayerInfo.m_GameTeamType));
        // The first user, on the red team, is the local player; the second, on the blue team, is
        // the opponent and is marked as not real.
        Assert.Equal(users[0].m_UserIDX, ms_UserIdx);
        Assert.True(users[0].m_Real && !users[1].m_Real);
        journey.Seconds(2);
        player.Shot("edit-play-duel");
    }
}
