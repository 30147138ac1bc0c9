using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>
/// Unpacks a large payload with the decoder's working memory, a window of up to 4 MB and the steps by which it grows,
/// taken as memory of its own (<see cref="OwnMemory"/>): taken from the C library, it stayed in the heap of every thread
/// that had ever unpacked a picture, about 8 MB each.
/// </summary>
static unsafe partial class LargeUnpacking
{
    /// <summary>The runtime's own build of the decoder, which its compression classes call.</summary>
    const string Decoder = "libSystem.IO.Compression.Native";

    const int Finished = 1;

    /// <summary>Before each block, its size, to give it back by; as wide as the alignment that the decoder expects.</summary>
    const int SizeField = 16;

    static bool _ownMemory = OperatingSystem.IsLinux();

    /// <summary>False when the payload is damaged.</summary>
    public static bool TryDecompress(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        if (_ownMemory)
        {
            try
            {
                return Decompress(source, destination);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                _ownMemory = false;
            }
        }
        return BrotliDecoder.TryDecompress(source, destination, out _);
    }

    static bool Decompress(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        var state = CreateInstance(&Take, &Give, 0);
        if (state == 0)
            throw new OutOfMemoryException("The decoder found no memory to start with.");
        try
        {
            fixed (byte* input = source)
            fixed (byte* output = destination)
            {
                var (inputLeft, outputLeft) = ((nuint)source.Length, (nuint)destination.Length);
                var nextIn = input;
                var nextOut = output;
                return DecompressStream(state, &inputLeft, &nextIn, &outputLeft, &nextOut, null) == Finished;
            }
        }
        finally
        {
            DestroyInstance(state);
        }
    }

    /// <summary>Null when there is no memory: the decoder then reports an error.</summary>
    [UnmanagedCallersOnly]
    static void* Take(nint opaque, nuint bytes)
    {
        var size = (long)bytes + SizeField;
        var block = (byte*)OwnMemory.TryTake(size);
        if (block == null)
            return null;
        *(long*)block = size;
        return block + SizeField;
    }

    [UnmanagedCallersOnly]
    static void Give(nint opaque, void* at)
    {
        if (at == null)
            return;
        var block = (byte*)at - SizeField;
        OwnMemory.Give(block, *(long*)block);
    }

    [LibraryImport(Decoder, EntryPoint = "BrotliDecoderCreateInstance")]
    private static partial nint CreateInstance(
        delegate* unmanaged<nint, nuint, void*> take,
        delegate* unmanaged<nint, void*, void> give,
        nint opaque
    );

    [LibraryImport(Decoder, EntryPoint = "BrotliDecoderDecompressStream")]
    private static partial int DecompressStream(
        nint state,
        nuint* inputLeft,
        byte** nextIn,
        nuint* outputLeft,
        byte** nextOut,
        nuint* totalOut
    );

    [LibraryImport(Decoder, EntryPoint = "BrotliDecoderDestroyInstance")]
    private static partial void DestroyInstance(nint state);
}
