/*
 * Builds the friends page: the invite bar with its two gifts, the player's own code with a share
 * button, and the field for a friend's code. The nodes that change later are kept as members,
 * which SetUIData and UseFriendCode fill in. Build assigns _useFriendCodeContainer, so it has to
 * run before SetUIData or OnCodeUsed touches that container.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Social.Friends;

public sealed partial class UIFriendsPage
{
    private const float BarWidth = 1040;

    /// <summary>Room for three lines of small text, which the connection's failure takes, under each well's field.</summary>
    private const float NoteHeight = 160;

    private readonly ProgressBar _progressBar = new(BarWidth, 64);
    private readonly Label _ownCode = new("", Styles.Heading.Sized(50).Colored(Hue.Purple.Ink())) { Literal = true, LeftToRight = true };
    private readonly Label _refCodeErrorText = new("", Styles.Small.Colored(Palette.Pomegranate));
    private Column _useFriendCodeContainer = null!;

    public TextField RefCodeInput { get; } = Fields.Text("کد دوستت", 480, TextKind.Latin);

    /// <summary>
    /// Claimed is looked up when the gift is taken, not when the page is made, so the flag is set
    /// on the profile in use at that moment.
    /// </summary>
    public InviteRewardButton HalfRewardButton { get; } = new(
        "economy/gift-purple", invites: 6, [new(RewardType.bigDynamite, 1)], () => Claimed.ReceivedFirstReward = true);

    public InviteRewardButton EndRewardButton { get; } = new(
        "economy/gift-red",
        MaxInvite,
        [new(RewardType.bigDynamite, 1), new(RewardType.Coins, 2000)],
        () => Claimed.ReceivedEndReward = true);

    protected override Node Build()
    {
        // Submitting the field makes the same attempt as the button below it. The handler cannot
        // be awaited, so the task is let go.
        RefCodeInput.Submitted += _ => UseFriendCode().Forget();
        return new FullPage("دعوت از دوستان", "scenes/landing", Hue.Pink)
        {
            new Panel(gap: 24, Hue.Pink) { Bar(), new Row(gap: 24, across: Align.Stretch) { Invite(), UseCode() }.FullWidth() }
                .Wide(1340).Pinned(Anchors.Center, -240),
            new Column
            {
                new Label($"دوستت رو دعوت کن تا هر دو {InviteReward.Amount} سکه بگیرین!", Styles.Body.Sized(34)).InBalloon().Wide(450),
                new Picture("portraits/taraneh-happy").Wide(470),
            }.Anchored(Anchors.Bottom, 690, -34),
        };
    }

    /// <summary>
    /// Each gift is shifted left from the right end by its share of MaxInvite: 6 of 15 gives -1040
    /// * 6 / 15 = -416, and 15 of 15 gives -1040, the whole bar.
    /// </summary>
    private Column Bar() => new Column(gap: 24)
    {
        new Label("دوستایی که با دعوت تو اومدن", Styles.Heading),
        new Widget
        {
            _progressBar,
            new[] { HalfRewardButton, EndRewardButton }
                .Select(gift => gift.Pinned(Anchors.Right, -BarWidth * gift.Invites / MaxInvite, 10)),
        }.Tall(150),
    };

    private Column Invite() => new Column(gap: 14)
    {
        new Label("کد دعوت تو", Styles.Body),
        new Widget { _ownCode }.Backed("ui/field").Sized(480, 92),
        new Label("برای دوستات بفرست", Styles.Small).Tall(NoteHeight),
        new TextButton("دعوت کن", Hue.Green, 108, "icons/share").OnClick(InviteFriend),
    }.InWell().Growing();

    /// <summary>
    /// Kept while it is built, so that the whole well, with label, field, note and button, can be
    /// hidden in one step.
    /// </summary>
    private Column UseCode() => _useFriendCodeContainer = new Column(gap: 14)
    {
        new Label("کسی دعوتت کرده؟", Styles.Body),
        RefCodeInput,
        _refCodeErrorText.FullWidth().Tall(NoteHeight),
        new TextButton("ثبت کد", Hue.Teal, 108, "icons/coin").OnClick(UseFriendCode),
    }.InWell().Growing();
}
