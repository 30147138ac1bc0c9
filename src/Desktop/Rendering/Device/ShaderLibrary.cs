using System.Text;
using System.Text.RegularExpressions;

namespace Dronefall.Desktop;

/// <summary>What a draw needs of its shader. Each is a macro there: <see cref="NearLightmap"/> is NEAR_LIGHTMAP.</summary>
[Flags]
enum Features
{
    None = 0,
    Textured = 1 << 0,
    Fog = 1 << 1,
    Clipped = 1 << 2,
    Opaque = 1 << 3,
    Additive = 1 << 4,
    SoftDot = 1 << 5,
    SoftBand = 1 << 6,
    Lightmap = 1 << 7,
    NearLightmap = 1 << 8,
    Shadow = 1 << 9,
    Probes = 1 << 10,
    Reflection = 1 << 11,
    SecondSun = 1 << 12,
    Dissolving = 1 << 13,
    Greyed = 1 << 14,
    Faceted = 1 << 15,
    Instanced = 1 << 16,
}

/// <summary>
/// The GLSL files, compiled on demand. A file's "// shader:" lines name the shaders it serves; a variant gets a macro
/// for its name ("Map/Flow" is MAP_FLOW), its features and its keywords, and the numbers PASS and POINT_LIGHTS.
/// A variant that a scene has not drawn with by the time it has settled is deleted then, with the machine code that a
/// software renderer keeps for it: what only a battle drew goes once the lobby is back, and is compiled again, from the
/// driver's cache, by the next battle.
/// </summary>
sealed unsafe partial class ShaderLibrary
{
    /// <summary>The frames that a scene draws before the variants that it has not used are deleted.</summary>
    public const int SettlingFrames = 30;

    readonly Dictionary<string, string> _sources = [];
    readonly Dictionary<string, int[]> _smoothingPasses = [];
    readonly Dictionary<
        (string Shader, Features Features, int Lights, int Pass, int Keywords),
        ShaderProgram
    > _variants = [];

    /// <summary>
    /// Variants compiled at the first frame and never deleted. A list's widgets draw clipped: the lobby draws none, so
    /// each scene's settling deleted the variant and the first window with a list compiled it again on its click, and
    /// the greyed one again for the first list with a closed entry (the battle zone's locked tiles). The mirror floor
    /// of the menu screens that no lamp lights (the costume and drone screens) is another that the lobby does not draw,
    /// and the first click on one compiled it. A software device still sets up its own code for a program at its first
    /// draw, so that draw costs more than later ones; only the program's compiling is spared.
    /// </summary>
    static readonly (string Shader, Features Features)[] KeptVariants =
    [
        (Shaders.Widget, Features.Textured | Features.Clipped),
        (Shaders.Widget, Features.Textured | Features.Clipped | Features.Greyed),
        (Shaders.Mirror, Features.Opaque | Features.SecondSun),
    ];

    string? _scene;
    int _framesInScene;
    long _frame;

    public ShaderLibrary()
    {
        foreach (
            var file in typeof(ShaderLibrary).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".glsl"))
        )
        {
            var source = Read(file);
            var smoothing = SmoothingLine().Match(source) is { Success: true } line
                ? line.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray()
                : [];
            foreach (Match match in ShaderLine().Matches(source))
                (_sources[match.Groups[1].Value], _smoothingPasses[match.Groups[1].Value]) = (source, smoothing);
        }
    }

    /// <summary>How many variants have been compiled.</summary>
    public int Variants => _variants.Count;

    public IReadOnlyList<string> VariantNames =>
        _variants
            .Keys.Select(key => $"{key.Shader} {key.Features} lights {key.Lights} pass {key.Pass} #{key.Keywords}")
            .ToList();

    public ShaderProgram Get(
        string shader,
        Features features = default,
        int pointLights = 0,
        int pass = 0,
        IReadOnlyList<string>? keywords = null
    )
    {
        keywords ??= [];
        var keywordHash = 0;
        for (var i = 0; i < keywords.Count; i++)
            keywordHash ^= keywords[i].GetHashCode();
        var key = (shader, features, pointLights, pass, keywordHash);
        if (!_variants.TryGetValue(key, out var program))
        {
            var start = DeviceWork.Start();
            _variants[key] = program = new(
                shader,
                Define(shader, features, pointLights, pass, keywords),
                SourceOf(shader)
            );
            DeviceWork.Shaders.Add(start);
        }
        program.LastFrame = _frame;
        return program;
    }

    /// <summary>Counts a frame of the scene, and deletes the variants that it has not used once it has settled.</summary>
    public void BeginFrame(string scene)
    {
        if (_frame++ == 0)
            foreach (var (shader, features) in KeptVariants)
                Get(shader, features);
        if (scene != _scene)
            (_scene, _framesInScene) = (scene, 0);
        if (++_framesInScene != SettlingFrames)
            return;
        var sceneBegan = _frame - (SettlingFrames - 1);
        var unused = _variants.Where(variant => variant.Value.LastFrame < sceneBegan && !IsKept(variant.Key)).ToList();
        if (unused.Count > 0)
            Gl.UseProgram(0);
        foreach (var (key, program) in unused)
        {
            program.Delete();
            _variants.Remove(key);
        }
        // Also when nothing was deleted: what the scene's loading freed (the driver's own blocks among it) would stay
        // resident, up to twice the largest block that the C library has given back, which rises with a large texture.
        NativeHeap.GiveBack();
    }

    static bool IsKept((string Shader, Features Features, int Lights, int Pass, int Keywords) key) =>
        key is { Lights: 0, Pass: 0, Keywords: 0 } && KeptVariants.Contains((key.Shader, key.Features));

    /// <summary>Whether that pass smooths the edges of the picture it draws when given <see cref="SmoothEdges"/>.</summary>
    public bool SmoothsEdges(string shader, int pass) =>
        _smoothingPasses.TryGetValue(shader, out var passes) && passes.Contains(pass);

    public const string SmoothEdges = "SMOOTH_EDGES";

    static string Define(string shader, Features features, int pointLights, int pass, IEnumerable<string> keywords)
    {
        var text = new StringBuilder($"#define PASS {pass}\n#define POINT_LIGHTS {pointLights}\n");
        foreach (var name in features.ToString().Split(", ").Append(shader))
            text.Append($"#define {WordBreak().Replace(name, "_").ToUpperInvariant()}\n");
        foreach (var keyword in keywords)
            text.Append($"#define {keyword}\n");
        return text.ToString();
    }

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        return IncludeLine().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex(@"^// shader: (.*\S)", RegexOptions.Multiline)]
    private static partial Regex ShaderLine();

    [GeneratedRegex(@"^// smooths edges:([ 0-9]+)$", RegexOptions.Multiline)]
    private static partial Regex SmoothingLine();

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])|[^A-Za-z0-9]+")]
    private static partial Regex WordBreak();

    string SourceOf(string shader)
    {
        if (_sources.TryGetValue(shader, out var source))
            return source;
        Missing.Report("shader", shader);
        return _sources[Shaders.Unlit];
    }
}
