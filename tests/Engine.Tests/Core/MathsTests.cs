/*
 * Pins down the conventions of rotations, curves, rounding and dice with small worked values.
 * Vectors are compared through Near, which accepts a distance below 0.01 and also serves
 * ObjectTests.
 */
namespace Dronefall.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Yaw_turns_clockwise_from_above_and_pitch_looks_down()
    {
        Near(Vector3.Right, Rotations.Yaw(90) * Vector3.Forward);
        Near(Vector3.Down, Rotations.FromAngles(90, 0, 0) * Vector3.Forward);
        // Right and equally far down: a pitch of 45 and a yaw of 90.
        Near(new(45, 90, 0), Rotations.Look(new(1, -1, 0)).Angles);
        Near(Vector3.Up, Rotations.Look(Vector3.Up) * Vector3.Forward);
        Near(Vector3.Back, Rotations.Between(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    [Fact]
    public void Angles_read_back_within_one_circle()
    {
        Near(new(330, 200, 350), Rotations.FromAngles(-30, -160, -10).Angles);
        // At a pitch of 90, yaw and roll turn about the same axis, so the split is ambiguous; the
        // roll must read as 0.
        Near(new(90, 40, 0), Rotations.FromAngles(90, 40, 0).Angles);
    }

    [Fact]
    public void Degenerate_input_gives_tame_results()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
        Assert.Equal(0, Maths.Angle(Vector3.Zero, -Vector3.One));
        // Halves go to the even neighbour.
        Assert.Equal((2, 4), (Maths.Round(2.5f), Maths.Round(3.5f)));
        // A fraction above 1 is held at the end value, not carried on to 20.
        Assert.Equal(10, Maths.Lerp(0, 10, 2));
    }

    [Fact]
    public void A_curve_follows_its_keys_and_is_level_outside_them()
    {
        var curve = Curve.Linear((0, 0), (2, 4), (3, 0));
        // 0.5 is a quarter of the way from 0 to 4, and 2.25 a quarter of the way from 4 to 0.
        Near(new(1, 3, 0), new(curve.At(0.5f), curve.At(2.25f), curve.At(9)));
    }

    [Fact]
    public void Dice_exclude_the_top_and_repeat_from_a_read_seed()
    {
        var dice = new Dice(5);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => dice.Range(-1, 2)).Distinct().Order());
        Assert.Equal(3, dice.Range(3, 3));
        // The seed is read before dice draws again, so both draw from the same state.
        Assert.Equal(new Dice(dice.Seed).Fraction(), dice.Fraction());
    }

    internal static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"Expected {expected}, found {actual}");
}
