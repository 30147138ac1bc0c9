using System.Text;

namespace Dronefall.Engine;

/// <summary>The bytes of a file, as an asset.</summary>
public sealed class FileAsset : Asset
{
    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static FileAsset Of(string text) => new() { Bytes = Encoding.UTF8.GetBytes(text) };
}
