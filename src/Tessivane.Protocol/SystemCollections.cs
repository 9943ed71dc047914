namespace Tessivane.Protocol;

/// <summary>The collections of the server's own records, which every player may read and only an operator may write.</summary>
public static class SystemCollections
{
    /// <summary>Settings such as the story gate, the version and what is new in it, a record each.</summary>
    public const string Config = "config";

    public const string News = "news";
    public const string GameEvents = "gameevents";
    public const string ShopOffers = "shopoffers";

    public static IReadOnlyList<string> All { get; } = [Config, News, GameEvents, ShopOffers];
}
