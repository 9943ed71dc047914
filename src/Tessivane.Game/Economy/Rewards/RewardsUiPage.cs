using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Economy.Rewards;

/// <summary>
/// The one way to give the player something. Goods are credited and saved in the call, and only shown afterwards. What is saved in
/// one frame reaches the disk together, so a caller that marks its prize as taken in that frame can neither lose nor repeat it.
/// </summary>
public sealed partial class RewardsUiPage : OverlayUiPage
{
    private static readonly HostLocal<RewardsUiPage?> Local = new();

    private readonly WalletOverlayUiPage _wallet;
    private readonly Queue<Presentation> _waiting = new();

    public RewardsUiPage(WalletOverlayUiPage wallet) => (_wallet, Local.Value) = (wallet, this);

    /// <summary>Null outside the home and level scenes.</summary>
    public static RewardsUiPage? Instance => Local.Value;

    public bool IsPresenting => _stage.Active;

    /// <param name="updateProfile">When false, the rewards are only shown.</param>
    /// <param name="delay">Postpones the show, never the credit.</param>
    /// <param name="action">Runs when the show is over.</param>
    public static void GiveRewards(
        IEnumerable<Reward> rewards, bool updateProfile = true, float delay = 0, string title = "", Action? action = null)
    {
        Log.Info("GiveRewards");
        var given = rewards.ToList();
        if (updateProfile)
            Grant(given);
        Show(new Presentation(given, updateProfile, delay, title, action));
    }

    /// <summary>Credits and saves. The coin counter keeps its old number until <see cref="ShowGranted"/>.</summary>
    public static void Grant(IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
            ProfileHelper.AddReward(reward, updateCoinUI: false);
        ProfileHelper.SaveWallet();
    }

    public static void ShowGranted(IEnumerable<Reward> rewards, float delay = 0, string title = "", Action? action = null) =>
        Show(new Presentation([.. rewards], IsGranted: true, delay, title, action));

    /// <summary>Credits one reward and lets it rise from a node, without dimming the screen.</summary>
    public static void GiveRewardNoBackground(Reward reward, Node target)
    {
        ProfileHelper.AddReward(reward, updateCoinUI: true);
        ProfileHelper.SaveWallet();
        if (Instance?.Add(new UIRewardItem(reward, Numbers.Signed('+', reward.Amount), ItemSize, glows: false)) is not { } item)
            return;
        item.Scaled(0.55f).WorldPosition = target.WorldPositionFor(item);
        item.MoveYTo(item.Y + 50, 1.5f).OnComplete(item.Destroy);
        item.FadeTo(0, 1).Delayed(0.5f);
    }

    public static string? GetRewardIcon(RewardType type) => type.Art();

    public static bool HasBoosterReward(IEnumerable<Reward> rewards) => rewards.Any(reward => reward.IsBoosterReward());

    /// <summary>Rewards of one kind share a picture.</summary>
    public static List<Reward> Merged(IEnumerable<Reward> rewards) =>
        [.. rewards.GroupBy(reward => reward with { Amount = 0 }, (kind, same) => kind with { Amount = same.Sum(one => one.Amount) })];

    private static void Show(Presentation presentation)
    {
        if (Instance is not { } page)
        {
            presentation.Action?.Invoke();
            return;
        }

        page._waiting.Enqueue(presentation);
        page.PresentNext();
    }

    private void PresentNext()
    {
        if (!IsPresenting && _waiting.TryDequeue(out var presentation))
            StartRoutine(Present(presentation));
    }

    private IEnumerator<Wait> Present(Presentation presentation)
    {
        _stage.Active = true;
        if (presentation.Delay > 0)
            yield return Wait.Seconds(presentation.Delay);

        var rewards = Merged(presentation.Rewards);
        _wallet.Hold();
        ShowItems(rewards, presentation.Title);
        yield return Wait.Seconds(rewards.Count > 0 ? UIRewardItem.FlightLength : 0);

        if (presentation.IsGranted && rewards.Find(reward => reward.RewardType == RewardType.Coins) is { } coins)
            ProfileHelper.OnCoinValueChange?.Invoke(coins.Amount, true, true);
        AudioManager.Play("ui/coins");
        HideItems();
        yield return Wait.Seconds(_fader.AnimateDuration);

        _wallet.Release();
        _rewardList.DestroyChildren();
        _stage.Active = _playButton.Active = false;
        Log.Guard(() => presentation.Action?.Invoke());
        PresentNext();
    }

    private void ShowItems(List<Reward> rewards, string title)
    {
        _fader.FadeIn();
        AudioManager.Play("ui/reward");
        _title.Text = title;
        _title.PopIn(0.3f);
        if (HasBoosterReward(rewards))
        {
            _playButton.Show(ProfileHelper.Profile.Level.LevelNumber, GameManager.Instance.CurrentLevel?.Difficulty);
            (_playButton.Active, _playButton.X) = (true, PlayButtonXPos);
            _playButton.MoveXTo(-PlayButtonXPos, 0.1f);
        }

        if (rewards.Count > 0)
            _stage.Burst(Celebration.Starburst, Vector2.Zero);
        foreach (var reward in rewards)
        {
            var target = GetRewardPos(reward);
            _rewardList.Add(new UIRewardItem(reward, reward.CountText, ItemSize))
                .AnimateReward(target, () => this.Burst(Celebration.Sparkle, target.WorldPosition));
        }

        _fit.Fit();
    }

    private void HideItems()
    {
        _fader.FadeOut();
        _title.ScaleTo(0, 0.2f);
        _playButton.PunchScale(0.2f, 0.35f);
    }

    private Node GetRewardPos(Reward reward) =>
        reward.IsBoosterReward() ? _playButton : reward.RewardType == RewardType.Coins ? _wallet.CoinPanel.Icon : _wallet.LivePanel.Icon;

    private sealed record Presentation(List<Reward> Rewards, bool IsGranted, float Delay, string Title, Action? Action);
}
