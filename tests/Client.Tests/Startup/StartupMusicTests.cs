/*
 * Checks that the title music plays at 0.7 unless the stored music setting is 0, and that only the
 * first of the two sound sources is enabled.
 */
using Dronefall.Tests;

namespace Dronefall.Client.Tests;

public sealed class StartupMusicTests : WorldTest
{
    /// <summary>No sound system is set up here: the switch then reads as on when nothing is stored.</summary>
    [Theory]
    [InlineData(null, 0.7f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.7f)]
    public void The_title_music_plays_at_its_own_volume_while_the_switch_is_on(float? stored, float volume)
    {
        App.Reset();
        // Null stores nothing and so tests the default. A stored 0.3 still gives 0.7, because the
        // value serves as a switch and not as a volume.
        if (stored is { } value)
            App.Settings.SetFloat(zorSoundSystem.MusicVolumeKey, value);

        var title = new Node("Title").Add(
            new zorTitleMain
            {
                m_Sound = new Node("Music").Add<SoundSource>(),
                m_Sound_Jpn = new Node("Music Jpn").Add<SoundSource>(),
            }
        );

        Assert.Equal(volume, title.m_Sound!.Volume);
        Assert.True(title.m_Sound.Enabled);
        Assert.False(title.m_Sound_Jpn!.Enabled);
    }
}
