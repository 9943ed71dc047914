/*
 * Asks for confirmation before a level is left and names the price of leaving. The exit button
 * runs the inherited GiveUp, so event progress at stake brings a second question, while the
 * continue button is added to the popup's close buttons.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <summary>Asks before the player leaves a level that they have begun.</summary>
public sealed class UIExitLevelPopup(LevelManager levelManager) : GiveUpPopup(levelManager)
{
    private readonly Label _warning = new("", Styles.Heading.Sized(42));

    public TextButton ContinueButton { get; } = Buttons.Primary("ادامه می‌دم");

    public TextButton ExitButton { get; } = Buttons.Danger("خروج");

    public override void Active()
    {
        // Read at each opening, since unlimited lives may begin or end between two of them. With
        // them on, the text speaks of starting over instead of losing a heart.
        var isFree = ProfileHelper.Profile.Wallet.Live.UnlimitedLive.IsUnlimitedOn;
        _warning.Text = isFree ? "این مرحله رو باید از اول بازی کنی!" : "یه قلب از دست می‌دی!";
        base.Active();
    }

    protected override Node Build() => new Widget
    {
        new SideCharacter("portraits/rahim-sad"),
        new Popup("می‌خوای بری؟", 960, Hue.Red, gap: 32)
        {
            Summary.With(new Picture("icons/life-broken").Sized(260), _warning),
            RewardsLostContainer,
            new Row(gap: 32) { ContinueButton.Set(CloseButtons.Add), Bind(ExitButton, GiveUp) },
        },
    }.Filling();
}
