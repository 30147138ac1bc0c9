/*
 * Drives a ClipPlayer through simulated frames and checks which events fire, in what order, and
 * what pose or field values the clips leave behind. The constructor builds a small model whose
 * root carries the player and an Actor, and the helpers add clips of length 1 to that player. Clip
 * events call methods of the Actor by name; these append to Notes or run the Reaction a test has
 * set. Tests advance time with Frames or Seconds and then read Notes, the bone's position or the
 * player's state.
 */
namespace Dronefall.Engine.Tests;

public sealed class ClipPlayerTests : WorldTest
{
    /// <summary>
    /// Clips reach this component by strings such as "Note", "React" and "Actor.Tint", so renaming
    /// the class or these members breaks the tests without a compile error.
    /// </summary>
    sealed class Actor : Component, ITriggerListener
    {
        public string Notes = "";
        public Color Tint = Color.Black;
        public Action? Reaction;

        public void OnOverlapBegan(Collider other) => Notes += other.Node.Name;

        /// <summary>
        /// Receives the third value of the ClipEvent, so Notes spells out the order in which events
        /// fired.
        /// </summary>
        void Note(string text) => Notes += text;

        void React() => Reaction?.Invoke();
    }

    readonly Node _bone;
    readonly Actor _actor;
    readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        var model = new Node("model");
        _bone = model.AddChild("hips").AddChild("bone");
        _actor = model.Add<Actor>();
        _player = model.Add<ClipPlayer>();
    }

    /// <summary>
    /// The events are listed out of order on purpose: the expected "abc" holds only if they fire by
    /// time and not by position in the list.
    /// </summary>
    ClipState Marks() =>
        _player.Add(new Clip("marks", 1, [], [new(1, "Note", "c"), new(0, "Note", "a"), new(0.5f, "Note", "b")]));

    /// <summary>
    /// The track says just "bone" although that node sits under hips, so these tests also rely on a
    /// bare name reaching a deeper node.
    /// </summary>
    ClipState Slide(string name, float from, float to, params ClipEvent[] events) =>
        _player.Add(
            new Clip(name, 1, [Track.Position("bone", (0, Vector3.Right * from), (1, Vector3.Right * to))], events)
        );

    /// <summary>
    /// Speed times frames sets the distance played, so 135 frames at speed 1 and one frame at speed
    /// 135 must give the same notes, even though the latter passes two whole rounds in one step. At
    /// speed -1 the clip starts from its end, hence "cbac".
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1, 150, "abc", false)]
    [InlineData(ClipWrap.Once, 500, 1, "abc", false)]
    [InlineData(ClipWrap.ClampForever, 1, 150, "abc", true)]
    [InlineData(ClipWrap.Loop, 1, 135, "abcabca", true)]
    [InlineData(ClipWrap.Loop, 135, 1, "abcabca", true)]
    [InlineData(ClipWrap.Loop, -1, 75, "cbac", true)]
    [InlineData(ClipWrap.PingPong, 1, 165, "abcbab", true)]
    public void Each_event_passed_fires_once_and_in_order(
        ClipWrap wrap,
        float speed,
        int frames,
        string notes,
        bool stillPlays
    )
    {
        var state = Marks();
        (state.Wrap, state.Speed) = (wrap, speed);
        _player.Play("marks");
        Frames(frames);
        Assert.Equal((notes, stillPlays), (_actor.Notes, _player.IsPlaying("marks")));
    }

    [Fact]
    public void Setting_the_time_rearms_events_and_skips_silently()
    {
        var state = Marks();
        _player.Play("marks");
        Seconds(0.6f);
        // Going back to 0 lets "a" fire again on the next frame, while the jump to 0.9 passes over
        // "b" at 0.5 without firing it. With the "ab" of the first 0.6 seconds that makes "abac".
        state.NormalizedTime = 0;
        Frames();
        state.Time = 0.9f;
        Seconds(0.2f);
        Assert.Equal("abac", _actor.Notes);
    }

    [Fact]
    public void A_last_frame_event_sees_its_clip_playing_and_may_restart_it()
    {
        var state = Slide("attack", 0, 1, new ClipEvent(1, "React"));
        _actor.Reaction = () =>
        {
            // Noted before the restart below, since afterwards the clip would be playing in any
            // case.
            _actor.Notes += _player.IsPlaying("attack");
            state.Time = 0;
            _player.CrossFade("attack", 0.01f);
        };
        _player.Play("attack");
        Seconds(2.5f);
        Assert.Equal("TrueTrue", _actor.Notes);
        // The clip ends and restarts at 1 and 2 seconds, so at 2.5 it is halfway through its third
        // run.
        Assert.Equal(0.5f, _bone.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void A_clip_started_by_the_last_event_fades_in_from_the_last_pose()
    {
        Slide("attack", 0, 10, new ClipEvent(1, "React"));
        Slide("idle", 0, 0);
        _actor.Reaction = () => _player.CrossFade("idle", 0.5f);
        _player.Play("attack");
        Seconds(1.25f);
        Assert.False(_player.IsPlaying("attack"));
        // The fade starts at 1 second from the last pose, 10, and at 1.25 it is half done on its
        // way to 0, which gives 5.
        Assert.Equal(5, _bone.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void Cross_fades_keep_to_their_layer_and_higher_layers_override()
    {
        Slide("idle", 0, 0).Wrap = ClipWrap.Loop;
        Slide("run", 4, 4).Wrap = ClipWrap.Loop;
        Slide("hit", 9, 9).Layer = 1;
        _player.Play("idle");
        _player.CrossFade("run", 0.5f);
        Seconds(0.25f);
        Assert.Equal(2, _bone.LocalPosition.X, 0.01f);

        _player.CrossFade("run", 0.5f);
        _player.CrossFade("hit", 0.1f);
        Seconds(0.5f);
        Assert.Equal(9, _bone.LocalPosition.X, 0.01f);
        // Asking again for a clip that already plays must not rewind it: 0.25 seconds before the
        // second call and 0.5 after it make 0.75.
        Assert.Equal(0.75f, _player["run"]!.Time, 0.01f);
        Assert.False(_player.IsPlaying("idle"));
        Seconds(1);
        // The hit lasts 1 second and was started 1.5 seconds ago, so the layer below shows through
        // again with run's 4.
        Assert.Equal(4, _bone.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_copy_plays_its_default_clip_on_its_own_fields()
    {
        var sphere = _bone.Add<SphereCollider>();
        _player.Add(
            new Clip(
                "fade",
                1,
                [
                    Track.Field("", "Actor.Tint", (0, Color.Black), (1, Color.Red)),
                    Track.Field("hips/bone", "Collider.Enabled", (0, true), (0.5f, false)),
                ]
            )
        );
        _player.DefaultClip = "fade";
        var copy = _player.Node.Copy();
        Seconds(1.1f);
        Assert.Equal((Color.Red, false), (copy.Get<Actor>()!.Tint, copy.GetBelow<Collider>()!.Enabled));
        // The original keeps its values, which shows that the copy's tracks are bound to nodes of
        // its own tree and not to those they were added on.
        Assert.Equal((Color.Black, true), (_actor.Tint, sphere.Enabled));
    }

    [Fact]
    public void An_event_makes_a_volume_that_hits_once()
    {
        var victim = new Node("victim").Add<CapsuleMover>().Node.Add<Actor>();
        // The volume stays in place after the event at 0.3, so a listener told on every frame of
        // overlap would collect "slash" many times.
        _actor.Reaction = () => new Node("slash").Add(new BoxCollider { IsTrigger = true });
        Slide("attack", 0, 1, new ClipEvent(0.3f, "React"));
        _player.Play("attack");
        Seconds(2);
        Assert.Equal("slash", victim.Notes);
    }

    [Fact]
    public void Unknown_clips_and_handlers_are_reported()
    {
        Slide("attack", 0, 1, new ClipEvent(0, "Nobody"));
        Assert.False(_player.Play("dance"));
        _player.Play("attack");
        Frames();
        // One problem is for the unknown clip name, the other for the event whose handler the
        // Actor lacks.
        Assert.Equal(2, TakeProblems().Count);
    }
}
