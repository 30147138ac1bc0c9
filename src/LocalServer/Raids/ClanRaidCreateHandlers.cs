/*
 * Puts the first stage of a dungeon's division into the clan's raid books with its boss at full
 * health, and takes the price from the clan's points. The refusals and table lookups all come
 * before the first change, so a refused request costs the clan nothing.
 */
namespace Dronefall.LocalServer;

/// <summary>Opening a stage of the clan raid, which the boss and the managers pay for from the clan's points.</summary>
static class ClanRaidCreateHandlers
{
    const int FirstStage = 1;

    [Handler]
    static void Create(Call call, HttpRequest.ClanRaidStageCreate request)
    {
        var (clan, _) = call.RunOwnClan();
        var stage = call.Table<zorTableStage>()
            .GetStageByIndex(request.stage_idx)
            .OrRefuse(Code.NONE_CLANRAID_STAGEINFO);
        var dungeon = (int)stage.m_Type;
        Refuse.If(!ClanRaidRules.IsDungeon(dungeon), Code.NOT_CLANRAID_STAGETYPE);
        Refuse.If(stage.m_Stage_id != FirstStage, Code.NOT_FIRST_STAGE);
        // A dungeon without a recorded division counts as 1, so only division 1 passes there. With
        // 3 recorded, divisions 1 to 3 pass.
        Refuse.If(stage.m_Division > clan.Raid.Division(dungeon), Code.NOT_CLEAR_PREVIOUS_STAGE);
        // Later stages reuse the same entry, so the dungeon stays taken until the division's last
        // stage is beaten.
        Refuse.If(clan.Raid.Running(dungeon) is not null, Code.LIMIT_CREATE_CLANRAID);
        var division = call.Table<zorTableClanRaid>()
            .GetClanRaidInfoByStageIDandType(dungeon, stage.m_Division)
            .OrRefuse(Code.NONE_CLANRAID_INFO);
        var boss = call.Table<zorTableMonster>().GetMonsterByID(stage.m_Boss_ID).OrRefuse(Code.NONE_CLANRAID_STAGEINFO);
        Refuse.If(clan.Record.point_total < division.m_Point, Code.LACK_CLAN_POINT);
        clan.Record.point_total -= division.m_Point;
        clan.Raid.Stages.Add(
            new()
            {
                StageType = dungeon,
                StageIdx = stage.m_Index,
                RemainHp = (int)boss.m_HP,
            }
        );
    }
}
