namespace Dronefall.Client;

/// <summary>The built-in folders of the characters' own effects and sounds.</summary>
static class CharacterFolders
{
    public static string? Of(PCType pcType) =>
        pcType switch
        {
            PCType.Samurai => "SA",
            PCType.Rory => "LO",
            PCType.Ghost => "FO",
            _ => null,
        };
}
