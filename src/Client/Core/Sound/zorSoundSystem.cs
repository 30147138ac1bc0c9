using SoundPlayType = Dronefall.Client.zorSoundControl.SoundPlayType;

namespace Dronefall.Client;

/// <summary>Plays music, interface sounds and motion sounds, each on a short-lived player, and follows the listening point.</summary>
/// <remarks>What plays a motion's sound and where the listener stands in a battle are beside the battle.</remarks>
public sealed partial class zorSoundSystem : Service<zorSoundSystem>
{
    public const string MusicVolumeKey = "BGSoundOnOff";
    public const string EffectVolumeKey = "EffectSoundOnOff";
    const string RootName = "SoundRoot";

    /// <summary>The value is the player's spatial blend.</summary>
    public enum PlaySoundType
    {
        Sound_2D,
        Sound_3D,
    }

    public delegate void OnSoundControlEvent(zorSoundControl player);

    public float m_EffectSoundVolume = 1;
    public float m_BGSoundVolume = 1;
    public float m_BGMaxDistance = 500;
    public float m_EffectMaxDistance = 20;
    public float m_EffecMinDistance = 10;

    public Node? m_SoundRootNode;

    /// <summary>What every player starts as: a source that waits to be told, and its control.</summary>
    static readonly Node PlayerModel = MakePlayerModel();

    /// <summary>The service, or null; the game can be without sound, so there is no warning.</summary>
    public static new zorSoundSystem Instance => Existing!;

    /// <summary>
    /// The parent of sounds that belong to no object, looked for afresh each time: each scene has its own, and its
    /// sounds end with it.
    /// </summary>
    public Node GetRoot() => m_SoundRootNode = World.FindNamed(RootName) ?? new Node(RootName);

    /// <summary>
    /// Music gets its player even at volume 0, so that switching it on is heard. Effects that are off get none.
    /// </summary>
    public zorSoundControl? Play(
        Node? parent,
        Sound? sound,
        bool loop,
        float volume,
        float pitch,
        SoundPlayType playType,
        PlaySoundType space
    )
    {
        if (sound is null || (playType == SoundPlayType.EffectSound && m_EffectSoundVolume == 0))
            return null;
        var (setting, reach) = playType switch
        {
            SoundPlayType.EffectSound => (m_EffectSoundVolume, m_EffectMaxDistance),
            SoundPlayType.BGSound => (m_BGSoundVolume, m_BGMaxDistance),
            _ => (1, 0),
        };
        var at = parent.OrNull() ?? GetRoot();
        var node = PlayerModel.Copy(at, Rename);
        var (source, player) = (node.Get<SoundSource>()!, node.Get<zorSoundControl>()!);
        (source.Sound, source.Loop, source.Volume, source.Pitch) = (sound, loop, volume * setting, pitch);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = ((float)space, m_EffecMinDistance, reach);
        (player.m_Loop, player.m_SoundPlayType) = (loop, playType);
        source.Play();
        if (!loop)
            player.DoPlay(sound.Length);
        return player;
    }

    public void UpdateBGSoundVolume()
    {
        foreach (var source in SourcesOf(SoundPlayType.BGSound))
            source.Volume = m_BGSoundVolume <= 0 ? 0 : FixedVolumeOf(source.Sound) ?? m_BGSoundVolume;
    }

    public void UpdateEffectSoundVolume()
    {
        foreach (var source in SourcesOf(SoundPlayType.EffectSound))
            source.Volume = m_EffectSoundVolume;
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        // The widgets do not keep their own volume, so without this a player who switched effects off would hear
        // every button again after a restart, until the toggle is touched.
        m_EffectSoundVolume = UiSound.Volume = App.Settings.GetFloat(EffectVolumeKey, m_EffectSoundVolume);
        m_BGSoundVolume = App.Settings.GetFloat(MusicVolumeKey, m_BGSoundVolume);
    }

    static void Rename(Node player) => player.Name = PlayerModel.Name;

    static Node MakePlayerModel()
    {
        var model = Node.NewTemplate("SoundPlayer");
        var source = model.Add(new SoundSource { PlaysOnEnable = false });
        model.Add(new zorSoundControl { m_AudioSource = source });
        return model;
    }

    static IEnumerable<SoundSource> SourcesOf(SoundPlayType playType) =>
        World
            .FindAll<zorSoundControl>()
            .Where(player => player.m_SoundPlayType == playType)
            .Select(player => player.m_AudioSource);

    static float? FixedVolumeOf(Sound? music) =>
        music?.Name switch
        {
            "BGM_Title" or "BGM_Battle" => 0.7f,
            "BGM_Lobby" => 0.3f,
            _ => null,
        };
}
