namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSIngame : PendingWindow, IBattleHud, IBuffHud
{
    protected override string ViewName => "FrmArenaVSIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);

    public void DoHide(List<LevelDataUICommand> parts)
    {
        LoadingScreenRows.Hidden(parts);
        Pending.Feature("one-vs-one HUD", silent: true);
    }
}
