using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>What is known of the device that draws.</summary>
static unsafe class GraphicsCard
{
    static GraphicsCard() { }

    public static string Name { get; } = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";

    /// <summary>The processor does the drawing, so every pixel counts.</summary>
    public static bool IsSoftware { get; } = Quality.IsSoftwareRenderer(Name);
}
