/*
 * Stands for the raid friend invite popup: DoShow draws nothing itself and only calls
 * Pending.Feature.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidFreindInvite_Popup : PendingWindow
{
    protected override string ViewName => "FrmRaidFreindInvite_Popup";

    public void DoShow() => Pending.Feature("raid freind invite popup");
}
