/*
 * Runs an attempt as a pair of calls: Start claims the clan's running stage for one member, and
 * End finds that claim by member and character, then releases it. Between the two, the claim lives
 * in the stage's Fighter, FighterCharacter and Started fields, and it stops counting once it has
 * lapsed. End takes the damage off the boss, credits it to the member's score and pays out. When
 * the boss reaches zero health, MoveOn puts the next stage in place or closes the dungeon.
 */
namespace Dronefall.LocalServer;

/// <summary>
/// A member's attempt at the clan's running stage: one member at a time, two attempts a day in each dungeon. The end
/// books the damage into the shared boss health and the member's standing, and a beaten boss moves the clan on.
/// </summary>
static class ClanRaidFightHandlers
{
    [Handler]
    static void Start(Call call, HttpRequest.ClanRaidStart request)
    {
        call.Character(request.character_type);
        var (clan, _) = call.OwnClan();
        var stage = call.Table<zorTableStage>()
            .GetStageByIndex(request.stage_idx)
            .OrRefuse(Code.NONE_CLANRAID_STAGEINFO);
        var dungeon = (int)stage.m_Type;
        Refuse.If(!ClanRaidRules.IsDungeon(dungeon), Code.NOT_CLANRAID_STAGETYPE);
        var running = clan.Raid.Running(dungeon).OrRefuse(Code.NOT_PROGRESS_STAGE);
        Refuse.If(running.StageIdx != stage.m_Index, Code.NOT_PROGRESS_STAGE);
        var userIdx = call.Account.UserIdx;
        // A lapsed attempt reads as 0, so another member may take the stage over without any
        // clean-up. The same member may also start again over an open attempt, which uses up
        // another of the day's attempts.
        var fighter = running.FighterNow(stage, call.Now);
        Refuse.If(fighter != 0 && fighter != userIdx, Code.IN_OTHERUSER);
        var standing = clan.Raid.Standing(dungeon, userIdx);
        ref var day = ref standing.Days.On(call.Now);
        Refuse.If(day.Attempts >= ClanRaidRules.AttemptsPerDay, Code.LACK_CLANRAID_COUNT);
        // The attempt is spent at the start, so one that is never reported still counts against
        // the day.
        day.Attempts++;
        standing.Joins++;
        (running.Fighter, running.FighterCharacter, running.Started) = (userIdx, request.character_type, call.Now);
    }

    [Handler]
    static HttpResponse.ClanRaidEnd End(Call call, HttpRequest.ClanRaidEnd request)
    {
        var character = call.Character(request.character_type);
        var (clan, _) = call.OwnClan();
        var userIdx = call.Account.UserIdx;
        // The request names no stage that is read here; the claim made by Start decides it. If
        // another member has taken over since, Fighter no longer matches and the report is
        // refused.
        var running = clan
            .Raid.Stages.Find(stage => stage.Fighter == userIdx && stage.FighterCharacter == request.character_type)
            .OrRefuse(Code.NOT_START_CLANRAID);
        var stage = call.Table<zorTableStage>()
            .GetStageByIndex(running.StageIdx)
            .OrRefuse(Code.NONE_CLANRAID_STAGEINFO);
        // The refusal leaves Fighter set, which does not block the stage, because FighterNow
        // reports a lapsed fighter as 0.
        Refuse.If(running.HasLapsed(stage, call.Now), Code.TIMEOVER_CLANRAID);
        Refuse.If(request.damage < 0, Code.ERROR_PARAMETER);
        var division = call.Table<zorTableClanRaid>()
            .GetClanRaidInfoByStageIDandType(running.StageType, stage.m_Division)
            .OrRefuse(Code.NONE_CLANRAID_INFO);

        // The amount returned here, not the reported one, goes into the health, the score and the
        // answer, so the three agree. The check for exactly zero health below relies on it never
        // exceeding RemainHp.
        var damage = ClanRaidRules.DamageTaken(running.RemainHp, request.damage);
        running.RemainHp -= damage;
        (running.Fighter, running.FighterCharacter) = (0, 0);
        clan.Raid.Standing(running.StageType, userIdx).Score += damage;
        // Join points are paid even for an attempt without damage; the stage's drops need damage
        // above 0.
        call.Give(character, UserAssetType.Clan_DonatePoint, division.m_Join_point);
        var reward =
            damage > 0 ? call.Pay<HttpResponse.ClanRaidEnd.Reward>(character, call.DrawDrops(character, stage)) : [];
        if (running.RemainHp == 0)
            MoveOn(call, clan.Raid, running, stage);
        return new()
        {
            result =
            [
                new()
                {
                    score = damage,
                    clan_point = division.m_Join_point,
                    reward = reward,
                },
            ],
        };
    }

    /// <summary>
    /// The beaten stage's clear reward waits for every member. The next stage of the division follows at full health;
    /// after the division's last, the dungeon stands empty and the next division may be opened.
    /// </summary>
    static void MoveOn(Call call, ClanRaidBooks books, ClanRaidStage running, zorTableStage.Stage stage)
    {
        // The clear must be recorded before the entry is reused, since StageIdx is overwritten
        // just below.
        books.Clears.Add(new() { StageType = running.StageType, StageIdx = running.StageIdx });
        var stages = call.Table<zorTableStage>();
        // The next stage counts only if it has the same type and division and a known boss;
        // otherwise the division is finished. The running entry is changed in place, so the clan
        // pays nothing for the following stage.
        if (
            stages.GetStageByIndex(stage.m_Next_Index) is { } next
            && next.m_Type == stage.m_Type
            && next.m_Division == stage.m_Division
            && call.Table<zorTableMonster>().GetMonsterByID(next.m_Boss_ID) is { } boss
        )
        {
            (running.StageIdx, running.RemainHp) = (next.m_Index, (int)boss.m_HP);
            return;
        }
        books.Stages.Remove(running);
        // Beating the last stage of division 2 gives 3. Nothing changes if the clan already has 3
        // or more, as when it replays a lower division, or if the table has no division 3.
        var reached = stage.m_Division + 1;
        if (
            reached <= books.Division(running.StageType)
            || call.Table<zorTableClanRaid>().GetClanRaidInfoByStageIDandType(running.StageType, reached) is null
        )
            return;
        // Removing before adding keeps one row a dungeon. A dungeon still on the default of 1 has
        // no row to remove.
        books.Divisions.RemoveAll(row => row.StageType == running.StageType);
        books.Divisions.Add(new() { StageType = running.StageType, Division = reached });
    }
}
