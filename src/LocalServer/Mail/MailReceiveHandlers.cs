namespace Dronefall.LocalServer;

/// <summary>Taking mail: one at a time, or a tab of one owner at once. The reward goes to the character being played.</summary>
static class MailReceiveHandlers
{
    [Handler]
    static HttpResponse.MailRecvOne ReceiveOne(Call call, HttpRequest.MailRecvOne request)
    {
        var box = Box(call, request.character_type);
        var mail = box.Find(mail => mail.mail_idx == request.mail_idx).OrRefuse(Code.NONE_MAIL);
        RefuseWithoutRoom(call, [mail]);
        box.Remove(mail);
        // A piece answers with its own id, index and options.
        var piece = Credit(call, mail).FirstOrDefault();
        return new()
        {
            result = new()
            {
                item_type = mail.item_type,
                item_id = piece?.item_id ?? mail.item_id,
                amount = mail.amount,
                item_idx = piece?.item_idx ?? "",
                option = piece?.option ?? [],
            },
        };
    }

    [Handler]
    static HttpResponse.MailRecvAll ReceiveAll(Call call, HttpRequest.MailRecvAll request)
    {
        var box = Box(call, request.character_type);
        var taken = box.FindAll(mail => MailRules.TabOf(mail.item_type) == request.mail_type);
        RefuseWithoutRoom(call, taken);
        box.RemoveAll(taken.Contains);
        return new()
        {
            result =
            [
                .. taken.Select(mail => new HttpResponse.MailRecvAll.Result
                {
                    mail_idx = mail.mail_idx,
                    item_type = mail.item_type,
                    item_id = Credit(call, mail).FirstOrDefault()?.item_id ?? mail.item_id,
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

    /// <summary>A piece's mail names it by its item group, as the mailbox's icon reads it; other mail by the id itself.</summary>
    static List<Rows.Drop> Credit(Call call, HttpResponse.MailList.Result mail)
    {
        var type = (UserAssetType)mail.item_type;
        var id = type == UserAssetType.Equipment ? call.ResolveGroup(call.Current, type, mail.item_id) : mail.item_id;
        return call.Give(call.Current, type, id, mail.amount);
    }

    /// <summary>Mail that brings more pieces than the bag has room for is refused whole.</summary>
    static void RefuseWithoutRoom(Call call, List<HttpResponse.MailList.Result> mail) =>
        call.Current.RefuseWithoutRoomFor(
            mail.Where(one => one.item_type == (int)UserAssetType.Equipment).Sum(one => one.amount)
        );
}
