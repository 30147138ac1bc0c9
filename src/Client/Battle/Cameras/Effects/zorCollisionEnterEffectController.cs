namespace Dronefall.Client;

/// <summary>Leaves an effect where its object strikes the map, then waits for some time and some contacts before the next.</summary>
public sealed class zorCollisionEnterEffectController : Component, IImpactListener
{
    public Node? m_EffectModel;
    public float m_Time;
    public int m_Count;
    public bool m_EffectOn = true;
    public int m_CheckCount;

    public void OnImpact(Hit impact)
    {
        if (impact.Node.Layer != GameLayers.MapCollision || m_EffectModel.IsGone())
            return;
        m_CheckCount++;
        if (m_EffectOn)
            PlayEffect(m_EffectModel, impact.Point);
        m_EffectOn = false;
        Start(DelayEffect());
    }

    protected override void OnFirstFrame() => m_CheckCount = 0;

    static void PlayEffect(Node model, Vector3 point) =>
        model.CopyAt(model.Position + point, model.Rotation).SetActive(true);

    async Routine DelayEffect()
    {
        await Wait.Seconds(m_Time);
        if (m_CheckCount >= m_Count)
            (m_EffectOn, m_CheckCount) = (true, 0);
    }
}
