/*
 * Checks the client's content cache against the test server: it downloads named groups of files,
 * verifies them and fetches again only what is missing or changed. The constructor writes the
 * served files and gives each test an empty cache folder inside the sandbox. Two tests put an
 * Interceptor between cache and server to forge replies, and the last one asks the server for
 * files directly.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Content;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Tests.Content;

public sealed class RemoteContentTests : ServerTest
{
    /// <summary>
    /// Large enough to arrive in several pieces, which the progress test relies on.
    /// </summary>
    private static readonly string Long = new('s', 200_000);

    private readonly ContentCache cache;

    public RemoteContentTests()
    {
        cache = new ContentCache(Path.Combine(Sandbox.Root, "cache"));
        Sandbox.WriteContent("levels/Level300.json", "local");
        // Level301 and Level450 share the same text, so the cache must keep two paths with equal
        // hashes apart.
        Sandbox.WriteContent("levels/Level301.json", "twin");
        Sandbox.WriteContent("levels/Level450.json", "twin");
        Sandbox.WriteContent("story/deep/long.json", Long);
    }

    [Fact]
    public async Task AGroupIsDownloadedWithProgressAndThenOnlyWhatChanges()
    {
        // Story holds the long file and Level301: 200,000 + 4 bytes.
        Assert.Equal(200_004, await cache.GetDownloadSizeAsync(Client, "Story"));
        var progress = new List<float>();
        await cache.DownloadAsync(Client, "Story", progress.Add);

        Assert.Equal(Long, Cached("story/deep/long.json"));
        // Progress must be reported more than twice, never step back, and end at exactly 1.
        Assert.True(progress.Count > 2 && progress[^1] == 1 && progress.SequenceEqual(progress.Order()));
        Assert.Equal(0, await cache.GetDownloadSizeAsync(Client, "Story"));
        Assert.Equal(0, await cache.GetDownloadSizeAsync(Client, "Unknown"));
        Assert.Equal(4, await cache.GetDownloadSizeAsync(Client, "Late"));

        // The damaged text is as long as the right one, so its length gives nothing away.
        // Downloading Late must restore it as well as bring Level450.
        await File.WriteAllTextAsync(cache.Find("levels/Level301.json")!, "rust");
        await cache.DownloadAsync(Client, "Late");
        // Level300 belongs to no downloaded group, so the cache has no file for it.
        Assert.Equal(["twin", "twin", null], new[] { 301, 450, 300 }.Select(level => Cached($"levels/Level{level}.json")));

        Sandbox.WriteContent("levels/Level450.json", "easier");
        // Only the changed file is due, at its new length of 6.
        Assert.Equal(6, await cache.GetDownloadSizeAsync(Client, "Late"));
    }

    [Theory]
    [InlineData(100_000, 's')]
    [InlineData(200_000, 'x')]
    public async Task ACutOrCorruptedDownloadLeavesNothingAndTheNextOneFinishes(int length, char filling)
    {
        // Only the long file's reply is forged. The first case is cut to half its length, and the
        // second has the right length but the wrong content, which only the hash can reveal.
        var faulty = ClientOf(Server, Own(new Interceptor(async (request, send) => request.RequestUri!.Query.Contains("long")
            ? new HttpResponseMessage { Content = new StringContent(new string(filling, length)) }
            : await send())));

        await AssertRefused(ServerException.LocalFailure, cache.DownloadAsync(faulty, "Story"));
        // Level301 came through intact, yet the failed group must not leave even that behind.
        Assert.False(Directory.Exists(cache.Folder));

        await cache.DownloadAsync(Client, "Story");
        Assert.Equal((Long, "twin"), (Cached("story/deep/long.json"), Cached("levels/Level301.json")));
    }

    [Fact]
    public async Task ANameFromAHostileServerNeverBecomesAPath()
    {
        // Length and hash are correct for "evil", so in the first five entries only the name can
        // be the reason for refusal. The last has a harmless name and carries the path in its hash
        // instead.
        var hash = Convert.ToHexStringLower(SHA256.HashData("evil"u8));
        RemoteFile[] files =
        [
            new("../../escape.json", 4, hash), new(Path.Combine(Sandbox.Root, "escape.json"), 4, hash), new(@"..\escape.json", 4, hash),
            new("C:escape.json", 4, hash), new("levels/NUL.json", 4, hash), new("fine.json", 4, "../../escape.json"),
        ];
        var asked = new ConcurrentBag<Uri>();
        foreach (var file in files)
        {
            var hostile = ClientOf(Server, Own(new Interceptor((request, _) =>
            {
                asked.Add(request.RequestUri!);
                return Task.FromResult(new HttpResponseMessage { Content = JsonContent.Create(new[] { file }) });
            })));
            await AssertRefused(ServerException.LocalFailure, cache.DownloadAsync(hostile, "Story"));
        }

        // The refusal must come from reading the manifest, before a file is requested.
        Assert.All(asked, url => Assert.EndsWith("manifest", url.AbsolutePath));
    }

    [Fact]
    public async Task TheServerGivesOutNoFileOutsideItsGroups()
    {
        Task Get(string path) =>
            Client.Transport.GetAsync($"{Routes.File}?path={Uri.EscapeDataString(path)}", _ => Task.FromResult(0), default);

        // Shows that the request itself works, so the 404s below come from the paths. Level300
        // exists on disk but is in no group.
        await Get("levels/Level301.json");
        await AssertRefused(404, Get("levels/Level300.json"), Get("levels/Level302.json"));
        await AssertRefused(404, Get("server/gift-codes.json"), Get("story/../server/groups.json"));
    }

    private string? Cached(string path) => cache.Find(path) is { } file ? File.ReadAllText(file) : null;
}
