/*
 * Calls the download handlers of two developer tools directly, with no real download, and compares
 * the state field before and after. Each test sends the error first and the completion second to
 * the same tool, so it also shows that a failure does not block a later success.
 */
using static Dronefall.Client.zorToolActorViewMain;
using static Dronefall.Client.zorToolEditGame;

namespace Dronefall.Client.Tests;

/// <summary>A developer tool's content check: a failed download keeps the tool in the check, a finished one lets it go on.</summary>
public sealed class ToolDownloadTests : TableTest
{
    [Fact]
    public void TheActorViewerCreatesOnlyOnceItsDownloadHasFinished()
    {
        var viewer = new zorToolActorViewMain { m_ToolState = ToolState.patch };
        viewer.OnDownloadErrorEvent(new zorAssetbundleLoader(), "connection reset");
        // The state was set to patch by hand, so an unchanged value means the error handler moved
        // nothing on.
        Assert.Equal(ToolState.patch, viewer.m_ToolState);
        viewer.OnDownloadCompleteEvent(new zorAssetbundleLoader());
        Assert.Equal(ToolState.actor_create, viewer.m_ToolState);
    }

    [Fact]
    public void TheEditGameToolLoadsOnlyOnceItsDownloadHasFinished()
    {
        var tool = new zorToolEditGame { m_ViewMode = ViewMode.Patch };
        tool.OnDownloadErrorEvent(new zorAssetbundleLoader(), "connection reset");
        Assert.Equal(ViewMode.Patch, tool.m_ViewMode);
        tool.OnDownloadCompleteEvent(new zorAssetbundleLoader());
        Assert.Equal(ViewMode.LoadGame, tool.m_ViewMode);
    }
}
