/*
 * Builds the wheel's page and gives it its three looks: ready, spinning, and a prize waiting for a
 * tap. The Show methods change only what is seen and can be pressed; Active, StartSpin and Spin
 * choose among them and keep the state of the spin. FitWindow moves the wheel and the heading that
 * Build assigns, so it can run only once the page is built.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Levels.Popups;

namespace Tessivane.Game.Economy.Wheel;

public sealed partial class WheelOfFortuneUIPage
{
    private readonly SideCharacter _character = new();
    private readonly Label _wheelText = new Label("", Styles.Heading.Sized(40)).Wide(340);
    private readonly Column _balloon = new Column().InBalloon();
    private readonly CloseButton _close = new CloseButton().Anchored(Anchors.TopLeft, 36, -32);
    private readonly Widget _prizeHolder = new();
    private Column _heading = null!;
    /// <summary>
    /// The shape last laid out. It is null at first and so equals neither shape, which makes the
    /// first FitWindow place everything.
    /// </summary>
    private bool? _tall;

    public FortuneWheel Wheel { get; private set; } = null!;

    public TextButton StartSpinButton { get; } = Buttons.Primary("بچرخون!", 150).Wide(400);

    /// <summary>Over the whole page while a prize waits.</summary>
    public KitButton PrizeButton { get; } = Buttons.Anywhere();

    protected override Node Build() => new Widget
    {
        new BackgroundFader { BackgroundColorAlpha = 0.92f }.Colored(Color.Rgb(0x2A1259)),
        new Widget
        {
            new Shine(2000).Colored(Color.Rgb(0xB57BFF)),
            (Wheel = new FortuneWheel(_wheelRewards)).Scaled(1.08f).At(0, 10),
            (_heading = new Column(gap: 40) { new Header("گردونهٔ شانس", Hue.Purple, 500), Bind(StartSpinButton, StartSpin) }),
            _close,
        }.Filling().With(new ScalableUiElement()),
        Bind(PrizeButton, OnRewardClicked).With(
            new Shade(Color.Black) { Alpha = 0.6f },
            _prizeHolder,
            new Label("بزن تا جایزه‌ات رو بگیری!", Styles.Title).Anchored(Anchors.Bottom, 0, 70)),
        _character.With(_balloon.With(_wheelText).Anchored(Anchors.Top, 0, 190)),
    }.Filling();

    /// <summary>
    /// Beside the wheel in a wide window; in one taller than wide the wheel takes the width, with the title and the button below it.
    /// </summary>
    private void FitWindow()
    {
        // A window 1000 wide counts as tall only above 1200 high, so a nearly square one keeps the
        // wide layout.
        var tall = Screen.CanvasSize.Y > Screen.CanvasSize.X * 1.2f;
        // FitWindow runs at each step, so it leaves early unless the shape has changed.
        if (tall == _tall)
            return;
        _tall = tall;
        Wheel.At(0, tall ? 180 : 10).UniformScale = tall ? 1.9f : 1.08f;
        _heading.At(tall ? 0 : -690, tall ? -980 : 0);
    }

    /// <summary>
    /// Turns the wheel back to slot 0 and hides the prize button, so it is for a page with no spin
    /// running. If no spin is due, the button stays visible but can't be pressed, and the balloon
    /// asks the player to come back tomorrow.
    /// </summary>
    private void ShowReady(bool isDue)
    {
        (Wheel.Angle, PrizeButton.Active, _close.Active, _balloon.Active) = (0, false, true, true);
        _wheelText.Text = isDue ? "روزی یه چرخش مجانی! ببینم چه می‌کنی!" : "فردا دوباره بیا و بچرخون!";
        _character.Art = "portraits/bahram-neutral";
        StartSpinButton.Interactable = isDue;
        StartSpinButton.Settle();
        if (isDue)
            StartSpinButton.Pulse(1.1f, 0.7f);
    }

    private void ShowSpinning()
    {
        // Only ShowReady brings the close button back. After a prize is tapped, the page closes
        // itself instead.
        _close.Active = _balloon.Active = StartSpinButton.Interactable = false;
        StartSpinButton.Settle();
        SetCharacterAnimation("proud");
        // Two seconds is the length of SpinTo's wind-up, so in a new spin the face changes as the
        // whirl begins.
        After(2, () => SetCharacterAnimation("surprised"));
    }

    /// <summary>
    /// Called when the wheel stops, and again by Active if the page returns with the prize still
    /// untapped. The prize is already granted by then, so this must only show it.
    /// </summary>
    private void ShowPrize(Reward prize)
    {
        SetCharacterAnimation("happy");
        AudioManager.Play("events/prize");
        PrizeButton.Active = true;
        PrizeButton.ThrowConfetti();
        // Clears the view of an earlier showing, which would otherwise stay beside the new one.
        _prizeHolder.DestroyChildren();
        _prizeHolder.Add(new Shine(900));
        // Starts at a hundredth of its size and grows to full. The pulse waits for the growth to
        // end, since both work on the scale.
        var view = _prizeHolder.Add(new RewardView(prize, 320).Scaled(0.01f));
        view.ScaleTo(1, 1).Eased(Ease.OutBack).OnComplete(() => view.Pulse(1.15f, 0.7f));
    }

    private void SetCharacterAnimation(string expression)
    {
        // The expression is the ending of a picture's name, so each one passed in needs a portrait
        // to match.
        _character.Art = "portraits/bahram-" + expression;
        _character.PunchScale(0.06f, 0.4f);
    }
}
