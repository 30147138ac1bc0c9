/*
 * Fetches one page of a ranking and turns the answer's rows into the hall's entries. PageOf sends
 * the request that fits the ranking, and Rows pairs the answer with its entries, which Player,
 * DroneEntry or a plain clan entry build. A refused answer is reported and ends the work before an
 * entry is built. Otherwise the entries are put in rank order and stamped with their tabs and
 * rank. PageOf returns the page without adding it to the held lists; of the shared state it writes
 * only the set of ended rankings.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// A page of a ranking, and the entries that its rows become.
public sealed partial class zorGUILogic_TotalRank
{
    /// <summary>The page's rows sorted by rank, or null after a refusal. A short page ends the ranking.</summary>
    async Routine<List<UserItemData>?> PageOf(Ranking ranking, int begin, int end)
    {
        // Only the drone arena and raid requests carry the character; the other five are sent
        // without it.
        var character = ms_LastSelect_CharacterID;
        (Response Answer, IEnumerable<(int Rank, UserItemData Row)> Rows) page = ranking switch
        {
            Ranking.Personal_Single => Rows(
                await zorMainSystem.Ask<HonorRankCharacter>(reply => Http.Send_HonorRankCharacter(begin, end, reply)),
                answer => answer.result,
                row => (row.rank, Player(row, row.character_type, row.clan_name))
            ),
            Ranking.Personal_Drone => Rows(
                await zorMainSystem.Ask<HonorRankDrone>(reply => Http.Send_HonorRankDrone(begin, end, reply)),
                answer => answer.result,
                row => (row.rank, DroneEntry(row))
            ),
            Ranking.Battle_PVP_Single => Rows(
                await zorMainSystem.Ask<Vs1Rank>(reply => Http.Send_Vs1Rank(begin, end, reply)),
                answer => answer.result,
                row =>
                    (
                        row.rank,
                        Player(row.user_idx, row.nickname, row.level, row.score, row.vs1_character, row.clan_name)
                    )
            ),
            Ranking.Battle_PVP_Drone => Rows(
                await zorMainSystem.Ask<PvpRankAll>(reply => Http.Send_PvpRankAll(character, begin, end, reply)),
                answer => answer.result,
                row => (row.rank, Player(row, row.character_type, ""))
            ),
            Ranking.Battle_Raid => Rows(
                await zorMainSystem.Ask<RaidRankAll>(reply => Http.Send_RaidRankAll(character, begin, end, reply)),
                answer => answer.result,
                row => (row.rank, Player(row, row.character_type, row.clan_name))
            ),
            Ranking.Clan_Score => Rows(
                await zorMainSystem.Ask<ClanRank>(reply => Http.Send_ClanRank(begin, end, reply)),
                answer => answer.result,
                row => (row.rank, new UserItemData { m_ClanIdx = row.clan_idx })
            ),
            Ranking.Clan_PVP => Rows(
                await zorMainSystem.Ask<ClanBattleRank>(reply => Http.Send_ClanBattleRank(begin, end, reply)),
                answer => answer.result,
                row => (row.rank, new UserItemData { m_ClanIdx = row.clan_idx, m_RankValue = row.flag })
            ),
            _ => (new Response(), []),
        };
        // The clan rankings are not asked for a character, so a wrong one has no words of its own there.
        if (
            ranking is Ranking.Clan_Score or Ranking.Clan_PVP
                ? zorMainSystem.Refused(page.Answer)
                : zorMainSystem.Refused(page.Answer, Refusal.WrongCharacter)
        )
            return null;
        // Each entry carries its own tabs, because OpenDetail and the entry's Ranking work from
        // the entry alone and not from the tab chosen at the time.
        var (main, sub) = TabsOf(ranking);
        List<UserItemData> rows = [];
        // The entries are built lazily, so this pass creates them, once each. Ranks that arrive as
        // 3, 1, 2 leave as 1, 2, 3, and equal ranks keep the answer's order.
        foreach (var (rank, row) in page.Rows.OrderBy(entry => entry.Rank))
        {
            (row.m_MainTabType, row.m_SubTabType, row.m_Rank) = (main, sub, rank);
            rows.Add(row);
        }
        // With pages of 10, an answer of 7 rows marks the ranking as ended and AddRankListItem
        // stops asking. A full page leaves it open, so a ranking of exactly 20 entries is marked
        // only by an empty third page. A refusal returns earlier and marks nothing.
        if (rows.Count < PageSize)
            m_EndedPages.Add(ranking);
        return rows;
    }

    /// <summary>
    /// The answer travels with its rows so that PageOf can test it for a refusal. A result code
    /// other than 0 gives no rows and leaves the list unread; a list left out counts as empty.
    /// </summary>
    static (Response, IEnumerable<(int, UserItemData)>) Rows<TAnswer, TRow>(
        TAnswer answer,
        Func<TAnswer, List<TRow>?> list,
        Func<TRow, (int, UserItemData)> entry
    )
        where TAnswer : Response => (answer, answer.result_code == 0 ? (list(answer) ?? []).Select(entry) : []);

    /// <summary>
    /// For answers whose rows share the scored player's fields; the character arena's row is passed
    /// field by field to the overload below.
    /// </summary>
    static UserItemData Player(Response.ScoredPlayer row, int characterType, string? clan) =>
        Player(row.user_idx, row.nickname, row.level, row.score, characterType, clan);

    /// <summary>
    /// A missing name or clan becomes "", which keeps the entry's strings from being null. Tabs and
    /// rank stay unset until PageOf stamps them.
    /// </summary>
    static UserItemData Player(ulong user, string? nickname, int level, int score, int characterType, string? clan) =>
        new()
        {
            m_UserIdx = user,
            m_Nickname = nickname ?? "",
            m_Level = level,
            m_RankValue = score,
            m_PCType = (PCType)characterType,
            m_ClanValue = clan ?? "",
        };

    /// <summary>A drone stands for the character that it belongs to, when the table knows it.</summary>
    static UserItemData DroneEntry(HonorRankDrone.Result row)
    {
        // Drone id 0 skips the lookup. That case and an id the table lacks both leave no owner, so
        // the character type falls back to 0.
        var owner = row.drone_id == 0 ? null : zorTableDrone.Instance.GetDroneDataByID(row.drone_id);
        var entry = Player(
            row.user_idx,
            row.nickname,
            row.level,
            row.score,
            (int)(owner?.m_Drone_limit_job ?? 0),
            row.clan_name
        );
        // Added even for id 0, so a drone entry starts with one drone, which BuildPodium reads as
        // the first of the list. Its level stays 0 here.
        entry.m_DroneList.Add(new() { m_DroneID = row.drone_id });
        return entry;
    }
}
