namespace Dronefall.Client;

/// <summary>Shows only those of its map pieces that are near a target, and all of them while it has none.</summary>
public abstract class DistanceCuller : Component
{
    public enum DrawState
    {
        None,
        Show,
        Hide,
    }

    const float UsualShowDistance = 60;

    public Node? m_Target;
    public List<DrawStateObject?> m_DrawStateObjectList = [];

    protected override void OnCreated()
    {
        if (Enabled)
            m_DrawStateObjectList.ForEach(piece => piece?.DoAwake());
    }

    protected override void OnLateUpdate()
    {
        var distance = m_Target.IsAlive() ? zorGameSystem.Existing?.m_MapDrawObjectOnOffDistance : null;
        foreach (var piece in m_DrawStateObjectList)
            piece?.UpdateDrawState(m_Target, distance ?? UsualShowDistance);
    }

    /// <summary>A piece of the map.</summary>
    public sealed class DrawStateObject
    {
        public DrawState m_DrawState;
        public Node? m_IdleObject;
        public float m_Radius;

        public void DoAwake() => m_IdleObject.OrNull()?.SetActive(false);

        public void UpdateDrawState(Node? target, float showDistance)
        {
            if (m_IdleObject.IsGone())
                return;
            if (target.IsGone())
            {
                m_IdleObject.SetActive(true);
                return;
            }
            var isNear = showDistance > Vector3.Distance(target.Position, m_IdleObject.Position) - m_Radius;
            var state = isNear ? DrawState.Show : DrawState.Hide;
            if (state != m_DrawState)
                m_IdleObject.SetActive(isNear);
            m_DrawState = state;
        }
    }
}

/// <summary>The culler of the map's own pieces, reached through <see cref="zorMapRender"/>.</summary>
public sealed class zorMapDraw : DistanceCuller;

/// <summary>The culler of the map's effects, reached through the battle director.</summary>
public sealed class zorMapCullingEffect : DistanceCuller
{
    public void SetMapCullingEffectTarget(Node? target) => m_Target = target;
}
