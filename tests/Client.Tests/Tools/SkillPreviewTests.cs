using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class SkillPreviewTests : DirectorTest
{
    public override void Dispose()
    {
        Quality.Level = (int)QualityLevel.Best;
        base.Dispose();
    }

    /// <summary>
    /// A developer's preview draws at the best level without writing the player's quality: the saved level and details
    /// come out as they went in, and effects still find the best level's variants.
    /// </summary>
    [Fact]
    public void The_preview_draws_at_the_best_level_and_leaves_the_saved_quality_alone()
    {
        string[] keys = ["QualityLevel", "Quality_Special_Effects", "Quality_Shadow", "Quality_Resolution"];
        for (int i = 0; i < keys.Length; i++)
            App.Settings.SetInt(keys[i], i % 2);
        (Quality.Level, zorGlobalData.ms_QualityLevel) = ((int)QualityLevel.Low, QualityLevel.None);

        new Node("Main").Add<zorMainSystem>();
        new Node("Preview").Add<zorPreviewSkillMain>();
        Frames();

        Assert.Equal([0, 1, 0, 1], keys.Select(key => App.Settings.GetInt(key, -1)));
        Assert.False(App.Settings.Has("Quality_ScreenPlaybackSpeed"));
        Assert.Equal(
            ((int)QualityLevel.Best, QualityLevel.Best, zorGameSystem.GameState.PlayIng),
            (Quality.Level, zorGlobalData.ms_QualityLevel, Director.m_GameState)
        );
    }

    /// <summary>With no controller named and no centre made, the keys play nowhere and the task still ends.</summary>
    [Fact]
    public void Motion_keys_without_a_controller_or_a_centre_play_nowhere()
    {
        var keys = new Tool_MotionKeyPlayer
        {
            m_MCList = [new() { m_MotionKey = "Skill_1" }, new() { m_MotionKey = "Idle" }],
        };
        Finish(keys.DoPlay());
        Assert.Empty(Errors);
    }
}
