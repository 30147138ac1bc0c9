namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>By owner: a character type, or 0 for the account itself.</summary>
    public Dictionary<int, List<HttpResponse.MailList.Result>> Mail = [];
}

/// <summary>Sending and listing mail.</summary>
public static class Mailbox
{
    /// <summary>
    /// Files a reward for a character, or with 0 for the account. A piece of equipment is made when it is taken, for
    /// the character who takes it; the client books nothing of it, and finds it in the bag when it next reads the bag.
    /// </summary>
    /// <param name="title">The title's text number, or 0 for the sender's name.</param>
    public static void SendMail(
        this Call call,
        int owner,
        int title,
        UserAssetType type,
        int id,
        int amount,
        string sender = ""
    )
    {
        call.Account.Mail.At(owner)
            .Add(
                new()
                {
                    mail_idx = call.NewIndex(),
                    item_type = (int)type,
                    item_id = id,
                    amount = amount,
                    str_idx = title,
                    nickname = sender,
                    reg_time = ServerDate.Write(call.Now),
                }
            );
    }

    /// <summary>The client asks for every character type, owned or not.</summary>
    [Handler]
    static HttpResponse.MailList List(Call call, HttpRequest.MailList request)
    {
        if (request.character_type != 0)
            request.character_type.AsMember<PCType>(Code.ERROR_CHARACTERTYPE);
        call.PayMonthlyPackages();
        return new() { result = call.Account.Mail.GetValueOrDefault(request.character_type, []) };
    }
}
