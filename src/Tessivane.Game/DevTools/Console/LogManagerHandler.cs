using Tessivane.Engine.Content;
using Tessivane.Engine.Core;

namespace Tessivane.Game.DevTools.Console;

/// <summary>Switches the console on at start-up if it was left on.</summary>
public sealed class LogManagerHandler(LogManager logManager) : Component
{
    public const string Key = "isLogOn";

    /// <summary>A tester has switched it off, as against never having switched it on.</summary>
    public static bool WasStopped => Stores.Preferences.GetInt(Key, fallback: 1) == 0;

    protected override void OnWake() => logManager.Active = Stores.Preferences.GetInt(Key) == 1;
}
