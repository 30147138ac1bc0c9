namespace Dronefall.Engine;

/// <summary>
/// The stored form of one kind of asset, where its fields as they are will not do. Declaring the class is enough:
/// it is found in the assembly of <typeparamref name="T"/>.
/// </summary>
public abstract class AssetCodec<T> : IAssetCodec
    where T : class
{
    public abstract void Write(T asset, AssetWriter writer);

    /// <summary>May run on any thread.</summary>
    public abstract T Read(AssetReader reader);

    void IAssetCodec.Write(object asset, AssetWriter writer) => Write((T)asset, writer);

    object IAssetCodec.Read(AssetReader reader) => Read(reader);
}

interface IAssetCodec
{
    void Write(object asset, AssetWriter writer);

    object Read(AssetReader reader);
}
