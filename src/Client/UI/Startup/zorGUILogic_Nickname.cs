namespace Dronefall.Client;

public sealed partial class zorGUILogic_Nickname : PendingWindow
{
    public enum NicknameType
    {
        None,
        Create,
        Change,
    }

    protected override string ViewName => "FrmNicknameCreatePopup";

    public void DoShow(NicknameType nicknameType) => Pending.Feature("nickname");
}
