/*
 * Passes ship health updates to Pending.Feature under "naval HUD"; the values go unused.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public partial class zorGUILogic_ShipIngame
{
    public void SetShipHP(int clientId, float hp, float maxHP) => Pending.Feature("naval HUD", silent: true);
}
