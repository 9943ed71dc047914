/*
 * Draws one mail as a card with its icon, message and claim button. Claim passes the mail a
 * callback that removes the card and tells the owner, so a claim that never calls it leaves the
 * card in place.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Mailbox;

public sealed class UIMailItem : Row
{
    /// <summary>Only shown: mail stays until it is claimed.</summary>
    private const int ExpiryDays = 31;

    private readonly Action _onRemoved;

    public UIMailItem(Mail mail, Action onRemoved) : base(gap: 20)
    {
        (Mail, _onRemoved) = (mail, onRemoved);
        // The Clan icon marks mail that can only be dismissed, hence the red button.
        AcceptButton = new TextButton(mail.ClaimButtonText, mail.Icon == RewardType.Clan ? Hue.Red : Hue.Green, 88).OnClick(Claim);
        this.OnCard(14).Padded(new Insets(12, 20, 18, 20)).With(
            new Picture(RewardsUiPage.GetRewardIcon(mail.Icon)).Sized(104),
            new Column(gap: -4, across: Align.Stretch)
            {
                Parts.Typed(Styles.Body.Sized(34).Aligned(TextAlign.Right), lines: 2).Set(label => label.Text = mail.Message),
                Parts.Caption($"مهلت دریافت: {ExpiryDays} روز"),
            }.Growing(),
            AcceptButton);
    }

    public Mail Mail { get; }

    public TextButton AcceptButton { get; }

    public Task Claim() => Mail.Claim(() =>
    {
        // The card goes first, because the mailbox counts the remaining rows when it is told.
        Destroy();
        _onRemoved();
    });
}
