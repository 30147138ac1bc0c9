namespace Dronefall.Client;

public sealed partial class zorGUILogic_FormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmFormationDronePopup";

    public void DoShow(GameState gameState) => Pending.Feature("formation drone popup");

    public bool GetDronePosInfoByID(int droneId) => Pending.Feature("formation drone popup", answer: false);

    public int AddPosDrone(int droneId) => Pending.Feature("formation drone popup", 0);

    public void RemovePosDrone(int droneId) => Pending.Feature("formation drone popup");

    public bool IsEquipSameDrone(int droneId) => Pending.Feature("formation drone popup", answer: false);

    public int GetDronePvpPositionByDroneID(int droneId) => Pending.Feature("formation drone popup", 0);
}
