using System.Security.Cryptography;
using System.Text.Json;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Content;

/// <summary>
/// The downloaded content. A group's files are fetched into a staging folder, checked against their hashes, and moved into
/// place only when all of them are there. So a cut download shows nothing new, and the next one fetches only the rest.
/// </summary>
public sealed class ContentCache(string cacheFolder)
{
    private const int ParallelFiles = 4;

    private readonly string staging = Path.Combine(cacheFolder, "staging");
    private readonly SemaphoreSlim oneDownload = new(1);

    /// <summary>Holds the downloaded files, laid out like the content folder.</summary>
    public string Folder { get; } = Path.Combine(cacheFolder, "files");

    /// <summary>The file that holds a content path, or null while it has not been downloaded.</summary>
    public string? Find(string path) => ContentPath.IsSafe(path) && File.Exists(PlaceOf(path)) ? PlaceOf(path) : null;

    /// <summary>The bytes of the label's files that are missing or out of date. A label that the server does not know has none.</summary>
    public Task<long> GetDownloadSizeAsync(ServerClient client, string label, CancellationToken cancel = default) =>
        WithOutdatedAsync(client, label, files => Task.FromResult(files.Sum(file => file.Size)), cancel);

    /// <summary>Brings the label up to date. <paramref name="progress"/> gets a fraction that rises to 1, on pool threads.</summary>
    public Task DownloadAsync(ServerClient client, string label, Action<float>? progress = null, CancellationToken cancel = default) =>
        WithOutdatedAsync(client, label, async files =>
        {
            var contents = files.DistinctBy(file => file.Hash).ToList();
            var meter = new ProgressMeter(contents.Sum(file => file.Size), progress);
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = ParallelFiles, CancellationToken = cancel };
            Directory.CreateDirectory(staging);
            await Parallel.ForEachAsync(contents, parallel, (file, stop) => StageAsync(client.Transport, file, meter, stop))
                .ConfigureAwait(false);
            files.ForEach(Install);
            contents.ForEach(file => File.Delete(StagedOf(file)));
            progress?.Invoke(1);
            return meter.Total;
        }, cancel);

    // Hashing the cache is too slow for the caller's thread, and two labels may share files.
    private Task<long> WithOutdatedAsync(
        ServerClient client, string label, Func<List<RemoteFile>, Task<long>> use, CancellationToken cancel) => Task.Run(async () =>
    {
        var manifest = await GetManifestAsync(client.Transport, label, cancel).ConfigureAwait(false);
        await oneDownload.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return await use([.. manifest.Where(file => !Holds(PlaceOf(file.Path), file))]).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"The content cache failed: {failure.Message}", failure);
        }
        finally
        {
            oneDownload.Release();
        }
    }, cancel);

    private static Task<List<RemoteFile>> GetManifestAsync(Transport transport, string label, CancellationToken cancel) =>
        transport.WithinAsync(transport.Options.Timeout, async deadline =>
        {
            var manifest = await transport.GetAsync(
                $"{Routes.Manifest}?label={Uri.EscapeDataString(label)}",
                body => JsonSerializer.DeserializeAsync<List<RemoteFile>>(body, ServerJson.Options, deadline).AsTask(),
                deadline).ConfigureAwait(false);
            return manifest is not null && manifest.All(IsSafe) ? manifest : throw new ServerException($"Bad manifest for {label}.");
        }, cancel);

    private static bool IsSafe(RemoteFile file) =>
        ContentPath.IsSafe(file.Path) && file.Size >= 0 && file.Hash.Length == 64 && file.Hash.All(char.IsAsciiHexDigitLower);

    private async ValueTask StageAsync(Transport transport, RemoteFile file, ProgressMeter meter, CancellationToken cancel)
    {
        if (Holds(StagedOf(file), file))
        {
            meter.Add(file.Size);
            return;
        }

        var path = $"{Routes.File}?path={Uri.EscapeDataString(file.Path)}";
        var bytes = await transport.GetAsync(path, body => ReadAsync(transport, body, file, meter, cancel), cancel).ConfigureAwait(false);
        if (Convert.ToHexStringLower(SHA256.HashData(bytes)) != file.Hash)
            throw new ServerException($"{file.Path} does not match its hash.");
        File.WriteAllBytes(StagedOf(file), bytes);
    }

    // The time-out is on each read, so that a slow line can finish and a dead one cannot hang.
    private static async Task<byte[]> ReadAsync(
        Transport transport, Stream body, RemoteFile file, ProgressMeter meter, CancellationToken cancel)
    {
        using var received = new MemoryStream();
        var buffer = new byte[32 * 1024];
        while (received.Length < file.Size)
        {
            var count = await transport.WithinAsync(transport.Options.Timeout, stall => body.ReadAsync(buffer, stall).AsTask(), cancel)
                .ConfigureAwait(false);
            if (count == 0)
                throw new ServerException($"{file.Path} was cut short.");
            received.Write(buffer, 0, count);
            meter.Add(count);
        }

        return received.ToArray();
    }

    private void Install(RemoteFile file)
    {
        var copy = StagedOf(file) + ".copy";
        File.Copy(StagedOf(file), copy, overwrite: true);
        Directory.CreateDirectory(Path.GetDirectoryName(PlaceOf(file.Path))!);
        File.Move(copy, PlaceOf(file.Path), overwrite: true);
    }

    private static bool Holds(string place, RemoteFile file) =>
        new FileInfo(place) is { Exists: true } found
        && found.Length == file.Size
        && Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(place))) == file.Hash;

    private string PlaceOf(string path) => Path.Combine(Folder, path);

    private string StagedOf(RemoteFile file) => Path.Combine(staging, file.Hash);
}
