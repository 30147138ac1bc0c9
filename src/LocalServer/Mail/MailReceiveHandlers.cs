namespace Dronefall.LocalServer;

/// <summary>Taking mail: one at a time, or a tab of one owner at once. The reward goes to the character being played.</summary>
static class MailReceiveHandlers
{
    [Handler]
    static HttpResponse.MailRecvOne ReceiveOne(Call call, HttpRequest.MailRecvOne request)
    {
        var box = Box(call, request.character_type);
        var mail = box.Find(mail => mail.mail_idx == request.mail_idx).OrRefuse(Code.NONE_MAIL);
        box.Remove(mail);
        Credit(call, mail);
        return new()
        {
            result = new()
            {
                item_type = mail.item_type,
                item_id = mail.item_id,
                amount = mail.amount,
                item_idx = "",
                option = [],
            },
        };
    }

    [Handler]
    static HttpResponse.MailRecvAll ReceiveAll(Call call, HttpRequest.MailRecvAll request)
    {
        var box = Box(call, request.character_type);
        var taken = box.FindAll(mail => MailRules.TabOf(mail.item_type) == request.mail_type);
        box.RemoveAll(taken.Contains);
        foreach (var mail in taken)
            Credit(call, mail);
        return new()
        {
            result =
            [
                .. taken.Select(mail => new HttpResponse.MailRecvAll.Result
                {
                    mail_idx = mail.mail_idx,
                    item_type = mail.item_type,
                    item_id = mail.item_id,
                    amount = mail.amount,
                }),
            ],
        };
    }

    /// <summary>The account's mail, or the played character's: another character's mail waits for that character.</summary>
    static List<HttpResponse.MailList.Result> Box(Call call, int owner)
    {
        Refuse.If(owner != 0 && owner != call.Current.Type, Code.ERROR_CHARACTERTYPE);
        return call.Account.Mail.At(owner);
    }

    static void Credit(Call call, HttpResponse.MailList.Result mail) =>
        call.Give(call.Current, (UserAssetType)mail.item_type, mail.item_id, mail.amount);
}
