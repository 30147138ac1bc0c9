using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>The OpenGL 3.3 calls and constants that the renderer uses. The window must be open before the first use.</summary>
// csharpier-ignore
static unsafe class Gl
{
    public const int Triangles = 0x4;
    public const int DepthTest = 0xB71;
    public const int CullFace = 0xB44;
    public const int Blend = 0xBE2;
    public const int ScissorTest = 0xC11;
    public const int LessOrEqual = 0x203;
    public const int Always = 0x207;
    public const int Clockwise = 0x900;
    public const int CounterClockwise = 0x901;
    public const int Zero = 0x0;
    public const int One = 0x1;
    public const int OneMinusSourceAlpha = 0x303;
    public const int DestinationColor = 0x306;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x100;
    public const int RendererName = 0x1F01;
    public const int VertexShaderInvocations = 0x82F0;
    public const int PrimitivesGenerated = 0x8C87;
    public const int QueryResult = 0x8866;

    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int FloatVector4 = 0x8B52;
    public const int Sampler2D = 0x8B5E;
    public const int UnsignedInt24And8 = 0x84FA;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Rgba16F = 0x881A;
    public const int DepthStencil = 0x84F9;
    public const int Depth24Stencil8 = 0x88F0;

    public const int Texture2D = 0xDE1;
    public const int Texture0 = 0x84C0;
    public const int MagnifyFilter = 0x2800;
    public const int MinifyFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;

    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthStencilAttachment = 0x821A;

    public const int ArrayBuffer = 0x8892;
    public const int IndexBuffer = 0x8893;
    public const int StaticDraw = 0x88E4;
    public const int StreamDraw = 0x88E0;
    public const int WriteAndInvalidate = 0x0002 | 0x0008;
    public const int VertexShader = 0x8B31;
    public const int FragmentShader = 0x8B30;
    public const int LinkStatus = 0x8B82;
    public const int ActiveUniforms = 0x8B86;

    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find(nameof(Enable));
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find(
        nameof(Disable)
    );
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(Viewport));
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(Scissor));
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find(nameof(Clear));
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find(nameof(ClearColor));
    public static readonly delegate* unmanaged<int, void> DepthMask = (delegate* unmanaged<int, void>)Find(
        nameof(DepthMask)
    );
    public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)Find(
        nameof(DepthFunc)
    );
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find(
        nameof(FrontFace)
    );
    public static readonly delegate* unmanaged<int, int, void> BlendFunc = (delegate* unmanaged<int, int, void>)Find(
        nameof(BlendFunc)
    );
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find(nameof(Finish));
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find(nameof(Flush));
    public static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find(
        nameof(GetString)
    );
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find(nameof(ReadPixels));

    public static readonly delegate* unmanaged<int, int*, void> GenTextures = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(GenTextures));
    public static readonly delegate* unmanaged<int, int*, void> DeleteTextures = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteTextures));
    public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find(
        nameof(ActiveTexture)
    );
    public static readonly delegate* unmanaged<int, int, void> BindTexture = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindTexture)
    );
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(nameof(TexImage2D));
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(nameof(TexSubImage2D));
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find(nameof(TexParameteri));
    public static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find(
        nameof(GenerateMipmap)
    );

    public static readonly delegate* unmanaged<int, int*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(GenFramebuffers));
    public static readonly delegate* unmanaged<int, int*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteFramebuffers));
    public static readonly delegate* unmanaged<int, int, void> BindFramebuffer = (delegate* unmanaged<
        int,
        int,
        void>)Find(nameof(BindFramebuffer));
    public static readonly delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, int, int, void>)Find(nameof(FramebufferTexture2D));
    public static readonly delegate* unmanaged<int, int, int, int, void> FramebufferRenderbuffer = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(FramebufferRenderbuffer));
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(nameof(BlitFramebuffer));
    public static readonly delegate* unmanaged<int, int*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(GenRenderbuffers));
    public static readonly delegate* unmanaged<int, int*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteRenderbuffers));
    public static readonly delegate* unmanaged<int, int, void> BindRenderbuffer = (delegate* unmanaged<
        int,
        int,
        void>)Find(nameof(BindRenderbuffer));
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find(nameof(RenderbufferStorageMultisample));

    public static readonly delegate* unmanaged<int, int*, void> GenBuffers = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenBuffers)
    );
    public static readonly delegate* unmanaged<int, int*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteBuffers));
    public static readonly delegate* unmanaged<int, int, void> BindBuffer = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindBuffer)
    );
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find(nameof(BufferData));
    public static readonly delegate* unmanaged<int, nint, nint, void*, void> BufferSubData = (delegate* unmanaged<
        int,
        nint,
        nint,
        void*,
        void>)Find(nameof(BufferSubData));
    public static readonly delegate* unmanaged<int, int*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(GenVertexArrays));
    public static readonly delegate* unmanaged<int, int*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteVertexArrays));
    public static readonly delegate* unmanaged<int, void> BindVertexArray = (delegate* unmanaged<int, void>)Find(
        nameof(BindVertexArray)
    );
    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray = (delegate* unmanaged<
        int,
        void>)Find(nameof(EnableVertexAttribArray));
    public static readonly delegate* unmanaged<int, int, int, int, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, int, int, nint, void>)Find(nameof(VertexAttribPointer));
    public static readonly delegate* unmanaged<int, float, float, float, float, void> VertexAttrib4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find(nameof(VertexAttrib4f));
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)Find(nameof(DrawElements));
    public static readonly delegate* unmanaged<int, int*, int, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<int, int*, int, nint*, int, void>)Find(nameof(MultiDrawElements));
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find(nameof(DrawElementsInstanced));
    public static readonly delegate* unmanaged<int, int, void> VertexAttribDivisor = (delegate* unmanaged<
        int,
        int,
        void>)Find(nameof(VertexAttribDivisor));
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find(nameof(DrawArrays));

    public static readonly delegate* unmanaged<int, int> CreateShader = (delegate* unmanaged<int, int>)Find(
        nameof(CreateShader)
    );
    public static readonly delegate* unmanaged<int, void> DeleteShader = (delegate* unmanaged<int, void>)Find(
        nameof(DeleteShader)
    );
    public static readonly delegate* unmanaged<int, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
        int,
        int,
        byte**,
        int*,
        void>)Find(nameof(ShaderSource));
    public static readonly delegate* unmanaged<int, void> CompileShader = (delegate* unmanaged<int, void>)Find(
        nameof(CompileShader)
    );
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<
        int,
        int,
        int*,
        byte*,
        void>)Find(nameof(GetShaderInfoLog));
    public static readonly delegate* unmanaged<int> CreateProgram = (delegate* unmanaged<int>)Find(
        nameof(CreateProgram)
    );
    public static readonly delegate* unmanaged<int, int, void> AttachShader = (delegate* unmanaged<int, int, void>)Find(
        nameof(AttachShader)
    );
    public static readonly delegate* unmanaged<int, void> LinkProgram = (delegate* unmanaged<int, void>)Find(
        nameof(LinkProgram)
    );
    public static readonly delegate* unmanaged<int, void> UseProgram = (delegate* unmanaged<int, void>)Find(
        nameof(UseProgram)
    );
    public static readonly delegate* unmanaged<int, void> DeleteProgram = (delegate* unmanaged<int, void>)Find(
        nameof(DeleteProgram)
    );
    public static readonly delegate* unmanaged<int, int, int*, void> GetProgramiv = (delegate* unmanaged<
        int,
        int,
        int*,
        void>)Find(nameof(GetProgramiv));
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<
        int,
        int,
        int*,
        byte*,
        void>)Find(nameof(GetProgramInfoLog));
    public static readonly delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void>)Find(nameof(GetActiveUniform));
    public static readonly delegate* unmanaged<int, byte*, int> GetUniformLocation = (delegate* unmanaged<
        int,
        byte*,
        int>)Find(nameof(GetUniformLocation));
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(
        nameof(Uniform1i)
    );
    public static readonly delegate* unmanaged<int, float, void> Uniform1f = (delegate* unmanaged<
        int,
        float,
        void>)Find(nameof(Uniform1f));
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find(nameof(Uniform4fv));
    public static readonly delegate* unmanaged<int, int, int, void*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        int,
        void*,
        void>)Find(nameof(UniformMatrix4fv));

    // Keeps the runtime from looking the calls up before the first use.
    static Gl() { }

    public static readonly delegate* unmanaged<int, int*, void> GenQueries = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenQueries)
    );
    public static readonly delegate* unmanaged<int, int, void> BeginQuery = (delegate* unmanaged<int, int, void>)Find(
        nameof(BeginQuery)
    );
    public static readonly delegate* unmanaged<int, void> EndQuery = (delegate* unmanaged<int, void>)Find(
        nameof(EndQuery)
    );
    public static readonly delegate* unmanaged<int, int, long*, void> GetQueryObjecti64v = (delegate* unmanaged<
        int,
        int,
        long*,
        void>)Find(nameof(GetQueryObjecti64v));

    public static int New(delegate* unmanaged<int, int*, void> generate)
    {
        int name;
        generate(1, &name);
        return name;
    }

    public static void Delete(delegate* unmanaged<int, int*, void> delete, int name) => delete(1, &name);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    public static void Upload<T>(int buffer, ReadOnlySpan<T> items, int usage)
        where T : unmanaged
    {
        fixed (T* first = items)
            BufferData(buffer, items.Length * sizeof(T), first, usage);
    }

    public static readonly delegate* unmanaged<int, nint, nint, int, void*> MapBufferRange = (delegate* unmanaged<
        int,
        nint,
        nint,
        int,
        void*>)Find(nameof(MapBufferRange));
    public static readonly delegate* unmanaged<int, byte> UnmapBuffer = (delegate* unmanaged<int, byte>)Find(
        nameof(UnmapBuffer)
    );

    /// <summary>Writes into a buffer's storage as it is, which must hold the items.</summary>
    public static void Write<T>(int buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        fixed (T* first = items)
            BufferSubData(buffer, 0, items.Length * sizeof(T), first);
    }

    static nint Find(string call)
    {
        var name = "gl" + call;
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;
        var lookUp = NativeLibrary.GetExport(
            Library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
