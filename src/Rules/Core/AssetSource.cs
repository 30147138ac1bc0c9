namespace Dronefall.Client;

/// <summary>The version of something loadable, and where each platform family takes it from.</summary>
public class AssetSource(string version = AssetSource.DefaultVersion)
{
    public const string DefaultVersion = "1.1.1";

    public string m_Version = version;
    public DownLoadType m_DownLoadType_Aos = DownLoadType.Assetbundle;
    public DownLoadType m_DownLoadType_Ios = DownLoadType.Assetbundle;

    public DownLoadType DownloadType => ForPlatform(m_DownLoadType_Aos, m_DownLoadType_Ios);

    /// <summary>The iOS source on iOS and on a Mac, where the iOS builds are made and tried; the other on the rest.</summary>
    public static DownLoadType ForPlatform(DownLoadType android, DownLoadType ios) =>
        App.Platform is PlatformKind.Ios or PlatformKind.MacOS ? ios : android;

    /// <summary>An asset in a built-in folder or in the bundle "prefix_version", whichever this source selects.</summary>
    public AssetAddress Address(string builtInFolder, string bundlePrefix, string name) =>
        new(DownloadType, builtInFolder, $"{bundlePrefix}_{m_Version}", name);

    public void TakeSourceOf(AssetSource newer) =>
        (m_Version, m_DownLoadType_Aos, m_DownLoadType_Ios) = (
            newer.m_Version,
            newer.m_DownLoadType_Aos,
            newer.m_DownLoadType_Ios
        );
}
