namespace Dronefall.Client;

public sealed partial class zorGUILogic_IngamePauseMenu : PendingWindow
{
    protected override string ViewName => "FrmIngamePauseMenuPopup";

    public void DoShow() => Pending.Feature("ingame pause menu");
}
