/*
 * Registers itself as the graphics device, so that each filter pass an effect asks for is recorded
 * instead of drawn, and the tests judge the effects by the order of the passes, their destinations
 * and their materials. The constructor installs the device and keeps the static quality settings,
 * and Dispose puts both right again, since they would otherwise leak into the next test. Several
 * effects share one static material, so the order in which components are created, filtered and
 * destroyed is part of what is tested. The later tests need no recorded passes: they cover the
 * texture pool, the shadow camera, material lists, timed destruction and a chained draw animation.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class RenderEffectTests : WorldTest, IGpu
{
    /// <summary>
    /// Passes in the order they were asked for. Nothing clears the list within a test, so after a
    /// second filter call the new passes are read from the end or compared with an earlier set.
    /// </summary>
    readonly List<(int Pass, RenderTarget Destination)> _draws = [];
    /// <summary>
    /// Runs parallel to _draws: the same index gives the material of that pass.
    /// </summary>
    readonly List<Material?> _drawnWith = [];
    readonly Camera _camera;
    /// <summary>
    /// Closes over the values saved in the constructor, so it must be built before a test changes
    /// them.
    /// </summary>
    readonly Action _restore;

    public RenderEffectTests()
    {
        _camera = new Node("Camera").Add<Camera>();
        Gpu.Device = this;
        // The tuple copies the three values now; the closure below writes them back in the same
        // order, so a setting added to one side must be added to the other.
        var saved = (
            zorGlobalData.ms_Quality_Special_Effects,
            zorGlobalData.ms_QualityLevel,
            zorGlobalData.ms_ProjectorAble
        );
        _restore = () =>
            (zorGlobalData.ms_Quality_Special_Effects, zorGlobalData.ms_QualityLevel, zorGlobalData.ms_ProjectorAble) =
                saved;
    }

    /// <summary>
    /// The device goes first, so nothing that the base class tears down afterwards can still reach
    /// this object through Gpu.Device.
    /// </summary>
    public override void Dispose()
    {
        Gpu.Device = null;
        _restore();
        // These options are emptied rather than restored: the constructor does not save them, so
        // entries must not be expected to survive a test of this class.
        zorGlobalData.ms_MannerModeOption.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Cameras draw nothing here, so running frames adds no entries to _draws.
    /// </summary>
    void IGpu.Render(Camera camera) { }

    void IGpu.Filter(Texture source, RenderTarget destination, Material? material, int pass)
    {
        // A pass must not read the texture it writes, as the result of that is undefined on a GPU.
        // The check sits here so that it covers each pass of each effect tested.
        Assert.NotSame(source, destination);
        _draws.Add((pass, destination));
        _drawnWith.Add(material);
    }

    /// <summary>
    /// The first reduction finds the bright parts itself, so no prefiltered picture is drawn before it, and at every
    /// level it halves them into the first level. The first upsample reduces the smallest level itself, so that is not
    /// drawn either.
    /// </summary>
    [Theory]
    [InlineData(
        3,
        1080,
        2.5f,
        new[] { (int)BloomPyramid.Pass.ReducingPrefilter, 4, (int)BloomPyramid.Pass.ReducingUpsample, 5, 7 },
        1.08f,
        "480x270 240x135"
    )]
    [InlineData(
        1,
        1080,
        2.5f,
        new[] { (int)BloomPyramid.Pass.ReducingPrefilter, 4, (int)BloomPyramid.Pass.ReducingUpsample, 5, 7 },
        1.08f,
        "480x270 240x135"
    )]
    [InlineData(3, 512, 0, new[] { (int)BloomPyramid.Pass.ReducingPrefilter, 7 }, 0.5f, "480x128 480x128")]
    [InlineData(1, 512, 0, new[] { (int)BloomPyramid.Pass.ReducingPrefilter, 7 }, 0.5f, "480x128 480x128")]
    public void Bloom_takes_its_levels_from_the_height_and_the_radius(
        int level,
        int height,
        float radius,
        int[] passes,
        float sampleScale,
        string firstAndSmallest
    )
    {
        // Quality.Level is not among the values that _restore puts back, so it is kept here and
        // restored in the finally block even when the filter fails.
        var usual = Quality.Level;
        Quality.Level = level;
        zorGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Medium;
        var manager = new Node("Bloom").Add<zorBloomManager>();
        var bloom = _camera.Node.Add(new zorBloomController { m_Radius = radius });
        try
        {
            Assert.True(bloom.FilterImage(new(1920, height), new(1920, height)));
        }
        finally
        {
            Quality.Level = usual;
        }
        // The whole sequence is compared, so an extra prefilter or copy fails the test. A height
        // of 1080 with radius 2.5 needs five passes, while 512 with radius 0 needs two, and the
        // quality levels 1 and 3 make no difference.
        Assert.Equal(passes, _draws.Select(draw => draw.Pass));
        Assert.Equal(sampleScale, manager.m_Material!.GetFloat("_SampleScale"), 0.01f);
        // The final pass is left out, so that just the reduced levels are measured. At height 512
        // that leaves a single draw, which is why its first and smallest level are both 480x128.
        var levels = _draws.SkipLast(1).Select(draw => draw.Destination).ToList();
        static string Size(RenderTarget level) => $"{level.Width}x{level.Height}";
        Assert.Equal(firstAndSmallest, $"{Size(levels[0])} {Size(levels.MinBy(level => level.Width)!)}");

        // The controller was never handed to the manager by this test, yet lowering the quality
        // through the manager must switch it off.
        manager.OnOffBloom(Quality_Special_Effects.Low);
        Assert.False(bloom.Enabled);
    }

    /// <summary>The filters share their material: one without a helper must not mix in the blur another one left.</summary>
    [Fact]
    public void A_depth_of_field_without_its_helper_mixes_in_no_blur_left_by_another()
    {
        // The helper supplies the focus, so this filter makes a blur and leaves it on the static
        // material, which the first assertion confirms. Without that leftover the rest of the test
        // would prove nothing.
        _camera.Node.Add(new zorDoFHelper { m_EffectCamera = _camera, m_Target = new Node("Focus") });
        var focused = _camera.Node.Add<zorDoF>();
        Assert.True(focused.FilterImage(new(64, 64), new(64, 64)));
        Assert.NotNull(zorDoF.m_Material!.GetTexture("_DOFTex"));

        // A second camera without a helper, drawing with the same static material.
        var lone = new Node("Lone").Add<Camera>().Node.Add<zorDoF>();
        Assert.True(lone.FilterImage(new(64, 64), new(64, 64)));
        Assert.Null(zorDoF.m_Material!.GetTexture("_DOFTex"));
        Assert.Null(zorDoF.m_Material.GetTexture("_COCTex"));
        // Both keywords are checked because they stay on the shared material too: adding the
        // disabled one without removing the enabled one would leave both set.
        Assert.Contains("DOF_DISABLED", zorDoF.m_Material.Values.Keywords);
        Assert.DoesNotContain("DOF_ENABLED", zorDoF.m_Material.Values.Keywords);
    }

    [Fact]
    public void A_depth_of_field_still_draws_after_another_one_was_switched_off_and_took_the_shared_material()
    {
        // The order matters: the other filter exists first and is switched off after the second
        // was made, so its shutdown happens while the second still relies on the shared material.
        var other = new Node("Other").Add<Camera>().Node.Add<zorDoF>();
        var filter = _camera.Node.Add<zorDoF>();
        other.Enabled = false;
        Assert.True(filter.FilterImage(new(64, 64), new(64, 64)));
        // Exactly one draw, with pass 0.
        Assert.Equal((0, 1), (_draws[^1].Pass, _draws.Count));
    }

    /// <summary>
    /// The next scene's system is set up before the last one hears of its end. The last one must leave the shared
    /// material alone then: dropped, it would take the settings that the next one gave it, and the next picture would be
    /// drawn with effects that its system had switched off.
    /// </summary>
    [Fact]
    public void A_systems_end_leaves_the_settings_of_the_next_scenes_system_on_the_shared_material()
    {
        // Both systems live at once, and the second writes its settings over those of the first
        // before the first is destroyed.
        var ending = new Node("Ending").Add(
            new zorPostEffectSystem { m_EffectCamera = _camera, m_DOFTarget = new("Hero") }
        );
        new Node("Next").Add(
            new zorPostEffectSystem
            {
                m_EffectCamera = _camera,
                m_DOFTarget = new("Hero"),
                BloomEnabled = false,
            }
        );
        ending.Node.Destroy();
        Frames();

        // Just the second system has bloom off, so this keyword can only come from it. It would be
        // gone if the first one's end had replaced the material.
        Assert.Contains("BLOOM_DISABLED", zorPostEffectSystem.Mat.Values.Keywords);
    }

    [Theory]
    [InlineData(Quality_Special_Effects.High, false)]
    [InlineData(Quality_Special_Effects.Best, true)]
    public void The_chain_runs_only_at_the_best_quality_and_reuses_its_textures(
        Quality_Special_Effects quality,
        bool runs
    )
    {
        // The quality is set before the components are added, because the effect's Enabled is read
        // right after that, with no frame in between.
        zorGlobalData.ms_Quality_Special_Effects = quality;
        var system = new Node("Effects").Add(
            new zorPostEffectSystem
            {
                Quality = zorDoF.EffectsQualityType.Fastest,
                DOFParams = { DepthCompression = 9 },
            }
        );
        var effect = _camera.Node.Add(new zorPostEffect { m_EffectCamera = _camera, m_DOFTarget = new("Hero") });
        // The odd height shows the rounding: 1082 / 4 = 270.5, and the reduced textures are
        // expected to be 270 high.
        var (source, destination) = (new RenderTarget(1920, 1082), new RenderTarget(1920, 1082));
        Assert.Equal((runs, runs), (effect.Enabled, effect.FilterImage(source, destination)));
        if (!runs)
            return;
        // The last pass must write to the caller's destination; the ones before it fill textures
        // that it mixes.
        Assert.Equal((0, destination), _draws[^1]);
        var blur = (RenderTarget)zorPostEffectSystem.Mat.GetTexture("_DOFTex")!;
        Assert.Equal((new Vector2(480, 270), source.DepthBits), (blur.Size, blur.DepthBits));
        // The colour effects and the lens at full size come first; the aberration and the bloom are drawn reduced.
        Assert.Equal([5, 4], _draws.Take(2).Select(draw => draw.Pass));
        Assert.Equal(source.Size, _draws[1].Destination.Size);
        foreach (var name in (string[])["_ChromAberrTex", "_BloomTex"])
            Assert.Equal(new(480, 270), zorPostEffectSystem.Mat.GetTexture(name)!.Size);
        // The precise aberration is drawn at the full size of the source instead of a quarter of
        // it.
        system.ChromaticAberrationPrecise = true;
        effect.FilterImage(source, destination);
        Assert.Equal(source.Size, zorPostEffectSystem.Mat.GetTexture("_ChromAberrTex")!.Size);
        // The confusion reads the uncurved depth through the lens that curved the picture.
        var confusion = _drawnWith.First(material => material?.Shader == DepthOfFieldRenderer.Shader)!;
        Assert.Equal(system.LensCurvaturePower, confusion.GetFloat("_LensCurvatureBarrelPower"));
        // The 9 given above is beyond the limit and comes back as 8.
        Assert.Equal(8, system.DOFParams.DepthCompression);

        // These are the textures used by the two calls so far. _draws keeps growing, so a texture
        // newly made by the third call would fall outside this set and fail the subset check.
        var used = _draws.Select(draw => draw.Destination).ToHashSet();
        effect.FilterImage(source, destination);
        Assert.Subset(used, _draws.Select(draw => draw.Destination).ToHashSet());
        // The focus distance multiplier reaches the system's parameters over time, so it is
        // compared after three seconds and with a tolerance.
        Seconds(3);
        Assert.Equal(effect.m_FocalDistMultiplier, system.DOFParams.FocalDistMultiplier, 0.01f);

        system.m_DOFTarget!.Destroy();
        // The call comes first in the condition on purpose: it is what notices the lost target,
        // and Enabled is read after it has returned false.
        Assert.False(effect.FilterImage(source, destination) || effect.Enabled);
    }

    [Fact]
    public void The_pool_hands_out_the_last_free_texture_of_the_exact_shape()
    {
        var pool = new zorRenderTextureManager();
        RenderTarget Request(int depth = 0) => pool.RequestRenderTexture(8, 8, depth, TargetFormat.Standard);
        var (first, second) = (Request(), Request());
        // The second texture is released twice and the last one never came from the pool. The
        // balance of 0/2, handed out over owned, shows that neither is counted.
        foreach (var texture in (RenderTarget[])[first, second, second, new(8, 8, 0)])
            pool.ReleaseRenderTexture(texture);

        Assert.Equal("0/2", pool.Balance);
        // Another depth is another shape, so a third texture is made although two are free.
        Assert.NotSame(second, Request(depth: 16));
        // The second was released after the first, so it is the one handed out. Now two of three
        // are out.
        Assert.Same(second, Request());
        Assert.Equal("2/3", pool.Balance);
    }

    [Fact]
    public void The_pool_drops_its_textures_when_the_picture_changes_size_and_so_stays_small_while_the_window_is_dragged()
    {
        var pool = new zorRenderTextureManager();
        // Three different widths, then the last one again. Each change drops the textures of the
        // size before, and the repeated 102 reuses its texture, so one is left; without the drop
        // at least two would be.
        foreach (var width in (int[])[100, 101, 102, 102])
        {
            var picture = new RenderTarget(width, 50, 0);
            pool.FitTo(picture);
            pool.ReleaseRenderTexture(pool.RequestLike(picture, divisor: 2));
        }
        Assert.Equal("0/1", pool.Balance);
    }

    [Fact]
    public void A_caster_that_came_while_shadows_were_off_counts_when_they_are_turned_on()
    {
        var shadows = new Node("Shadows").Add(new zorProjectorManager { m_ProjectCamera = _camera });
        // Switched off before the caster exists, so the caster has to be counted while shadows are
        // off. The camera's node is active just when shadows are on and a caster is present.
        shadows.TurnProjector(false);
        var caster = new Node("Hero").Add<zorProjectorController>();
        Frames();
        Assert.False(_camera.Node.Active);
        shadows.TurnProjector(true);
        Assert.True(_camera.Node.Active);
        caster.Node.Destroy();
        Frames();
        Assert.False(_camera.Node.Active);
    }

    /// <summary>
    /// Low quality wins over the costume option; at high quality the option picks between the two
    /// other lists.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.High, true, "normal")]
    [InlineData(QualityLevel.High, false, "modest")]
    [InlineData(QualityLevel.Low, true, "low")]
    [InlineData(QualityLevel.Low, false, "low")]
    public void Materials_go_by_quality_and_costume_option_where_there_is_such_a_list(
        QualityLevel level,
        bool costumes,
        string expected
    )
    {
        // The material's name records which list it came from.
        static zorMaterialSwitchingController.MaterialData List(string name) =>
            new() { m_MatList = [new(Shaders.Actor) { Name = name }] };
        (zorGlobalData.ms_QualityLevel, zorGlobalData.ms_MannerModeOption[MannerModeOption.CostumeON]) = (
            level,
            costumes
        );
        var renderer = new Node("Suit").Add<MeshRenderer>();
        renderer
            .Node.Add(
                new zorMaterialSwitchingController
                {
                    m_Material = List("normal"),
                    m_Material_Ios = List("modest"),
                    m_Material_Low = List("low"),
                }
            )
            .DoChanage();
        Assert.Equal(expected, renderer.Material!.Name);
    }

    [Fact]
    public void An_effect_that_ends_smoothly_outlives_its_delay_by_the_smooth_time()
    {
        var effect = new Node("Effect");
        var smoke = effect.AddChild("Smoke").Add<ParticleEmitter>().Node;
        effect.Add(new zorAutoDestroyController { m_SmoothDestroy = true });
        // The whole life lies between 1.9 and 2.1 seconds. Before it ends, the emitter below must
        // have been given its own controller that destroys itself.
        Seconds(1.9f);
        Assert.True(effect.IsAlive() && smoke.Get<zorSmoothParticleController>() is { m_AutoDestroy: true });
        Seconds(0.2f);
        Assert.True(effect.IsGone());
    }

    [Fact]
    public void A_draw_chains_its_motions_and_makes_and_removes_their_effects()
    {
        var model = new Node("Capsule");
        var lid = model.AddChild("Lid");
        // The effect is due at 0.1 seconds and the motion's end at 0.5. The effect's argument does
        // not parse as a number, and the effect must still appear.
        Clip open = new(
            "Open",
            0.5f,
            [],
            [new(0.1f, "CallBack_PlayEffect", "no number"), new(0.5f, "CallBack_MotionEnd")]
        );
        model.Add(new ClipPlayer { Clips = [open, new("Shine", 1, [], [new(0.5f, "CallBack_EffectStop", "0")])] });
        var flash = Node.NewTemplate("Flash");
        var draw = model.Add(
            new zorGachaRenderSystem
            {
                m_MotionList =
                [
                    new()
                    {
                        m_MotionKey = "a1",
                        m_AnimationClipName = "Open",
                        m_NextMotionKey = "a2",
                        m_CallBackEffectModelList = [new() { m_TargetBone = "Lid", m_EffectModel = flash }],
                    },
                    new()
                    {
                        m_MotionKey = "a2",
                        m_AnimationClipName = "Shine",
                        m_Speed = 2,
                    },
                ],
            }
        );
        // The key starts the draw. After 0.6 seconds the first motion has ended at 0.5, the second
        // has begun, and the effect still hangs on the lid.
        InputFeed.Tap(Key.F4);
        Seconds(0.6f);
        Assert.Equal(("a2", 1), (draw.m_CurrentMotion?.m_MotionKey, lid.Children.Length));
        // At 0.85 seconds the second motion has run for 0.35, which at speed 2 is 0.7 on its clip,
        // past the stop event at 0.5.
        Seconds(0.25f);
        Assert.Empty(lid.Children);
    }
}
