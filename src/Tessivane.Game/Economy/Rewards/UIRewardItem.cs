using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>One reward on the rewards page: it pops up in a glow, waits, and flies off.</summary>
public sealed class UIRewardItem : Widget
{
    /// <summary>From the pop to the landing.</summary>
    public const float FlightLength = 1.6f;

    private const float PopDuration = 0.3f;
    private const float FlightDuration = 0.6f;

    private readonly Shine _glow;
    private readonly RewardView _view;

    public UIRewardItem(Reward reward, string countText, float size, bool glows = true)
    {
        _glow = Add(new Shine(size * 1.8f).At(0, size * 0.07f).Set(glow => glow.Active = glows));
        _view = Add(new RewardView(reward, size));
        _view.Count.Text = countText;
        _view.Count.Style = _view.Count.Style.Outlined(Hue.Green.Ink());
    }

    /// <param name="target">Asked for when the flight begins, since the counters slide in meanwhile.</param>
    public void AnimateReward(Node target, Action landed)
    {
        UniformScale = 0.01f;
        this.ScaleTo(1, PopDuration).Eased(Ease.OutBack);
        this.ScaleTo(0.4f, FlightDuration).Delayed(1.2f);
        After(FlightLength - FlightDuration, () =>
        {
            _glow.Active = _view.Count.Active = false;
            this.FlyTo(target.WorldPosition, FlightDuration, Ease.InSine, Ease.InBack).OnComplete(() =>
            {
                Visible = false;
                landed();
            });
        });
    }
}
