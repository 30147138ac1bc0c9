/*
 * Builds a template with a sound, a clip, a material and a navigation mesh into bundle bytes,
 * loads it back and checks that a copy of it works in the running world.
 */
namespace Dronefall.Engine.Tests;

public sealed class StoredFormTests : WorldTest
{
    [Fact]
    public void Clips_sounds_and_ground_work_after_being_built_and_loaded()
    {
        var template = Node.NewTemplate("map");
        template.Add(new MeshRenderer { Material = new Material(Shaders.Unlit) });
        template.Add(new SoundSource { Sound = new Sound(new short[16000], 8000) });
        template.Add(
            new NavigationSurface
            {
                Mesh = new NavigationMeshBuilder().FloorBox(default, 20, 20).ObstacleBox(default, 2, 2).Build(),
            }
        );
        template
            .Add(new ClipPlayer { DefaultClip = "glow" })
            .Add(new Clip("glow", 1, [Track.Material("", "_Color", (0, Color.Black), (1, Color.Red))]));

        var map = AssetPack.Open(AssetPackTests.BundleOf(template)).Load<Node>("Thing")!.Copy();
        // Long enough for the 1 second clip to finish, yet short of the sound's end at 16000 /
        // 8000 = 2 seconds.
        Seconds(1.5f);

        List<Vector3> path = [];
        Navigation.FindPath(new(-5, 0, 0), new(5, 0, 0), path);
        // The start, two corners of the obstacle and the goal; a straight path through the
        // obstacle would have only two points.
        Assert.Equal(4, path.Count);
        Assert.True(map.Get<SoundSource>()!.IsPlaying);
        Assert.Equal(Color.Red, map.Get<Renderer>()!.Material!.GetColor("_Color"));
    }
}
