namespace Dronefall.Client;

public sealed partial class zorGUI_StarRewardItem : Component;
