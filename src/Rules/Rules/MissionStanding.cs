using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.Client;

/// <summary>What an account has reached. Some missions are judged by this and not by a count, and can be claimed while listed in progress.</summary>
/// <param name="Level">Of the character in play, as <paramref name="Drones"/> is; the rest are the best of all characters.</param>
public readonly record struct MissionStanding(
    int Level,
    int BestLevel,
    int Drones,
    int OutpostStage,
    int SupplyStage,
    bool IsInClan,
    bool HasCostume
)
{
    public bool Meets(Mission mission) =>
        mission.m_Mission_type switch
        {
            MissionType.OutPost_ParticularStage_Clear => OutpostStage != 0
                && OutpostStage >= mission.m_Mission_sub_type,
            // The supply record names the stage to play next, not the last one cleared.
            MissionType.Supply_ParticularStage_Clear => SupplyStage > mission.m_Mission_sub_type,
            MissionType.Clan_CreateOrJoin => IsInClan,
            MissionType.Costume_Possess => HasCostume,
            _ => CountOf(mission) >= mission.m_Mission_value,
        };

    /// <summary>The figure that stands in for the mission's count, for the types that have one.</summary>
    public int? CountOf(Mission mission) =>
        mission.m_Mission_type switch
        {
            MissionType.Character_Achieve_Level_Belong => Level,
            MissionType.Character_Achieve_Level => BestLevel,
            MissionType.Drone_TotalCount => Drones,
            _ => null,
        };
}
