/*
 * Stores a sound source in the library for each card flip in Flips and publishes the same entries
 * as common resources under their numbers. Resources and Build both take the name from NameOf, so
 * a published name has a library entry behind it.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>The sounds of turning a card of the draw's show, by the number that the show asks for.</summary>
public sealed class DrawSounds : IRecipe, ICommonResources
{
    static readonly (int Id, SoundGameState Sound)[] Flips =
    [
        (24, SoundGameState.Gacha_Silver),
        (25, SoundGameState.Gacha_Gold),
        (26, SoundGameState.Gacha_Dia),
    ];

    public IEnumerable<(int Id, string Name)> Resources => Flips.Select(flip => (flip.Id, NameOf(flip.Sound)));

    public void Build(ContentOutput output)
    {
        foreach (var (_, sound) in Flips)
        {
            var source = new SoundSource
            {
                Sound = output.Built.Load<Sound>($"Sounds/Snd_{sound}"),
                PlaysOnEnable = false,
            };
            output.Library.Add(NameOf(sound), TableShelves.Holding(NameOf(sound), source));
        }
    }

    /// <summary>
    /// The entry's name differs from its clip's: Gacha_Gold is stored as Snd_Flip_Gacha_Gold but
    /// plays Sounds/Snd_Gacha_Gold.
    /// </summary>
    static string NameOf(SoundGameState sound) => $"Snd_Flip_{sound}";
}
