namespace Dronefall.Client.Tests;

/// <summary>The clips that the animation bundle hands out by name, once a scene.</summary>
public sealed class AnimationLoaderTests : TableTest
{
    [Fact]
    public void A_clip_is_found_in_the_bundle_by_its_whole_name_and_then_costs_no_frame()
    {
        // The bundle's own "Run" lasts longer, so that a lookup by the last part of the name would be seen.
        LoadBundle(
            "resanimation_1.1.1",
            ("Run", new Clip("Run", 2, [])),
            ("Marine/Run", new Clip("Marine/Run", 1, []))
        );
        zorAnimationLoader.OutData first = new(),
            second = new();

        Finish(zorAnimationLoader.Instance.LoadAnimation("Marine/Run", first));
        var again = zorAnimationLoader.Instance.LoadAnimation("Marine/Run", second);
        World.Start(again);

        Assert.True(again.IsDone);
        Assert.Equal(1, first.m_Animation!.Length);
        Assert.Same(first.m_Animation, second.m_Animation);
    }

    [Fact]
    public void Without_the_bundle_no_clip_comes_and_the_bundle_is_named()
    {
        zorAnimationLoader.OutData result = new();

        Finish(zorAnimationLoader.Instance.LoadAnimation("Marine/Run", result));

        Assert.Null(result.m_Animation);
        Assert.Equal(["load failed assetbundle name: resanimation_1.1.1"], Errors);
    }
}
