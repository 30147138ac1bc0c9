namespace Dronefall.Client;

// The login identity, the server lists and the server's clock.
public partial class zorGlobalData
{
    public static bool ms_WriteLog
    {
        get => DevLog.Writes;
        set => DevLog.Writes = value;
    }

    public static bool ms_UsePopup;
    public static List<int> ms_ServerList = [];
    public static List<HttpResponse.ServerListChat.Result> ms_ServerListChat = [];
    public static List<HttpResponse.ServerListRaid.Result> ms_ServerListRaid = [];
    public static DateTime ms_ServerTime = Clock.Now;
    public static TimeSpan ms_ServerTimeGap = TimeSpan.MinValue;
    public static string ms_AuthID = "";
    public static string ms_PrivateKey = "";
    public static ulong ms_UserIdx;
    public static string ms_Nickname = "";
    public static EnterCharacterType ms_EnterCharacter;
    public static bool ms_IsEnterSelectCharacter;

    /// <summary>Until the login has measured the gap, this is the device's time.</summary>
    public static DateTime GetServerNowTime() =>
        ms_ServerTimeGap == TimeSpan.MinValue ? Clock.Now : Clock.Now + ms_ServerTimeGap;

    /// <summary>Picks a raid server at random. With none listed, both arguments keep their values.</summary>
    public static void GetRaidServerURL(ref string ip, ref int port)
    {
        if (ms_ServerListRaid.Count == 0)
        {
            Log.Error("Raid server ip가 없음.");
            return;
        }
        var server = ms_ServerListRaid[Dice.Game.Range(0, ms_ServerListRaid.Count)];
        ip = server.ip;
        port = int.TryParse(server.port, out var number) ? number : 0;
    }

    static void ClearSession()
    {
        ms_ServerList.Clear();
        ms_ServerListChat.Clear();
        ms_ServerListRaid.Clear();
        ms_ServerTime = Clock.Now;
        ms_AuthID = "";
        ms_PrivateKey = "";
        ms_UserIdx = 0;
        ms_Nickname = "";
        ms_EnterCharacter = default;
        ms_IsEnterSelectCharacter = false;
    }
}
