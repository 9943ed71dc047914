using System.Buffers.Binary;
using System.Reflection;
using System.Text;

namespace Tessivane.Protocol;

/// <summary>
/// Unicode's table of the characters that a reader takes for others, each with the prototype that stands for all of its kind,
/// and the skeleton that it makes of a text: two texts that look alike have the same skeleton. The table is the one that the
/// ICU resources package ships, compiled: a big-endian file of sorted keys (a code point in the low 24 bits and its
/// prototype's length less one in the high 8), a parallel array of values (the prototype itself when it is one UTF-16 unit,
/// else where it starts in a table of strings), and that table.
/// </summary>
internal static class Confusables
{
    private const string Library = "ICU4N.resources";
    private const string Resource = "data.confusables.cfu";
    private const uint Magic = 0x3845FDEF;

    private static readonly Lazy<Table> Data = new(Load);

    /// <summary>The text decomposed, each character replaced by its prototype, and decomposed again.</summary>
    public static string Skeleton(string text)
    {
        var table = Data.Value;
        var skeleton = new StringBuilder(text.Length);
        foreach (var letter in text.Normalize(NormalizationForm.FormD).EnumerateRunes())
            table.AppendPrototype(letter, skeleton);
        return skeleton.ToString().Normalize(NormalizationForm.FormD);
    }

    private static Table Load()
    {
        using var stream = Assembly.Load(Library).GetManifestResourceStream(Resource)
            ?? throw new InvalidDataException($"{Library} holds no {Resource}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Table.Read(bytes);
    }

    private sealed class Table(int[] keys, ushort[] values, char[] strings)
    {
        public void AppendPrototype(Rune letter, StringBuilder skeleton)
        {
            var index = Array.BinarySearch(keys, letter.Value, KeyComparer.Instance);
            if (index < 0)
            {
                skeleton.Append(letter.ToString());
                return;
            }
            var length = (keys[index] >>> 24) + 1;
            if (length == 1)
                skeleton.Append((char)values[index]);
            else
                skeleton.Append(strings, values[index], length);
        }

        public static Table Read(ReadOnlySpan<byte> file)
        {
            // The common header of ICU's data files: its own size, two magic bytes, then the data's byte order and format.
            var headerSize = BinaryPrimitives.ReadUInt16BigEndian(file);
            if (file[2] != 0xDA || file[3] != 0x27 || file[8] != 1 || !file[12..16].SequenceEqual("Cfu "u8) || file[16] != 2)
                throw new InvalidDataException($"{Resource} is not a confusables table that this version reads.");
            var data = file[headerSize..];
            if (BinaryPrimitives.ReadUInt32BigEndian(data) != Magic)
                throw new InvalidDataException($"{Resource} is not a confusables table.");
            var (keysAt, keyCount, valuesAt) = (Field(data, 3), Field(data, 4), Field(data, 5));
            var (stringsAt, stringLength) = (Field(data, 7), Field(data, 8));
            var keys = new int[keyCount];
            var values = new ushort[keyCount];
            var strings = new char[stringLength];
            for (var i = 0; i < keyCount; i++)
            {
                keys[i] = BinaryPrimitives.ReadInt32BigEndian(data[(keysAt + 4 * i)..]);
                values[i] = BinaryPrimitives.ReadUInt16BigEndian(data[(valuesAt + 2 * i)..]);
            }
            for (var i = 0; i < stringLength; i++)
                strings[i] = (char)BinaryPrimitives.ReadUInt16BigEndian(data[(stringsAt + 2 * i)..]);
            return new Table(keys, values, strings);
        }

        private static int Field(ReadOnlySpan<byte> header, int index) => BinaryPrimitives.ReadInt32BigEndian(header[(index * 4)..]);
    }

    /// <summary>Finds a code point among keys that carry a length in their high byte.</summary>
    private sealed class KeyComparer : IComparer<int>
    {
        public static readonly KeyComparer Instance = new();

        public int Compare(int key, int codePoint) => (key & 0xFFFFFF).CompareTo(codePoint & 0xFFFFFF);
    }
}
