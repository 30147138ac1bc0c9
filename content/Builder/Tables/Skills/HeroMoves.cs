namespace Dronefall.Builder;

/// <summary>How the characters' skills play in battle.</summary>
public static class HeroMoves
{
    /// <summary>Completes a row that has its id, level, category, damage, cool time and text.</summary>
    public static void Fit(zorTableSkillBase.Skill row) { }

    /// <summary>The rows that only moves refer to: buffs and follow-ups.</summary>
    public static IEnumerable<zorTableSkillBase.Skill> Extras() => [];
}
