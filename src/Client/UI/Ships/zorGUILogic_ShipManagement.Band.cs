namespace Dronefall.Client;

// Where the ship's details stand: right under the tabs, or lower while a guide's pointer lights the rank-up tab.
public sealed partial class zorGUILogic_ShipManagement
{
    /// <summary>
    /// How much lower the ship's details stand while a pointer lights the rank-up tab: room under the tabs, within the
    /// details' panel, for the pointer's hint, taken from the room that the details leave at the panel's foot.
    /// </summary>
    const float RankTabHintRoom = 160;

    HintRoom m_RankTabHint = null!;

    void BindBand() => m_RankTabHint = new([Find("Tab02_Btn")], [m_ShipInfo], new(0, -RankTabHintRoom));

    protected override void OnUpdate()
    {
        if (IsShown)
            m_RankTabHint.Follow();
    }
}
