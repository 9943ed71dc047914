/*
 * Lays out the popup that offers to end a repair's wait for coins. The picture, task and time
 * start empty: Active fills the first two from the timer's quest, and the timer handler gets the
 * time label in OnWake. The pay button only raises the timer's OnPayForTimer, and ItemTimerManager
 * takes the coins.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Quests.Timers;

public sealed partial class TimerMenuUiPage
{
    private readonly Picture _icon = new();
    private readonly Label _task = new("", Styles.Heading) { MaxLines = 2 };
    private readonly Label _time = new("", Styles.Caption.Sized(48)) { LeftToRight = true };

    /// <summary>
    /// Has no text until ShowCost writes the price, so Active must run before it is seen.
    /// </summary>
    public TextButton PayButton { get; } = Buttons.Coins("").Tagged(TutorialTags.PayTimerButton);

    protected override Node Build() => new Popup("در دست تعمیر", 1240, Hue.Gold)
    {
        new Row(gap: 48)
        {
            new Widget
            {
                new Shine(520).Colored(Palette.Sky),
                _icon.Sized(340),
                new Picture("icons/hourglass").Sized(150).Pinned(Anchors.BottomLeft, 74, 86),
            }.OnPlate(Palette.Lapis).Sized(440, 460).Set(stage => stage.ClipsChildren = true),
            new Column(gap: 26)
            {
                _task.Wide(580),
                new Row(gap: 12) { new Picture("icons/clock").Sized(84), _time }.OnChip(88),
                new Label("حوصلهٔ صبر نداری؟\nهمین حالا تمومش کن!", Styles.Body).Wide(540),
                Bind(PayButton.Wide(380), () => Timer.OnPayForTimer?.Invoke()),
            },
        },
    };
}
