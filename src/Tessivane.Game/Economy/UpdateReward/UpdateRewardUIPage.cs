using Tessivane.Game.App;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Config;

namespace Tessivane.Game.Economy.UpdateReward;

/// <summary>Thanks the player for updating, with the server's gift and its list of what is new.</summary>
public sealed partial class UpdateRewardUIPage : BaseUiPage
{
    private static readonly Reward Fallback = new(RewardType.Coins, 100);

    public UpdateRewardUIPage() => ShouldHideWalletMenu = true;

    /// <summary>The server's record names a version whose gift the player has not had.</summary>
    public static bool IsWaiting => Update is not null && IsClaimable;

    private static UpdateData? Update => ServerManager.Instance.UpdateData;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static int Version => Update?.Version ?? AppInfo.VersionNumber;

    private static bool IsClaimable => Wallet.HasUpdateReward() && Wallet.UpdateRewardVersion < Version;

    /// <summary>A record with nothing that can be given still earns a few coins.</summary>
    private static List<Reward> Gift => Update?.Reward switch
    {
        null or { Amount: <= 0 } or { Item: RewardType.Clan or RewardType.multiplierToken } => [Fallback],
        { Item: RewardType.Live } lives => [.. new LivesData(false, Math.Min(lives.Amount, Wallet.Live.LiveCountFull)).ToRewards()],
        var gift => [Enum.IsDefined(gift.Item) ? new Reward(gift.Item, gift.Amount) : Fallback],
    };

    public override void Active()
    {
        base.Active();
        ClaimRewardButton.Interactable = IsClaimable;
        _updateDescription.Text = string.Join('\n', (Update?.Description ?? []).Select(line => "- " + line));
        _gift.Showing(RewardsUiPage.Merged(Gift)).Find<RewardView>()!.Icon.Pulse(1.1f, 0.5f);
    }

    private void ClaimReward()
    {
        if (!IsClaimable)
            return;
        (Wallet.UpdateRewardVersion, ClaimRewardButton.Interactable) = (Version, false);
        ClosePage();
        RewardsUiPage.GiveRewards(Gift, delay: 0.5f);
    }
}
