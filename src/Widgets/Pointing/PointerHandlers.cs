namespace Dronefall.Widgets;

/// <summary>The handlers of one node. Each is given the node; copies of the node have none.</summary>
public sealed class PointerHandlers : Component
{
    public Action<Node>? Click { get; set; }
    public Action<Node, bool>? Press { get; set; }
    public Action<Node, Vector2>? Drag { get; set; }
    public Action<Node, float>? Scroll { get; set; }
}

/// <summary>Sets a node's handlers, replacing earlier ones. To add to them, use <c>node.Handlers.Click += ...</c>.</summary>
public static class NodeHandlers
{
    extension(Node node)
    {
        /// <summary>A widget that has no <see cref="HitArea"/> yet gets one.</summary>
        public PointerHandlers Handlers
        {
            get
            {
                if (node.Get<Widget>() is not null)
                    node.GetOrAdd<HitArea>();
                return node.GetOrAdd<PointerHandlers>();
            }
        }

        public void OnClick(Action handler) => node.Handlers.Click = _ => handler();

        public void OnClick(Action<Node>? handler) => node.Handlers.Click = handler;

        public void OnPress(Action<Node, bool>? handler) => node.Handlers.Press = handler;

        public void OnDrag(Action<Node, Vector2>? handler) => node.Handlers.Drag = handler;

        public void OnScroll(Action<Node, float>? handler) => node.Handlers.Scroll = handler;
    }
}
