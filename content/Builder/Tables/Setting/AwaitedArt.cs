namespace Dronefall.Builder;

/// <summary>Marks the models and pictures that rows name as pending, until they are made.</summary>
public sealed class AwaitedArt : IRecipe
{
    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var made = output.Built.Entries.Select(entry => entry.BareName).ToHashSet();
        foreach (string name in Names().Distinct().Where(name => !made.Contains(name) && !made.Contains(name + "_HD")))
            output.MarkPending(name);
    }

    static IEnumerable<string> Names() => Balance.UpTo(Study.Levels).Select(level => $"LabSlot_Lv{level}");
}
