/*
 * Puts up the episode windows: pass, repeat, act bonus, stars, formation and supernova, as well as
 * the stage information shown in battle. Each method chooses a window class for Open and relays
 * its arguments to DoShow in the same order.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowEpisodePass(zorGUILogic_EpisodePass.EpisodePassType episodePassType) =>
        Open<zorGUILogic_EpisodePass>(window => window.DoShow(episodePassType));

    public static void ShowEpisodeRepeatPopup() => Open<zorGUILogic_EpisodeRepeatPopup>(window => window.DoShow());

    public static void ShowEpisodeActBonusPopup(int rewardClearId) =>
        Open<zorGUILogic_EpisodeActBonusPopup>(window => window.DoShow(rewardClearId));

    /// <summary>
    /// The caller works out the counts and both states beforehand; nothing is compared here, so
    /// starCount may even exceed totalStarCount. The first four arguments are ints, so their order
    /// must match DoShow's.
    /// </summary>
    public static void ShowEpisodeStarPopup(
        int actNum,
        int starCount,
        int totalStarCount,
        int starRewardValue,
        zorGUILogic_EpisodeStarPopup.StarRewardState starRewardState,
        zorGUILogic_EpisodeStarPopup.OpenState openState
    ) =>
        Open<zorGUILogic_EpisodeStarPopup>(window =>
            window.DoShow(actNum, starCount, totalStarCount, starRewardValue, starRewardState, openState)
        );

    public static void ShowEpisodeFormationDronePopup(GameState gameState) =>
        Open<zorGUILogic_EpisodeFormationDronePopup>(window => window.DoShow(gameState));

    /// <summary>
    /// Act, grade and cleared act are all ints; calling with 3, 1, 2 means selected act 3, grade 1,
    /// cleared act 2.
    /// </summary>
    public static void ShowEpisodeSupernovaInfoPopup(int selectAct, int grade, int clearAct) =>
        Open<zorGUILogic_EpisodeSupernovaInfoPopup>(window => window.DoShow(selectAct, grade, clearAct));

    public static void ShowSuperNovaTicketPopup(zorGUILogic_SuperNovaTicketPopup.ShowType showType, bool forceMove) =>
        Open<zorGUILogic_SuperNovaTicketPopup>(window => window.DoShow(showType, forceMove));

    public static void ShowIngameStageInfo() => Open<zorGUILogic_IngameStageInfo>(window => window.DoShow());
}
