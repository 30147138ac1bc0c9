namespace Dronefall.Client;

/// <summary>The settings of a depth of field.</summary>
public sealed class DepthOfFieldSettings
{
    /// <summary>Carried only: the camera's depth is always used.</summary>
    public bool UseCameraDepth = true;

    /// <summary>Focuses on what a ray from the camera meets, instead of on the target.</summary>
    public bool AutoFocus = true;
    public int AutoFocusLayerMask = Layers.All;
    public float AutoFocusSpeed = 5;

    /// <summary>How deep the sharp zone is, as a share of the focal distance.</summary>
    public float FocalLengthMultiplier = 0.33f;
    public float FocalDistMultiplier = 1;
    public float BlurSize = 1;
    public bool BokehEnabled;
    public float DepthCompression = 4;
    public Camera? EffectCamera;
    public Node? Target;
    public float BokehThreshold = 0.5f;
    public float BokehGain = 2;
    public float BokehBias = 0.5f;
    public bool DoubleIntensityBlur;
}

/// <summary>Finds the focal plane, and draws the circle of confusion (how unsharp each pixel is) and the blur.</summary>
public sealed class DepthOfFieldRenderer(zorRenderTextureManager pool)
{
    public enum Pass
    {
        Confusion,
        Blur,
        BlurConfusion,
        ViewConfusion,
        Bokeh,

        /// <summary>The first way of <see cref="BlurConfusion"/>, straight from the depth.</summary>
        BlurConfusionFromDepth,
    }

    public const string Shader = "Hidden/zorDepthofField";
    public const float ConfusionBlurScale = 1.5f;

    const float LeastBlurSize = 0.001f;

    public DepthOfFieldSettings Settings { get; set; } = new();
    public Material Material { get; set; } = new(Shader);
    public float AutoFocusDistance { get; set; }

    /// <summary>
    /// Works the confusion out where the first way of its blur samples it, rather than drawing it sharp first: the same
    /// picture, for one pass fewer.
    /// </summary>
    public bool BlursConfusionFromDepth { get; set; }

    /// <summary>What both depth-of-field filters allow, which is less than the renderer does.</summary>
    public static float LimitCompression(float compression) => Maths.Clamp(compression, 2f, 8f);

    /// <summary>Only 3, 5 and 10 exist.</summary>
    public static void SetBlurRadius(int radius)
    {
        var chosen = radius switch
        {
            >= 1 and <= 3 => 3,
            10 => 10,
            _ => 5,
        };
        foreach (var each in (int[])[1, 2, 3, 5, 10])
            ShaderValues.Global.SetKeyword($"BLUR_RADIUS_{each}", each == chosen);
    }

    /// <summary>The flag is not used: the camera's depth texture holds every object, those without depth included.</summary>
    public void Init(bool searchForNonDepthmapAlphaObjects)
    {
        if (ExpectCamera() is not { } camera)
            return;
        Material.Values.Choose(true, "USE_CAMERA_DEPTH_TEXTURE", "DONT_USE_CAMERA_DEPTH_TEXTURE");
        Settings.FocalLengthMultiplier = Maths.Clamp(Settings.FocalLengthMultiplier, 0.01f, 0.99f);
        Settings.DepthCompression = Maths.Clamp(Settings.DepthCompression, 1f, 10f);
        ShaderValues.Global.Numbers["_OneOverDepthScale"] = new(Settings.DepthCompression);
        ShaderValues.Global.Numbers["_OneOverDepthFar"] = new(1 / camera.Far);
        if (Settings.BokehEnabled)
            Material
                .Set("_BokehThreshold", Settings.BokehThreshold)
                .Set("_BokehGain", Settings.BokehGain)
                .Set("_BokehBias", Settings.BokehBias);
    }

    public void UpdateFocus()
    {
        if (ExpectCamera() is not { } camera)
            return;
        var distance =
            Settings.AutoFocus || Settings.Target.IsGone()
                ? AutoFocusDistance = Maths.Lerp(
                    AutoFocusDistance,
                    MeasureAhead(),
                    Clock.Delta * Settings.AutoFocusSpeed
                )
                : camera.WorldToViewport(Settings.Target.Position).Z;
        var focus = distance / camera.Far * (Settings.FocalDistMultiplier * Settings.DepthCompression);
        Material.Set("_FocalDist", focus).Set("_FocalLength", focus * Settings.FocalLengthMultiplier);
    }

    public float MeasureAhead() =>
        Settings.EffectCamera.OrNull() is not { } camera ? 0
        : Physics.CastRay(
            new(camera.Node.Position, camera.Node.Forward),
            out var hit,
            mask: Settings.AutoFocusLayerMask
        )
            ? hit.Distance
        : camera.Far;

    /// <summary>By the focus as it was last updated.</summary>
    public void RenderConfusion(RenderTarget source, RenderTarget destination, float blurScale)
    {
        if (ExpectCamera() is not { } camera)
            return;
        camera.KeepsDepth = true;
        // A blur by nothing leaves the confusion as it is.
        if (Settings.BlurSize <= LeastBlurSize || BlursConfusionFromDepth && blurScale == 0)
            Draw(source, destination, Pass.Confusion);
        else if (BlursConfusionFromDepth)
            BlurBothWays(source, destination, Pass.BlurConfusionFromDepth, Pass.BlurConfusion, blurScale);
        else
        {
            var sharp = pool.Filtered(source, Material, (int)Pass.Confusion);
            BlurBothWays(sharp, destination, Pass.BlurConfusion, Pass.BlurConfusion, blurScale);
            pool.ReleaseRenderTexture(sharp);
        }
    }

    public void RenderBlur(RenderTarget source, RenderTarget destination, RenderTarget? confusion)
    {
        if (confusion is null)
        {
            Log.Error("null == cocTexture");
            return;
        }
        Material.Set("_COCTex", confusion);
        if (Settings.BokehEnabled)
        {
            Material.Set("_BlurIntensity", Settings.BlurSize);
            Draw(source, destination, Pass.Bokeh);
        }
        else
            BlurBothWays(source, destination, Pass.Blur, Pass.Blur, Settings.BlurSize);
    }

    /// <summary>The circle of confusion of a picture, in a texture that the caller gives back to the pool.</summary>
    public RenderTarget Confusion(RenderTarget picture, bool blurred)
    {
        var confusion = pool.RequestLike(picture);
        RenderConfusion(picture, confusion, blurred ? ConfusionBlurScale : 0);
        return confusion;
    }

    /// <summary>Blurs a picture into a pooled texture, and hands that and the confusion to the material that mixes them in.</summary>
    public void Supply(Material composite, RenderTarget picture, RenderTarget confusion)
    {
        var blur = pool.RequestLike(picture);
        RenderBlur(picture, blur, confusion);
        composite.Set("_DOFTex", blur).Set("_COCTex", confusion);
    }

    public void Draw(RenderTarget source, RenderTarget destination, Pass pass) =>
        Gpu.Filter(source, destination, Material, (int)pass);

    Camera? ExpectCamera()
    {
        if (Settings.EffectCamera.IsGone())
            Log.Error("null == p.camera");
        return Settings.EffectCamera.OrNull();
    }

    void BlurBothWays(RenderTarget source, RenderTarget destination, Pass first, Pass second, float step)
    {
        Material.Set("_SeparableBlurOffsets", new Vector4(step, 0, 0, 0));
        var across = pool.Filtered(source, Material, (int)first);
        Material.Set("_SeparableBlurOffsets", new Vector4(0, step, 0, 0));
        Draw(across, destination, second);
        pool.ReleaseRenderTexture(across);
    }
}
