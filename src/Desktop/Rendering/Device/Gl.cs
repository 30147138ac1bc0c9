/*
 * Binds OpenGL entry points to typed function pointers and adds a few helpers for single names,
 * switches and buffer contents. The first touch of a static member other than a constant loads the
 * system library and runs Find for each s_ field, so a graphics context must already be current.
 * Callers go through the properties, which ask DrawingThread to check the calling thread before
 * they hand the pointer over. The device keeps global state such as bindings and switches, so most
 * calls act on whatever was bound last. DrawState remembers part of that state and must be told to
 * Forget when other code changes it.
 */
using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// The OpenGL 3.3 calls and constants that the renderer uses. The window must be open before the first use, and each call
/// is taken on the drawing thread alone (<see cref="DrawingThread"/>).
/// </summary>
// csharpier-ignore
static unsafe class Gl
{
    public const int Triangles = 0x4;
    public const int DepthTest = 0xB71;
    public const int CullFace = 0xB44;
    public const int Blend = 0xBE2;
    /// <summary>
    /// DrawState does not track this switch. While it is on, the scissor rectangle limits Clear and
    /// the target of BlitFramebuffer as well as draws.
    /// </summary>
    public const int ScissorTest = 0xC11;
    public const int LessOrEqual = 0x203;
    /// <summary>
    /// Lets a draw write depth without comparing it. The device writes no depth while DepthTest is
    /// off, so DrawState turns the test on with this function when WritesDepth is set and
    /// TestsDepth is not.
    /// </summary>
    public const int Always = 0x207;
    public const int Clockwise = 0x900;
    public const int CounterClockwise = 0x901;
    public const int Zero = 0x0;
    public const int One = 0x1;
    /// <summary>
    /// Paired with One for premultiplied colours: result = source + target * (1 - alpha). A source
    /// of 0.5 with alpha 0.5 over 0.8 gives 0.5 + 0.4 = 0.9; with alpha 0 the target is kept whole
    /// and the source is simply added.
    /// </summary>
    public const int OneMinusSourceAlpha = 0x303;
    /// <summary>
    /// Source factor for Blending.Multiply, still paired with OneMinusSourceAlpha: result = source
    /// * target + target * (1 - alpha). With alpha 1, a source of 0.5 over 0.8 gives 0.4.
    /// </summary>
    public const int DestinationColor = 0x306;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x100;
    public const int RendererName = 0x1F01;
    /// <summary>
    /// Belongs to pipeline statistics queries, which are an extension to OpenGL 3.3, so a device
    /// may refuse it as a query target.
    /// </summary>
    public const int VertexShaderInvocations = 0x82F0;
    public const int PrimitivesGenerated = 0x8C87;
    public const int QueryResult = 0x8866;
    public const int SyncGpuCommandsComplete = 0x9117;

    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int FloatVector4 = 0x8B52;
    public const int Sampler2D = 0x8B5E;
    /// <summary>
    /// Packs 24 bits of depth and 8 of stencil into one 32-bit value; it goes with the DepthStencil
    /// format and the Depth24Stencil8 storage.
    /// </summary>
    public const int UnsignedInt24And8 = 0x84FA;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Rgba16F = 0x881A;
    public const int DepthStencil = 0x84F9;
    public const int Depth24Stencil8 = 0x88F0;

    public const int Texture2D = 0xDE1;
    /// <summary>
    /// The first texture unit; later ones count up from it, so unit 3 is Texture0 + 3 = 0x84C3. A
    /// sampler uniform takes the bare index, 3, instead.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int MagnifyFilter = 0x2800;
    public const int MinifyFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// The two mipmap filters are valid for MinifyFilter alone, and need a full chain of levels;
    /// MagnifyFilter takes Nearest or Linear.
    /// </summary>
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;

    /// <summary>
    /// Binding to this target sets both the read and the draw framebuffer; the next two set one
    /// each, which a blit between two framebuffers needs.
    /// </summary>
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
    /// <summary>
    /// Access flags for MapBufferRange: write (2) and invalidate the whole buffer (8), 0xA
    /// together. The old contents become undefined, so everything that a later draw reads must be
    /// written again; in return the driver need not wait for draws that still use the old storage.
    /// </summary>
    public const int WriteAndInvalidate = 0x0002 | 0x0008;
    public const int VertexShader = 0x8B31;
    public const int FragmentShader = 0x8B30;
    public const int LinkStatus = 0x8B82;
    public const int ActiveUniforms = 0x8B86;

    /// <summary>
    /// Must stay above the s_ fields: static initializers run in textual order, and each of those
    /// calls Find, which reads this handle. A failed load surfaces as a TypeInitializationException
    /// at the first use and at each later one. The handle is not freed here, so the addresses found
    /// through it stay valid.
    /// </summary>
    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>
    /// The pattern for each call below: a private field holds the address, and a property of the
    /// OpenGL name without its "gl" guards it. Find gets nameof of the property, so renaming Enable
    /// would change which entry point is looked up. The cast is unchecked: the parameter list must
    /// match the C declaration by hand, with enums and sizes as int and byte counts and offsets as
    /// nint.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_Enable = (delegate* unmanaged<int, void>)Find(nameof(Enable));
    /// <summary>
    /// Checked returns true or throws, so the null arm is not reached; the conditional only fits
    /// the check and the pointer into one expression. The check happens when the pointer is read,
    /// not when it is called, so read the property at each call rather than keeping the pointer for
    /// use on another thread.
    /// </summary>
    public static delegate* unmanaged<int, void> Enable => DrawingThread.Checked ? s_Enable : null;
    static readonly delegate* unmanaged<int, void> s_Disable = (delegate* unmanaged<int, void>)Find(nameof(Disable));
    public static delegate* unmanaged<int, void> Disable => DrawingThread.Checked ? s_Disable : null;
    static readonly delegate* unmanaged<int, int, int, int, void> s_Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(Viewport));
    public static delegate* unmanaged<int, int, int, int, void> Viewport => DrawingThread.Checked ? s_Viewport : null;
    static readonly delegate* unmanaged<int, int, int, int, void> s_Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(Scissor));
    public static delegate* unmanaged<int, int, int, int, void> Scissor => DrawingThread.Checked ? s_Scissor : null;
    /// <summary>
    /// Obeys the current write state: a depth clear does nothing while DepthMask is 0, which is how
    /// a DrawState without WritesDepth leaves it. Apply a state that writes depth, or set the mask
    /// and call DrawState.Forget, before clearing DepthBit.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_Clear = (delegate* unmanaged<int, void>)Find(nameof(Clear));
    public static delegate* unmanaged<int, void> Clear => DrawingThread.Checked ? s_Clear : null;
    static readonly delegate* unmanaged<float, float, float, float, void> s_ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find(nameof(ClearColor));
    public static delegate* unmanaged<float, float, float, float, void> ClearColor =>
        DrawingThread.Checked ? s_ClearColor : null;
    /// <summary>
    /// The C parameter is a one-byte boolean, passed here as an int of 0 or 1.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_DepthMask = (delegate* unmanaged<int, void>)Find(
        nameof(DepthMask)
    );
    public static delegate* unmanaged<int, void> DepthMask => DrawingThread.Checked ? s_DepthMask : null;
    static readonly delegate* unmanaged<int, void> s_DepthFunc = (delegate* unmanaged<int, void>)Find(
        nameof(DepthFunc)
    );
    public static delegate* unmanaged<int, void> DepthFunc => DrawingThread.Checked ? s_DepthFunc : null;
    /// <summary>
    /// Chooses which winding counts as the front for CullFace. A mirroring transform reverses the
    /// winding seen on screen, so DrawState swaps Clockwise for CounterClockwise when Mirrored is
    /// set.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_FrontFace = (delegate* unmanaged<int, void>)Find(
        nameof(FrontFace)
    );
    public static delegate* unmanaged<int, void> FrontFace => DrawingThread.Checked ? s_FrontFace : null;
    static readonly delegate* unmanaged<int, int, void> s_BlendFunc = (delegate* unmanaged<int, int, void>)Find(
        nameof(BlendFunc)
    );
    public static delegate* unmanaged<int, int, void> BlendFunc => DrawingThread.Checked ? s_BlendFunc : null;
    /// <summary>
    /// Blocks until the device has completed all earlier commands, whereas Flush only makes sure
    /// that they are on their way and returns at once.
    /// </summary>
    static readonly delegate* unmanaged<void> s_Finish = (delegate* unmanaged<void>)Find(nameof(Finish));
    public static delegate* unmanaged<void> Finish => DrawingThread.Checked ? s_Finish : null;
    static readonly delegate* unmanaged<void> s_Flush = (delegate* unmanaged<void>)Find(nameof(Flush));
    public static delegate* unmanaged<void> Flush => DrawingThread.Checked ? s_Flush : null;
    /// <summary>
    /// Returns NUL-terminated text that the driver owns: copy it out, and do not free it or write
    /// to it.
    /// </summary>
    static readonly delegate* unmanaged<int, byte*> s_GetString = (delegate* unmanaged<int, byte*>)Find(
        nameof(GetString)
    );
    public static delegate* unmanaged<int, byte*> GetString => DrawingThread.Checked ? s_GetString : null;
    /// <summary>
    /// Takes x, y, width, height, format, type and destination, and reads from the framebuffer
    /// bound for reading. Rows come bottom first, and the destination must hold them all: 4 bytes a
    /// pixel for Rgba with UnsignedByte, so 640 by 360 needs 921,600 bytes.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> s_ReadPixels = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        void*,
        void>)Find(nameof(ReadPixels));
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =>
        DrawingThread.Checked ? s_ReadPixels : null;

    static readonly delegate* unmanaged<int, int*, void> s_GenTextures = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenTextures)
    );
    public static delegate* unmanaged<int, int*, void> GenTextures => DrawingThread.Checked ? s_GenTextures : null;
    static readonly delegate* unmanaged<int, int*, void> s_DeleteTextures = (delegate* unmanaged<int, int*, void>)Find(
        nameof(DeleteTextures)
    );
    public static delegate* unmanaged<int, int*, void> DeleteTextures =>
        DrawingThread.Checked ? s_DeleteTextures : null;
    static readonly delegate* unmanaged<int, void> s_ActiveTexture = (delegate* unmanaged<int, void>)Find(
        nameof(ActiveTexture)
    );
    public static delegate* unmanaged<int, void> ActiveTexture => DrawingThread.Checked ? s_ActiveTexture : null;
    /// <summary>
    /// Binds to the unit that ActiveTexture chose last, and the upload, parameter and mipmap calls
    /// then act on that binding. Name 0 unbinds.
    /// </summary>
    static readonly delegate* unmanaged<int, int, void> s_BindTexture = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindTexture)
    );
    public static delegate* unmanaged<int, int, void> BindTexture => DrawingThread.Checked ? s_BindTexture : null;
    /// <summary>
    /// Takes target, level, internal format, width, height, border (which must be 0), format, type
    /// and pixels. Null pixels reserve the storage and leave its contents undefined, as for a
    /// render target.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(nameof(TexImage2D));
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =>
        DrawingThread.Checked ? s_TexImage2D : null;
    /// <summary>
    /// Has the same pointer type as TexImage2D, so the compiler cannot tell them apart, but the
    /// third to sixth arguments are x, y, width and height. The region must lie inside storage that
    /// TexImage2D has already made.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(nameof(TexSubImage2D));
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =>
        DrawingThread.Checked ? s_TexSubImage2D : null;
    static readonly delegate* unmanaged<int, int, int, void> s_TexParameteri = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find(nameof(TexParameteri));
    public static delegate* unmanaged<int, int, int, void> TexParameteri =>
        DrawingThread.Checked ? s_TexParameteri : null;
    /// <summary>
    /// Derives the smaller levels from the base level as it is now, so call it after the pixels are
    /// uploaded and again when they change.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_GenerateMipmap = (delegate* unmanaged<int, void>)Find(
        nameof(GenerateMipmap)
    );
    public static delegate* unmanaged<int, void> GenerateMipmap => DrawingThread.Checked ? s_GenerateMipmap : null;

    static readonly delegate* unmanaged<int, int*, void> s_GenFramebuffers = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenFramebuffers)
    );
    public static delegate* unmanaged<int, int*, void> GenFramebuffers =>
        DrawingThread.Checked ? s_GenFramebuffers : null;
    static readonly delegate* unmanaged<int, int*, void> s_DeleteFramebuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteFramebuffers));
    public static delegate* unmanaged<int, int*, void> DeleteFramebuffers =>
        DrawingThread.Checked ? s_DeleteFramebuffers : null;
    /// <summary>
    /// Framebuffer 0 is the window's own.
    /// </summary>
    static readonly delegate* unmanaged<int, int, void> s_BindFramebuffer = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindFramebuffer)
    );
    public static delegate* unmanaged<int, int, void> BindFramebuffer =>
        DrawingThread.Checked ? s_BindFramebuffer : null;
    static readonly delegate* unmanaged<int, int, int, int, int, void> s_FramebufferTexture2D = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        void>)Find(nameof(FramebufferTexture2D));
    public static delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D =>
        DrawingThread.Checked ? s_FramebufferTexture2D : null;
    static readonly delegate* unmanaged<int, int, int, int, void> s_FramebufferRenderbuffer = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find(nameof(FramebufferRenderbuffer));
    public static delegate* unmanaged<int, int, int, int, void> FramebufferRenderbuffer =>
        DrawingThread.Checked ? s_FramebufferRenderbuffer : null;
    /// <summary>
    /// Takes two corners for the source and two for the target, not sizes, then the mask and
    /// filter; a 640 by 360 copy from the origin passes 0, 0, 640, 360 twice. It copies from
    /// ReadFramebuffer to DrawFramebuffer and resolves a multisampled source, for which both
    /// rectangles must have the same size. A mask with DepthBit requires Nearest.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> s_BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(nameof(BlitFramebuffer));
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =>
        DrawingThread.Checked ? s_BlitFramebuffer : null;
    static readonly delegate* unmanaged<int, int*, void> s_GenRenderbuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(GenRenderbuffers));
    public static delegate* unmanaged<int, int*, void> GenRenderbuffers =>
        DrawingThread.Checked ? s_GenRenderbuffers : null;
    static readonly delegate* unmanaged<int, int*, void> s_DeleteRenderbuffers = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteRenderbuffers));
    public static delegate* unmanaged<int, int*, void> DeleteRenderbuffers =>
        DrawingThread.Checked ? s_DeleteRenderbuffers : null;
    static readonly delegate* unmanaged<int, int, void> s_BindRenderbuffer = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindRenderbuffer)
    );
    public static delegate* unmanaged<int, int, void> BindRenderbuffer =>
        DrawingThread.Checked ? s_BindRenderbuffer : null;
    /// <summary>
    /// Takes target, samples, format, width and height; 0 samples gives plain storage. Attachments
    /// of one framebuffer need matching sample counts, or it is incomplete and cannot be drawn to.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, void> s_RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find(nameof(RenderbufferStorageMultisample));
    public static delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =>
        DrawingThread.Checked ? s_RenderbufferStorageMultisample : null;

    static readonly delegate* unmanaged<int, int*, void> s_GenBuffers = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenBuffers)
    );
    public static delegate* unmanaged<int, int*, void> GenBuffers => DrawingThread.Checked ? s_GenBuffers : null;
    static readonly delegate* unmanaged<int, int*, void> s_DeleteBuffers = (delegate* unmanaged<int, int*, void>)Find(
        nameof(DeleteBuffers)
    );
    public static delegate* unmanaged<int, int*, void> DeleteBuffers => DrawingThread.Checked ? s_DeleteBuffers : null;
    static readonly delegate* unmanaged<int, int, void> s_BindBuffer = (delegate* unmanaged<int, int, void>)Find(
        nameof(BindBuffer)
    );
    public static delegate* unmanaged<int, int, void> BindBuffer => DrawingThread.Checked ? s_BindBuffer : null;
    /// <summary>
    /// Replaces the storage of the buffer bound to the target, whatever its size was. Null data
    /// reserves the bytes without filling them.
    /// </summary>
    static readonly delegate* unmanaged<int, nint, void*, int, void> s_BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find(nameof(BufferData));
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData =>
        DrawingThread.Checked ? s_BufferData : null;
    static readonly delegate* unmanaged<int, nint, nint, void*, void> s_BufferSubData = (delegate* unmanaged<
        int,
        nint,
        nint,
        void*,
        void>)Find(nameof(BufferSubData));
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData =>
        DrawingThread.Checked ? s_BufferSubData : null;
    static readonly delegate* unmanaged<int, int*, void> s_GenVertexArrays = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenVertexArrays)
    );
    public static delegate* unmanaged<int, int*, void> GenVertexArrays =>
        DrawingThread.Checked ? s_GenVertexArrays : null;
    static readonly delegate* unmanaged<int, int*, void> s_DeleteVertexArrays = (delegate* unmanaged<
        int,
        int*,
        void>)Find(nameof(DeleteVertexArrays));
    public static delegate* unmanaged<int, int*, void> DeleteVertexArrays =>
        DrawingThread.Checked ? s_DeleteVertexArrays : null;
    /// <summary>
    /// A vertex array records attribute layouts, divisors and the IndexBuffer binding, but not the
    /// ArrayBuffer binding. Bind it before the index buffer, since binding an index buffer while
    /// another one is current changes that other one.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_BindVertexArray = (delegate* unmanaged<int, void>)Find(
        nameof(BindVertexArray)
    );
    public static delegate* unmanaged<int, void> BindVertexArray => DrawingThread.Checked ? s_BindVertexArray : null;
    static readonly delegate* unmanaged<int, void> s_EnableVertexAttribArray = (delegate* unmanaged<int, void>)Find(
        nameof(EnableVertexAttribArray)
    );
    public static delegate* unmanaged<int, void> EnableVertexAttribArray =>
        DrawingThread.Checked ? s_EnableVertexAttribArray : null;
    /// <summary>
    /// Takes index, component count, type, normalized flag, stride and offset. The last is a byte
    /// offset into the buffer bound to ArrayBuffer at this moment, which the vertex array
    /// remembers, so later rebinding does not affect it.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int, int, nint, void> s_VertexAttribPointer =
        (delegate* unmanaged<int, int, int, int, int, nint, void>)Find(nameof(VertexAttribPointer));
    public static delegate* unmanaged<int, int, int, int, int, nint, void> VertexAttribPointer =>
        DrawingThread.Checked ? s_VertexAttribPointer : null;
    /// <summary>
    /// Sets the constant that an attribute reads while its array is disabled. The value is context
    /// state, not part of the vertex array, so it carries over to later draws.
    /// </summary>
    static readonly delegate* unmanaged<int, float, float, float, float, void> s_VertexAttrib4f = (delegate* unmanaged<
        int,
        float,
        float,
        float,
        float,
        void>)Find(nameof(VertexAttrib4f));
    public static delegate* unmanaged<int, float, float, float, float, void> VertexAttrib4f =>
        DrawingThread.Checked ? s_VertexAttrib4f : null;
    /// <summary>
    /// Takes mode, index count, index type and a byte offset into the bound index buffer, not an
    /// index number: with UnsignedInt, starting at index 300 means an offset of 1200.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, nint, void> s_DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)Find(nameof(DrawElements));
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements =>
        DrawingThread.Checked ? s_DrawElements : null;
    /// <summary>
    /// Draws several index ranges in one call: an array of counts, the index type, an array of byte
    /// offsets, then the number of ranges. Both arrays need at least that many entries.
    /// </summary>
    static readonly delegate* unmanaged<int, int*, int, nint*, int, void> s_MultiDrawElements = (delegate* unmanaged<
        int,
        int*,
        int,
        nint*,
        int,
        void>)Find(nameof(MultiDrawElements));
    public static delegate* unmanaged<int, int*, int, nint*, int, void> MultiDrawElements =>
        DrawingThread.Checked ? s_MultiDrawElements : null;
    static readonly delegate* unmanaged<int, int, int, nint, int, void> s_DrawElementsInstanced = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        int,
        void>)Find(nameof(DrawElementsInstanced));
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =>
        DrawingThread.Checked ? s_DrawElementsInstanced : null;
    /// <summary>
    /// A divisor of 0 advances the attribute per vertex, 1 per instance in DrawElementsInstanced.
    /// </summary>
    static readonly delegate* unmanaged<int, int, void> s_VertexAttribDivisor = (delegate* unmanaged<
        int,
        int,
        void>)Find(nameof(VertexAttribDivisor));
    public static delegate* unmanaged<int, int, void> VertexAttribDivisor =>
        DrawingThread.Checked ? s_VertexAttribDivisor : null;
    static readonly delegate* unmanaged<int, int, int, void> s_DrawArrays = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find(nameof(DrawArrays));
    public static delegate* unmanaged<int, int, int, void> DrawArrays => DrawingThread.Checked ? s_DrawArrays : null;

    static readonly delegate* unmanaged<int, int> s_CreateShader = (delegate* unmanaged<int, int>)Find(
        nameof(CreateShader)
    );
    public static delegate* unmanaged<int, int> CreateShader => DrawingThread.Checked ? s_CreateShader : null;
    /// <summary>
    /// A shader still attached to a program is only marked, and goes when the program does, so it
    /// may be deleted right after linking.
    /// </summary>
    static readonly delegate* unmanaged<int, void> s_DeleteShader = (delegate* unmanaged<int, void>)Find(
        nameof(DeleteShader)
    );
    public static delegate* unmanaged<int, void> DeleteShader => DrawingThread.Checked ? s_DeleteShader : null;
    /// <summary>
    /// Takes the shader, the number of strings, the strings and their lengths. With null lengths
    /// each string must end in NUL.
    /// </summary>
    static readonly delegate* unmanaged<int, int, byte**, int*, void> s_ShaderSource = (delegate* unmanaged<
        int,
        int,
        byte**,
        int*,
        void>)Find(nameof(ShaderSource));
    public static delegate* unmanaged<int, int, byte**, int*, void> ShaderSource =>
        DrawingThread.Checked ? s_ShaderSource : null;
    static readonly delegate* unmanaged<int, void> s_CompileShader = (delegate* unmanaged<int, void>)Find(
        nameof(CompileShader)
    );
    public static delegate* unmanaged<int, void> CompileShader => DrawingThread.Checked ? s_CompileShader : null;
    static readonly delegate* unmanaged<int, int, int*, byte*, void> s_GetShaderInfoLog = (delegate* unmanaged<
        int,
        int,
        int*,
        byte*,
        void>)Find(nameof(GetShaderInfoLog));
    public static delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog =>
        DrawingThread.Checked ? s_GetShaderInfoLog : null;
    static readonly delegate* unmanaged<int> s_CreateProgram = (delegate* unmanaged<int>)Find(nameof(CreateProgram));
    public static delegate* unmanaged<int> CreateProgram => DrawingThread.Checked ? s_CreateProgram : null;
    static readonly delegate* unmanaged<int, int, void> s_AttachShader = (delegate* unmanaged<int, int, void>)Find(
        nameof(AttachShader)
    );
    public static delegate* unmanaged<int, int, void> AttachShader => DrawingThread.Checked ? s_AttachShader : null;
    static readonly delegate* unmanaged<int, void> s_LinkProgram = (delegate* unmanaged<int, void>)Find(
        nameof(LinkProgram)
    );
    public static delegate* unmanaged<int, void> LinkProgram => DrawingThread.Checked ? s_LinkProgram : null;
    static readonly delegate* unmanaged<int, void> s_UseProgram = (delegate* unmanaged<int, void>)Find(
        nameof(UseProgram)
    );
    public static delegate* unmanaged<int, void> UseProgram => DrawingThread.Checked ? s_UseProgram : null;
    static readonly delegate* unmanaged<int, void> s_DeleteProgram = (delegate* unmanaged<int, void>)Find(
        nameof(DeleteProgram)
    );
    public static delegate* unmanaged<int, void> DeleteProgram => DrawingThread.Checked ? s_DeleteProgram : null;
    /// <summary>
    /// Writes its answer through the pointer. LinkStatus gives 0 when linking failed, and
    /// GetProgramInfoLog then holds the reason; ActiveUniforms gives the bound for the index of
    /// GetActiveUniform.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int*, void> s_GetProgramiv = (delegate* unmanaged<
        int,
        int,
        int*,
        void>)Find(nameof(GetProgramiv));
    public static delegate* unmanaged<int, int, int*, void> GetProgramiv =>
        DrawingThread.Checked ? s_GetProgramiv : null;
    static readonly delegate* unmanaged<int, int, int*, byte*, void> s_GetProgramInfoLog = (delegate* unmanaged<
        int,
        int,
        int*,
        byte*,
        void>)Find(nameof(GetProgramInfoLog));
    public static delegate* unmanaged<int, int, int*, byte*, void> GetProgramInfoLog =>
        DrawingThread.Checked ? s_GetProgramInfoLog : null;
    /// <summary>
    /// Takes program, index and name capacity, then writes the name's length, the array size, the
    /// type (such as Sampler2D) and the name. The index is not a location, which GetUniformLocation
    /// must supply.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void> s_GetActiveUniform =
        (delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void>)Find(nameof(GetActiveUniform));
    public static delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void> GetActiveUniform =>
        DrawingThread.Checked ? s_GetActiveUniform : null;
    /// <summary>
    /// Expects a NUL-terminated name and returns -1 when the linked program has no such active
    /// uniform. The Uniform calls ignore location -1.
    /// </summary>
    static readonly delegate* unmanaged<int, byte*, int> s_GetUniformLocation = (delegate* unmanaged<
        int,
        byte*,
        int>)Find(nameof(GetUniformLocation));
    public static delegate* unmanaged<int, byte*, int> GetUniformLocation =>
        DrawingThread.Checked ? s_GetUniformLocation : null;
    /// <summary>
    /// This and the other Uniform calls write to the program that UseProgram chose last, and the
    /// program keeps the value until it is set again.
    /// </summary>
    static readonly delegate* unmanaged<int, int, void> s_Uniform1i = (delegate* unmanaged<int, int, void>)Find(
        nameof(Uniform1i)
    );
    public static delegate* unmanaged<int, int, void> Uniform1i => DrawingThread.Checked ? s_Uniform1i : null;
    static readonly delegate* unmanaged<int, float, void> s_Uniform1f = (delegate* unmanaged<int, float, void>)Find(
        nameof(Uniform1f)
    );
    public static delegate* unmanaged<int, float, void> Uniform1f => DrawingThread.Checked ? s_Uniform1f : null;
    static readonly delegate* unmanaged<int, int, void*, void> s_Uniform4fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find(nameof(Uniform4fv));
    public static delegate* unmanaged<int, int, void*, void> Uniform4fv => DrawingThread.Checked ? s_Uniform4fv : null;
    /// <summary>
    /// Takes location, matrix count, transpose flag and data. The count is in matrices, so 2 reads
    /// 32 floats; for Uniform4fv it is in vectors, so 2 reads 8.
    /// </summary>
    static readonly delegate* unmanaged<int, int, int, void*, void> s_UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        int,
        void*,
        void>)Find(nameof(UniformMatrix4fv));
    public static delegate* unmanaged<int, int, int, void*, void> UniformMatrix4fv =>
        DrawingThread.Checked ? s_UniformMatrix4fv : null;

    /// <summary>
    /// Takes SyncGpuCommandsComplete and flags, which must be 0. It returns a pointer-sized handle
    /// rather than an int name, so it is released by DeleteSync and not through Delete.
    /// </summary>
    static readonly delegate* unmanaged<int, int, nint> s_FenceSync = (delegate* unmanaged<int, int, nint>)Find(
        nameof(FenceSync)
    );
    public static delegate* unmanaged<int, int, nint> FenceSync => DrawingThread.Checked ? s_FenceSync : null;
    static readonly delegate* unmanaged<nint, void> s_DeleteSync = (delegate* unmanaged<nint, void>)Find(
        nameof(DeleteSync)
    );
    public static delegate* unmanaged<nint, void> DeleteSync => DrawingThread.Checked ? s_DeleteSync : null;

    // Keeps the runtime from looking the calls up before the first use.
    static Gl() { }

    /// <summary>
    /// Static fields declared below the static constructor are still initialized before its body
    /// runs, in textual order, so this lookup also happens at the first use.
    /// </summary>
    static readonly delegate* unmanaged<int, int*, void> s_GenQueries = (delegate* unmanaged<int, int*, void>)Find(
        nameof(GenQueries)
    );
    public static delegate* unmanaged<int, int*, void> GenQueries => DrawingThread.Checked ? s_GenQueries : null;
    static readonly delegate* unmanaged<int, int, void> s_BeginQuery = (delegate* unmanaged<int, int, void>)Find(
        nameof(BeginQuery)
    );
    public static delegate* unmanaged<int, int, void> BeginQuery => DrawingThread.Checked ? s_BeginQuery : null;
    static readonly delegate* unmanaged<int, void> s_EndQuery = (delegate* unmanaged<int, void>)Find(nameof(EndQuery));
    public static delegate* unmanaged<int, void> EndQuery => DrawingThread.Checked ? s_EndQuery : null;
    /// <summary>
    /// Asked for QueryResult, it waits until the device has finished the query, so reading straight
    /// after EndQuery stalls the drawing thread.
    /// </summary>
    static readonly delegate* unmanaged<int, int, long*, void> s_GetQueryObjecti64v = (delegate* unmanaged<
        int,
        int,
        long*,
        void>)Find(nameof(GetQueryObjecti64v));
    public static delegate* unmanaged<int, int, long*, void> GetQueryObjecti64v =>
        DrawingThread.Checked ? s_GetQueryObjecti64v : null;

    /// <summary>
    /// Asks a Gen call for one name, as in New(GenTextures). Reading that property as the argument
    /// is what checks the thread. Only calls of the count-and-array shape fit; shaders and programs
    /// have their own Create calls.
    /// </summary>
    public static int New(delegate* unmanaged<int, int*, void> generate)
    {
        int name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// Points at this method's own copy of the name, so the caller's variable keeps the dead name
    /// and must be cleared there if it may be used again. The device ignores name 0, so deleting
    /// something that was not made does no harm.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, int*, void> delete, int name) => delete(1, &name);

    /// <summary>
    /// Reads just the property that it calls. DrawState uses it for Blend, DepthTest and CullFace;
    /// switching one of those elsewhere leaves its remembered state stale until DrawState.Forget.
    /// </summary>
    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Here buffer is a binding target, ArrayBuffer or IndexBuffer, not a buffer's name, so the
    /// buffer must be bound there first. The storage is replaced and sized to the items exactly.
    /// </summary>
    public static void Upload<T>(int buffer, ReadOnlySpan<T> items, int usage)
        where T : unmanaged
    {
        // The pin holds the items still while the driver copies them. An empty span pins as null
        // with size 0, which leaves the buffer without storage. The size is multiplied as int, so
        // it must stay under 2 GiB: 1,000 items of 32 bytes make 32,000.
        fixed (T* first = items)
            BufferData(buffer, items.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Takes target, byte offset, byte length and access flags, and returns null on failure. The
    /// memory is lent until UnmapBuffer, which must come before a draw uses the buffer;
    /// DrawingThread.CheckLent is the check for touching it.
    /// </summary>
    static readonly delegate* unmanaged<int, nint, nint, int, void*> s_MapBufferRange = (delegate* unmanaged<
        int,
        nint,
        nint,
        int,
        void*>)Find(nameof(MapBufferRange));
    public static delegate* unmanaged<int, nint, nint, int, void*> MapBufferRange =>
        DrawingThread.Checked ? s_MapBufferRange : null;
    /// <summary>
    /// Returns a one-byte boolean, so byte and not int: the rest of the register is undefined. 0
    /// means that the contents were lost while mapped and must be written again.
    /// </summary>
    static readonly delegate* unmanaged<int, byte> s_UnmapBuffer = (delegate* unmanaged<int, byte>)Find(
        nameof(UnmapBuffer)
    );
    public static delegate* unmanaged<int, byte> UnmapBuffer => DrawingThread.Checked ? s_UnmapBuffer : null;

    /// <summary>Writes into a buffer's storage as it is, which must hold the items.</summary>
    public static void Write<T>(int buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        // Writes from offset 0 and leaves the bytes past the items as they were. As in Upload,
        // buffer is a binding target. Items larger than the storage make the device record an
        // error and write nothing.
        fixed (T* first = items)
            BufferSubData(buffer, 0, items.Length * sizeof(T), first);
    }

    /// <summary>
    /// Turns a name such as "Enable" into the address of glEnable, first from the library's
    /// exports, then through the platform's lookup function. On Windows the library exports only
    /// the oldest calls, and wglGetProcAddress answers for the rest only while a context is current
    /// on the calling thread, hence the need for an open window.
    /// </summary>
    static nint Find(string call)
    {
        var name = "gl" + call;
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;
        // GetExport throws if the library lacks the lookup function itself, and so ends the
        // initialization of the class.
        var lookUp = NativeLibrary.GetExport(
            Library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        // The lookup reads a C string, so the NUL is added by hand, and the array stays pinned
        // until the call returns.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
