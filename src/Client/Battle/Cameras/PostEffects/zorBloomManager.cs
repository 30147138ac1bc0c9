/*
 * Carries the bloom of the cameras: a controller beside a camera hands its settings to the one
 * manager, then passes its filter calls on to it, and the manager has a BloomPyramid draw. The
 * manager holds a single set of settings, so the controller that registered last decides the look.
 * Registering copies the values, when the controller is created and when it is enabled; a
 * controller field changed afterwards is not seen until OnSettingBloom runs again. Without a
 * manager or a material the filter call returns false.
 */
namespace Dronefall.Client;

/// <summary>Blooms the picture of whichever camera last handed it its settings. It lives for the whole run.</summary>
public sealed class zorBloomManager : Service<zorBloomManager>
{
    public const int kMaxIterations = BloomPyramid.MaxLevels;

    const int SmallGraphicsMemory = 1200;

    public float m_ThresholdLinear;
    public float m_SoftKnee;
    public float m_Radius;
    public float m_Intensity;
    public bool m_HighQuality;
    public bool m_AntiFlicker;
    public float m_CamDepth;
    public string m_Shader = BloomPyramid.Shader;

    [NotCopied]
    public Material? m_Material;
    public zorBloomController? m_BloomController;

    [NotCopied]
    readonly BloomPyramid _pyramid = new();

    public static bool BloomsAt(Quality_Special_Effects quality) =>
        quality is >= Quality_Special_Effects.Medium and <= Quality_Special_Effects.Best;

    /// <summary>
    /// Keeps a material that is already there, so a changed shader name counts only once m_Material
    /// is null again, as after OnDisabled.
    /// </summary>
    public void LoadShader() => m_Material ??= m_Shader == "" ? null : new(m_Shader);

    public void OnSettingBloom(
        zorBloomController controller,
        float threshold,
        float softKnee,
        float radius,
        float intensity,
        bool highQuality,
        bool antiFlicker,
        float cameraDepth
    )
    {
        m_BloomController = controller;
        // The threshold comes in gamma space. It is raised to at least 0 and converted here, so
        // m_ThresholdLinear must not be converted a second time.
        m_ThresholdLinear = BloomPyramid.ToLinear(MathF.Max(0, threshold));
        (m_SoftKnee, m_Radius, m_Intensity) = (softKnee, radius, intensity);
        (m_HighQuality, m_AntiFlicker, m_CamDepth) = (highQuality, antiFlicker, cameraDepth);
        // A camera on the manager's own node, if there is one, takes the depth passed in. Register
        // passes one more than the controller's, so 50 gives 51.
        Node.Get<Camera>()?.Depth = cameraDepth;
    }

    /// <summary>
    /// Enabling the controller makes it register again, and Register judges by the global quality,
    /// not by this argument. So the global has to be set first, or the controller may switch itself
    /// straight off.
    /// </summary>
    public void OnOffBloom(Quality_Special_Effects quality) => m_BloomController.OrNull()?.Enabled = BloomsAt(quality);

    /// <summary>False when it drew nothing, without a material.</summary>
    public bool DoRenderImage(RenderTarget source, RenderTarget destination)
    {
        LoadShader();
        if (m_Material is null)
            return false;
        // Has to come before the call below, because the look, the divisor and the pass all read
        // this flag. Once cleared on mobile it stays false until settings are handed over again.
        m_HighQuality &= !App.IsMobile;
        _pyramid.Render(
            source,
            destination,
            m_Material,
            CurrentLook,
            Divisor,
            m_HighQuality ? BloomPyramid.Pass.CombineFine : BloomPyramid.Pass.Combine
        );
        return true;
    }

    /// <summary>
    /// High quality gives 1 whatever the memory. Otherwise 1000 megabytes give 4, and 1200 or more
    /// give 2.
    /// </summary>
    int Divisor =>
        m_HighQuality ? 1
        : Device.Graphics.MemoryMegabytes < SmallGraphicsMemory ? 4
        : 2;

    BloomPyramid.Look CurrentLook =>
        new(m_ThresholdLinear, m_SoftKnee, m_Radius, m_Intensity, m_HighQuality, m_AntiFlicker);

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        LoadShader();
        if (m_Material is null && zorGlobalData.ms_WriteLog)
            Log.Error("Bloom Material is Null!     >>      ");
    }

    protected override void OnDisabled() => m_Material = null;
}

/// <summary>On a camera: its bloom settings. It is off at the lowest special-effects quality.</summary>
public sealed class zorBloomController : Component, IImageFilter
{
    /// <summary>In gamma space.</summary>
    public float m_Threshold = 0.9f;
    public float m_SoftKnee = 0.3f;
    public float m_Radius = 4;
    public float m_Intensity = 0.7f;
    public bool m_HighQuality;
    public bool m_AntiFlicker;
    public float m_CamDepth = 50;
    public Camera? m_Cam;

    public bool FilterImage(RenderTarget source, RenderTarget destination) =>
        zorBloomManager.Existing?.DoRenderImage(source, destination) ?? false;

    protected override void OnCreated()
    {
        m_Cam = Node.Get<Camera>();
        // The camera's own depth replaces the field's value, which stays only where the node has
        // no camera.
        m_CamDepth = m_Cam.OrNull()?.Depth ?? m_CamDepth;
        Register();
    }

    protected override void OnEnabled() => Register();

    void Register()
    {
        Enabled = zorBloomManager.BloomsAt(zorGlobalData.ms_Quality_Special_Effects);
        // Done even when the line above has just switched the controller off: OnOffBloom reaches
        // only the registered controller, and could not switch this one on later without it.
        zorBloomManager.Existing?.OnSettingBloom(
            this,
            m_Threshold,
            m_SoftKnee,
            m_Radius,
            m_Intensity,
            m_HighQuality,
            m_AntiFlicker,
            m_CamDepth + 1
        );
    }
}
