/*
 * Tries the likeness measure on models whose answer is known, then holds real ones to it. Walker
 * and Tower sculpt small models in code, and Cases pairs each with the verdict expected against a
 * plain grey walker. The elites' models come from the monster bundle instead, and must all score
 * below the same threshold against one another.
 */
using Dronefall.Art;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

public sealed class MachineLikenessTests : WorldTest
{
    /// <summary>A small walker: a hull on four legs, a head and a gun. Each change makes one of the cases.</summary>
    static Node Walker(Paint paint, float size = 1, bool lamp = false, float headShift = 0)
    {
        var sculpt = new Sculpt();
        // The size applies to what is sculpted inside this block, so the lamp is added here too
        // and grows with the rest.
        using (sculpt.At(default, default, size))
        {
            sculpt
                .Box(paint, new(0, 1, 0), new(1, 0.5f, 1.6f), 0.05f)
                .Box(paint, new(0, 1.4f, 0.9f + headShift), new(0.5f, 0.4f, 0.5f))
                .Rod(paint, new(0, 1.1f, 1.1f), new(0, 1.1f, 1.9f), 0.08f)
                .Mirrored(() =>
                    sculpt
                        .Rod(paint, new(0.45f, 0.9f, 0.6f), new(0.8f, 0, 0.8f), 0.1f)
                        .Rod(paint, new(0.45f, 0.9f, -0.6f), new(0.8f, 0, -0.8f), 0.1f)
                );
            if (lamp)
                sculpt.Ball(paint, new(0, 1.35f, -0.5f), 0.15f);
        }
        var model = new Node("Walker");
        sculpt.AddTo(model, "Body");
        return model;
    }

    /// <summary>
    /// The head moves by only 0.1 because a part no longer matches once it stands more than 0.12 of
    /// the model's scale away.
    /// </summary>
    public static TheoryData<string, Node, bool> Cases =>
        new()
        {
            { "repainted", Walker(0xC03020), true },
            { "repainted and grown", Walker(0x3050C0, size: 1.5f), true },
            { "with a lamp more", Walker(0x808080, lamp: true), true },
            { "with its head moved a little", Walker(0x808080, headShift: 0.1f), true },
            { "grown, with a lamp more and its head moved", Walker(0xE0A040, 1.4f, true, 0.1f), true },
            { "a tower", Tower(), false },
        };

    static Node Tower()
    {
        var sculpt = new Sculpt();
        sculpt.Rod(0x808080, default, new(0, 3, 0), 0.4f).Ball(0x808080, new(0, 3.3f, 0), 0.6f);
        var model = new Node("Tower");
        sculpt.AddTo(model, "Body");
        return model;
    }

    [Theory, MemberData(nameof(Cases))]
    public void AMachineIsItselfWhateverItsColoursSizeOrAPartMore(string change, Node other, bool same)
    {
        var walker = MachineLikeness.PartsOf(Walker(0x808080));
        // Of takes the larger of the shares found each way, so a lamp more costs little: the plain
        // walker's parts can still be found in the other.
        float share = MachineLikeness.Of(walker, MachineLikeness.PartsOf(other));
        // The comparison binds before the equality, so this fails on a wrong verdict either way.
        Assert.True(share >= MachineLikeness.OneMachine == same, $"{change}: {share:P0} of its parts alike");
    }

    [Fact]
    public void TheFirstActsElitesAreFourMachines()
    {
        // Each pair is met once, 3 + 2 + 1 = 6 in all. Parts are kept by name after the first
        // measuring, so the second Of, for the message, loads nothing again.
        string[] elites = ["Mon_EliteCrawler", "Mon_EliteWasp", "Mon_EliteSentry", "Mon_EliteBrute"];
        foreach (var (index, elite) in elites.Index())
        foreach (var other in elites.Skip(index + 1))
            Assert.True(
                MachineLikeness.Of(elite, other) < MachineLikeness.OneMachine,
                $"{elite} and {other}: {MachineLikeness.Of(elite, other):P0}"
            );
    }
}
