using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// The way through a battle.
public sealed partial class Player
{
    const float LongestBattle = 400;

    /// <summary>Starts a story stage on the server and enters it, without the stage map.</summary>
    public void StartStage(int stageIndex)
    {
        ms_SelectStageIndex = stageIndex;
        ms_UseBattery = zorTableStage.Instance.GetStageByIndex(stageIndex)!.m_Coin;
        RepeatPlay.SendStart(stageIndex, repeats: ms_AutoReplay == EpisodePlayRepeatType.Repeat, Enter);
        WaitForScreen(GameState.Single_Ingame);

        void Enter(HttpResponse.PlayEpisodeStart answer)
        {
            Assert.Equal(0, answer.result_code);
            RepeatPlay.BeginSeries(stageIndex, answer);
        }
    }

    /// <summary>Lets the battle run, and clicks through its talks.</summary>
    public void TalkUntil(Func<bool> isDone)
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        while (!isDone())
        {
            var frame = 0;
            journey.Until(() => isDone() || (++frame % 10 == 0 && CanClick(Talk)), LongestBattle);
            if (!isDone())
                Click(Talk);
        }
    }

    /// <summary>Lets auto-play fight until the result shows, and fails if the hero falls.</summary>
    public void WinOnAutoPlay()
    {
        TalkUntil(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish);
        Assert.Equal(InGameWinType.Win, zorGameSystem.Instance.m_InGameWin);
        TalkUntil(() => IsShown("FrmIngameResult"));
    }
}
