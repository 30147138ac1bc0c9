namespace Dronefall.Client;

/// <summary>Flies an enemy's model along one of its path clips, chosen at random.</summary>
public sealed class zorAUnitMonsterCarrier : Component
{
    public ClipPlayer? m_Animation;
    public List<string> m_PathList = [];
    public bool m_AutoDestroy;

    protected override void OnCreated()
    {
        m_Animation = Node.Get<ClipPlayer>();
        if (m_PathList.Count > 0)
            m_Animation.OrNull()?.Play(Dice.Game.Pick(m_PathList));
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}
