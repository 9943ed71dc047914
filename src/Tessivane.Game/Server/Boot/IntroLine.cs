namespace Tessivane.Game.Server.Boot;

/// <param name="Portrait">The speaker's art.</param>
/// <param name="Text">Two lines at most.</param>
/// <param name="Seconds">How long it shows.</param>
/// <param name="Sound">Played as it appears.</param>
public sealed record IntroLine(string Portrait, string Text, float Seconds = 4, string? Sound = null);
