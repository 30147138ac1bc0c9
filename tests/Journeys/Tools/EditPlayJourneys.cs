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
        journey.Until(
            () => World.SceneName == zorEditPlay.SceneName && player.IsShown("FrmTOOL_PlayOnlyConfig/Okay_Btn"),
            30
        );
        player.Shot("edit-play-again");
    }
}
