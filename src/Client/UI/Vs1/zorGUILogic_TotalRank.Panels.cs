/*
 * Redraws what surrounds the list for the ranking shown: the best entry, the podium and the
 * player's own standing. SetDataByTab reads the held rows, takes the first as the best, and has
 * BuildPodium start the stage's models and ShowOwnStanding fill the player's line. The rows must
 * be held in rank order before it runs. The own standing comes from global data and not from the
 * rows, so it can show while the ranking is empty.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The best entry, the player's own standing and the podium of the ranking shown.
public sealed partial class zorGUILogic_TotalRank
{
    /// <summary>The panels and the podium of the chosen ranking.</summary>
    public void SetDataByTab()
    {
        var ranking = Shown;
        var rows = RowsOf(ranking);
        // Cleared first, so an empty ranking leaves no best entry of the previous tab behind for
        // the detail button to open.
        m_BestUserInfo = null;
        m_BestUserBG.SetActive(false);
        m_BestUser_Worship.Node.SetActive(false);
        Stage?.StopTotalRank();
        var title = Str(ValueTitle(ranking));
        if (rows.Count == 0)
            Stage?.DestroyTotalRankModel();
        else
        {
            // Row 0 counts as the best only because the lists are kept sorted by rank.
            m_BestUserInfo = rows[0];
            m_BestUser_ValueTitle.Text = title;
            BuildPodium(ranking, rows);
        }
        ShowOwnStanding(ranking, title);
        // The main tab alone decides this, whether or not there are rows; a like on an empty
        // ranking ends in the click handler without a request.
        m_BestUser_Worship.Node.SetActive(m_MainTabType is MainTabType.Personal or MainTabType.Battle);
        if (m_BestUserInfo is { } best)
        {
            m_BestUser_Value.Text = $"{best.m_RankValue:n0}";
            m_BestUser_Nickname.Text = best.m_Nickname;
            m_BestUserBG.SetActive(true);
        }
    }

    /// <summary>
    /// Needs at least one row, since the drone arena reads the first directly. That ranking shows
    /// the drones of the best entry alone, the character drone ranking shows one drone for each of
    /// the leaders, and the others show the leaders themselves. Without a stage the panels are
    /// still drawn.
    /// </summary>
    static void BuildPodium(Ranking ranking, List<UserItemData> rows)
    {
        if (Stage is not { } stage)
            return;
        if (ranking == Ranking.Personal_Drone)
            stage.Start(
                stage.MakePC_TotalRank_Drone([
                    .. rows.Take(PodiumPlaces)
                        .Select(
                            (row, place) =>
                                new DronePosData
                                {
                                    m_Position = place,
                                    m_DroneID = row.m_DroneList.FirstOrDefault()?.m_DroneID ?? 0,
                                    m_Level = row.m_DroneList.FirstOrDefault()?.m_Level ?? 0,
                                }
                        ),
                ])
            );
        else if (ranking == Ranking.Battle_PVP_Drone)
            stage.Start(stage.MakePC_TotalRank_Drone(rows[0].m_DroneList));
        else
            stage.Start(stage.MakePC_TotalRank_PC([.. rows.Take(PodiumPlaces)]));
    }

    /// <summary>
    /// An upper limit: a ranking with two rows fills places 0 and 1 only.
    /// </summary>
    const int PodiumPlaces = 3;

    /// <summary>
    /// Gives the number of a text, which the caller turns into words with Str.
    /// </summary>
    public static int ValueTitle(Ranking ranking) =>
        ranking switch
        {
            Ranking.Personal_Single or Ranking.Personal_Drone => Texts.GearScoreNotice,
            Ranking.Clan_Score => Texts.HallClanContribution,
            Ranking.Clan_PVP => Texts.HallClanFlags,
            _ => Texts.HallBattleScore,
        };

    /// <summary>
    /// A standing of null means unranked. A ranking whose data has not arrived, such as a null
    /// ms_HonorLikeMe, falls there too. The character standing is tested against -1, while those
    /// with a rank test in the arena, raid and clan cases need one above 0.
    /// </summary>
    void ShowOwnStanding(Ranking ranking, string title)
    {
        // Clan index 0 means no clan; the clan data still held is then ignored, and the line says
        // so instead of "unranked".
        var inClan = ms_Userinfo.clan_idx != 0;
        (int Rank, int Value)? standing = ranking switch
        {
            Ranking.Personal_Single when ms_HonorLikeMe?.character is { rank: not Unranked } own => (
                own.rank,
                own.score
            ),
            Ranking.Personal_Drone when ms_HonorLikeMe?.drone is [var best, ..] => (best.rank, best.score),
            Ranking.Battle_PVP_Single when ms_Vs1Info.rank > 0 => (ms_Vs1Info.rank, ms_Vs1Info.score),
            Ranking.Battle_PVP_Drone when ms_PvpInfo is { rank_all: > 0 } pvp => (pvp.rank_all, pvp.score),
            Ranking.Battle_Raid when ms_RaidInfo.rank > 0 => (ms_RaidInfo.rank, ms_RaidInfo.score),
            Ranking.Clan_Score when inClan && ms_MyClanInfo is { rank: > 0 } clan => (clan.rank, clan.point_total),
            Ranking.Clan_PVP when inClan && ms_MyClanPvpInfo.rank > 0 => (ms_MyClanPvpInfo.rank, ms_MyClanPvpInfo.flag),
            _ => null,
        };
        // The pattern matches only when there is a standing, and unpacks it in the same step.
        if (standing is var (rank, value))
        {
            m_MyRankLabel.Text = Str(Texts.RaidRank, rank);
            m_MyGearScoreLabel.Text = title;
            m_MyGearScoreValueLabel.Text = $"{value:n0}";
        }
        else
            m_MyRankLabel.Text = Str(
                m_MainTabType == MainTabType.Clan && !inClan ? Texts.NoClanName : Texts.HallUnranked
            );
        // Hiding the value's box also hides the title and number left from an earlier ranking,
        // which the unranked branch does not clear.
        m_MyGearScoreBG.SetActive(standing is not null);
        m_MyData.SetActive(true);
    }
}
