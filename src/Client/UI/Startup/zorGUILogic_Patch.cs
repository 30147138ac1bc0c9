namespace Dronefall.Client;

public sealed partial class zorGUILogic_Patch : PendingWindow
{
    public enum UIState { None, Patch, WorldView }

    protected override string ViewName => "FrmPatch";

    public void DoShow(UIState state) => Pending.Feature("patch");
}
