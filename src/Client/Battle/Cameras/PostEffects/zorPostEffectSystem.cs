/*
 * Carries the settings held here onto one shared material, as keywords and numbers, and on to the
 * bloom and depth-of-field renderers. Init does the whole transfer, and enabling runs it again
 * with the camera and target stored last. A changed field does not reach the material by itself:
 * Init has to run again. Disabling takes this system's settings back from the depth-of-field
 * renderer and empties the texture pool.
 */
namespace Dronefall.Client;

/// <summary>The scene's chain of full-screen filters and their settings. Cameras reach it through <see cref="zorPostEffect"/>.</summary>
public sealed partial class zorPostEffectSystem : Service<zorPostEffectSystem>
{
    const float LeastGrain = 0.001f;

    /// <summary>
    /// Static, so every system shares it. Mat builds it on first read, and again on the first read
    /// after OnDisabled has cleared it, so a reference kept elsewhere can go stale.
    /// </summary>
    static Material? _mat;
    static Material? _tapMat;

    public zorDoF.EffectsQualityType Quality = zorDoF.EffectsQualityType.Normal;
    public Camera? m_EffectCamera;
    public Node? m_DOFTarget;
    public bool BloomEnabled = true;
    public BloomSettings BloomParams = new();
    public bool VisualizeBloom;
    public Texture? LensDirtTexture;
    public float LensDirtIntensity = 1;
    public bool ChromaticAberration = true;

    /// <summary>At full size instead of the reduced one.</summary>
    public bool ChromaticAberrationPrecise;
    public float ChromaticAberrationOffset = 1;
    public float SCurveIntensity = 0.5f;
    public bool LensCurvatureEnabled = true;
    public float LensCurvaturePower = 1.1f;
    public bool LensCurvaturePrecise;
    public float FilmGrainIntensity = 0.5f;
    public float FilmGrainTiling = 4;

    /// <summary>Above 1 there is no vignette.</summary>
    public float VignettingIntensity = 0.5f;
    public bool DOFEnabled = true;
    public bool BlurCOCTexture = true;
    public DepthOfFieldSettings DOFParams = new();
    public bool VisualizeCOC;
    public List<Texture> _filmGrainTextures = [];
    public bool ColorEffectsEnabled = true;
    public Color CloseTint = new(1, 0.5f, 0);
    public Color FarTint = Color.Blue;
    public float CloseTintStrength = 0.5f;
    public float FarTintStrength = 0.5f;
    public float DesaturateDarksStrength = 0.5f;
    public float DesaturateFarObjsStrength = 0.5f;
    public Color FogTint = Color.White;
    public float FogStrength = 0.5f;

    public static Material Mat => _mat ??= new("Hidden/PostEffects");
    public static Material TapMat => _tapMat ??= new(ImageEffects.TapShader);

    bool HasGrain => FilmGrainIntensity >= LeastGrain;

    /// <summary>Call it again after changing a setting. The flag goes on to the depth-of-field renderer.</summary>
    public void Init(Camera? camera, Node? dofTarget, bool searchForNonDepthmapAlphaObjects)
    {
        (m_EffectCamera, m_DOFTarget) = (camera, dofTarget);
        // The pair is stored before this test, so a call with a missing camera or target still
        // replaces the old pair, then stops with no setting pushed.
        if (camera.IsGone() || dofTarget.IsGone() || !ImageEffects.CheckSupport(this))
            return;
        InitLensDirt();
        Switch("CHROMATIC_ABERRATION", ChromaticAberration);
        ImageEffects.TellRange(camera);
        Mat.Set("_SCurveIntensity", SCurveIntensity);
        // Adds the need for depth but never withdraws it: with both effects off, the camera keeps
        // the flag it had.
        camera.KeepsDepth |= DOFEnabled || ColorEffectsEnabled;
        InitDepthOfField(camera, dofTarget, searchForNonDepthmapAlphaObjects);
        InitBloom();
        InitLens();
        InitFilm();
        Mat.Set("_ChromaticAberrationOffset", ChromaticAberrationOffset);
        InitColorEffects();
    }

    /// <summary>Scales the curved picture back to fill the screen.</summary>
    public void UpdateLensCurvatureZoom() =>
        Mat.Set("_LensCurvatureZoom", 1 / ApplyLensCurvature(Vector2.One, LensCurvaturePower, LensCurvaturePrecise).X);

    /// <summary>
    /// Bends a screen point (0 to 1 on both axes) away from or towards the centre by its distance
    /// from it. With an aspect of 2 and a power of 1.5, (1, 0.5) becomes the point (4, 0) with
    /// radius 4; the precise form bends that to 8, which gives (1.5, 0.5).
    /// </summary>
    public Vector2 ApplyLensCurvature(Vector2 uv, float barrelPower, bool precise)
    {
        var stretch = new Vector2(2 * (m_EffectCamera.OrNull()?.Aspect ?? Screen.Aspect), 1);
        var point = (uv * 2 - Vector2.One) * stretch;
        var radius = point.Length();
        // The cheaper form blends between the radius and its square. It agrees with the power at 1
        // and 2 and differs between: radius 4 at power 1.5 gives 10 instead of 8.
        var bent = precise ? MathF.Pow(radius, barrelPower) : Maths.Lerp(radius, radius * radius, barrelPower - 1);
        return (point.Normalized * bent / stretch + Vector2.One) / 2;
    }

    /// <summary>
    /// Passes false for the flag, so a caller that needs it true has to call Init again after
    /// enabling.
    /// </summary>
    protected override void OnEnabled() => Init(m_EffectCamera, m_DOFTarget, false);

    protected override void OnFirstFrame() => ImageEffects.CheckSupport(this);

    protected override void OnDisabled()
    {
        // The next scene's system is set up before this one hears of its end, and the material is theirs by then:
        // dropped, it would lose the settings that system gave it, and the next scene would be drawn with effects that
        // its system switched off, a plainly wrong picture.
        if (!IsDestroyed || Existing is null)
            _mat = null;
        // The renderer outlives the battle; its settings would hold this camera and so the whole battle scene.
        if (ReferenceEquals(_depthOfField.Settings, DOFParams))
            _depthOfField.Settings = new();
        // Releases the textures still handed out along with the free ones, so none may be used
        // after this.
        _pool.Dispose();
    }

    static void Switch(string effect, bool on) => Mat.Values.Choose(on, effect + "_ON", effect + "_OFF");

    void InitDepthOfField(Camera camera, Node target, bool searchForNonDepthmapAlphaObjects)
    {
        Mat.Values.Choose(DOFEnabled, "DOF_ENABLED", "DOF_DISABLED");
        if (!DOFEnabled)
            return;
        (DOFParams.EffectCamera, DOFParams.Target) = (camera, target);
        // The limited value is written back, so the setting itself changes and not just what the
        // renderer gets.
        DOFParams.DepthCompression = DepthOfFieldRenderer.LimitCompression(DOFParams.DepthCompression);
        // Hands over the object itself; OnDisabled compares references to tell whether the
        // renderer still holds it.
        _depthOfField.Settings = DOFParams;
        _depthOfField.Init(searchForNonDepthmapAlphaObjects);
        // Double blur at a fast quality meets plain blur at a slower one: both get 5. Only double
        // blur without fast quality gets 10, and only plain blur with it gets 3.
        DepthOfFieldRenderer.SetBlurRadius(
            (DOFParams.DoubleIntensityBlur, Quality.IsFast()) switch
            {
                (true, false) => 10,
                (false, true) => 3,
                _ => 5,
            }
        );
    }

    void InitLensDirt()
    {
        // Makes 0 give exactly 0 and lets the strength climb ever faster: 1 gives about 1.72, and
        // 2 about 6.39.
        Mat.Set("_DirtIntensity", MathF.Exp(LensDirtIntensity) - 1);
        var dirty = LensDirtTexture is not null && LensDirtIntensity > 0;
        if (dirty)
            Mat.Set("_LensDirtTex", LensDirtTexture);
        Switch("LENS_DIRT", dirty);
    }

    void InitBloom()
    {
        Mat.Values.Choose(BloomEnabled, "BLOOM_ENABLED", "BLOOM_DISABLED");
        if (!BloomEnabled)
            return;
        // Overwrites the bloom's own quality on each pass, so set the system's Quality instead.
        BloomParams.Quality = Quality;
        _bloom.Settings = BloomParams;
        _bloom.Init();
    }

    /// <summary>
    /// Chooses no keyword, unlike its neighbours. With curvature off, the material keeps the zoom
    /// and power it was last given.
    /// </summary>
    void InitLens()
    {
        if (LensCurvatureEnabled)
        {
            UpdateLensCurvatureZoom();
            Mat.Set("_LensCurvatureBarrelPower", LensCurvaturePower);
        }
    }

    void InitFilm()
    {
        Switch("FILM_GRAIN", HasGrain);
        if (HasGrain)
            Mat.Set("_FilmGrainIntensity", FilmGrainIntensity).Set("_FilmGrainTiling", FilmGrainTiling);
        // An intensity of exactly 1 still counts as on.
        var vignette = VignettingIntensity <= 1;
        Switch("VIGNETTING", vignette);
        if (vignette)
            Mat.Set("_VignettingIntensity", VignettingIntensity);
    }

    void InitColorEffects()
    {
        Switch("COLOR_FX", ColorEffectsEnabled);
        if (!ColorEffectsEnabled)
            return;
        Mat.Set("_CloseTint", CloseTint).Set("_CloseTintStrength", CloseTintStrength);
        Mat.Set("_FarTint", FarTint).Set("_FarTintStrength", FarTintStrength);
        Mat.Set("_DesaturateDarksStrength", DesaturateDarksStrength)
            .Set("_DesaturateFarObjsStrength", DesaturateFarObjsStrength);
        Mat.Set("_FogTint", FogTint).Set("_FogStrength", FogStrength);
    }

    /// <summary>The chain's own bloom.</summary>
    public sealed class BloomSettings
    {
        public zorDoF.EffectsQualityType Quality;
        public Color Tint = Color.White;
        public float Threshold = 0.8f;
        public float Intensity = 1.5f;
        public float Softness = 0.5f;
    }
}
