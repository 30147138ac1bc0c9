namespace Dronefall.Client;

public sealed partial class zorGUILogic_CharacterSelect : PendingWindow
{
    protected override string ViewName => "FrmCharacterSelect";

    public void DoShow() => Pending.Feature("character select");

    public Routine SetData(EnterCharacterType entry) => InitWindow();
}
