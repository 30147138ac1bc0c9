namespace Dronefall.Client;

public partial class zorGameSystem
{
    public partial class EffectData
    {
        public string m_EffectModelName = "";
    }
}

public partial class zorActorTouchsite : Component
{
    public enum TouchSiteType
    {
        None,
        Head,
        Chest,
        Hip,
        Body,
    }

    public Node? m_TargetBone;
    public TouchSiteType m_TouchSiteType;
}
