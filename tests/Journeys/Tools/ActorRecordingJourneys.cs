using Xunit;
using static Dronefall.Client.zorToolActorViewMain;

namespace Dronefall.Journeys;

/// <summary>The actor viewer records a skill into a movie, with the fight's sound when the recorder is asked to hear it.</summary>
public sealed class ActorRecordingJourneys(Journey journey)
{
    readonly DebugPointer pointer = new(journey);

    [Journey(NeedsWindow = true)]
    public void ASkillRecordedWithItsSoundCarriesTheFightsSounds()
    {
        // The viewer plays no stage, so the centre's entrance, which preloads the stage's waves, finds no level rows for
        // stage 0.
        journey.Expect("not find level stage index: 0");
        journey.StartGame(scene: "ActorView");
        journey.Until(() => World.Find<zorToolActorViewMain>() is { m_ToolState: ToolState.actor_create });
        var gui = World.Find<zorToolActorViewMainGUI>()!;
        var recorder = zorRecordController.Existing!;
        journey.Frames(2);
        pointer.Press(new Vector2(50, 17));
        pointer.Press(new Vector2(40, 138));
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_Lock: false, m_ActorState: zorActor.ActorState.Idle }
        );

        recorder._captureAudio = true;
        pointer.Press(RecordToggle);
        Assert.True(gui.m_IsRecord, "the record switch");
        pointer.Press(new Vector2(1125, 57));
        journey.Until(() => gui.m_SkillActionType == zorToolActorViewMainGUI.SkillActionType.Skill);
        pointer.Press(new Vector2(1180, 101));
        journey.Until(recorder.IsCapturing, 5, "the recording of the skill");
        journey.Seconds(0.4f);
        journey.Shot("actor-view-recording");
        journey.Seconds(2.1f);
        pointer.Press(RecordToggle);
        journey.Until(() => !recorder.IsCapturing(), 5, "the end of the recording");

        var movie = zorRecordController._lastCapturePath!;
        var track = MoviePlayer.DecodeSound(movie);
        Assert.InRange(track.Length, 2.4f, 3.5f);
        var loudest = track.Samples.Max(level => Math.Abs((int)level)) / (float)short.MaxValue;
        Assert.True(loudest > 0.05f, $"the skill is heard: its loudest level is {loudest}");
    }

    static readonly Vector2 RecordToggle = new(1135, 440);
}
