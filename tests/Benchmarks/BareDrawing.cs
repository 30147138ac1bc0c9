using Raylib_cs;
using Color = Raylib_cs.Color;
using Mesh = Dronefall.Engine.Mesh;

namespace Dronefall.Benchmarks;

/// <summary>The yardstick: the meshes that a camera sees, drawn unlit and unskinned by the library alone.</summary>
static class BareDrawing
{
    static readonly Matrix4x4 ToRightHanded = Matrix4x4.CreateScale(1, 1, -1);

    public static Measurement Measure(Bench bench, Camera camera, bool fullScreenPass, int frames)
    {
        var draw = Prepare(camera, fullScreenPass, out var what);
        return bench.Measure(what, draw, frames);
    }

    /// <summary>What one frame draws, and what to call it.</summary>
    public static Action Prepare(Camera camera, bool fullScreenPass, out string what)
    {
        var things = Collect(camera);
        var material = Raylib.LoadMaterialDefault();
        // With its pass, the scene is drawn at the size the game draws its own at, then enlarged onto the window as the
        // game's last pass does, so that both shade as many pixels.
        var (width, height) = fullScreenPass
            ? (Maths.Round(Screen.Width * Screen.RenderScale), Maths.Round(Screen.Height * Screen.RenderScale))
            : (Screen.Width, Screen.Height);
        var target = Raylib.LoadRenderTexture(width, height);
        Vector3 Mirrored(Vector3 point) => Vector3.Transform(point, ToRightHanded);
        var eye = camera.Node;
        var view = new Camera3D(
            Mirrored(eye.Position),
            Mirrored(eye.Position + eye.Forward),
            Vector3.Up,
            camera.FieldOfView,
            CameraProjection.Perspective
        );

        void Draw()
        {
            Raylib.BeginDrawing();
            if (fullScreenPass)
                Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(view);
            foreach (var (mesh, pose) in things)
                Raylib.DrawMesh(mesh, material, pose);
            Raylib.EndMode3D();
            if (fullScreenPass)
            {
                Raylib.EndTextureMode();
                Raylib.DrawTexturePro(
                    target.Texture,
                    new(0, 0, width, -height),
                    new(0, 0, Screen.Width, Screen.Height),
                    Vector2.Zero,
                    0,
                    Color.White
                );
            }
            Raylib.EndDrawing();
        }

        var triangles = things.Sum(thing => thing.Mesh.TriangleCount);
        what =
            $"bare Raylib, {triangles:N0} triangles"
            + (fullScreenPass ? $" at {width}x{height} and one full-screen pass" : "");
        return () =>
        {
            // Our renderer leaves the state its own way.
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableColorBlend();
            Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
            Draw();
        };
    }

    static List<(Raylib_cs.Mesh Mesh, Matrix4x4 Pose)> Collect(Camera camera)
    {
        var frustum = new Frustum(camera.View * camera.Projection);
        var uploaded = new Dictionary<Mesh, Raylib_cs.Mesh>();
        return
        [
            .. from renderer in World.FindAll<MeshRenderer>()
            where renderer is { Enabled: true, Mesh: not null } && frustum.Touches(renderer.Bounds)
            let mesh = uploaded.TryGetValue(renderer.Mesh!, out var known)
                ? known
                : uploaded[renderer.Mesh!] = Upload(renderer.Mesh!)
            select (mesh, Matrix4x4.Transpose(renderer.Node.WorldMatrix * ToRightHanded)),
        ];
    }

    static Raylib_cs.Mesh Upload(Mesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.Vertices.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocIndices();
        for (var i = 0; i < source.Vertices.Length; i++)
            mesh.VerticesAs<Vector3>()[i] = source.Vertices[i].Position;
        for (var i = 0; i < source.Indices.Length; i++)
            mesh.IndicesAs<ushort>()[i] = (ushort)source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
