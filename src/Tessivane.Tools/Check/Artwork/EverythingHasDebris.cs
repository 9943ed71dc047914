/*
 * Compares the debris catalogue with the board's things, so that breakable pieces and blocks have
 * a material, and then looks up the art that the materials name.
 */
using Tessivane.Engine.Content;
using Tessivane.Models;
using Tessivane.Views;


namespace Tessivane.Tools.Check.Artwork;

/// <summary>Whatever can be hit has splinters, and their pictures exist.</summary>
internal sealed class EverythingHasDebris : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var (catalog, file) = (content.Load<DebrisCatalog>(DebrisCatalog.Address), content.FileOf(DebrisCatalog.Address));
        var things = BoardAssets.Load(path => File.ReadAllText(Path.Combine(contentFolder, path))).Things.Values.OfType<Entity>();
        // The type pattern ends before the &&, so a missing material counts for both kinds, while
        // a BlockHidden is let off.
        var bare = things.Where(thing => thing is PieceBreakable or (Block and not BlockHidden) && catalog.Of(thing) is null);
        return bare.Select(thing => $"{file}: no material lists {thing.Name}")
            .Concat(content.MissingArt(DebrisCatalog.Address, catalog.Materials.SelectMany(material => material.Art)));
    }
}
