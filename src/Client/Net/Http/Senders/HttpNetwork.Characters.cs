/*
 * Wraps the character calls of HttpNetwork, one method per request type. Each method builds a
 * fresh request from its arguments and hands it to the shared Post along with the caller's
 * callback, which is typed to the matching response. The methods return void and keep nothing
 * here, so the callback is the way to get at the reply.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// The three ints go to the request in the order given, as in the create and custom change
    /// sends. Being the same type, swapped hair and face indices would still compile.
    /// </summary>
    public void Send_CharacterInit(
        int characterType,
        int hairIdx,
        int faceIdx,
        OnResponseEvent<HttpResponse.CharacterInit>? onResponse
    ) => Post(new HttpRequest.CharacterInit(characterType, hairIdx, faceIdx), onResponse);

    public void Send_CharacterCreate(
        int characterType,
        int hairIdx,
        int faceIdx,
        OnResponseEvent<HttpResponse.CharacterCreate>? onResponse
    ) => Post(new HttpRequest.CharacterCreate(characterType, hairIdx, faceIdx), onResponse);

    public void Send_CharacterList(OnResponseEvent<HttpResponse.CharacterList>? onResponse) =>
        Post(new HttpRequest.CharacterList(), onResponse);

    public void Send_CharacterChoice(int characterType, OnResponseEvent<HttpResponse.CharacterChoice>? onResponse) =>
        Post(new HttpRequest.CharacterChoice(characterType), onResponse);

    public void Send_CharacterVs1Set(int characterType, OnResponseEvent<HttpResponse.CharacterVs1Set>? onResponse) =>
        Post(new HttpRequest.CharacterVs1Set(characterType), onResponse);

    public void Send_CharacterCustomInfo(
        int characterType,
        OnResponseEvent<HttpResponse.CharacterCustomInfo>? onResponse
    ) => Post(new HttpRequest.CharacterCustomInfo(characterType), onResponse);

    public void Send_CharacterCustomChange(
        int characterType,
        int hairIdx,
        int faceIdx,
        OnResponseEvent<HttpResponse.CharacterCustomChange>? onResponse
    ) => Post(new HttpRequest.CharacterCustomChange(characterType, hairIdx, faceIdx), onResponse);
}
