namespace Dronefall.Client;

public sealed partial class zorGUILogic_Language : PendingWindow
{
    protected override string ViewName => "FrmLanguagePopup";

    public void DoShow() => Pending.Feature("language");
}
