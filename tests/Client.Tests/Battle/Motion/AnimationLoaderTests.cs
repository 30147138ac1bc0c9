/*
 * Checks that the animation loader exists only where a scene places one, and that it fills an
 * OutData with the clip stored under the full name. Loading is a routine: Finish runs it to its
 * end, while World.Start only sets it going, which lets a test see whether a repeated load has to
 * wait.
 */
namespace Dronefall.Client.Tests;

/// <summary>The clips that the animation bundle hands out by name, once a scene.</summary>
public sealed class AnimationLoaderTests : TableTest
{
    /// <summary>
    /// Takes the scene's loader if there is one, so that two loads in a test go through the same
    /// instance and the second can profit from the first.
    /// </summary>
    static zorAnimationLoader Loader => zorAnimationLoader.Instance ?? new Node("Loader").Add<zorAnimationLoader>();

    [Fact]
    public void A_scene_without_a_loader_has_none_and_says_nothing()
    {
        // With the log switched on, an empty list of lines means that nothing was reported, not
        // that reporting was off.
        zorGlobalData.ms_WriteLog = true;
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            Assert.Null(zorAnimationLoader.Instance);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Empty(lines);
        // Reading Instance must not create a loader as a side effect.
        Assert.Empty(World.FindAll<zorAnimationLoader>());
        var placed = new Node("Loader").Add<zorAnimationLoader>();
        Assert.Same(placed, zorAnimationLoader.Instance);
    }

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

        Finish(Loader.LoadAnimation("Marine/Run", first));
        // This load is started but not finished by the test, so IsDone right afterwards shows that
        // it ended without waiting for a frame.
        var again = Loader.LoadAnimation("Marine/Run", second);
        World.Start(again);

        Assert.True(again.IsDone);
        // The length tells the two clips apart: 1 is Marine/Run, 2 would be the plain Run.
        Assert.Equal(1, first.m_Animation!.Length);
        Assert.Same(first.m_Animation, second.m_Animation);
    }

    [Fact]
    public void Without_the_bundle_no_clip_comes_and_the_bundle_is_named()
    {
        zorAnimationLoader.OutData result = new();

        // No bundle was loaded here, and the routine must still come to an end, leave the result
        // empty and log a single error.
        Finish(Loader.LoadAnimation("Marine/Run", result));

        Assert.Null(result.m_Animation);
        Assert.Equal(["load failed assetbundle name: resanimation_1.1.1"], Errors);
    }
}
