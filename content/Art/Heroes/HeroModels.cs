/*
 * Publishes what each hero design needs: a skeleton with its motions, two pictures for the
 * selection screen, and the separate models to wear. Build treats the heroes in parallel; each
 * gets its own HeroParts, while the output is shared between the threads. HeroParts makes the
 * nodes and Ship puts them on a shelf under their names. Skeleton and HeroParts each make a rig
 * from the same Body, which is what lets the parts fit the skeleton.
 */
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>The heroes' skeletons with their motions, and everything that they wear.</summary>
public sealed class HeroModels : IRecipe
{
    const float RunSpeed = 7;

    /// <summary>
    /// Filled once from the assembly that holds HeroDesign, so the designs are shared and must not
    /// keep state from one use to the next.
    /// </summary>
    public static IReadOnlyList<HeroDesign> Designs { get; } =
        Discovery.OneOfEach<HeroDesign>(typeof(HeroDesign).Assembly);

    /// <summary>
    /// The order in which heroes finish is not fixed, so no hero may depend on another's output.
    /// The call returns when all are done.
    /// </summary>
    public void Build(ContentOutput output) =>
        Parallel.ForEach(
            Designs,
            hero =>
            {
                Skeleton(hero).Publish(output, "rescharacter_1.1.1");
                output.Library.Add($"CharacterSelect_Texture/Chr_{hero.Initials}", Bust(hero));
                output.Library.Paint(
                    $"CharacterSelect_Texture/SkillIcon_{hero.Initials}_Passiveskill",
                    sketch => Tokens.Badge(sketch, SKColor.Parse(hero.Accent.ToHex()), hero.Emblem)
                );
                // Looks decides how much is made: a hero who is not playable has only the recruit
                // look, hence four pieces of armour and one weapon, and gets no costume.
                var parts = new HeroParts(hero);
                foreach (
                    var part in parts
                        .Looks.SelectMany(look => parts.Armour(look).Append(parts.Weapon(look)))
                        .Concat(parts.Hair)
                        .Concat(parts.Faces)
                )
                    Ship(output.Bundle("resitem_1.1.1"), part);
                if (hero.IsPlayable)
                    Ship(output.Bundle("rescostume_1.1.1"), parts.Costume);
            }
        );

    /// <summary>
    /// The first pass stores the node itself; later passes hand on what the shelf returned for the
    /// pass before, which is why the variable is a plain object.
    /// </summary>
    static void Ship(Shelf shelf, Node part)
    {
        object built = part;
        foreach (var suffix in Suffixes.Worn)
            built = shelf.Add(part.Name + suffix, built);
    }

    static Texture Bust(HeroDesign hero)
    {
        const int size = 256;
        // Heroes who are not playable have no look but Recruit, as in HeroParts.Looks.
        var look = hero.IsPlayable ? GearLook.Vanguard : GearLook.Recruit;
        var model = new HeroParts(hero).Dressed(
            look,
            new Posture(hero.Body.Frame, Pose.Rest.TurnBoth(Biped.UpperArm, 0, 0, 10))
                .Spine(0, -12)
                .Look(3, 6, -3)
                .Weapon(90)
        );
        var glow = Maths.Lerp(Color.Hex(0x0E1626), hero.Accent, 0.6f);
        // The frame follows the posed head bone and grows with HeadScale, so large and small heads
        // fill the picture alike. The backdrop fades from the accent glow to dark over a distance
        // of 1 / 1.3, about 0.77.
        return new Portrait(size, size)
        {
            View = new(3, 200, 0),
            Frame = (
                model.Find(Biped.Head)!.Position + Vector3.Up * (0.11f * hero.Body.HeadScale),
                0.56f * hero.Body.HeadScale
            ),
            Backdrop = uv => Maths.Lerp(glow, Color.Hex(0x0E1626), Vector2.Distance(uv, new(0.5f, 0.35f)) * 1.3f),
        }.Of(model);
    }

    /// <summary>Where the camera behind the hero looks from and at, from its feet as it faces.</summary>
    public static readonly Vector3 ShoulderEye = new(0, 3.4f, -5.5f),
        ShoulderLookAt = new(0, 1.5f, 0);

    static Figure Skeleton(HeroDesign hero)
    {
        var height = hero.Body.Height;
        var figure = new Figure(hero.Name, FigureKind.Character, hero.Body.MakeRig(), height, radius: 0.45f);
        (figure.Notes.Speed, figure.Notes.TurnSpeed, figure.Notes.HitSounds) = (RunSpeed, 18, ["Hit_Body"]);
        figure.Point("ActionLookAt", ShoulderLookAt);
        figure.Point("ActionEye", ShoulderEye);
        figure.Point("SpecialLookAt", new(0, 1.4f, 0));
        figure.Point("SpecialEye", new(3.5f, 6, -9));
        figure.Point("DroneR", new(1.2f, 0, -0.7f));
        figure.Point("DroneL", new(-1.2f, 0, -0.7f));
        figure.SpeakerCameras(new(0, height - 0.3f, 0), distance: 1.9f);
        // The motions come last, when the figure they are given already has its notes, points and
        // cameras.
        hero.Motions(figure).AddAll();
        return figure;
    }
}
