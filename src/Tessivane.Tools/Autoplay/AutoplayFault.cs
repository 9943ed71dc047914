namespace Tessivane.Tools.Autoplay;

/// <summary>The game did something that it must not.</summary>
public sealed class AutoplayFault(string message) : Exception(message);
