namespace Tessivane.Models;

/// <summary>Everything in <c>content/board</c>. It never changes once loaded.</summary>
public sealed class BoardAssets
{
    private BoardAssets(Func<string, string> read)
    {
        var reader = new AssetReader(read);
        Things = reader.Things;
        Goals = reader.Declare<Objective>("board/goals.json");
        Helpers = [.. reader.Declare<Helper>("board/helpers.json").Values];
        reader.Fill();
        Settings = reader.ReadSettings("board/board.json");
        Symbols = reader.ReadSymbols("board/symbols.json");
    }

    public BoardSettings Settings { get; }

    /// <summary>The tiles, pieces, blocks and obstacles, by name.</summary>
    public IReadOnlyDictionary<string, BoardAsset> Things { get; }

    public IReadOnlyDictionary<string, Objective> Goals { get; }

    public IReadOnlyList<Helper> Helpers { get; }

    /// <summary>The shorthands that every level may use in its rows.</summary>
    public IReadOnlyDictionary<string, string> Symbols { get; }

    /// <param name="read">Gives the text of a file from its path under the content folder.</param>
    /// <exception cref="BoardContentException">A file is wrong.</exception>
    public static BoardAssets Load(Func<string, string> read) => new(read);

    public T Get<T>(string name) where T : BoardAsset => (T)Things[name];

    public T GetHelper<T>() where T : Helper => Helpers.OfType<T>().First();

    /// <summary>The special that stands for a start booster in popups and the shop.</summary>
    public PieceSpecial BoosterOf(SpecialPiece kind) => Settings.SpecialPieces[(int)kind];
}
