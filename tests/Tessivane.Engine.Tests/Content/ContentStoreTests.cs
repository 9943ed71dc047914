/*
 * Writes small JSON and SVG files to a temporary folder and checks how ContentStore and SvgSource
 * read them: a fault must name the file and what is wrong in it, and art takes ids it lacks from
 * shared defs.svg files, the nearest first.
 */
using System.Xml.Linq;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Content;

namespace Tessivane.Engine.Tests.Content;

public sealed class ContentStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessivane-");

    [Theory]
    [InlineData("{\n\"price\": 3,\n\"prize\": 4 }", "line 3")]
    [InlineData("{ \"at\": [1, 2] }", "price")]
    [InlineData("{ \"price\": 3, \"at\": [1] }", "[x, y]")]
    public void A_fault_names_the_file_and_the_place(string json, string place)
    {
        Write("shop/Lamp.json", json);

        var error = Assert.Throws<ContentException>(() => new ContentStore(_folder.FullName).Load<Item>("Lamp"));

        Assert.StartsWith("shop/Lamp.json: ", error.Message);
        Assert.Contains(place, error.Message);
    }

    [Fact]
    public void Art_borrows_ids_from_the_nearest_shared_file_and_an_unknown_id_is_a_fault()
    {
        Write("art/defs.svg", """<svg><g id="gold" x="far"/><g id="shape" fill="url(#gold)"/></svg>""");
        Write("art/ui/defs.svg", """<svg><g id="gold" x="near"/></svg>""");
        Write("art/ui/good.svg", """<svg><use href="#shape"/></svg>""");
        Write("art/ui/bad.svg", """<svg><use href="#nothing"/></svg>""");
        var source = new SvgSource(Path.Combine(_folder.FullName, "art"));

        // The shape comes from the outer file and itself needs gold, which both files define; only
        // the inner one, with x near, may come along.
        Assert.Equal(["near"], source.Read("ui/good").Descendants().Attributes("x").Select(x => x.Value));
        Assert.StartsWith("art/ui/bad.svg: #nothing", Assert.Throws<ContentException>(() => source.Read("ui/bad")).Message);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private void Write(string file, string text)
    {
        var path = new FileInfo(Path.Combine(_folder.FullName, file));
        path.Directory!.Create();
        File.WriteAllText(path.FullName, text);
    }

    private sealed record Item(int Price, Vector2 At = default);
}
