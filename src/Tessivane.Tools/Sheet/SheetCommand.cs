/*
 * Draws the art whose keys begin with the given prefixes as a captioned grid and saves it as a
 * PNG. Create checks the prefixes and collects the pieces; Draw works out a cell size that suits
 * them all, then paints them row by row. The caller owns the bitmap that Draw returns and disposes
 * it after encoding.
 */
using System.CommandLine;
using SkiaSharp;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Content;
using Tessivane.Tools;

namespace Tessivane.Tools.Sheet;

/// <summary>Puts pieces of art side by side on one picture, for judging them together. Needs no display.</summary>
internal static class SheetCommand
{
    private const int Margin = 6;
    private const int CaptionHeight = 16;
    private const int SheetWidth = 1800;

    public static Command Create()
    {
        var prefixes = new Argument<string[]>("prefix") { Description = "Art keys, or their beginnings, such as board/pieces/." };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var cell = new Option<int>("--cell") { Description = "The longer side of each piece, in pixels.", DefaultValueFactory = _ => 160 };
        var background = new Option<string>("--background") { DefaultValueFactory = _ => "#7C8DB5" };
        var grey = new Option<bool>("--grey") { Description = "Draw in greyscale." };
        var content = new Option<string>("--content") { Description = "The content folder." };
        var command = new Command("sheet", "Draws a contact sheet of art.") { prefixes, output, cell, background, grey, content };
        command.SetAction(args =>
        {
            var folder = new ContentStore(args.GetValue(content) ?? ContentFolder.Locate());
            var given = args.GetRequiredValue(prefixes);
            // The list pattern matches only if at least one prefix has no art, and the message
            // then names them all.
            if (given.Where(prefix => !folder.Art.Keys.Any(key => key.StartsWith(prefix, StringComparison.Ordinal))).ToList() is [_, ..] unknown)
                throw new WrongInputException($"no art key begins with {string.Join(" or ", unknown)}");
            // Pieces follow the order of the prefixes, and a key that matches two of them is drawn
            // twice.
            var art = given.SelectMany(prefix => folder.Art.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)));
            using var sheet =
                Draw([.. art.Select(folder.Art.Get)], args.GetValue(cell), SKColor.Parse(args.GetValue(background)), args.GetValue(grey));
            // The file is created only after drawing has succeeded, so a failed drawing does not
            // overwrite an older sheet.
            using var file = File.Create(args.GetRequiredValue(output));
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        });
        return command;
    }

    private static SKBitmap Draw(List<Art> pieces, int cell, SKColor background, bool grey)
    {
        var tallest = pieces.Select(art => art.Size.Y * ScaleOf(art)).DefaultIfEmpty().Max();
        // For a cell of 160, a step is 172 wide. Its height follows the tallest scaled piece, so a
        // sheet of wide, flat art has low rows.
        var step = new SKSizeI(cell + 2 * Margin, (int)tallest + 2 * Margin + CaptionHeight);
        var columns = Math.Max(1, Math.Min(pieces.Count, SheetWidth / step.Width));
        // The division rounds up: 25 pieces in 10 columns take 3 rows. The lower limits of one
        // column and one row keep the bitmap from having no size.
        var sheet = new SKBitmap(columns * step.Width, Math.Max(1, (pieces.Count + columns - 1) / columns) * step.Height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFile(Path.Combine(ContentFolder.Locate(), "fonts", "Vazirmatn-RD-Medium.ttf")), 12);
        // Captions turn black on a bright background, judged by red and green alone. The default
        // #7C8DB5 sums to 124 + 141 = 265 and gets white.
        using var ink = new SKPaint { Color = background.Red + background.Green > 330 ? SKColors.Black : SKColors.White };
        using var filter = new SKPaint { ColorFilter = grey ? SvgPainter.Greyscale : null };
        canvas.Clear(background);
        foreach (var (index, art) in pieces.Index())
        {
            var (centre, top) = ((index % columns + 0.5f) * step.Width, index / columns * step.Height);
            canvas.DrawText(Path.GetFileName(art.Key), centre, top + step.Height - Margin, SKTextAlign.Center, font, ink);
            canvas.Translate(centre - art.Size.X * ScaleOf(art) / 2, top + Margin);
            canvas.Scale(ScaleOf(art));
            // The layer gathers the whole piece, and the filter acts on it once, at Restore.
            canvas.SaveLayer(SKRect.Create(art.Size.X, art.Size.Y), filter);
            art.Paint(canvas);
            canvas.Restore();
            // Restore goes back only to the state at SaveLayer, which already holds the shift and
            // scale. Without this reset they would add up from piece to piece.
            canvas.ResetMatrix();
        }

        return sheet;

        // Brings the longer side to the cell size: at 160, art of 100 by 50 is scaled by 1.6 to
        // 160 by 80.
        float ScaleOf(Art art) => cell / Math.Max(art.Size.X, art.Size.Y);
    }
}
