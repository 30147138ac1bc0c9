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
        var draw = Prepare(camera, fullScreenPass, withInterface: false, out var what, out _);
        return bench.Measure(what, draw, frames);
    }

    /// <summary>What one frame draws, what to call it, and the triangles it draws of the camera's meshes and quads.</summary>
    public static Action Prepare(
        Camera camera,
        bool fullScreenPass,
        bool withInterface,
        out string what,
        out int sceneTriangles
    )
    {
        var scene = Collect(camera);
        var things = scene.Meshes;
        var flat = withInterface ? InterfaceOfLastFrame() : [];
        var leftOut = withInterface ? InterfaceOwnTriangles() : 0;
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
            if (scene.Quads.Count > 0)
                DrawWorldQuads(scene.Quads);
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

        var flatTriangles = flat.Sum(batch => batch.Corners.Length / 2);
        sceneTriangles = scene.BareTriangles;
        var (ours, bare) = (scene.OursTriangles + flatTriangles, scene.BareTriangles + flatTriangles);
        what =
            $"bare Raylib, {bare:N0} triangles against the {ours:N0} of the frame's draw list"
            + (leftOut > 0 ? $", leaving out {leftOut:N0} that the interface's cameras draw of their own" : "")
            + $", {scene.Quads.Sum(q => q.Corners.Length / 2):N0} of them the world's quads, particles and strips"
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

    /// <summary>
    /// What the camera's own draw list holds, as the frame draws it: each part of a mesh it draws, with the checks the
    /// frame makes of what runs and of the camera's layers, and the quads that stand in the world, particles and strips
    /// among them, made for this camera as the frame makes them, in world space.
    /// </summary>
    static Scene Collect(Camera camera)
    {
        var list = new DrawList();
        list.Fill(camera);
        var viewpoint = Viewpoint.Of(camera);
        var uploaded = new Dictionary<(Mesh, MeshPart), Raylib_cs.Mesh>();
        var scene = new Scene([], []);
        foreach (ref readonly var item in list.Items)
        {
            if (item.Batch is { } batch)
            {
                var corners = batch.Quads.Vertices.ToArray();
                foreach (ref var corner in corners.AsSpan())
                    corner.Position = Vector3.Transform(corner.Position, batch.Transform);
                scene.Quads.Add(new(TextureOf(batch.Texture ?? item.Material.MainTexture), null, corners));
            }
            else if (item.Renderer is QuadRenderer quadRenderer)
            {
                var quads = new Quads();
                quadRenderer.AddQuads(viewpoint, quads);
                scene.Quads.Add(new(TextureOf(item.Material.MainTexture), null, quads.Vertices.ToArray()));
            }
            else if (item is { Renderer: MeshRenderer renderer, Mesh: { } mesh })
            {
                if (!uploaded.TryGetValue((mesh, item.Part), out var known))
                    uploaded[(mesh, item.Part)] = known = Upload(mesh, item.Part);
                var model = renderer.Merged is null ? renderer.Node.WorldMatrix : Matrix4x4.Identity;
                scene.Meshes.Add((known, Matrix4x4.Transpose(model * ToRightHanded)));
                scene.OursTriangles += item.Part.Count / 3;
            }
        }
        list.Clear();
        scene.OursTriangles += scene.Quads.Sum(quads => quads.Corners.Length / 4 * 2);
        return scene;
    }

    /// <summary>The triangles of the meshes, particles and strips that the interface's cameras draw, not their batches.</summary>
    static int InterfaceOwnTriangles()
    {
        var triangles = 0;
        var list = new DrawList();
        foreach (var camera in World.FindAll<Camera>())
        {
            if (camera is not { IsOverlay: true, Enabled: true, Target: null } || !camera.IsAlive())
                continue;
            list.Fill(camera);
            foreach (ref readonly var item in list.Items)
                if (item.Batch is null)
                    triangles += item.Mesh is null ? 0 : item.Part.Count / 3;
            list.Clear();
        }
        return triangles;
    }

    static uint TextureOf(Texture? picture) =>
        picture is null ? Rlgl.GetTextureIdDefault() : (uint)DeviceTexture.Of(picture).Name;

    /// <summary>The meshes and the world's quads that bare drawing draws, and the triangles the frame's list holds.</summary>
    sealed record Scene(List<(Raylib_cs.Mesh Mesh, Matrix4x4 Pose)> Meshes, List<Flat> Quads)
    {
        public int OursTriangles;

        public int BareTriangles =>
            Meshes.Sum(thing => thing.Mesh.TriangleCount) + Quads.Sum(q => q.Corners.Length / 2);
    }

    /// <summary>The world's quads, alpha blended over the meshes, tested against their depth but not writing it.</summary>
    static void DrawWorldQuads(List<Flat> quads)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var (texture, _, corners) in quads)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var corner in corners)
            {
                var place = Vector3.Transform(corner.Position, ToRightHanded);
                Rlgl.Color4ub(corner.Color.R, corner.Color.G, corner.Color.B, corner.Color.A);
                Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
                Rlgl.Vertex3f(place.X, place.Y, place.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static Raylib_cs.Mesh Upload(Mesh source, MeshPart part)
    {
        var mesh = new Raylib_cs.Mesh(source.Vertices.Length, part.Count / 3);
        mesh.AllocVertices();
        mesh.AllocIndices();
        for (var i = 0; i < source.Vertices.Length; i++)
            mesh.VerticesAs<Vector3>()[i] = source.Vertices[i].Position;
        for (var i = 0; i < part.Count; i++)
            mesh.IndicesAs<ushort>()[i] = (ushort)source.Indices[part.Start + i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
