namespace Tessivane;

/// <summary>The pages outside the game that it links to.</summary>
/// <param name="RatePage">Where the game is rated.</param>
/// <param name="StorePrefix">A game's page in the store, up to its package name.</param>
/// <param name="InstagramPage">The game's profile.</param>
/// <param name="TelegramPrefix">A channel's address, up to its name.</param>
public sealed record LinkSettings(string RatePage, string StorePrefix, string InstagramPage, string TelegramPrefix)
{
    public static LinkSettings Current => Stores.Content.Load<LinkSettings>("app/links");
}
