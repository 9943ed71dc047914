/*
 * Converts between a dictionary of strings and the record stream of a serialized .NET Dictionary.
 * Write builds the stream by hand, with Put laying down each field and PutPair each entry, so the
 * order of the calls is the layout itself. Read leaves the parsing to NrbfDecoder, checks the
 * root's type and copies the pairs out. The failures it expects from damaged bytes all leave it as
 * InvalidDataException.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using static System.Formats.Nrbf.SerializationRecordType;

namespace Tessivane.Game.App.Storage;

/// <summary>One dictionary of strings in the MS-NRBF format. Reading never makes an instance of a type that the file names.</summary>
public static class RoomFile
{
    private const string Text = "[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]";
    private const string DictionaryType = $"System.Collections.Generic.Dictionary`2[{Text},{Text}]";
    private const string PairType = $"System.Collections.Generic.KeyValuePair`2[{Text},{Text}]";
    private const string ComparerType = $"System.Collections.Generic.GenericEqualityComparer`1[{Text}]";
    private const string Pairs = "KeyValuePairs";
    /// <summary>
    /// Ids must not repeat within a stream. Each pair takes three, for itself, its key and its
    /// value: the first has 4, 5 and 6, the second 7, 8 and 9.
    /// </summary>
    private const int RootId = 1, ComparerId = 2, PairsId = 3, FirstPairId = 4;

    // The format's codes for the type of a member.
    private const byte PrimitiveMember = 0, StringMember = 1, SystemClassMember = 3, Int32Primitive = 8;

    public static Dictionary<string, string> Read(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            if (!root.TypeNameMatches(typeof(Dictionary<string, string>)))
                throw new SerializationException("It is not a dictionary of strings.");
            // A .NET dictionary that never held an entry is serialized without this member, so its
            // absence means empty, not damaged.
            if (!root.HasMember(Pairs))
                return [];
            // A few bytes can declare a huge array, and GetArray allocates by the declared length.
            // Each pair takes more than one byte, so a length above the file's size must be false.
            if (root.GetArrayRecord(Pairs) is not SZArrayRecord<SerializationRecord> pairs || pairs.Length > bytes.Length)
                throw new SerializationException("Its entries are not a list of pairs.");
            // A null pair, a null key or a repeated key throws here and is reported as damage,
            // while a null value is read as empty text.
            return pairs.GetArray(allowNulls: false).Cast<ClassRecord>()
                .ToDictionary(pair => pair.GetString("key")!, pair => pair.GetString("value") ?? "");
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException or ArgumentException
            or InvalidOperationException or InvalidCastException or KeyNotFoundException)
        {
            throw new InvalidDataException($"The room file is damaged. {error.Message}", error);
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, string> data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Put(SerializedStreamHeader, RootId, -1, 1, 0);
        writer.Put(SystemClassWithMembersAndTypes, RootId, DictionaryType, 4, "Version", "Comparer", "HashSize", Pairs);
        // One type code for each of the four members, in the order of their names. The next call
        // adds the detail each code needs, and the two after it the values, again in that order.
        writer.Put(PrimitiveMember, SystemClassMember, PrimitiveMember, SystemClassMember);
        writer.Put(Int32Primitive, ComparerType, Int32Primitive, PairType + "[]");
        writer.Put(data.Count, MemberReference, ComparerId);
        // HashSize is 3 for an empty dictionary and 5 for five entries. It must not be 0, which
        // tells a .NET dictionary to ignore the pairs.
        writer.Put(Math.Max(3, data.Count), MemberReference, PairsId);
        writer.Put(SystemClassWithMembersAndTypes, ComparerId, ComparerType, 0);
        writer.Put(BinaryArray, PairsId, (byte)0, 1, data.Count, SystemClassMember, PairType);
        foreach (var (index, (key, value)) in data.Index())
            writer.PutPair(FirstPairId + 3 * index, key, value);
        writer.Put(MessageEnd);
        return stream.ToArray();
    }

    /// <summary>The first pair describes its class and the others refer to it. Structs have negative ids.</summary>
    private static void PutPair(this BinaryWriter writer, int id, string key, string value)
    {
        // The second pair, with id 7, is written as -7 followed by -4, the id of the pair that
        // holds the class description.
        if (id == FirstPairId)
            writer.Put(SystemClassWithMembersAndTypes, -id, PairType, 2, "key", "value", StringMember, StringMember);
        else
            writer.Put(ClassWithId, -id, -FirstPairId);
        writer.Put(BinaryObjectString, id + 1, key, BinaryObjectString, id + 2, value);
    }

    /// <summary>
    /// The argument's type decides its width: a string gets a length prefix, an int takes four
    /// bytes, and anything else, boxed enums included, becomes one byte. A code declared as int
    /// instead of byte would therefore shift all that follows it.
    /// </summary>
    private static void Put(this BinaryWriter writer, params object[] fields)
    {
        foreach (var field in fields)
        {
            if (field is string text)
                writer.Write(text);
            else if (field is int number)
                writer.Write(number);
            else
                writer.Write(Convert.ToByte(field));
        }
    }
}
