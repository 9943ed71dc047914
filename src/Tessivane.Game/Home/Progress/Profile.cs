namespace Tessivane.Game.Home.Progress;

/// <summary>Holds the home scene's profile managers.</summary>
public sealed record Profile(StoryProfileManager ProfileManagerStoryMode);
