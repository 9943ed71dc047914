/*
 * Sends a request for lives and shows the time left until the next one. OnStep works out the wait
 * afresh from the stored time of the last request, or from the local start time while a request is
 * being sent.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Game.Social.Clans.Chat;

/// <summary>Asks the clan for lives, and then counts down to when it may be asked again.</summary>
public sealed class RequestLivesButton : TextButton
{
    private const string ReadyText = "درخواست";
    private static readonly TimeSpan LivesRequestTime = TimeSpan.FromHours(4);

    private readonly ClanHandler _clans = Online.Clans;
    private readonly ButtonLock _lock;
    /// <summary>
    /// Set only while a request is on its way, so the countdown starts before the stored time has
    /// changed.
    /// </summary>
    private DateTime? _sendingSince;
    private long _forgivenTicks;

    public RequestLivesButton() : base(ReadyText, Hue.Red, 96, "icons/life")
    {
        _lock = new ButtonLock(this, ReadyText, @"h\:mm\:ss");
        this.Wide(300).OnClick(RequestLives);
    }

    /// <summary>Lets a tester ask again at once.</summary>
    public void DevResetRequestTimer() => _forgivenTicks = _clans.ClanStorageData.LivesDateTicks;

    protected override void OnStep()
    {
        var stored = _clans.ClanStorageData.LivesDateTicks;
        // A forgiven time counts as 0, which puts the end of the wait far in the past. Otherwise a
        // request made one hour ago leaves 3:00:00 of the four hours.
        var last = _sendingSince?.Ticks ?? (stored == _forgivenTicks ? 0 : stored);
        _lock.Show(LivesRequestTime - TimeSpan.FromTicks(Clock.UtcNow.Ticks - last));
    }

    private async Task RequestLives()
    {
        Log.Info("Requesting lives.");
        (_sendingSince, Interactable) = (Clock.UtcNow, false);
        await UIClanChatTab.Send(MessageType.Lives, ServerJson.Write(new ClanChatLivesMessageData([])));
        // From here the stored time decides again; if it has not moved, the wait shown during
        // sending ends.
        _sendingSince = null;
    }
}
