/*
 * Fills two labels with a description of the machine and its graphics, read from Device once on
 * the component's first frame; they are not refreshed later.
 */
namespace Dronefall.Client;

/// <summary>Describes the device's hardware on two labels.</summary>
public sealed class zorDeviceInfo : Component
{
    /// <summary>
    /// Both labels must be assigned before the first frame, because OnFirstFrame writes to them
    /// without a null check.
    /// </summary>
    public Label m_DeviceName = null!;
    public Label m_DeviceInfo = null!;

    protected override void OnFirstFrame()
    {
        var (machine, graphics) = (Device.Machine, Device.Graphics);
        m_DeviceName.Text = "Model: " + machine.Model;
        // One label takes the whole list as a single string of fourteen lines, so it needs room
        // for that many.
        m_DeviceInfo.Text = string.Join(
            '\n',
            $"DeviceName: {machine.Name}\tType: {machine.Kind}",
            $"OS Version: {machine.OperatingSystem}",
            $"System Memory: {machine.MemoryMegabytes}",
            $"Processor Count: {machine.ProcessorCount}",
            $"Processor Type: {machine.Processor}",
            $"Graphic Device: {graphics.Name}",
            $"\t ({graphics.Version})",
            $"Graphics DeviceVendor: {graphics.Vendor}",
            $"Graphic Memory: {graphics.MemoryMegabytes}",
            $"Graphic Shader Levl: {graphics.ShaderLevel}",
            $"Graphic Max TexSize: {graphics.LargestTexture}",
            $"Support Compute Shader: {graphics.HasComputeShaders}",
            $"Support 3D Texture: {graphics.HasVolumeTextures}",
            $"Support Shadow: {graphics.HasShadows}"
        );
    }
}
