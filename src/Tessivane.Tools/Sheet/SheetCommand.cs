using System.CommandLine;
using System.Globalization;
using SkiaSharp;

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
            var source = new SvgSource(Path.Combine(args.GetValue(content) ?? ContentFolder.Locate(), "art"));
            var keys = args.GetRequiredValue(prefixes).SelectMany(prefix => source.Keys.Where(key => key.StartsWith(prefix))).ToList();
            using var sheet = Draw(source, keys, args.GetValue(cell), SKColor.Parse(args.GetValue(background)), args.GetValue(grey));
            using var file = File.Create(args.GetRequiredValue(output));
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        });
        return command;
    }

    private static SKBitmap Draw(SvgSource source, List<string> keys, int cell, SKColor background, bool grey)
    {
        var sizes = keys.Select(key => FittedSize(source, key, cell)).ToList();
        var step = new SKSizeI(cell + 2 * Margin, (int)sizes.Select(size => size.Height).DefaultIfEmpty().Max() + 2 * Margin + CaptionHeight);
        var columns = Math.Max(1, Math.Min(keys.Count, SheetWidth / step.Width));
        var sheet = new SKBitmap(columns * step.Width, Math.Max(1, (keys.Count + columns - 1) / columns) * step.Height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = background.Red + background.Green > 330 ? SKColors.Black : SKColors.White };
        canvas.Clear(background);
        for (var i = 0; i < keys.Count; i++)
        {
            var centre = (i % columns + 0.5f) * step.Width;
            var top = i / columns * step.Height;
            var area = SKRect.Create(centre - sizes[i].Width / 2, top + Margin, sizes[i].Width, sizes[i].Height);
            SvgPainter.Paint(source, keys[i], canvas, area, grey);
            canvas.DrawText(Path.GetFileName(keys[i]), centre, top + step.Height - Margin, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    private static SKSize FittedSize(SvgSource source, string key, int cell)
    {
        var box = source.ReadHeader(key)["viewBox"].Split(' ').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        var scale = cell / Math.Max(box[2], box[3]);
        return new SKSize(box[2] * scale, box[3] * scale);
    }
}
