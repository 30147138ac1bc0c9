/*
 * Turns a run of taps into push strength for the zorJiggleBone components found below this node at
 * creation. Each tap restarts the pause timer and raises the count, from which OnUpdate sets every
 * found bone's m_Power. Once the timer passes LongestPause, the count and the strength return to
 * 0.
 */
namespace Dronefall.Client;

/// <summary>Makes the soft bones below it swing harder while the player keeps tapping.</summary>
public sealed class zorJiggleBreastTouch : Component
{
    const float LongestPause = 1;
    const int TapsPerLevel = 10;
    const float PowerPerLevel = 50;
    const float GreatestPower = 200;

    public zorJiggleBone[] m_JiggleBone = [];

    /// <summary>Seconds since the last tap.</summary>
    public float m_Time;
    public int m_TouchCount;
    public Touch tempTouchs;

    protected override void OnCreated()
    {
        m_JiggleBone = [.. Node.GetAllBelow<zorJiggleBone>()];
        m_Time = 0;
        EndRun();
    }

    protected override void OnUpdate()
    {
        m_Time += Clock.Delta;
        if (m_Time > LongestPause)
            EndRun();
        if (!WasTapped())
            return;
        m_Time = 0;
        m_TouchCount++;
        // The division is between integers, so strength climbs in steps: taps 1 to 9 give 50, tap
        // 10 gives 100, and from tap 30 it stays at 200.
        SetPower(MathF.Min((m_TouchCount / TapsPerLevel + 1) * PowerPerLevel, GreatestPower));
    }

    bool WasTapped()
    {
        if (!App.IsMobile)
            return Input.PointerPressed;
        return Input.Touches is [var first, ..] && (tempTouchs = first).Stage == TouchStage.Began;
    }

    void EndRun()
    {
        m_TouchCount = 0;
        SetPower(0);
    }

    void SetPower(float power)
    {
        foreach (var bone in m_JiggleBone)
            bone.m_Power = power;
    }
}
