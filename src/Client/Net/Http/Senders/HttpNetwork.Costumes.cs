namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_CostumeList(int characterType, OnResponseEvent<HttpResponse.CostumeList>? onResponse) =>
        Post(new HttpRequest.CostumeList(characterType), onResponse);

    public void Send_CostumeBuy(
        int characterType,
        int costumeId,
        OnResponseEvent<HttpResponse.CostumeBuy>? onResponse
    ) => Post(new HttpRequest.CostumeBuy(characterType, costumeId), onResponse);

    public void Send_CostumeEquip(
        int characterType,
        int costumeId,
        int isEquip,
        OnResponseEvent<HttpResponse.CostumeEquip>? onResponse
    ) => Post(new HttpRequest.CostumeEquip(characterType, costumeId, isEquip), onResponse);
}
