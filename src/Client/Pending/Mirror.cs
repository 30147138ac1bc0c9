/*
 * Sends chat ticker lines to Pending.Feature without reading the line.
 */
namespace Dronefall.Client;

public partial class zorGUILogic_BattleZone
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}
