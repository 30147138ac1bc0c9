/*
 * Names the result popup's finish state, fixed at 8, and accepts state changes.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_IngameResult
{
    public enum PopupCheckState
    {
        Finish = 8,
    }

    public void SetPopupCheckState(PopupCheckState state) => Pending.Feature("results", silent: true);
}
