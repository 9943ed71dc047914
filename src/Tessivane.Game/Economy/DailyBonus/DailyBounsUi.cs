/*
 * Draws a day of the gift week as a button with three looks. Each look starts with Dress, which
 * sets the colours and clears what another look may have left, and then switches on its own
 * extras, so the looks can follow one another in any order.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;

namespace Tessivane.Game.Economy.DailyBonus;

/// <summary>One day's tile. Only today's can be pressed.</summary>
public sealed class DailyBounsUi : KitButton
{
    private static readonly Color PaleGreenColor = Color.Rgb(0x55791B);
    private static readonly Color DarkGreenColor = Color.Rgb(0x345500);
    private static readonly Color RedColor = Color.Rgb(0xA33802);

    private readonly Label _dayText = new("", Styles.Heading.Sized(40));
    private readonly Widget _plate = new Widget().OnPlate(Palette.Cream);
    private readonly Picture _check = new Picture("icons/check").Sized(110).Pinned(Anchors.Center, 0, -24);
    private readonly Shine _glow;
    private readonly Picture _gift;

    /// <param name="index">The day, from 1.</param>
    public DailyBounsUi(int index, float width, float height)
    {
        (Index, GreysOut, _plate.ClipsChildren) = (index, false, true);
        // Larger than the tile, at 464 for a height of 290; the plate clips its children, which
        // keeps the shine inside.
        _glow = new Shine(height * 1.6f);
        // The smaller limit wins: a 280 by 290 tile gives min(250, 220) = 220, and a 380 by 596
        // one gives min(350, 526) = 350.
        _gift = new Picture($"economy/daily-gift-{index}").Sized(Math.Min(width - 30, height - 70)).Pinned(Anchors.Center, 0, -24);
        this.Backed("ui/card").Sized(width, height).With(
            _plate.Filling(new Insets(14, 14, 20, 14)).With(_glow), _gift, _dayText.Anchored(Anchors.Top, 0, -18), _check);
    }

    public int Index { get; }

    public void SetDayBounNormal() => Dress($"روز {Index}", RedColor, Color.Rgb(0xFFDFA6));

    public void SetCollected()
    {
        // Dress must come first, as it hides the check and resets the gift's alpha to 1.
        Dress($"روز {Index}", PaleGreenColor, Color.Rgb(0xDDEFC0));
        (_check.Active, _gift.Alpha) = (true, 0.45f);
    }

    public void SetDayBounSelected()
    {
        Dress("امروز", DarkGreenColor, Color.Rgb(0x9BDB5A));
        // Only this look makes the tile pressable, as Dress turns Interactable off.
        _glow.Active = Interactable = true;
        _gift.Pulse(1.2f, 0.6f);
    }

    private void Dress(string text, Color ink, Color plate)
    {
        (_dayText.Text, _dayText.Style, _plate.Color) = (text, _dayText.Style.Colored(ink), plate);
        _check.Active = _glow.Active = Interactable = false;
        _gift.Alpha = 1;
        _gift.Settle();
    }
}
