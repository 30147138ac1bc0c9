/*
 * Runs the life of a membership: an application is accepted or rejected, a member is given a
 * position, and leaves or is expelled. Membership stands in two places, the clan's Members and the
 * player's Info.clan_idx, and an application likewise in the clan's Applicants and the player's
 * ClanApplications, so a change to one side needs the other. Positions are compared by their enum
 * values, where the lower value is the higher position. Departures and changes of position are
 * also entered in the clan's history through call.Record.
 */
namespace Dronefall.LocalServer;

/// <summary>A clan's members: the list, applications, leaving, expulsion and positions.</summary>
static class ClanMemberHandlers
{
    /// <summary>
    /// Position tests this and the limit below before a promotion: with two managers in place the
    /// count is 2 &gt;= 2 and a third is refused.
    /// </summary>
    const int MostManagers = 2;
    const int MostElites = 4;

    [Handler]
    static HttpResponse.ClanMembers Members(Call call, HttpRequest.ClanMembers request) =>
        new()
        {
            result = call.FindClan(request.clan_idx)
                .OrRefuse(Code.NONE_CLAN_INFO)
                .Members.ConvertAll(member => Row(call, member)),
        };

    [Handler]
    static HttpResponse.ClanMemberRegisterList RegisterList(Call call, HttpRequest.ClanMemberRegisterList _)
    {
        var (clan, _) = call.RunOwnClan();
        // Applicants without an account are dropped from the clan itself, not just from the
        // answer. The null-forgiving lookup below depends on this step.
        clan.Applicants.RemoveAll(applicant => call.FindAccount(applicant.UserIdx) is null);
        return new()
        {
            result = clan.Applicants.ConvertAll(applicant =>
            {
                var player = call.FindAccount(applicant.UserIdx)!;
                var row = player.AsRow<HttpResponse.ClanMemberRegisterList.Result>();
                row.pvp_score = player.Shown?.PvpScore ?? 0;
                row.reg_time = ServerDate.Write(applicant.At);
                return row;
            }),
        };
    }

    /// <summary>Accepts (1) or rejects (2) an applicant; an applicant who has meanwhile joined elsewhere is dropped.</summary>
    [Handler]
    static HttpResponse.ClanMemberRaegisterApply Apply(Call call, HttpRequest.ClanMemberRaegisterApply request)
    {
        var (clan, _) = call.RunOwnClan();
        Refuse.If(request.req_user_idx == 0, Code.ERROR_USER_IDX);
        Refuse.If(request.apply is not (1 or 2), Code.ERROR_APPLY_TYPE);
        var applicant = clan.Applicants.Find(one => one.UserIdx == request.req_user_idx);
        Refuse.If(applicant is null, Code.NONE_CLAN_USER_REGISTER);
        var player = call.FindAccount(request.req_user_idx).OrRefuse(Code.ERROR_USER_IDX);
        // Both a rejection and an applicant who is already in a clan end the application, so it is
        // removed from the clan's list and from the player's.
        if (request.apply == 2 || player.Info.clan_idx != 0)
        {
            clan.Applicants.Remove(applicant);
            player.ClanApplications.Remove(clan.Record.clan_idx);
            // The code goes back in the response instead of through Refuse, so the method
            // completes after the removals. Accepting a player who joined elsewhere gives
            // ALREADY_CLAN_REGISTER; rejecting that same player gives 0.
            return new()
            {
                result_code = player.Info.clan_idx != 0 && request.apply == 1 ? (int)Code.ALREADY_CLAN_REGISTER : 0,
            };
        }
        // A full clan refuses only here, after the rejections, and the application stays in place
        // to be accepted once there is room.
        Refuse.If(clan.Members.Count >= call.MaxMembers(clan), Code.MAXIMUM_CLAN_MEMBER);
        call.Admit(clan, player, ClanPositionType.Normal, ClanRecordType.Register_Allow);
        return new();
    }

    /// <summary>A boss who leaves hands the clan to the highest member, the one who gave most first.</summary>
    [Handler]
    static void Leave(Call call, HttpRequest.ClanMemberLeave _)
    {
        var (clan, member) = call.OwnClan();
        // Removed before an heir is sought, so that the leaver cannot be chosen and a count of
        // zero means nobody is left.
        clan.Members.Remove(member);
        call.Account.Info.clan_idx = 0;
        // Starts the wait that ClanSearchHandlers.IsWaitingToRejoin measures.
        call.Account.ClanLeftAt = call.Now;
        call.Record(clan, member.UserIdx, ClanRecordType.Leave);
        // When the last member goes, the clan stays stored with no members; the search list passes
        // over it and RegisterRequest refuses it.
        if (member.Position != ClanPositionType.Boss || clan.Members.Count == 0)
            return;
        // Position decides before contribution: of two managers who gave 300 and 500 the second
        // inherits, even if an elite gave 9000.
        var heir = clan.Members.OrderBy(one => one.Position).ThenByDescending(one => one.ContributionTotal).First();
        // Must be worked out before the heir's position is overwritten, since it records the
        // position they rose from.
        var how = heir.Position switch
        {
            ClanPositionType.Manager => ClanRecordType.Leave_Manager_Boss,
            ClanPositionType.Elite => ClanRecordType.Leave_Elite_Boss,
            _ => ClanRecordType.Leave_Normal_Boss,
        };
        heir.Position = ClanPositionType.Boss;
        call.Record(clan, heir.UserIdx, how);
    }

    /// <summary>The boss and the managers expel, and only members below them.</summary>
    [Handler]
    static void Kick(Call call, HttpRequest.ClanMemberKick request)
    {
        var (clan, own) = call.RunOwnClan();
        Refuse.If(request.member_idx == 0, Code.ERROR_USER_IDX);
        Refuse.If(request.member_idx == own.UserIdx, Code.CLAN_KICK_ME);
        var member = clan.Member(request.member_idx).OrRefuse(Code.NONE_CLAN_MEMBER);
        // Strictly lower in value means strictly higher in position, so a manager cannot expel
        // another manager.
        Refuse.Unless(own.Position < member.Position, Code.NONE_POWER);
        clan.Members.Remove(member);
        // The member's entry is gone even when no account is found. ClanLeftAt is not set here, so
        // an expulsion does not itself start the rejoin wait that Leave does.
        if (call.FindAccount(member.UserIdx) is { } player)
            player.Info.clan_idx = 0;
        call.Record(clan, member.UserIdx, ClanRecordType.Kick);
    }

    /// <summary>Only the boss names positions; naming another boss makes the old one an ordinary member.</summary>
    [Handler]
    static void Position(Call call, HttpRequest.ClanMemberPosition request)
    {
        var (clan, own) = call.OwnClan();
        Refuse.If(own.Position != ClanPositionType.Boss, Code.NONE_POWER);
        Refuse.If(request.member_idx == own.UserIdx, Code.NONE_CHANGE_ME);
        var member = clan.Member(request.member_idx).OrRefuse(Code.NONE_CLAN_MEMBER);
        var wanted = request.new_position.AsMember<ClanPositionType>(Code.ERROR_POSITION_TYPE);
        // Besides refusing an empty change, this keeps pairs of equal positions away from
        // ChangeRecord, which has no case for them.
        Refuse.If(wanted == member.Position, Code.NONE_CHANGE_POSITION);
        Refuse.If(
            wanted == ClanPositionType.Manager && Count(clan, wanted) >= MostManagers,
            Code.MAXIMUM_MANAGER_MEMBER
        );
        Refuse.If(wanted == ClanPositionType.Elite && Count(clan, wanted) >= MostElites, Code.MAXIMUM_ELITE_MEMBER);
        // Recorded before the assignment, because ChangeRecord needs the old position.
        call.Record(clan, member.UserIdx, ChangeRecord(member.Position, wanted));
        member.Position = wanted;
        if (wanted != ClanPositionType.Boss)
            return;
        // The clan keeps a single boss. Naming an elite as boss writes two entries,
        // Change_Elite_Boss for the new one and Change_Boss_Normal for the old.
        own.Position = ClanPositionType.Normal;
        call.Record(clan, own.UserIdx, ClanRecordType.Change_Boss_Normal);
    }

    static int Count(Clan clan, ClanPositionType position) => clan.Members.Count(member => member.Position == position);

    /// <summary>
    /// The last arm stands for Elite to Normal, the one change among these four positions that is
    /// not listed. A position added to the enum would fall into it unnoticed, so give it arms of
    /// its own.
    /// </summary>
    static ClanRecordType ChangeRecord(ClanPositionType from, ClanPositionType to) =>
        (from, to) switch
        {
            (ClanPositionType.Normal, ClanPositionType.Boss) => ClanRecordType.Change_Normal_Boss,
            (ClanPositionType.Manager, ClanPositionType.Boss) => ClanRecordType.Change_Manager_Boss,
            (ClanPositionType.Elite, ClanPositionType.Boss) => ClanRecordType.Change_Elite_Boss,
            (ClanPositionType.Normal, ClanPositionType.Manager) => ClanRecordType.Change_Normal_Manager,
            (ClanPositionType.Elite, ClanPositionType.Manager) => ClanRecordType.Change_Elite_Manager,
            (ClanPositionType.Normal, ClanPositionType.Elite) => ClanRecordType.Change_Normal_Elite,
            (ClanPositionType.Manager, ClanPositionType.Elite) => ClanRecordType.Change_Manager_Elite,
            (ClanPositionType.Manager, ClanPositionType.Normal) => ClanRecordType.Change_Manager_Normal,
            _ => ClanRecordType.Change_Elite_Normal,
        };

    /// <summary>
    /// Expects the member to have an account. A player with nothing in Shown is listed with a score
    /// of 0.
    /// </summary>
    static HttpResponse.ClanMembers.Result Row(Call call, ClanMember member)
    {
        var player = call.FindAccount(member.UserIdx)!;
        var row = player.AsRow<HttpResponse.ClanMembers.Result>();
        row.position = (int)member.Position;
        row.contribution_total = member.ContributionTotal;
        row.contribution_week = member.ContributionWeek;
        row.pvp_score = player.Shown?.PvpScore ?? 0;
        row.reg_time = ServerDate.Write(member.JoinedAt);
        return row;
    }
}
