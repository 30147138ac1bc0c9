using Dronefall.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Mesh = Dronefall.Engine.Mesh;

namespace Dronefall.Benchmarks;

/// <summary>
/// The yardstick: the meshes that a camera sees, drawn unlit and unskinned by the library alone, and with them, where
/// asked, the interface's quads of the last frame as the library's own 2D drawing draws them.
/// </summary>
static class BareDrawing
{
    static readonly Matrix4x4 ToRightHanded = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The corners of one batch of the interface, on the screen from its top left, and its clip.</summary>
    readonly record struct Flat(uint Texture, (int X, int Y, int Width, int Height)? Scissor, QuadVertex[] Corners);

    /// <summary>Where the next frame drawn is saved, as the window shows it, for a look at what the yardstick draws.</summary>
    public static string? SaveNextFrameAt;

    public static Measurement Measure(Bench bench, Camera camera, bool fullScreenPass, int frames)
    {
        var draw = Prepare(camera, fullScreenPass, withInterface: false, out var what);
        return bench.Measure(what, draw, frames);
    }

    /// <summary>What one frame draws, and what to call it.</summary>
    public static Action Prepare(Camera camera, bool fullScreenPass, bool withInterface, out string what)
    {
        var things = Collect(camera);
        var flat = withInterface ? InterfaceOfLastFrame() : [];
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
            if (flat.Count > 0)
                DrawInterface(flat);
            if (SaveNextFrameAt is { } path)
            {
                Rlgl.DrawRenderBatchActive();
                var shown = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shown, path);
                Raylib.UnloadImage(shown);
                SaveNextFrameAt = null;
            }
            Raylib.EndDrawing();
        }

        var triangles = things.Sum(thing => thing.Mesh.TriangleCount);
        what =
            $"bare Raylib, {triangles:N0} triangles"
            + (fullScreenPass ? $" at {width}x{height} and one full-screen pass" : "")
            + (
                withInterface
                    ? $", and the interface's {flat.Sum(batch => batch.Corners.Length / 4)} quads in {flat.Count} batches"
                    : ""
            );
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

    /// <summary>
    /// The batches that the interface's cameras drew, in the order they drew them: by the cameras' depth, then by queue
    /// and order, then as they were added. Each keeps its picture as the device holds it, its colours and its clip.
    /// </summary>
    static List<Flat> InterfaceOfLastFrame()
    {
        var cameras = World
            .FindAll<Camera>()
            .Where(camera => camera is { IsOverlay: true, Enabled: true, Target: null } && camera.IsAlive())
            .OrderBy(camera => camera.Depth);
        var flat = new List<Flat>();
        foreach (var camera in cameras)
        foreach (
            var batch in camera
                .Batches.Where(batch => batch.Quads.Count > 0)
                .OrderBy(batch => batch.Queue)
                .ThenBy(batch => batch.Order)
        )
        {
            var picture = batch.Texture ?? batch.Material?.MainTexture;
            var texture = picture is null ? Rlgl.GetTextureIdDefault() : (uint)DeviceTexture.Of(picture).Name;
            var corners = batch.Quads.Vertices.ToArray();
            foreach (ref var corner in corners.AsSpan())
            {
                var place = UiRoot.ToScreen(Vector3.Transform(corner.Position, batch.Transform));
                corner.Position = new(place.X, Screen.Height - place.Y, 0);
            }
            (int, int, int, int)? scissor = null;
            if (batch.Clip is { } clip)
            {
                var (min, max) = (UiRoot.ToScreen(clip.Area.Min.WithZ()), UiRoot.ToScreen(clip.Area.Max.WithZ()));
                var (left, bottom) = (Maths.Round(min.X), Maths.Round(min.Y));
                var (right, top) = (Maths.Round(max.X), Maths.Round(max.Y));
                scissor = (left, Screen.Height - top, right - left, top - bottom);
            }
            flat.Add(new(texture, scissor, corners));
        }
        return flat;
    }

    /// <summary>
    /// As the library draws a textured rectangle, a quad a corner at a time, the picture changing between batches;
    /// alpha blended, and both faces drawn, as a mirrored sprite turns its corners the other way round.
    /// </summary>
    static void DrawInterface(List<Flat> flat)
    {
        Rlgl.DisableBackfaceCulling();
        // Our renderer sets the blending behind the library's back, and the library sets its own only on a change.
        Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var (texture, scissor, corners) in flat)
        {
            if (scissor is var (x, y, width, height))
                Raylib.BeginScissorMode(x, y, width, height);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var corner in corners)
            {
                Rlgl.Color4ub(corner.Color.R, corner.Color.G, corner.Color.B, corner.Color.A);
                Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
                Rlgl.Vertex2f(corner.Position.X, corner.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (scissor is not null)
                Raylib.EndScissorMode();
        }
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
