using System.Text.Json;
using System.Text.Json.Serialization;
using Tessivane.Protocol;

namespace Tessivane.Backend.Requests;

/// <summary>Checks on what clients send. Each gives the value back or refuses the request.</summary>
internal static class Require
{
    public const int MaxLevel = 100_000;

    /// <summary>The wire's JSON, refusing NUL in any text, since PostgreSQL can neither store nor compare it.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new(ServerJson.Options) { Converters = { new StorableText() } };

    public static T Json<T>(string text, string what)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonOptions) ?? throw Refusal.Invalid(what);
        }
        catch (JsonException)
        {
            throw Refusal.Invalid(what);
        }
    }

    public static string Text(string? text, int min, int max, string what) =>
        text is not null && text.Length >= min && text.Length <= max ? text : throw Refusal.Invalid(what);

    /// <summary>A text that a player writes freely, without the controls that could turn the rows around it or ring a bell.</summary>
    public static string? Visible(string? text) => text is null ? null : NameRules.WithoutControls(text);

    public static string Line(string? text, int min, int max, string what) =>
        Text(text, min, max, what).Any(char.IsControl) ? throw Refusal.Invalid(what) : text!;

    public static string Id(string? id) => Line(id, 1, 128, "id");

    public static int Range(int number, int min, int max, string what) =>
        number >= min && number <= max ? number : throw Refusal.Invalid(what);

    public static int Limit(int limit) => Range(limit, 1, ServerLimits.Page, "limit");

    public static IReadOnlyList<T> Batch<T>(IReadOnlyList<T> items) =>
        items.Count <= ServerLimits.Page && items.All(item => item is not null) ? items : throw Refusal.Invalid("list");

    /// <summary>A clan's or a player's name, held to the rules of the game's own pages. With orNone, the empty name stands for none.</summary>
    public static string Name(string? name, int min, int max, WordFilter filter, bool orNone = false)
    {
        var line = Line(name, 0, max, "name");
        if (orNone && line.Length == 0)
            return line;
        if (NameRules.IsTooShort(line, min))
            throw Refusal.Invalid("name");
        return NameRules.HasHiddenControl(line) ? throw Refusal.Forbidden("The name holds an invisible control character.") : Decent(line, filter);
    }

    public static string Decent(string text, WordFilter filter) =>
        filter.IsOffensive(text) ? throw Refusal.Forbidden("The text has a forbidden word.") : text;

    private sealed class StorableText : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { } text && !text.Contains('\0') ? text : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
