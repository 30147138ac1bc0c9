/*
 * Answers a click on a chat message through Pending.Feature alone.
 */
namespace Dronefall.Client;

public partial class zorGUI_ChatListItem : Component
{
    public void OnClickEvent_Msg() => Pending.Feature("chat");
}
