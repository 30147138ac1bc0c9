namespace Dronefall.Desktop;

/// <summary>Draws a texture over a whole canvas through a shader.</summary>
sealed unsafe class FullScreenPass(ShaderLibrary shaders)
{
    static readonly Material Plain = new("Copy");
    static readonly Material EdgeSmoothing = new("SmoothEdges");

    readonly int _noVertices = Gl.New(Gl.GenVertexArrays);
    readonly List<string> _keywords = [];

    /// <summary>One triangle that covers the viewport; the shader makes its corners.</summary>
    public void Cover()
    {
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    /// <summary>
    /// A picture of the canvas's size is copied by the device as it is; a software device enlarges one far more slowly
    /// by its copy than by drawing it through a shader.
    /// </summary>
    public void Copy(Texture source, Canvas destination, bool smoothEdges = false)
    {
        if (
            source is RenderTarget target
            && !smoothEdges
            && !destination.Multisampled
            && target.Size == destination.Size
        )
            Canvas.Of(target).CopyTo(destination);
        else
            Draw(source, destination, smoothEdges ? EdgeSmoothing : Plain, 0);
    }

    public void Draw(Texture source, Canvas destination, Material material, int pass, bool smoothEdges = false)
    {
        _keywords.Clear();
        _keywords.AddRange(material.Values.Keywords);
        _keywords.AddRange(ShaderValues.Global.Keywords);
        if (smoothEdges)
            _keywords.Add(ShaderLibrary.SmoothEdges);
        var program = shaders.Get(material.Shader, pass: pass, keywords: _keywords);
        destination.Bind();
        program.Use();
        program.SetMaterial(material, source);
        program.Set(Uniform.Texel, new Vector4(1f / source.Width, 1f / source.Height, source.Width, source.Height));
        if (Camera.Current is { } camera)
            program.Set(Uniform.DepthRange, new Vector4(camera.Near, camera.Far, 0, 0));
        DrawState.FullScreen.Apply();
        var begun = PassClock.Begin();
        Cover();
        if (PassClock.IsRunning)
            PassClock.End(
                begun,
                $"{material.Shader} {pass}{(smoothEdges ? " smoothing" : "")}",
                destination.Width,
                destination.Height
            );
    }
}
