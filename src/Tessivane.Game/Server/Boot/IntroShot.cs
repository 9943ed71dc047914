namespace Tessivane.Game.Server.Boot;

/// <param name="Art">The picture.</param>
/// <param name="Lines">What is said over it.</param>
public sealed record IntroShot(string Art, IntroLine[] Lines);
