namespace Dronefall.LocalServer;

/// <summary>The members of the day's matched clans, and the ready, start and end of a fight against one of them.</summary>
static class ClanBattleFightHandlers
{
    [Handler]
    static HttpResponse.ClanBattleMembers Members(Call call, HttpRequest.ClanBattleMembers request)
    {
        if (Unmatched(call, request.clan_idx, request.vs_clan_idx))
            return new() { result = [] };
        var (own, other) = Matched(call, request.clan_idx, request.vs_clan_idx);
        var match = own.Battle.Against(other.Record.clan_idx)!;
        return new()
        {
            result =
            [
                .. call.BattleMembers(own)
                    .Select(pair =>
                    {
                        var stand = match.Find(pair.Member.UserIdx);
                        return new HttpResponse.ClanBattleMembers.Result
                        {
                            user_idx = pair.Player.UserIdx,
                            nickname = pair.Player.Nickname,
                            level = pair.Player.Shown?.Level ?? 1,
                            position = (int)pair.Member.Position,
                            flag_base = ClanRules.FlagsPerMember,
                            flag_now = stand?.Held ?? ClanRules.FlagsPerMember,
                        };
                    }),
            ],
        };
    }

    [Handler]
    static HttpResponse.ClanBattleMatchMembers MatchMembers(Call call, HttpRequest.ClanBattleMatchMembers request)
    {
        if (Unmatched(call, request.clan_idx, request.vs_clan_idx))
            return new() { result = [] };
        var (own, other) = Matched(call, request.clan_idx, request.vs_clan_idx);
        var stands = other.Battle.Against(own.Record.clan_idx)!;
        return new()
        {
            result =
            [
                .. call.BattleMembers(other)
                    .Select(pair =>
                    {
                        var row = pair.Player.AsRow<HttpResponse.ClanBattleMatchMembers.Result>();
                        var stand = stands.Find(pair.Member.UserIdx);
                        row.position = (int)pair.Member.Position;
                        row.flag_base = ClanRules.FlagsPerMember;
                        row.flag_now = stand?.Held ?? ClanRules.FlagsPerMember;
                        row.win = stand is { Beaten: true } ? 1 : 0;
                        return row;
                    }),
            ],
        };
    }

    [Handler]
    static HttpResponse.ClanBattleCheckFlag CheckFlag(Call call, HttpRequest.ClanBattleCheckFlag request)
    {
        var target = Target(call, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        return new() { result = target.Stand.Held };
    }

    /// <summary>Chooses a defender: answers its defence and keeps the choice for the start.</summary>
    [Handler]
    static HttpResponse.ClanBattleReady Ready(Call call, HttpRequest.ClanBattleReady request)
    {
        var target = Target(call, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        MayAttack(call, target);
        call.Account.ClanFight = new()
        {
            Target = target.Player.UserIdx,
            TargetClan = target.Clan.Record.clan_idx,
            Day = call.ClanBattleDayIndex(),
        };
        return new()
        {
            result = new()
            {
                flag = target.Stand.Held,
                drone_list =
                [
                    .. target.Player.ClanDefence.Select(droneId =>
                        ArenaHandlers.OwnedDrone(target.Player, droneId) is { } drone
                            ? HttpJson.CopyAs<HttpResponse.ClanBattleReady.DroneList>(drone)
                            : new HttpResponse.ClanBattleReady.DroneList()
                    ),
                ],
            },
        };
    }

    /// <summary>Starts the chosen fight: it takes one of the day's battles and keeps others off the defender.</summary>
    [Handler]
    static void Start(Call call, HttpRequest.ClanBattleStart request)
    {
        var target = Target(call, request.clan_idx, request.target_user_idx, request.target_clan_idx);
        var fight = call.Account.ClanFight;
        Refuse.If(
            fight is null
                || fight.Target != target.Player.UserIdx
                || fight.TargetClan != target.Clan.Record.clan_idx
                || fight.Day != call.ClanBattleDayIndex(),
            Code.NONE_ENEMY_INFO
        );
        Refuse.If(fight!.Started, Code.ATTACKING_ENEMY);
        MayAttack(call, target);
        call.Account.ClanBattleDays.On(call.Now).Attacks++;
        fight.Started = true;
        target.Clan.Battle.UnderAttack.RemoveAll(siege => siege.Target == target.Player.UserIdx);
        target.Clan.Battle.UnderAttack.Add(
            new()
            {
                Target = target.Player.UserIdx,
                Attacker = call.Account.UserIdx,
                Since = call.Now,
            }
        );
    }

    /// <summary>
    /// Books the end of the started fight: a win takes one of the defender's flags and the points of its position, and
    /// either outcome adds to the clan's contribution. A fight of a day that has ended books nothing.
    /// </summary>
    [Handler]
    static HttpResponse.ClanBattleEnd End(Call call, HttpRequest.ClanBattleEnd request)
    {
        call.TurnClanBattleDay();
        var account = call.Account;
        var fight = account.ClanFight;
        Refuse.If(fight is not { Started: true }, Code.NOT_START_CLANPVP);
        account.ClanFight = null;
        var (own, member) = call.OwnClan();
        var other = call.FindClan(fight!.TargetClan);
        other?.Battle.UnderAttack.RemoveAll(siege => siege.Attacker == account.UserIdx);
        if (
            fight.Day != call.ClanBattleDayIndex()
            || other is null
            || own.Battle.Against(fight.TargetClan) is not { } match
            || other.Battle.Against(own.Record.clan_idx) is not { } theirs
        )
            return new() { result_code = (int)Code.DIFFERENT_CLANPVPSEASON };
        if (request.is_win == 1)
        {
            var beaten = other.Member(fight.Target)?.Position ?? ClanPositionType.Normal;
            var points = PvpRules.ClanBattleScore(beaten);
            var stand = theirs.Of(fight.Target);
            (stand.Held, stand.Beaten) = (Math.Max(0, stand.Held - 1), true);
            (match.Flag, match.Score) = (match.Flag + 1, match.Score + points);
            (own.Battle.Flag, own.Battle.Score) = (own.Battle.Flag + 1, own.Battle.Score + points);
            (member.BattleFlag, member.BattleScore) = (member.BattleFlag + 1, member.BattleScore + points);
        }
        var contribution = ClanRules.BattleContribution(request.is_win == 1);
        own.Record.contribution_week += contribution;
        own.Record.contribution_total += contribution;
        own.Record.point_total += contribution;
        member.ContributionWeek += contribution;
        member.ContributionTotal += contribution;
        account.Info.clan_point += contribution;
        (member.FoughtDay, member.FoughtSeason) = (call.ClanBattleDayIndex(), call.ClanBattleSeason());
        call.LogBattle(own, other);
        return new();
    }

    /// <summary>A defender of a clan matched against the caller's today, and where it stands against the caller's.</summary>
    readonly record struct Defender(Clan Clan, ClanMember Member, Account Player, ClanBattleStand Stand);

    static Defender Target(Call call, int clanIdx, ulong targetUser, int targetClan)
    {
        var (own, other) = Matched(call, clanIdx, targetClan);
        var member = other.Member(targetUser).OrRefuse(Code.NONE_ENEMY_INFO);
        var player = call.FindAccount(targetUser).OrRefuse(Code.NONE_ENEMY_INFO);
        Refuse.If(!player.ClanDefence.Any(droneId => droneId != 0), Code.NONE_ENEMY_INFO);
        return new(other, member, player, other.Battle.Against(own.Record.clan_idx)!.Of(targetUser));
    }

    /// <summary>
    /// A day with one matched clan still asks for the members of a second, which has none: the list screen asks for
    /// both slots whatever they hold.
    /// </summary>
    static bool Unmatched(Call call, int clanIdx, int otherIdx)
    {
        call.TurnClanBattleDay();
        var (own, _) = call.OwnClan();
        return clanIdx == own.Record.clan_idx
            && otherIdx != own.Record.clan_idx
            && own.Battle.Against(otherIdx) is null;
    }

    /// <summary>The caller's clan and one matched against it today; the caller's own clan is never matched.</summary>
    static (Clan Own, Clan Other) Matched(Call call, int clanIdx, int otherIdx)
    {
        call.TurnClanBattleDay();
        var (own, _) = call.OwnClan();
        Refuse.If(clanIdx != own.Record.clan_idx, Code.NONE_CLAN_REGISTER);
        Refuse.If(own.Battle.Against(otherIdx) is null, Code.NONE_ENEMY_INFO);
        var other = call.FindClan(otherIdx).OrRefuse(Code.NONE_ENEMY_INFO);
        Refuse.If(other.Battle.Against(own.Record.clan_idx) is null, Code.NONE_ENEMY_INFO);
        return (own, other);
    }

    /// <summary>
    /// What both the ready and the start require: the clan battle not closed by the operator, the attack window, a
    /// battle left, a flag to take, a free defender.
    /// </summary>
    static void MayAttack(Call call, Defender target)
    {
        Refuse.If(call.Schedule.ClosedAreas.Contains(ServerDungeon.Clanpvp), Code.IMPOSSIBLE_START_BYTOOL);
        Refuse.If(!ClanRules.IsAttackTime(call.Now), Code.IMPOSSIBLE_ATK_TIME);
        var (own, _) = call.OwnClan();
        Refuse.If(
            call.BattleMembers(own).All(pair => pair.Player.UserIdx != call.Account.UserIdx),
            Code.NONE_MYCLANPVP_INFO
        );
        Refuse.If(call.ClanBattlesLeft() < 1, Code.LACK_CLANPVP_COUNT);
        Refuse.If(target.Stand.Held < 1, Code.NONE_ENEMY_INFO);
        Refuse.If(call.IsUnderAttack(target.Clan, target.Player.UserIdx, call.Account.UserIdx), Code.ATTACKING_ENEMY);
    }

    extension(Call call)
    {
        /// <summary>The battles the caller has left today.</summary>
        public int ClanBattlesLeft() =>
            Math.Max(0, ClanRules.BattlesADay - call.Account.ClanBattleDays.On(call.Now).Attacks);
    }
}
