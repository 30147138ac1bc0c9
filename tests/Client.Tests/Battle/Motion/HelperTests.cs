/*
 * Checks two small components on one prop, the first starting listed clips on their layers and the
 * second sliding a texture.
 */
namespace Dronefall.Client.Tests;

public sealed class HelperTests : WorldTest
{
    [Fact]
    public void A_prop_starts_its_clips_on_their_layers_and_its_texture_keeps_sliding()
    {
        var prop = new Node("Prop");
        var clips = prop.Add(new ClipPlayer { Clips = [new Clip("Spin", 1, []), new Clip("Open", 1, [])] });
        prop.Add(
            new zorAnimationStartController
            {
                m_StartList =
                [
                    new() { m_AniClipName = "Spin", m_Loop = true },
                    new() { m_AniClipName = "Open", m_Layer = 1 },
                ],
            }
        );
        var surface = new Material("Surface");
        prop.Add(new MeshRenderer { Material = surface });
        prop.Add<zorUVController>();

        // After 2.5 seconds the looping clip still runs and the one-second clip has ended. The
        // offset has grown by 1 a second to 2.5, so it is not wrapped at 1.
        Seconds(2.5f);

        Assert.Equal((true, false), (clips.IsPlaying("Spin"), clips.IsPlaying("Open")));
        Assert.Equal((0, 1), (clips["Spin"]!.Layer, clips["Open"]!.Layer));
        Assert.Equal(2.5f, surface.TextureOffset.X, 0.05f);
        Assert.Equal(0, surface.TextureOffset.Y);
    }
}
