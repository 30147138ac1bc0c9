/*
 * Takes the ship HUD's battle events, each for one clientId, and hands them to Pending.Feature as
 * "naval HUD" with silent set.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_ShipIngame
{
    /// <summary>
    /// The attack may be null; it is not dereferenced here.
    /// </summary>
    public void UsedSkill(int clientId, zorTableShipPassive.ShipPassive? attack) =>
        Pending.Feature("naval HUD", silent: true);

    public void OnSkillEffect(int clientId, zorTableShipPassive.ShipPassive passive) =>
        Pending.Feature("naval HUD", silent: true);

    public void OnConditionPassive(int clientId, zorTableShipPassive.ShipPassive passive) =>
        Pending.Feature("naval HUD", silent: true);

    public void SetDie(int clientId) => Pending.Feature("naval HUD", silent: true);

    public void OnShipSkill_Action_type_ON_Evnet(int clientId, bool active) =>
        Pending.Feature("naval HUD", silent: true);
}
