namespace Dronefall.Client;

/// <summary>A depth of field for one camera, apart from the post-effect system.</summary>
public sealed class zorDoF : Component, IImageFilter
{
    public enum EffectsQualityType
    {
        High,
        Normal,
        Fast,
        Fastest,
    }

    public static Material? m_Material;
    public static Material? m_TapMaterial;

    public EffectsQualityType Quality = EffectsQualityType.Fastest;
    public Camera? _effectCamera;
    public zorDoFHelper? m_DoFHelper;
    public string m_MaterialShader = "Hidden/zorDoF";
    public string m_TapMaterialShader = ImageEffects.TapShader;
    public bool DOFEnabled = true;
    public bool BlurCOCTexture = true;
    public bool VisualizeCOC;

    static zorRenderTextureManager Pool => zorRenderTextureManager.Instance;

    /// <summary>Call it again after changing a setting.</summary>
    public void Init()
    {
        m_Material ??= new(m_MaterialShader);
        m_TapMaterial ??= new(m_TapMaterialShader);
        if (_effectCamera.IsGone())
            return;
        ImageEffects.TellRange(_effectCamera);
        _effectCamera.KeepsDepth |= DOFEnabled;
        // Fault mended: the material is shared, and a filter without a helper that left the keywords as another one
        // set them would mix a blur that it never made into its camera's picture.
        m_Material.Values.Choose(DOFEnabled && m_DoFHelper.IsAlive(), "DOF_ENABLED", "DOF_DISABLED");
        if (!DOFEnabled || m_DoFHelper.OrNull() is not { } helper)
            return;
        helper.SetParams(
            helper.m_EffectCamera.OrNull() ?? _effectCamera,
            DepthOfFieldRenderer.LimitCompression(helper.m_DepthCompression)
        );
        helper.Init();
        helper.SetBlurRadius(Quality.IsFast() ? 3 : 5);
    }

    public RenderTarget DownsampleTex(RenderTarget input, float downsampleBy) =>
        Pool.Filtered(input, m_TapMaterial!, divisor: downsampleBy);

    public bool FilterImage(RenderTarget source, RenderTarget destination)
    {
        Pool.FitTo(source);
        var drew = RenderEffects(source, destination);
        Pool.ReleaseAllRenderTextures();
        return drew;
    }

    public bool RenderEffects(RenderTarget source, RenderTarget destination)
    {
        // The material is shared, and another of these filters may have taken it along when it was switched off:
        // drawing without one would throw, and the camera's picture would be lost.
        if (m_Material is null)
            Init();
        if (DOFEnabled && m_DoFHelper.OrNull() is { } helper)
        {
            if (helper.m_EffectCamera.IsGone())
            {
                Log.Error("null == m_DoFHelper.m_EffectCamera");
                return false;
            }
            var working = Quality == EffectsQualityType.Fastest ? DownsampleTex(source, 2) : source;
            helper.CalculateAndUpdateFocalDist();
            var confusion = helper.Renderer.Confusion(working, BlurCOCTexture);
            if (VisualizeCOC)
            {
                helper.Renderer.Draw(confusion, destination, DepthOfFieldRenderer.Pass.ViewConfusion);
                return true;
            }
            helper.Renderer.Supply(m_Material!, working, confusion);
        }
        else if (DOFEnabled)
            m_Material!.Set("_DOFTex", null).Set("_COCTex", null);
        Gpu.Filter(source, destination, m_Material);
        return true;
    }

    /// <summary>
    /// The helper is found now rather than when the filter starts: the first enabling comes before that, and would
    /// leave the helper without its camera and material, so that the filter drew nothing until it was enabled again.
    /// </summary>
    protected override void OnCreated()
    {
        _effectCamera = _effectCamera.OrNull() ?? Node.Get<Camera>();
        m_DoFHelper = m_DoFHelper.OrNull() ?? Node.Get<zorDoFHelper>();
    }

    protected override void OnEnabled() => Init();

    protected override void OnFirstFrame() => ImageEffects.CheckSupport(this);

    protected override void OnDisabled()
    {
        m_Material = null;
        Pool.Dispose();
        m_DoFHelper.OrNull()?.Dispose();
    }
}
