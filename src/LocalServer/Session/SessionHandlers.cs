/*
 * Answers the game's login, clock, server list and open-area requests. A login checks the
 * credentials, finds or registers the `Login`, stamps its `Account` and stores a fresh `Session`,
 * all within one `Call`. The other handlers only read: the call's time, the backend's ports and
 * the schedule's closed areas.
 */
namespace Dronefall.LocalServer;

/// <summary>Logging in, and what the server tells about itself.</summary>
static class SessionHandlers
{
    const int LongestCredential = 256;

    /// <summary>An identity's first login makes its account. A login ends the one before it.</summary>
    [Handler]
    static HttpResponse.AuthLogin LogIn(Call call, HttpRequest.AuthLogin request)
    {
        Refuse.Unless(IsCredential(request.auth_id) && IsCredential(request.private_key), Code.FAIL);
        var login = call.Documents.Find<Login>(request.auth_id);
        // An unknown identity makes the left side null, and null == false is false, so it passes
        // on to registration; only a stored key that does not match is refused.
        Refuse.If(login?.Key.Matches(request.private_key) == false, Code.FAIL_PUBLISHER_ACCOUNT_CHECK);
        login ??= Login.Register(call, request.auth_id, request.private_key);

        var account = call.FindAccount(login.UserIdx)!;
        account.LastLogin = account.AccessCountedAt = call.Now;
        // The new `Session` replaces the one stored under this user index along with its seals, so
        // earlier tokens stop matching. An account without a nickname gets a token too.
        return new()
        {
            result_code = (int)(account.Nickname == "" ? Code.EMPTY_NICKNAME : Code.SUCCESS),
            token = call.Documents.Put(account.UserIdx, new Session()).Renew(call, account.UserIdx),
            result = new() { user_idx = account.UserIdx, nickname = account.Nickname },
        };
    }

    [Handler]
    static HttpResponse.ServerTime Time(Call call, HttpRequest.ServerTime _) =>
        new() { result = ServerDate.Write(call.Now) };

    [Handler]
    static HttpResponse.ServerListChat ChatServers(Call call, HttpRequest.ServerListChat _) =>
        new() { result = Listening<HttpResponse.ServerListChat.Result>(call, call.Backend.ChatPort) };

    [Handler]
    static HttpResponse.ServerListRaid RaidServers(Call call, HttpRequest.ServerListRaid _) =>
        new() { result = Listening<HttpResponse.ServerListRaid.Result>(call, call.Backend.RaidPort) };

    [Handler]
    static void CheckOpen(Call call, HttpRequest.ServerDungeon request)
    {
        var area = request.dungeon_type.AsMember<ServerDungeon>(Code.ERROR_PARAMETER);
        Refuse.If(call.Schedule.ClosedAreas.Contains(area), ClosedCode(area));
    }

    /// <summary>
    /// Evaluated as an argument before `Refuse.If` decides, so it runs for open areas too and must
    /// return a code for any value.
    /// </summary>
    static Code ClosedCode(ServerDungeon area) =>
        area switch
        {
            ServerDungeon.DronePvp => Code.START_IMPOSSIBLE_TOOLOPTION,
            ServerDungeon.Supply => Code.OATOOL_PROHIBIT_SUPPLYPLAY,
            ServerDungeon.Outpost => Code.OATOOL_PROHIBIT_OUTPOSTPLAY,
            ServerDungeon.Training => Code.OATOOL_PROHIBIT_TRAINING,
            ServerDungeon.SinglePvp => Code.FAIL_BYTOOLSETTTING_VS1,
            ServerDungeon.Raid => Code.FAIL_BYTOOLSETTTING_RAID,
            ServerDungeon.Lotto => Code.OATOOL_PROHIBIT_LOTTO,
            ServerDungeon.BlackShop => Code.FAIL_BYTOOLSETTTING_BLACKSHOP,
            _ => Code.FAIL,
        };

    /// <summary>
    /// A null text has a null length, which fails the pattern; 1 to 256 characters pass.
    /// </summary>
    public static bool IsCredential(string? text) => text?.Length is > 0 and <= LongestCredential;

    /// <summary>
    /// Port 0 gives an empty list, any other port a single entry.
    /// </summary>
    static List<T> Listening<T>(Call call, int port)
        where T : Rows.ServerAddress, new() => port == 0 ? [] : [new T { ip = call.Host, port = port.ToString() }];
}
