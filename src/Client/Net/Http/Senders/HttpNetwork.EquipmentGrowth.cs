/*
 * Builds requests that change a piece of equipment: levelling, limit, evolution, awakening, option
 * changes, sockets and the beyond calls. Each method wraps its arguments in the matching
 * HttpRequest type and gives it to Post together with the caller's callback, without the extra
 * text argument. No result of one call is kept for the next, so a caller that chains steps has to
 * carry the equipment id and any received data itself. Values are forwarded unchecked, which
 * leaves valid ids, slots and lists up to the caller.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The item being levelled is equipIdx, while subList is passed separately. An empty subList is
    /// still sent on to the request, and duplicates are not removed here.
    /// </summary>
    public void Send_EquipmentLevelup(
        int characterType,
        string equipIdx,
        IReadOnlyList<string> subList,
        OnResponseEvent<HttpResponse.EquipmentLevelup>? onResponse
    ) => Post(new HttpRequest.EquipmentLevelup(characterType, equipIdx, subList), onResponse);

    /// <summary>
    /// Both ids are strings, so swapping mainIdx and subIdx would compile and exchange the two
    /// roles in the request.
    /// </summary>
    public void Send_EquipmentLimit(
        int characterType,
        string mainIdx,
        string subIdx,
        OnResponseEvent<HttpResponse.EquipmentLimit>? onResponse
    ) => Post(new HttpRequest.EquipmentLimit(characterType, mainIdx, subIdx), onResponse);

    /// <summary>
    /// Takes a second id through subIdx, whereas Send_EquipmentEvolution below takes a single id.
    /// The main id must come first, and the compiler cannot catch a swap.
    /// </summary>
    public void Send_EquipmentEvolutionRandom(
        int characterType,
        string mainIdx,
        string subIdx,
        OnResponseEvent<HttpResponse.EquipmentEvolutionRandom>? onResponse
    ) => Post(new HttpRequest.EquipmentEvolutionRandom(characterType, mainIdx, subIdx), onResponse);

    public void Send_EquipmentEvolution(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentEvolution>? onResponse
    ) => Post(new HttpRequest.EquipmentEvolution(characterType, equipIdx), onResponse);

    public void Send_EquipmentAwaken(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentAwaken>? onResponse
    ) => Post(new HttpRequest.EquipmentAwaken(characterType, equipIdx), onResponse);

    public void Send_EquipmentOptionChange(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentOptionChange>? onResponse
    ) => Post(new HttpRequest.EquipmentOptionChange(characterType, equipIdx), onResponse);

    /// <summary>
    /// Takes the same arguments as Send_EquipmentOptionChange but builds a different request type
    /// with its own response type, so the two calls cannot share a callback.
    /// </summary>
    public void Send_EquipmentOptionChangeMaterial(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentOptionChangeMaterial>? onResponse
    ) => Post(new HttpRequest.EquipmentOptionChangeMaterial(characterType, equipIdx), onResponse);

    /// <summary>
    /// Positions are passed as a list, so one call can name several, such as 0 and 2. Order and
    /// duplicates are kept as given.
    /// </summary>
    public void Send_EquipmentOptionChangeOne(
        int characterType,
        string equipIdx,
        IReadOnlyList<int> positionList,
        OnResponseEvent<HttpResponse.EquipmentOptionChangeOne>? onResponse
    ) => Post(new HttpRequest.EquipmentOptionChangeOne(characterType, equipIdx, positionList), onResponse);

    /// <summary>
    /// Three of the four values are int. The order is character type, socket index, then chip id,
    /// with the equipment id after the first, and the constructor is called in that same order.
    /// </summary>
    public void Send_EquipmentSocketEquip(
        int characterType,
        string equipIdx,
        int socketIdx,
        int chipId,
        OnResponseEvent<HttpResponse.EquipmentSocketEquip>? onResponse
    ) => Post(new HttpRequest.EquipmentSocketEquip(characterType, equipIdx, socketIdx, chipId), onResponse);

    /// <summary>
    /// Only the socket index is needed to name what is released; no chip id is passed, in contrast
    /// to Send_EquipmentSocketEquip.
    /// </summary>
    public void Send_EquipmentSocketRelease(
        int characterType,
        string equipIdx,
        int socketIdx,
        OnResponseEvent<HttpResponse.EquipmentSocketRelease>? onResponse
    ) => Post(new HttpRequest.EquipmentSocketRelease(characterType, equipIdx, socketIdx), onResponse);

    /// <summary>
    /// Despite the singular name, the sockets are given as a list. Send_EquipmentSocketChangeAll
    /// takes no socket list at all.
    /// </summary>
    public void Send_EquipmentSocketChangeOne(
        int characterType,
        string equipIdx,
        IReadOnlyList<int> socketList,
        OnResponseEvent<HttpResponse.EquipmentSocketChangeOne>? onResponse
    ) => Post(new HttpRequest.EquipmentSocketChangeOne(characterType, equipIdx, socketList), onResponse);

    public void Send_EquipmentSocketChangeAll(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentSocketChangeAll>? onResponse
    ) => Post(new HttpRequest.EquipmentSocketChangeAll(characterType, equipIdx), onResponse);

    public void Send_EquipmentSocketChangeMaterial(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentSocketChangeMaterial>? onResponse
    ) => Post(new HttpRequest.EquipmentSocketChangeMaterial(characterType, equipIdx), onResponse);

    /// <summary>
    /// Accepts several ids in one call, and the entries may be null. The other beyond calls work on
    /// one non-null id.
    /// </summary>
    public void Send_EquipmentBeyondList(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent<HttpResponse.EquipmentBeyondList>? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondList(characterType, equipIdxList), onResponse);

    public void Send_EquipmentBeyondReady(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentBeyondReady>? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondReady(characterType, equipIdx), onResponse);

    public void Send_EquipmentBeyondSlot(
        int characterType,
        string equipIdx,
        int slot,
        OnResponseEvent<HttpResponse.EquipmentBeyondSlot>? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondSlot(characterType, equipIdx, slot), onResponse);

    /// <summary>
    /// Extends the arguments of Send_EquipmentBeyondSlot with subList, a list of further string ids
    /// that is passed on unchanged.
    /// </summary>
    public void Send_EquipmentBeyondInc(
        int characterType,
        string equipIdx,
        int slot,
        IReadOnlyList<string> subList,
        OnResponseEvent<HttpResponse.EquipmentBeyondInc>? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondInc(characterType, equipIdx, slot, subList), onResponse);

    public void Send_EquipmentBeyondChange(
        int characterType,
        string equipIdx,
        OnResponseEvent<HttpResponse.EquipmentBeyondChange>? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondChange(characterType, equipIdx), onResponse);
}
