/*
 * Builds requests to list mail and to receive one or all mails, passing Post a text that shows the
 * character type.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_MailList(int characterType, OnResponseEvent<HttpResponse.MailList>? onResponse) =>
        Post(new HttpRequest.MailList(characterType), onResponse, $"Character_type : {characterType}");

    public void Send_MailRecvOne(
        string mailIdx,
        int characterType,
        OnResponseEvent<HttpResponse.MailRecvOne>? onResponse
    ) => Post(new HttpRequest.MailRecvOne(mailIdx, characterType), onResponse, $"Character_type : {characterType}");

    /// <summary>
    /// The mail type narrows the request but is left out of the text, so calls that differ only in
    /// mailType produce the same text.
    /// </summary>
    public void Send_MailRecvAll(
        int characterType,
        int mailType,
        OnResponseEvent<HttpResponse.MailRecvAll>? onResponse
    ) => Post(new HttpRequest.MailRecvAll(characterType, mailType), onResponse, $"Character_type : {characterType}");
}
