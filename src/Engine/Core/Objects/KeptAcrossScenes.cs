namespace Dronefall.Engine;

/// <summary>Placed by a scene on an object that lives for the whole run: it keeps the object's tree through scene loads.</summary>
public sealed class KeptAcrossScenes : Component
{
    protected override void OnCreated() => Node.KeepAcrossScenes();
}
