namespace Tessivane.Engine.Content;

/// <summary>A content file that is missing or wrong. The message starts with the file's name.</summary>
public sealed class ContentException(string file, string fault, Exception? inner = null) : Exception($"{file}: {fault}", inner)
{
    public string File { get; } = file;
}
