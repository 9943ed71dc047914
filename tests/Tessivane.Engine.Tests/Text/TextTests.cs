/*
 * Checks how labels read their markup, order and join Persian letters, break lines and paint
 * colours. Most cases build a Label and read its Lines or Layout directly, with no canvas or step.
 * The outline test paints the layout into a bitmap and looks for pure colours, and the last test
 * goes through a whole frame.
 */
using SkiaSharp;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Tests.Text;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// Digits turn Persian except those joined to a Latin word, as in AbC12. Known tags vanish from
    /// the text, an unknown one such as &lt;b&gt; stays visible, and a literal label changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("مرحله 123، کد AbC12", false, "مرحله ۱۲۳، کد AbC12")]
    [InlineData("<color=#FF0000>25,000</color> <size=80%>تومان</size> <b>", false, "۲۵,۰۰۰ تومان <b>")]
    [InlineData("<size=999>12</size>", true, "<size=999>12</size>")]
    public void Digits_and_spans_are_read_unless_the_text_is_literal(string text, bool literal, string shown) =>
        Assert.Equal([shown], new Label(text, Plain) { Literal = literal }.Lines);

    [Fact]
    public void Persian_is_joined_and_runs_from_the_right_around_a_latin_word()
    {
        var layout = new Label("کد AbC را", Plain).Layout;
        // Indices 1 and 8 fall inside the Persian words, 4 and 5 inside the Latin one, away from
        // the edges where the direction changes. Sorted from left to right, the last word comes
        // first, while 4 still precedes 5.
        var order = Enumerable.Range(0, 9).Where(i => i is 1 or 4 or 5 or 8).OrderBy(i => layout.CaretAt(i).X);

        Assert.Equal([8, 4, 5, 1], order);
        // U+200C keeps the letters from joining, and the separate forms are wider.
        Assert.True(new Label("ببب", Plain).Width < new Label("ب\u200Cب\u200Cب", Plain).Width * 0.75f);
    }

    [Fact]
    public void Text_wraps_at_words_then_shrinks_and_is_cut_only_as_a_last_resort()
    {
        const string Text = "می‌خواهی ۲۵,۰۰۰ تومان بدهی؟";

        // The same text gets three widths: two lines at 330, one smaller line at 460, and at 200 a
        // line that no permitted size can fit.
        Assert.Equal(["می‌خواهی ۲۵,۰۰۰", "تومان بدهی؟"], new Label(Text, Plain).Wide(330).Lines);
        var shrunk = new Label(Text, Plain) { MaxLines = 1 }.Wide(460);
        Assert.Equal((false, true), (shrunk.IsCut, shrunk.FontSize < Plain.Size));
        Assert.True(new Label(Text, Plain) { MaxLines = 1 }.Wide(200).IsCut);
    }

    [Theory]
    [InlineData("اگه از بازی خوشت اومده امتیاز بده", 2)]
    [InlineData("چندبرابرکننده‌ها رو", 1)]
    public void Centred_lines_are_evened_out_without_breaking_a_word(string text, int leastWordsInLastLine)
    {
        // Ten units less than the natural width force a second line. Filling the first line
        // greedily would leave a single word on the last; the second text has just two words, so
        // one is right there.
        var lines = new Label(text, Plain).Wide(new Label(text, Plain).Width - 10).Lines.ToList();

        Assert.Equal(text, $"{lines[0]} {lines[1]}");
        Assert.True(lines[1].Split(' ').Length >= leastWordsInLastLine);
    }

    [Fact]
    public void An_outline_rings_the_letters_in_its_own_colour_and_a_span_keeps_its_own()
    {
        var (red, white) = (Color.Rgb(0xFF0000), Plain.Colored(Color.White));

        Assert.Equal((0, true), Colours(new Label("سلام <color=#00FF00>دوست</color>", white)));
        Assert.Equal((1, true), Colours(new Label("سلام <color=#00FF00>دوست</color>", white.Outlined(red))));

        static (int Red, bool Green) Colours(Label label)
        {
            IRasterSource layout = label.Layout;
            using var bitmap = new SKBitmap((int)layout.Size.X, (int)layout.Size.Y);
            using (var canvas = new SKCanvas(bitmap))
                layout.Paint(canvas);
            var pixels = bitmap.Pixels;
            // The narrow limits and full alpha leave out the blended pixels at the edges of
            // letters.
            var reds = pixels.Count(pixel => pixel is { Red: > 200, Green: < 60, Blue: < 60, Alpha: 255 });
            return (Math.Sign(reds), pixels.Any(pixel => pixel is { Green: > 200, Red: < 60, Blue: < 60, Alpha: 255 }));
        }
    }

    [Fact]
    public void A_glyph_that_the_font_lacks_does_not_stop_the_text()
    {
        // A private-use character, an emoji and half of a surrogate pair stand between two
        // ordinary words.
        var label = OnCanvas(new Label("آغاز \U0010FFFD\U0001F431 \uD800 پایان", Plain));
        using var frames = new FrameBuilder(new NullGraphicsDevice());

        Assert.Equal(1, frames.Build().QuadCount);
        Assert.EndsWith("پایان", label.Lines.Single());
    }
}
