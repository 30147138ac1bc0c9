namespace Dronefall.Art;

/// <summary>The heroes' skeletons with their motions, and everything that they wear.</summary>
public sealed class HeroModels : IRecipe
{
    const float RunSpeed = 7;

    public static IReadOnlyList<HeroDesign> Designs { get; } = Discovery.OneOfEach<HeroDesign>(typeof(HeroDesign).Assembly);

    public void Build(ContentOutput output) =>
        Parallel.ForEach(Designs, hero =>
        {
            Skeleton(hero).Publish(output, "rescharacter_1.1.1");
            var wardrobe = new Wardrobe(hero);
            foreach (var part in wardrobe.Looks.SelectMany(look => wardrobe.Armour(look).Append(wardrobe.Weapon(look))).Concat(wardrobe.Hair).Concat(wardrobe.Faces))
                Ship(output.Bundle("resitem_1.1.1"), part);
            if (hero.IsPlayable)
                Ship(output.Bundle("rescostume_1.1.1"), wardrobe.Costume);
        });

    static void Ship(Shelf shelf, Node part)
    {
        object built = part;
        foreach (var suffix in Suffixes.Worn)
            built = shelf.Add(part.Name + suffix, built);
    }

    static Figure Skeleton(HeroDesign hero)
    {
        var height = hero.Body.Height;
        var figure = new Figure(hero.Name, FigureKind.Character, hero.Body.MakeRig(), height, radius: 0.45f);
        (figure.Notes.Speed, figure.Notes.TurnSpeed, figure.Notes.HitSounds) = (RunSpeed, 18, ["Hit_Body"]);
        figure.Point("ActionLookAt", new(0, 1.5f, 0));
        figure.Point("ActionEye", new(0, 3.4f, -5.5f));
        figure.Point("DroneR", new(1.2f, 0, -0.7f));
        figure.Point("DroneL", new(-1.2f, 0, -0.7f));
        figure.SpeakerCameras(new(0, height - 0.3f, 0), distance: 1.9f);
        hero.Motions(figure).AddAll();
        return figure;
    }
}
