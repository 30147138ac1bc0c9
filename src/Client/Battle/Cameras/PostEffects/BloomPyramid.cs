namespace Dronefall.Client;

/// <summary>Makes bloom: keeps what is bright, halves it level by level, and adds the levels up again.</summary>
public sealed class BloomPyramid
{
    public enum Pass
    {
        Prefilter,
        PrefilterSteady,
        FirstDownsample,
        FirstDownsampleSteady,
        Downsample,
        Upsample,
        UpsampleFine,
        Combine,
        CombineFine,

        /// <summary>The bloom alone, tinted and scaled.</summary>
        Isolate,

        /// <summary>
        /// What <see cref="FirstDownsample"/> makes of the prefiltered picture, read from the source: the prefilter's
        /// picture is then neither drawn nor read back, a pass that a software device makes the drawing thread wait for.
        /// </summary>
        ReducingPrefilter,

        /// <summary>
        /// What <see cref="Upsample"/> makes of the smallest level, which it reduces from the source itself as
        /// <see cref="Downsample"/> would have: the smallest level is then neither drawn nor read back.
        /// </summary>
        ReducingUpsample,

        /// <summary>The same of <see cref="UpsampleFine"/>.</summary>
        ReducingUpsampleFine,
    }

    /// <summary>Off, the prefilter draws the picture of the working size that the first downsample reads, as it must against flicker.</summary>
    public static bool ReducesAsItPrefilters { get; set; } = true;

    /// <summary>Off, the smallest level is drawn by itself and read back by the first upsample.</summary>
    public static bool ReducesAsItUpsamples { get; set; } = true;

    public const string Shader = "Hidden/Image Effects/Cinematic/Bloom";
    public const int MaxLevels = 16;

    /// <summary>At radius 0, the smallest level is about this many doublings high.</summary>
    const int SmallestLevel = 8;

    readonly RenderTarget?[] m_blurBuffer1 = new RenderTarget?[MaxLevels];
    readonly RenderTarget?[] m_blurBuffer2 = new RenderTarget?[MaxLevels];

    /// <summary>The threshold is in linear space; the knee is a share of it.</summary>
    public record struct Look(
        float Threshold,
        float SoftKnee,
        float Radius,
        float Intensity,
        bool HighQuality,
        bool AntiFlicker
    );

    public static float ToLinear(float gamma) =>
        gamma <= 0.04045f ? gamma / 12.92f : MathF.Pow((gamma + 0.055f) / 1.055f, 2.4f);

    /// <summary>Works at the source's size over a divisor, and draws the sum to the destination with the last pass.</summary>
    public void Render(
        RenderTarget source,
        RenderTarget destination,
        Material material,
        Look look,
        int divisor,
        Pass lastPass
    )
    {
        var spread = Spread(source, material, look, divisor);
        Gpu.Filter(spread, destination, material.Set("_BaseTex", source), (int)lastPass);
        spread.GiveBack();
    }

    /// <summary>
    /// The bloom before its last pass: the finest level of the way back up, which the caller gives back. The material
    /// then holds the look's values for that pass.
    /// </summary>
    public RenderTarget Spread(RenderTarget source, Material material, Look look, int divisor)
    {
        var format = App.IsMobile ? TargetFormat.Standard : TargetFormat.HighRange;
        RenderTarget Step(RenderTarget from, int width, int height, Pass pass)
        {
            var to = RenderTarget.Borrow(width, height, format: format);
            Gpu.Filter(from, to, material, (int)pass);
            return to;
        }

        var (width, height) = (source.Width / divisor, source.Height / divisor);
        var levels = Configure(material, look, height);
        RenderTarget? bright = null;
        RenderTarget last;
        var first = 0;
        if (ReducesAsItPrefilters && !look.AntiFlicker)
        {
            material.Set("_WorkingSize", new Vector4(width, height, 0, 0));
            last = m_blurBuffer1[first++] = Step(source, width >> 1, height >> 1, Pass.ReducingPrefilter);
        }
        else
            last = bright = Step(source, width, height, look.AntiFlicker ? Pass.PrefilterSteady : Pass.Prefilter);
        // The smallest level, when a plain downsample makes it of the level above, is made by the first upsample.
        var smallest = levels - 1;
        var folds = ReducesAsItUpsamples && smallest > 0 && smallest >= first;
        for (var level = first; level < (folds ? smallest : levels); level++)
        {
            var pass =
                level > 0 ? Pass.Downsample
                : look.AntiFlicker ? Pass.FirstDownsampleSteady
                : Pass.FirstDownsample;
            last = m_blurBuffer1[level] = Step(last, last.Width >> 1, last.Height >> 1, pass);
        }
        for (var level = levels - 2; level >= 0; level--)
        {
            var finer = m_blurBuffer1[level]!;
            material.Set("_BaseTex", finer);
            var pass = (folds && level == smallest - 1, look.HighQuality) switch
            {
                (true, true) => Pass.ReducingUpsampleFine,
                (true, false) => Pass.ReducingUpsample,
                (false, true) => Pass.UpsampleFine,
                (false, false) => Pass.Upsample,
            };
            last = m_blurBuffer2[level] = Step(last, finer.Width, finer.Height, pass);
        }

        bright?.GiveBack();
        GiveBackAllBut(last, m_blurBuffer1);
        GiveBackAllBut(last, m_blurBuffer2);
        return last;
    }

    /// <summary>Returns the number of levels.</summary>
    static int Configure(Material material, Look look, int height)
    {
        var levels = MathF.Log2(Math.Max(height, 1)) + look.Radius - SmallestLevel;
        var knee = look.Threshold * look.SoftKnee + 0.00001f;
        material
            .Set("_Threshold", look.Threshold)
            .Set("_Curve", new Vector4(look.Threshold - knee, 2 * knee, 0.25f / knee, 0))
            .Set("_PrefilterOffs", !look.HighQuality && look.AntiFlicker ? -0.5f : 0)
            .Set("_SampleScale", 0.5f + levels - (int)levels)
            .Set("_Intensity", MathF.Max(0, look.Intensity));
        return Maths.Clamp((int)levels, 1, MaxLevels);
    }

    static void GiveBackAllBut(RenderTarget kept, RenderTarget?[] buffers)
    {
        foreach (var buffer in buffers)
            if (buffer != kept)
                buffer?.GiveBack();
        Array.Clear(buffers);
    }
}
