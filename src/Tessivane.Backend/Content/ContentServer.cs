/*
 * Lists the remote files under a label with their sizes and SHA-256 hashes, and sends single files
 * by path. Both requests take their argument from the query string, and paths that
 * ContentPath.IsSafe rejects are left out or refused. Hashes are kept in memory, so an unchanged
 * file is read through only once for later manifests.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Content;

namespace Tessivane.Backend.Content;

/// <summary>Serves the remote content groups to anyone, and no other file of the content folder.</summary>
internal sealed class ContentServer(ServerFolders folders, RemoteGroups groups)
{
    private readonly ConcurrentDictionary<string, (DateTime Written, RemoteFile File)> described = new();

    public Task SendManifestAsync(HttpContext context)
    {
        var files = groups.FilesOf(context.Request.Query["label"].ToString()).Where(ContentPath.IsSafe);
        return context.Response.WriteAsJsonAsync(files.Select(Describe).ToList(), ServerJson.Options);
    }

    public Task SendFileAsync(HttpContext context)
    {
        var path = context.Request.Query["path"].ToString();
        // The path is checked as text before the disk is touched, and each failure gives the same
        // "not found".
        if (!ContentPath.IsSafe(path) || !groups.IsRemote(path) || FileOf(path) is not { Exists: true } file)
            throw Refusal.NotFound("file");
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = file.Length;
        return context.Response.SendFileAsync(file.FullName, context.RequestAborted);
    }

    private RemoteFile Describe(string path)
    {
        var file = FileOf(path);
        // A different write time or length is what causes a file to be hashed again.
        if (described.TryGetValue(path, out var known) && known.Written == file.LastWriteTimeUtc && known.File.Size == file.Length)
            return known.File;
        using var bytes = file.OpenRead();
        var fresh = new RemoteFile(path, file.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));
        described[path] = (file.LastWriteTimeUtc, fresh);
        return fresh;
    }

    private FileInfo FileOf(string path) => new(Path.Combine(folders.Content, path));
}
