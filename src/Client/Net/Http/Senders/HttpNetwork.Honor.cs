namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_HonorLikeMe(OnResponseEvent? onResponse) => Post(new HttpRequest.HonorLikeMe(), onResponse);

    public void Send_HonorLikeOther(int characterType, int honorType, ulong otherIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorLikeOther(characterType, honorType, otherIdx), onResponse);

    public void Send_HonorRefreshCharacter(int characterType, int refreshValue, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorRefreshCharacter(characterType, refreshValue), onResponse);

    public void Send_HonorRefreshDrone(int characterType, int droneId, int refreshValue, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorRefreshDrone(characterType, droneId, refreshValue), onResponse);

    public void Send_HonorRankCharacter(int begin, int end, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorRankCharacter(character_type: 0, begin, end), onResponse);

    public void Send_HonorRankDrone(int begin, int end, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorRankDrone(character_type: 0, begin, end), onResponse);

    public void Send_HonorFirstClan(int clanIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorFirstClan(character_type: 0, clanIdx), onResponse);

    public void Send_HonorFirstCharacter(ulong otherIdx, int otherType, int playType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.HonorFirstCharacter(otherIdx, otherType, playType), onResponse);
}
