namespace Dronefall.Client;

// A raid's damage board, loading progress and summons.
public sealed partial class zorGameSystem
{
    const int RaidDronePoint = 2;
    const float RaidDroneDelay = 0.1f;

    public void AddDamageRaidContribution(int clientId, int damage)
    {
        if (!IsMaster)
            return;
        m_RaidContribution.AddDamage(clientId, damage);
        ShowContributions();
        Packets?.Send_LBContribution(m_RaidContribution);
    }

    /// <summary>Frees the summon buttons, whatever it is given.</summary>
    public void RaidSummonsButtonLock(bool locked) => LockSummons(false);

    public void RaidSummonsDrone(int droneClientId)
    {
        if (Center.OrLog("Center Die", "") is not { } center)
            return;
        BattleHud.Raid?.SetSummonsDrone_CenterPC(droneClientId);
        LockSummons(true);
        Packets?.Send_LBDroneSpawn(droneClientId, center.m_DronePosition);
    }

    public void RaidPlayerDie(int clientId) => BattleHud.Raid?.SetUserDie(clientId);

    public async Routine loadraiddrone(int clientId, int playerIndex)
    {
        if (zorLocalRealGameServer.Existing?.GetDroneByClientID(clientId) is not { } description)
            return;
        await CreatePVPDrone(description, false, null);
        await Wait.Seconds(RaidDroneDelay);
        if (GetActorByClientID(clientId).OrLog(NoActorToPlace, clientId) is not { } drone)
            return;
        // A map without the member's drone point would stop the task on the missing point and leave the summoned drone
        // locked and hidden for the rest of the raid; it is shown where its creation put it.
        if (Map?.GetMapPoint(playerIndex + 1, RaidDronePoint) is { } point)
        {
            drone.Node.Position = point.Node.Position;
            drone.SetRotation(point.Node.LocalRotation, true);
        }
        drone.m_Lock = false;
        Reveal(drone);
        BattleHud.Raid?.SetSummonsDrone(clientId);
    }

    /// <summary>Lets every player, drone and monster think on the master, and none elsewhere.</summary>
    public void ApplyMasterRole() => ApplyMasterRole(m_PCList.Concat(m_DroneList).Concat(m_MonsterList));

    void ApplyMasterRole(IEnumerable<zorActor> actors)
    {
        foreach (var actor in actors)
            actor.m_ActorAI.m_AutoPlayMode = IsMaster ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
    }

    void LockSummons(bool locked)
    {
        foreach (int droneClientId in Center?.m_DroneClientIDList ?? [])
            BattleHud.Raid?.SetSummonsDroneLock(droneClientId, locked);
    }

    void ShowContributions()
    {
        foreach (var member in m_RaidContribution.m_User)
            BattleHud.Raid?.SetUserContribution(
                member.m_ClientIDList[0],
                member.m_ContributionRatio,
                member.m_SumDamage,
                member.m_Rank
            );
    }

    void ReportRaidProgress(int percent)
    {
        if (IsRaid)
            Packets?.Send_LBLoadinginfo(zorGlobalData.ms_UserIdx, percent);
    }

    /// <summary>The percentages that the other members see on this player's loading bar.</summary>
    static class RaidProgress
    {
        public const int StageLoaded = 10;
        public const int MembersKnown = 40;
        public const int Done = 100;

        public static int AfterActor(int index) => Math.Min(50 + 5 * index, 95);
    }

    /// <summary>One member's line on the damage board.</summary>
    public sealed class ContributionData
    {
        /// <summary>The player first, then its drones.</summary>
        public List<int> m_ClientIDList = [];
        public int m_ContributionRatio;
        public int m_SumDamage;
        public int m_Rank;

        public bool AddDamage(int clientId, int damage)
        {
            bool isOurs = m_ClientIDList.Contains(clientId);
            if (isOurs)
                m_SumDamage += damage;
            return isOurs;
        }

        public void UpdateRatio(int total) =>
            m_ContributionRatio = total == 0 ? 0 : Maths.Round((float)m_SumDamage / total * 100);

        public void UpdateRank(int rank) => m_Rank = rank;
    }

    /// <summary>The damage board. The master keeps it, and the other members copy what it sends.</summary>
    public sealed partial class RaidContribution
    {
        public List<ContributionData> m_User = [];
        public int m_TotalDamage;

        public void Begin(IEnumerable<zorActor> players)
        {
            m_TotalDamage = 0;
            m_User =
            [
                .. players.Select(player => new ContributionData
                {
                    m_ClientIDList = [player.m_ClientID, .. player.m_DroneClientIDList],
                }),
            ];
        }

        /// <summary>
        /// The rank counter moves on after an entry whose sum differs from the one before it, so the first of two
        /// equal sums takes the next rank and only the second shares its rank.
        /// </summary>
        public void AddDamage(int clientId, int damage)
        {
            m_TotalDamage += damage;
            m_User.Find(member => member.m_ClientIDList.Contains(clientId))?.AddDamage(clientId, damage);
            foreach (var member in m_User)
                member.UpdateRatio(m_TotalDamage);
            m_User = [.. m_User.OrderByDescending(member => member.m_SumDamage)];
            var (rank, previous) = (1, 0);
            foreach (var member in m_User)
            {
                member.UpdateRank(rank);
                if (member.m_SumDamage != previous)
                    rank++;
                previous = member.m_SumDamage;
            }
        }

        public void Set(ClinetProtocal.LBContribution board)
        {
            m_TotalDamage = board.m_TotalDamage;
            foreach (var line in board.m_DataList)
                if (m_User.Find(member => member.m_ClientIDList.Contains(line.m_ClientID)) is { } member)
                    (member.m_SumDamage, member.m_ContributionRatio, member.m_Rank) = (
                        line.m_Damage,
                        line.m_Ratio,
                        line.m_Rank
                    );
        }

        public ContributionData? GetUserData(int clientId) =>
            m_User.Find(member => member.m_ClientIDList is [var player, ..] && player == clientId);
    }
}
