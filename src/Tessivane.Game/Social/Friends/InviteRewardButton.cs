/*
 * Offers one gift on the invite bar and pays it out once enough invites are in. SetData puts it in
 * one of three states: locked, ready and pulsing, or claimed and hidden. OnRewardClicked reads
 * that state to either open the preview bubble or claim.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Friends;

/// <summary>A gift on the invite bar. Until it is earned, a tap shows what is in it.</summary>
public sealed class InviteRewardButton : IconButton
{
    private readonly PeekBubble _preview = new();
    private readonly Reward[] _rewards;
    private readonly Action _markClaimed;
    private bool _ready;

    public InviteRewardButton(string art, int invites, Reward[] rewards, Action markClaimed) : base(art, 170)
    {
        (Invites, _rewards, _markClaimed) = (invites, rewards, markClaimed);
        Add(new Badge(Numbers.Plain(invites), Hue.Blue).Pinned(Anchors.Bottom, 0, 8));
        Add(_preview.With(RewardView.Row(rewards, 110)).Pinned(Anchors.Top, 0, 60));
        Clicked += OnRewardClicked;
    }

    /// <summary>How many accepted invites earn it.</summary>
    public int Invites { get; }

    public void SetData(int invites, bool claimed)
    {
        // Stops a pulse left by an earlier call, which would go on changing the scale that is
        // reset below.
        this.KillTweens();
        (Active, _ready, UniformScale) = (!claimed, invites >= Invites, 1);
        if (_ready && !claimed)
            this.Pulse(1.1f, 0.5f);
    }

    private void OnRewardClicked()
    {
        if (!_ready)
        {
            _preview.Open();
            return;
        }

        // Marked as claimed and hidden before the reward is given, so the gift is already spent
        // when the reward page opens.
        _markClaimed();
        SetData(Invites, claimed: true);
        RewardsUiPage.GiveRewards(_rewards);
    }
}
