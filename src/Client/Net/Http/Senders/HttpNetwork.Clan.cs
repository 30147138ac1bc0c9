/*
 * Posts the requests for running a clan: its members and join requests, its mark, notice and entry
 * settings, donations, rewards and history. Each method only packs its arguments into the matching
 * request and passes that with the typed callback to Post. Nothing is checked or remembered here,
 * so ranges, rights and the refresh of any clan data held elsewhere are matters for the caller or
 * the response.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ClanMembers(int clanIdx, OnResponseEvent<HttpResponse.ClanMembers>? onResponse) =>
        Post(new HttpRequest.ClanMembers(clanIdx), onResponse);

    public void Send_ClanMemberRegisterList(OnResponseEvent<HttpResponse.ClanMemberRegisterList>? onResponse) =>
        Post(new HttpRequest.ClanMemberRegisterList(), onResponse);

    /// <summary>
    /// The spelling "Raegister" is shared by this method, its request and its response type, so a
    /// rename has to cover them together. The decision travels as the int apply, passed on
    /// unconverted.
    /// </summary>
    public void Send_ClanMemberRaegisterApply(
        ulong reqUserIdx,
        int apply,
        OnResponseEvent<HttpResponse.ClanMemberRaegisterApply>? onResponse
    ) => Post(new HttpRequest.ClanMemberRaegisterApply(reqUserIdx, apply), onResponse);

    /// <summary>
    /// Takes no clan or member index, unlike the kick below, which has to name the member it is
    /// about.
    /// </summary>
    public void Send_ClanMemberLeave(OnResponseEvent<HttpResponse.ClanMemberLeave>? onResponse) =>
        Post(new HttpRequest.ClanMemberLeave(), onResponse);

    public void Send_ClanMemberKick(ulong memberIdx, OnResponseEvent<HttpResponse.ClanMemberKick>? onResponse) =>
        Post(new HttpRequest.ClanMemberKick(memberIdx), onResponse);

    /// <summary>
    /// User and member indices are ulong while positions are int, so the compiler rejects these two
    /// variables in swapped order.
    /// </summary>
    public void Send_ClanMemberPosition(
        ulong memberIdx,
        int newPosition,
        OnResponseEvent<HttpResponse.ClanMemberPosition>? onResponse
    ) => Post(new HttpRequest.ClanMemberPosition(memberIdx, newPosition), onResponse);

    public void Send_ClanManageMark(int skin, int symbol, OnResponseEvent<HttpResponse.ClanManageMark>? onResponse) =>
        Post(new HttpRequest.ClanManageMark(skin, symbol), onResponse);

    public void Send_ClanManageNotice(string notice, OnResponseEvent<HttpResponse.ClanManageNotice>? onResponse) =>
        Post(new HttpRequest.ClanManageNotice(notice), onResponse);

    public void Send_ClanManageType(int joinType, OnResponseEvent<HttpResponse.ClanManageType>? onResponse) =>
        Post(new HttpRequest.ClanManageType(joinType), onResponse);

    public void Send_ClanManageLevel(int joinLevel, OnResponseEvent<HttpResponse.ClanManageLevel>? onResponse) =>
        Post(new HttpRequest.ClanManageLevel(joinLevel), onResponse);

    public void Send_ClanMarkBuy(int markId, OnResponseEvent<HttpResponse.ClanMarkBuy>? onResponse) =>
        Post(new HttpRequest.ClanMarkBuy(markId), onResponse);

    /// <summary>
    /// Takes a clan index, so the caller chooses whose marks to ask for; the buy request above
    /// carries only the mark id.
    /// </summary>
    public void Send_ClanMarkList(int clanIdx, OnResponseEvent<HttpResponse.ClanMarkList>? onResponse) =>
        Post(new HttpRequest.ClanMarkList(clanIdx), onResponse);

    public void Send_ClanMemberRewardList(OnResponseEvent<HttpResponse.ClanMemberRewardList>? onResponse) =>
        Post(new HttpRequest.ClanMemberRewardList(), onResponse);

    public void Send_ClanMemberDonateCount(OnResponseEvent<HttpResponse.ClanMemberDonateCount>? onResponse) =>
        Post(new HttpRequest.ClanMemberDonateCount(), onResponse);

    public void Send_ClanMemberDonate(
        int characterType,
        int donateId,
        OnResponseEvent<HttpResponse.ClanMemberDonate>? onResponse
    ) => Post(new HttpRequest.ClanMemberDonate(characterType, donateId), onResponse);

    /// <summary>
    /// Needs a division besides the character type, while the matching list request takes no
    /// arguments.
    /// </summary>
    public void Send_ClanMemberReward(
        int characterType,
        int division,
        OnResponseEvent<HttpResponse.ClanMemberReward>? onResponse
    ) => Post(new HttpRequest.ClanMemberReward(characterType, division), onResponse);

    public void Send_ClanHistoryManage(int clanIdx, OnResponseEvent<HttpResponse.ClanHistoryManage>? onResponse) =>
        Post(new HttpRequest.ClanHistoryManage(clanIdx), onResponse);

    public void Send_ClanHistoryDonate(int clanIdx, OnResponseEvent<HttpResponse.ClanHistoryDonate>? onResponse) =>
        Post(new HttpRequest.ClanHistoryDonate(clanIdx), onResponse);
}
