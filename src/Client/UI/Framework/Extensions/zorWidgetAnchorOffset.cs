namespace Dronefall.Client;

/// <summary>Holds the settings of an anchor offset. Nothing acts on them.</summary>
public sealed class zorWidgetAnchorOffset : Component
{
    public Direction m_Direction;
    public Widget? m_Widget;
    public float m_AddPixel = 2000;
    public int m_AbsoluteLeft;
    public int m_AbsoluteRight;

    public enum Direction
    {
        None,
        Left,
        Right,
    }

    public void Chanage() { }
}
