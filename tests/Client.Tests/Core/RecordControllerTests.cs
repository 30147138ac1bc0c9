/*
 * Follows a recording from its request to the movie file through the record controller and the
 * MovieRecorder it uses. A start, whether called or queued in a field, does not open the file at
 * once; frames have to pass first, and until then a new name or a stop still takes effect. Tests
 * that do record cancel the capture and then delete the data folder.
 */
using Dronefall.Tests;

namespace Dronefall.Client.Tests;

public sealed class RecordControllerTests : WorldTest
{
    /// <summary>
    /// The controller's first two choices have no codec index and are handed on as -1; later ones
    /// are shifted down by two, so 5 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(5, 3)]
    public void AQueuedStartRecordsUnderItsPrefixWithTheCodecPastTheRecordersOwnChoices(int chosen, int handed)
    {
        var controller = new Node("tool").Add(
            new zorRecordController
            {
                _videoCodecIndex = chosen,
                // A silent recording is handed the sound codec all the same; it has no sound track to use it on.
                _audioCodecIndex = chosen,
                _appendTimestamp = false,
                _autoFilenamePrefix = "Snd_Marine_Attack",
                _queueStart = true,
            }
        );
        Frames(2);

        var capture = World.Find<MovieRecorder>()!;
        Assert.Equal(
            (handed, handed, "Snd_Marine_Attack.avi", false),
            (capture.VideoCodec, capture.SoundCodec, Path.GetFileName(capture.FilePath), controller._queueStart)
        );
        // The capture has to stop before the folder is deleted, because its file lies in there.
        controller.StopCapture(cancel: true);
        Directory.Delete(App.DataFolder, recursive: true);
    }

    [Fact]
    public void TheRecordingBeginsAFrameAfterItsStartUnderTheLastNameGivenMeanwhile()
    {
        var controller = new Node("tool").Add(new zorRecordController { _appendTimestamp = false });
        controller.StartCapture("first");
        controller.StartCapture("second");
        var capture = World.Find<MovieRecorder>()!;
        // The recorder exists but has no file yet, which is why the second name can still replace
        // the first.
        Assert.Equal("", capture.FilePath);

        Frames(2);
        Assert.Equal(("second", "second.avi"), (controller._autoFilenamePrefix, Path.GetFileName(capture.FilePath)));
        // The movie goes to the folder the game may write to, not to the program's own.
        Assert.Equal(Path.Combine(App.DataFolder, "Video"), Path.GetDirectoryName(capture.FilePath));
        controller.StopCapture(cancel: true);
        Directory.Delete(App.DataFolder, recursive: true);
    }

    [Fact]
    public void AStopBeforeTheRecordingHasBegunLeavesNothingRecording()
    {
        var controller = new Node("tool").Add(new zorRecordController { _appendTimestamp = false });
        controller.StartCapture("dropped");
        controller.StopCapture(cancel: false);

        // Two frames are what a start needs to open its file, so an empty path here means the
        // start was withdrawn and not just late.
        Frames(2);
        Assert.Equal(("", false), (World.Find<MovieRecorder>()!.FilePath, controller.IsCapturing()));
    }
}
