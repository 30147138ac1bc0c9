namespace Dronefall.Client;

/// <summary>How a window spells a level before its number.</summary>
public enum LevelSpelling
{
    /// <summary>"Lv.12", the usual spelling.</summary>
    Tight,

    /// <summary>"Lv. 12", where a window leaves a space.</summary>
    Spaced,

    /// <summary>"LV.12", in capitals.</summary>
    Capitals,
}

/// <summary>Writes a level as the windows show it: a character's, a drone's, a clan's, a piece's.</summary>
public static class LevelText
{
    /// <param name="level">A number, or a word such as "Max" or "-" where a window shows one.</param>
    public static string Of<T>(T level, LevelSpelling spelling = LevelSpelling.Tight) =>
        spelling switch
        {
            LevelSpelling.Spaced => $"Lv. {level}",
            LevelSpelling.Capitals => $"LV.{level}",
            _ => $"Lv.{level}",
        };

    /// <summary>The level of the character the player plays.</summary>
    public static string OfPlayer() =>
        Of(zorGlobalData.GetCharacterByType(zorGlobalData.ms_LastSelect_CharacterID)?.level ?? 0);
}
