/*
 * Finds the world's zorMapRender and works on its light probes: one component clears a single
 * probe when called, the other switches sets on a timer.
 */
namespace Dronefall.Client;

/// <summary>An authoring aid that wipes one stored light probe.</summary>
public sealed class zorMapRenderViewLightProbes : Component
{
    public int m_LPIndex;
    public int m_SHIndex;

    /// <summary>
    /// An index out of range, negative ones included, gives null and ends the chain, so nothing is
    /// cleared.
    /// </summary>
    public void ClearColor() =>
        World
            .Find<zorMapRender>()
            ?.m_LightProbesList.ElementAtOrDefault(m_LPIndex)
            ?.m_LightProbes.ElementAtOrDefault(m_SHIndex)
            ?.ClearOneColor();
}

/// <summary>An authoring aid that shows the first three light-probe sets in turn.</summary>
public sealed class zorMapRenderTest : Component
{
    const int Sets = 3;
    const float SecondsEach = 3;

    public zorMapRender? m_MapRender;
    public int m_Index;

    protected override void OnFirstFrame()
    {
        (m_Index, m_MapRender) = (0, World.Find<zorMapRender>());
        if (m_MapRender.IsGone())
            return;
        Show("Start SetLightProbe  >>    ");
        Start(DoSetLigtProbe());
    }

    async Routine DoSetLigtProbe()
    {
        while (true)
        {
            await Wait.Seconds(SecondsEach);
            // Runs 0, 1, 2, 0; the first frame has already shown set 0, so the loop begins with 1.
            m_Index = (m_Index + 1) % Sets;
            Show("3초마다 SetLightProbe   >>  ");
        }
    }

    void Show(string message)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(message);
        // The renderer may be destroyed between turns; the loop then keeps counting without
        // effect.
        m_MapRender.OrNull()?.SetLightProbe(m_Index);
    }
}
