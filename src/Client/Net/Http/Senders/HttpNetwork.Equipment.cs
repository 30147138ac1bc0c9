/*
 * Builds requests that list, equip, release, lock and sell equipment for a given character type. A
 * call packs its arguments into the HttpRequest type named after it and hands that to the shared
 * Post method with a callback typed to the matching HttpResponse. The methods return nothing and
 * store nothing themselves, so the callback is the route they offer for the answer. Some also give
 * Post a text built from the arguments.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The text carries only the character type, so cont reaches the request but not the text. A
    /// character type of 2 gives "Character_type : 2".
    /// </summary>
    public void Send_EquipmentListEquipindex(
        int characterType,
        int cont,
        OnResponseEvent<HttpResponse.EquipmentListEquipindex>? onResponse
    ) =>
        Post(
            new HttpRequest.EquipmentListEquipindex(characterType, cont),
            onResponse,
            $"Character_type : {characterType}"
        );

    /// <summary>
    /// Entries of the list may be null, and the list goes to the request constructor as it is, with
    /// no filtering, copying or count check here.
    /// </summary>
    public void Send_EquipmentListEquipments(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent<HttpResponse.EquipmentListEquipments>? onResponse
    ) =>
        Post(
            new HttpRequest.EquipmentListEquipments(characterType, equipIdxList),
            onResponse,
            $"\t Character_type: {characterType}"
        );

    public void Send_EquipmentListAwaken(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent<HttpResponse.EquipmentListAwaken>? onResponse
    ) =>
        Post(
            new HttpRequest.EquipmentListAwaken(characterType, equipIdxList),
            onResponse,
            $"\t Character_type: {characterType}"
        );

    /// <summary>
    /// Unlike the two list calls above, the text also includes the requested ids, appended by
    /// RecordDump.Bracketed directly after the character type. It is built before Post runs.
    /// </summary>
    public void Send_EquipmentListOptions(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent<HttpResponse.EquipmentListOptions>? onResponse
    ) =>
        Post(
            new HttpRequest.EquipmentListOptions(characterType, equipIdxList),
            onResponse,
            $"\t Character_type: {characterType}{RecordDump.Bracketed(equipIdxList)}"
        );

    public void Send_EquipmentListSockets(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent<HttpResponse.EquipmentListSockets>? onResponse
    ) => Post(new HttpRequest.EquipmentListSockets(characterType, equipIdxList), onResponse);

    public void Send_EquipmentListSlots(
        int characterType,
        int playType,
        OnResponseEvent<HttpResponse.EquipmentListSlots>? onResponse
    ) =>
        Post(
            new HttpRequest.EquipmentListSlots(characterType, playType),
            onResponse,
            $"character_type : {characterType}\t play_type : {playType}"
        );

    /// <summary>
    /// Slot comes before playType here, but after it in Send_EquipmentRelease. Both are int, so
    /// swapped arguments would still compile.
    /// </summary>
    public void Send_EquipmentEquip(
        int characterType,
        int slot,
        int playType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentEquip>? onResponse
    ) => Post(new HttpRequest.EquipmentEquip(characterType, slot, playType, equipIdx), onResponse);

    public void Send_EquipmentRelease(
        int characterType,
        int playType,
        int slot,
        OnResponseEvent<HttpResponse.EquipmentRelease>? onResponse
    ) => Post(new HttpRequest.EquipmentRelease(characterType, playType, slot), onResponse);

    public void Send_EquipmentSlot(int characterType, OnResponseEvent<HttpResponse.EquipmentSlot>? onResponse) =>
        Post(new HttpRequest.EquipmentSlot(characterType), onResponse);

    /// <summary>
    /// The lock state travels as a plain int and is not range checked here.
    /// </summary>
    public void Send_EquipmentLock(
        int characterType,
        string equipIdx,
        int locked,
        OnResponseEvent<HttpResponse.EquipmentLock>? onResponse
    ) => Post(new HttpRequest.EquipmentLock(characterType, equipIdx, locked), onResponse);

    /// <summary>
    /// The ids are declared non-null here, unlike those in the list queries above.
    /// </summary>
    public void Send_EquipmentSell(
        int characterType,
        IReadOnlyList<string> equipList,
        OnResponseEvent<HttpResponse.EquipmentSell>? onResponse
    ) => Post(new HttpRequest.EquipmentSell(characterType, equipList), onResponse);
}
