/*
 * Runs the clan's chat page: it loads the history, passes live messages to the feed and sends what
 * the player writes. Clan events are heard only between OnEnable and OnDisable, so opening the
 * page ends the load cooldown and the next switch to the tab asks for the history anew. Messages
 * that arrive during a load are shown at once and also collected, to be added again after the
 * history has replaced the lines. Joining or leaving a clan empties everything and makes a pending
 * load worthless.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.DevTools;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>Where the members talk and help each other with lives.</summary>
public sealed class UIClanChatTab : UIClanTab
{
    private readonly Spinner _loadingSpinner = new Spinner().Pinned(Anchors.Center).Inactive();
    /// <summary>
    /// Starts out running, so even the first message has to wait until it is over.
    /// </summary>
    private readonly Cooldown _chatLimit = new(2, running: true);
    /// <summary>
    /// Runs only after a load that brought messages; until it is over, switching back to the tab
    /// does not ask again.
    /// </summary>
    private readonly Cooldown _chatLoadLimit = new(10);

    /// <summary>What has arrived since the history was asked for, which the answer may or may not hold.</summary>
    private List<ChatMessage>? _arrivedDuringLoad;

    public UIClanChatTab()
    {
        ChatInput.MaxLength = ServerLimits.ChatText;
        ChatInput.Submitted += OnChatSubmit;
        ChatInput.FocusChanged += focused => Log.Info($"{(focused ? "OnChatSelect" : "OnChatDeselect")} - {ChatInput.Text}");
        var devReset = Buttons.Round("icons/retry", Hue.Purple, 80).OnClick(RequestLivesButton.DevResetRequestTimer);
        this.With(_chatLimit, _chatLoadLimit, new Column(gap: 16, across: Align.Stretch)
        {
            Feed.Growing().With(_loadingSpinner),
            new Row(gap: 14)
            {
                RequestLivesButton,
                devReset.With(new DevModeObject()),
                ChatInput.Growing(),
                SendChatButton.OnClick(SendChat),
            },
        }.Filling());
    }

    public ChatFeed Feed { get; } = new();

    public TextField ChatInput { get; } = Fields.Text("پیامت رو بنویس…", 600);

    public IconButton SendChatButton { get; } = Buttons.Round("icons/send", Hue.Gold, 100);

    public RequestLivesButton RequestLivesButton { get; } = new();

    /// <summary>
    /// Shared with RequestLivesButton. The sender's name and picture travel with each message, and
    /// are empty when there is no user.
    /// </summary>
    internal static Task<bool> Send(MessageType type, string message) =>
        Online.Clans.Chat.SendChat(type, message, Online.User?.ShownName ?? "", Online.User?.AvatarUrl ?? "");

    protected override void OnSwitch(bool active)
    {
        if (!active)
            return;
        ChatInput.Focus();
        if (_chatLoadLimit.IsOver)
            LoadClanChat().Forget();
    }

    protected override void OnEnable()
    {
        // Nothing was heard while the page was closed.
        _chatLoadLimit.Finish();
        Clans.OnClanLeft += OnLeftClan;
        Clans.OnClanJoined += OnClanJoined;
        Clans.OnReconnected += OnReconnected;
        Clans.OnChatMessageReceived += OnChatMessageReceived;
    }

    /// <summary>
    /// Mirrors OnEnable handler by handler; one left in place would be called twice per event after
    /// the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        Clans.OnClanLeft -= OnLeftClan;
        Clans.OnClanJoined -= OnClanJoined;
        Clans.OnReconnected -= OnReconnected;
        Clans.OnChatMessageReceived -= OnChatMessageReceived;
    }

    private async Task LoadClanChat()
    {
        if (Clans.Clan is not { } clan)
            return;
        Log.Info($"Loading clan {clan.Id} chat history...");
        Log.Info("LoadClanChat - chatLoadLimitTimer <= 0, ListClanMessages...");
        // The new list also marks this load. A later load or a change of clan puts something else
        // in the field, and the comparison after the wait then drops the outdated answer.
        var arrived = _arrivedDuringLoad = [];
        _loadingSpinner.Active = true;
        var history = await Clans.Chat.ListClanMessages();
        // The spinner is left alone here, since it now belongs to the newer load or has been
        // switched off by OnLeftClan.
        if (arrived != _arrivedDuringLoad)
            return;

        (_arrivedDuringLoad, _loadingSpinner.Active) = (null, false);
        // An empty answer leaves the feed as it is and starts no cooldown, so the next switch to
        // the tab asks again.
        if (history.Count > 0)
        {
            _chatLoadLimit.Restart();
            // Arrivals go last, so updates among them find their requests already in place. Those
            // that the history also holds are dropped by their ids.
            Feed.ShowHistory(history.Concat(arrived));
        }

        // Applies after an empty history as well as after one in which no message gave a line.
        if (Feed.Lines.Count == 0)
            Feed.AddAlert(ChatAlertType.CreatedClan, senderId: null);
    }

    private void OnChatSubmit(string inputText)
    {
        Log.Info("OnChatSubmit - " + inputText);
        SendChat().Forget();
    }

    private async Task SendChat()
    {
        var text = ChatInput.Text;
        // Comes before the checks, so the player can go on typing even when nothing is sent.
        ChatInput.Focus();
        if (string.IsNullOrWhiteSpace(text))
            return;
        if (!_chatLimit.IsOver)
        {
            UIFloatingMessagePage.Show("برای ارسال مجدد پیام کمی صبر کنید");
            return;
        }

        Log.Info("Sending chat: " + text);
        // Emptied before the wait, so the next message can be typed while this one is on its way.
        ChatInput.Text = "";
        _chatLimit.Restart();
        // A sent message brings the view down even if the player was reading higher up. After a
        // failure the text comes back, unless something new has been typed or the clan is gone.
        if (await Send(MessageType.Message, text))
            Feed.ScrollToBottom();
        else if (ChatInput.Text == "" && Clans.Clan is not null)
            ChatInput.Text = text;
    }

    private void OnChatMessageReceived(ChatMessage message)
    {
        Log.Info("UIClanChatTab.OnChatMessageReceived, " + message.Content);
        // Leaves out messages of other groups, such as a clan the player has just left.
        if (message.GroupId != Clans.Clan?.Id)
            return;
        _arrivedDuringLoad?.Add(message);
        Feed.ShowLive(message);
    }

    /// <summary>
    /// Messages may have been missed while the connection was down, so the cooldown is ended. A
    /// hidden tab loads when it is next switched to.
    /// </summary>
    private void OnReconnected()
    {
        _chatLoadLimit.Finish();
        if (Visible)
            LoadClanChat().Forget();
    }

    private void OnClanJoined(ServerGroup clan) => OnLeftClan();

    /// <summary>
    /// Clearing the collected list is what makes LoadClanChat ignore an answer for the former clan.
    /// It also serves joining, where the old state has to go just the same.
    /// </summary>
    private void OnLeftClan()
    {
        (ChatInput.Text, _arrivedDuringLoad, _loadingSpinner.Active) = ("", null, false);
        _chatLoadLimit.Finish();
        Feed.ClearChat();
    }
}
