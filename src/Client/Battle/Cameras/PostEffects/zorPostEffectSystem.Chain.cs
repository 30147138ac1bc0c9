namespace Dronefall.Client;

public sealed partial class zorPostEffectSystem
{
    enum Pass
    {
        Composite = 0,
        ChromaticAberration = 2,
        PreciseCurvature = 3,
        FastCurvature = 4,
        ColorEffects = 5,

        /// <summary>The four-sample reduction with the colour effects, for a working image drawn without them.</summary>
        ReducedColorEffects = 6,

        /// <summary>What the composite takes from the reduced picture, in one texture of its size.</summary>
        SoftLayer = 7,
    }

    const string LateColorEffects = "COLOR_FX_LATE";
    const string SoftLayerKeyword = "SOFT_LAYER";
    const string PreciseAberration = "PRECISE_ABERRATION";
    const string SceneBloomKeyword = "SCENE_BLOOM";

    /// <summary>The soft layer draws the second way of the blur.</summary>
    const string FinishesBlur = "FINISHES_BLUR";

    static readonly Vector4[] GrainChannels = [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ];
    static readonly zorRenderTextureManager _pool = new();
    static readonly DepthOfFieldRenderer _depthOfField = new(_pool) { BlursConfusionFromDepth = true };
    static readonly BloomRenderer _bloom = new();

    /// <summary>False when it drew nothing.</summary>
    public bool DoRenderEffects(RenderTarget source, RenderTarget destination)
    {
        if (m_EffectCamera.IsGone())
            return false;
        if (m_DOFTarget.IsGone())
        {
            zorPostEffect.ms_CurrentPostEffect.OrNull()?.Enabled = false;
            return false;
        }
        _pool.FitTo(source);
        var drew = RunChain(source, destination);
        _pool.ReleaseAllRenderTextures();
        Mat.Set("_SceneBloomTex", null);
        _sceneBloom?.GiveBack();
        _sceneBloom = null;
        return drew;
    }

    /// <summary>The camera's own bloom, spread, while the chain adds it.</summary>
    RenderTarget? _sceneBloom;

    /// <summary>Off, the camera's own bloom always draws its last pass itself, as it does where the chain cannot add it.</summary>
    public static bool AddsCameraBloom { get; set; } = true;

    /// <summary>
    /// Whether the chain adds the bloom of the camera it filters as it reads the picture, in its reduction and its
    /// composite, so that the bloom's last pass need not write the whole picture at full size for the chain to read
    /// back: when it filters right after the bloom, reaches its composite, and takes its colour effects late, so that
    /// no pass of its own reads the picture at full size before them.
    /// </summary>
    public bool AddsBloomOf(Camera camera, zorBloomManager bloom) =>
        AddsCameraBloom
        && bloom.LeavesLastPass
        && IsRunning
        && m_EffectCamera == camera
        && DrawsColorEffectsLate
        && ReachesComposite
        && zorPostEffect.ms_CurrentPostEffect.OrNull() is { IsRunning: true } effect
        && effect.RendersThrough(this)
        && FilterBefore(camera.Node, effect) is zorBloomController;

    /// <summary>False where the chain shows one of its parts alone, or lacks what it focuses on and draws nothing.</summary>
    bool ReachesComposite =>
        m_DOFTarget.IsAlive()
        && !(DOFEnabled && (VisualizeCOC || DOFParams.EffectCamera.IsGone()))
        && !(BloomEnabled && VisualizeBloom);

    static Component? FilterBefore(Node node, Component filter)
    {
        Component? before = null;
        foreach (var component in node.Components)
        {
            if (component == filter)
                return before;
            if (component is IImageFilter && component.IsRunning)
                before = component;
        }
        return null;
    }

    public void UpdateFilmGrain()
    {
        if (!HasGrain)
            return;
        if (_filmGrainTextures.Count > 0)
            Mat.Set("_FilmGrainTex", Dice.Looks.Pick(_filmGrainTextures));
        Mat.Set("_FilmGrainChannel", Dice.Looks.Pick(GrainChannels));
    }

    public RenderTarget DownsampleTex(RenderTarget input, float downsampleBy) =>
        _pool.Filtered(input, TapMat, divisor: downsampleBy);

    public RenderTarget ApplyColorEffects(RenderTarget input) => Apply(Pass.ColorEffects, input);

    public RenderTarget ApplyLensCurvature(RenderTarget input) =>
        Apply(LensCurvaturePrecise ? Pass.PreciseCurvature : Pass.FastCurvature, input);

    public RenderTarget? ApplyChromaticAberration(RenderTarget input) =>
        ChromaticAberration ? Apply(Pass.ChromaticAberration, input) : null;

    static RenderTarget Apply(Pass pass, RenderTarget input) => _pool.Filtered(input, Mat, (int)pass);

    /// <summary>
    /// The colour effects drawn by the reduction and the composite, where each needs them, spare a pass at full size.
    /// A curved picture no longer lies over its depth, and one aberrated at full size needs them in the working image,
    /// so those take them first.
    /// </summary>
    bool DrawsColorEffectsLate => ColorEffectsEnabled && !LensCurvatureEnabled && !ChromaticAberrationPrecise;

    bool RunChain(RenderTarget source, RenderTarget destination)
    {
        UpdateFilmGrain();
        var late = DrawsColorEffectsLate;
        Mat.SetKeyword(LateColorEffects, late);
        var working = ColorEffectsEnabled && !late ? ApplyColorEffects(source) : source;
        AddSceneBloom(working);
        if (LensCurvatureEnabled)
            _pool.SafeAssign(ref working, ApplyLensCurvature(working));
        var reduced = late ? _pool.Filtered(working, Mat, (int)Pass.ReducedColorEffects, 2) : DownsampleTex(working, 2);
        if (Quality == zorDoF.EffectsQualityType.Fastest)
            _pool.SafeAssign(ref reduced, DownsampleTex(reduced, 2));

        if (DOFEnabled && DOFParams.EffectCamera.IsGone())
        {
            Log.Error("null == DOFParams.camera");
            return false;
        }
        if (DOFEnabled && VisualizeCOC)
        {
            _depthOfField.Draw(Confusion(reduced), destination, DepthOfFieldRenderer.Pass.ViewConfusion);
            return true;
        }
        Mat.SetKeyword(FinishesBlur, DOFEnabled && _depthOfField.SupplyFirstWay(Mat, reduced, Confusion(reduced)));
        var precise = ChromaticAberration && ChromaticAberrationPrecise;
        Mat.SetKeyword(PreciseAberration, precise);
        Mat.Set("_ChromAberrTex", precise ? ApplyChromaticAberration(working) : null);
        if (BloomEnabled && VisualizeBloom)
        {
            Gpu.Filter(Bloom(reduced), destination);
            return true;
        }
        Mat.Set("_SoftTex", SoftLayer(reduced));
        Gpu.Filter(working, destination, Mat, (int)Pass.Composite);
        return true;
    }

    /// <summary>
    /// The aberration at the reduced size, the blur and the bloom, each drawn into a texture of its own, would make
    /// the composite read three at full size; drawn into one, it reads that alone, and the blur's last way is drawn
    /// there too. Null when none of them is on.
    /// </summary>
    RenderTarget? SoftLayer(RenderTarget reduced)
    {
        var any = DOFEnabled || BloomEnabled || ChromaticAberration && !ChromaticAberrationPrecise;
        Mat.SetKeyword(SoftLayerKeyword, any);
        if (!any)
            return null;
        var bloom = BloomEnabled ? _bloom.Spread(reduced) : null;
        if (bloom is not null)
            Mat.Set("_BloomLevelTex", bloom)
                .Set("_BloomTint", _bloom.Settings.Tint)
                .Set("_BloomIntensity", _bloom.Material.GetFloat("_Intensity"))
                .Set("_BloomSampleScale", _bloom.Material.GetFloat("_SampleScale"));
        var soft = _pool.Filtered(reduced, Mat, (int)Pass.SoftLayer);
        Mat.Set("_BloomLevelTex", null);
        bloom?.GiveBack();
        return soft;
    }

    void AddSceneBloom(RenderTarget picture)
    {
        var adds = Camera.Current is { } camera && zorBloomManager.Existing is { } bloom && AddsBloomOf(camera, bloom);
        Mat.SetKeyword(SceneBloomKeyword, adds);
        if (!adds)
            return;
        (_sceneBloom, var intensity) = zorBloomManager.Existing!.SpreadFor(picture);
        Mat.Set("_SceneBloomTex", _sceneBloom).Set("_SceneBloomIntensity", intensity);
    }

    RenderTarget Confusion(RenderTarget reduced)
    {
        // The depth is that of the uncurved picture, so it is read through the same lens.
        _depthOfField.Material.Set("_LensCurvatureBarrelPower", LensCurvatureEnabled ? LensCurvaturePower : 0);
        _depthOfField.Material.Set("_LensCurvatureZoom", Mat.GetFloat("_LensCurvatureZoom"));
        _depthOfField.Material.SetKeyword("PRECISE_LENS", LensCurvaturePrecise);
        _depthOfField.UpdateFocus();
        return _depthOfField.Confusion(reduced, BlurCOCTexture);
    }

    /// <summary>The bloom alone, at the reduced size, to be looked at.</summary>
    RenderTarget Bloom(RenderTarget reduced)
    {
        var bloom = _pool.RequestLike(reduced);
        _bloom.Render(reduced, bloom);
        return bloom;
    }
}
