namespace Dronefall.Client;

public sealed partial class zorGUILogic_TrainingIngame : PendingWindow, IStageHud
{
    protected override string ViewName => "FrmTrainingIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);

    public void DoHide(List<LevelDataUICommand> parts) => Pending.Feature("training HUD", silent: true);
}
