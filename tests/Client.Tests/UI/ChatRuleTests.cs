/*
 * Pins two small text rules by tables of cases: which typed text is read as a channel number, and
 * which colour code a grade gets.
 */
namespace Dronefall.Client.Tests;

/// <summary>The channel that the change popup accepts, and the grade colours of an acquisition notice.</summary>
public sealed class ChatRuleTests
{
    /// <summary>
    /// A null channel means the text is refused. Spaces around the number and a plus sign pass, and
    /// the limit itself is included: 10 of 10 is read, 11 is not.
    /// </summary>
    [Theory]
    [InlineData("5", 10, 5)]
    [InlineData(" 5 ", 10, 5)]
    [InlineData("+3", 10, 3)]
    [InlineData("10", 10, 10)]
    [InlineData("1", 1, 1)]
    [InlineData("0", 10, null)]
    [InlineData("-1", 10, null)]
    [InlineData("11", 10, null)]
    [InlineData("2", 1, null)]
    [InlineData("two", 10, null)]
    [InlineData("", 10, null)]
    public void OnlyAChannelFromOneToTheLimitIsAccepted(string text, int limit, int? channel) =>
        Assert.Equal(channel, zorGUILogic_ChatChannelPopup.ReadChannel(text, limit));

    /// <summary>
    /// Grade 7 has a colour only when isDrone is false, so 6 is the highest that a drone gets.
    /// Grades outside 1 to 8 give an empty string instead of failing.
    /// </summary>
    [Theory]
    [InlineData(8, false, "[FB1E0D]")]
    [InlineData(7, false, "[D9AD41]")]
    [InlineData(6, true, "[A055A1]")]
    [InlineData(1, true, "[BFBFBF]")]
    [InlineData(0, false, "")]
    [InlineData(7, true, "")]
    [InlineData(9, false, "")]
    [InlineData(-1, false, "")]
    public void AGradeHasItsColourAndDronesStopAtS(int grade, bool isDrone, string colour) =>
        Assert.Equal(colour, AcquireText.ColourOf(grade, isDrone));
}
