/*
 * Runs one picture through the effects: film grain, colour, lens curvature, chromatic aberration,
 * depth of field and bloom. DoRenderEffects checks the camera and the target, fits the pool, runs
 * RunChain and then releases the pooled textures, so the steps need not give theirs back, and none
 * may be kept past the call. The later steps leave their textures in the material Mat, so they
 * have to run before the composite pass that draws with it. Depth of field and bloom work on a
 * reduced picture, while the composite takes the full-sized one.
 */
namespace Dronefall.Client;

public sealed partial class zorPostEffectSystem
{
    /// <summary>
    /// The values are handed on as pass numbers together with Mat, so they must agree with the
    /// passes of its shader; renumbering one would draw another effect.
    /// </summary>
    enum Pass
    {
        Composite = 0,
        ChromaticAberration = 2,
        PreciseCurvature = 3,
        FastCurvature = 4,
        ColorEffects = 5,
    }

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
            // Besides skipping this picture, this switches off the filter in the class slot, so
            // that the following pictures do not come here through it again.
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
        // Picked even when the list of textures is empty, so that a grain texture set before can
        // still vary from picture to picture.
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

    bool RunChain(RenderTarget source, RenderTarget destination)
    {
        UpdateFilmGrain();
        var working = ColorEffectsEnabled ? ApplyColorEffects(source) : source;
        // Comes before the steps that read the working picture, so aberration, blur and bloom are
        // made from the curved picture and line up with it in the composite.
        if (LensCurvatureEnabled)
            _pool.SafeAssign(ref working, ApplyLensCurvature(working));
        // The precise aberration is made from the full-sized picture, the other one further down
        // from the reduced picture. Both calls give null while the effect is off.
        var aberration = ChromaticAberrationPrecise ? ApplyChromaticAberration(working) : null;
        var reduced = DownsampleTex(working, 2);
        // The fastest quality halves twice: a picture 1920 wide is reduced to 960 and then to 480,
        // where the other qualities stop at 960.
        if (Quality == zorDoF.EffectsQualityType.Fastest)
            _pool.SafeAssign(ref reduced, DownsampleTex(reduced, 2));

        if (DOFEnabled)
        {
            if (DOFParams.EffectCamera.IsGone())
            {
                Log.Error("null == DOFParams.camera");
                return false;
            }
            var confusion = Confusion(reduced);
            // Showing the confusion ends the chain before the composite. Nothing is given back
            // here, because DoRenderEffects releases the pool on this way out too.
            if (VisualizeCOC)
            {
                _depthOfField.Draw(confusion, destination, DepthOfFieldRenderer.Pass.ViewConfusion);
                return true;
            }
            _depthOfField.Supply(Mat, reduced, confusion);
        }
        if (!ChromaticAberrationPrecise)
            aberration = ApplyChromaticAberration(reduced);
        if (aberration is not null)
            Mat.Set("_ChromAberrTex", aberration);
        if (BloomEnabled)
        {
            var bloom = Bloom(reduced);
            Mat.Set("_BloomTex", bloom);
            if (VisualizeBloom)
            {
                Gpu.Filter(bloom, destination);
                return true;
            }
        }
        Gpu.Filter(working, destination, Mat, (int)Pass.Composite);
        return true;
    }

    RenderTarget Confusion(RenderTarget reduced)
    {
        // Fault mended: the depth is that of the uncurved picture, and read straight it would lay the blur on other
        // things than those out of focus, more the further from the middle, a plainly wrong picture. So it is read
        // through the same lens as the picture.
        _depthOfField.Material.Set("_LensCurvatureBarrelPower", LensCurvatureEnabled ? LensCurvaturePower : 0);
        _depthOfField.Material.Set("_LensCurvatureZoom", Mat.GetFloat("_LensCurvatureZoom"));
        _depthOfField.Material.SetKeyword("PRECISE_LENS", LensCurvaturePrecise);
        // Writes the focal distance into the material that the confusion pass reads, so it has to
        // come first. The confusion then takes two passes when BlurCOCTexture is set, at a scale
        // of 1.5, and one when it is not or when the blur size is at most 0.001.
        _depthOfField.UpdateFocus();
        return _depthOfField.Confusion(reduced, BlurCOCTexture);
    }

    /// <summary>The bloom of the reduced picture, tinted and scaled, in a pooled texture of its size.</summary>
    RenderTarget Bloom(RenderTarget reduced)
    {
        var bloom = _pool.RequestLike(reduced);
        _bloom.Render(reduced, bloom);
        return bloom;
    }
}
