namespace Dronefall.Client;

public sealed partial class zorGUI_PaymentEvent_ListItem : ViewPart
{
    public void SetEventPayment(int missionId, int groupId) => Pending.Feature("payment events");

    protected override void Bind() => Pending.Feature("payment events");
}
