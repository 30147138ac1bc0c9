/*
 * Builds the invite list from two sources, the caller's friends and the caller's clan, and drops
 * ids whose account is not found. Candidates gathers both, and Row writes each account with a type
 * that tells the client its source. A friend who is also in the clan is listed twice, once under
 * each type.
 */
namespace Dronefall.LocalServer;

/// <summary>The players a raid room's member may invite: friends first, then the members of the clan.</summary>
static class RaidInviteHandlers
{
    const int Friend = 1;
    const int ClanMember = 2;

    [Handler]
    static HttpResponse.RaidInviteList Candidates(Call call, HttpRequest.RaidInviteList request)
    {
        call.Character(request.character_type);
        var own = call.Account;
        var friends = own.Friends.Keys.Select(call.FindAccount).OfType<Account>();
        // Without a clan this is an empty list, as the spread below would fail on null.
        var clanmates =
            call.FindClan(own.Info.clan_idx)
                ?.Members.Where(member => member.UserIdx != own.UserIdx)
                .Select(member => call.FindAccount(member.UserIdx))
                .OfType<Account>()
            ?? [];
        return new()
        {
            result =
            [
                .. friends.Select(player => Row(call, player, Friend)),
                .. clanmates.Select(player => Row(call, player, ClanMember)),
            ],
        };
    }

    static HttpResponse.RaidInviteList.Result Row(Call call, Account player, int type)
    {
        var row = player.AsRow<HttpResponse.RaidInviteList.Result>();
        row.type = type;
        row.score = player.Shown?.RaidPoints ?? 0;
        row.clan_name = call.ClanName(player);
        return row;
    }
}
