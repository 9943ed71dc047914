/*
 * Turns a clip's JSON into a Clip whose tracks can be sampled. Read lets the serializer fill a
 * plain Written record, then ReadTrack splits each track's name and passes its keys to ReadKey for
 * a curve or to ReadNamed for pictures; events go through ReadNamed too. A malformed track or key
 * ends the read with a JsonException, so no half-read clip comes back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Animation;

/// <summary>
/// Reads <c>{ "length": 1, "tracks": { "arm.rotation": [[0, 20], [1, -20, "OutQuad"]] }, "events": [[0.5, "step"]] }</c>.
/// </summary>
internal sealed class ClipReader : JsonConverter<Clip>
{
    public override Clip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Written has no converter attribute; asking for a Clip here would call this reader again
        // without end.
        var written = JsonSerializer.Deserialize<Written>(ref reader, options)!;
        return new Clip(written.Length, [.. (written.Tracks ?? []).Select(track => ReadTrack(track.Key, track.Value))])
        {
            Loop = written.Loop,
            Next = written.Next,
            Events = [.. (written.Events ?? []).Select(key => ReadNamed("events", key))],
        };
    }

    public override void Write(Utf8JsonWriter writer, Clip value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Content is only read.");

    private static Track ReadTrack(string name, JsonElement[][] keys)
    {
        // The last dot splits the name: "arm.rotation" targets "arm", and ".x" targets "", by
        // default the animator's own node. An empty key list is refused because Track.PictureAt
        // reads the first picture unchecked.
        var dot = name.LastIndexOf('.');
        if (dot < 0 || !Enum.TryParse<Property>(name[(dot + 1)..], ignoreCase: true, out var property) || keys.Length == 0)
            throw new JsonException($"track \"{name}\" must be named part.property and have a key");

        return property == Property.Art
            ? new Track(name[..dot], property, null, [.. keys.Select(key => ReadNamed(name, key))])
            : new Track(name[..dot], property, new Curve([.. keys.Select(key => ReadKey(name, key))]));
    }

    /// <summary>
    /// A key with an ease sends its first two items through the first case: [1, -20, "OutQuad"]
    /// gives time 1 and value -20, then the ease is set. Ease names are case-sensitive, unlike
    /// property names.
    /// </summary>
    private static Curve.Key ReadKey(string track, JsonElement[] key) => key switch
    {
        [{ ValueKind: JsonValueKind.Number } time, { ValueKind: JsonValueKind.Number } value] => new(time.GetSingle(), value.GetSingle()),
        [_, _, var name] when Enum.TryParse<Ease>(name.ToString(), out var ease) => ReadKey(track, key[..2]) with { Ease = ease },
        _ => throw new JsonException($"a key of \"{track}\" must be [time, value] or [time, value, ease]"),
    };

    private static (float, string) ReadNamed(string track, JsonElement[] key) =>
        key is [{ ValueKind: JsonValueKind.Number } time, { ValueKind: JsonValueKind.String } name]
            ? (time.GetSingle(), name.GetString()!)
            : throw new JsonException($"a key of \"{track}\" must be [time, text]");

    private sealed record Written(
        float Length, bool Loop = false, string? Next = null,
        Dictionary<string, JsonElement[][]>? Tracks = null, JsonElement[][]? Events = null);
}
