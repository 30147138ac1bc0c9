/*
 * Runs small widget components on bare nodes and steps the test's time to see what they have done
 * by then. It covers the typewriter effect's pace, fade and reset, a delayed sound, the clip
 * values handed to a particle material, and a colour tween's reads and writes.
 */
using Dronefall.Widgets;

namespace Dronefall.Client.Tests;

public sealed class WidgetExtensionTests : WorldTest
{
    /// <summary>
    /// At 10 letters a second the first comes at once, so a quarter second shows three. A colour
    /// tag costs no time, and with the full size kept the rest of the text follows behind a zero
    /// alpha tag. The pause applies to the period in "a. b" but not to the point in "1.5".
    /// </summary>
    [Theory]
    [InlineData("[FF0000]abcdef", 0, false, "[FF0000]abc")]
    [InlineData("abcdef", 0, true, "abc[00]def")]
    [InlineData("a. bcdef", 1, false, "a.")]
    [InlineData("1.5 cdef", 1, false, "1.5")]
    public void TheTypeWriterTypesAtItsPace(string text, float pause, bool keepsSize, string afterAQuarterSecond)
    {
        var label = new Node("Label").Add(new Label { Text = text, Overflow = Overflow.Grow });
        var finishes = 0;
        var writer = label.Node.Add(
            new zorWidgetTypeWriterEffect
            {
                charsPerSecond = 10,
                delayOnPeriod = pause,
                keepFullDimensions = keepsSize,
                onFinished = () => finishes++,
            }
        );
        writer.DoStart();
        Seconds(0.25f);
        Assert.Equal(afterAQuarterSecond, label.Text);
        // Three seconds cover six letters and the one-second pause, so the effect must have
        // finished once and switched itself off.
        Seconds(3);
        Assert.Equal((text, 1, false), (label.Text, finishes, writer.isActive));
    }

    [Fact]
    public void NewLettersFadeIn()
    {
        var label = new Node("Label").Add(new Label { Text = "abc", Overflow = Overflow.Grow });
        label.Node.Add(new zorWidgetTypeWriterEffect { charsPerSecond = 0, fadeInTime = 0.5f }).DoStart();
        // A rate of zero still types. By this frame the first letter is solid, and the second has
        // an alpha from hex 20 to 3F, about an eighth to a quarter of full.
        Frames(66);
        Assert.Matches(@"^a\[[23].\]b$", label.Text);
    }

    [Fact]
    public void ASecondResetWhileLettersFadeInTypesAfreshWithoutTheOldLetters()
    {
        var label = new Node("Label").Add(new Label { Text = "abcdef", Overflow = Overflow.Grow });
        var finishes = 0;
        var writer = label.Node.Add(
            new zorWidgetTypeWriterEffect
            {
                charsPerSecond = 10,
                fadeInTime = 0.5f,
                onFinished = () => finishes++,
            }
        );
        writer.DoStart();
        Seconds(0.25f);
        writer.ResetToBeginning();
        Seconds(0.25f);
        writer.ResetToBeginning();
        Assert.Matches(@"^\[[0-9A-F]{2}\]a$", label.Text);
        // Six letters need more than the quarter second given each time, so both finishes come
        // from the resets. Each reset ends the running round and starts another, which leaves the
        // writer active with only the first letter fading in.
        Assert.Equal((2, true), (finishes, writer.isActive));
    }

    /// <summary>
    /// Each character is one check, at 0.5 s, 1.5 s and so on. The one-second clip starts at 3 s
    /// and is heard at 3.5 s; a loop waits the delay again after the clip ends at 4 s, so it is
    /// next heard at 7.5 s. A play time of 0.2 s is over before the check at 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "---+---+-")]
    [InlineData(false, 0, "---+-----")]
    [InlineData(true, 0.2f, "---------")]
    public void ASoundPlaysAfterItsDelay(bool loops, float playTime, string eachSecond)
    {
        var node = new Node("Sound");
        node.Add(
            new zorUIPlaySoundController
            {
                m_AudioSoundClip = new Sound(new short[Mixer.SampleRate]),
                m_Delay = 3,
                m_Loop = loops,
                m_PlayTime = playTime,
            }
        );
        Seconds(0.5f);
        foreach (var expected in eachSecond)
        {
            Assert.Equal(expected == '+', node.Get<SoundSource>()?.IsPlaying == true);
            Seconds(1);
        }
    }

    [Fact]
    public void ParticlesLearnTheClipRegionInSharesOfTheScreen()
    {
        var node = new Node("Panel");
        node.Add(new Panel { BaseClip = Rect.Around(default, new(960, 540)), Softness = new(10, 0) });
        var renderer = node.Add(new MeshRenderer { Material = new Material(Shaders.Additive) });
        node.Add<zorWidgetParticleClipping>();
        Frames();
        // The third number is the width over its softness, 960 / 10 = 96. A softness of zero
        // cannot be divided by and gives 1000.
        Assert.Equal(new Vector4(0.25f, 0.25f, 96, 1000), renderer.Material!.GetVector("_PanelOffsetAndSharpness"));
    }

    [Fact]
    public void TheColourTweenTintsTheWidgetAndItsMaterial_AndReadsBlackWithoutEither()
    {
        List<string> errors = [];
        void Hear(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        Log.Written += Hear;
        var red = new Color(1, 0, 0, 1);
        var tinted = new Node("Tinted").Add(new Label { Material = new Material(Shaders.Unlit) });
        var tween = tinted.Node.Add(new zorTweenColor());
        _ = tween.value;
        tween.value = red;
        // This label is red but has no material, and the tween still reads black from it.
        var bare = new Node("Bare").Add(new Label { Color = red }).Node.Add(new zorTweenColor());
        var bareColour = bare.value;
        Log.Written -= Hear;

        Assert.Equal((red, red), (tinted.Color, tinted.Material!.GetColor("_Color")));
        Assert.Equal(Color.Black, bareColour);
        Assert.Equal(Color.Black, new Node("Empty").Add(new zorTweenColor()).value);
        // Only the first three errors are compared, in order and letter for letter.
        Assert.Equal(["Get Cache!!", "Material: " + Shaders.Unlit, "Sahder: " + Shaders.Unlit], errors[..3]);
    }
}
