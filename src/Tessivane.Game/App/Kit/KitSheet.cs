/*
 * Lays samples of the kit out on one canvas with fixed values, to be looked at side by side. The
 * constructor adds them from back to front: backdrop, shade, counters, then the two groups that
 * the static methods build. The buy button is made in the constructor and handed to the popup, so
 * that its click can reach the coin counter.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>Every part of the kit on one screen.</summary>
public sealed class KitSheet : Canvas
{
    /// <summary>
    /// Mixes Persian and Latin letters, both kinds of digits, brackets, a zero-width non-joiner and
    /// the Persian thousands separator, so one label shows how text of both directions is shaped
    /// and ordered.
    /// </summary>
    public const string Sample = "مرحله ۱۲۳ (سخت)! کد دعوت: AbC12 را بفرست؛ می‌خواهی ۲۵٬۰۰۰ تومان بدهی؟";

    public KitSheet()
    {
        var coins = new Counter("icons/coin", 320, plus: true) { Value = 12500 };
        var buy = Buttons.Coins("خرید 900");
        // Reads the amount at each click, so that presses go on down from where the counter
        // stands: 12500, 11600, 10700 when each count has ended.
        buy.Clicked += () => coins.CountTo(coins.Value - 900);
        Add(new Picture("backgrounds/level-1", Fit.Cover).Filling());
        // Added before the counters, so that it dims the backdrop but not them.
        Add(new Shade(Color.Black.WithAlpha(0.45f)) { new Hole("ui/hole").Sized(420, 130).Anchored(Anchors.TopLeft, 30, -10) });
        var stars = new Counter("icons/star", 220) { Value = 7 };
        Add(new Row(gap: 64) { stars, new Counter("icons/life", 260, plus: true) { Value = 5 }, coins }
            .Anchored(Anchors.TopLeft, 80, -36));
        Add(SamplePopup(buy).At(470, 0));
        Add(Parts().At(-470, -60));
    }

    /// <summary>
    /// The bar's fill and its text are set apart and have to agree: 18/30 is 0.6.
    /// </summary>
    private static Popup SamplePopup(Button buy) => new("خانهٔ خانم‌جان")
    {
        new Label(Sample, Styles.Body).Wide(700),
        new Row(gap: 28)
        {
            new Picture("board/specials/rocket-vertical").Sized(170).OnCard().With(new Badge("3").Pinned(Anchors.BottomLeft, 14, 18)),
            new Picture("board/specials/bomb").Sized(170).OnCard().With(new Badge("12", Hue.Green).Pinned(Anchors.BottomLeft, 14, 18)),
            new Picture("icons/lock").Sized(170).OnCard().Set(card => card.Grey = 1),
        }.InWell().FullWidth(),
        new ProgressBar(700) { Value = 0.6f, Text = "18/30" },
        Fields.Text("نام خود را بنویسید", 700),
        new Row(gap: 32) { buy, Buttons.Danger("خروج") },
    };

    /// <summary>
    /// Zip pairs hues and icons by position, from Teal with settings to Pink with gift, and stops
    /// at the shorter list: a new hue shows no button until an icon is added for it.
    /// </summary>
    private static Column Parts() => new(gap: 22)
    {
        new Column
        {
            new Tabs(230, "تیم من", "گفت‌وگو", "جدول"),
            new Panel(gap: 12, Hue.Purple)
            {
                new Row(gap: 20)
                {
                    // The avatar and the button keep their sizes, and the label between them grows
                    // into the rest of the row.
                    new Picture("avatars/1") { Roundness = 1 }.Sized(84),
                    new Label("<color=#D81B3C>ترانه</color> به تیم <size=46>پیوست</size>", Styles.Body.Aligned(TextAlign.Right)).Growing(),
                    Buttons.Secondary("کمک", Buttons.SmallHeight),
                }.OnCard(14).FullWidth(),
            }.Wide(860).Padded(56),
        },
        new Row(gap: 16)
        {
            Enum.GetValues<Hue>()
                .Zip(["settings", "play", "exit", "chat", "mailbox", "clan", "gift"], (hue, icon) => Buttons.Round($"icons/{icon}", hue)),
        },
        new Row(gap: 24)
        {
            new TimeChip("2 روز و 5 ساعت"),
            new Label(Numbers.Percent(50) + " تخفیف", Styles.Caption.Outlined(Hue.Red.Ink())).OnRibbon(),
            Buttons.Primary("ادامه", Buttons.SmallHeight).Set(button => button.Interactable = false),
        },
        new Row(gap: 28)
        {
            new Widget { new Skeleton("rahim-front", "wave").At(0, -95) }.Sized(130, 200),
            new Label("خوش اومدی باباجان!", Styles.Body)
                .InBalloon().With(new Picture("ui/balloon-tail").Rotated(90).Pinned(Anchors.Right, 3)),
            new Spinner(130),
        },
        new Toast("برای ارسال مجدد پیام کمی صبر کنید"),
    };
}
