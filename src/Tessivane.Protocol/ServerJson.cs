using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessivane.Protocol;

/// <summary>The JSON of everything that crosses the wire: camelCase keys, and no missing or null value where a record needs one.</summary>
public static class ServerJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON is null.");

    /// <summary>The record, or null when the text is not one.</summary>
    public static T? TryRead<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
