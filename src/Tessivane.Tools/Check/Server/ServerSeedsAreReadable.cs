/*
 * Reads the server's seed files as a trial and looks for the config records in NeededConfig. An
 * InvalidDataException from either read becomes the only fault, as the keys cannot be looked up
 * without the records.
 */
using Tessivane.Backend.Storage;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;


namespace Tessivane.Tools.Check.Server;

/// <summary>The server's starting records can be read, and hold the three that every boot asks for.</summary>
internal sealed class ServerSeedsAreReadable : IContentRule
{
    private static readonly string[] NeededConfig = ["version", "story", "update"];

    public IEnumerable<string> Faults(string contentFolder)
    {
        try
        {
            // The gift codes are not used; they are read only to see whether that fails.
            SeedFiles.GiftCodes(contentFolder);
            // A fixed time keeps the result independent of the day of the check.
            var records = SeedFiles.Records(contentFolder, DateTimeOffset.UnixEpoch);
            return NeededConfig
                .Where(key => !records.ContainsKey(new StorageKey(SystemCollections.Config, key)))
                .Select(key => $"server/records/config.json: no \"{key}\" record");
        }
        catch (InvalidDataException fault)
        {
            return [fault.Message];
        }
    }
}
