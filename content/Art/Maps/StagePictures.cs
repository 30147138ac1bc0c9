/*
 * Renders a 480 by 270 picture of each listed theme's first map from scenery that other recipes
 * have already built, hence the Derived stage, and bundles it under BG_ plus the theme.
 */
namespace Dronefall.Art;

/// <summary>The picture of each theme that its stages carry.</summary>
public sealed class StagePictures : IRecipe
{
    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        foreach (string theme in (string[])["Harbor", "Desert", "Foundry", "Spire", "Arena", "Orbit", "Trench"])
        {
            var scenery = output.Built.Load<Node>(MapSite.SceneryOf($"{theme}_1"));
            // Stays null when no site matches or the site has no floor; the frame then centres on
            // FloorPlan.Origin.
            var floor = MapSite.All.FirstOrDefault(site => site.Name == $"{theme}_1")?.Floor;
            var haze = scenery.Get<Lighting>()!.FogColor;
            var picture = new Portrait(480, 270)
            {
                View = new(32, -25, 0),
                Frame = (floor?.CenterOf(floor.Rooms) ?? FloorPlan.Origin, 30),
                Backdrop = _ => haze,
            };
            output.Bundle("resstage_1.1.1").Add($"BG_{theme}", picture.Of(scenery));
        }
    }
}
