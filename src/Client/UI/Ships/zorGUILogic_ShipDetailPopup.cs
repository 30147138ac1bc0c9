using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One ship of the fleet: what it is, what it can do at its level, and its skills. It only reads.</summary>
public sealed partial class zorGUILogic_ShipDetailPopup : WindowLogic
{
    ShipSheet m_Sheet = null!;
    public string m_ShipIndex = "";

    protected override string ViewName => "FrmShipDetailPopup";

    public void DoShow(string shipIndex)
    {
        m_ShipIndex = shipIndex;
        DoBuild();
        ShowView();
    }

    /// <summary>A ship at no place leaves the view as it is.</summary>
    void DoBuild()
    {
        m_Sheet.m_SkillInfoBG.SetActive(false);
        // A mend: a ship that the ship table lacks (or, against the data, one without its detail) leaves the view as it
        // is too, where reading from no row would stop the build part-way with an error and the popup would not show.
        if (
            GetShipListPositionByIndex(m_ShipIndex) is null
            || GetShipListDetailByIndex(m_ShipIndex) is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        m_Sheet.ShowTop(ship, row, $"{GetShipGearScore(m_ShipIndex)}");
        m_Sheet.ShowInfo(ship, row);
    }

    protected override void Bind()
    {
        m_Sheet = new(View);
        OnClick("Close_Btn", DoHide);
        OnTap("background", () => m_Sheet.m_SkillInfoBG.SetActive(false));
    }
}
