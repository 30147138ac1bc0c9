namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ServerCdn(string emptyValue, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.ServerCdn(emptyValue), onResponse);

    public void Send_AuthLogin(string authId, string privateKey, int platform, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.AuthLogin(authId, privateKey, platform), onResponse);

    public void Send_ServerTime(OnResponseEvent? onResponse) => Post(new HttpRequest.ServerTime(), onResponse);

    public void Send_ServerDungeon(int dungeonType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.ServerDungeon(dungeonType), onResponse, $"\tDungeon_type : {dungeonType}");

    public void Send_ServerListChat(OnResponseEvent? onResponse) => Post(new HttpRequest.ServerListChat(), onResponse);

    public void Send_ServerListRaid(OnResponseEvent? onResponse) => Post(new HttpRequest.ServerListRaid(), onResponse);
}
