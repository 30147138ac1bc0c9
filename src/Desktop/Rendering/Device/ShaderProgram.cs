/*
 * Builds one shader variant and feeds it its uniforms, skipping single values and matrices that
 * the program already holds. The constructor compiles both stages, links them and sorts the active
 * uniforms: those that the renderer supplies go by index into one table, those of the material
 * into lists. Later calls read those tables and never ask the device for a name again. Uniform
 * calls act on the program in use, so Use must come before Set and SetMaterial.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Dronefall.Desktop;

/// <summary>The values that the renderer supplies; a shader declares one as "u" and its name.</summary>
enum Uniform
{
    /// <summary>
    /// The names are parsed from the shader's text and the values index arrays and the bits of one
    /// ulong, so they must match the GLSL, run from zero without gaps and stay within 64.
    /// </summary>
    Model,
    Tint,
    UvTransform,
    ClipRect,
    ClipSharpness,
    Probe,
    ViewProjection,
    ClipToWorld,
    Eye,
    EyeForward,
    Time,
    FogColor,
    FogRange,
    Ambient,
    SunDirections,
    SunColors,
    PointPlaces,
    PointColors,
    LightmapArea,
    ShadowMatrix,
    ShadowDirection,
    Reflection,
    Texel,
    DepthRange,
    LightmapFar,
    LightmapNear,
    ShadowMap,
    Surroundings,
    Behind,
}

/// <summary>One compiled variant of a shader. Uniforms that begin with "_" come from the material.</summary>
sealed unsafe class ShaderProgram
{
    const string DepthTextureName = "_CameraDepthTexture";
    const int TextLimit = 4096;

    readonly int _program = Gl.CreateProgram();
    /// <summary>
    /// -1 marks a uniform that the shader does not use. For a sampler this holds its texture unit
    /// instead of its location.
    /// </summary>
    readonly int[] _locations = [.. Enum.GetValues<Uniform>().Select(_ => -1)];
    readonly List<(string Name, int Location, bool IsVector)> _numbers = [];
    readonly List<(string Name, int Unit)> _textures = [];

    // What the program holds already, so that a value it has is not sent again: a software device pays for every
    // call, and most of a draw's values are those of the draw before it.
    readonly Matrix4x4[] _heldMatrices = new Matrix4x4[Enum.GetValues<Uniform>().Length];
    readonly Vector4[] _heldVectors = new Vector4[Enum.GetValues<Uniform>().Length];
    Vector4[] _heldNumbers = [];
    /// <summary>
    /// One bit for each uniform, shared by the vectors and the matrices. Without it, a first value
    /// of all zeros would look the same as the untouched array and would not be sent.
    /// </summary>
    ulong _holdsUniform;
    ulong[] _holdsNumber = [];

    public ShaderProgram(string name, string definitions, string source)
    {
        var log =
            Compile(Gl.VertexShader, "VERTEX", definitions, source)
            + Compile(Gl.FragmentShader, "FRAGMENT", definitions, source);
        Gl.LinkProgram(_program);
        // A stage that failed to compile makes the link fail as well, so this one check covers
        // both, and the message carries all three logs.
        if (Query(Gl.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The shader {name} does not compile: {log}{ReadLog(Gl.GetProgramInfoLog, _program)}"
            );
        // Listing the uniforms writes the samplers' units, which needs this program to be in use.
        Use();
        ListUniforms();
    }

    /// <summary>Stands for the camera and layer whose values the program holds.</summary>
    public long SceneStamp { get; set; }

    /// <summary>The last frame that drew with it.</summary>
    public long LastFrame { get; set; }

    public void Delete() => Gl.DeleteProgram(_program);

    public void Use() => Gl.UseProgram(_program);

    public bool Wants(Uniform uniform) => _locations[(int)uniform] >= 0;

    public void Set(Uniform uniform, params ReadOnlySpan<Vector4> values)
    {
        if (!Wants(uniform))
            return;
        var index = (int)uniform;
        if (values.Length == 1)
        {
            if (Holds(_holdsUniform, index) && SameBits(_heldVectors[index], values[0]))
                return;
            _heldVectors[index] = values[0];
            _holdsUniform |= 1UL << index;
        }
        else
            // A list of values is sent whole every time.
            _holdsUniform &= ~(1UL << index);
        fixed (Vector4* first = values)
            Gl.Uniform4fv(_locations[index], values.Length, first);
    }

    public void Set(Uniform uniform, Matrix4x4 matrix)
    {
        if (!Wants(uniform))
            return;
        var index = (int)uniform;
        if (Holds(_holdsUniform, index) && SameBits(_heldMatrices[index], matrix))
            return;
        (_heldMatrices[index], _holdsUniform) = (matrix, _holdsUniform | 1UL << index);
        Gl.UniformMatrix4fv(_locations[index], 1, 0, &matrix);
    }

    static bool Holds(ulong held, int index) => (held & 1UL << index) != 0;

    /// <summary>
    /// A shift of a ulong uses only the low six bits of its count: index 70 is bit 6 of word 1.
    /// </summary>
    static bool Holds(ulong[] held, int index) => (held[index >> 6] & 1UL << index) != 0;

    /// <summary>By their bits, so that a zero's sign or a NaN's payload, which a shader may tell apart, is sent too.</summary>
    static bool SameBits<T>(in T held, in T value)
        where T : unmanaged =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<T>(in held))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void Set(Uniform uniform, Texture? texture)
    {
        if (Wants(uniform))
            DeviceTexture.Of(texture ?? Texture.White).Bind(unit: _locations[(int)uniform]);
    }

    public void SetMaterial(Material material, Texture? mainTexture)
    {
        var (own, global) = (material.Values, ShaderValues.Global);
        for (var index = 0; index < _numbers.Count; index++)
        {
            // The material's own value wins over the global one; where neither exists, value is
            // left zero and that is sent.
            var (name, location, isVector) = _numbers[index];
            if (!own.Numbers.TryGetValue(name, out var value))
                global.Numbers.TryGetValue(name, out value);
            if (Holds(_holdsNumber, index) && SameBits(_heldNumbers[index], value))
                continue;
            _heldNumbers[index] = value;
            _holdsNumber[index >> 6] |= 1UL << index;
            if (isVector)
                Gl.Uniform4fv(location, 1, &value);
            else
                Gl.Uniform1f(location, value.X);
        }
        foreach (var (name, unit) in _textures)
        {
            // The main texture comes from the caller alone. Others fall back from the material to
            // the global ones, and a missing one is drawn as white.
            var texture =
                name == Material.MainTextureName
                    ? mainTexture
                    : material.GetTexture(name) ?? global.Textures.GetValueOrDefault(name);
            var device = DeviceTexture.Of(texture ?? Texture.White);
            if (name == DepthTextureName)
                device.BindDepth(unit);
            else
                device.Bind(unit);
        }
        Set(
            Uniform.UvTransform,
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y)
        );
    }

    /// <summary>
    /// Reaches each shader that declares the depth texture at its next SetMaterial, unless the
    /// material has its own under that name.
    /// </summary>
    public static void ShareDepth(RenderTarget? target) => ShaderValues.Global.Textures[DepthTextureName] = target;

    static string ReadLog(delegate* unmanaged<int, int, int*, byte*, void> read, int name)
    {
        var text = stackalloc byte[TextLimit];
        var length = 0;
        read(name, TextLimit, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    string Compile(int kind, string stage, string definitions, string source)
    {
        var shader = Gl.CreateShader(kind);
        // GLSL wants the version line before all else, so the macros follow it. The stage's macro
        // lets one source serve both stages.
        var bytes = Encoding.UTF8.GetBytes($"#version 330 core\n#define {stage}\n{definitions}{source}");
        var length = bytes.Length;
        fixed (byte* text = bytes)
            Gl.ShaderSource(shader, 1, &text, &length);
        Gl.CompileShader(shader);
        Gl.AttachShader(_program, shader);
        var log = ReadLog(Gl.GetShaderInfoLog, shader);
        // An attached shader is only marked here; the device frees it along with the program.
        Gl.DeleteShader(shader);
        return log;
    }

    int Query(int property)
    {
        int value;
        Gl.GetProgramiv(_program, property, &value);
        return value;
    }

    void ListUniforms()
    {
        var text = stackalloc byte[TextLimit];
        var units = 0;
        for (var i = Query(Gl.ActiveUniforms) - 1; i >= 0; i--)
        {
            int length,
                size,
                type;
            Gl.GetActiveUniform(_program, i, TextLimit, &length, &size, &type, text);
            // The device reports an array by its first element, so "uPointPlaces[0]" becomes
            // "uPointPlaces", and without its "u" it is parsed as PointPlaces. A name that the
            // enum lacks throws.
            var name = Encoding.UTF8.GetString(text, length).Replace("[0]", "");
            var location = Gl.GetUniformLocation(_program, text);
            if (type == Gl.Sampler2D)
            {
                // From here on a sampler is known by its unit.
                Gl.Uniform1i(location, units);
                location = units++;
            }
            if (name[0] != '_')
                _locations[(int)Enum.Parse<Uniform>(name[1..])] = location;
            else if (type == Gl.Sampler2D)
                _textures.Add((name, location));
            else
                _numbers.Add((name, location, type == Gl.FloatVector4));
        }
        _heldNumbers = new Vector4[_numbers.Count];
        // Rounded up to whole words: 64 numbers take one, 65 take two.
        _holdsNumber = new ulong[(_numbers.Count + 63) / 64];
    }
}
