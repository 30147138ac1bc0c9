namespace Dronefall.Builder;

/// <summary>How the drones' skills play in battle.</summary>
public static class DroneMoves
{
    /// <summary>Completes a row that has its id, level, category, damage, cool time and text.</summary>
    public static void Fit(DroneKind drone, zorTableSkillBase.Skill row) { }

    /// <summary>The rows that only moves refer to: buffs and follow-ups.</summary>
    public static IEnumerable<zorTableSkillBase.Skill> Extras() => [];
}
