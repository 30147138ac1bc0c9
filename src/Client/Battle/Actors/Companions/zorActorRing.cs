namespace Dronefall.Client;

/// <summary>The coloured ring under an actor's feet.</summary>
public sealed class zorActorRing : Component
{
    public ActorRingType m_ActorRingType = ActorRingType.Green;

    /// <summary>By ring type.</summary>
    public Node?[] m_RingList = [];

    public enum ActorRingType
    {
        Red,
        Blue,
        Green,
        Off = 100,
    }

    /// <summary>Showing one colour leaves the others as they are.</summary>
    public void DoShow(ActorRingType type)
    {
        m_ActorRingType = type;
        FindRings();
        if (type == ActorRingType.Off)
            HideAll();
        else
            m_RingList.ElementAtOrDefault((int)type)?.SetActive(true);
    }

    public void HideAll() => Array.ForEach(m_RingList, static ring => ring?.SetActive(false));

    protected override void OnCreated() => FindRings();

    // A colour may be chosen while the ring has never been active. Without this, nothing would show then, and the
    // first activation would find the rings and hide them all, so that colour would never appear.
    void FindRings()
    {
        if (m_RingList.Length > 0)
            return;
        m_RingList = [Node.Find("AreaRing_R"), Node.Find("AreaRing_B"), Node.Find("AreaRing_G")];
        HideAll();
    }
}
