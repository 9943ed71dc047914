using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Models;


namespace Tessivane.Game.App;

/// <summary>The board's assets and levels, read from the running game's content.</summary>
public static class BoardContent
{
    private static readonly HostLocal<BoardAssets> Loaded =
        new(() => BoardAssets.Load(path => Stores.Content.ReadText(Path.ChangeExtension(path, null))));

    public static BoardAssets Assets => Loaded.Value;

    /// <param name="number">Counted from 1.</param>
    /// <exception cref="ContentException">There is no such level, or it has not been downloaded.</exception>
    public static Level LoadLevel(int number) => Level.Parse($"Level{number}", Stores.Content.ReadText(AddressOf(number)), Assets);

    /// <summary>Whether the game has the level at all, downloaded or not.</summary>
    public static bool HasLevel(int number) => Stores.Content.AddressesUnder(AddressOf(number)).Contains(AddressOf(number));

    /// <summary>The <see cref="PieceSpecial"/> or <see cref="Helper"/> that a wallet item stands for.</summary>
    public static BoardAsset? AssetOf(GameplayItem item) => item switch
    {
        GameplayItem.Rocket => Assets.BoosterOf(SpecialPiece.Horizontal),
        GameplayItem.Bomb => Assets.BoosterOf(SpecialPiece.Bomb),
        GameplayItem.Rainbow => Assets.BoosterOf(SpecialPiece.Rainbow),
        GameplayItem.Hammer => Assets.GetHelper<HelperSpoon>(),
        GameplayItem.Hand => Assets.GetHelper<HelperHand>(),
        GameplayItem.Broom => Assets.GetHelper<HelperBroom>(),
        _ => null,
    };

    private static string AddressOf(int number) => $"levels/Level{number}";
}
