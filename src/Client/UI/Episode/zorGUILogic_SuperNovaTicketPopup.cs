namespace Dronefall.Client;

public sealed partial class zorGUILogic_SuperNovaTicketPopup : PendingWindow
{
    public enum ShowType
    {
        None,
        IngameResult,
        EpisodeMain,
    }

    protected override string ViewName => "FrmSuperNovaTicketPopup";

    public void DoShow(ShowType showType, bool forceMove) => Pending.Feature("super nova ticket popup");
}
