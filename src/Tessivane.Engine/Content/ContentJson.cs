/*
 * Supplies the one set of JSON options that ContentStore reads with. Small converters built by
 * Reading first parse a plain array or string, then turn it into a vector, rectangle or colour. A
 * value of the wrong shape raises a JsonException, which ContentStore reports with the file and
 * line.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Content;

/// <summary>
/// How content files are read: strictly, with comments allowed, enums by name, points as [x, y] and colours as "#RRGGBB".
/// </summary>
public static class ContentJson
{
    /// <summary>
    /// An unknown, repeated or missing required property fails instead of leaving a default. The
    /// serializer locks these options at first use, so new converters belong in this initialiser.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        AllowOutOfOrderMetadataProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            Reading<float[], Vector2>("[x, y]", n => n.Length == 2 ? new Vector2(n) : null),
            Reading<float[], Vector3>(
                "[x, y] or [x, y, z]", n => n.Length is 2 or 3 ? new Vector3(n[0], n[1], n.ElementAtOrDefault(2)) : null),
            Reading<float[], Rect>("[x, y, width, height]", n => n.Length == 4 ? new Rect(n[0], n[1], n[2], n[3]) : null),
            Reading<string, Color>("\"#RRGGBB\"", text => Color.TryParse(text, out var color) ? color : null),
        },
    };

    /// <summary>
    /// The struct constraint makes T? a Nullable, so convert can return null to refuse a value.
    /// </summary>
    private static JsonConverter<T> Reading<TRaw, T>(string form, Func<TRaw, T?> convert) where T : struct =>
        new Reader<TRaw, T>(form, convert);

    private sealed class Reader<TRaw, T>(string form, Func<TRaw, T?> convert) : JsonConverter<T> where T : struct
    {
        /// <summary>
        /// Parsing TRaw uses the same options, so TRaw must not itself need this converter, or the
        /// call would recurse without end.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (JsonSerializer.Deserialize<TRaw>(ref reader, options) is { } raw ? convert(raw) : null)
                ?? throw new JsonException($"expected {form}");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only read.");
    }
}
