/*
 * Answers no to the one-run and five-run sweep confirmations and checks that each callback clears
 * the visible flag it gets by reference. The sender is passed as null, so this path must not use
 * it.
 */
namespace Dronefall.Client.Tests;

/// <summary>The answers to the two sweep confirmations on the stage popup.</summary>
public sealed class SweepConfirmationTests : MirrorTest
{
    public static TheoryData<string> Answers => ["one", "five"];

    [Theory]
    [MemberData(nameof(Answers))]
    public void ANoClosesTheConfirmation(string runs)
    {
        var popup = new zorGUILogic_EpisodePopup();
        var visible = true;
        if (runs == "one")
            popup.CallBack_Pass1NovaTicket(null!, ref visible, false);
        else
            popup.CallBack_Pass5NovaTicket(null!, ref visible, false);
        Assert.False(visible, $"the {runs}-sweep confirmation stayed open");
    }
}
