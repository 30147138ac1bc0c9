namespace Dronefall.Client;

/// <summary>Restarts the sprite animation of its node whenever another node is clicked.</summary>
public sealed class zorUIPlaySpriteAnimation : Component
{
    public bool m_Init;
    public Node? m_ClickObject;

    public void OnClick_Object(Node clicked) => Node.Get<SpriteAnimation>()?.Restart();

    protected override void OnFirstFrame()
    {
        if (!m_Init)
            m_ClickObject.OrNull()?.Handlers.Click += OnClick_Object;
        m_Init = true;
    }
}
