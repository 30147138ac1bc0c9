/*
 * Feeds raw pointer and key events through InputFeed, steps frames, and checks that Input spreads
 * events falling between two frames over the frames that follow.
 */
namespace Dronefall.Engine.Tests;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void A_click_between_two_frames_is_pressed_then_released_where_it_happened()
    {
        InputFeed.MovePointer(new(10, 20));
        InputFeed.SetPointer(true);
        InputFeed.SetPointer(false);
        InputFeed.MovePointer(new(500, 500));

        // Each frame shows one stage, at the place of the click and not at the pointer's later
        // place.
        foreach (var stage in (TouchStage[])[TouchStage.Began, TouchStage.Ended])
        {
            Frames();
            Assert.Equal(new Touch(new(10, 20), Vector2.Zero, stage), Assert.Single(Input.Touches));
        }
        Frames();
        Assert.Empty(Input.Touches);
        Assert.Equal(new(500, 500), Input.PointerPosition);
    }

    /// <summary>
    /// Space also stands for the left bumper; while typing, only that second meaning is held back,
    /// and the key itself still reports.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_stand_for_pad_buttons_unless_text_is_being_typed(bool typing)
    {
        Input.IsTyping = typing;
        InputFeed.Tap(Key.Space);
        InputFeed.Type(" ");
        Frames();
        Assert.True(Input.WasPressed(Key.Space));
        Assert.Equal(!typing, Input.WasPressed(PadButton.LeftBumper));
        Frames();
        Assert.True(Input.WasReleased(Key.Space));
        Assert.Equal(" ", Input.TypedText);
    }
}
