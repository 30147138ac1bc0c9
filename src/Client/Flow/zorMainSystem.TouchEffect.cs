namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public Node? m_TouchEffectRes;
    public Node? m_TouchEffect;

    public void Clear()
    {
        m_TouchEffect.OrNull()?.Destroy();
        m_TouchEffect = null;
    }

    void ShowTouchEffect(Vector2 screenPoint)
    {
        var effect = m_TouchEffect.OrNull();
        if (effect is null && m_TouchEffectRes.IsAlive())
        {
            effect = m_TouchEffect = m_TouchEffectRes.Copy();
            effect.SetActive(false);
            effect.LocalScale = Vector3.One;
        }
        // Fault mended: without the window root there is nowhere to hang it, and the touch shows nothing rather than
        // failing.
        if (effect is null || zorGUIResManager.Existing is not { } views)
            return;
        // Switching it off and on again restarts it.
        effect.SetActive(false);
        effect.SetParent(views.Node, keepWorldPose: false);
        effect.SetLayerBelow(IsShowPopup() ? GameLayers.UIPopup : GameLayers.UI);
        effect.LocalPosition = UiRoot.ToWorld(screenPoint);
        effect.SetActive(true);
    }
}
