namespace Dronefall.Client;

/// <summary>Sends its camera's picture through the post-effect system: only at the best quality, and never in a raid.</summary>
public sealed class zorPostEffect : Component, IImageFilter
{
    public static zorPostEffect? ms_CurrentPostEffect;

    public Camera? m_EffectCamera;
    public Node? m_DOFTarget;
    public float m_Speed = 4;
    public float m_FocalLengthMultiplier = 0.54f;
    public float m_FocalDistMultiplier = 1.72f;
    public bool m_StartForceInitDOF;

    bool m_InitLock;
    Func<RenderTarget, RenderTarget, bool>? _renderEffects;

    /// <summary>With force the focus jumps to this camera's values instead of easing to them.</summary>
    public void DoInit(bool force)
    {
        if (m_EffectCamera.IsGone() || m_DOFTarget.IsGone())
        {
            Log.Info("Effect Camera또는 DOF Target이 세팅안됨.");
            Enabled = false;
            return;
        }
        if (!m_EffectCamera.Enabled)
            return;
        m_InitLock = true;
        Enabled =
            zorGlobalData.ms_Quality_Special_Effects == Quality_Special_Effects.Best
            && zorGameSystem.GetCurrentStageType() != StageType.Raid_Real;
        if (Enabled)
            ms_CurrentPostEffect = this;
        if (zorPostEffectSystem.Existing is { } system)
        {
            system.DOFEnabled = Enabled;
            if (Enabled)
                BindTo(system, force);
        }
        m_InitLock = false;
    }

    public void UpdateDOF()
    {
        if (
            m_EffectCamera.IsAlive()
            && zorPostEffectSystem.Existing is { } system
            && system.m_EffectCamera == m_EffectCamera
        )
            MoveFocus(system.DOFParams, m_Speed * Clock.SmoothDelta);
    }

    public bool RendersThrough(zorPostEffectSystem system) => _renderEffects?.Target == system;

    public bool FilterImage(RenderTarget source, RenderTarget destination) =>
        _renderEffects?.Invoke(source, destination) ?? false;

    protected override void OnCreated() => Enabled &= App.Platform != PlatformKind.Ios;

    protected override void OnEnabled()
    {
        if (!m_InitLock)
            DoInit(m_StartForceInitDOF);
    }

    protected override void OnFirstFrame()
    {
        if (m_StartForceInitDOF)
            DoInit(force: true);
    }

    protected override void OnUpdate() => UpdateDOF();

    /// <summary>
    /// Fault mended: the class slot would otherwise keep a left battle's camera, and through it the battle's director and
    /// lightmap, in memory in the lobby until the next camera binds.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(ms_CurrentPostEffect, this))
            ms_CurrentPostEffect = null;
    }

    void BindTo(zorPostEffectSystem system, bool force)
    {
        system.Init(m_EffectCamera, m_DOFTarget, false);
        _renderEffects = system.DoRenderEffects;
        if (force)
            MoveFocus(system.DOFParams, 1);
    }

    void MoveFocus(DepthOfFieldSettings focus, float share)
    {
        focus.FocalLengthMultiplier = Maths.Lerp(focus.FocalLengthMultiplier, m_FocalLengthMultiplier, share);
        focus.FocalDistMultiplier = Maths.Lerp(focus.FocalDistMultiplier, m_FocalDistMultiplier, share);
    }
}
