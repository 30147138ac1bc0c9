using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public partial class zorGUILogic_ArenaIngame
{
    public void DoInputSkillLock(bool locked) => Pending.Feature("drone PVP HUD", silent: true);

    public void UsedSkill(int skillId, int level, bool input) => Pending.Feature("drone PVP HUD", silent: true);

    public void StartCoolTime(int skillId, float seconds) => Pending.Feature("drone PVP HUD", silent: true);

    public void GamePlayTimeStop() => Pending.Feature("drone PVP HUD", silent: true);

    public void GamePlayTimeStart() => Pending.Feature("drone PVP HUD", silent: true);

    public void ShowEvadeEffect() => Pending.Feature("drone PVP HUD", silent: true);

    public void PVPSetHP(ActorPlayerType playerType, GameTeamType team, float hp, int clientId) =>
        Pending.Feature("drone PVP HUD", silent: true);
}

public partial class zorGUILogic_ShipIngame
{
    public void SetShipHP(int clientId, float hp, float maxHP) => Pending.Feature("naval HUD", silent: true);
}
