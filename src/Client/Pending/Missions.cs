namespace Dronefall.Client;

public partial class zorGUILogic_EpisodePass
{
    public void CheckShowWebViewByLevel() => Pending.Feature("episode pass");
}
