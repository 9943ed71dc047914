/*
 * Follows messages from the Log calls to the console's button, its coloured text and its file, and
 * checks who gets a console and whether stopping it outlasts a restart. Console looks the
 * LogManager up at each use, so the tests still reach the current one after a restart. The length
 * limit is tested on a LogText alone, without a game.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Game.DevTools.Console;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.DevTools;

public sealed class LogConsoleTests : IDisposable
{
    private readonly GameDriver _game = new();

    private LogManager Console => _game.Find<LogManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MessagesReachTheButtonThePanelAndTheFile()
    {
        _game.WithDevPanel().StartHome().Run(2);
        // Starting the game may already have logged something, and the exact text below allows
        // only the two messages that follow.
        Console.Clear();
        Log.Warning("careful");
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Console.LogButton.Color);
        Log.Error("broken");
        _game.Host.Errors.Clear();
        Assert.Equal(new Color(1, 0, 0), Console.LogButton.Color);
        Assert.Equal("<color=white>Log:</color>\n<color=green>- careful</color>\n<color=red>- broken\n</color>\n", Console.Text.ToString());
        Assert.EndsWith("Log->careful\nError->broken\n\n", File.ReadAllText(LogManager.FilePath));

        _game.Tap(Console.LogButton);
        Assert.Equal(Color.White, Console.LogButton.Color);
        Assert.True(_game.Shows("- careful"));
        // The text can't be tapped until Lock is pressed.
        Assert.False(_game.Host.CanTap(Console.View));
        _game.Tap("Lock");
        Assert.True(_game.Host.CanTap(Console.View));
        _game.Host.Tap(Console.SliderZoom.ScreenBounds.Center - Vector2.UnitX);
        Assert.Equal(21, Console.View.FontSize);
        _game.Tap("Clear");
        Assert.False(_game.Shows("- careful"));
    }

    [Fact]
    public void APlayerHasNoConsoleAndATestersChoiceIsRemembered()
    {
        _game.StartHome().Run(1);
        Assert.False(Console.Active || File.Exists(LogManager.FilePath));

        _game.WithDevPanel().Restart().PressDev("System", "Stop log");
        Log.Info("unheard");
        Assert.DoesNotContain("unheard", Console.Text.ToString());
        Assert.False(_game.Restart().Find<LogManager>().Active);
        _game.PressDev("System", "Continue log");
        Assert.True(_game.Restart().Find<LogManager>().Active);
    }

    [Fact]
    public void AnOverlongTextStartsOver()
    {
        var text = new LogText();
        text.Append("green", new string('x', LogText.MaxLength));
        // The text is already at its limit, so this entry sets it back to its heading. The entry
        // itself is lost too, and is not written to the emptied text.
        text.Append("green", "dropped");
        Assert.Equal("<color=white>Log:</color>\n", text.ToString());
    }
}
