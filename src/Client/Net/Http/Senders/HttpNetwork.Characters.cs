namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_CharacterInit(int characterType, int hairIdx, int faceIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterInit(characterType, hairIdx, faceIdx), onResponse);

    public void Send_CharacterCreate(int characterType, int hairIdx, int faceIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterCreate(characterType, hairIdx, faceIdx), onResponse);

    public void Send_CharacterList(OnResponseEvent? onResponse) => Post(new HttpRequest.CharacterList(), onResponse);

    public void Send_CharacterChoice(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterChoice(characterType), onResponse);

    public void Send_CharacterVs1Set(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterVs1Set(characterType), onResponse);

    public void Send_CharacterCustomInfo(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterCustomInfo(characterType), onResponse);

    public void Send_CharacterCustomChange(int characterType, int hairIdx, int faceIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.CharacterCustomChange(characterType, hairIdx, faceIdx), onResponse);
}
