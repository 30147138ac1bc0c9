/*
 * Builds requests for listing friends, handling friend requests, searching by nickname and sending
 * friend points. The paged-looking list calls take an int named cont, and calls aimed at one
 * player take that player's index as a ulong. Each method creates its request and passes it to
 * Post with the callback, and no friend list is held here. A caller that shows such a list
 * therefore has to update its own copy after an apply, accept, refuse or delete.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The value of cont is forwarded as given. The four list calls that take it neither remember
    /// nor advance it, so the caller supplies it anew on each call.
    /// </summary>
    public void Send_FriendListRecommend(int cont, OnResponseEvent<HttpResponse.FriendListRecommend>? onResponse) =>
        Post(new HttpRequest.FriendListRecommend(cont), onResponse);

    public void Send_FriendListRequest(int cont, OnResponseEvent<HttpResponse.FriendListRequest>? onResponse) =>
        Post(new HttpRequest.FriendListRequest(cont), onResponse);

    public void Send_FriendListResponse(int cont, OnResponseEvent<HttpResponse.FriendListResponse>? onResponse) =>
        Post(new HttpRequest.FriendListResponse(cont), onResponse);

    public void Send_FriendListNormal(int cont, OnResponseEvent<HttpResponse.FriendListNormal>? onResponse) =>
        Post(new HttpRequest.FriendListNormal(cont), onResponse);

    /// <summary>
    /// Needs no cont value, unlike the list calls above.
    /// </summary>
    public void Send_FriendListCount(OnResponseEvent<HttpResponse.FriendListCount>? onResponse) =>
        Post(new HttpRequest.FriendListCount(), onResponse);

    /// <summary>
    /// The target is a ulong, so a signed int variable needs an explicit cast at the call site.
    /// </summary>
    public void Send_FriendRequestApply(
        ulong targetIdx,
        OnResponseEvent<HttpResponse.FriendRequestApply>? onResponse
    ) => Post(new HttpRequest.FriendRequestApply(targetIdx), onResponse);

    public void Send_FriendRequestCancel(
        ulong targetIdx,
        OnResponseEvent<HttpResponse.FriendRequestCancel>? onResponse
    ) => Post(new HttpRequest.FriendRequestCancel(targetIdx), onResponse);

    public void Send_FriendRequestAccept(
        ulong targetIdx,
        OnResponseEvent<HttpResponse.FriendRequestAccept>? onResponse
    ) => Post(new HttpRequest.FriendRequestAccept(targetIdx), onResponse);

    public void Send_FriendRequestRefuse(
        ulong targetIdx,
        OnResponseEvent<HttpResponse.FriendRequestRefuse>? onResponse
    ) => Post(new HttpRequest.FriendRequestRefuse(targetIdx), onResponse);

    public void Send_FriendDelete(ulong targetIdx, OnResponseEvent<HttpResponse.FriendDelete>? onResponse) =>
        Post(new HttpRequest.FriendDelete(targetIdx), onResponse);

    /// <summary>
    /// The nickname is passed on without trimming or an empty check here.
    /// </summary>
    public void Send_FriendSearch(string nickname, OnResponseEvent<HttpResponse.FriendSearch>? onResponse) =>
        Post(new HttpRequest.FriendSearch(nickname), onResponse);

    public void Send_FriendPointSend(ulong targetIdx, OnResponseEvent<HttpResponse.FriendPointSend>? onResponse) =>
        Post(new HttpRequest.FriendPointSend(targetIdx), onResponse);

    /// <summary>
    /// No target is passed, so the request itself names no recipients, unlike Send_FriendPointSend.
    /// </summary>
    public void Send_FriendPointSendAll(OnResponseEvent<HttpResponse.FriendPointSendAll>? onResponse) =>
        Post(new HttpRequest.FriendPointSendAll(), onResponse);
}
