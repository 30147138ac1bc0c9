/*
 * Holds the game state and shutdown flag that other code reads; the lock and popup calls go to
 * Pending.Feature, and answer is not invoked here.
 */
namespace Dronefall.Client;

public partial class zorMainSystem
{
    public static bool ms_ShutDown;
    public GameState m_GameState;

    public static void HideLock(float delay = 0) => Pending.Feature("waiting lock", silent: true);

    public static void ShowOKCancelPopup(
        OnPopupClickEvent? answer,
        string title,
        string message,
        string cancelCaption,
        string okCaption
    ) => Pending.Feature("popups");
}
