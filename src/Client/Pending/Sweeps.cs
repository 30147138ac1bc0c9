/*
 * Both sweep clicks end in the same Pending.Feature call.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_EpisodePopup
{
    public void OnClick_Paas_1() => Pending.Feature("sweeps");

    public void OnClick_Paas_5() => Pending.Feature("sweeps");
}
