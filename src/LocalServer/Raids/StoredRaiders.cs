using zo;

namespace Dronefall.LocalServer;

/// <summary>Books raids into the game server's accounts. The client books them only in its own copy.</summary>
sealed class StoredRaiders(Backend backend) : StoredPlayers(backend), IRaidAccounts
{
    /// <summary>A clear earns a tenth of the stage's points for each full minute that it stays under this.</summary>
    static readonly TimeSpan ParTime = TimeSpan.FromMinutes(5);

    public bool IsRaidStage(int stageId) =>
        Backend.Tables.Get<zorTableStage>().GetStageByIndex(stageId)?.m_Type == StageType.Raid_Real;

    public bool IsOpenTo(ulong userIdx, int stageId) =>
        Read(
            userIdx,
            call =>
                call.Account.Shown != null
                && call.Table<zorTableStage>().GetStageByIndex(stageId) is { m_Type: StageType.Raid_Real } stage
                && call.Current.Stars.ContainsKey(stage.m_Limit_index)
        );

    public RaidUserInfo Describe(ulong userIdx) => Read(userIdx, call => call.AsRaidMember(call.Current));

    /// <summary>Nobody without a character can raid, whatever the account holds.</summary>
    public bool HasTicket(ulong userIdx) =>
        Read(userIdx, call => call.Account.Shown != null && call.RaidTickets().Amount > 0);

    public void Enter(ulong userIdx, int stageId) =>
        Change(
            userIdx,
            call =>
            {
                call.RaidTickets().Amount--;
                call.CountMission(call.Current, MissionType.Stage_Enter, (int)StageType.Raid_Real);
                call.CountMission(call.Current, MissionType.Stage_Particular_Enter, stageId);
            }
        );

    public bool TrySetDrones(ulong userIdx, IReadOnlyList<RaidDroneSetting> formation) =>
        Change(
            userIdx,
            call =>
            {
                var filled = formation
                    .Where(place => place.drone_id != 0)
                    .ToDictionary(place => place.slot, place => call.Current.Drone(place.drone_id).drone_id);
                Refuse.If(
                    formation.Any(place => place.slot is < 1 or > RaidStanding.FormationSlots),
                    Code.ERROR_PARAMETER
                );
                Refuse.If(filled.Values.Distinct().Count() < filled.Count, Code.ERROR_PARAMETER);
                call.Current.RaidDrones = filled;
            }
        );

    /// <summary>
    /// All in one transaction, so that a crash books the whole clear or none of it: the room lives only in memory, and
    /// what it did not book cannot be claimed again.
    /// </summary>
    public void Reward(int stageId, IReadOnlyList<(RaidPlayEndNoti Result, int DamageRank)> members, TimeSpan clearTime)
    {
        try
        {
            Backend.Transact(
                call =>
                {
                    foreach (var (result, damageRank) in members)
                        if (call.FindAccount(result.user_idx) is { } account)
                            Reward(call.ActFor(account), result, stageId, damageRank, clearTime);
                },
                ServerOptions.RaidClear
            );
        }
        catch (Refusal)
        {
            // Nothing was booked, so the notice promises nothing.
            foreach (var (result, _) in members)
            {
                (result.score, result.bonus, result.time_bonus) = (0, 0, 0);
                result.item_list.Clear();
            }
        }
    }

    static void Reward(Call call, RaidPlayEndNoti result, int stageId, int damageRank, TimeSpan clearTime)
    {
        var points = call.Table<zorTableRaidPoint>().GetRaidPointListByStageID(stageId);
        result.score = points.FirstOrDefault()?.m_Raid_point ?? 0;
        result.bonus = points.Find(row => row.m_Raid_rank == damageRank)?.m_Raid_rank_point ?? 0;
        result.time_bonus = result.score * Math.Max(0, (int)(ParTime - clearTime).TotalMinutes) / 10;
        call.Current.RaidPoints += result.score + result.bonus + result.time_bonus;
        // The raid's own mission counts its wins, as every other mode's stage missions count theirs.
        call.CountMission(call.Current, MissionType.Stage_Clear, (int)StageType.Raid_Real);
        call.CountMission(call.Current, MissionType.Stage_Particular_Clear, stageId);

        // The member who dealt the most damage draws from every bundle again.
        int draws = damageRank == 1 ? TopRankDraws : 1;
        foreach (var bundle in call.Table<zorTableStage>().GetRewardDropListByIndex(stageId))
            for (int draw = 0; draw < draws; draw++)
                DrawReward(call, result, call.Table<zorTableStageReward>().GetStageRewardListByID(bundle));
    }

    const int TopRankDraws = 2;

    /// <summary>
    /// A draw that is refused, as for a full purse, costs the member only that one reward: a gain is refused before it
    /// changes anything, so the rest of the clear is booked as it stands.
    /// </summary>
    static void DrawReward(Call call, RaidPlayEndNoti result, List<zorTableStageReward.StageReward> bundle)
    {
        if (bundle.Count == 0)
            return;
        try
        {
            var line = call.Pick(bundle);
            var drops = call.GiveByGroup(call.Current, line.reward_type, line.reward_id, line.amount);
            result.item_list.AddRange(
                drops.Select(drop => new RaidPlayEndItemInfo
                {
                    item_type = drop.item_type,
                    item_id = drop.item_id,
                    amount = drop.amount,
                })
            );
        }
        catch (Refusal)
        {
            // Only this reward is lost.
        }
    }
}
