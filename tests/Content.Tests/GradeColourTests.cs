using Dronefall.Art;

namespace Dronefall.Content.Tests;

/// <summary>The art draws each grade in the colour that the game gives its names and glows.</summary>
public sealed class GradeColourTests
{
    [Fact]
    public void TheArtsGradesAreTheGamesColours()
    {
        foreach (var (grade, (name, drawn)) in Palette.Grades.Index().Select(entry => (entry.Index + 1, entry.Item)))
        {
            Assert.Equal(((zorGameDefines.EquipGrade)grade).ToString(), name);
            AssertSame(zorGlobalData.GetColorByGrade(grade), drawn, name);
        }
    }

    [Fact]
    public void AShipsBackingWearsNoGradesColour()
    {
        // The backing follows the ship's birth, so a grade's colour there would clash with the letter beside it.
        foreach (var backing in GradeArt.ShipBackings)
            Assert.DoesNotContain(backing, Palette.Grades.Select(grade => grade.Item2));
    }

    static void AssertSame(Color game, SkiaSharp.SKColor art, string what) =>
        Assert.True(
            game == Color.FromBytes(art.Red, art.Green, art.Blue),
            $"{what}: {game} in the game, {art} in the art"
        );
}
