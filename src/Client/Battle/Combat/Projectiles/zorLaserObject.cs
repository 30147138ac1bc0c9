using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>A beam that keeps its end on a target. It hurts only through volumes of its own, and must remove itself.</summary>
public sealed class zorLaserObject : SkillWeapon
{
    public Node? m_Target;
    public Node? m_RootPoint;
    public Node? m_EndPoint;

    /// <summary>The parts whose texture repeats once for each unit of length.</summary>
    public List<Node> m_LaserRenderObject = [];

    /// <summary>A beam whose model names no target takes the enemy.</summary>
    public override void Launch(Skill skill, zorActor attacker, zorActor? enemy)
    {
        m_Target = m_Target.OrNull() ?? enemy?.m_HitTargetPoint;
        zorSkillDamage.Arm(Node, attacker, skill);
    }

    protected override void OnFirstFrame() =>
        (m_RootPoint, m_EndPoint) = (Node.Find("Root_Point"), Node.Find("End_Point"));

    protected override void OnUpdate()
    {
        if (m_Target.IsGone())
            return;
        var end = m_Target.Position;
        Node.LookAt(end);
        m_EndPoint.OrNull()?.Position = end;
        foreach (var part in m_LaserRenderObject)
            part.Get<Renderer>()?.OwnMaterial?.TextureScale = new(Vector3.Distance(Node.Position, end), 1);
    }
}
