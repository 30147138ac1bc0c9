/*
 * Puts up the chat, mail and friend windows through Open and DoShow.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowChat() => Open<zorGUILogic_Chat>(window => window.DoShow());

    public static void ShowChatChannelPopup() => Open<zorGUILogic_ChatChannelPopup>(window => window.DoShow());

    /// <summary>
    /// Takes a server answer that has already arrived, so the equipment must be fetched before this
    /// is called.
    /// </summary>
    public static void ShowChatEquipInfo(HttpResponse.ChatInfoEquipment.Result result) =>
        Open<zorGUILogic_ChatEquipInfo>(window => window.DoShow(result));

    public static void ShowMail() => Open<zorGUILogic_Mail>(window => window.DoShow());

    public static void ShowFriend() => Open<zorGUILogic_Friend>(window => window.DoShow());
}
