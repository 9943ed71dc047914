using Tessivane.Engine.Artwork;
using Tessivane.Engine.Content;

namespace Tessivane.Tools.Check.Artwork;

/// <summary>Every SVG file parses, has a size and finds the shared ids that it uses.</summary>
internal sealed class ArtIsDrawable : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var art = new ContentStore(contentFolder).Art;
        return art.Keys.AsParallel().AsOrdered().Select(key => FaultOf(art, key)).OfType<string>();
    }

    private static string? FaultOf(ArtLibrary art, string key)
    {
        try
        {
            art.Get(key).Prepare();
            return null;
        }
        catch (ContentException error)
        {
            return error.Message;
        }
    }
}
