namespace Dronefall.Client;

// What the drone formation popup refreshes once a formation is saved.
public partial class zorGUILogic_ArenaClanBattle
{
    public void LoadMyInfo() => Pending.Feature("arena clan battle");
}
