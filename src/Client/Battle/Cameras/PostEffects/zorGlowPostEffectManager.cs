namespace Dronefall.Client;

/// <summary>Shows the two glow cameras while glow is allowed and a glowing object is registered.</summary>
public sealed class zorGlowPostEffectManager : OnDemandCameras<zorGlowPostEffectManager, zorGlowPostEffectController>
{
    /// <summary>Draws nothing itself: its <see cref="GlowFilter"/> adds the glow to the picture.</summary>
    public Camera? m_EndCamera;

    /// <summary>Draws the glowing objects into a target.</summary>
    public Camera? m_GlowCamera;
    public List<zorGlowPostEffectController> m_GlowObjectList = [];

    const float EndCameraLead = 0.5f;

    protected override List<zorGlowPostEffectController> Users => m_GlowObjectList;
    protected override bool IsAllowed => zorGlobalData.ms_GlowAble;
    protected override (Component?, Component?) Cameras => (m_GlowCamera, m_EndCamera);

    public override void Add(zorGlowPostEffectController user)
    {
        if (Enabled && IsAllowed)
            base.Add(user);
    }

    public override void Remove(zorGlowPostEffectController user)
    {
        if (Enabled && IsAllowed)
            base.Remove(user);
    }

    public void TurnGlowEffect(bool on)
    {
        zorGlobalData.ms_GlowAble = on;
        UpdateCameraEnable();
    }

    /// <summary>
    /// The end camera adds the glow to the picture of the camera that the manager sits below, so it follows that one's
    /// depth. This mends a plainly wrong result: drawn before that camera, the glow would be covered and never seen.
    /// </summary>
    protected override void OnUpdate()
    {
        if (IsAllowed)
        {
            DropGoneUsers();
            UpdateCameraEnable();
        }
        if (Node.Parent?.Get<Camera>() is { } host && m_EndCamera.IsAlive())
            m_EndCamera.Depth = host.Depth + EndCameraLead;
    }

    protected override void TakeFieldOfView(float degrees)
    {
        m_GlowCamera.OrNull()?.FieldOfView = degrees;
        m_EndCamera.OrNull()?.FieldOfView = degrees;
    }
}

/// <summary>Stands for a glowing object in the manager's list.</summary>
public sealed class zorGlowPostEffectController : Component;

/// <summary>Blurs what another camera drew into its target, and adds that to the picture.</summary>
public sealed class GlowFilter : Component, IImageFilter
{
    public Camera GlowCamera = null!;
    public float Radius = 4.5f;
    public float Intensity = 1;

    [NotCopied]
    readonly BloomPyramid _pyramid = new();

    [NotCopied]
    readonly Material _material = new(BloomPyramid.Shader);

    public bool FilterImage(RenderTarget source, RenderTarget destination)
    {
        if (GlowCamera.Target is not { } glowing)
            return false;
        var halo = RenderTarget.Borrow(glowing.Width, glowing.Height);
        _material.Set("_BloomTint", Color.White);
        _pyramid.Render(
            glowing,
            halo,
            _material,
            new(0, 0, Radius, Intensity, true, false),
            1,
            BloomPyramid.Pass.Isolate
        );
        Gpu.Filter(
            halo,
            destination,
            _material.Set("_BaseTex", source).Set("_Intensity", 1),
            (int)BloomPyramid.Pass.Combine
        );
        halo.GiveBack();
        return true;
    }
}
