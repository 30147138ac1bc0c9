namespace Dronefall.Client;

/// <summary>
/// What a level script's interface command does alike on every HUD: the stage's title card, the loading tip and the
/// opening banner.
/// </summary>
public static class HudCommands
{
    const float BannerEnableDelay = 0.2f;
    const float BannerWiringDelay = 1;
    const float BannerLingering = 2;

    public const LevelDataUICommand TitleCard = LevelDataUICommand.Episode_BlackBG;

    /// <summary>The title card comes up in place of the loading tip.</summary>
    public static void ShowTitleCard()
    {
        zorMainSystem.HideLoadingGameTip();
        zorGUISystem.Get<zorGUILogic_IngameStageInfo>()?.DoShow();
    }

    /// <summary>Hides a part that no HUD owns: the title card or the loading tip.</summary>
    /// <returns>False for a part of the HUD's own.</returns>
    public static bool HideShared(LevelDataUICommand part)
    {
        switch (part)
        {
            case LevelDataUICommand.Episode_BlackBG:
                zorGUISystem.Bound<zorGUILogic_IngameStageInfo>()?.DoHide();
                return true;
            case LevelDataUICommand.GameLoading:
                zorMainSystem.HideLoadingGameTip();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The opening banner: soon after it shows, the buttons take taps; a second later their handlers are wired; two
    /// seconds after that it goes.
    /// </summary>
    public static async Routine PlayStartBanner(Node banner, Action<bool> setButtonsEnabled, Action wireButtons)
    {
        banner.SetActive(true);
        await Wait.Seconds(BannerEnableDelay);
        setButtonsEnabled(true);
        await Wait.Seconds(BannerWiringDelay);
        wireButtons();
        await Wait.Seconds(BannerLingering);
        banner.SetActive(false);
    }
}
