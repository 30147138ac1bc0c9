/*
 * Before a camera draws the object, BeforeDraw renders the scene once more through a second
 * camera, whose view is reflected across the object's plane, and hands the picture to the
 * materials. CreateMirrorObjects keeps one such camera per viewer, while a single texture serves
 * all viewers and holds the picture of the last one. The static flag is shared by all mirrors and
 * stops one from rendering inside another's pass. OnDisabled drops the texture and the cameras,
 * and the next draw makes them again.
 */
namespace Dronefall.Client;

/// <summary>Makes a flat object, whose up is its normal, show a live reflection in its materials' "_ReflectionTex".</summary>
public sealed class zorMirrorReflectionManager : Component, IBeforeDraw
{
    const string TextureName = "_ReflectionTex";
    const int DepthBits = 16;

    /// <summary>A mirror that another mirror sees shows what its texture last held.</summary>
    static bool s_InsideRendering;

    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    public int m_ReflectLayers = Layers.All;

    [NotCopied]
    readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];

    [NotCopied]
    RenderTarget? m_ReflectionTexture;

    [NotCopied]
    int m_OldReflectionTextureSize;

    public static Matrix4x4 CalculateReflectionMatrix(Plane plane) => Matrix4x4.CreateReflection(plane);

    public static void UpdateCameraModes(Camera source, Camera? destination)
    {
        if (destination.IsGone())
            return;
        (destination.Clear, destination.Background) = (source.Clear, source.Background);
        if (source.Clear == ClearMode.Sky)
            destination.Sky = source.Sky;
        (destination.Far, destination.Near) = (source.Far, source.Near);
        (destination.Orthographic, destination.HalfHeight) = (source.Orthographic, source.HalfHeight);
        (destination.FieldOfView, destination.CustomAspect) = (source.FieldOfView, source.Aspect);
    }

    public void BeforeDraw(Camera camera)
    {
        if (s_InsideRendering || Node.Get<Renderer>() is not { Enabled: true, Material: not null } renderer)
            return;
        var pointLights = Quality.PointLights;
        s_InsideRendering = true;
        if (m_DisablePixelLights)
            Quality.PointLights = 0;
        // The finally block matters because the flag and the light count outlive this object: left
        // set after an exception, the flag would stop the reflections of all mirrors.
        try
        {
            DrawReflection(camera, CreateMirrorObjects(camera));
        }
        finally
        {
            (Quality.PointLights, s_InsideRendering) = (pointLights, false);
        }
        foreach (var material in renderer.Materials)
            if (material.Has(TextureName))
                material.Set(TextureName, m_ReflectionTexture);
    }

    /// <summary>Makes the texture when it is due, and returns the reflection camera that serves a viewer.</summary>
    public Camera CreateMirrorObjects(Camera viewer)
    {
        // A changed m_TextureSize takes effect here, at the next draw. Cameras already made get
        // the new texture when DrawReflection sets their Target.
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Release();
            m_ReflectionTexture = new(m_TextureSize, m_TextureSize, DepthBits)
            {
                Name = $"__MirrorReflection{GetHashCode()}",
            };
            m_OldReflectionTextureSize = m_TextureSize;
        }
        if (m_ReflectionCameras.TryGetValue(viewer, out var known) && known.IsAlive())
            return known;
        var node = new Node($"Mirror Refl Camera id{GetHashCode()} for {viewer.GetHashCode()}")
        {
            Position = Node.Position,
            Rotation = Node.Rotation,
        };
        // The camera is disabled because DrawReflection renders it by an explicit call. The
        // assignment also replaces an entry whose camera is gone.
        return m_ReflectionCameras[viewer] = node.Add(new Camera { Enabled = false });
    }

    /// <summary>A plane of the world, pushed out by the offset, in a camera's space.</summary>
    public Vector4 CameraSpacePlane(Camera camera, Vector3 position, Vector3 normal, float sideSign)
    {
        // The offset point lies on the same plane that DrawReflection mirrors across, so the two
        // uses of m_ClipPlaneOffset must stay in step.
        var seenPoint = Vector3.Transform(position + normal * m_ClipPlaneOffset, camera.View);
        var seenNormal = Vector3.TransformNormal(normal, camera.View).Normalized * sideSign;
        return new(seenNormal, -Vector3.Dot(seenPoint, seenNormal));
    }

    protected override void OnDisabled()
    {
        m_ReflectionTexture?.Release();
        m_ReflectionTexture = null;
        foreach (var camera in m_ReflectionCameras.Values)
            camera.Node.Destroy();
        m_ReflectionCameras.Clear();
    }

    void DrawReflection(Camera viewer, Camera mirrored)
    {
        var (position, normal) = (Node.Position, Node.Up);
        // A plane holds the points where normal · point + D = 0. With the normal straight up,
        // height 2 and offset 0.07, D is -2.07, so the mirror plane lies at 2.07 and a point at
        // height 5 lands at -0.86.
        var reflection = CalculateReflectionMatrix(new(normal, -Vector3.Dot(normal, position) - m_ClipPlaneOffset));
        UpdateCameraModes(viewer, mirrored);
        // The left factor applies first, so world points are reflected and then seen as the viewer
        // sees them. This comes before the projection because CameraSpacePlane reads this camera's
        // View.
        mirrored.CustomView = reflection * viewer.View;
        mirrored.CustomProjection = Projections.ClippedBy(
            viewer.Projection,
            CameraSpacePlane(mirrored, position, normal, 1)
        );
        // The water layer is left out whatever m_ReflectLayers holds.
        mirrored.Mask = m_ReflectLayers & ~(1 << GameLayers.Water);
        mirrored.Target = m_ReflectionTexture;
        mirrored.Node.Position = Vector3.Transform(viewer.Node.Position, reflection);
        mirrored.Node.Angles = viewer.Node.Angles with { X = 0 };
        mirrored.Render();
        mirrored.Node.Position = viewer.Node.Position;
    }
}
