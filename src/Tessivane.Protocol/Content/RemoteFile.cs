namespace Tessivane.Protocol.Content;

/// <summary>One line of a group's manifest: a path under the content folder, its bytes, and its SHA-256 in lowercase hex.</summary>
internal sealed record RemoteFile(string Path, long Size, string Hash);
