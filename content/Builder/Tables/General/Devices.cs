/*
 * Lists graphics chips and driver versions with a quality level for each. Make writes both lists
 * in order of precedence, and the inherited Build shelves the table.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>The first quality level of phones. The first row that matches wins.</summary>
public sealed class Devices : TableRecipe<zorTableDeviceInfo>
{
    protected override bool IsBuiltIn => true;

    /// <summary>
    /// Order matters where one text holds another: "OpenGL ES 3.2" also contains "OpenGL ES 3", so
    /// the longer one must come first to give High.
    /// </summary>
    protected override zorTableDeviceInfo Make() =>
        new()
        {
            m_DeviceInfo =
            [
                Chip(1, "Adreno", ") 7", QualityLevel.Best),
                Chip(2, "Adreno", ") 6", QualityLevel.High),
                Chip(3, "Adreno", ") 5", QualityLevel.Medium),
                Chip(4, "Mali", "-G7", QualityLevel.High),
                Chip(5, "Mali", "-T", QualityLevel.Low),
            ],
            m_DeviceGPU =
            [
                Driver(1, "OpenGL ES 3.2", QualityLevel.High),
                Driver(2, "OpenGL ES 3", QualityLevel.Medium),
            ],
        };

    /// <summary>
    /// Maker and series belong together, as Mali alone has two levels. "Adreno (TM) 650", for
    /// example, contains both "Adreno" and ") 6", the pair for High.
    /// </summary>
    static zorTableDeviceInfo.DeviceInfo Chip(int index, string maker, string series, QualityLevel level) =>
        new()
        {
            m_Index = index,
            m_GraphicsDevice = maker,
            m_GraphicsDeviceSeries = series,
            m_Level = level,
        };

    static zorTableDeviceInfo.DeviceGPU Driver(int index, string version, QualityLevel level) =>
        new()
        {
            m_Index = index,
            m_GraphicsDeviceVersion = version,
            m_Level = level,
        };
}
