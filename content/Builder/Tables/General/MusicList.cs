using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>
/// <summary>Makes the template "SoundSystem" for the start scene. A sound state plays the common resource "Snd_" and its name,</summary>
/// <summary>once; a state with a music loop plays that instead. What the common resources lack is listed as pending.</summary>
/// </summary>
public sealed class MusicList : IRecipe
{
    const string TemplateName = "SoundSystem";

    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var resources = output.Built.Find(Shelf.Library, zorTableCommonRes.ms_TableName) is { } table
            ? output.Built.Load<Node>(table).Get<zorTableCommonRes>()
            : null;
        var sounds = new zorSoundSystem();
        foreach (
            var entry in Enum.GetValues<SoundGameState>().Where(state => state != SoundGameState.None).Select(EntryFor)
        )
        {
            if (resources?.GetCommonResDataByString(entry.m_BGMClip) is null)
                output.MarkPending(entry.m_BGMClip);
            else
                sounds.m_SoundData.Add(entry);
        }
        var template = TableShelves.Holding(TemplateName, sounds);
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
