/*
 * Shows one member's request for lives as a chat bubble with a progress bar, a help button and a
 * button that tells the coins earned by helping. The constructor and later updates from ChatFeed
 * both go through SetLivesProgress, which redraws the bar and closes the help button when help is
 * no longer possible. A tap on that button sends the help, then shows the reward or a refusal
 * according to the server's answer.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>A request for lives, with how many have answered it.</summary>
public sealed class UIClanChatLivesItem : ChatBubbleLine
{
    private const int CoinsPerHelp = 5;

    private readonly ProgressBar _progress = new(380, 52, Hue.Red);
    private readonly Label _coinsReceivedText = new("", Styles.Heading.Sized(34));
    private readonly PeekBubble _coinsBubble = new();

    public UIClanChatLivesItem(ChatMessage message, ChatContent content, ClanChatLivesMessageData lives)
        : base(message, content, Color.Rgb(0xFFE3E3))
    {
        Bubble.Add(new Row(gap: 18)
        {
            new Picture("icons/life").Sized(96),
            new Column(gap: 2, across: Align.Start) { new Label("قلب لازم دارم!", Styles.Body.Sized(34)), _progress },
            new Row(gap: 12) { SendHelpButton.OnClick(SendLives), CoinsReceivedButton.OnClick(OnCoinsButtonClicked) }
                .Set(helpContainer => helpContainer.Active = !IsFromPlayer(message)),
        });
        CoinsReceivedButton.Add(_coinsBubble.With(_coinsReceivedText).Pinned(Anchors.Top, 0, 44));
        SetLivesProgress(lives);
    }

    public TextButton SendHelpButton { get; } = Buttons.Primary("کمک", 88);

    public IconButton CoinsReceivedButton { get; } = Buttons.Icon("icons/coin", 68);

    public string Progress => _progress.Text;

    public void SetLivesProgress(ClanChatLivesMessageData lives)
    {
        // The cast keeps the division fractional: with a limit of 5, 2 helpers would fill the bar
        // to 0.4.
        var count = lives.Helpers.Count;
        (_progress.Text, _progress.Value) = (Parts.Fraction(count, ServerLimits.LivesHelpers), (float)count / ServerLimits.LivesHelpers);
        // Only ever switches the button off, so an update that arrives while help is being sent
        // cannot open it again.
        if (count >= ServerLimits.LivesHelpers || lives.Helpers.Contains(Online.User?.Id))
            SendHelpButton.Interactable = false;
    }

    private async Task SendLives()
    {
        // Closed before the wait, so a second tap cannot send the same help twice.
        SendHelpButton.Interactable = false;
        var (accepted, rewarded) = await Online.Clans.Chat.SendLivesAsync(Message);
        if (rewarded)
            RewardsUiPage.GiveRewardNoBackground(new Reward(RewardType.Coins, CoinsPerHelp), SendHelpButton);
        if (!accepted)
            UIFloatingMessagePage.Show("درخواست قلب پر شده");
    }

    private void OnCoinsButtonClicked()
    {
        // Worked out on each tap, as the count changes during the day. With 3 rewarded helps and a
        // daily limit of 10 it would show 15 of 50.
        _coinsReceivedText.Text = Parts.Fraction(
            Online.Clans.ClanStorageData.HelpsRewardedToday() * CoinsPerHelp, ClanSettings.Current.LivesRequestLimitPerDay * CoinsPerHelp);
        if (_coinsBubble.IsOpen)
            _coinsBubble.Close();
        else
            _coinsBubble.Open();
    }
}
