/*
 * Tests tweens by advancing frames and reading their value. They cover changing direction midway,
 * replaying when a node is shown again, and a TweenPlayer that runs one group. Durations left
 * unset are taken to be one second, at 60 frames a second.
 */
namespace Dronefall.Widgets.Tests;

public sealed class TweenTests : WidgetTest
{
    [Fact]
    public void ItContinuesFromWhereItIsInEitherDirectionAtAnyTimeScale()
    {
        Clock.Scale = 0;
        var finishes = 0;
        var tween = Block(Root, "Node")
            .Add(
                new PositionTween
                {
                    To = new(60, 0, 0),
                    Delay = 0.5f,
                    Finished = () => finishes++,
                }
            );
        // Calling PlayForward again in each frame must not restart the tween or its delay. Sixty
        // frames less the 0.5 second delay leave half a second, so the value is near 30.
        for (var frame = 0; frame < 60; frame++)
        {
            tween.PlayForward();
            Frames();
        }
        Assert.InRange(tween.Value.X, 29.5f, 31.5f);
        tween.PlayReverse();
        // Ten frames back at one unit a frame lead from about 30 to about 20, with no new delay.
        Frames(10);
        Assert.InRange(tween.Value.X, 19.5f, 21.5f);
        Seconds(1);
        // Arriving back at the start counts as the single finish, since the forward run was turned
        // round before its end.
        Assert.Equal((0, 1, false), (tween.Value.X, finishes, tween.Enabled));

        tween.ResetToStart();
        tween.PlayForward();
        Assert.Equal(0, tween.Progress);
    }

    [Fact]
    public void ShowingAgainReplaysIt()
    {
        var node = Block(Root, "Node");
        var tween = node.Add(
            new AlphaTween
            {
                From = 0,
                Duration = 0.1f,
                PlaysOnShow = true,
            }
        );
        Seconds(1);
        node.SetActive(false);
        node.SetActive(true);
        // Checked before any frame runs, so showing the node must itself put the value back to
        // From.
        Assert.Equal(0, tween.Value);
        Seconds(1);
        Assert.Equal(1, tween.Value);
    }

    [Fact]
    public void APlayerPlaysOneGroupAndReportsItsEnd()
    {
        var node = Block(Root, "Node");
        var chosen = node.Add(
            new ScaleTween
            {
                To = new(2),
                Group = 501,
                Enabled = false,
            }
        );
        var other = node.Add(new AlphaTween { To = 0, Enabled = false });
        Vector3? atEnd = null;
        // The value is captured in the callback: it must already be final there, and it stays null
        // if Finished never runs.
        node.Add(new TweenPlayer { Group = 501, Finished = () => atEnd = chosen.Value }).Play();
        Seconds(1.1f);
        Assert.Equal((new Vector3(2), 1), (atEnd, other.Value));
    }
}
