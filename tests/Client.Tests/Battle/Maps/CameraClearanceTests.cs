/*
 * Checks which ground pieces CameraClearance switches off for a camera, and when they show again.
 * The constructor sets up a ground node, a hero and a main camera. Each test then hangs box-shaped
 * pieces on the ground, adds the component to that same node, runs two frames and reads the
 * renderers' Enabled flags. LookFrom moves the camera between readings and keeps it aimed one unit
 * above the origin.
 */
namespace Dronefall.Client.Tests;

public sealed class CameraClearanceTests : DirectorTest
{
    readonly Node _ground;
    readonly Node _eye;

    public CameraClearanceTests()
    {
        // Made here, after the world that the base makes anew.
        _ground = new("Ground");
        AddPlayer();
        _eye = new Node("Camera") { Tag = Camera.MainTag }
            .Add<Camera>()
            .Node;
        LookFrom(new(0, 3.4f, -5.5f));
    }

    [Fact]
    public void Pieces_near_the_camera_or_across_the_sight_of_the_hero_go_out_of_sight_until_the_camera_moves_off()
    {
        // The post stands beside the line of sight but less than two units in front of the camera.
        // The rail, 1.07 high, cuts the line to the hero's feet, which is about 0.5 high at z
        // -0.8.
        var post = Piece("Post", new(0.7f, 0, -4.3f), new(1.3f, 1, -3.7f));
        var rail = Piece("Rail", new(-2, 0, -0.9f), new(2, 1.07f, -0.7f));
        var tile = Piece("Tile", new(-2, 0, -6), new(2, 0.05f, -2));
        var crate = Piece("Crate", new(-0.5f, 0, 2.5f), new(0.5f, 1, 3.5f));
        var lamp = Piece("Lamp", new(6, 0, -1), new(6.4f, 4, -0.6f));
        _ground.Add<CameraClearance>();
        Frames(2);
        Assert.Equal(
            [false, false, true, true, true],
            new[] { post, rail, tile, crate, lamp }.Select(piece => piece.Enabled)
        );

        LookFrom(new(0, 3.4f, 5.5f));
        Frames(2);
        Assert.Equal(
            [true, true, true, false, true],
            new[] { post, rail, tile, crate, lamp }.Select(piece => piece.Enabled)
        );
    }

    [Fact]
    public void A_block_beside_the_hero_on_the_cameras_side_goes_out_of_sight_and_one_beside_it_further_off_stays()
    {
        // Both blocks have the same width, depth and height and lie 0.9 apart in z, so only their
        // place along the view can decide between them.
        var before = Piece("Before", new(-2.4f, 0, -0.8f), new(-0.6f, 1.6f, 0.4f));
        var behind = Piece("Behind", new(-2.4f, 0, 0.1f), new(-0.6f, 1.6f, 1.3f));
        _ground.Add<CameraClearance>();
        Frames(2);
        Assert.Equal([false, true], new[] { before, behind }.Select(piece => piece.Enabled));
    }

    [Fact]
    public void From_above_a_rock_on_the_sand_before_the_hero_goes_out_of_sight_though_its_top_is_no_higher_than_the_deck()
    {
        LookFrom(new(0, 9, -9));
        var rock = Piece("Rock", new(-5, -1.3f, -3.5f), new(-1.5f, 0.15f, -0.5f));
        var tile = Piece("Tile", new(-2, 0, -2), new(2, 0.05f, 2));
        _ground.Add<CameraClearance>();
        Frames(2);
        Assert.Equal([false, true], new[] { rock, tile }.Select(piece => piece.Enabled));
    }

    [Fact]
    public void The_widest_stretches_of_a_wall_before_the_hero_go_out_of_sight_until_the_rest_span_little_together()
    {
        LookFrom(new(0, 9, -9));
        // Four stretches, each 1.8 long, join end to end from z -7.2 to 0.
        var stretches = Enumerable
            .Range(0, 4)
            .Select(i => Piece($"Wall{i}", new(6.5f, -1.5f, -7.2f + 1.8f * i), new(6.8f, 1.07f, -5.4f + 1.8f * i)))
            .ToList();
        _ground.Add<CameraClearance>();
        Frames(2);
        Assert.Equal([true, false, false, true], stretches.Select(piece => piece.Enabled));
    }

    [Fact]
    public void Without_a_hero_every_piece_shows_again()
    {
        var post = Piece("Post", new(0.7f, 0, -4.3f), new(1.3f, 1, -3.7f));
        _ground.Add<CameraClearance>();
        Frames(2);
        // Shows that the post was hidden, so its return below comes from the hero's going.
        Assert.False(post.Enabled);
        Director.m_CenterPC!.Node.Destroy();
        Frames(2);
        Assert.True(post.Enabled);
    }

    void LookFrom(Vector3 eye)
    {
        _eye.Position = eye;
        _eye.Rotation = Rotations.Look(Vector3.Up - eye);
    }

    MeshRenderer Piece(string name, Vector3 min, Vector3 max)
    {
        // Two triangles slope from the low near edge to the high far one. Their corners reach min
        // and max on each axis, so the mesh's bounds are the box asked for.
        Vector3[] corners = [min, new(max.X, min.Y, min.Z), new(min.X, max.Y, max.Z), max];
        var mesh = new Mesh(
            [.. corners.Select(at => new Vertex(at, Vector3.Up, default, default))],
            [0, 1, 2, 1, 3, 2]
        );
        return _ground.AddChild(name).Add(new MeshRenderer { Mesh = mesh });
    }
}
