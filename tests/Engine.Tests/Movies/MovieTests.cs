/*
 * Records movies from a fake screen and plays them back through ffmpeg, checking pictures,
 * subtitles, sound, codec and the files left behind. The fake screen takes its colour from the
 * game clock, so a played colour tells at which game time its frame was taken. RecordOneSecond
 * starts most tests and leaves its recorder running, so the caller must stop or cancel it before
 * the file can be used. The device and the ffmpeg program name are static, and each test writes to
 * its own temporary folder; Dispose resets the former and removes the latter.
 */
namespace Dronefall.Engine.Tests;

public sealed class MovieTests : WorldTest
{
    /// <summary>
    /// Holds tags, a two-line text, a block that is no subtitle, a gap from 0.4 to 0.6 seconds and
    /// a last line that outlasts the movie. The reader must get past each of them.
    /// </summary>
    const string SubRip =
        "1\r\n00:00:00,000 --> 00:00:00,400\r\n<i>First</i>\r\nline\r\n\r\nbroken\r\n\r\n2\r\n00:00:00,600 --> 00:01:00,000\r\nSecond";

    readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>A screen that is red for half a second, then blue.</summary>
    sealed class FakeScreen : IGpu
    {
        public void Render(Camera camera) { }

        public void Filter(Texture source, RenderTarget destination, Material? material, int pass) { }

        public Texture Photograph() =>
            Texture.Paint(Screen.Width, Screen.Height, _ => Clock.Time < 0.5f ? Color.Red : Color.Blue);
    }

    /// <summary>
    /// The device and program name would otherwise carry over into whichever test runs next. The
    /// folder is deleted last, after the base class has cleaned up.
    /// </summary>
    public override void Dispose()
    {
        (Gpu.Device, Ffmpeg.Program) = (null, "ffmpeg");
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_recording_plays_back_in_time_with_its_subtitles()
    {
        var recorder = RecordOneSecond();
        Assert.True(recorder.Stop());
        // At 30 frames a second, one second gives 30 frames, or 31 when both its ends are counted.
        Assert.InRange(recorder.FramesRecorded, 30, 31);
        var subtitles = Path.Combine(_folder, "lines.srt");
        File.WriteAllText(subtitles, SubRip);

        var player = new Node("player").Add(new MoviePlayer { Width = 32, Height = 18 });
        player.Play(recorder.FilePath, subtitles);
        Seconds(0.25f);
        Assert.Equal((true, "First\nline"), (player.Picture[16, 9].R > 200, player.Subtitle));
        // Half a second in, playback is between the two subtitles, so the text must be cleared and
        // not held until the next.
        Seconds(0.25f);
        Assert.Equal("", player.Subtitle);
        Seconds(0.25f);
        Assert.Equal((true, "Second"), (player.Picture[16, 9].B > 200, player.Subtitle));
        // Now at 1.15 seconds, past the one-second movie. The second subtitle runs to a whole
        // minute and must not keep the player going.
        Seconds(0.4f);
        Assert.Equal((false, true), (player.IsPlaying, player.IsFinished));
    }

    [Fact]
    public void A_recording_that_hears_the_game_carries_its_sound_from_when_it_played()
    {
        Screen.Resize(64, 36);
        Gpu.Device = new FakeScreen();
        // A square wave that flips every 50 samples between 0.5 and -0.5, so its mean level is 0.5
        // wherever it is measured.
        var hum = Sound.FromLevels(Enumerable.Range(0, Mixer.SampleRate).Select(i => i / 50 % 2 == 0 ? 0.5f : -0.5f));
        var speaker = new Node("speaker").Add(new SoundSource { Sound = hum, PlaysOnEnable = false });
        var recorder = new Node("recorder").Add(new MovieRecorder { Sound = new Node("eye").Add<SoundCapture>() });
        recorder.Record(Path.Combine(_folder, "heard.mp4"));
        Seconds(0.5f);
        speaker.Play();
        Seconds(0.5f);
        Assert.True(recorder.Stop());

        var track = MoviePlayer.DecodeSound(recorder.FilePath);
        Assert.InRange(track.Length, 0.95f, 1.1f);
        // Both measured stretches keep clear of the half-second mark where the hum starts, since
        // encoding may smear or shift that edge a little.
        Assert.InRange(Loudness(track, 0.05f, 0.45f), 0, 0.01f);
        Assert.InRange(Loudness(track, 0.6f, 0.9f), 0.3f, 0.7f);
        Assert.False(Mixer.IsMixing, "nobody listens once the recording has ended");
        // Only the movie itself remains; any file used on the way for the sound must be gone.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_recording_that_is_not_real_time_keeps_the_games_pace_and_blends_its_samples()
    {
        Screen.Resize(64, 36);
        Gpu.Device = new FakeScreen();
        var recorder = new Node("recorder").Add(new MovieRecorder { IsRealTime = false, MotionBlurSamples = 2 });
        recorder.Record(Path.Combine(_folder, "blurred.mp4"));
        // The steps claim 5.4 seconds in all, but the recorder sets the pace: 60 steps of 1/60
        // second, two to a frame, make 30 frames and one second.
        for (int frame = 0; frame < 60; frame++)
            World.Step(seconds: 0.09f);

        Assert.Equal((1f, 30), (Clock.Time, recorder.FramesRecorded));
        Assert.True(recorder.Stop());
        Assert.Null(Clock.FrameSecondsOverride);

        var player = new Node("player").Add(new MoviePlayer { Width = 32, Height = 18 });
        player.Play(recorder.FilePath);
        Seconds(0.45f);
        Assert.Equal((true, false), (player.Picture[16, 9].R > 200, player.Picture[16, 9].B > 60));
        // At 0.485 seconds the 15th frame shows. Its two samples were taken at 29/60, still red,
        // and at 30/60, already blue, so each colour stands near half. The frame seen before it is
        // wholly red.
        Seconds(0.035f);
        Assert.Equal(
            (true, true),
            (player.Picture[16, 9].R is > 90 and < 170, player.Picture[16, 9].B is > 90 and < 170)
        );
    }

    /// <summary>
    /// Both -1 and 9 fall back to FMP4 and cannot be configured; 1 is a listed codec. The codec's
    /// four letters stand as plain text in an AVI file, so searching the bytes is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, "FMP4")]
    [InlineData(1, "MJPG")]
    [InlineData(9, "FMP4")]
    public void A_recording_is_encoded_with_its_chosen_codec_and_only_a_listed_one_can_be_configured(
        int codec,
        string mark
    )
    {
        Screen.Resize(64, 36);
        Gpu.Device = new FakeScreen();
        var recorder = new Node("recorder").Add(new MovieRecorder { VideoCodec = codec });
        recorder.Record(Path.Combine(_folder, "chosen.avi"));
        Seconds(0.2f);
        Assert.True(recorder.Stop());

        Assert.Contains(mark, System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(recorder.FilePath)));
        Assert.Equal(codec == 1, MovieRecorder.ConfigureVideoCodec(codec));
    }

    /// <summary>
    /// RecordOneSecond gives its recorder no sound capture; decoding then yields an empty track and
    /// not an error.
    /// </summary>
    [Fact]
    public void A_recording_without_its_hearing_is_silent()
    {
        var recorder = RecordOneSecond();
        Assert.True(recorder.Stop());
        Assert.Equal(0, MoviePlayer.DecodeSound(recorder.FilePath).FrameCount);
    }

    /// <summary>The mean level, from 0 to 1, between two times of the track.</summary>
    static float Loudness(Sound track, float from, float to)
    {
        // The time is cut to a whole frame before multiplying by the channels, so the slice starts
        // on the first channel. Both times must lie within the track, and at least one frame
        // apart, or the slice or the average throws.
        int first = (int)(from * track.SampleRate) * track.Channels;
        int last = (int)(to * track.SampleRate) * track.Channels;
        // Widened to int first, because the absolute value of the lowest short does not fit in a
        // short and would throw.
        return (float)track.Samples[first..last].Average(level => Math.Abs((int)level)) / short.MaxValue;
    }

    [Fact]
    public void A_cancelled_recording_leaves_no_file()
    {
        RecordOneSecond().Cancel();
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("ffmpeg", false)]
    [InlineData("no-such-program", true)]
    public void A_full_screen_movie_ends_at_a_key_or_at_once_without_ffmpeg(string program, bool endsAtOnce)
    {
        var recorder = RecordOneSecond();
        recorder.Stop();
        // Set only after the recording is made, since that needs the real program.
        Ffmpeg.Program = program;
        var showing = FullScreenMovie.Play(recorder.FilePath);
        World.Start(showing);
        Frames(2);
        Assert.Equal(endsAtOnce, showing.IsDone);

        InputFeed.Tap(Key.Escape);
        Frames(2);
        Assert.True(showing.IsDone);
        // The movie must take its camera away with it however it ended.
        Assert.Null(World.Find<Camera>());
    }

    /// <summary>
    /// The file name holds a space, so its path must reach ffmpeg as a single argument.
    /// </summary>
    MovieRecorder RecordOneSecond()
    {
        Screen.Resize(64, 36);
        Gpu.Device = new FakeScreen();
        var recorder = new Node("recorder").Add<MovieRecorder>();
        recorder.Record(Path.Combine(_folder, "-take 1.mp4"));
        Seconds(1);
        return recorder;
    }
}
