namespace Dronefall.Client;

public sealed partial class zorGUI_EventChange_ListItem : Component;
