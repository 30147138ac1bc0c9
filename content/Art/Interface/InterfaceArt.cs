namespace Dronefall.Art;

/// <summary>Packs all sprite sets into their atlases, and makes the click of a button.</summary>
public sealed class InterfaceArt : IRecipe, ISoundRecipe
{
    const float ClickSeconds = 1 / 9f;

    /// <summary>The bundle of the interface's pictures, at the one version that atlases take.</summary>
    const string InterfaceBundle = "resui_1.1.1";

    public void Build(ContentOutput output)
    {
        var index = new SpriteIndex();
        foreach (var sets in Discovery.OneOfEach<ISpriteSet>(GetType().Assembly).GroupBy(set => set.Atlas))
        {
            var sheet = new SpriteSheet();
            foreach (var set in sets)
                set.Draw(sheet);
            var atlas = sheet.Pack(sets.Key);
            if (atlas.Sprites.Keys.FirstOrDefault(name => index.AtlasOf(name) is not null) is { } repeated)
                throw new ArgumentException($"The sprite \"{repeated}\" is in two atlases.");
            index.Atlases.Add(atlas);
            output.BuiltIn.Add(Atlas.Folder + sets.Key, atlas);
            // The screens ask the interface bundle for an atlas by its name, as the settings name no other source.
            output.Bundle(InterfaceBundle).Add(sets.Key, atlas);
        }
        output.BuiltIn.Add(SpriteIndex.Path, index);
        foreach (var made in Sounds())
            output.BuiltIn.Add(made.Name, made.Sound);
    }

    public IEnumerable<MadeSound> Sounds() => [new("Interface/Click", Click(), ClickSeconds, false, ClickSeconds)];

    /// <summary>Two short, bright blips, the second higher.</summary>
    static Sound Click()
    {
        static float Blip(float time, float pitch) =>
            time < 0 ? 0 : MathF.Sin(MathF.Tau * pitch * time) * MathF.Exp(-70 * time);
        var times = Enumerable.Range(0, Mixer.SampleRate / 9).Select(sample => (float)sample / Mixer.SampleRate);
        return Sound.FromLevels(times.Select(time => 0.22f * Blip(time, 1320) + 0.18f * Blip(time - 0.025f, 1980)));
    }
}
