namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaIngame : PendingWindow, IBattleHud
{
    protected override string ViewName => "FrmArenaIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);

    public void DoHide(List<LevelDataUICommand> parts)
    {
        LoadingScreenRows.Hidden(parts);
        Pending.Feature("drone PVP HUD", silent: true);
    }
}
