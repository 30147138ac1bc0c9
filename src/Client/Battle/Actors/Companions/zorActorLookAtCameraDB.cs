namespace Dronefall.Client;

/// <summary>How high a lobby camera looks at each type of character.</summary>
public sealed class zorActorLookAtCameraDB : Component
{
    public List<LookAtCameraDB> m_LookAtCameraDBList = [];

    public LookAtCameraDB? GetLookAtCameraDBByActorByActor(PCType pcType)
    {
        var found = m_LookAtCameraDBList.Find(entry => entry.m_ActorType == pcType);
        if (found is null)
            BattleLog.Error($"Actor is Null in LookAtCameraDB!!!    ActorType : {pcType}");
        return found;
    }

    /// <summary>The height for one type of character.</summary>
    public sealed class LookAtCameraDB
    {
        public PCType m_ActorType;
        public float m_LookAtOffset = 2;
    }
}
