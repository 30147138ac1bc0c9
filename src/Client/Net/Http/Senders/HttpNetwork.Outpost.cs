namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayOutpostList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayOutpostList(characterType), onResponse);

    public void Send_PlayOutpostStart(int characterType, int stageIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayOutpostStart(stageIdx, characterType), onResponse);

    public void Send_PlayOutpostEnd(int isWin, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayOutpostEnd(isWin), onResponse);

    public void Send_PlayOutpostSweep(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayOutpostSweep(characterType), onResponse);
}
