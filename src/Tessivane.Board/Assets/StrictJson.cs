/*
 * Parses content files under one strict set of options and turns a parse failure into a
 * BoardContentException that names the file and the place.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessivane.Models;

/// <summary>JSON with comments, in which an unknown, repeated or missing field is an error.</summary>
internal static class StrictJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.KebabCaseLower, allowIntegerValues: false) },
    };

    public static T Read<T>(string file, string json, JsonSerializerOptions? options = null)
    {
        try
        {
            // The text "null" parses without an error but gives null, so it is reported here.
            return JsonSerializer.Deserialize<T>(json, options ?? Options) ?? throw new BoardContentException(file, "is empty");
        }
        catch (JsonException error)
        {
            // LineNumber counts from zero, hence the added one. The library appends its own path
            // and position to the message; the cut keeps them from appearing twice.
            throw new BoardContentException(file, $"line {error.LineNumber + 1}, {error.Path}: {error.Message.Split(" Path: ")[0]}", error);
        }
    }
}
