namespace Dronefall.Client;

// The revenge list, which gives way while a guide's page lights the plunder targets beside it.
public sealed partial class zorGUILogic_ShipMain
{
    /// <summary>
    /// The plunderers' rows beside the plunder targets, whose room the page's hint takes, as it does beside an empty
    /// list: above the targets stand their heading and the gathering line, and the screen's foot lies below them.
    /// </summary>
    HintGiveWay m_GiveWay = null!;

    void BindBand() => m_GiveWay = new([m_AttackScrollView], [m_DefenceScrollView]);
}
