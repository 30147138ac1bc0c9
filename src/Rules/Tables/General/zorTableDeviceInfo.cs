namespace Dronefall.Client;

/// <summary>The quality level that a phone starts with, by its graphics chip. Memory sizes are in megabytes.</summary>
[TableAsset("Table_DeviceInfo")]
public sealed class zorTableDeviceInfo : Table<zorTableDeviceInfo>
{
    const int AmpleGraphicsMemory = 1024;

    public List<DeviceInfo> m_DeviceInfo = [];
    public List<DeviceGPU> m_DeviceGPU = [];

    public DeviceInfo? GetDeviceInfoByGraphicsDevice(string chipName) =>
        m_DeviceInfo.Find(row =>
            chipName.Contains(row.m_GraphicsDevice) && chipName.Contains(row.m_GraphicsDeviceSeries)
        );

    public QualityLevel GetAndroidDeviceGPUByGraphicsDeviceVersion(string driverVersion, int graphicsMemory)
    {
        var level =
            m_DeviceGPU.Find(row => driverVersion.Contains(row.m_GraphicsDeviceVersion))?.m_Level ?? QualityLevel.Low;
        return graphicsMemory < AmpleGraphicsMemory && level > QualityLevel.Low ? level - 1 : level;
    }

    public QualityLevel GetIphoneDeviceGPUByGraphicsMemory(int graphicsMemory, int systemMemory) =>
        (graphicsMemory, systemMemory) switch
        {
            (>= 512, >= 1900) => QualityLevel.Best,
            (>= 512, _) or (>= 256, >= 1000) => QualityLevel.High,
            (>= 256, _) => QualityLevel.Medium,
            _ => QualityLevel.Low,
        };

    /// <summary>The level of the chips whose name holds both texts.</summary>
    public sealed class DeviceInfo
    {
        public int m_Index;
        public QualityLevel m_Level = QualityLevel.None;
        public string m_GraphicsDevice = "";
        public string m_GraphicsDeviceSeries = "";
    }

    /// <summary>The level of the drivers whose version holds the text.</summary>
    public sealed class DeviceGPU
    {
        public int m_Index;
        public QualityLevel m_Level = QualityLevel.None;
        public string m_GraphicsDeviceVersion = "";
    }
}
