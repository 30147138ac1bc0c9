using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A before and an after of every render effect: each must change the picture.</summary>
sealed class EffectJourneys(Journey journey)
{
    const float SmallChange = 0.003f;
    const float LargeChange = 0.05f;

    Showroom _room = null!;
    Node _figure = null!;

    Node Eye => _room.Camera.Node;

    [Journey(NeedsWindow = true)]
    void QualityLevels()
    {
        Texture? lower = null;
        foreach (var level in (QualityLevel[])[QualityLevel.Low, QualityLevel.Medium, QualityLevel.Best])
        {
            World.ReplaceScene("Yard", Node.NewTemplate("Yard"));
            zorBloomManager.Free();
            AddCast(Showroom.AsBattle(level));
            journey.Frames(5);
            var picture = journey.Picture($"quality-{level}");
            Assert.True(
                lower is null || Pictures.Difference(lower, picture) > SmallChange,
                $"{level} looks like the level below"
            );
            lower = picture;
        }
    }

    [Journey(NeedsWindow = true)]
    void MapLighting()
    {
        Open();
        _room.Ground.Set("_Reflectivity", 0.4f);
        _room.Lighting.Lightmaps = [default];
        _room.Lighting.Probes = [new()];
        var setting = new zorMapRender.MapSetting
        {
            m_SkyBox = _room.Lighting.Sky,
            m_AmbientColor = _room.Lighting.Ambient,
            m_ReflectionIntensityList = [1],
        };
        var map = _room.Yard.Add(
            new zorMapRender { m_MapSettingList = [setting], m_MapReflectionProbe = _room.Yard.Add<ReflectionProbe>() }
        );
        void Set(string name, float change, Action edit) =>
            Compare(
                name,
                change,
                () =>
                {
                    edit();
                    map.SetMapSetting(0);
                }
            );

        Set("lightmap", LargeChange, () => setting.m_LightMapList = [new() { m_Far = Texture.Paint(256, 256, Pools) }]);
        Set(
            "reflection",
            LargeChange,
            () =>
                setting.m_ReflectionCubeMap = Texture.Paint(
                    64,
                    32,
                    uv => Maths.Lerp(Color.Hex(0xFF8040), Color.Black, 6 * MathF.Abs(uv.Y - 0.56f))
                )
        );
        Set(
            "light-probes",
            SmallChange,
            () =>
                map.m_LightProbesList = [
                    new() { m_LightProbes = [new() { m_SH = [0.5f, 0, 0, 0.6f, .. new float[23]] }] },
                ]
        );
        Set("fog", LargeChange, () => setting.m_FogSetting = [new(Color.Hex(0x8A4A3A), 3, 28)]);

        static Color Pools(Vector2 uv) =>
            Maths.Lerp(
                Color.Hex(0x303040),
                Color.Hex(0xB8A888),
                0.5f + MathF.Sin(uv.X * 70 + 1) * MathF.Cos(uv.Y * 70)
            );
    }

    [Journey(NeedsWindow = true)]
    void Surfaces()
    {
        Open();
        Compare(
            "shadows",
            SmallChange,
            () =>
            {
                Showroom.Load("Shadows");
                _figure.Add<zorProjectorController>();
                zorProjectorManager.Instance.TurnProjector(true);
            }
        );

        var mirror = Panel(
            new(0, 0.01f, -0.5f),
            2.4f,
            new Material(Shaders.Mirror).Set("_Color", Color.Hex(0x303A50)).Set("_ReflectionTex", new Texture(1, 1))
        );
        Compare(
            "mirror",
            LargeChange,
            () => mirror.Add(new zorMirrorReflectionManager { m_TextureSize = 512, m_ClipPlaneOffset = 0.005f })
        );
        mirror.Destroy();

        var river = Panel(new(0, 0.01f, -0.5f), 2.4f, new Material(Shaders.Flow).Set("_Color", Color.Hex(0xE85A18)));
        Compare(
            "flow",
            LargeChange,
            () =>
            {
                river.Add<zorMap_Flow_Bumped_Spec_Controller>();
                journey.Frames(15);
            }
        );
        river.Destroy();

        Compare(
            "distortion",
            SmallChange,
            () =>
                new Node("Heat") { Position = new(0, 1.2f, -1) }.Add(
                    new Billboard { Size = new(2.5f), Material = new(Shaders.Distortion) }
                )
        );
        var quad = Showroom.Load("InGameCamera_Normal").GetBelow<zorScreenQuadEffect>()!;
        quad.Node.Parent!.Get<Camera>()!.Enabled = false;
        Compare("hit", LargeChange, quad.DoHit);
    }

    [Journey(NeedsWindow = true)]
    void BloomAndGlow()
    {
        Open();
        zorGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Medium;
        Showroom.Load("BloomManager");
        Compare("bloom", SmallChange, () => Eye.Add<zorBloomController>());
        Eye.Get<zorBloomController>()!.Destroy();
        Compare(
            "bloom-fine",
            SmallChange,
            () => Eye.Add(new zorBloomController { m_HighQuality = true, m_AntiFlicker = true })
        );
        Eye.Get<zorBloomController>()!.Destroy();

        var orb = Showroom
            .Show(
                new("Orb"),
                new MeshBuilder { Color = Color.Hex(0xFF50C8) }.Ball(new(1.6f, 1.5f, 0), 0.3f),
                new(Shaders.Unlit)
            )
            .Node;
        orb.Layer = GameLayers.Glow;
        var glow = Showroom.Load("Glow", Eye).Get<zorGlowPostEffectManager>()!;
        Compare(
            "glow",
            SmallChange,
            () =>
            {
                glow.TurnGlowEffect(true);
                glow.Add(orb.Add<zorGlowPostEffectController>());
            }
        );
    }

    [Journey(NeedsWindow = true)]
    void DepthOfField()
    {
        Open();
        var helper = Eye.Add(new zorDoFHelper { m_Target = _figure, m_DOFBlurSize = 1.5f });
        Compare("depth-of-field", SmallChange, () => Eye.Add<zorDoF>());
        Compare(
            "bokeh",
            SmallChange,
            () =>
            {
                (helper.m_BokehEnabled, helper.m_DOFBlurSize) = (true, 2.5f);
                helper.Init();
            }
        );
        Compare("confusion", LargeChange, () => Eye.Get<zorDoF>()!.VisualizeCOC = true);
    }

    [Journey(NeedsWindow = true)]
    void PostChain()
    {
        Open();
        zorGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        var system = Showroom.Load("PostEffects").Get<zorPostEffectSystem>()!;
        Eye.Add(new zorPostEffect { m_EffectCamera = _room.Camera, m_DOFTarget = _figure });
        system.DOFEnabled = system.BloomEnabled = system.ChromaticAberration = system.ColorEffectsEnabled = false;
        system.SCurveIntensity = system.FilmGrainIntensity = system.VignettingIntensity = system.LensDirtIntensity = 0;
        system.Init(_room.Camera, _figure);
        void Set(string name, Action edit) =>
            Compare(
                $"post-{name}",
                SmallChange,
                () =>
                {
                    edit();
                    system.Init(_room.Camera, _figure);
                }
            );

        Set("aberration", () => (system.ChromaticAberration, system.ChromaticAberrationOffset) = (true, 1.5f));
        Set(
            "colours",
            () => (system.ColorEffectsEnabled, system.CloseTintStrength, system.FarTintStrength) = (true, 0.5f, 0.5f)
        );
        Set("curvature", () => system.LensCurvatureEnabled = true);
        Set("precise-curvature", () => system.LensCurvaturePrecise = true);
        Set("focus", () => system.DOFEnabled = true);
        Set("bloom", () => (system.BloomEnabled, system.BloomParams) = (true, new()));
        Set("dirt", () => system.LensDirtIntensity = 1.5f);
        Set("contrast", () => system.SCurveIntensity = 0.8f);
        Set("vignette", () => system.VignettingIntensity = 0.7f);
        Set("grain", () => system.FilmGrainIntensity = 0.6f);
    }

    static void AddCast(Showroom room)
    {
        foreach (var place in (Vector3[])[new(-2.2f, 0, 2), new(2.5f, 0, 5), new(-3, 0, 12)])
            room.AddFigure(place, 160);
    }

    static Node Panel(Vector3 position, float halfSide, Material material)
    {
        var shape = new MeshBuilder().Rectangle(default, Vector3.Right * halfSide, Vector3.Forward * halfSide);
        return Showroom.Show(new("Panel") { Position = position }, shape, material).Node;
    }

    /// <summary>The figures stand still, so that only the effect differs.</summary>
    void Open()
    {
        AddCast(_room = new Showroom().WithYard());
        _figure = _room.AddFigure(Vector3.Zero, 205);
        journey.Frames(3);
        World.FindAll<ClipPlayer>().ForEach(player => player["Walk"]!.Speed = 0);
    }

    void Compare(string effect, float leastChange, Action switchOn)
    {
        journey.Frames();
        var before = journey.Picture($"effect-{effect}-before");
        switchOn();
        journey.Frames(4);
        var change = Pictures.Difference(before, journey.Picture($"effect-{effect}-after"));
        Assert.True(change >= leastChange, $"{effect} changes only {change:P2} of the picture");
    }
}
