namespace Dronefall.Client;

/// <summary>The post-effect chain's bloom: the pyramid, drawn by the settings record it was last given.</summary>
public sealed class BloomRenderer
{
    const float Knee = 0.3f;
    const float TightestSpread = 3;
    const float WidestSpread = 5;

    readonly BloomPyramid _pyramid = new();

    public Material Material { get; } = new(BloomPyramid.Shader);

    /// <summary>Read as it stands at each draw.</summary>
    public zorPostEffectSystem.BloomSettings Settings { get; set; } = new();

    public void Init() => Material.Set("_BloomTint", Settings.Tint);

    /// <summary>The bloom alone, tinted and scaled, into a texture of the source's size.</summary>
    public void Render(RenderTarget source, RenderTarget destination) =>
        _pyramid.Render(source, destination, Material, Look, divisor: 1, BloomPyramid.Pass.Isolate);

    BloomPyramid.Look Look =>
        new(
            BloomPyramid.ToLinear(Settings.Threshold),
            Knee,
            Maths.Lerp(TightestSpread, WidestSpread, Settings.Softness),
            Settings.Intensity,
            !Settings.Quality.IsFast(),
            AntiFlicker: false
        );
}
