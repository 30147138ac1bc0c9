/*
 * Runs a zorSoundSystem through the frames and seconds of a test world and checks which sounds are
 * heard, how loud they are and when their players go. xUnit makes a new instance for each test, so
 * the constructor sets up the tracks, the resource table and the state list afresh. A test then
 * requests music or plays an effect, lets time pass and reads the names of the playing sources.
 * The clips last one second, and the waits turn on that length and on the fade between two tracks.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class SoundSystemTests : TableTest
{
    readonly zorSoundSystem _sounds;

    public SoundSystemTests()
    {
        // The names must agree in three places: the bundle, the resource table and the m_BGMClip
        // entries. A clip name that the table lacks ends in an error, as the case with "Missing"
        // shows.
        LoadBundle("res_1.1.1", Track("BGM_Lobby"), Track("BGM_Battle"));
        Install(
            new zorTableCommonRes
            {
                m_AssetbundleResourceName = "res",
                m_CommonResList =
                [
                    new() { m_CommonResPrefebName = "BGM_Lobby" },
                    new() { m_CommonResPrefebName = "BGM_Battle" },
                ],
            }
        );
        _sounds = new Node("Sound").Add(
            new zorSoundSystem
            {
                m_SoundData =
                [
                    new() { m_SoundGameState = SoundGameState.Lobby, m_BGMClip = "BGM_Lobby" },
                    new() { m_SoundGameState = SoundGameState.Raid_Ingame, m_BGMClip = "BGM_Battle" },
                    new()
                    {
                        m_SoundGameState = SoundGameState.Popup,
                        m_BGMClip = "BGM_Battle",
                        m_Loop = false,
                    },
                ],
            }
        );
    }

    /// <summary>
    /// The query runs anew on each read, so it shows the world as it is at that moment. The tests
    /// compare it in order, with the source made first in front.
    /// </summary>
    static IEnumerable<string> Playing =>
        World.FindAll<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Sound!.Name);

    [Fact]
    public void NewMusicOverlapsTheOldOnesFade()
    {
        // Finish returns once the request is through, not when the old track has gone silent. At
        // 0.3 seconds into the change both play and at 0.6 only the new one, so the fade ends
        // between the two.
        Finish(_sounds.PlayBGSound(SoundGameState.Lobby));
        Finish(_sounds.PlayBGSound(SoundGameState.Raid_Ingame));
        Seconds(0.3f);
        Assert.Equal(["BGM_Lobby", "BGM_Battle"], Playing);
        Seconds(0.3f);
        Assert.Equal(["BGM_Battle"], Playing);
    }

    [Fact]
    public void ARequestOvertakenWhileLoadingPlaysNothing()
    {
        // Both requests start without a wait, so the first is still loading when the second comes.
        // Finishing the first here would let it play and leave nothing to overtake.
        _sounds.Start(_sounds.PlayBGSound(SoundGameState.Lobby));
        _sounds.Start(_sounds.PlayBGSound(SoundGameState.Raid_Ingame));
        Frames(5);
        Assert.Equal(["BGM_Battle"], Playing);
    }

    /// <summary>Every entry of a state plays and the last is held, but a name the resources lack ends the request.</summary>
    [Fact]
    public void TwoTracksOfAStatePlayAndTheSecondIsHeld_ButAnUnknownNameEndsTheRequest()
    {
        _sounds.m_SoundData.AddRange([
            new() { m_SoundGameState = SoundGameState.Ingame_Win, m_BGMClip = "BGM_Lobby" },
            new() { m_SoundGameState = SoundGameState.Ingame_Win, m_BGMClip = "BGM_Battle" },
            new() { m_SoundGameState = SoundGameState.Ingame_Fail, m_BGMClip = "Missing" },
            new() { m_SoundGameState = SoundGameState.Ingame_Fail, m_BGMClip = "BGM_Lobby" },
        ]);

        Finish(_sounds.PlayBGSound(SoundGameState.Ingame_Win));
        Assert.Equal(["BGM_Lobby", "BGM_Battle"], Playing);
        Assert.Equal("BGM_Battle", _sounds.m_BGMSoundControl!.m_AudioSource.Sound!.Name);

        Finish(_sounds.PlayBGSound(SoundGameState.Ingame_Fail));
        // The fade is over within 0.6 seconds of a change, so a track that was let go is silent by
        // now.
        Seconds(0.6f);
        // Only the held track fades; the first one of the win plays on, and the fail's second entry is never tried.
        Assert.Equal(["BGM_Lobby"], Playing);
        Assert.Equal(["CommonRes is Null! : Missing"], Errors);
    }

    [Fact]
    public void MutedMusicCanBeSwitchedOnButMutedEffectsAreNeverMade()
    {
        _sounds.m_BGSoundVolume = _sounds.m_EffectSoundVolume = 0;
        Finish(_sounds.PlayBGSound(SoundGameState.Lobby));
        Finish(_sounds.PlayUISoundEffectCT(SoundGameState.Popup));
        // The single source proves two things: muted music still gets one, at volume 0, and the
        // muted popup effect got none.
        var source = Assert.Single(World.FindAll<SoundSource>());
        Assert.Equal(0, source.Volume);

        _sounds.m_BGSoundVolume = 1;
        _sounds.UpdateBGSoundVolume();
        // A setting of 1 gives 0.3 at the source, so the setting is not itself the source's
        // volume. The source already playing is changed in place, without a new request.
        Assert.Equal(0.3f, source.Volume);
    }

    [Fact]
    public void EffectsSwitchedOffInAnEarlierRunSilenceTheButtonsToo()
    {
        // The setting has to be stored before the second system is made, because that one takes up
        // its volume as it is added.
        App.Settings.SetFloat(zorSoundSystem.EffectVolumeKey, 0);
        try
        {
            var sounds = new Node("Sound again").Add<zorSoundSystem>();
            Assert.Equal((0f, 0f), (sounds.m_EffectSoundVolume, UiSound.Volume));
        }
        finally
        {
            // UiSound.Volume is static and outlives the test; left at 0 it would silence the
            // buttons in later tests.
            UiSound.Volume = 1;
        }
    }

    [Fact]
    public void APlayerEndsWithItsSoundOrItsParentAndSaysSo()
    {
        var parent = new Node("Actor");
        var once = Play(null, loop: false);
        var looping = Play(parent, loop: true);
        List<zorSoundControl> freed = [];
        once.OnSoundFree = looping.OnSoundFree = freed.Add;

        // At 0.9 seconds the one-second clip still plays and at 1.1 it is over. The looping player
        // outlives that length and ends only when its parent is switched off; the parent need not
        // be destroyed.
        Seconds(0.9f);
        Assert.Empty(freed);
        Seconds(0.2f);
        Assert.Equal([once], freed);
        parent.SetActive(false);
        Frames();
        Assert.Equal([once, looping], freed);

        zorSoundControl Play(Node? on, bool loop) =>
            _sounds.Play(
                on,
                OneSecond("Shot"),
                loop,
                1,
                1,
                zorSoundControl.SoundPlayType.EffectSound,
                zorSoundSystem.PlaySoundType.Sound_3D
            )!;
    }

    [Fact]
    public void EverySoundHasAPlayerOfItsOwnThatIsGoneWhenTheSoundIsOver()
    {
        var first = PlayShot("Shot");
        Seconds(1.1f);
        Assert.Empty(Playing);
        Assert.True(first.Node.IsDestroyed);

        // This is played only after the first sound has ended, so a player kept for reuse would
        // turn up here as the same object.
        var second = PlayShot("Blast");

        Assert.NotSame(first, second);
        Assert.Equal("SoundPlayer", second.Node.Name);
        Assert.Equal(["Blast"], Playing);
        Seconds(1.1f);
        Assert.Empty(Playing);
        Assert.True(second.Node.IsDestroyed);

        zorSoundControl PlayShot(string name) =>
            _sounds.Play(
                null,
                OneSecond(name),
                false,
                1,
                1,
                zorSoundControl.SoundPlayType.EffectSound,
                zorSoundSystem.PlaySoundType.Sound_3D
            )!;
    }

    [Fact]
    public void AClipThatIsThereAtOncePlaysInTheSameFrame()
    {
        LoadBundle("ressound_1.1.1", ("Shot_Usa", OneSecond("Shot_Usa")));
        var record = new zorMotionDB.SoundData { m_KorSoundList = [new() { m_SoundName = "Shot_Usa" }] };

        _sounds.Play(null, record, zorSoundControl.SoundPlayType.EffectSound, ActorPlayerType.Monster, default);

        // No frame runs between Play and this check, so a clip that had to wait for one would be
        // missing from the list.
        Assert.Equal(["Shot_Usa"], Playing);
        Assert.Equal("Shot_Usa", record.m_ResSound?.Name);
    }

    [Fact]
    public void APlacedSoundPlaysOnWhenItsObjectGoesWhileTheClipLoads()
    {
        // The English name is missing, so the clip comes from the fallback name, which loads over a frame.
        LoadBundle("ressound_1.1.1", ("Shot", OneSecond("Shot")));
        var placed = new Node("Placed").Add(
            new zorSoundObject { m_Sound = new() { m_KorSoundList = [new() { m_SoundName = "Shot_Usa" }] } }
        );

        Frames(2); // the first frame starts the placed sound, the second its load
        placed.Node.Destroy();
        Frames(5);

        // The object is gone, yet the request it began still ends in a playing sound, so neither
        // the load nor the player may hang on the object's life.
        Assert.Equal(["Shot"], Playing);
    }

    [Fact]
    public void AnEffectControlMutesItsSourceOnlyIfEffectsAreOffWhenItIsMade()
    {
        // The control looks at the effect volume as it is added, so the volume must be set, and
        // the source be on the node, before that. Raising the volume to 1 later leaves the first
        // source at 0, while a source whose control is made then keeps its 0.8.
        _sounds.m_EffectSoundVolume = 0;
        var muted = new Node("Muted");
        muted.Add(new SoundSource { Volume = 0.8f });
        var control = muted.Add(new zorSoundEffectControl());
        Assert.Equal(0, muted.Get<SoundSource>()!.Volume);
        Assert.Same(muted.Get<SoundSource>(), control.m_AudioSource);

        _sounds.m_EffectSoundVolume = 1;
        var heard = new Node("Heard");
        heard.Add(new SoundSource { Volume = 0.8f });
        heard.Add(new zorSoundEffectControl());
        Assert.Equal(0.8f, heard.Get<SoundSource>()!.Volume);
        Assert.Equal(0, muted.Get<SoundSource>()!.Volume);
    }

    /// <summary>
    /// SampleRate samples make one second, and a new array holds only zeros, so the clip is silent.
    /// The waits of 0.9 and 1.1 seconds rest on this length.
    /// </summary>
    static Sound OneSecond(string name) => new(new short[Mixer.SampleRate]) { Name = name };

    /// <summary>
    /// The template and its sound share one name, so what Playing reports is the name that a music
    /// entry asks for.
    /// </summary>
    static (string, object) Track(string name) => (name, Template(name, new SoundSource { Sound = OneSecond(name) }));
}
