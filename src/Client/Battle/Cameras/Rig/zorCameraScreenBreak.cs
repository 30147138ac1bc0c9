namespace Dronefall.Client;

/// <summary>On a collider in front of the action camera: leaves a crack where a thrown-off part strikes it.</summary>
public sealed class zorCameraScreenBreak : Component, IImpactListener
{
    public List<Node> m_ScreenEffectList = [];

    static bool ShowsBlood => !zorGlobalData.ms_MannerMode_IOS && zorGlobalData.GetMannerMode(MannerModeOption.BloodON);

    public void OnImpact(Hit impact)
    {
        if (!ShowsBlood || !IsRunning || impact.Node.Get<zorCollisionEnterEffectController>() is null)
            return;
        impact.Node.Layer = GameLayers.DeadMonster;
        if (m_ScreenEffectList is [var crack, ..])
            crack.CopyAt(impact.Point, crack.Rotation).SetParent(Node);
    }
}
