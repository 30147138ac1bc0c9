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

    /// <summary>The soft layer draws the second way of the blur.</summary>
    const string FinishesBlur = "FINISHES_BLUR";
    const float BloomKnee = 0.3f;
    const float TightestBloom = 3;
    const float WidestBloom = 5;

    static readonly Vector4[] GrainChannels = [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ];
    static readonly zorRenderTextureManager _pool = new();
    static readonly DepthOfFieldRenderer _depthOfField = new(_pool) { BlursConfusionFromDepth = true };
    static readonly BloomPyramid _bloom = new();
    static readonly Material _bloomMaterial = new(BloomPyramid.Shader);

    /// <summary>False when it drew nothing.</summary>
    public bool DoRenderEffects(RenderTarget source, RenderTarget destination)
    {
        if (m_EffectCamera.IsGone() || !IsRunning)
            return false;
        if (m_DOFTarget.IsGone())
        {
            zorPostEffect.ms_CurrentPostEffect.OrNull()?.Enabled = false;
            return false;
        }
        _pool.FitTo(source);
        var drew = RunChain(source, destination);
        _pool.ReleaseAllRenderTextures();
        return drew;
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
        var bloom = BloomEnabled ? _bloom.Spread(reduced, _bloomMaterial, BloomLook, divisor: 1) : null;
        if (bloom is not null)
            Mat.Set("_BloomLevelTex", bloom)
                .Set("_BloomTint", BloomParams.Tint)
                .Set("_BloomIntensity", _bloomMaterial.GetFloat("_Intensity"))
                .Set("_BloomSampleScale", _bloomMaterial.GetFloat("_SampleScale"));
        var soft = _pool.Filtered(reduced, Mat, (int)Pass.SoftLayer);
        Mat.Set("_BloomLevelTex", null);
        bloom?.GiveBack();
        return soft;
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
        _bloomMaterial.Set("_BloomTint", BloomParams.Tint);
        _bloom.Render(reduced, bloom, _bloomMaterial, BloomLook, divisor: 1, BloomPyramid.Pass.Isolate);
        return bloom;
    }

    BloomPyramid.Look BloomLook =>
        new(
            BloomPyramid.ToLinear(BloomParams.Threshold),
            BloomKnee,
            Maths.Lerp(TightestBloom, WidestBloom, BloomParams.Softness),
            BloomParams.Intensity,
            !BloomParams.Quality.IsFast(),
            AntiFlicker: false
        );
}
