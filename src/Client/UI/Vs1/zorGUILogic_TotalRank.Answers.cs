using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The answers that fill the rankings. A chain runs under one lock: the standing first, then the page, then what the
// page's rows still lack, and for a first page the looks of the podium's leaders.
public sealed partial class zorGUILogic_TotalRank
{
    /// <summary>The clan of the page whose details are being asked for.</summary>
    public int m_RankCount;

    /// <summary>The leader whose looks are being asked for.</summary>
    public int m_Send_FirstHonorCnt;

    static readonly Refusal ClanNotFound = new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound);

    static readonly Dictionary<ResultCodeType, string> ArenaGaps = new()
    {
        [ResultCodeType.EMPTY_PVPINFO] = "pvp정보 없음(미등록상태). : ",
        [ResultCodeType.EMPTY_PVPRANKINGINFO] = "pvp랭킹 정보없음. : ",
        [ResultCodeType.NOT_SETTING_DRONEDEFPOSITION] = "방어 진형 미설정 상태. : ",
        [ResultCodeType.NOT_CLEAR_LIMITSTAGE] = "특정 스테이지 미클리어 상태. : ",
    };

    static void Launch(Routine steps) => zorMainSystem.Launch(steps);

    /// <summary>The hall's opening answer: the player's own standing and like, which redraws the chosen tab.</summary>
    public void OnResponseEvent_HonorPersonal(HonorLikeMe answer)
    {
        ms_HonorLikeMe = StandingOf(answer);
        m_BestUser_Worship.Enabled = ms_HonorLikeMe is { like: 0 };
        DoBuild();
    }

    /// <summary>
    /// The player's standing, the drones by rank. An answer that leaves it out leaves none, which the tabs show as not
    /// ranked and which offers no like; reading it would otherwise throw before the hall is drawn.
    /// </summary>
    public static HonorLikeMe.Result? StandingOf(HonorLikeMe answer)
    {
        answer.result?.drone?.Sort((a, b) => a.rank.CompareTo(b.rank));
        return answer.result;
    }

    async Routine FirstPage(Ranking ranking)
    {
        switch (ranking)
        {
            case Ranking.Battle_PVP_Single:
                var duel = await zorMainSystem.Ask<Vs1Info>(Http.Send_Vs1Info);
                if (duel.Code is ResultCodeType.EMPTY_PVPVSINFO or ResultCodeType.EMPTY_PVPVSRANKINGINFO)
                    Log.Error($"{duel.Command} recv Error: {duel.result_code}");
                else if (zorMainSystem.Refused(duel, Refusal.WrongCharacter))
                    return;
                else
                    ms_Vs1Info = duel.result;
                break;
            case Ranking.Battle_PVP_Drone:
                var arena = await zorMainSystem.Ask<PvpInfo>(reply =>
                    Http.Send_PvpInfo(ms_LastSelect_CharacterID, reply)
                );
                if (ArenaGaps.TryGetValue(arena.Code, out var gap))
                {
                    if (ms_WriteLog)
                        Log.Info(gap + arena.result_code);
                }
                else if (zorMainSystem.Refused(arena, Refusal.WrongCharacter))
                    return;
                else
                    ms_PvpInfo = arena.result;
                break;
            case Ranking.Battle_Raid:
                var raid = await zorMainSystem.Ask<RaidInfo>(reply =>
                    Http.Send_RaidInfo(ms_LastSelect_CharacterID, reply)
                );
                if (zorMainSystem.Refused(raid, Refusal.WrongCharacter))
                    return;
                ms_RaidInfo = raid.result;
                break;
            case Ranking.Clan_PVP:
                var battle = await zorMainSystem.Ask<ClanBattleInfo>(Http.Send_ClanBattleInfo);
                if (battle.Code != ResultCodeType.NONE_CLAN_REGISTER)
                {
                    if (zorMainSystem.Refused(battle))
                        return;
                    ms_MyClanPvpInfo = battle.result;
                }
                break;
        }
        await FurtherPage(ranking);
    }

    /// <summary>Takes the ranking's next page; a first page also brings the leaders' looks and redraws the tab.</summary>
    async Routine FurtherPage(Ranking ranking)
    {
        var rows = RowsOf(ranking);
        var isFirst = !m_AddedPages.Contains(ranking);
        var (begin, end) = zorGUILogic_RaidMain.NextPage(rows.Count);
        if (await PageOf(ranking, begin, end) is not { } page)
            return;
        if (ranking is Ranking.Clan_Score or Ranking.Clan_PVP)
        {
            if (page.Count == 0)
            {
                // An empty page of the clan battle ranking still redraws its tab.
                if (ranking == Ranking.Clan_PVP)
                    DoBuild();
                zorMainSystem.HideLock();
                return;
            }
            if (!await AddClans(rows, page))
                return;
        }
        else if (ranking == Ranking.Battle_PVP_Drone)
        {
            if (!await AddDefences(rows, page))
                return;
        }
        else
            rows.AddRange(page);
        if (!isFirst || ranking == Ranking.Personal_Single)
        {
            // Nothing is redrawn: the list view takes the new rows through its count as it scrolls on.
            zorMainSystem.HideLock();
            return;
        }
        if (ranking != Ranking.Battle_PVP_Drone && rows.Count > 0 && !await LookUpLeaders(ranking, rows))
            return;
        DoBuild();
        zorMainSystem.HideLock();
    }

    /// <summary>The page's players with their clans and defences, in the order of the answer; a player it lacks is dropped.</summary>
    async Routine<bool> AddDefences(List<UserItemData> rows, List<UserItemData> page)
    {
        m_SendDataList = page;
        var answer = await zorMainSystem.Ask<PvpInfoEnemy>(reply =>
            Http.Send_PvpInfoEnemy([.. page.Select(row => row.m_UserIdx)], reply)
        );
        if (zorMainSystem.Refused(answer, Refusal.WrongCharacter))
            return false;
        foreach (var enemy in answer.result ?? [])
        {
            if (m_SendDataList.Find(row => row.m_UserIdx == enemy.user_idx) is not { } row)
                continue;
            row.m_ClanValue = enemy.clan_name ?? "";
            row.m_DroneList =
            [
                .. (enemy.drone_list ?? []).Select(drone => new DronePosData
                {
                    m_Position = drone.position - ArenaDefenceFirstPosition,
                    m_DroneID = drone.drone_id,
                    m_Level = drone.level,
                }),
            ];
            rows.Add(row);
        }
        return true;
    }

    const int ArenaDefenceFirstPosition = 4;

    /// <summary>Fills the page's clans one by one; a clan that the answer does not match is left out.</summary>
    async Routine<bool> AddClans(List<UserItemData> rows, List<UserItemData> page)
    {
        m_SendDataList = page;
        for (m_RankCount = 0; m_RankCount < m_SendDataList.Count; m_RankCount++)
        {
            var clanIdx = m_SendDataList[m_RankCount].m_ClanIdx;
            var answer = await zorMainSystem.Ask<ClanBasic>(reply => Http.Send_ClanBasic(clanIdx, reply));
            if (zorMainSystem.Refused(answer, ClanNotFound))
                return false;
            var clan = answer.result;
            if (m_SendDataList.Find(row => row.m_ClanIdx == clan.clan_idx) is not { } row)
                continue;
            (row.m_Level, row.m_ClanSkin, row.m_ClanSymbol, row.m_Nickname) = (
                clan.level,
                clan.skin,
                clan.symbol,
                clan.name ?? ""
            );
            row.m_ClanValue = $"({clan.member_count}/{zorTableClanExp.Instance.GetClanMaxMember(clan.level)})";
            if (row.Ranking == Ranking.Clan_Score)
                row.m_RankValue = clan.contribution_week;
            rows.Add(row);
        }
        return true;
    }

    /// <summary>The looks of the first three rows, for the podium; false after a refusal.</summary>
    async Routine<bool> LookUpLeaders(Ranking ranking, List<UserItemData> rows)
    {
        m_Send_ModelInfo = [.. rows.Take(PodiumPlaces)];
        var playType = ranking switch
        {
            Ranking.Battle_PVP_Single => EquipmentPlayType.Battle,
            Ranking.Battle_Raid => EquipmentPlayType.Raid,
            _ => EquipmentPlayType.Episode,
        };
        for (m_Send_FirstHonorCnt = 0; m_Send_FirstHonorCnt < m_Send_ModelInfo.Count; m_Send_FirstHonorCnt++)
        {
            var leader = m_Send_ModelInfo[m_Send_FirstHonorCnt];
            if (ranking is Ranking.Clan_Score or Ranking.Clan_PVP)
            {
                var clan = await zorMainSystem.Ask<HonorFirstClan>(reply =>
                    Http.Send_HonorFirstClan(leader.m_ClanIdx, reply)
                );
                if (zorMainSystem.Refused(clan, ClanNotFound))
                    return false;
                leader.SetLook(clan.result);
                if (clan.result is { } look)
                    leader.m_PCType = (PCType)look.character_type;
            }
            else
            {
                var look = await zorMainSystem.Ask<HonorFirstCharacter>(reply =>
                    Http.Send_HonorFirstCharacter(leader.m_UserIdx, (int)leader.m_PCType, (int)playType, reply)
                );
                if (zorMainSystem.Refused(look, Refusal.WrongCharacter))
                    return false;
                leader.SetLook(look.result);
            }
        }
        return true;
    }
}
