/*
 * Answers requests for the calling account's info, its first name and later renames; both namings
 * go through Nickname.Take, and only a rename costs Mineral.
 */
namespace Dronefall.LocalServer;

/// <summary>The account's name and standing.</summary>
static class UserHandlers
{
    [Handler]
    static HttpResponse.UserInfo Info(Call call, HttpRequest.UserInfo _) => new() { result = call.Account.Info };

    [Handler]
    static void Name(Call call, HttpRequest.UserNickname request)
    {
        Refuse.If(call.Account.Nickname != "", Code.ALREADY_CREATE_NICKNAME);
        Nickname.Take(call, request.nickname);
    }

    [Handler]
    static void Rename(Call call, HttpRequest.UserNickname_change request)
    {
        Refuse.If(call.Account.Nickname == "", Code.EMPTY_CURRENT_NICKNAME);
        // The comparison minds case, so "ann" may become "Ann": Nickname.Take then finds the
        // caller as the owner.
        Refuse.If(call.Account.Nickname == request.nickname, Code.EQUAL_CURRENT_NICKNAME);
        Nickname.Take(call, request.nickname);
        call.Spend(call.Current, UserAssetType.Mineral, call.Table<zorTableCommon>().m_ChangeNicknamePrice);
    }
}
