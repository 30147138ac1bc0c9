namespace Dronefall.Client;

/// <summary>Sets the game going from an edition's start scene.</summary>
public class zorCIMain : Component
{
    public const string SceneName = "1.CI";

    protected override void OnFirstFrame() => Start(zorMainSystem.Instance.DoFirstStart());
}

/// <summary>The start object of the Japanese store edition.</summary>
public sealed class zorQTRCIMain : zorCIMain;

/// <summary>The start object of the English edition, after the store's login.</summary>
public sealed class zorMorvaneCIMain : zorCIMain;

/// <summary>Forgets the account and the bundles, and starts again with the services that are running.</summary>
public sealed class zorReCIMain : Component
{
    public const string SceneName = "6.ReCI";

    protected override void OnFirstFrame()
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info("ReCI Scene!>>   ");
        Start(DoReStart());
    }

    static async Routine DoReStart()
    {
        zorGlobalData.Clear();
        zorMainSystem.Instance.Clear();
        await zorAssetbundleLoader.Instance.Clear();
        await zorMainSystem.Instance.DoFirstStart();
    }
}

/// <summary>A busy mark that turns with every frame.</summary>
public sealed class Loading : Component
{
    const float DegreesPerFrame = -10;

    protected override void OnUpdate() =>
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(DegreesPerFrame));
}
