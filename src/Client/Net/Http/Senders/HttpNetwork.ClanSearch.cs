/*
 * Posts the requests for finding, founding and applying to clans. Each method wraps its arguments
 * in a request and passes it with the typed callback to Post, without checking names, levels or
 * offsets first.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ClanLeavetime(OnResponseEvent<HttpResponse.ClanLeavetime>? onResponse) =>
        Post(new HttpRequest.ClanLeavetime(), onResponse);

    /// <summary>
    /// After the two strings come four ints in a fixed order: join level, join type, skin, symbol.
    /// Swapping any of them, or the name with the notice, still compiles.
    /// </summary>
    public void Send_ClanCreate(
        int characterType,
        string name,
        string notice,
        int joinLevel,
        int joinType,
        int skin,
        int symbol,
        OnResponseEvent<HttpResponse.ClanCreate>? onResponse
    ) => Post(new HttpRequest.ClanCreate(characterType, name, notice, joinLevel, joinType, skin, symbol), onResponse);

    public void Send_ClanBasic(int clanIdx, OnResponseEvent<HttpResponse.ClanBasic>? onResponse) =>
        Post(new HttpRequest.ClanBasic(clanIdx), onResponse);

    /// <summary>
    /// Pages by offset: the caller keeps its place in the list and passes clanOffset on every call,
    /// since none is stored here.
    /// </summary>
    public void Send_ClanSearchList(
        int characterType,
        int clanOffset,
        OnResponseEvent<HttpResponse.ClanSearchList>? onResponse
    ) => Post(new HttpRequest.ClanSearchList(characterType, clanOffset), onResponse);

    public void Send_ClanSearchName(string name, OnResponseEvent<HttpResponse.ClanSearchName>? onResponse) =>
        Post(new HttpRequest.ClanSearchName(name), onResponse);

    public void Send_ClanRank(int begin, int end, OnResponseEvent<HttpResponse.ClanRank>? onResponse) =>
        Post(new HttpRequest.ClanRank(begin, end), onResponse);

    public void Send_ClanRegisterRequest(
        int characterType,
        int clanIdx,
        OnResponseEvent<HttpResponse.ClanRegisterRequest>? onResponse
    ) => Post(new HttpRequest.ClanRegisterRequest(characterType, clanIdx), onResponse);

    /// <summary>
    /// Needs only the clan index, though the request it cancels was also made with a character
    /// type.
    /// </summary>
    public void Send_ClanRegisterCancel(int clanIdx, OnResponseEvent<HttpResponse.ClanRegisterCancel>? onResponse) =>
        Post(new HttpRequest.ClanRegisterCancel(clanIdx), onResponse);

    public void Send_ClanRegisterList(OnResponseEvent<HttpResponse.ClanRegisterList>? onResponse) =>
        Post(new HttpRequest.ClanRegisterList(), onResponse);
}
