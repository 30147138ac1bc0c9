/*
 * Records ten frames of the yard, plays the file back full screen and compares a shot of each.
 */
namespace Dronefall.Journeys;

static class MovieJourneys
{
    [Journey(NeedsWindow = true)]
    static void ARecordedSceneLooksTheSameAsAFullScreenMovie(Journey journey)
    {
        new Showroom().WithYard();
        var recorder = new Node("Recorder").Add<MovieRecorder>();
        recorder.Record(Path.Combine(App.DataFolder, "yard.mp4"));
        journey.Frames(10);
        Assert.True(recorder.Stop());
        var scene = journey.Picture("movie-scene");

        // The live view now looks elsewhere, so only the movie can match the first shot.
        World.Find<Camera>()!.Node.Turn(Vector3.Up * 90);
        World.Start(FullScreenMovie.Play(recorder.FilePath));
        journey.Frames(2);
        Assert.InRange(Pictures.Difference(scene, journey.Picture("movie-full-screen")), 0, 0.03f);
    }
}
