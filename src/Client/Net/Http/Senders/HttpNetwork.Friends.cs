namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_FriendListRecommend(int cont, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendListRecommend(cont), onResponse);

    public void Send_FriendListRequest(int cont, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendListRequest(cont), onResponse);

    public void Send_FriendListResponse(int cont, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendListResponse(cont), onResponse);

    public void Send_FriendListNormal(int cont, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendListNormal(cont), onResponse);

    public void Send_FriendListCount(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendListCount(), onResponse);

    public void Send_FriendRequestApply(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendRequestApply(targetIdx), onResponse);

    public void Send_FriendRequestCancel(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendRequestCancel(targetIdx), onResponse);

    public void Send_FriendRequestAccept(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendRequestAccept(targetIdx), onResponse);

    public void Send_FriendRequestRefuse(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendRequestRefuse(targetIdx), onResponse);

    public void Send_FriendDelete(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendDelete(targetIdx), onResponse);

    public void Send_FriendSearch(string nickname, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendSearch(nickname), onResponse);

    public void Send_FriendPointSend(ulong targetIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendPointSend(targetIdx), onResponse);

    public void Send_FriendPointSendAll(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.FriendPointSendAll(), onResponse);
}
