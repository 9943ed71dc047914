/*
 * Shows how many invited friends have come and lets the player share a code or enter a friend's.
 * Active refreshes the page through SetUIData, which reads the invite count from Online.Friends
 * and the claimed flags from the wallet. A typed code goes through UseFriendCode, which handles
 * the spinner and the note, to UseFriendCodeAsync, which checks it and sends the request. Only a
 * code that the server accepts reaches OnCodeUsed, which pays InviteReward.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Friends;

/// <summary>Invites friends, takes a friend's code, and pays for accepted invites.</summary>
public sealed partial class UIFriendsPage : BaseUiPage
{
    private const int MaxInvite = 15;
    private const string ShareArt = "scenes/loading";
    private const string NoConnection = "اتصال به سرور برقرار نشد، لطفا اینترنت را روشن و فیلترشکن خود را خاموش و دوباره تلاش کنید";

    public UIFriendsPage() => ShouldHideWalletMenu = true;

    /// <summary>What each of the two players gets for an invite.</summary>
    public static Reward InviteReward { get; } = new(RewardType.Coins, 500);

    private static FriendsData Claimed => ProfileHelper.Profile.Wallet.FriendsData;

    public override void Active()
    {
        base.Active();
        _refCodeErrorText.Text = "";
        SetUIData();
    }

    private static void InviteFriend()
    {
        var link = LinkSettings.Current.MyketPage;
        var message = "🥳 من دارم \"Qandalor\" بازی می‌کنم. خیلی بازی قشنگیه. حتما پیشنهاد می‌کنم تو هم بازی کنی، با کد دعوت "
            + $"{Online.User?.Username} بیا تو بازی تا جفتمون سکه جایزه بگیریم 😎😁\r\n📱👈 دانلود:\r\nمایکت:{link}";
        IntentManager.ShareImageWithText(Stores.Content.Art.Get(ShareArt).ToPng(960), "دعوت به بازی Qandalor", message, link);
    }

    private void SetUIData()
    {
        // The count shown stops at MaxInvite. The cast keeps the division from dropping its
        // fraction: 6 invites give 6 / 15 = 0.4, not 0.
        var invites = Online.Friends.Invites;
        (_progressBar.Text, _progressBar.Value) = (Parts.Fraction(Math.Min(invites, MaxInvite), MaxInvite), (float)invites / MaxInvite);
        _ownCode.Text = Online.User?.Username ?? "";
        if (invites >= MaxInvite)
            _useFriendCodeContainer.Active = false;
        HalfRewardButton.SetData(invites, Claimed.ReceivedFirstReward);
        EndRewardButton.SetData(invites, Claimed.ReceivedEndReward);
    }

    private async Task UseFriendCode()
    {
        // Cleared first, so that an old error does not stand there while the new attempt runs.
        _refCodeErrorText.Text = "";
        _refCodeErrorText.Text = await Online.BehindSpinner(Attempt.Or(NoConnection, nameof(UseFriendCode), UseFriendCodeAsync));
    }

    /// <returns>What to tell the player under the code; nothing when all is well.</returns>
    private async Task<string> UseFriendCodeAsync()
    {
        // A player who is already signed in skips the connection attempt, since the second test
        // runs only when the first one holds.
        if (!Online.IsSignedIn && !await TryConnectToServer())
            return NoConnection;
        var code = RefCodeInput.Text.Trim();
        if (code == "")
            return "لطفا کد دوست خود را وارد کنید";
        if (await Online.Server.FindUserAsync(code) is not { } friend)
            return "کاربری با این کد یافت نشد، لطفا کد را با دقت وارد کنید";
        // The player's own code finds a user like any other, so it is turned down here, before a
        // request is sent.
        if (friend.Id == Online.User?.Id)
            return "کد وارد شده اشتباه است";

        switch (await Online.Friends.AddFriend(friend.Username, acceptingRequest: false))
        {
            case ServerStatus.Ok:
                OnCodeUsed();
                return "";
            // The two are friends already: a floating message says so, the note stays blank, no
            // reward is paid and the well stays open.
            case ServerStatus.Conflict:
                UIFloatingMessagePage.Show("این کاربر قبلا در لیست دوستان شما قرار دارد");
                return "";
            default:
                return NoConnection;
        }
    }

    private static async Task<bool> TryConnectToServer()
    {
        var signedIn = await Online.Controller.Authenticate(create: true) == ServerStatus.Ok;
        // This can only raise the flag. A failed sign-in leaves it as it was.
        ServerManager.Instance.IsConnected |= signedIn;
        return signedIn;
    }

    /// <summary>
    /// The well is hidden before the refresh and stays so, because SetUIData can hide it but has no
    /// branch that shows it.
    /// </summary>
    private void OnCodeUsed()
    {
        (RefCodeInput.Text, _useFriendCodeContainer.Active) = ("", false);
        SetUIData();
        RewardsUiPage.GiveRewards([InviteReward]);
    }
}
