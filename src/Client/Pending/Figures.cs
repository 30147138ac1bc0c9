/*
 * Ties a touch area's type to a bone node, which may be null.
 */
namespace Dronefall.Client;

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
