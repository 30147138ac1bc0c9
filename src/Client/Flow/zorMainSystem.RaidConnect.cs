using static Dronefall.Client.TCPObject.ResultConnectRaidServer;

namespace Dronefall.Client;

public partial class zorMainSystem : Service<zorMainSystem>
{
    /// <summary>Connects to a raid server, or reuses the connection to it. The callback hears the outcome either way.</summary>
    public static void DoConnectRaidServer(string? ip, int port, TCPObject.OnDoConnectRaidServerEvent? onDone)
    {
        var owner = TCPObject.Instance;
        if (string.IsNullOrEmpty(ip) || port == 0)
        {
            onDone?.Invoke(owner, Fail, string.IsNullOrEmpty(ip) ? "IP NULL" : "PORT NULL");
            return;
        }
        owner.m_OnDoConnectRaidServer = onDone;
        if (owner.m_TCPGame.m_Tcp.IsConnectedTo(ip, port))
            onDone?.Invoke(owner, Success, "");
        else
            owner.DoConnectRaidServer(ip, port);
    }
}
