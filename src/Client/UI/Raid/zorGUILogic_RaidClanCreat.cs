namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClanCreat : PendingWindow
{
    protected override string ViewName => "FrmRaidClanCreatPopup";

    public void DoShow(StageType clanRaidType) => Pending.Feature("raid clan creat");
}
