/*
 * Lets JSON refer to an asset by its name, giving back the instance from the shared dictionary
 * rather than a new object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessivane.Models;

/// <summary>Reads a name as the asset that bears it.</summary>
internal sealed class AssetReferenceConverter(IReadOnlyDictionary<string, BoardAsset> things) : JsonConverter<BoardAsset>
{
    /// <summary>
    /// The base class accepts only the exact type, but properties are declared as subclasses such
    /// as PieceSpecial.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsAssignableTo(typeof(BoardAsset));

    public override BoardAsset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var name = reader.GetString() ?? "";
        // The name must also fit the property's type: a tile's name where a piece is wanted is
        // refused like an unknown one.
        return things.TryGetValue(name, out var asset) && typeToConvert.IsInstanceOfType(asset)
            ? asset
            : throw new JsonException($"no {typeToConvert.Name} is called '{name}'");
    }

    public override void Write(Utf8JsonWriter writer, BoardAsset value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
