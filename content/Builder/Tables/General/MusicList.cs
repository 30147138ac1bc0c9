using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>
/// Makes the template "SoundSystem" for the start scene, and the common resources that it plays. A sound state plays
/// "Snd_" and its name, once; a state with a music loop plays that instead.
/// </summary>
public sealed class MusicList : IRecipe, ICommonResources
{
    const string TemplateName = "SoundSystem";

    public IEnumerable<(int Id, string Name)> Resources => Clips.Select(clip => (0, clip));

    static List<zorSoundSystem.SoundData> Entries =>
        [.. Enum.GetValues<SoundGameState>().Where(state => state != SoundGameState.None).Select(EntryFor)];

    static IEnumerable<string> Clips => Entries.Select(entry => entry.m_BGMClip).Distinct();

    public void Build(ContentOutput output)
    {
        foreach (var clip in Clips)
        {
            var source = new SoundSource { Sound = output.Built.Load<Sound>($"Sounds/{clip}"), PlaysOnEnable = false };
            output.Library.Add(clip, TableShelves.Holding(clip, source));
        }
        var template = TableShelves.Holding(TemplateName, new zorSoundSystem { m_SoundData = Entries });
        template.Add<SoundListener>();
        output.Library.Add(TemplateName, template);
    }

    /// <summary>The loops start at the volumes that the music switch returns them to.</summary>
    static zorSoundSystem.SoundData EntryFor(SoundGameState state)
    {
        var (clip, volume, loops) = state switch
        {
            SoundGameState.Title => ("BGM_Title", 0.7f, true),
            SoundGameState.Lobby or SoundGameState.ShowRoom => ("BGM_Lobby", 0.3f, true),
            >= SoundGameState.Episode_Ingame and <= SoundGameState.Navy_Ingame => ("BGM_Battle", 0.7f, true),
            _ => ($"Snd_{state}", 1, false),
        };
        return new()
        {
            m_SoundGameState = state,
            m_BGMClip = clip,
            m_Volume = volume,
            m_Loop = loops,
        };
    }
}
