/*
 * Keeps the depth-of-field settings of a camera as fields, and has a DepthOfFieldRenderer find the
 * focus and draw the confusion and the blur with them. The Renderer property copies the fields
 * into the renderer's settings, so the fields have the last word, and a value changed only in
 * those settings is lost at the next read. SetParams has to come first, as it gives the renderer
 * this component's material; then Init, and a focus update before the confusion is drawn.
 */
namespace Dronefall.Client;

/// <summary>The settings and the focus of a <see cref="zorDoF"/>. Without a target it takes the centre player for one.</summary>
public sealed class zorDoFHelper : Component
{
    public string m_MaterialShader = DepthOfFieldRenderer.Shader;

    [NotCopied]
    public Material? m_Material;
    public bool m_UseEngineDepthBuffer;
    public bool m_AutoFocus;
    public int m_AutoFocusLayerMask = Layers.All;
    public float m_AutoFocusSpeed = 5;
    public float m_FocalLengthMultiplier = 0.33f;
    public float m_FocalDistMultiplier = 1;
    public float m_DOFBlurSize = 1;
    public bool m_BokehEnabled;
    public float m_DepthCompression = 4;
    public Camera? m_EffectCamera;
    public Node? m_Target;
    public float m_BokehThreshold = 0.5f;
    public float m_BokehGain = 2;
    public float m_BokehBias = 0.5f;

    [NotCopied]
    readonly DepthOfFieldRenderer _renderer = new(Pool);

    public float _curAutoFocusDist => _renderer.AutoFocusDistance;

    /// <summary>The renderer, with this component's fields as its settings.</summary>
    public DepthOfFieldRenderer Renderer
    {
        // Overwrites the settings object that the renderer already holds and returns that same
        // renderer. UseCameraDepth and DoubleIntensityBlur are not among the copied values.
        get
        {
            var to = _renderer.Settings;
            (to.AutoFocus, to.AutoFocusLayerMask, to.AutoFocusSpeed) = (
                m_AutoFocus,
                m_AutoFocusLayerMask,
                m_AutoFocusSpeed
            );
            (to.FocalLengthMultiplier, to.FocalDistMultiplier) = (m_FocalLengthMultiplier, m_FocalDistMultiplier);
            (to.BlurSize, to.DepthCompression, to.EffectCamera, to.Target) = (
                m_DOFBlurSize,
                m_DepthCompression,
                m_EffectCamera,
                m_Target
            );
            (to.BokehEnabled, to.BokehThreshold, to.BokehGain, to.BokehBias) = (
                m_BokehEnabled,
                m_BokehThreshold,
                m_BokehGain,
                m_BokehBias
            );
            return _renderer;
        }
    }

    static zorRenderTextureManager Pool => zorRenderTextureManager.Instance;

    /// <summary>The objects with a solid material, each material counted once: no shader here writes its depth to alpha.</summary>
    public static List<Node> GetNonDepthmapAlphaObjects()
    {
        HashSet<Material> counted = [];
        // Add returns false for a material met before, so of two objects sharing one opaque
        // material only the first found is listed. An object with two opaque materials not met
        // before is listed twice.
        List<Node> found =
        [
            .. from renderer in World.FindAll<Renderer>()
            where renderer.Node.Get<ParticleEmitter>() is null
            from material in renderer.Materials
            where material.Blending == Blending.Opaque && counted.Add(material)
            select renderer.Node,
        ];
        if (zorGlobalData.ms_WriteLog)
            found.ForEach(node => Log.Info("Non-depthmapped: " + GetFullPath(node)));
        return found;
    }

    public static string GetFullPath(Node node) => $"'/{node.Path}'";

    public void SetParams(Camera? camera, float depthCompression)
    {
        (m_EffectCamera, m_DepthCompression) = (camera, depthCompression);
        // The material is made at the first call and reused until Dispose clears the field. The
        // renderer holds its own reference, so it has to be handed the new one after that.
        _renderer.Material = m_Material ??= new(m_MaterialShader);
    }

    public void Init()
    {
        // A camera without a material means that SetParams has not run since the last Dispose.
        // Without a camera the call goes on, and the renderer logs the error and sets nothing.
        if (m_EffectCamera.IsAlive() && m_Material is null)
            return;
        // The renderer clamps the focal length multiplier to 0.01 to 0.99 and the compression to 1
        // to 10. The results are read back through _renderer, because reading Renderer would first
        // overwrite them with the old fields. So a multiplier of 1.5 becomes 0.99 in the field
        // too.
        Renderer.Init(false);
        (m_FocalLengthMultiplier, m_DepthCompression) = (
            _renderer.Settings.FocalLengthMultiplier,
            _renderer.Settings.DepthCompression
        );
    }

    public void SetBlurRadius(int radius) => DepthOfFieldRenderer.SetBlurRadius(radius);

    public void CalculateAndUpdateFocalDist()
    {
        // The focus is worked out before a missing target is looked up, so a target found here
        // counts from the next call on, and this one still measures by the ray.
        Renderer.UpdateFocus();
        if (m_EffectCamera.IsAlive() && m_Target.IsGone())
            m_Target = zorGameSystem.Existing?.m_CenterPC.OrNull()?.Node;
    }

    /// <summary>
    /// Measures without easing and without storing the result: 0 without a camera, and the camera's
    /// far distance where the ray meets nothing.
    /// </summary>
    public float CalculateAutoFocusDist() => Renderer.MeasureAhead();

    public void RenderCOCTexture(RenderTarget source, RenderTarget destination, float blurScale)
    {
        // The confusion pass reads the focal distance from the material, so the update has to come
        // before it.
        CalculateAndUpdateFocalDist();
        Renderer.RenderConfusion(source, destination, blurScale);
    }

    public void RenderDOFBlur(RenderTarget source, RenderTarget destination, RenderTarget? confusion) =>
        Renderer.RenderBlur(source, destination, confusion);

    /// <summary>The whole depth of field in one call.</summary>
    public void RenderEffect(RenderTarget source, RenderTarget destination, bool visualizeCOC = false)
    {
        var confusion = Pool.RequestLike(source);
        RenderCOCTexture(source, confusion, 0);
        if (visualizeCOC)
        {
            Gpu.Filter(confusion, destination);
            // Releases whatever is borrowed from the shared pool, the confusion included, so a
            // caller must not go on using a pooled texture after this way out.
            Pool.ReleaseAllRenderTextures();
            return;
        }
        RenderDOFBlur(source, destination, confusion);
        Pool.ReleaseRenderTexture(confusion);
    }

    public void Dispose()
    {
        m_Material = null;
        Pool.Dispose();
    }
}
