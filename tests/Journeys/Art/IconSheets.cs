/*
 * Draws icon textures into contact sheets, one saved picture for each group of bundles and one for
 * the sprites of an atlas. RowIcons fills and saves a single ContactSheet again and again, so each
 * picture has to be saved before the next is begun. Names are sorted ordinally, which keeps the
 * order independent of the culture.
 */
namespace Dronefall.Journeys;

/// <summary>Sheets of the icons that table rows name.</summary>
public static class IconSheets
{
    const int Columns = 16;

    [Journey(NeedsWindow = true)]
    public static void RowIcons(Journey journey)
    {
        var sheet = new ContactSheet(journey);
        Save(sheet, "icons-gear", "resitem", "rescostume");
        Save(sheet, "icons-skills", "resskilldes");
        Save(sheet, "icons-interface", "resui");
        Save(sheet, "icons-shop", "resshop", "reslab");

        var atlas = BuiltIn.Load<Atlas>(Atlas.Folder + "Items")!;
        foreach (var sprite in atlas.Sprites.OrderBy(sprite => sprite.Key, StringComparer.Ordinal))
            sheet.Add(atlas.Texture, sprite.Value.Area);
        sheet.Save("icons-materials", Columns);
    }

    static void Save(ContactSheet sheet, string name, params string[] bundles)
    {
        // OfType drops nulls, so a name that yields no texture adds no icon.
        foreach (
            var pack in bundles.Select(bundle =>
                ContentFolder.Default.OpenBundle($"{bundle}_{AssetSource.DefaultVersion}")
            )
        )
        foreach (var icon in pack.Names.Order(StringComparer.Ordinal).Select(pack.Load<Texture>).OfType<Texture>())
            sheet.Add(icon);
        sheet.Save(name, Columns);
    }
}
