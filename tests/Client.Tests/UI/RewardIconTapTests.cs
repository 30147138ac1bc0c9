/*
 * Taps a reward icon that stands alone in a node, once for each of two item states, and passes
 * when no line of error level or above reaches the log during the tap.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGUI_MaterialItem;

namespace Dronefall.Client.Tests;

/// <summary>What a reward icon's tap says when the window that would show its tooltip is not open.</summary>
public sealed class RewardIconTapTests : WorldTest
{
    [Theory]
    [InlineData(ItemState.EpisodeStarReward)]
    [InlineData(ItemState.EvnetChange)]
    public void AnIconOutsideItsRowWithItsWindowClosedEndsQuietly(ItemState state)
    {
        List<string> errors = [];
        void Hear(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
                errors.Add(message);
        }
        Log.Written += Hear;
        try
        {
            var icon = new Node("Icon").Add(
                new zorGUI_MaterialItem { m_ItemState = state, m_UserAssetType = UserAssetType.Gold }
            );
            icon.OnClick_Info();
        }
        finally
        {
            // The handler sits on an event shared beyond this test, so it is taken off even when
            // the tap throws.
            Log.Written -= Hear;
        }

        Assert.Empty(errors);
    }
}
