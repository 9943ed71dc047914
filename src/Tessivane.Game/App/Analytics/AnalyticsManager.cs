/*
 * Turns game events into JSON lines and passes logged exceptions to subscribers. Initialize must
 * succeed first: until then the send methods do nothing and the log isn't watched. Each public
 * send method shapes a name and a details object, and all go through Send, which checks IsActive
 * and appends one line to AnalyticsFile. Exceptions take a separate path, from the host's logger
 * to ExceptionCaught.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.App.Analytics;

/// <summary>The one door for analytics events and exception reports. For designers and in developer mode it stays shut.</summary>
public sealed class AnalyticsManager
{
    private bool _initialized;
    private bool _reporting;

    /// <summary>An exception has reached the log. The report has no user name yet.</summary>
    public event Action<ExceptionData>? ExceptionCaught;

    /// <summary>How a design event names the level that the player is at.</summary>
    public static string LevelPart => $"Level{ProfileHelper.Profile.Level.CurrentLevelId}";

    /// <summary>
    /// Built anew on each read, so an event carries the player's place at the moment of sending.
    /// </summary>
    private static object PlayerPlace => new
    {
        Pack = ProfileHelper.Profile.Story.CurrentPack + 1,
        Level = ProfileHelper.Profile.Level.LevelNumber,
    };

    /// <summary>
    /// The callback runs at most once, and not at all in the editor or developer mode.
    /// </summary>
    public void Initialize(Action callback)
    {
        if (_initialized || LaunchOptions.Current.InEditor || LaunchOptions.Current.DeveloperMode)
            return;
        // Set before the callback, so that events sent from inside it already pass IsActive.
        _initialized = true;
        Host.Current.Logger.Written += LogCaughtException;
        callback();
    }

    /// <summary>
    /// Developer mode is checked again here, so events stop if it is on after initialization.
    /// </summary>
    public bool IsActive() => _initialized && !LaunchOptions.Current.DeveloperMode;

    public void SendResourceEvent(ResourceEventType flow, string currencyName, float amount, string itemType, string itemName) =>
        Send("resource", currencyName, new { flow = flow.ToString(), amount, itemType, itemName, fields = PlayerPlace });

    /// <summary>
    /// Without a second part the third is dropped too; otherwise "a", "b" and "c" become "a:b:c".
    /// </summary>
    public void SendProgressionEvent(ProgressionEventType status, string first, string? second, string? third, int score) =>
        Send("progression", string.IsNullOrEmpty(second) ? first : $"{first}:{second}:{third}", new { status = status.ToString(), score });

    public void SendDesignEvent(string eventName, string paramName, string itemType) =>
        Send("design", eventName, new { fields = new Dictionary<string, string> { [paramName] = itemType } });

    /// <summary>
    /// The event name leads the parts: "shop" with "open" and "coins" gives "shop:open:coins".
    /// </summary>
    public void SendDesignEvent(string eventName, IEnumerable<string> parts, float? eventValue = null) =>
        Send("design", string.Join(':', parts.Prepend(eventName)), new { value = eventValue });

    /// <summary>
    /// Writes two lines for one purchase: the full details, then the amount alone under "revenue".
    /// </summary>
    public void SendBusinessEvent(string currencyName, int amount, string itemType, string itemName, string cartType)
    {
        Send("business", currencyName, new { amount, itemType, itemName, cartType, fields = PlayerPlace });
        Send("revenue", "sales", new { amount, currency = 0 });
    }

    private void Send(string kind, string name, object details)
    {
        if (!IsActive())
            return;
        // The property names of the details object become JSON keys, so renaming one changes the
        // output.
        var line = new JsonObject
        {
            ["time"] = Clock.UtcNow,
            ["kind"] = kind,
            ["name"] = name,
            ["details"] = JsonSerializer.SerializeToNode(details),
        };
        AnalyticsFile.Append(line.ToJsonString());
    }

    private void LogCaughtException(LogEntry entry)
    {
        // A report that fails must not be reported in turn.
        if (entry.Level != LogLevel.Exception || _reporting)
            return;
        _reporting = true;
        Log.Guard(() => ExceptionCaught?.Invoke(new ExceptionData(null, entry.Message, entry.StackTrace)));
        _reporting = false;
    }
}
