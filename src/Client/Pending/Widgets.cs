namespace Dronefall.Client;

public partial class zorGUILogic_AunitIngame
{
    public void SetJoySickAlphaByPress(bool pressed) => Pending.Feature("A-unit HUD", silent: true);
}

public partial class zorGUI_ChatListItem : Component
{
    public void OnClickEvent_Msg() => Pending.Feature("chat");
}
