/*
 * Holds what one camera's draws have in common and passes it to shader programs as uniforms. Begin
 * must come first: it takes the camera, canvas and current lighting, and picks the reflection
 * probe and shadow projector that later calls use. The feature methods then say which shader
 * variants a draw needs, and Send fills in the program's values. Stamps tie the two ends together:
 * lights are chosen for a layer when it is first asked for after Begin, and a program gets the
 * shared constants again only when its stamp differs from that layer's.
 */
namespace Dronefall.Desktop;

/// <summary>What all draws of one camera share: its matrices and the scene's lights, fog, shadows and reflections.</summary>
sealed class SceneView
{
    /// <summary>
    /// Seconds after which the time sent to shaders starts again from zero: the remainder is taken
    /// in double precision before the cast, so the float keeps its fine steps. A clock at 3725.5
    /// sends 125.5.
    /// </summary>
    const float TimeLap = 3600;

    /// <summary>
    /// Shared by all views because a program remembers only one stamp, whichever view sent it; two
    /// views counting separately could match by chance and leave a program with the other's
    /// constants.
    /// </summary>
    static long _lastStamp;

    readonly LayerLights[] _lights = [.. Enumerable.Range(0, Layers.Count).Select(_ => new LayerLights())];
    Matrix4x4 _viewProjection;
    Lighting _lighting = null!;
    ShadowProjector? _projector;

    /// <summary>
    /// The projector's volume, narrowed to what its camera drew: what lies wholly outside its sides takes no shadow, so it
    /// is drawn without.
    /// </summary>
    Frustum _shadowReach;
    ReflectionProbe? _reflection;
    long _stamp;

    public Camera Camera { get; private set; } = null!;
    public Canvas Canvas { get; private set; }
    public Viewpoint Viewpoint { get; private set; }
    public bool Mirrored { get; private set; }
    public bool HasFog => _lighting.Fog && !Camera.IsOverlay;

    /// <summary>The projector casts nothing this time: the picture it throws is clear.</summary>
    bool _castsNothing;

    /// <summary>With where the projector's camera drew this frame, if that is known.</summary>
    public void Begin(Camera camera, Canvas canvas, CastArea? cast)
    {
        (Camera, Canvas, Viewpoint, _lighting) = (camera, canvas, Viewpoint.Of(camera), Lighting.Current);
        _viewProjection = camera.View * camera.Projection;
        Mirrored = camera.View.GetDeterminant() < 0;
        // Reserves a run of stamps, one for each layer. Were there 32 layers, the first Begin
        // would take 32 to 63 and the next 64 to 95, so no layer's stamp recurs.
        _stamp = _lastStamp += Layers.Count;
        // The first running probe in the roster is the only one considered: if it has no
        // surroundings or no intensity, there is no reflection, even if a later one would do. The
        // projector below is chosen likewise.
        _reflection = First<ReflectionProbe>() is { Surroundings: not null, Intensity: > 0 } probe ? probe : null;
        _projector = First<ShadowProjector>() is { Source: { IsRunning: true, Target: not null } } projector
            ? projector
            : null;
        _castsNothing = false;
        if (_projector.OrNull() is not { Source: { } source } shadows)
            return;
        var reach = shadows.WorldToClip(source);
        // The narrowing holds only for the camera it was measured from; with any other, the
        // projector's whole volume stands.
        if (cast is { } drawn && drawn.Caster == source)
        {
            _castsNothing = drawn.IsEmpty;
            if (!drawn.IsEmpty)
                reach *= drawn.Narrowing;
        }
        _shadowReach = new(reach);
    }

    public LayerLights LightsOn(int layer)
    {
        var lights = _lights[layer];
        if (lights.Stamp != _stamp + layer)
        {
            // Stamped anew, the lights no longer match what any program last received, so Send
            // passes them on.
            lights.Stamp = _stamp + layer;
            lights.Choose(layer, Viewpoint, new(_viewProjection));
        }
        return lights;
    }

    public Features ActorFeatures(Material material) =>
        When(_lighting.Probes.Count > 0 && !Camera.IsOverlay, Features.Probes)
        | When(_reflection.IsAlive(), Features.Reflection)
        | When(material.GetFloat("_DissolveValue") < 1, Features.Dissolving);

    /// <summary>
    /// A null renderer has no bounds or lightmap, so it takes the shadow whenever the projector
    /// casts, and never a lightmap.
    /// </summary>
    public Features MapFeatures(Material material, Renderer? renderer) =>
        When(TakesShadow(renderer), Features.Shadow)
        | When(_reflection.IsAlive() && material.GetFloat("_Reflectivity") > 0, Features.Reflection)
        | When(LightmapOf(renderer).Far is not null, Features.Lightmap)
        | When(LightmapOf(renderer).Near is not null, Features.NearLightmap);

    /// <summary>
    /// Whether the projector may cast on what the renderer draws: it lies partly in the prism along the projector's
    /// axis through what its camera drew. The rest is lit as if the projector were off.
    /// </summary>
    public bool TakesShadow(Renderer? renderer) =>
        _projector.IsAlive() && !_castsNothing && (renderer is null || _shadowReach.SidesTouch(renderer.Bounds));

    public void Send(ShaderProgram program, int layer, Renderer? renderer)
    {
        var lights = LightsOn(layer);
        if (program.SceneStamp != lights.Stamp)
        {
            program.SceneStamp = lights.Stamp;
            lights.Send(program);
            SendConstants(program);
        }
        // These depend on the renderer or are textures, so they are set at every draw, outside the
        // stamp's check.
        program.Set(Uniform.LightmapFar, LightmapOf(renderer).Far);
        program.Set(Uniform.LightmapNear, LightmapOf(renderer).Near);
        program.Set(Uniform.ShadowMap, _projector.OrNull()?.Source.OrNull()?.Target);
        program.Set(Uniform.Surroundings, _reflection.OrNull()?.Surroundings);
        if (renderer is not null && program.Wants(Uniform.Probe))
            SendProbe(program, renderer.Node.Position);
    }

    public static Features When(bool condition, Features features) => condition ? features : Features.None;

    static T? First<T>()
        where T : Rostered<T>
    {
        foreach (var member in Roster<T>.All)
            if (member.IsRunning)
                return member;
        return null;
    }

    Lightmap LightmapOf(Renderer? renderer) =>
        renderer is MeshRenderer { Lightmap: >= 0 and var index } && index < _lighting.Lightmaps.Count
            ? _lighting.Lightmaps[index]
            : default;

    void SendConstants(ShaderProgram program)
    {
        var area = _lighting.LightmapArea;
        // The floor keeps the reciprocal below finite when fog starts and ends at one distance: it
        // is then 1 / 0.01 = 100.
        var fogDepth = MathF.Max(_lighting.FogEnd - _lighting.FogStart, 0.01f);
        program.Set(Uniform.ViewProjection, _viewProjection);
        // Without the view's translation, the inverse turns clip positions into offsets from the
        // eye, wherever the camera stands.
        program.Set(
            Uniform.ClipToWorld,
            Projections.Inverse(Camera.View with { Translation = default } * SkyProjection)
        );
        program.Set(Uniform.Eye, new Vector4(Viewpoint.Position, Camera.Orthographic ? 0 : 1));
        program.Set(Uniform.EyeForward, new Vector4(Viewpoint.Forward, 0));
        program.Set(
            Uniform.Time,
            new Vector4((float)(Clock.ExactTime % TimeLap), (float)(Clock.ExactUnscaledTime % TimeLap), 0, 0)
        );
        program.Set(Uniform.Texel, new Vector4(1f / Canvas.Width, 1f / Canvas.Height, Canvas.Width, Canvas.Height));
        program.Set(Uniform.Ambient, _lighting.Ambient.Vector);
        program.Set(Uniform.FogColor, _lighting.FogColor.Vector);
        program.Set(
            Uniform.FogRange,
            new Vector4(_lighting.FogStart, 1 / fogDepth, Camera.Far - Camera.Near, Camera.Near)
        );
        program.Set(Uniform.LightmapArea, new Vector4(area.X, area.Y, 1 / area.Width, 1 / area.Height));
        program.Set(Uniform.Reflection, new Vector4(_reflection.OrNull()?.Intensity ?? 0));
        if (_projector.OrNull() is not { } projector || projector.Source.OrNull() is not { } source)
            return;
        // The full matrix, not the narrowed one, which serves only to choose what takes shadow.
        program.Set(Uniform.ShadowMatrix, projector.WorldToClip(source));
        program.Set(
            Uniform.ShadowDirection,
            new Vector4(projector.Node.Forward, projector.Material.GetFloat("_LightMapPower"))
        );
    }

    Matrix4x4 SkyProjection => Projections.Perspective(Camera.FieldOfView, Camera.Aspect, 1, 2);

    void SendProbe(ShaderProgram program, Vector3 position)
    {
        Span<Vector3> terms = stackalloc Vector3[LightProbe.TermsPerChannel];
        Span<Vector4> padded = stackalloc Vector4[terms.Length];
        _lighting.SampleProbes(position, terms);
        for (var i = 0; i < terms.Length; i++)
            padded[i] = new(terms[i], 0);
        program.Set(Uniform.Probe, padded);
    }
}
