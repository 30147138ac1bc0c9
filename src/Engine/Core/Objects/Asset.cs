namespace Dronefall.Engine;

/// <summary>Loaded data such as a mesh, a texture or a clip. Copies of a node share their assets.</summary>
[SharedByCopies]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public bool IsReleased { get; private set; }

    /// <summary>Raised once, so that whoever keeps a device resource for the asset can free it.</summary>
    public event Action<Asset>? Released;

    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        Released?.Invoke(this);
    }

    public override string ToString() => Name;
}
