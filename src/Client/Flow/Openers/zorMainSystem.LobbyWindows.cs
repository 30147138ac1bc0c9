/*
 * Puts up the lobby's general windows, such as server choice, nickname, setup, language, menu and
 * VR. Each method names a window class for Open, whose callback calls DoShow with whatever the
 * method was given.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowServerSelectPopup() => Open<zorGUILogic_ServerSelectPopup>(window => window.DoShow());

    public static void ShowNicknamePopup(zorGUILogic_Nickname.NicknameType nicknameType) =>
        Open<zorGUILogic_Nickname>(window => window.DoShow(nicknameType));

    public static void ShowGameSetupPopup() => Open<zorGUILogic_GameSetup>(window => window.DoShow());

    public static void ShowLanguagePopup() => Open<zorGUILogic_Language>(window => window.DoShow());

    public static void ShowLobbyMenuPopup() => Open<zorGUILogic_LobbyMenuPopup>(window => window.DoShow());

    /// <summary>
    /// The id travels together with its asset type, and both must describe the same asset, since
    /// nothing here matches them up.
    /// </summary>
    public static void ShowQuickLinkPopup(UserAssetType userAssetType, int id) =>
        Open<zorGUILogic_QuickLinkPopup>(window => window.DoShow(userAssetType, id));

    public static void ShowVROKPopup() => Open<zorGUILogic_VROKPopup>(window => window.DoShow());

    public static void ShowVRMode() => Open<zorGUILogic_VRMode>(window => window.DoShow());
}
