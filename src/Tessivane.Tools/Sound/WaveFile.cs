/*
 * Moves stereo sound between two float arrays, one for each side, and a wave file. Writing puts
 * down a fixed 44-byte header and then the samples, left before right. Reading walks the chunks in
 * file order, keeps what the format chunk says and hands over to Samples at the data chunk, so the
 * format has to come first. A file that runs out in the middle of a value ends in the same
 * exception as one of an unknown kind.
 */
using System.Text;

namespace Tessivane.Tools.Sound;

/// <summary>Stereo wave files: written as 32-bit float, so that nothing above full scale is cut off; read as 16-bit or float.</summary>
internal static class WaveFile
{
    private const short Pcm = 1;
    private const short Float = 3;
    private const short Extensible = -2;

    public static void Write(string path, float[] left, float[] right, int rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        // A frame is two 4-byte floats, so 8 bytes. The count comes from the left side alone, and
        // the right must be at least as long.
        var bytes = 8 * left.Length;
        writer.Write("RIFF"u8);
        // The RIFF length leaves out its own first 8 bytes: 44 of header less 8 is 36, plus the
        // samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Float);
        writer.Write((short)2);
        writer.Write(rate);
        writer.Write(8 * rate);
        writer.Write((short)8);
        writer.Write((short)32);
        writer.Write("data"u8);
        writer.Write(bytes);
        for (var i = 0; i < left.Length; i++)
        {
            writer.Write(left[i]);
            writer.Write(right[i]);
        }
    }

    /// <exception cref="InvalidDataException">The file is not a wave file that this reads, or it ends before its sound.</exception>
    public static (float[] Left, float[] Right, int Rate) Read(string path)
    {
        try
        {
            return ReadWhole(path);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"{path} ends before its sound does");
        }
    }

    private static (float[] Left, float[] Right, int Rate) ReadWhole(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(reader.ReadBytes(12)) is not ['R', 'I', 'F', 'F', _, _, _, _, 'W', 'A', 'V', 'E'])
            throw new InvalidDataException($"{path} is not a wave file");

        var (format, channels, rate, bits) = ((short)0, (short)0, 0, (short)0);
        while (true)
        {
            // ReadBytes comes back short at the end of the file but ReadUInt32 throws, which is
            // what ends the loop when no data chunk turns up.
            var (chunk, size) = (Encoding.ASCII.GetString(reader.ReadBytes(4)), reader.ReadUInt32());
            if (chunk == "fmt ")
            {
                (format, channels, rate) = (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
                // Skips the byte rate (4 bytes) and the block size (2); Samples works out the
                // frame size itself.
                reader.ReadBytes(6);
                bits = reader.ReadInt16();
                // Read even when unused, so that the next chunk starts in the right place. In the
                // long form 2 + 2 + 4 bytes come before the sub-format, hence the offset of 8.
                var extension = reader.ReadBytes((int)size - 16);

                // The long form keeps the true format in the first two bytes of its sub-format.
                if (format == Extensible)
                    format = BitConverter.ToInt16(extension, 8);
            }
            else if (chunk == "data")
            {
                return Samples(reader, format, bits, channels, rate, size);
            }
            else
            {
                reader.ReadBytes((int)size);
            }
        }
    }

    private static (float[], float[], int) Samples(BinaryReader reader, short format, short bits, short channels, int rate, uint size)
    {
        // A recorder that is stopped before it ends its file leaves the length unwritten.
        var bytesPerFrame = channels * bits / 8;
        // Zero when no format chunk came first; it must not reach the division below.
        if (bytesPerFrame <= 0)
            throw new InvalidDataException("the wave file tells no format before its sound");
        // Only whole frames count: 10 bytes left at 4 a frame give 2.
        var frames = (int)(Math.Min(size, reader.BaseStream.Length - reader.BaseStream.Position) / bytesPerFrame);
        // Dividing by 32768 turns -32768 into -1 and 32767 into just under 1.
        Func<float> next = (format, bits) switch
        {
            (Float, 32) => reader.ReadSingle,
            (Pcm, 16) => () => reader.ReadInt16() / 32768f,
            _ => throw new InvalidDataException($"a wave file of format {format} with {bits} bits cannot be read"),
        };
        var (left, right) = (new float[frames], new float[frames]);
        for (var i = 0; i < frames; i++)
        {
            left[i] = next();
            // Mono fills both sides. Channels past the second are read and dropped, to keep the
            // next frame in step.
            right[i] = channels > 1 ? next() : left[i];
            for (var extra = 2; extra < channels; extra++)
                next();
        }

        return (left, right, rate);
    }
}
