namespace Dronefall.Widgets;

/// <summary>A component that is told of clicks on its node, before the node's handler is.</summary>
public interface IClickListener
{
    void OnClick();
}

/// <summary>A component that is told when its node is pressed and released.</summary>
public interface IPressListener
{
    void OnPress(bool pressed);
}

/// <summary>A component that takes the drags that start on its node; a list around it then does not scroll.</summary>
public interface IDragListener
{
    /// <param name="delta">The pointer's movement in interface units.</param>
    void OnDrag(Vector2 delta);
}

/// <summary>A component that takes the wheel over its node.</summary>
public interface IScrollListener
{
    void OnScroll(float notches);
}
