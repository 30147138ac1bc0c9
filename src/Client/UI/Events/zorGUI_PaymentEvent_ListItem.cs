namespace Dronefall.Client;

public sealed partial class zorGUI_PaymentEvent_ListItem : Component;
