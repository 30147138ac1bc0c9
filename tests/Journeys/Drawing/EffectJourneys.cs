using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A before and an after of every render effect in a battle held still: each must change the picture.</summary>
sealed class EffectJourneys(Journey journey, HeldBattle battle)
{
    const float SmallChange = 0.003f;
    const float LargeChange = 0.05f;

    static zorGameSystem Director => HeldBattle.Director;
    static zorActor Hero => HeldBattle.Hero;
    static Node Eye => HeldBattle.Camera.Node;
    static zorMapRender Map => Director.m_MapRender!;

    [Journey(NeedsWindow = true)]
    void QualityLevels()
    {
        Texture? lower = null;
        foreach (var level in (QualityLevel[])[QualityLevel.Low, QualityLevel.Medium, QualityLevel.Best])
        {
            battle.Enter(level);
            var picture = journey.Picture($"quality-{level}");
            Assert.True(
                lower is null || Pictures.Difference(lower, picture) > SmallChange,
                $"{level} looks like the level below"
            );
            lower = picture;
            Assert.Equal(level <= QualityLevel.Medium, BlastShimmers());
            battle.Leave();
        }
    }

    /// <summary>A blast of the hero's leaves its distortion behind at the lower qualities only.</summary>
    bool BlastShimmers()
    {
        var blast = ContentFolder.Default.OpenBundle("reseffect_1.1.1").Load<Node>("Ghost_Burst_Low");
        var placed = Hero.m_MotionContorller.PlayEffect(
            blast,
            default,
            default,
            "",
            skill: null,
            attacker: null,
            Hero,
            Vector3.Up
        )!;
        Clock.Scale = 1;
        journey.Seconds(0.2f);
        Clock.Scale = 0;
        return placed
            .GetAllBelow<Renderer>()
            .Exists(renderer => renderer.Enabled && renderer.Material?.Shader == Shaders.Distortion);
    }

    [Journey(NeedsWindow = true)]
    void MapLighting()
    {
        battle.Enter(QualityLevel.Medium);
        var lighting = Lighting.Current;
        var setting = Map.m_MapSettingList[0];
        Compare("fog", LargeChange, () => lighting.Fog = false, () => Map.SetUpFog(0));
        Compare(
            "lightmap",
            LargeChange,
            () =>
            {
                for (var slot = 0; slot < lighting.Lightmaps.Count; slot++)
                    lighting.Lightmaps[slot] = default;
            },
            () => Map.SetMapSetting(0)
        );
        Compare(
            "reflection",
            SmallChange,
            () => Map.m_MapReflectionProbe!.Intensity = 0,
            () => Map.SetUpReflectionIntensity(0)
        );
        Compare(
            "light-probes",
            SmallChange,
            () => Array.Clear(lighting.Probes[0].Coefficients),
            () => Map.SetLightProbe(setting.m_LightProbeID)
        );
    }

    [Journey(NeedsWindow = true)]
    void Surfaces()
    {
        battle.Enter(QualityLevel.Medium);
        Compare(
            "shadows",
            SmallChange,
            () => zorProjectorManager.Instance.TurnProjector(false),
            () => zorProjectorManager.Instance.TurnProjector(true)
        );

        var sea = World.Find<zorMap_Flow_Bumped_Spec_Controller>()!.Node.Get<Renderer>()!.Material!;
        var currents = sea.GetTexture("_FlowMap");
        // The docks' sea is dark at night, and fogged.
        battle.LookOver(new(0, 9, 4), new(0, 0, -30));
        Compare(
            "flow",
            SmallChange,
            () => sea.Set("_FlowMap", Texture.Paint(4, 4, _ => new Color(0.5f, 0.5f, 0.5f))),
            () => sea.Set("_FlowMap", currents)
        );
        battle.LookOver();

        var mirror = Panel(
            new Material(Shaders.Mirror).Set("_Color", Color.Hex(0x303A50)).Set("_ReflectionTex", new Texture(1, 1))
        );
        Compare(
            "mirror",
            LargeChange,
            switchOn: () =>
                mirror.Add(new zorMirrorReflectionManager { m_TextureSize = 512, m_ClipPlaneOffset = 0.005f })
        );
        mirror.Destroy();

        Compare(
            "distortion",
            SmallChange,
            switchOn: () =>
                new Node("Heat") { Position = Hero.Node.Position + new Vector3(0, 1.2f, -1) }.Add(
                    new Billboard { Size = new(2.5f), Material = new(Shaders.Distortion) }
                )
        );
        var quad = Director.m_PlayCamera_Normal!.m_ScreenQuadEffect!;
        Compare(
            "hit",
            LargeChange,
            switchOn: () =>
            {
                quad.DoHit();
                // Halfway through the flash, which the stopped clock would hold at its start.
                quad.m_HitTime /= 2;
            }
        );
    }

    [Journey(NeedsWindow = true)]
    void BloomAndGlow()
    {
        battle.Enter(QualityLevel.Medium);
        var bloom = Eye.Get<zorBloomController>()!;
        Compare("bloom", SmallChange, () => bloom.Enabled = false, () => bloom.Enabled = true);
        // The prefilter drawn in one pass with the first downsample blooms as the two drawn apart, but for the half
        // floats that the prefiltered picture held; and so does the smallest level reduced in the first upsample.
        Texture Bloomed(bool prefilterReduces, bool upsampleReduces)
        {
            (BloomPyramid.ReducesAsItPrefilters, BloomPyramid.ReducesAsItUpsamples) = (
                prefilterReduces,
                upsampleReduces
            );
            journey.Frames(1);
            return journey.Window!.TakeShot();
        }
        // The hair's springs swing at every frame, held time or not; they are held where they stand for these pictures.
        foreach (var spring in World.FindAll<zorJiggleBonesController>())
            spring.Enabled = false;
        var apart = Bloomed(prefilterReduces: false, upsampleReduces: false);
        var prefilterReducing = Bloomed(prefilterReduces: true, upsampleReduces: false);
        Assert.InRange(Pictures.LargestStep(apart, prefilterReducing), 0, 3);
        Assert.InRange(Pictures.LargestStep(prefilterReducing, Bloomed(true, upsampleReduces: true)), 0, 1);
        Compare(
            "bloom-fine",
            SmallChange,
            switchOn: () =>
            {
                bloom.Enabled = false;
                (bloom.m_HighQuality, bloom.m_AntiFlicker) = (true, true);
                bloom.Enabled = true;
            }
        );
        var fineApart = Bloomed(prefilterReduces: true, upsampleReduces: false);
        Assert.InRange(Pictures.LargestStep(fineApart, Bloomed(true, upsampleReduces: true)), 0, 1);

        var orb = Showroom
            .Show(
                new("Orb") { Position = Hero.Node.Position },
                new MeshBuilder { Color = Color.Hex(0xFF50C8) }.Ball(new(1.2f, 1.5f, 0), 0.3f),
                new(Shaders.Unlit)
            )
            .Node;
        orb.Layer = GameLayers.Glow;
        var glow = Showroom.Load("Glow", Eye).Get<zorGlowPostEffectManager>()!;
        Compare(
            "glow",
            SmallChange,
            switchOn: () =>
            {
                glow.TurnGlowEffect(true);
                glow.Add(orb.Add<zorGlowPostEffectController>());
            }
        );
    }

    [Journey(NeedsWindow = true)]
    void DepthOfField()
    {
        battle.Enter(QualityLevel.Medium);
        var helper = Eye.Add(new zorDoFHelper { m_Target = Hero.Node, m_DOFBlurSize = 1.5f });
        Compare("depth-of-field", SmallChange, switchOn: () => Eye.Add<zorDoF>());
        Compare(
            "bokeh",
            SmallChange,
            switchOn: () =>
            {
                (helper.m_BokehEnabled, helper.m_DOFBlurSize) = (true, 2.5f);
                helper.Init();
            }
        );
        Compare("confusion", LargeChange, switchOn: () => Eye.Get<zorDoF>()!.VisualizeCOC = true);

        // Worked out as the blur samples it, the confusion is the one drawn sharp and then blurred, but for the
        // rounding of the sharp one to a byte. Worked out for the picture at half the depth's size, as here, each
        // read of the depth lies on a corner of four depth texels: where it took the near or the far one by the last
        // bit of its position, the first stage's far railing posts put 0.155 % of the confusion 19 levels apart.
        var drawnFirst = journey.Picture("confusion-drawn-first");
        helper.Renderer.BlursConfusionFromDepth = true;
        journey.Frames(1);
        var fromDepth = journey.Picture("confusion-from-depth");
        var moved = Pictures.Difference(drawnFirst, fromDepth);
        Assert.True(moved < SmallChange / 3, $"{moved:P3} of the confusion differs");
        Assert.InRange(Pictures.LargestStep(drawnFirst, fromDepth), 0, 2);
    }

    [Journey(NeedsWindow = true)]
    void PostChain()
    {
        battle.Enter(QualityLevel.Best);
        // A spring bone takes its step at every frame, held time or not, so the hair would swing between the pictures
        // compared here; they are taken with the springs held where they stand.
        foreach (var spring in World.FindAll<zorJiggleBonesController>())
            spring.Enabled = false;
        var system = zorPostEffectSystem.Instance;
        var chain = Eye.Get<zorPostEffect>()!;
        Assert.True(chain.Enabled);
        Compare("post", SmallChange, () => chain.Enabled = false, () => chain.Enabled = true);

        // A lens that bends nothing leaves the coloured picture as it was. The battle's own colour effects are
        // faint; the grain is drawn at random.
        (system.CloseTintStrength, system.FarTintStrength, system.DesaturateDarksStrength) = (0.5f, 0.5f, 0.5f);
        Texture Drawn(string route)
        {
            system.Init(HeldBattle.Camera, Hero.m_LobbyLookAt, false);
            journey.Frames(1);
            Dice.Looks.Seed = 1;
            return journey.Picture($"post-colours-{route}");
        }
        var flat = Drawn("flat");
        (system.LensCurvatureEnabled, system.LensCurvaturePower) = (true, 1);
        var throughLens = Drawn("lens");
        var moved = Pictures.Difference(flat, throughLens);
        Assert.True(moved < SmallChange / 3, $"{moved:P3} of the picture differs");
        Assert.InRange(Pictures.LargestStep(flat, throughLens), 0, 8);

        // The aberration drawn at the reduced size looks as one drawn at full size, which is only sharper.
        system.ChromaticAberrationOffset = 1.5f;
        var reducedAberration = Drawn("aberration-reduced");
        system.ChromaticAberrationPrecise = true;
        var fullAberration = Drawn("aberration-full");
        system.ChromaticAberrationPrecise = false;
        var sharper = Pictures.Difference(reducedAberration, fullAberration);
        Assert.True(sharper < 0.15f, $"{sharper:P3} of the picture differs");

        system.DOFEnabled = system.BloomEnabled = system.ChromaticAberration = system.ColorEffectsEnabled = false;
        system.SCurveIntensity = system.FilmGrainIntensity = system.LensDirtIntensity = 0;
        system.VignettingIntensity = 2;
        system.Init(HeldBattle.Camera, Hero.m_LobbyLookAt, false);
        void Set(string name, Action edit) =>
            Compare(
                $"post-{name}",
                SmallChange,
                switchOn: () =>
                {
                    edit();
                    system.Init(HeldBattle.Camera, Hero.m_LobbyLookAt, false);
                }
            );

        Set("aberration", () => (system.ChromaticAberration, system.ChromaticAberrationOffset) = (true, 1.5f));
        Set(
            "colours",
            () => (system.ColorEffectsEnabled, system.CloseTintStrength, system.FarTintStrength) = (true, 0.5f, 0.5f)
        );
        Set("curvature", () => (system.LensCurvatureEnabled, system.LensCurvaturePower) = (true, 1.3f));
        Set("precise-curvature", () => system.LensCurvaturePrecise = true);
        // The battle's own focus keeps all from 8 to 26 m sharp, and the automatic one eases in while the clock runs.
        Set(
            "focus",
            () =>
                (system.DOFEnabled, system.DOFParams.AutoFocus, system.DOFParams.FocalLengthMultiplier) = (
                    true,
                    false,
                    0.15f
                )
        );
        Set("bloom", () => (system.BloomEnabled, system.BloomParams) = (true, new()));
        Set("dirt", () => system.LensDirtIntensity = 1.5f);
        Set("contrast", () => system.SCurveIntensity = 0.8f);
        Set("vignette", () => system.VignettingIntensity = 0.7f);
        Set("grain", () => system.FilmGrainIntensity = 0.6f);
    }

    /// <summary>A square of floor at the hero's feet.</summary>
    static Node Panel(Material material)
    {
        var shape = new MeshBuilder().Rectangle(default, Vector3.Right * 2.4f, Vector3.Forward * 2.4f);
        var place = Hero.Node.Position + new Vector3(0, 0.02f, -1);
        return Showroom.Show(new("Panel") { Position = place }, shape, material).Node;
    }

    void Compare(string effect, float leastChange, Action? switchOff = null, Action? switchOn = null)
    {
        HeldBattle.HideInterface();
        switchOff?.Invoke();
        journey.Frames(4);
        HeldBattle.AwaitCoarseShapes(journey);
        var before = journey.Picture($"effect-{effect}-before");
        journey.Frames(4);
        var still = Pictures.Difference(before, journey.Window!.TakeShot());
        Assert.True(still < SmallChange / 10, $"the battle moves {still:P2} of the picture without {effect}");
        switchOn?.Invoke();
        journey.Frames(4);
        var change = Pictures.Difference(before, journey.Picture($"effect-{effect}-after"));
        Assert.True(change >= leastChange, $"{effect} changes only {change:P2} of the picture");
    }
}
