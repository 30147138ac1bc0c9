/*
 * Moves two phase offsets, started half a phase apart, on each fixed step and hands them to the
 * renderer's material. Init derives the half length and both offsets, so it must be called again
 * after m_PhaseLength changes.
 */
namespace Dronefall.Client;

/// <summary>Drives a flowing surface's two phases. It writes to the shared material, so all its users flow.</summary>
public sealed class zorMap_Flow_Bumped_Spec_Controller : Component
{
    public float m_PhaseLength = 1;
    public float m_HalfPhaseLength = 0.5f;
    public float m_Speed = 1;
    public Vector4 m_AddViewDir;
    public Vector2 m_Offset;

    public void Init()
    {
        m_HalfPhaseLength = m_PhaseLength / 2;
        m_Offset = new(0, m_HalfPhaseLength);
    }

    protected override void OnCreated() => Init();

    protected override void OnFixedStep()
    {
        if (Node.Get<Renderer>()?.Material is not { } material)
            return;
        m_Offset = new(Advance(m_Offset.X), Advance(m_Offset.Y));
        material
            .Set("_PhaseLength", m_HalfPhaseLength)
            .Set("_FlowMapOffset", new Vector4(m_Offset, 0, 0))
            .Set("_AddViewDir", m_AddViewDir);
    }

    /// <summary>
    /// Restarts at 0 and drops the overshoot: with a length of 1, a phase of 0.99 and a step of
    /// 0.02 give 0, not 0.01.
    /// </summary>
    float Advance(float phase) => phase + m_Speed * Clock.SmoothDelta is var next && next < m_PhaseLength ? next : 0;
}
