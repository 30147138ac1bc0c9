/*
 * Sends touches through InputFeed to a zorMainSystem, first without and then with a
 * zorGUIResManager in the world.
 */
using Dronefall.Widgets;

namespace Dronefall.Client.Tests;

/// <summary>The touch effect hangs under the window root, and a touch before there is one shows nothing.</summary>
public sealed class TouchEffectTests : WorldTest
{
    [Fact]
    public void ATouchWithoutTheWindowRootShowsNothingAndOnceItIsThereTheEffectHangsUnderIt()
    {
        UiRoot.Create();
        var main = new Node("Main").Add(new zorMainSystem { m_TouchEffectRes = new Node("PF_TouchEffect") });

        Touch();
        // An effect that was never made and one that is inactive both count as nothing shown.
        Assert.False(main.m_TouchEffect.OrNull()?.Active ?? false);

        var views = new Node("Registry").Add(
            new zorGUIResManager { m_GUIRoot = new("Windows"), m_GUIPopupRoot = new("Popups") }
        );
        Touch();
        Assert.Same(views.Node, main.m_TouchEffect.OrNull()?.Parent);
        Assert.True(main.m_TouchEffect.OrNull()?.Active);
    }

    /// <summary>
    /// A frame passes after each change, so press and release are not merged into one.
    /// </summary>
    static void Touch()
    {
        InputFeed.SetPointer(true);
        Frames();
        InputFeed.SetPointer(false);
        Frames();
    }
}
