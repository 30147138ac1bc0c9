using System.Runtime.CompilerServices;

namespace Dronefall.Desktop;

/// <summary>
/// A picture made ready for the device on another thread: flipped, premultiplied and with its smaller levels, so that its
/// first draw only hands them over. It holds memory of its own until that draw, or until the picture is collected.
/// </summary>
sealed unsafe class PreparedPicture
{
    static readonly ConditionalWeakTable<Texture, PreparedPicture> Ahead = new();

    readonly Task<Levels?> _work;

    PreparedPicture(Texture texture)
    {
        (Version, Mipmaps) = (texture.Version, texture.Mipmaps);
        _work = new(() => Levels.Of(texture, Mipmaps));
    }

    int Version { get; }
    bool Mipmaps { get; }

    /// <summary>Does the work on the calling thread; a picture already made ready, or being so, is left alone.</summary>
    public static void Prepare(Texture texture)
    {
        if (texture is RenderTarget)
            return;
        var prepared = new PreparedPicture(texture);
        if (Ahead.TryAdd(texture, prepared))
            prepared._work.RunSynchronously();
    }

    /// <summary>
    /// The levels made ready for this version of the picture, once they are done; null if there are none, or if they
    /// were made for another version or another need of smaller levels. Whatever was made ready is taken either way.
    /// </summary>
    public static Levels? Take(Texture texture, bool mipmaps)
    {
        if (!Ahead.TryGetValue(texture, out var prepared))
            return null;
        Ahead.Remove(texture);
        var levels = prepared._work.GetAwaiter().GetResult();
        if (prepared.Version == texture.Version && prepared.Mipmaps == mipmaps)
            return levels;
        levels?.Dispose();
        return null;
    }

    /// <summary>
    /// The device's form of each level, one after the other in memory of their own, which the reading thread's heap
    /// would otherwise keep once the levels have been handed over.
    /// </summary>
    public sealed class Levels : IDisposable
    {
        readonly List<(int Width, int Height, nint At)> _levels = [];
        readonly long _bytes;
        Rgba* _memory;

        Levels(long bytes) => _memory = (Rgba*)OwnMemory.Take(_bytes = bytes);

        ~Levels() => Free();

        public IReadOnlyList<(int Width, int Height, nint At)> All => _levels;

        /// <summary>Null where the picture gave its pixels to the device in the meantime.</summary>
        public static Levels? Of(Texture texture, bool mipmaps)
        {
            var (width, height) = (texture.Width, texture.Height);
            var levels = new Levels((long)sizeof(Rgba) * PixelsOf(width, height, mipmaps));
            try
            {
                var at = levels._memory;
                DeviceTexture.FlipAndPremultiply(texture, at);
                levels._levels.Add((width, height, (nint)at));
                while (mipmaps && (width > 1 || height > 1))
                {
                    var next = at + width * height;
                    (width, height) = DeviceTexture.Halve(at, next, width, height);
                    levels._levels.Add((width, height, (nint)(at = next)));
                }
                return levels;
            }
            catch (InvalidOperationException)
            {
                levels.Dispose();
                return null;
            }
        }

        static int PixelsOf(int width, int height, bool mipmaps)
        {
            var pixels = Math.Max(width * height, 1);
            for (; mipmaps && (width > 1 || height > 1); pixels += width * height)
                (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            return pixels;
        }

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        void Free()
        {
            OwnMemory.Give(_memory, _bytes);
            _memory = null;
        }
    }
}
