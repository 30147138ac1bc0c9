/*
 * Posts requests about the user's account: nickname, user info, tickets and tutorials. LoadUser
 * and LoadTickets use the info and ticket calls at login to fill the client's copy.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_UserNickname(string nickname, OnResponseEvent<HttpResponse.UserNickname>? onResponse) =>
        Post(new HttpRequest.UserNickname(nickname), onResponse);

    public void Send_UserNickname_change(
        string nickname,
        OnResponseEvent<HttpResponse.UserNickname_change>? onResponse
    ) => Post(new HttpRequest.UserNickname_change(nickname), onResponse);

    public void Send_UserInfo(OnResponseEvent<HttpResponse.UserInfo>? onResponse) =>
        Post(new HttpRequest.UserInfo(), onResponse);

    public void Send_TicketList(int characterType, OnResponseEvent<HttpResponse.TicketList>? onResponse) =>
        Post(new HttpRequest.TicketList(characterType), onResponse);

    public void Send_TicketBattle(OnResponseEvent<HttpResponse.TicketBattle>? onResponse) =>
        Post(new HttpRequest.TicketBattle(), onResponse);

    public void Send_TutorialList(int characterType, OnResponseEvent<HttpResponse.TutorialList>? onResponse) =>
        Post(new HttpRequest.TutorialList(characterType), onResponse);

    /// <summary>
    /// The request takes the tutorial index first and the character type second, the reverse of
    /// this method's parameters. Both are ints, so putting them in the same order here would
    /// compile and send them swapped.
    /// </summary>
    public void Send_TutorialDone(
        int characterType,
        int tutorialIdx,
        OnResponseEvent<HttpResponse.TutorialDone>? onResponse
    ) => Post(new HttpRequest.TutorialDone(tutorialIdx, characterType), onResponse, $"tutorial_idx{tutorialIdx}");
}
