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

    static IEnumerable<string> Names() =>
        [
            .. DroneKind
                .All.Select(drone => drone.Model)
                .Concat(ShipKind.All.Select(ship => ship.Model))
                .SelectMany(model => (string[])[model, "Icon_" + model]),
            .. Balance.UpTo(2).Select(chapter => $"Chapter_{chapter}"),
            .. Balance.UpTo(Study.Levels).Select(level => $"Lab_Eff_{level}"),
            .. StagePlan.All.SelectMany(plan => (string[])[plan.Model, $"BG_{plan.Theme}"]),
            .. StagePlan.All.Where(plan => plan.Leader.IsBoss).Select(plan => $"Boss_{plan.Leader.Plain}"),
        ];
}
