namespace Dronefall.Client;

/// <summary>A level and the experience it takes to reach it from the level before.</summary>
public readonly record struct LevelStep(int Level, int Need);

/// <summary>The arithmetic of experience tables, whose steps ascend by level.</summary>
public static class LevelCurve
{
    /// <summary>Spends experience on as many levels as it covers. Whatever is left on reaching the cap is lost.</summary>
    public static (int Level, int Remaining) LevelUp(this IEnumerable<LevelStep> steps, int level, int exp, int cap)
    {
        foreach (var step in steps)
        {
            if (step.Level != level + 1)
                continue;
            if (exp < step.Need)
                break;
            exp -= step.Need;
            if (++level >= cap)
                return (cap, 0);
        }
        return (level, exp);
    }

    /// <summary>The level of the last step that a total pays for in full; none when it does not cover the first.</summary>
    public static int? LevelReached(this IEnumerable<LevelStep> steps, int totalExp)
    {
        int? level = null;
        long needed = 0;
        foreach (var step in steps)
        {
            needed += step.Need;
            if (needed > totalExp)
                break;
            level = step.Level;
        }
        return level;
    }

    /// <summary>The experience of all steps up to and including a level.</summary>
    public static int TotalFor(this IEnumerable<LevelStep> steps, int level) =>
        steps.Where(step => step.Level <= level).Sum(step => step.Need);
}
