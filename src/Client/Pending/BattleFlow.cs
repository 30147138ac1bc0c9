namespace Dronefall.Client;

public partial class zorLocalRealGameServer : Service<zorLocalRealGameServer>
{
    public enum State
    {
        None,
        GameStart,
    }

    public bool m_Master;
    public List<UserData> m_UserList = [];

    public void Clear() => Pending.Feature("battle", silent: true);

    public void DronePVP_InitRed() => Pending.Feature("battle", silent: true);

    public void DronePVP_InitBlue() => Pending.Feature("battle", silent: true);

    public void ClanPvp_InitRed() => Pending.Feature("battle", silent: true);

    public void ClanPvp_InitBlue() => Pending.Feature("battle", silent: true);

    public void AddCentertUser() => Pending.Feature("battle", silent: true);

    public void AddPVPVS1OtherUser(HttpResponse.Vs1Start.Result opponent) => Pending.Feature("battle", silent: true);

    public void AddUser(zo.RaidUserInfo member, int index) => Pending.Feature("battle", silent: true);

    public void SetGameServerState(State state) => Pending.Feature("battle", silent: true);

    public void OnRecieveRPlayLeaveNotiEvent(TCPObject sender, ulong user) => Pending.Feature("battle", silent: true);

    public void OnRecieveRPlayMasterChangeNotiEvent(TCPObject sender, ulong user) =>
        Pending.Feature("battle", silent: true);

    public partial class UserData
    {
        public ulong m_UserIDX;
        public ClinetProtocal.PlayerInfo m_PlayerInfo = new();
    }
}

public partial class ClientGameTCPNetwork
{
    public StageType m_StageType;
}

public partial class zorGameSystem
{

    public partial class RaidContribution
    {

        public partial class UserData
        {
            public int m_SumDamage;
            public int m_ContributionRatio;
        }
    }
}
