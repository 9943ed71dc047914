namespace Tessivane.Desktop;

/// <summary>A reason why the game cannot run here, worded for the player.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
