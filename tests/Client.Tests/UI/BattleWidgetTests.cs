/*
 * Drives two battle widgets frame by frame. The stick is a component fed through simulated pointer
 * input, while the health bar is a plain object whose UpdateHP the test calls itself after each
 * frame.
 */
using Dronefall.Widgets;

namespace Dronefall.Client.Tests;

public sealed class BattleWidgetTests : WorldTest
{
    [Fact]
    public void TheStickStaysInItsCircleAndSpringsBack()
    {
        var node = UiRoot.Create().Node.AddChild("Move_Btn");
        node.Add(new HitArea { Size = new(300) });
        var knob = node.AddChild("Controller");
        var stick = node.Add<zorUIJoyStick>();
        InputFeed.MovePointer(UiRoot.ToScreen(default));
        InputFeed.SetPointer(true);
        // The point lies 500 from the centre, outside the area, so the stick reports only the
        // direction: 300 / 500 = 0.6 and 400 / 500 = 0.8.
        InputFeed.MovePointer(UiRoot.ToScreen(new(300, 400, 0)));
        Frames(2);
        Assert.True(stick.m_Pressed);
        Assert.Equal(0.6, stick.joyStickPosX, tolerance: 0.001);
        Assert.Equal(0.8, stick.joyStickPosY, tolerance: 0.001);

        InputFeed.SetPointer(false);
        Frames();
        Assert.Equal((false, 0, 0), (stick.m_Pressed, stick.joyStickPosX, stick.joyStickPosY));
        // The reported position drops to zero at once, but the knob is still on its way back and
        // needs more frames to reach the centre.
        Assert.NotEqual(Vector3.Zero, knob.LocalPosition);
        Seconds(1);
        Assert.Equal(Vector3.Zero, knob.LocalPosition);
    }

    [Fact]
    public void TheTrailingBarDrainsInRealTimeAndHides()
    {
        // With the game clock stopped, the trail can only move if it runs on real time.
        Clock.Scale = 0;
        var view = new Node("View");
        var (main, trail) = (view.AddChild("Main").Add<Slider>(), view.AddChild("Trail").Add<Slider>());
        var (current, max) = (view.AddChild("Current").Add<Label>(), view.AddChild("Max").Add<Label>());
        var bar = new zorUISlider();
        bar.Init(view, "Main", "Trail", "Absent", 0.5f, Curve.Linear((0, 1), (1, 1)), "Current", "Max");
        bar.ResetHP(2000.9f, 2000.9f);
        Assert.Equal(("2,000", "/ 2,000", false), (current.Text, max.Text, trail.Node.Active));

        bar.SetHP(-5);
        Drain(frames: 60);
        Assert.Equal(("0", 0, true), (current.Text, main.Value, trail.Node.Active));
        Assert.Equal(0.5, trail.Value, tolerance: 0.01);
        // 1500 of 2000.9 is about 0.75, above the trail's 0.5, so nothing is left to trail and it
        // hides.
        bar.SetHP(1500);
        Drain(frames: 1);
        Assert.False(trail.Node.Active);

        void Drain(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Frames();
                bar.UpdateHP();
            }
        }
    }
}
