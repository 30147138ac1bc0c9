namespace Dronefall.Client;

/// <summary>A pool of render targets for image filters, handed out by exact shape.</summary>
public sealed class zorRenderTextureManager
{
    readonly List<RenderTarget> allRenderTextures = [];
    readonly List<RenderTarget> availableRenderTextures = [];
    Vector2 _pictureSize;

    /// <summary>The pool of <see cref="zorDoF"/>. The post-effect system has one of its own.</summary>
    public static zorRenderTextureManager Instance { get; } = new();

    /// <summary>Those handed out, over all.</summary>
    public string Balance => $"{allRenderTextures.Count - availableRenderTextures.Count}/{allRenderTextures.Count}";

    public static string RenderTexToString(RenderTarget? texture) =>
        texture is null ? "null" : $"{texture.Width} x {texture.Height}\t{texture.DepthBits}\t{texture.Format}";

    public RenderTarget RequestRenderTexture(int width, int height, int depth, TargetFormat format)
    {
        var free = availableRenderTextures.Count - 1;
        while (free >= 0 && !availableRenderTextures[free].HasShape(width, height, depth, format))
            free--;
        var texture = free >= 0 ? availableRenderTextures[free] : CreateNewTexture(width, height, depth, format);
        MakeRenderTextureNonAvailable(texture);
        return texture;
    }

    /// <summary>One of the source's size, depth and format, its sides divided if asked.</summary>
    public RenderTarget RequestLike(RenderTarget source, float divisor = 1) =>
        RequestRenderTexture(
            Math.Max(1, Maths.Round(source.Width / divisor)),
            Math.Max(1, Maths.Round(source.Height / divisor)),
            source.DepthBits,
            source.Format
        );

    /// <summary>Draws the source through a pass into a texture from the pool.</summary>
    public RenderTarget Filtered(RenderTarget source, Material material, int pass = 0, float divisor = 1)
    {
        var result = RequestLike(source, divisor);
        Gpu.Filter(source, result, material, pass);
        return result;
    }

    /// <summary>Ignores a texture that it did not make.</summary>
    public void ReleaseRenderTexture(RenderTarget? texture)
    {
        if (texture is not null && allRenderTextures.Contains(texture) && !availableRenderTextures.Contains(texture))
            availableRenderTextures.Add(texture);
    }

    public void SafeAssign(ref RenderTarget slot, RenderTarget texture)
    {
        if (slot != texture)
            ReleaseRenderTexture(slot);
        slot = texture;
    }

    public void ReleaseAllRenderTextures()
    {
        foreach (var texture in allRenderTextures)
            ReleaseRenderTexture(texture);
    }

    public void Dispose()
    {
        allRenderTextures.ForEach(texture => texture.Release());
        allRenderTextures.Clear();
        availableRenderTextures.Clear();
    }

    /// <summary>
    /// Call with each frame's picture. Fault mended: the pool keeps what it made until it is disposed, so dragging the
    /// window's edge would keep a set of textures for every size passed through, until the video memory ran out and
    /// the game crashed.
    /// </summary>
    public void FitTo(RenderTarget picture)
    {
        if (_pictureSize != picture.Size)
            Dispose();
        _pictureSize = picture.Size;
    }

    public void MakeRenderTextureNonAvailable(RenderTarget texture) => availableRenderTextures.Remove(texture);

    public RenderTarget CreateNewTexture(int width, int height, int depth, TargetFormat format)
    {
        var texture = new RenderTarget(width, height, depth, format);
        allRenderTextures.Add(texture);
        availableRenderTextures.Add(texture);
        return texture;
    }

    public void PrintRenderTextureStats()
    {
        static string Listed(List<RenderTarget> textures) =>
            $"{textures.Count}\n" + string.Concat(textures.Select(each => $"\t{RenderTexToString(each)}\n"));
        Print("<color=blue>availableRenderTextures: </color>" + Listed(availableRenderTextures));
        Print("<color=green>allRenderTextures:</color>" + Listed(allRenderTextures));
    }

    public void PrintRenderTexturesCount(string prefix) => Print($"{prefix}: {Balance}");

    public void PrintBalance() => PrintRenderTexturesCount("RenderTextures balance");

    static void Print(string message)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(message);
    }
}
