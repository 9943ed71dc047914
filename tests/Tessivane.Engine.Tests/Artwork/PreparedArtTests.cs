/*
 * Tests that a recording of a picture is used only for the very drawing it was stored under. The
 * sun is drawn in one colour after another in a temporary folder, and a pixel of the painted
 * result tells whether the recording or the drawing was read.
 */
using SkiaSharp;
using Tessivane.Engine.Artwork;

namespace Tessivane.Engine.Tests.Artwork;

public sealed class PreparedArtTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessivane-");

    private string Art => Path.Combine(_folder.FullName, "art");

    [Fact]
    public void A_recording_made_ahead_is_shown_while_its_drawing_stands_and_passed_over_once_the_drawing_changes()
    {
        Directory.CreateDirectory(Art);
        DrawSun("#0000ff");
        var blue = new PreparedArt(Path.Combine(_folder.FullName, "blue"));
        Assert.Empty(new ArtLibrary(new SvgSource(Art)).RecordAhead(blue, "sun"));
        var blueRecording = blue.Find("sun", Drawing())!;

        // The red sun's recording, as the library would find it, holds the blue sun: what is shown tells which was read.
        DrawSun("#ff0000");
        var prepared = new PreparedArt(Path.Combine(_folder.FullName, "prepared"));
        prepared.Keep("sun", Drawing(), blueRecording);
        // Blue can only come from the recording, as the file now says red.
        Assert.Equal(SKColors.Blue, Centre(prepared));

        DrawSun("#00ff00");
        // The store has nothing under the text of the green drawing, so the file itself is
        // painted.
        Assert.Equal(SKColors.Lime, Centre(prepared));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private void DrawSun(string colour) => File.WriteAllText(Path.Combine(Art, "sun.svg"), $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{colour}"/></svg>
        """);

    private string Drawing() => SvgPainter.Drawing(new SvgSource(Art), "sun").ToString();

    /// <summary>
    /// Builds a new library for each call, so no picture held from an earlier colour can answer. At
    /// 20 pixels, (10, 10) is the middle.
    /// </summary>
    private SKColor Centre(PreparedArt prepared)
    {
        using var picture = SKBitmap.Decode(new ArtLibrary(new SvgSource(Art, prepared)).Get("sun").ToPng(20));
        return picture.GetPixel(10, 10);
    }
}
