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
        foreach (
            string bundle in (string[])["resitem", "rescostume", "resskilldes", "reslab", "resshop", "resui", "Items"]
        )
            output.MarkPending(bundle == "Items" ? bundle : bundle + "_1.1.1");
    }

    static IEnumerable<string> Names() =>
        [
            .. Hero.All.SelectMany(ModelsOf).SelectMany(model => (string[])[model, "Icon_" + model]),
            .. DroneKind
                .All.Select(drone => drone.Model)
                .Concat(ShipKind.All.Select(ship => ship.Model))
                .SelectMany(model => (string[])[model, "Icon_" + model]),
            .. Balance.UpTo(2).Select(chapter => $"Chapter_{chapter}"),
            .. Balance.UpTo(Study.Levels).Select(level => $"Lab_Eff_{level}"),
            .. StagePlan.All.SelectMany(plan => (string[])[plan.Model, $"BG_{plan.Theme}"]),
            .. StagePlan.All.Where(plan => plan.Leader.IsBoss).Select(plan => $"Boss_{plan.Leader.Plain}"),
        ];

    static IEnumerable<string> ModelsOf(Hero hero) =>
        [
            hero.Model,
            .. Balance
                .UpTo(hero.Looks)
                .SelectMany(look => (string[])[$"{hero.Model}_Hair_{look}", $"{hero.Model}_Face_{look}"]),
            .. from line in Items.LinesOf(hero) from kind in Gear.Worn select Gear.Model(hero, line, kind),
            .. Hero.Playable.Select(wearer => $"{wearer.Model}_Costume_1"),
        ];
}
