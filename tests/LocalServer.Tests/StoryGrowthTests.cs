/*
 * Plays forty story stages in one booking, straight on the server's books, and notes the hero's
 * level and experience before the first clear and after each one. The checks then compare
 * neighbouring notes to see how the pace changes.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>How a hero grows along the story, on the built tables and the server's own books.</summary>
public class StoryGrowthTests() : ServerTest()
{
    const int StoryStages = 40;

    [Fact]
    public void The_bar_moves_with_every_clear_and_a_level_takes_longer_as_the_story_goes_on()
    {
        var account = Backend.SeedBeginner();
        List<(int Level, int Exp)> books = [];
        Backend.Edit(
            account,
            call =>
            {
                var hero = call.Current;
                books.Add((hero.Level, hero.Exp));
                foreach (var index in Enumerable.Range(1, StoryStages))
                {
                    // Filled up before each stage, so that forty entries in a row can't fail for
                    // want of battery.
                    hero.Battery.Amount = call.BatteryCap(hero);
                    var stage = call.OpenStoryStage(hero, index);
                    call.WinStory(hero, stage, call.EnterStory(hero, stage, [], betting: 0), betting: 0);
                    hero.Stars[index] = 1;
                    books.Add((hero.Level, hero.Exp));
                }
            }
        );
        // Forty-one notes make forty pairs of before and after, with stage 1 in clears[0].
        var clears = books.Zip(books.Skip(1)).ToList();

        Assert.True(clears[0].Second.Level > clears[0].First.Level, "The first clear brings no level");
        Assert.All(clears, clear => Assert.NotEqual(clear.First.Exp, clear.Second.Exp));
        Assert.All(clears, clear => Assert.InRange(clear.Second.Level - clear.First.Level, 0, 1));
        int LevelsIn(IEnumerable<((int Level, int), (int Level, int))> half) =>
            half.Sum(clear => clear.Item2.Level - clear.Item1.Level);
        // Stages 1 to 20 together must bring more levels than stages 21 to 40.
        Assert.True(LevelsIn(clears.Take(StoryStages / 2)) > LevelsIn(clears.Skip(StoryStages / 2)));
        // Half a level a stage from the second act on: the other modes make up the rest.
        Assert.InRange(books[^1].Level, StoryStages / 2, StoryStages * 3 / 4);
    }
}
