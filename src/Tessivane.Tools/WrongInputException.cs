using Tessivane.Engine.Content;

namespace Tessivane.Tools;

/// <summary>What a tool was given cannot be used, and the message says why, in words for whoever typed it.</summary>
internal sealed class WrongInputException(string message) : Exception(message)
{
    /// <summary>
    /// Whether a tool's failure is the fault of what it was pointed at, a file or content that is not what it should be, and so is
    /// told in a line rather than as a fault of the tool.
    /// </summary>
    public static bool Covers(Exception error) => error is WrongInputException or ContentException or InvalidDataException
        or FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException;
}
