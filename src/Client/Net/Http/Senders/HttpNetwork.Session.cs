/*
 * Wraps the arguments of session calls, such as login, server time and the server lists, in a
 * request object and hands it to Post with the caller's callback. No argument is checked here, and
 * a null callback is passed on as it is.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ServerCdn(string emptyValue, OnResponseEvent<HttpResponse.ServerCdn>? onResponse) =>
        Post(new HttpRequest.ServerCdn(emptyValue), onResponse);

    public void Send_AuthLogin(
        string authId,
        string privateKey,
        int platform,
        OnResponseEvent<HttpResponse.AuthLogin>? onResponse
    ) => Post(new HttpRequest.AuthLogin(authId, privateKey, platform), onResponse);

    /// <summary>
    /// LoadServers passes this as a method group, so the callback must stay its sole parameter.
    /// </summary>
    public void Send_ServerTime(OnResponseEvent<HttpResponse.ServerTime>? onResponse) =>
        Post(new HttpRequest.ServerTime(), onResponse);

    public void Send_ServerDungeon(int dungeonType, OnResponseEvent<HttpResponse.ServerDungeon>? onResponse) =>
        Post(new HttpRequest.ServerDungeon(dungeonType), onResponse, $"\tDungeon_type : {dungeonType}");

    public void Send_ServerListChat(OnResponseEvent<HttpResponse.ServerListChat>? onResponse) =>
        Post(new HttpRequest.ServerListChat(), onResponse);

    public void Send_ServerListRaid(OnResponseEvent<HttpResponse.ServerListRaid>? onResponse) =>
        Post(new HttpRequest.ServerListRaid(), onResponse);
}
