namespace Dronefall.Builder;

/// <summary>Templates that the game asks for by number, or by name with the number 0. The build finds every such class.</summary>
public interface ICommonResources
{
    /// <summary>Each names a library template, made by the end of <see cref="RecipeStage.Derived"/>.</summary>
    IEnumerable<(int Id, string Name)> Resources { get; }
}

/// <summary>The table of the common resources.</summary>
public sealed class CommonResources : TableRecipe<zorTableCommonRes>
{
    public const string BundlePrefix = "rescommon";

    public static IEnumerable<(int Id, string Name)> All() =>
        Discovery.OneOfEach<ICommonResources>(typeof(CommonResources).Assembly).SelectMany(source => source.Resources);

    protected override zorTableCommonRes Make() =>
        new()
        {
            m_AssetbundleResourceName = BundlePrefix,
            m_CommonResList =
            [
                .. All()
                    .Select(resource => new zorTableCommonRes.CommonRes
                    {
                        m_ID = resource.Id,
                        m_CommonResPrefebName = resource.Name,
                    }),
            ],
        };
}

/// <summary>Puts the common resources into their bundle.</summary>
public sealed class CommonResourceBundle : IRecipe
{
    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var bundle = output.Bundle($"{CommonResources.BundlePrefix}_{AssetSource.DefaultVersion}");
        foreach (var name in CommonResources.All().Select(resource => resource.Name).Distinct())
            bundle.Add(
                name,
                output.Built.Find(Shelf.Library, name)
                    ?? throw new ArgumentException($"No library template \"{name}\".")
            );
    }
}
