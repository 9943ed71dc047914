using Tessivane.Engine.Content;

namespace Tessivane.Game.App.Platform;

/// <summary>The pages outside the game that it links to.</summary>
/// <param name="RatePage">Where the game is rated.</param>
/// <param name="StorePrefix">A game's page in the store, up to its package name.</param>
/// <param name="InstagramPage">The game's profile.</param>
/// <param name="TelegramPrefix">A channel's address, up to its name.</param>
/// <param name="GamePackage">This game's name in the store.</param>
/// <param name="PollenrowPackage">That of our other game.</param>
/// <param name="MyketPage">Opened in place of a news link to the other store.</param>
/// <param name="Website">Our site.</param>
/// <param name="PrivacyPolicy">Linked where an e-mail address is asked for.</param>
/// <param name="TelegramChannel">The name of the game's channel.</param>
/// <param name="TelegramSupport">The name of the support account.</param>
/// <param name="EitaaSupport">The support account's page.</param>
/// <param name="BaleSupport">The support account's page.</param>
/// <param name="SupportEmail">The support address.</param>
public sealed record LinkSettings(
    string RatePage, string StorePrefix, string InstagramPage, string TelegramPrefix, string GamePackage, string PollenrowPackage,
    string MyketPage, string Website, string PrivacyPolicy, string TelegramChannel, string TelegramSupport, string EitaaSupport,
    string BaleSupport, string SupportEmail)
{
    public static LinkSettings Current => Stores.Content.Load<LinkSettings>("app/links");
}
