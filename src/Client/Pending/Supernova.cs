/*
 * Sends both episode screen calls to Pending.Feature without silent; the step goes unread.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_EpisodeMain
{
    public enum PopupCheckState
    {
        ForceTutorial = 2,
    }

    public void ShowEpisode() => Pending.Feature("episode main");

    public void SetPopupCheckState(PopupCheckState step) => Pending.Feature("episode main");
}
