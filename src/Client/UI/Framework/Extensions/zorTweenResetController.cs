namespace Dronefall.Client;

/// <summary>Restarts the tweens at and below its node each time it is enabled.</summary>
public sealed class zorTweenResetController : Component
{
    public bool m_IsOnlyMeTweenReset;

    List<Tween> m_Tweens = [];

    public void ResetAllTween()
    {
        foreach (var tween in m_IsOnlyMeTweenReset ? Node.GetAll<Tween>() : m_Tweens)
            tween.OrNull()?.Restart();
    }

    protected override void OnCreated() => m_Tweens = Node.GetAllBelow<Tween>(includeInactive: true);

    protected override void OnEnabled() => ResetAllTween();
}
