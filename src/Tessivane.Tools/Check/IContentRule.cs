namespace Tessivane.Tools.Check;

/// <summary>One rule that the content must keep. Every class that implements this is found and run by <c>check</c>.</summary>
internal interface IContentRule
{
    /// <summary>One line for each fault, starting with the file's path under the content folder.</summary>
    IEnumerable<string> Faults(string contentFolder);
}
