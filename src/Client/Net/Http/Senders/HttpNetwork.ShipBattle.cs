/*
 * Builds the requests of ship attack and defence and hands them to Post with the callback for the
 * typed answer. The two sides mirror each other with list, ready, start and end calls, while the
 * attack side also has a refresh and a look at an enemy's drones. No battle state is kept here, so
 * the caller must supply the target, position and result anew in each call that takes them.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ShipAttackList(int characterType, OnResponseEvent<HttpResponse.ShipAttackList>? onResponse) =>
        Post(new HttpRequest.ShipAttackList(characterType), onResponse);

    public void Send_ShipAttackRefresh(
        int characterType,
        OnResponseEvent<HttpResponse.ShipAttackRefresh>? onResponse
    ) => Post(new HttpRequest.ShipAttackRefresh(characterType), onResponse);

    public void Send_ShipAttackReady(
        int characterType,
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.ShipAttackReady>? onResponse
    ) => Post(new HttpRequest.ShipAttackReady(characterType, targetIdx, targetType), onResponse);

    /// <summary>
    /// Names the target alone, without a character type, unlike the other calls here. The drone
    /// list goes into the request unchecked, so a null or empty one is not caught here.
    /// </summary>
    public void Send_ShipEnemyDrone(
        ulong targetIdx,
        int targetType,
        IReadOnlyList<int> droneList,
        OnResponseEvent<HttpResponse.ShipEnemyDrone>? onResponse
    ) => Post(new HttpRequest.ShipEnemyDrone(targetIdx, targetType, droneList), onResponse);

    public void Send_ShipAttackStart(
        int characterType,
        int positionType,
        OnResponseEvent<HttpResponse.ShipAttackStart>? onResponse
    ) => Post(new HttpRequest.ShipAttackStart(characterType, positionType), onResponse);

    /// <summary>
    /// Carries only the character type and the result, so neither the target nor the position of
    /// the earlier calls is repeated.
    /// </summary>
    public void Send_ShipAttackEnd(
        int characterType,
        int win,
        OnResponseEvent<HttpResponse.ShipAttackEnd>? onResponse
    ) => Post(new HttpRequest.ShipAttackEnd(characterType, win), onResponse);

    public void Send_ShipDefenceList(int characterType, OnResponseEvent<HttpResponse.ShipDefenceList>? onResponse) =>
        Post(new HttpRequest.ShipDefenceList(characterType), onResponse);

    public void Send_ShipDefenceReady(
        int characterType,
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.ShipDefenceReady>? onResponse
    ) => Post(new HttpRequest.ShipDefenceReady(characterType, targetIdx, targetType), onResponse);

    public void Send_ShipDefenceStart(
        int characterType,
        int positionType,
        OnResponseEvent<HttpResponse.ShipDefenceStart>? onResponse
    ) => Post(new HttpRequest.ShipDefenceStart(characterType, positionType), onResponse);

    public void Send_ShipDefenceEnd(
        int characterType,
        int win,
        OnResponseEvent<HttpResponse.ShipDefenceEnd>? onResponse
    ) => Post(new HttpRequest.ShipDefenceEnd(characterType, win), onResponse);
}
