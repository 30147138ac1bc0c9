namespace Dronefall.Client;

/// <summary>Scrolls a texture. It changes the shared material, so all that use it scroll together.</summary>
public sealed class zorUVController : Component
{
    public Vector2 m_uvAnimationRate = Vector2.UnitX;

    /// <summary>The texture meant. A material has one offset for all its textures, so this only documents it.</summary>
    public string m_TextureName = "_Tex";

    [NotCopied]
    public Vector2 m_uvOffset;

    protected override void OnUpdate()
    {
        if (Node.Get<Renderer>() is not { Enabled: true } renderer)
            return;
        m_uvOffset += m_uvAnimationRate * Clock.Delta;
        renderer.Material?.TextureOffset = m_uvOffset;
    }
}
