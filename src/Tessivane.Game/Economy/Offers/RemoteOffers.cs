using Tessivane.Engine.Logging;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Server;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Content;

namespace Tessivane.Game.Economy.Offers;

/// <summary>The offers that the server lists.</summary>
public static class RemoteOffers
{
    private const int MostListed = 10;

    /// <summary>Null unless the text is an offer whose name can be a file's.</summary>
    public static ShopOffer? Parse(string json) =>
        StorageManager.FromJson<ShopOffer>(json) is { offerName: not "" } offer && ContentPath.IsSafe(offer.offerName) ? offer : null;

    /// <summary>None while offline, or when the list cannot be read.</summary>
    public static async Task<List<ShopOffer>> List()
    {
        var server = ServerManager.Instance;
        try
        {
            var texts = server.IsConnected ? await server.ServerController.ListSystemObjects(SystemCollections.ShopOffers, MostListed) : [];
            return [.. texts.Select(Parse).OfType<ShopOffer>()];
        }
        catch (ServerException error)
        {
            Log.Warning($"RemoteOffers - the list could not be read: {error.Message}");
            return [];
        }
    }

    public static void Register(ShopOffer offer)
    {
        if (offer.contents is { } contents)
            ShopManager.Instance.AddShopContents(contents);
    }

    public static Task Download(ShopOffer offer) => ServerManager.Instance.Downloads.DownloadAsync(offer.PageName);
}
