/*
 * Shows the player's share with a count-up, confetti and the avatars of those who share it.
 * SetPanel has to run before the page opens, because OnActivatedPage starts the animation that
 * counts up to the stored _amount. Once the opening ends, ClosePanelAutomatic closes the page by
 * itself if SetPanel asked for that.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Events.TreasureHunter.Views;

/// <summary>The player's share of the treasure, which is paid as the page closes.</summary>
public sealed class TreasureHunterWinningUI : EventPage
{
    /// <summary>
    /// The player and at most nine rivals. With 4 rivals, indices 0 to 4 show; with 30, all ten
    /// show and only the text gives the full number.
    /// </summary>
    private readonly UIAvatarItem[] _avatars = EventAvatars.Crowd(10, 100, 124);
    private readonly Picture _rewardIcon = new Picture().Sized(130);
    private readonly Label _rewardTxt = EventLayouts.Gilt("0", 110);
    private readonly Label _descriptionTxt = new Label("", Styles.Body).Wide(760);
    private bool _gainAutomatic;
    private int _amount;

    public TreasureHunterWinningUI() : base("TreasureHunterWinningUI-Page")
    {
        PagePriority = 8;
        OnActivatedPage += AvatarsAndRewardAnimation;
        OnActivatedPageEnd += ClosePanelAutomatic;
    }

    /// <param name="gainAutomatic">The player has left this page open before, so now it closes by itself.</param>
    public void SetPanel(int rivalCount, Reward prize, bool gainAutomatic)
    {
        (_amount, _rewardIcon.Art, _gainAutomatic) = (prize.Amount, prize.Art, gainAutomatic);
        _descriptionTxt.Text = $"صندوق گنج را با {Numbers.Plain(rivalCount)} بازیکن دیگر شریک شده‌ای!";
        foreach (var (index, avatar) in _avatars.Index())
            avatar.Active = index <= rivalCount;
    }

    protected override Node Build() => new Popup("به گنج رسیدی!", 1560, Hue.Gold)
    {
        new Row(gap: 40)
        {
            EventLayouts.Showpiece("events/treasure-hunter/treasure", 560, 504),
            new Column(gap: 14)
            {
                new Row(gap: 14) { _rewardIcon, _rewardTxt },
                _descriptionTxt,
                new Grid(5, gap: 6) { _avatars }.InWell(18),
                Closing(Buttons.Primary("دریافت").Wide(440)),
            },
        },
    };

    private void AvatarsAndRewardAnimation()
    {
        // Stops what an earlier opening left running, so that two sequences do not animate the
        // same page.
        this.KillTweens();
        _rewardTxt.Text = "0";
        // After a second's pause the player pops in while the amount counts for one second. The
        // rivals follow from second 2, each 0.2 later, so the ninth starts at 3.6.
        var show = new TweenSequence(this).Pause(1).Call(Celebrate).Then(_avatars[0].PopIn(0.5f)).With(_rewardTxt.CountUp(_amount, 1));
        foreach (var (turn, avatar) in _avatars.Skip(1).Index())
            show.At(2 + 0.2f * turn, avatar.PopIn(0.4f));
    }

    private void Celebrate()
    {
        // The sequence can get here after the page has closed, and then there is nothing to
        // celebrate.
        if (!IsOpen)
            return;
        AudioManager.Play("ui/coins");
        this.ThrowConfetti();
    }

    private void ClosePanelAutomatic()
    {
        // Dismiss also copes with a page lying on top: it waits until this one is back in front,
        // and only then closes it.
        if (_gainAutomatic)
            After(2, Dismiss);
    }
}
