/*
 * Renders an icon from each `_HD` gear and costume model and files it in the bundle that the model
 * came from. Build picks the models out of the catalog that is already built, and Take then
 * completes, dyes and poses one model before Portrait draws it.
 */
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>The icons of all that a hero wears, taken of the models themselves.</summary>
public sealed class GearPortraits : IRecipe
{
    const int Pixels = 160;
    const string Quality = "_HD";

    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        var models = output
            .Built.On("resitem_1.1.1")
            .Concat(output.Built.On("rescostume_1.1.1"))
            .Where(entry => entry.Name.EndsWith(Quality));
        Parallel.ForEach(
            [.. models],
            entry =>
            {
                string name = entry.Name[..^Quality.Length];
                // Only names of exactly three pieces pass: "Ghost_Helmet_2_HD" is cut to
                // "Ghost_Helmet_2" and gives hero "Ghost" and part "Helmet". Other names are
                // skipped without an error.
                if (name.Split('_') is [var hero, var part, _])
                    output
                        .Bundle(entry.Shelf)
                        .Add($"Icon_{name}", Take(output.Built, output.Built.Open(entry), hero, part));
            }
        );
    }

    static Texture Take(ContentCatalog built, Node model, string hero, string part)
    {
        string[] company = part switch
        {
            "Hair" => ["Face_1"],
            "Face" => ["Hair_1"],
            "Helmet" or "Costume" => ["Hair_1", "Face_1"],
            _ => [],
        };
        foreach (string other in company)
            built.Open($"{hero}_{other}{Quality}").SetParent(model, keepWorldPose: false);
        // Comes after the companions are attached, since Dye reaches only the skins below the
        // model, and the added hair and face need the same colour.
        Dye(model, HairDyes.Of(hero)[0]);
        if (part == "Weapon")
            model.Find("Weapon_3")?.SetActive(false);
        var view = part switch
        {
            "Weapon" => new Vector3(10, 255, -42),
            "Gloves" => new(0, 248, 35),
            "Face" => new(0, 188, 0),
            _ => new(8, 205, 0),
        };
        (Vector3, float)? closeUp = part switch
        {
            "Face" => (Head(model) + Vector3.Up * 0.13f, 0.44f),
            "Helmet" => (Head(model) + Vector3.Up * 0.23f, 0.66f),
            _ => null,
        };
        return new Portrait(Pixels, Pixels)
        {
            View = view,
            Frame = closeUp,
            Fill = 0.94f,
        }.Of(model);
    }

    /// <summary>
    /// The bone is required: a face or helmet model without it fails here, while other parts never
    /// ask for it.
    /// </summary>
    static Vector3 Head(Node model) => model.Find("Bip001 Head")!.Position;

    /// <summary>
    /// Copies each material before setting colours, so that the dye lands on this model's copy and
    /// not on the material the skin had.
    /// </summary>
    static void Dye(Node model, SKColor dye)
    {
        foreach (var skin in model.GetAllBelow<SkinRenderer>(includeInactive: true))
            skin.Material = skin.Material!.Copy()
                .Set("_Color", dye.Plain())
                .Set("_SubColor1", dye.Shade().Plain())
                .Set("_SubColor2", dye.Highlight().Plain());
    }
}
