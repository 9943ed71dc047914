using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessivane.Protocol;

namespace Tessivane.Backend.Storage;

/// <summary>
/// Lets a person write what the game reads as ticks or as JSON inside a string: {"$daysAfterFirstStart": 2} and
/// {"$time": "2027-03-20T21:00+03:30"} become UTC ticks, and {"$text": {…}} becomes the JSON text of its value.
/// </summary>
internal sealed class RecordTemplate(DateTimeOffset firstStart)
{
    /// <exception cref="JsonException">It is not an object, or misuses a "$" key.</exception>
    public string Expand(JsonNode? record)
    {
        try
        {
            return record is JsonObject ? ServerJson.Write(Fill(record)) : throw new JsonException("A record is a JSON object.");
        }
        catch (Exception misuse) when (misuse is FormatException or InvalidOperationException or ArgumentException)
        {
            throw new JsonException(misuse.Message, misuse);
        }
    }

    private JsonNode? Fill(JsonNode? node) => node switch
    {
        JsonObject { Count: 1 } single when single.GetAt(0) is { Key: ['$', ..] } directive => Apply(directive.Key, directive.Value),
        JsonObject fields => new JsonObject(fields.Select(field => KeyValuePair.Create(field.Key, Fill(field.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Fill)]),
        _ => node?.DeepClone(),
    };

    private JsonNode Apply(string directive, JsonNode? argument) => (directive, argument) switch
    {
        ("$daysAfterFirstStart", { } days) => firstStart.AddDays(days.GetValue<double>()).UtcTicks,
        ("$time", { } time) =>
            DateTimeOffset.Parse(time.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcTicks,
        ("$text", _) => ServerJson.Write(Fill(argument)),
        _ => throw new JsonException($"\"{directive}\" is unknown or has no value."),
    };
}
