/*
 * Copies the clip rectangle of the nearest panel into shader properties, so that a renderer can be
 * cut off at the panel's edges. OnFirstFrame looks up the panel, material and screen size once;
 * OnUpdate then recomputes the values from the panel's present clip.
 */
namespace Dronefall.Client;

/// <summary>Tells the material of its node's renderer where the panel around it clips, in shares of the screen.</summary>
public sealed class zorWidgetParticleClipping : Component
{
    const string _panelSizeXProperty = "_PanelSizeX";
    const string _panelSizeYProperty = "_PanelSizeY";
    const string _panelOffsetAndSharpnessProperty = "_PanelOffsetAndSharpness";
    const float HardEdge = 1000;

    Panel? _panel;
    Material? _material;
    Vector2 _virtualScreen;

    protected override void OnFirstFrame()
    {
        _panel = Node.GetAbove<Panel>();
        _material = Node.Get<Renderer>()?.OwnMaterial;
        _virtualScreen = UiRoot.Size;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (_panel.IsGone() || !_panel.Clips || _material is null)
            return;
        var (clip, softness) = (_panel.BaseClip, _panel.Softness);
        var size = clip.Size / _virtualScreen;
        // Moves the origin from the screen's centre to its corner: on a width of 1280, a left edge
        // at -320 gives -0.25 + 0.5 = 0.25.
        var corner = clip.Min / _virtualScreen + new Vector2(0.5f);
        _material.Set(_panelSizeXProperty, size.X).Set(_panelSizeYProperty, size.Y);
        _material.Set(
            _panelOffsetAndSharpnessProperty,
            new Vector4(corner, Sharpness(clip.Width, softness.X), Sharpness(clip.Height, softness.Y))
        );
    }

    /// <summary>
    /// A length of 400 with a softness of 20 gives 20; zero softness takes HardEdge instead of
    /// dividing by zero.
    /// </summary>
    static float Sharpness(float length, float softness) => softness > 0 ? length / softness : HardEdge;
}
