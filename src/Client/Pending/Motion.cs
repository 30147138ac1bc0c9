/*
 * Sends raid alarm messages to Pending.Feature; the text is not read.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_RaidIngame
{
    public async Routine SetRaidAlarmMsg(string message) => Pending.Feature("raid HUD", silent: true);
}
