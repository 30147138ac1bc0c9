namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_EquipmentLevelup(
        int characterType,
        string equipIdx,
        IReadOnlyList<string> subList,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentLevelup(characterType, equipIdx, subList), onResponse);

    public void Send_EquipmentLimit(int characterType, string mainIdx, string subIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentLimit(characterType, mainIdx, subIdx), onResponse);

    public void Send_EquipmentEvolutionRandom(
        int characterType,
        string mainIdx,
        string subIdx,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentEvolutionRandom(characterType, mainIdx, subIdx), onResponse);

    public void Send_EquipmentEvolution(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentEvolution(characterType, equipIdx), onResponse);

    public void Send_EquipmentAwaken(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentAwaken(characterType, equipIdx), onResponse);

    public void Send_EquipmentOptionChange(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentOptionChange(characterType, equipIdx), onResponse);

    public void Send_EquipmentOptionChangeMaterial(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentOptionChangeMaterial(characterType, equipIdx), onResponse);

    public void Send_EquipmentOptionChangeOne(
        int characterType,
        string equipIdx,
        IReadOnlyList<int> positionList,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentOptionChangeOne(characterType, equipIdx, positionList), onResponse);

    public void Send_EquipmentSocketEquip(
        int characterType,
        string equipIdx,
        int socketIdx,
        int chipId,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentSocketEquip(characterType, equipIdx, socketIdx, chipId), onResponse);

    public void Send_EquipmentSocketRelease(
        int characterType,
        string equipIdx,
        int socketIdx,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentSocketRelease(characterType, equipIdx, socketIdx), onResponse);

    public void Send_EquipmentSocketChangeOne(
        int characterType,
        string equipIdx,
        IReadOnlyList<int> socketList,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentSocketChangeOne(characterType, equipIdx, socketList), onResponse);

    public void Send_EquipmentSocketChangeAll(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentSocketChangeAll(characterType, equipIdx), onResponse);

    public void Send_EquipmentSocketChangeMaterial(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentSocketChangeMaterial(characterType, equipIdx), onResponse);

    public void Send_EquipmentBeyondList(
        int characterType,
        IReadOnlyList<string?> equipIdxList,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondList(characterType, equipIdxList), onResponse);

    public void Send_EquipmentBeyondReady(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentBeyondReady(characterType, equipIdx), onResponse);

    public void Send_EquipmentBeyondSlot(int characterType, string equipIdx, int slot, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentBeyondSlot(characterType, equipIdx, slot), onResponse);

    public void Send_EquipmentBeyondInc(
        int characterType,
        string equipIdx,
        int slot,
        IReadOnlyList<string> subList,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.EquipmentBeyondInc(characterType, equipIdx, slot, subList), onResponse);

    public void Send_EquipmentBeyondChange(int characterType, string equipIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EquipmentBeyondChange(characterType, equipIdx), onResponse);
}
