/*
 * Turns a Sound into a WAV stream and back. Write puts a fixed 44-byte header before the samples,
 * while Read walks the chunks in turn. The format chunk must come before the data chunk, since
 * ReadFormat gives the channels and rate that the Sound is built with.
 */
using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>Reads and writes sounds as 16-bit PCM WAV files.</summary>
public static class WaveFile
{
    const short Pcm = 1;
    const short Bits = 16;
    const int FormatSize = 16;
    const int HeaderSize = 44;

    public static void Write(Sound sound, Stream stream)
    {
        var data = MemoryMarshal.AsBytes(sound.Samples.AsSpan());
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its first 8 bytes: 1000 mono samples take 2000 bytes, so 2036
        // is written.
        writer.Write(HeaderSize - 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    public static Sound Read(Stream stream)
    {
        var reader = new BinaryReader(stream);
        if (reader.ReadBytes(12) is not { Length: 12 } header || !header.AsSpan().EndsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        var (channels, sampleRate) = (0, 0);
        // Other chunks are skipped; a stream that ends without a usable data chunk fails in
        // ReadInt32 with an EndOfStreamException.
        while (true)
        {
            ReadOnlySpan<byte> name = reader.ReadBytes(4);
            int size = reader.ReadInt32();
            // Chunks are padded to an even length: a size of 5 takes 6 bytes.
            ReadOnlySpan<byte> chunk = reader.ReadBytes(size + size % 2);
            if (name.SequenceEqual("fmt "u8))
                (channels, sampleRate) = ReadFormat(chunk);
            else if (name.SequenceEqual("data"u8) && channels > 0)
                return new Sound(MemoryMarshal.Cast<byte, short>(chunk).ToArray(), sampleRate, channels);
        }
    }

    static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk) =>
        MemoryMarshal.Cast<byte, short>(chunk) is [Pcm, (1 or 2) and var channels, _, _, _, _, _, Bits, ..]
            ? (channels, BitConverter.ToInt32(chunk[4..]))
            : throw new InvalidDataException("Only 16-bit PCM in one or two channels is supported.");
}
