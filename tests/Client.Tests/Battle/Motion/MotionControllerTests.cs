/*
 * Drives the motion controller through named motions that AddMotion registers, each with a
 * one-second clip. A motion is started by key, time then runs on, and the clip states or the
 * controller's current motion are read back. Clip events arrive as CallBack methods with one
 * string argument, and some tests call these directly. The later tests bind an actor, whose
 * renderers and materials the dissolve and hit effects change.
 */
namespace Dronefall.Client.Tests;

public sealed class MotionControllerTests : MotionTest
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0)]
    public void Only_a_forced_start_restarts_the_current_motion(bool forced, float progress)
    {
        AddMotion("Run", ClipWrap.Loop);
        Controller.Motion("Run");
        Seconds(0.5f);
        // The second start drops this local speed whether or not it is forced, which is why the
        // speed is 1 in both rows.
        Controller.SetLocalMultipleSpeed(3);
        Controller.Motion("Run", forced);
        // Half a second into a one-second clip is a progress of 0.5, and only a forced start takes
        // it back to 0.
        Assert.Equal(progress, Controller.GetAnimationnormalizedTimeByMotionKey("Run"), 0.01f);
        Assert.Equal(1, Clips["Run"]!.Speed);
    }

    [Fact]
    public void The_end_event_tells_its_listener_and_then_starts_the_next_motion()
    {
        AddMotion("Idle", ClipWrap.Loop);
        // The event's argument ends in a space. It reaches the listener unchanged, and the next
        // motion must still start.
        AddMotion("Skill_1", events: new ClipEvent(1, "CallBack_MotionEnd", "Skill_1 ")).m_NextMotionKey = "Idle";
        List<(string, bool)> ends = [];
        // The listener notes whether the next motion is already playing; false proves that it is
        // told first.
        Controller.m_CallbackMotion_MotionEnd = key => ends.Add((key, Controller.IsPlayMotionKey("Idle")));
        Controller.Motion("Skill_1");
        Seconds(3);
        Assert.Equal([("Skill_1 ", false)], ends);
        Assert.Equal("Idle", Controller.GetCurrentMotionData()!.m_MotionName);
    }

    [Fact]
    public void Speeds_multiply_except_that_a_new_global_speed_stands_alone()
    {
        AddMotion("Skill_1").m_Speed = 2;
        var state = Clips["Skill_1"]!;
        Controller.Motion("Skill_1");
        // The motion's own speed is 2, but a new global speed is written to the clip as it is,
        // giving 0.5 and not 1.
        Controller.SetGlobalSpeed(0.5f);
        Assert.Equal(0.5f, state.Speed);
        // Now all three speeds are multiplied: 2 * 0.5 * 1.5 = 1.5. An argument whose number
        // cannot be read, as in the next call, leaves that speed alone.
        Controller.CallBack_LocalAniTimeScale("Skill_1#1.5");
        Assert.Equal(1.5f, state.Speed);
        Controller.CallBack_LocalAniTimeScale("Skill_1#fast");
        Assert.Equal(1.5f, state.Speed);
        Controller.Motion("Skill_1", forceStart: true);
        // The forced start drops the local 1.5 and leaves 2 * 0.5 = 1, at which the one-second
        // clip plays for one second.
        Assert.Equal((1, 1), (state.Speed, Controller.GetMotionPlayTime("Skill_1")));
    }

    [Fact]
    public void A_timed_loop_hands_over_by_game_time_whatever_played_meanwhile()
    {
        AddMotion("Idle", ClipWrap.Loop);
        AddMotion("Hit", ClipWrap.ClampForever);
        var charge = AddMotion("Charge", ClipWrap.Loop);
        (charge.m_LoopTime, charge.m_NextMotionKey) = (1, "Idle");
        Clock.Scale = 0.5f;
        Controller.Motion("Charge");
        // This motion takes over and holds its last pose for good, so only the timer of Charge can
        // bring Idle.
        Controller.Motion("Hit");
        // At half speed a loop time of 1 needs two real seconds: 1.9 gives 0.95 of game time, and
        // 0.2 more gives 1.05.
        Seconds(1.9f);
        Assert.False(Controller.IsPlayMotionKey("Idle"));
        Seconds(0.2f);
        Assert.Equal((true, false), (Controller.IsPlayMotionKey("Idle"), Controller.m_LoopTimeCheck));
    }

    [Fact]
    public void The_highest_playing_layer_is_the_current_motion()
    {
        AddMotion("Run", ClipWrap.Loop);
        AddMotion("Wave", ClipWrap.Loop).m_AnimationLayer = 1;
        // Forced to play once, the looping clip ends after its second. Until then its higher layer
        // outranks Run, although Run was started later.
        Controller.Motion("Wave", forceOnce: true);
        Controller.Motion("Run");
        Assert.Equal("Wave", Controller.GetCurrentMotionData()!.m_MotionName);
        Seconds(1.1f);
        Assert.Equal("Run", Controller.GetCurrentMotionData()!.m_MotionName);
    }

    /// <summary>
    /// Zero is ignored and leaves the scale at 0.5, while text that is not a number gives the start
    /// scale of 1.
    /// </summary>
    [Theory]
    [InlineData("0.21", 0.21f)]
    [InlineData("0", 0.5f)]
    [InlineData("slow", 1)]
    public void A_time_scale_event_never_stops_time(string argument, float scale)
    {
        (zorMainSystem.ms_StartTimeScale, Clock.Scale) = (1, 0.5f);
        Controller.CallBack_GlobalTimeScale(argument);
        Assert.Equal(scale, Clock.Scale);
    }

    [Theory]
    [InlineData(true, "Touch")]
    [InlineData(false, "Touch_IOS")]
    public void A_motion_has_a_variant_while_costumes_are_off(bool costumes, string played)
    {
        zorGlobalData.ms_MannerModeOption[zorGameDefines.MannerModeOption.CostumeON] = costumes;
        AddMotion("Touch");
        AddMotion("Touch_IOS");
        Controller.Motion("Touch");
        // The options are static, so they are cleared before the assertion, which could otherwise
        // fail and leave them set. The variant has been chosen by then.
        zorGlobalData.ms_MannerModeOption.Clear();
        Assert.Equal(played, Controller.m_CurrentDataMap[0].m_CurrentMotionKey);
    }

    [Fact]
    public void MotionPlay_fetches_a_clip_that_the_model_lacks()
    {
        BuiltIn.Pack = AssetPack.Of(("Arts/Animation/1.1.1/dance", new Clip("dance", 2, [])));
        Database.m_MotionList.Add(new() { m_MotionName = "Dance", m_AnimationClipName = "dance" });
        // The loader must be placed by hand, because asking for its instance does not create one.
        new Node("Loader").Add<zorAnimationLoader>();
        Controller.Start(Controller.MotionPlay("Dance"));
        Frames(3);
        Assert.True(Controller.IsPlayMotionKey("Dance"));
    }

    [Fact]
    public void A_dissolve_swaps_only_actor_materials_and_stretches_its_curve()
    {
        var actor = BindActor();
        var body = Model.Add(
            new MeshRenderer
            {
                Materials =
                [
                    new Material(Shaders.Actor).Set("_RimPower", 7).Set("_Color", Color.Red),
                    new Material(Shaders.Unlit),
                ],
            }
        );
        var glow = Model.Add(new MeshRenderer { Material = new Material(Shaders.Additive) });
        // The actor is only a template and gathers nothing by itself, so its renderers are listed
        // here.
        actor.m_RenderList.AddRange([body, glow]);
        Database.m_DeadDissolve.m_DeadDissolveMaterial = new Material(Shaders.ActorDissolve);
        Database.m_DeadDissolve.m_DissolveValueCurve = Curve.Linear((0, 1), (2, 0));

        Controller.CallBack_DeadDissolveBegin();
        // The body had two materials and is left with one: the actor material is replaced by a
        // dissolving one and the unlit one is dropped.
        var dissolving = Assert.Single(body.Materials);
        // The rim power is carried over from the old material but its red colour is not. The
        // dissolve value starts at 1.1, above the curve's first value.
        Assert.Equal(
            (Shaders.ActorDissolve, 7, 1.1f, Color.Grey),
            (
                dissolving.Shader,
                dissolving.GetFloat("_RimPower"),
                dissolving.GetFloat("_DissolveValue"),
                dissolving.GetColor("_Color")
            )
        );
        Assert.Equal(Shaders.Additive, glow.Material!.Shader);
        Seconds(0.25f);
        // The curve is two units long but is played in half a second, so it is half way down after
        // 0.25 seconds.
        Assert.Equal(0.5f, dissolving.GetFloat("_DissolveValue"), 0.01f);
        Seconds(0.5f);
        Assert.Equal((0, null), (dissolving.GetFloat("_DissolveValue"), Controller.m_DeadDissolveData));
    }

    [Fact]
    public void A_flash_and_a_light_up_end_with_the_materials_own_values()
    {
        var material = new Material(Shaders.Actor);
        BindActor()
            .m_MaterialList.Add(
                new()
                {
                    m_Mat = material,
                    m_OrRimPower = 2,
                    m_OrLightPower = 0.8f,
                }
            );
        // The curve runs over the share of the total time that has passed: 0.25 of 0.5 seconds is
        // its middle, where the rim power is 4.
        Controller.m_HitData = new()
        {
            m_StartTime = Clock.Time,
            m_TotalTime = 0.5f,
            m_RimPowerCurve = Curve.Linear((0, 8), (1, 0)),
        };
        Controller.DoHitMaterialLight();
        Seconds(0.25f);
        Assert.Equal(4, material.GetFloat("_RimPower"), 0.01f);
        Assert.Equal(1, material.GetFloat("_LightPower"));
        Seconds(0.3f);
        // The material was never given these values, so they must come from the actor's record of
        // it.
        Assert.Equal((2, 0.8f), (material.GetFloat("_RimPower"), material.GetFloat("_LightPower")));
    }
}
