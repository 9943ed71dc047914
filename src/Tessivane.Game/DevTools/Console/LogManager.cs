/*
 * Turns the host logger's entries into coloured messages in a LogText, which the view displays,
 * and appends them to a file if so configured. The first console to wake becomes the shared
 * instance, builds its widgets and subscribes to the logger; a later one destroys itself. While
 * the panel is closed, the log button's colour tells of the latest entry: red for an error, grey
 * for anything else.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;

namespace Tessivane.Game.DevTools.Console;

/// <summary>The log on screen, and in a file. Touches pass through its panel unless it is locked.</summary>
public sealed partial class LogManager : Widget
{
    public const int BaseFontSize = 14;

    private static readonly HostLocal<LogManager?> Local = new();

    private readonly bool _savelogInFile;

    public LogManager(bool savelogInFile)
    {
        _savelogInFile = savelogInFile;
        this.Filling();
    }

    /// <summary>None until a console has been switched on.</summary>
    public static LogManager? Instance => Local.Value;

    public static string FilePath => Path.Combine(Stores.DataFolder, "Log.txt");

    public LogText Text { get; } = new();

    /// <summary>
    /// The panel's own flag is the lock state, so there is no second copy to keep in step.
    /// </summary>
    public bool IsLock => _logPanel.Touchable;

    public bool LogIsShowing => _logPanel.Active;

    /// <returns>False when there is no console.</returns>
    public static bool Switch(bool on)
    {
        // Inactive consoles are included because one that is switched off must still be found to
        // be switched on again.
        if (Scenes.Persistent.Find<LogManager>(includeInactive: true) is not { } console)
        {
            Log.Info("Couldn't find the log manager");
            return false;
        }

        console.Active = on;
        return true;
    }

    public void ShowLog()
    {
        // White marks the entries as seen, and each toggle also leaves the panel unlocked.
        LogButton.Color = Color.White;
        _logPanel.Active = _tools.Active = !LogIsShowing;
        SetLock(false);
    }

    public void Lock() => SetLock(!IsLock);

    /// <summary>
    /// A slider value of 0 gives size 14 and 0.5 gives 21; the cast drops any fraction.
    /// </summary>
    public void Zoom() => View.FontSize = (int)((SliderZoom.Value + 1) * BaseFontSize);

    public void Fade() => _logPanel.Color = Color.Black.WithAlpha(SliderFade.Value);

    public void Clear() => Text.Clear();

    protected override void OnWake()
    {
        // Leaves before Build and the subscription, so a duplicate never records entries a second
        // time.
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Local.Value = this;
        // Must precede the subscription: SetError reads _logPanel and colours LogButton, which are
        // null until now.
        Build();
        Text.Append("white", $"Log=>(Scene:{Scenes.Active?.Name ?? SceneNames.Loading})");
        Host.Current.Logger.Written += SetError;

        // A player's launch lets only exceptions through, which would leave a tester nothing to read.
        Host.Current.Logger.MinimumLevel = LogLevel.Info;
    }

    private static void LogToFile(string line)
    {
        try
        {
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Logging the failure would only come back here.
        }
    }

    private void SetLock(bool locked) => (_logPanel.Touchable, _lockButton.Text) = (locked, locked ? "UnLock" : "Lock");

    private void SetError(LogEntry entry)
    {
        // Levels above Error count as errors too, and only these carry their stack trace.
        var isError = entry.Level >= LogLevel.Error;
        var message = isError ? $"{entry.Message}\n{entry.StackTrace}" : entry.Message;
        Text.Append(isError ? "red" : "green", "- " + message);
        if (_savelogInFile)
            LogToFile((isError ? "Error->" : "Log->") + message);
        if (!LogIsShowing)
            LogButton.Color = isError ? new Color(1, 0, 0) : new Color(0.5f, 0.5f, 0.5f);
    }
}
