namespace Dronefall.Client;

public sealed partial class zorGUILogic_Patch : PendingWindow
{
    public enum UIState
    {
        None,
        Patch,
        WorldView,
    }

    public override string LogicName => "GUILogic_Patch";

    protected override string ViewName => "FrmPatchProgressBar";

    public void DoShow(UIState state) => Pending.Feature("patch");
}
