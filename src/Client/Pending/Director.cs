namespace Dronefall.Client;

public partial class zorGUILogic_ArenaIngame
{
    public void DoInit() => Pending.Feature("drone PVP HUD", silent: true);

    public void DoShow(List<LevelDataUICommand> parts)
    {
        LoadingScreenRows.Shown(parts);
        Pending.Feature("drone PVP HUD", silent: true);
    }

    public void WaitUITouch(List<LevelDataUICommand> parts) => Pending.Feature("drone PVP HUD", silent: true);

    public void DoLockActionSkill(bool locked) => Pending.Feature("drone PVP HUD", silent: true);

    public void Reflection_SkillActive(bool active) => Pending.Feature("drone PVP HUD", silent: true);

    public void ReviveGame() => Pending.Feature("drone PVP HUD", silent: true);
}

public partial class zorGUILogic_ShipIngame
{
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
