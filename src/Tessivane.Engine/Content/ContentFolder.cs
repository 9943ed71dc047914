namespace Tessivane.Engine.Content;

public static class ContentFolder
{
    /// <summary>The content folder beside the program, or above it when the program runs from the source tree.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "fonts")))
                return content;
        }

        throw new ContentException("content", $"no such folder in or above {AppContext.BaseDirectory}");
    }
}
