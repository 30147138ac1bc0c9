namespace Dronefall.Client;

/// <summary>Restarts the sprite animations of an interface element each time it is shown.</summary>
public sealed class zorSpriteAniResetController : Component
{
    [NotCopied]
    public List<SpriteAnimation> m_SpriteAniList = [];

    public void ResetAllSpriteAni() => m_SpriteAniList.ForEach(animation => animation.Restart());

    protected override void OnCreated() => m_SpriteAniList = Node.GetAllBelow<SpriteAnimation>(includeInactive: true);

    protected override void OnEnabled() => ResetAllSpriteAni();
}
