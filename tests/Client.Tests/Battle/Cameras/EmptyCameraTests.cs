namespace Dronefall.Client.Tests;

public sealed class EmptyCameraTests : WorldTest
{
    /// <summary>
    /// The stand-in draws exactly while no other camera clears the screen: one that clears only the picture it draws
    /// into, as the shadow's does, or only the depth, or that is off, leaves the screen to it.
    /// </summary>
    [Theory]
    [InlineData(ClearMode.Sky, false, true, false)]
    [InlineData(ClearMode.Color, false, true, false)]
    [InlineData(ClearMode.Depth, false, true, true)]
    [InlineData(ClearMode.Nothing, false, true, true)]
    [InlineData(ClearMode.Color, true, true, true)]
    [InlineData(ClearMode.Sky, false, false, true)]
    public void The_stand_in_draws_while_no_other_camera_clears_the_screen(
        ClearMode otherClears,
        bool intoAPicture,
        bool otherIsOn,
        bool standsIn
    )
    {
        var standIn = new Node("Overlook").Add<Camera>();
        standIn.Node.Add<zorEmptyCamera>();
        var other = new Node("Other").Add(
            new Camera { Clear = otherClears, Target = intoAPicture ? new RenderTarget(4, 4) : null }
        );
        other.Enabled = otherIsOn;
        Frames(2);
        Assert.Equal(standsIn, standIn.Enabled);

        // It gives the screen back as soon as the other camera clears it again, and takes it when that one goes.
        other.Node.SetActive(false);
        Frames(2);
        Assert.True(standIn.Enabled);
        (other.Clear, other.Target, other.Enabled) = (ClearMode.Sky, null, true);
        other.Node.SetActive(true);
        Frames(2);
        Assert.False(standIn.Enabled);
    }
}
