namespace Dronefall.Client;

public partial class zorGUILogic_RaidMainPopup
{
    public void OnClick_Select() => Pending.Feature("raids");
}

public partial class zorGUILogic_RaidPopup
{
    public void RaidCheck_Enter() => Pending.Feature("raids");
}

public partial class ClientGameTCPNetwork : Service<ClientGameTCPNetwork>
{
    public void OnRecvEvent_R_PLAY_DATA(zo.RPlayData packet) => Pending.Feature("battle packets", silent: true);

    public void OnRecvEvent_VS1_PLAY_DATA(zo.VS1PlayData packet) => Pending.Feature("battle packets", silent: true);
}
