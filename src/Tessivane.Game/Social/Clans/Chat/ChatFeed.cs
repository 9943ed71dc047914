/*
 * Keeps the scrolling list of chat lines and decides what each incoming message does to it.
 * ShowHistory rebuilds the list in one go and ShowLive adds a single message; both end in
 * AddChatLine, which picks a member line, an alert or an update of an existing request. The set of
 * shown ids lets the same message arrive by both ways and still appear once. Live lines also
 * scroll the view if it was at the bottom beforehand, while OnStep decides when to offer the
 * button that leads back there.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>The lines of the chat, oldest first. It follows the newest line for as long as the player stays at the bottom.</summary>
public sealed class ChatFeed : Widget
{
    /// <summary>
    /// Within this distance a new line pulls the view along. Between 40 and FarFromBottom, say at
    /// 100, the view stays put and the button is still hidden.
    /// </summary>
    private const float NearBottom = 40;
    private const float FarFromBottom = 240;
    private const int FewLines = 5;

    private readonly Column _lines = new(gap: 12, across: Align.Stretch);
    /// <summary>
    /// Ids of messages that have had a line. An id stays after its line is replaced, so a repeat of
    /// an old request does not bring it back.
    /// </summary>
    private readonly HashSet<string> _shownIds = [];
    private readonly UIClanReportPopup _reportPopup = new();
    /// <summary>
    /// Restarted by each scroll to the bottom; the button stays hidden until it is over, so it does
    /// not linger while the view is still on its way.
    /// </summary>
    private readonly Cooldown _lockScroll = new(1);
    private Tween? _scrolling;

    public ChatFeed()
    {
        Scroll = new ScrollView(_lines.Padded(20)).Filling(6);
        ScrollToBottomButton.Icon.Rotated(90);
        this.InWell().With(
            _lockScroll,
            new Picture("social/wallpaper", Fit.Tile).Filling(14),
            Scroll,
            ScrollToBottomButton.OnClick(ScrollToBottom).Anchored(Anchors.BottomRight, -24, 18).Inactive());
    }

    public ScrollView Scroll { get; }

    public IconButton ScrollToBottomButton { get; } = Buttons.Round("icons/arrow-left", Hue.Teal, 88);

    public IReadOnlyList<Node> Lines => _lines.Children;

    private float DistanceFromBottom => Scroll.MaxOffset - Scroll.Offset;

    /// <summary>
    /// Lines and ids go together: an id left behind would make AddChatLine refuse that message when
    /// the history is shown again.
    /// </summary>
    public void ClearChat()
    {
        _lines.DestroyChildren();
        _shownIds.Clear();
    }

    public void ShowHistory(IEnumerable<ChatMessage> history)
    {
        ClearChat();
        foreach (var message in history)
            AddChatLine(message);
        // A scroll still under way would go on moving the view after the jump to the end.
        _scrolling?.Kill();
        Scroll.Progress = 1;
    }

    public void ShowLive(ChatMessage message)
    {
        // A request for lives gets a line only if its sender is a known member, so the member list
        // is fetched first for an unknown one.
        if (IsFromNewcomer(message))
            ShowOnceMember(message).Forget();
        else
            ShowLiveLine(message);
    }

    public void AddAlert(ChatAlertType type, string? senderId)
    {
        // Handing a clan over takes two promotions, which are one piece of news.
        if (type == ChatAlertType.Promoted)
            Remove<UIClanChatAlertItem>(older => older.AlertType == type);
        _lines.Add(new UIClanChatAlertItem(type, senderId));
    }

    /// <summary>
    /// Keeps the tween, so that ShowLiveLine can tell a view in motion from one the player has left
    /// higher up.
    /// </summary>
    public void ScrollToBottom()
    {
        _lockScroll.Restart();
        _scrolling = Scroll.ScrollTo(1, 0.6f);
    }

    protected override void OnStep() =>
        ScrollToBottomButton.Active = _lockScroll.IsOver && Lines.Count >= FewLines && DistanceFromBottom > FarFromBottom;

    /// <summary>A request from someone who is not yet among the known members, who may have joined a moment ago.</summary>
    private static bool IsFromNewcomer(ChatMessage message) =>
        message.Code == ChatCode.Message && !Online.Clans.ClanUsers.ContainsKey(message.SenderId)
        && ServerJson.TryRead<ChatContent>(message.Content) is { Type: MessageType.Lives };

    private async Task ShowOnceMember(ChatMessage message)
    {
        await Online.Clans.GetAndFillClanPlayersAsync();
        // During the wait the feed may have been destroyed or the player may have changed clan. If
        // the sender is still unknown after the fetch, AddMemberLine shows nothing.
        if (this.Exists() && message.GroupId == Online.Clans.Clan?.Id)
            ShowLiveLine(message);
    }

    private void ShowLiveLine(ChatMessage message)
    {
        var following = _scrolling is { IsPlaying: true } || DistanceFromBottom < NearBottom;
        AddChatLine(message);
        if (following && message.Code != ChatCode.Updated)
            ScrollToBottom();
    }

    private void AddChatLine(ChatMessage message)
    {
        // An update carries the id of the request it changes, so it must not be held back as
        // already shown.
        if (message.Code == ChatCode.Updated)
        {
            UpdateRequest(message);
        }
        else if (message.Code == ChatCode.Message)
        {
            // The id is noted only once a line exists, so that a request refused for its unknown
            // sender can be tried again. For alerts below, Add both tests and notes the id.
            if (!_shownIds.Contains(message.MessageId) && AddMemberLine(message, ServerJson.TryRead<ChatContent>(message.Content)))
                _shownIds.Add(message.MessageId);
        }
        else if (AlertOf(message.Code) is { } alert && _shownIds.Add(message.MessageId))
        {
            AddAlert(alert, message.SenderId);
        }
    }

    private static ChatAlertType? AlertOf(int code) => code switch
    {
        ChatCode.Joined => ChatAlertType.JoinedClan,
        ChatCode.Left => ChatAlertType.LeftClan,
        ChatCode.Kicked => ChatAlertType.KickedFromClan,
        ChatCode.Promoted => ChatAlertType.Promoted,
        _ => null,
    };

    private static ClanChatLivesMessageData? LivesOf(ChatContent? content) =>
        ServerJson.TryRead<ClanChatLivesMessageData>(content?.Message);

    /// <summary>False when the message shows no line, which it may do later, once its sender is known as a member.</summary>
    private bool AddMemberLine(ChatMessage message, ChatContent? content)
    {
        if (content is { Type: MessageType.Message })
        {
            _lines.Add(new UIClanChatMessageItem(message, content, Report));
        }
        else if (content is { Type: MessageType.Lives }
            && Online.Clans.ClanUsers.ContainsKey(message.SenderId)
            && LivesOf(content) is { } lives)
        {
            // One open request per member: the newer one takes the place of the older.
            Remove<UIClanChatLivesItem>(older => older.Message.SenderId == message.SenderId);
            _lines.Add(new UIClanChatLivesItem(message, content, lives));
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Has no effect when the request has no line here, for instance because a newer one replaced
    /// it.
    /// </summary>
    private void UpdateRequest(ChatMessage update)
    {
        if (LivesOf(ServerJson.TryRead<ChatContent>(update.Content)) is { } lives)
            Lines.OfType<UIClanChatLivesItem>().FirstOrDefault(line => line.Message.MessageId == update.MessageId)?.SetLivesProgress(lives);
    }

    /// <summary>
    /// ToList completes the search before the first Destroy, so the children are not enumerated
    /// while lines are being removed.
    /// </summary>
    private void Remove<T>(Func<T, bool> which) where T : Node => Lines.OfType<T>().Where(which).ToList().ForEach(line => line.Destroy());

    private void Report(UIClanChatMessageItem line)
    {
        _reportPopup.SetData(line.PlayerName, line.Message.SenderId, line.Text, ReportType.chat);
        _reportPopup.Show(this);
    }
}
