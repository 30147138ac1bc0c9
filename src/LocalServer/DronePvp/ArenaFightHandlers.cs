/*
 * Runs an arena fight as a small state machine kept on the attacker's account: a ready call stores
 * the enemy, a start call marks the fight as begun, and an end call settles the scores and clears
 * the state. A revenge takes the same path, but also stores the id of the history entry it
 * answers, and that id tells the two kinds apart at start and end. Finish serves both endings and
 * writes the result into the defender's history, from which the defender can later start a
 * revenge. The opponent is looked up again at each step, because accounts can change between
 * requests.
 */
namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The fight that was made ready or started and has not ended; none is 0.</summary>
    public ulong PvpReadyEnemy;
    /// <summary>
    /// The history entry that a revenge answers, or 0 for an ordinary fight; entry ids start at 1,
    /// so 0 is free for this.
    /// </summary>
    public int PvpReadyHistory;
    /// <summary>
    /// Set by Begin and cleared by the ready calls and by Finish, so one start allows one settled
    /// end.
    /// </summary>
    public bool PvpStarted;

    /// <summary>The arena season in which the fight started; a fight that ends in another counts for nothing.</summary>
    public int PvpStartedSeason;
}

/// <summary>
/// An arena fight: ready, start and end, also as a revenge on an entry of the defence history. The fight itself is
/// played on the client; the end moves the scores by the gap between them and tells the defender.
/// </summary>
static class ArenaFightHandlers
{
    /// <summary>
    /// Counted in entries; Tell drops the oldest beyond it, and a dropped fight can no longer be
    /// avenged.
    /// </summary>
    const int HistoryKept = 30;

    /// <summary>The opponent's defence with all the levels of its drones.</summary>
    [Handler]
    static HttpResponse.PvpInfoDrone Defence(Call call, HttpRequest.PvpInfoDrone request)
    {
        // An empty slot, or a drone that none of the target's characters keeps, is left out, so
        // the answer can be shorter than the defence.
        var target = call.FindAccount(request.target_idx).OrRefuse(Code.NONE_USERINFO);
        return new()
        {
            result =
            [
                .. from droneId in target.PvpDefence
                let drone = ArenaHandlers.OwnedDrone(target, droneId)
                where drone is not null
                select HttpJson.CopyAs<HttpResponse.PvpInfoDrone.Result>(drone),
            ],
        };
    }

    /// <summary>
    /// Making a new fight ready replaces whatever was ready or started before, and spends nothing.
    /// An opponent already beaten is refused until the opponent list is drawn again, which clears
    /// PvpBeaten.
    /// </summary>
    [Handler]
    static HttpResponse.PvpReady Ready(Call call, HttpRequest.PvpReady request)
    {
        call.Character(request.character_type);
        call.RefuseUntilArenaOpens();
        Refuse.If(!call.Account.HasDefence(), Code.NOT_SETTING_DRONEDEFPOSITION);
        Refuse.If(request.enemy_user_idx == call.Account.UserIdx, Code.SAME_MY_CHARACTER);
        var enemy = Opponent(call, request.enemy_user_idx);
        Refuse.If(enemy.FindCharacter(request.enemy_character_type) is null, Code.NONE_ENEMY_CHARACTER);
        Refuse.If(call.Account.PvpBeaten.Contains(request.enemy_user_idx), Code.ALREADY_PVP_VICTORY);
        (call.Account.PvpReadyEnemy, call.Account.PvpReadyHistory, call.Account.PvpStarted) = (enemy.UserIdx, 0, false);
        return new() { result = new() { rank = RankOf(call, enemy) } };
    }

    /// <summary>
    /// The enemy comes from the history entry and not from the request. PvpBeaten plays no part
    /// here, since the entry's own revenge mark limits the wins.
    /// </summary>
    [Handler]
    static HttpResponse.PvpRevengeReady RevengeReady(Call call, HttpRequest.PvpRevengeReady request)
    {
        call.Character(request.character_type);
        call.RefuseUntilArenaOpens();
        var entry = Revengeable(call, request.history_id);
        var enemy = Opponent(call, entry.user_idx);
        (call.Account.PvpReadyEnemy, call.Account.PvpReadyHistory, call.Account.PvpStarted) = (
            enemy.UserIdx,
            entry.history_id,
            false
        );
        return new() { result = new() { rank = RankOf(call, enemy) } };
    }

    /// <summary>
    /// The ticket is spent after the checks on the ready state and the opponent, so those refusals
    /// cost nothing.
    /// </summary>
    [Handler]
    static void Start(Call call, HttpRequest.PvpStart request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(call.Schedule.ClosedAreas.Contains(ServerDungeon.DronePvp), Code.START_IMPOSSIBLE_TOOLOPTION);
        // A stored history id means that a revenge was made ready, which must go through
        // RevengeStart; otherwise it would be charged a ticket here.
        Refuse.If(call.Account.PvpReadyEnemy == 0 || call.Account.PvpReadyHistory != 0, Code.NOT_READY_PVP);
        Refuse.If(call.Account.PvpReadyEnemy != request.enemy_user_idx, Code.DIFFERENT_ENEMY_READYINFO);
        // Ready stores only the account index, so the character type named in this request has to
        // be checked again.
        Refuse.If(
            Opponent(call, request.enemy_user_idx).FindCharacter(request.enemy_character_type) is null,
            Code.NONE_ENEMY_CHARACTER
        );
        call.Spend(character, UserAssetType.Drone_PvpTicket, 1);
        Begin(call, character);
    }

    [Handler]
    static void RevengeStart(Call call, HttpRequest.PvpRevengeStart request)
    {
        var character = call.Character(request.character_type);
        // A history id of 0 is refused on its own, because it would equal the stored 0 of an
        // ordinary fight and let that start without a ticket.
        Refuse.If(call.Account.PvpReadyHistory != request.history_id || request.history_id == 0, Code.NOT_READY_PVP);
        // Called for its refusals alone: the entry must still be open to revenge and its player
        // must still have a defence.
        Opponent(call, Revengeable(call, request.history_id).user_idx);
        // A revenge spends no ticket, but is fought only by a player who could fight at all.
        Refuse.If(call.DronePvpTickets().Amount < 1, Code.LACK_PVPBATTERY);
        Begin(call, character);
    }

    /// <summary>A fight, a revenge too, counts as an entry into the arena's stage, as the client counts it at the start.</summary>
    static void Begin(Call call, Character character)
    {
        (call.Account.PvpStarted, call.Account.PvpStartedSeason) = (true, call.ArenaSeason());
        var stages = call.Table<zorTableStage>();
        if (stages.GetStageByIndex(stages.m_DronePVPStageID) is { } stage)
            call.CountEntry(character, stage);
    }

    /// <summary>
    /// The two endings differ only in the answer type and the revenge flag; a loss is whatever
    /// is_win value is not 1.
    /// </summary>
    [Handler]
    static HttpResponse.PvpEnd End(Call call, HttpRequest.PvpEnd request) =>
        Finish<HttpResponse.PvpEnd>(call, request.character_type, request.is_win == 1, revenge: false);

    [Handler]
    static HttpResponse.PvpRevengeEnd RevengeEnd(Call call, HttpRequest.PvpRevengeEnd request) =>
        Finish<HttpResponse.PvpRevengeEnd>(call, request.character_type, request.is_win == 1, revenge: true);

    /// <summary>
    /// Settles the started fight. The scores move first, then the defender's history and the answer
    /// are built from the new scores, and the ready state is cleared so that the same fight cannot
    /// be ended twice.
    /// </summary>
    static T Finish<T>(Call call, int characterType, bool won, bool revenge)
        where T : HttpResponse.PvpEnd, new()
    {
        var (account, character) = (call.Account, call.Character(characterType));
        // The second half refuses an ending of the wrong kind: with history entry 7 stored, an
        // ordinary end compares true with false and is refused, while a revenge end compares true
        // with true and passes.
        Refuse.If(!account.PvpStarted || (account.PvpReadyHistory != 0) != revenge, Code.NOT_START_PVP);
        Refuse.If(account.PvpStartedSeason != call.ArenaSeason(), Code.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP);
        var enemy = Opponent(call, account.PvpReadyEnemy);
        // Opponent has already refused an account that shows no character, so this cannot be null.
        var defender = enemy.Shown!;
        // The gap is the defender's score less the attacker's, taken before either changes, and
        // both bounds are inclusive. An attacker at 100 against a defender at 130 looks for the
        // row that holds 30; without such a row no score or honour moves.
        var gap = call.Table<zorTablePvpPoint>()
            .m_PvpPoint.Find(row =>
                row.m_Gappoint_min <= defender.PvpScore - character.PvpScore
                && defender.PvpScore - character.PvpScore <= row.m_Gappoint_max
            );
        var change =
            gap is null ? 0
            : won ? gap.m_Winpoint
            : -gap.m_Losepoint;
        var honour = won ? gap?.m_Honorpoint ?? 0 : 0;
        // A score stops at 0, and the answer tells the change that was made, not the one the table asked for.
        var before = character.PvpScore;
        // Each side stops at 0 separately, so the two changes need not match. An attacker at 5 who
        // loses 8 falls to 0 and is told -5, while the defender still gains 8.
        character.PvpScore = Math.Max(0, character.PvpScore + change);
        defender.PvpScore = Math.Max(0, defender.PvpScore - change);
        change = character.PvpScore - before;
        call.Give(character, UserAssetType.Drone_PvpPoint, honour);
        // A won revenge leaves PvpBeaten alone, so the same player can still be fought from the
        // opponent list.
        if (won && !revenge)
            account.PvpBeaten.Add(enemy.UserIdx);
        // Only a won revenge marks the entry, so a lost one can be tried again.
        if (
            revenge
            && won
            && account.PvpHistory.Find(entry => entry.history_id == account.PvpReadyHistory) is { } avenged
        )
            avenged.revenge = 1;
        // Must come after the score change, since the entry stores the attacker's new score.
        Tell(call, enemy, character, held: !won);
        (account.PvpReadyEnemy, account.PvpReadyHistory, account.PvpStarted) = (0, 0, false);
        // The league is read from the new score, so a fight that crosses a league border is ranked
        // in the league it leads to.
        var league = call.LeagueOf(character.PvpScore);
        var place = ArenaStanding.Place(
            character.PvpScore,
            [
                .. call.ArenaField()
                    .Where(entry => call.LeagueOf(entry.Character.PvpScore) == league)
                    .Select(entry => entry.Character.PvpScore),
            ]
        );
        return new()
        {
            result = new()
            {
                score = change,
                point = honour,
                rank_league = place.Rank,
                rank_league_percent = place.Percent,
            },
        };
    }

    /// <summary>Writes the fight into the defender's history, the latest first.</summary>
    static void Tell(Call call, Account defender, Character attacker, bool held)
    {
        var entry = call.Account.AsRow<HttpResponse.PvpHistory.Result>(attacker);
        entry.score = attacker.PvpScore;
        // The largest kept id plus one, or 1 for an empty history. Trimming removes from the old
        // end, so the newest id stays and no id is given twice.
        entry.history_id = defender.PvpHistory.Select(old => old.history_id).DefaultIfEmpty(0).Max() + 1;
        entry.defence = held ? 1 : 0;
        entry.reg_date = ServerDate.Write(call.Now);
        defender.PvpHistory.Insert(0, entry);
        if (defender.PvpHistory.Count > HistoryKept)
            defender.PvpHistory.RemoveRange(HistoryKept, defender.PvpHistory.Count - HistoryKept);
    }

    /// <summary>
    /// Finds an account that can be fought: it has a defence and shows a character. Callers rely on
    /// this when they read Shown without a check.
    /// </summary>
    static Account Opponent(Call call, ulong userIdx)
    {
        var enemy = call.FindAccount(userIdx).OrRefuse(Code.NONE_ENEMY_CHARACTER);
        Refuse.If(!enemy.HasDefence() || enemy.Shown is null, Code.NONE_ENEMY_CHARACTER);
        return enemy;
    }

    /// <summary>
    /// Finds an entry of the caller's own history that can still be avenged. One where the defence
    /// held was no defeat, and one already avenged is closed; both are refused.
    /// </summary>
    static HttpResponse.PvpHistory.Result Revengeable(Call call, int historyId)
    {
        var entry = call
            .Account.PvpHistory.Find(entry => entry.history_id == historyId)
            .OrRefuse(Code.NONE_ENEMY_CHARACTER);
        Refuse.If(entry.defence == 1 || entry.revenge == 1, Code.ALREADY_PVP_VICTORY);
        return entry;
    }

    /// <summary>
    /// The place in the whole arena, not in the enemy's league.
    /// </summary>
    static int RankOf(Call call, Account enemy) =>
        ArenaStanding
            .Place(enemy.Shown!.PvpScore, [.. call.ArenaField().Select(entry => entry.Character.PvpScore)])
            .Rank;
}
