namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public Node? m_TouchEffectRes;
    Node? m_TouchEffect;

    public void Clear()
    {
        m_TouchEffect.OrNull()?.Destroy();
        m_TouchEffect = null;
    }

    void ShowTouchEffect(Vector2 screenPoint)
    {
        if (m_TouchEffectRes.IsGone() || zorGUIResManager.Existing is not { } views)
            return;
        var effect = m_TouchEffect = m_TouchEffect.OrNull() ?? m_TouchEffectRes.Copy(views.Node);
        // Switching it off and on again restarts it.
        effect.SetActive(false);
        effect.LocalScale = Vector3.One;
        effect.SetLayerBelow(IsShowPopup() ? GameLayers.UIPopup : GameLayers.UI);
        effect.LocalPosition = UiRoot.ToWorld(screenPoint);
        effect.SetActive(true);
    }
}
