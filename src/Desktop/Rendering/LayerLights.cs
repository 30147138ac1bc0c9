/*
 * Picks the lights for one layer and view and hands them to a shader program. Choose ranks the
 * candidates and fills the arrays through Take and AddSun; Send then passes on what the last
 * Choose left. Suns and Points count the filled slots, so entries past them may be left from an
 * earlier choice.
 */
namespace Dronefall.Desktop;

/// <summary>The lights that fall on one layer in one camera's view.</summary>
sealed class LayerLights
{
    const int MaxSuns = 2;

    readonly Vector4[] _sunDirections = new Vector4[MaxSuns];
    readonly Vector4[] _sunColors = new Vector4[MaxSuns];
    readonly Vector4[] _pointPlaces = new Vector4[Quality.MaxPointLights];
    readonly Vector4[] _pointColors = new Vector4[Quality.MaxPointLights];
    readonly List<(float Rank, Light Light)> _candidates = [];

    /// <summary>Stands for the camera and layer that the lights were chosen for.</summary>
    public long Stamp { get; set; }
    public int Suns { get; private set; }
    public int Points { get; private set; }

    public void Choose(int layer, in Viewpoint viewpoint, in Frustum frustum)
    {
        Suns = Points = 0;
        foreach (var light in Roster<Light>.All)
        {
            if (!light.IsRunning || !Layers.Holds(light.Mask, layer) || light.Intensity <= 0)
                continue;
            // The lowest rank is taken first: a sun of intensity 2 gets -2 and precedes one of 1,
            // while a lamp 5 away with range 10 gets 0.5.
            if (light.Kind == LightKind.Directional)
                _candidates.Add((-light.Intensity, light));
            else if (frustum.Touches(new(light.Node.Position, new(2 * light.Range))))
                _candidates.Add((Vector3.Distance(light.Node.Position, viewpoint.Position) / light.Range, light));
        }
        _candidates.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        foreach (var (_, light) in _candidates)
            Take(light);
        _candidates.Clear();
        // Without a sun facets would all look alike, so a soft one stands over the viewer's shoulder.
        if (Suns == 0)
            AddSun((viewpoint.Up * 0.7f - viewpoint.Right * 0.5f - viewpoint.Forward * 0.7f).Normalized, new(0.65f));
    }

    public void Send(ShaderProgram program)
    {
        program.Set(Uniform.SunDirections, _sunDirections.AsSpan(0, Suns));
        program.Set(Uniform.SunColors, _sunColors.AsSpan(0, Suns));
        program.Set(Uniform.PointPlaces, _pointPlaces.AsSpan(0, Points));
        program.Set(Uniform.PointColors, _pointColors.AsSpan(0, Points));
    }

    void Take(Light light)
    {
        var color = light.Color.Vector * light.Intensity;
        // Negated because the stored direction points towards the light, not along its rays.
        if (light.Kind == LightKind.Directional && Suns < MaxSuns)
            AddSun(-light.Node.Forward, color);
        // Lights arrive in rank order, so the limit drops the relatively farthest; MaxPointLights
        // keeps the index inside the arrays whatever PointLights is.
        if (light.Kind != LightKind.Point || Points >= Math.Min(Quality.PointLights, Quality.MaxPointLights))
            return;
        // The fourth component is the inverse squared range: a range of 4 gives 0.0625.
        _pointPlaces[Points] = new(light.Node.Position, 1 / (light.Range * light.Range));
        _pointColors[Points++] = color;
    }

    void AddSun(Vector3 towards, Vector4 color)
    {
        _sunDirections[Suns] = new(towards, 0);
        _sunColors[Suns++] = color;
    }
}
