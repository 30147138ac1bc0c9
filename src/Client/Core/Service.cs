namespace Dronefall.Client;

/// <summary>A component of which there is one, placed by a scene and reached through <see cref="Instance"/>.</summary>
public abstract class Service<TSelf> : Component
    where TSelf : Service<TSelf>
{
    static TSelf? ms_pInstance;

    /// <summary>The service, for callers that can do without it. A destroyed one is looked for again.</summary>
    public static TSelf? Existing => ms_pInstance = ms_pInstance.OrNull() ?? World.Find<TSelf>();

    /// <summary>The service, for callers that only run while it exists. It is null, with a warning, if it does not.</summary>
    public static TSelf Instance
    {
        get
        {
            var service = Existing;
            if (service is null && zorGlobalData.ms_WriteLog)
                Log.Warning($"Failed to get {typeof(TSelf).Name} Instance");
            return service!;
        }
    }

    /// <summary>A destroyed service lets go of its class slot, so that the scene it belonged to can be collected.</summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(ms_pInstance, this))
            ms_pInstance = null;
    }

    /// <summary>Lets go of the class slot; the next <see cref="Existing"/> looks for the service again.</summary>
    protected static void ForgetInstance() => ms_pInstance = null;

    /// <summary>Destroys the service's whole object, also one that nobody has reached yet.</summary>
    public static void Free()
    {
        Existing?.Node.Destroy();
        ms_pInstance = null;
    }
}
