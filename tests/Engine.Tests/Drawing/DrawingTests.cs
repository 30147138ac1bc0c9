/*
 * Checks what the engine works out for drawing by the numbers it gives, not by pictures drawn:
 * changed texture rows, camera conversions, culling volumes, skinning, materials, stored models,
 * particles and merged geometry. Most tests build a small node tree, pose or step it, and compare
 * the result with a value worked out in the test. The skinning tests share one order: bind poses
 * are taken while the bones are at rest, and only then are the bones moved. Arm builds the
 * two-boned model that the rebinding and storing tests use, and AssertNear lets positions differ
 * by rounding.
 */
namespace Dronefall.Engine.Tests;

public sealed class DrawingTests : WorldTest
{
    /// <summary>The level that a machine starts at, by the name its renderer gives.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", 0)]
    [InlineData("softpipe", 0)]
    [InlineData("GDI Generic Software Rasterizer", 0)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 1)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 1)]
    [InlineData("", 1)]
    public void A_machine_that_draws_in_software_starts_low(string renderer, int level) =>
        Assert.Equal(level, Quality.SuitedLevel(renderer));

    /// <summary>The device sends again only the rows written since it last took the picture, and all of a new one.</summary>
    [Fact]
    public void A_picture_names_the_rows_written_since_the_device_took_it()
    {
        // The picture has ten rows, so row numbers run from 0 to 9 and the end of a range may be
        // 10.
        var page = new Texture(4, 10);
        Assert.Null(page.ChangedRows);
        page.MarkChanged(6, 2);
        page.MarkChanged(2, 1);
        // The two marks, rows 6 to 7 and row 2, join into one range whose end is exclusive. The
        // untouched rows 3 to 5 between them are sent too.
        Assert.Equal((2, 8), page.ChangedRows);
        page.TookChangedRows();
        Assert.Null(page.ChangedRows);
        page.MarkChanged(8, 5);
        // Five rows from row 8 would end at 13, so the range is cut off at the picture's height of
        // 10.
        Assert.Equal((8, 10), page.ChangedRows);
        page.MarkChanged();
        Assert.Equal((0, 10), page.ChangedRows);
        // Each of the four MarkChanged calls raises the version by one; TookChangedRows clears the
        // range but leaves the version alone.
        Assert.Equal(4, page.Version);
    }

    /// <summary>
    /// Runs with and without perspective, since depth affects the pixel's place in only one of them
    /// and the way back must undo either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_convert_both_ways(bool orthographic)
    {
        var eye = new Node("Eye") { Position = new(1, 2, 3), Angles = new(20, 90, 0) };
        var camera = eye.Add(new Camera { Orthographic = orthographic, Viewport = new(0.5f, 0, 0.5f, 1) });
        // The point is 1 to the right, 2 up and 10 ahead of the turned eye, so the expected signs
        // and depth can be read straight from these numbers.
        var point = eye.ToWorldPoint(new(1, 2, 10));

        var pixel = camera.WorldToScreen(point);
        // The viewport is the right half of the screen, so its middle lies three quarters of the
        // way across: 960 of 1280, and 360 of 720 up. A point to the right and above must pass
        // both.
        Assert.True(pixel.X > 960 && pixel.Y > 360);
        // The pixel's Z is the distance ahead of the eye in world units, not a depth from 0 to 1,
        // and ScreenToWorld needs it to find the point again.
        Assert.Equal(10, pixel.Z, 0.001f);
        AssertNear(point, camera.ScreenToWorld(pixel));
        var ray = camera.RayThrough(pixel.XY);
        // The ray need not start at the eye, so the distance is measured from the ray's own
        // origin.
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));

        var frustum = new Frustum(camera.View * camera.Projection);
        Assert.True(frustum.Touches(new(point, Vector3.One)));
        // One box stands far to the side at the same depth and the next one behind the eye, so the
        // side planes and the near end are each tried alone.
        Assert.False(frustum.Touches(new(eye.ToWorldPoint(new(30, 0, 10)), Vector3.One)));
        Assert.False(frustum.Touches(new(eye.ToWorldPoint(new(0, 0, -3)), Vector3.One)));
    }

    /// <summary>
    /// A posed skin's bounds hold each of its vertices however its bones turn, move or stretch, whether the vertex is
    /// blended between its bones or follows its first one alone, as a skin drawn without blending does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1)]
    [InlineData(90, -120, 45, 1, 1)]
    [InlineData(30, 170, -90, 2.5f, 1)]
    [InlineData(-60, 45, 10, 1, 0.3f)]
    public void A_posed_skin_holds_its_vertices_in_its_bounds(
        float turn,
        float bend,
        float twist,
        float grow,
        float squash
    )
    {
        var root = new Node("Root") { Position = new(5, 0, -2) };
        var hip = root.AddChild("Hip");
        var knee = hip.AddChild("Knee");
        knee.LocalPosition = new(0, -1, 0);
        var foot = knee.AddChild("Foot");
        foot.LocalPosition = new(0, -1, 0.2f);
        // No vertex is blended with the toe: one follows it only when the skin is drawn without blending.
        var toe = foot.AddChild("Toe");
        toe.LocalPosition = new(0, 0, 3);
        Node[] bones = [hip, knee, foot, toe];
        // Must be taken before the bones are posed below: a bind pose undoes the bone's rest
        // place, so at rest each bone matrix leaves a vertex where it is.
        var bindPoses = bones.Select(bone => Projections.Inverse(bone.WorldMatrix)).ToArray();
        Vector3[] places = [new(0.3f, 0.1f, 0), new(-0.2f, -1.1f, 0.4f), new(0.1f, -1.9f, 1.2f), new(0, -2.3f, 0.6f)];
        // The last vertex names the toe first but gives it no weight. Blended, it stands 0.6 with
        // the foot and 0.4 with the knee; drawn without blending, it goes wherever the toe takes
        // it.
        BoneWeights[] weights =
        [
            BoneWeights.Rigid(0),
            BoneWeights.Blend(0, 1, 0.5f),
            BoneWeights.Blend(1, 2, 0.7f),
            new(3, 2, 1, 0, new(0, 0.6f, 0.4f, 0)),
        ];
        var mesh = new Mesh(
            [.. places.Select(place => new Vertex(place, Vector3.Up, default, default))],
            [0, 1, 2, 1, 3, 2]
        )
        {
            Weights = weights,
            BindPoses = bindPoses,
        };
        var skin = root.Add(new SkinRenderer { Mesh = mesh, Bones = [.. bones] });

        // The pose mixes turning, uneven scale and a shifted foot, and each bone passes its change
        // to those below it, so errors in any one bone's bounds show further down.
        hip.LocalAngles = new(turn, 0, 0);
        knee.LocalAngles = new(bend, twist, 0);
        knee.LocalScale = new(grow);
        foot.LocalScale = new(1, squash, grow);
        foot.LocalPosition += new Vector3(0.5f, 0, 0);
        toe.LocalAngles = new(0, turn + 90, 0);
        var posed = skin.PosedBounds!.Value;
        // Leaves room for rounding, as a vertex may lie exactly on a face of the bounds.
        var roomier = posed with { Size = posed.Size + new Vector3(1e-4f) };
        for (var i = 0; i < places.Length; i++)
        {
            var (place, weight) = (places[i], weights[i]);
            // Three terms are enough, because none of the vertices gives weight to a fourth bone.
            var blended =
                Vector3.Transform(place, skin.BoneMatrix(weight.Bone0)) * weight.Weights.X
                + Vector3.Transform(place, skin.BoneMatrix(weight.Bone1)) * weight.Weights.Y
                + Vector3.Transform(place, skin.BoneMatrix(weight.Bone2)) * weight.Weights.Z;
            Assert.True(roomier.Contains(blended), $"vertex {i} blended at {blended}, outside {posed}");
            var alone = Vector3.Transform(place, skin.BoneMatrix(weight.Bone0));
            Assert.True(roomier.Contains(alone), $"vertex {i} on its first bone at {alone}, outside {posed}");
        }
        // Without this, bounds of boundless size would pass the checks above.
        Assert.False(roomier.Contains(hip.Position + new Vector3(0, 200, 0)), $"{posed} holds far more than the skin");
    }

    /// <summary>
    /// A vertex wholly of its first bone follows that bone; one shared between bones stands at the mean of where each
    /// takes it; one that names a bone the mesh has not, or has no weights, follows the first bone.
    /// </summary>
    [Fact]
    public void A_skin_places_each_vertex_where_its_bones_hold_it()
    {
        var root = new Node("Root");
        var (first, second) = (root.AddChild("First"), root.AddChild("Second"));
        second.LocalPosition = new(0, 2, 0);
        Vector3[] rest = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1)];
        var mesh = new Mesh([.. rest.Select(place => new Vertex(place, Vector3.Up, default, default))], [0, 1, 2])
        {
            // There are four vertices but three weights, and the third weight names bone 7 of two.
            // The third and fourth vertices thus try the two cases that fall back to the first
            // bone.
            Weights = [BoneWeights.Rigid(1), BoneWeights.Blend(0, 1, 0.25f), BoneWeights.Rigid(7)],
            BindPoses = [.. ((Node[])[first, second]).Select(bone => Projections.Inverse(bone.WorldMatrix))],
        };
        var skin = root.Add(new SkinRenderer { Mesh = mesh, Bones = [first, second] });

        first.LocalPosition = new(10, 0, 0);
        second.SetLocalPose(new(0, 2, 0), Rotations.Yaw(90), new(2));
        var (turned, moved) = (skin.BoneMatrix(1), skin.BoneMatrix(0));
        // For the second vertex, (0, 1, 0), the first bone gives (10, 1, 0). The second bone,
        // bound at height 2, sees it at -1, doubles that to -2 and adds its height, giving the
        // origin. The mean is (7.5, 0.75, 0).
        Vector3[] expected =
        [
            Vector3.Transform(rest[0], turned),
            Vector3.Transform(rest[1], moved) * 0.75f + Vector3.Transform(rest[1], turned) * 0.25f,
            Vector3.Transform(rest[2], moved),
            Vector3.Transform(rest[3], moved),
        ];
        var places = skin.PosedPlaces();
        for (var i = 0; i < rest.Length; i++)
            AssertNear(expected[i], places[i]);
    }

    /// <summary>A projector casts on whatever lies in its sides, before its near plane or past its far one.</summary>
    [Fact]
    public void A_box_touches_an_orthographic_volumes_sides_however_near_or_far()
    {
        // Pitched by 90 degrees, the eye looks along the vertical axis; At takes its offsets in
        // the eye's own axes, so the cases read the same whichever way it faces.
        var eye = new Node("Projector") { Position = new(0, 10, 0), Angles = new(90, 0, 0) };
        var camera = eye.Add(
            new Camera
            {
                Orthographic = true,
                HalfHeight = 4,
                Near = 1,
                Far = 5,
            }
        );
        var frustum = new Frustum(camera.View * camera.Projection);
        Bounds At(float right, float up, float ahead) => new(eye.ToWorldPoint(new(right, up, ahead)), new(0.5f));

        // In turn: inside; past the far plane at 5; before the near plane at 1; 12 to the right,
        // beyond the side; and centred at 4.1, over the top edge at 4, but reaching back below it.
        // Only the fourth fails the sides.
        Assert.Equal(
            [(true, true), (false, true), (false, true), (false, false), (false, true)],
            new[] { At(0, 0, 3), At(0, 0, 10), At(3, -3, 0), At(12, 0, 3), At(0, 4.1f, 20) }.Select(box =>
                (frustum.Touches(box), frustum.SidesTouch(box))
            )
        );
    }

    /// <summary>
    /// The first read of OwnMaterial makes the renderer's copy, and later reads return that same
    /// one. The node is copied after this, so a copy that kept the same material would turn the
    /// first renderer's 3 into 4.
    /// </summary>
    [Fact]
    public void An_own_material_is_copied_once_and_not_shared_with_a_copy_of_the_node()
    {
        var shared = new Material(Shaders.Actor);
        var first = new Node("First").Add(new MeshRenderer { Material = shared });
        first.OwnMaterial!.Set("_RimPower", 3);
        var second = first.Node.Copy().Get<MeshRenderer>()!;
        second.OwnMaterial!.Set("_RimPower", 4);

        Assert.Same(first.OwnMaterial, first.OwnMaterial);
        Assert.Equal(
            [0.6f, 3, 4],
            new[] { shared, first.Material!, second.Material! }.Select(each => each.GetFloat("_RimPower"))
        );
    }

    /// <summary>
    /// Vertex weights name bones by slot number. The skeleton has a hand but no shoulder, so the
    /// hand must stay in slot 1; closing the gap would hang its vertices on the wrong bone. BindTo
    /// returns the names it could not find.
    /// </summary>
    [Fact]
    public void A_skin_rebound_by_name_keeps_its_slots_when_a_bone_is_missing()
    {
        var skin = Arm().GetBelow<SkinRenderer>(includeInactive: true)!;
        var skeleton = new Node("Other");
        var hand = skeleton.AddChild("Hand");

        Assert.Equal(["Shoulder"], skin.BindTo(skeleton));
        Assert.Same(hand, skin.Bones[1]);
    }

    /// <summary>
    /// The same checks hold for both formats, so whatever one of them drops or reorders shows up
    /// here.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skinned_textured_model_survives_being_stored(bool asGltf)
    {
        var model = Arm();
        var loaded = asGltf ? Gltf.Load(Gltf.Save(model), "Arm") : AssetPack.Of(("Arm", model)).Load<Node>("Arm")!;

        var (before, after) = (model.GetBelow<SkinRenderer>(true)!, loaded.GetBelow<SkinRenderer>(true)!);
        Assert.Equal(before.Mesh!.Vertices, after.Mesh!.Vertices);
        Assert.Equal(before.Mesh.Indices, after.Mesh.Indices);
        Assert.Equal(before.Mesh.Parts, after.Mesh.Parts);
        Assert.Equal(before.Mesh.Weights, after.Mesh.Weights);
        Assert.Equal(before.Materials[1].MainTexture!.Pixels, after.Materials[1].MainTexture!.Pixels);
        // The loaded skin must point into its own tree; bones left pointing at the stored model
        // would not move with the loaded one.
        Assert.Same(loaded.Find("Hand"), after.Bones[1]);
        AssertNear(before.Bones[1].Position, after.Bones[1].Position);
        // At rest the bind pose and the bone's place cancel out, so a point stays put. A bind pose
        // lost or stored transposed would move it.
        AssertNear(Vector3.One, Vector3.Transform(Vector3.One, after.BoneMatrix(1)));
    }

    /// <summary>
    /// Bursts come at 0 and 0.5 seconds, and at 0.6 none has reached its lifetime of 0.8, hence
    /// six. The younger three end at 1.3, before the last check at 1.4.
    /// </summary>
    [Fact]
    public void Particles_burst_each_lap_stay_where_they_were_born_and_run_out()
    {
        var emitter = new Node("Smoke").Add(
            new ParticleEmitter
            {
                Burst = 3,
                Loop = true,
                Duration = 0.5f,
                Speed = default,
                Lifetime = new(0.8f),
            }
        );
        Seconds(0.6f);
        Assert.Equal(6, emitter.Count);

        emitter.Node.Position = new(50, 0, 0);
        var quads = new Quads();
        emitter.AddQuads(default, quads);
        // The particles were born while the node stood at the origin; if they followed it, the
        // corners would be near 50.
        Assert.All(quads.Vertices.ToArray(), corner => AssertNear(Vector3.Zero, corner.Position));

        emitter.Stop();
        Seconds(0.8f);
        Assert.False(emitter.IsPlaying);
    }

    /// <summary>
    /// The pieces are laid out as stone, steel, stone, but merging puts both stones first so that
    /// they can be drawn together.
    /// </summary>
    [Fact]
    public void Static_meshes_of_one_material_become_neighbours_in_world_space()
    {
        var root = new Node("Map");
        var (box, stone, steel) = (
            new MeshBuilder().Box(default, Vector3.One).Build(),
            new Material(Shaders.Map),
            new Material(Shaders.Map)
        );
        var pieces = new[] { stone, steel, stone }
            .Select(material => root.AddChild("Piece").Add(new MeshRenderer { Mesh = box, Material = material }))
            .ToList();
        pieces[2].Node.Position = new(10, 0, 0);
        root.Add<StaticGeometry>().Merge();

        var (mesh, parts, _) = pieces[2].Merged!.Value;
        // Exactly one box's indices come before the third piece; in the order they were added
        // there would be two.
        Assert.Equal(box.Indices.Length, parts[0].Start);
        // The box reaches 0.5 from its middle and its piece stands at 10, so the merged vertices
        // carry the node's place in them.
        Assert.Equal(10.5f, mesh.Vertices[mesh.Indices[parts[0].Start]].Position.X);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// The turned shoulder gives the hand a world place that differs from its local one, so a
    /// loader that mixes up the two is caught. The first box keeps the builder's starting bone, 0,
    /// and the second is set to bone 1 before it is added. The lists given to Build and to Bones
    /// must keep the same order, because weights and bind poses go by slot.
    /// </summary>
    static Node Arm()
    {
        var root = Node.NewTemplate("Arm");
        var shoulder = root.AddChild("Shoulder");
        shoulder.Angles = new(10, 30, 20);
        var hand = shoulder.AddChild("Hand");
        hand.LocalPosition = new(1, 2, 3);
        var shape = new MeshBuilder { Color = Color.Red }
            .Box(Vector3.Right, Vector3.One)
            .NextPart();
        (shape.Bone, shape.Finish) = (1, Color.Green);
        root.AddChild("Skin")
            .Add(
                new SkinRenderer
                {
                    Mesh = shape.Box(new(1, 2, 3), Vector3.One).Build("Arm", [shoulder, hand]),
                    Bones = [shoulder, hand],
                    Materials =
                    [
                        new(Shaders.Actor),
                        new(Shaders.Actor) { MainTexture = Texture.Paint(2, 2, uv => new(uv.X, uv.Y, 0)) },
                    ],
                }
            );
        return root;
    }
}
