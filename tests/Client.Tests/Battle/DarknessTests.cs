/*
 * Sets a sky on the shared Lighting.Current, runs the director's StartDarkness and EndDarkness,
 * and checks which sky is left. An end restores just what a start kept. Dispose puts back the sky
 * from before the test, because Lighting.Current is shared beyond it.
 */
namespace Dronefall.Client.Tests;

/// <summary>What darkness takes from the scene's sky, and what it gives back.</summary>
public sealed class DarknessTests : ActorTest
{
    readonly Material sky = new(Shaders.Sky);
    readonly Material? before = Lighting.Current.Sky;

    public override void Dispose()
    {
        Lighting.Current.Sky = before;
        base.Dispose();
    }

    [Fact]
    public void The_end_puts_back_the_sky_the_start_kept_even_over_one_set_meanwhile()
    {
        Lighting.Current.Sky = sky;

        Director.StartDarkness();
        Assert.Null(Lighting.Current.Sky);
        Lighting.Current.Sky = new Material(Shaders.Sky);
        Director.EndDarkness();

        Assert.Same(sky, Lighting.Current.Sky);
        // This line is expected in the log here and does not keep the sky from being restored.
        Assert.Contains("EndDarkness>>   map null", Errors);
    }

    [Fact]
    public void An_end_without_a_start_leaves_the_sky()
    {
        Lighting.Current.Sky = sky;

        Director.EndDarkness();

        Assert.Same(sky, Lighting.Current.Sky);
    }
}
