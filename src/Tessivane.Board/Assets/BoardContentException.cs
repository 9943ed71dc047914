namespace Tessivane.Models;

/// <summary>A board or level file that is wrong. The message starts with the file's path under the content folder.</summary>
public sealed class BoardContentException(string file, string fault, Exception? inner = null) : Exception($"{file}: {fault}", inner);
