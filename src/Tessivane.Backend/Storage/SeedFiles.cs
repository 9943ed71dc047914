/*
 * Loads the server's seed records and gift codes from JSON in the content folder. Both go through
 * Read, which turns file and JSON errors into one exception type.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessivane.Backend.Gifts;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>What content/server gives a database. A fault is an <see cref="InvalidDataException"/> starting with the file's path.</summary>
public static class SeedFiles
{
    public static IReadOnlyDictionary<StorageKey, string> Records(string contentFolder, DateTimeOffset firstStart)
    {
        var template = new RecordTemplate(firstStart);
        // Entry "a" in the file of collection "x" becomes the key ("x", "a"). The inner
        // ToDictionary expands the templates at once, inside Read's try, so a misused template is
        // also reported with its file's path. Each system collection needs its file, as a missing
        // one is an IOException.
        return SystemCollections.All.SelectMany(collection => Read(contentFolder, $"server/records/{collection}.json", json =>
            ServerJson.Read<Dictionary<string, JsonNode?>>(json)
                .ToDictionary(record => new StorageKey(collection, record.Key), record => template.Expand(record.Value)))).ToDictionary();
    }

    public static IReadOnlyList<GiftCode> GiftCodes(string contentFolder) =>
        Read(contentFolder, "server/gift-codes.json", ServerJson.Read<List<GiftCode>>);

    private static T Read<T>(string contentFolder, string path, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(Path.Combine(contentFolder, path)));
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            throw new InvalidDataException($"{path}: {fault.Message}", fault);
        }
    }
}
