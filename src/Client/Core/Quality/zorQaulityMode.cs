namespace Dronefall.Client;

/// <summary>A light that shines only with the best special effects, and never in a raid.</summary>
public sealed class zorQaulityMode : Component
{
    protected override void OnCreated() =>
        Node.Get<Light>()?.Enabled =
            zorGlobalData.ms_Quality_Special_Effects == Quality_Special_Effects.Best && !ModelQuality.InRaid();
}
