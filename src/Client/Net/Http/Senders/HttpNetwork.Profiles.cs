/*
 * Builds requests that look up another player's data: custom info, drones, drone missions,
 * equipment and costumes. The target is named by a ulong index, in most calls together with an int
 * target type, and some add a drone id, a play type or an equipment id. Post gets the request and
 * a callback of the matching response type. Only lookups are built here, and the results are not
 * stored.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_TargetCustomInfo(
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.TargetCustomInfo>? onResponse
    ) => Post(new HttpRequest.TargetCustomInfo(targetIdx, targetType), onResponse);

    public void Send_TargetDroneList(
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.TargetDroneList>? onResponse
    ) => Post(new HttpRequest.TargetDroneList(targetIdx, targetType), onResponse);

    /// <summary>
    /// Target type and drone id are both int, so their order is not guarded by the compiler.
    /// </summary>
    public void Send_TargetDroneInfo(
        ulong targetIdx,
        int targetType,
        int droneId,
        OnResponseEvent<HttpResponse.TargetDroneInfo>? onResponse
    ) => Post(new HttpRequest.TargetDroneInfo(targetIdx, targetType, droneId), onResponse);

    public void Send_TargetDroneMission(
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.TargetDroneMission>? onResponse
    ) => Post(new HttpRequest.TargetDroneMission(targetIdx, targetType), onResponse);

    /// <summary>
    /// Adds a play type after the target type, which Send_TargetDroneList does not need.
    /// </summary>
    public void Send_TargetEquipmentList(
        ulong targetIdx,
        int targetType,
        int playType,
        OnResponseEvent<HttpResponse.TargetEquipmentList>? onResponse
    ) => Post(new HttpRequest.TargetEquipmentList(targetIdx, targetType, playType), onResponse);

    /// <summary>
    /// Identifies the item by its string id and passes no target type, unlike the other lookups
    /// here.
    /// </summary>
    public void Send_TargetEquipmentInfo(
        ulong targetIdx,
        string equipIdx,
        OnResponseEvent<HttpResponse.TargetEquipmentInfo>? onResponse
    ) => Post(new HttpRequest.TargetEquipmentInfo(targetIdx, equipIdx), onResponse);

    public void Send_TargetCostumeInfo(
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.TargetCostumeInfo>? onResponse
    ) => Post(new HttpRequest.TargetCostumeInfo(targetIdx, targetType), onResponse);

    public void Send_TargetCostumeList(
        ulong targetIdx,
        int targetType,
        OnResponseEvent<HttpResponse.TargetCostumeList>? onResponse
    ) => Post(new HttpRequest.TargetCostumeList(targetIdx, targetType), onResponse);

    /// <summary>
    /// Takes the same three values as Send_TargetEquipmentList, but its request and response types
    /// differ, so a callback for one does not fit the other.
    /// </summary>
    public void Send_TargetEvery(
        ulong targetIdx,
        int targetType,
        int playType,
        OnResponseEvent<HttpResponse.TargetEvery>? onResponse
    ) => Post(new HttpRequest.TargetEvery(targetIdx, targetType, playType), onResponse);
}
