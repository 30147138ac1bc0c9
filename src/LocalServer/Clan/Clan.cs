namespace Dronefall.LocalServer;

/// <summary>A clan, kept by its index.</summary>
public sealed class Clan
{
    /// <summary>The member count, the boss's name and the rank are filled in when it is sent.</summary>
    public required HttpResponse.ClanBasic.Result Record;

    public List<ClanMember> Members = [];
}

/// <summary>An account's standing in its clan.</summary>
public sealed class ClanMember
{
    public ulong UserIdx;
    public ClanPositionType Position = ClanPositionType.Normal;
    public int ContributionTotal;
    public int ContributionWeek;
    public DateTime JoinedAt;
}

/// <summary>Looking clans up.</summary>
public static class Clans
{
    extension(Call call)
    {
        public Clan? FindClan(int index) => index == 0 ? null : call.Documents.Find<Clan>(index);

        /// <summary>Empty for a player without a clan.</summary>
        public string ClanName(Account player) => call.FindClan(player.Info.clan_idx)?.Record.name ?? "";
    }

    [Handler]
    static HttpResponse.ClanBasic Basic(Call call, HttpRequest.ClanBasic request)
    {
        var clan = call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO);
        var record = HttpJson.CopyAs<HttpResponse.ClanBasic.Result>(clan.Record);
        record.member_count = clan.Members.Count;
        record.master_nickname = clan.Members.Find(member => member.Position == ClanPositionType.Boss) is { } boss
            ? call.FindAccount(boss.UserIdx)!.Nickname
            : "";
        record.rank =
            1 + call.Documents.All<Clan>().Count(other => other.Record.contribution_week > record.contribution_week);
        return new() { result = record };
    }

    [Handler]
    static HttpResponse.ClanMembers Members(Call call, HttpRequest.ClanMembers request) =>
        new()
        {
            result = call.FindClan(request.clan_idx)
                .OrRefuse(Code.NONE_CLAN_INFO)
                .Members.ConvertAll(member => Row(call, member)),
        };

    static HttpResponse.ClanMembers.Result Row(Call call, ClanMember member)
    {
        var row = call.FindAccount(member.UserIdx)!.AsRow<HttpResponse.ClanMembers.Result>();
        row.position = (int)member.Position;
        row.contribution_total = member.ContributionTotal;
        row.contribution_week = member.ContributionWeek;
        row.reg_time = ServerDate.Write(member.JoinedAt);
        return row;
    }
}
