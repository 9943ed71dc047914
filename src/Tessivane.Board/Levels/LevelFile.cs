namespace Tessivane.Models;

/// <summary>A level file as it is written; docs/board.md describes the notation.</summary>
internal sealed record LevelFile
{
    public required int Moves { get; init; }

    public LevelDifficulty Difficulty { get; init; }

    /// <summary>1 to 5.</summary>
    public int? Background { get; init; }

    /// <summary>The colours that enter, each perhaps with a weight other than 100: "r y g:60".</summary>
    public required string Colours { get; init; }

    /// <summary>How many of each goal, in the order shown.</summary>
    public required OrderedDictionary<string, int> Goals { get; init; }

    /// <summary>The level's own symbols.</summary>
    public Dictionary<string, string> Key { get; init; } = [];

    /// <summary>Rows from the top, one word to a cell.</summary>
    public required string[] Board { get; init; }

    /// <summary>More rows, laid under the board's.</summary>
    public string[]? Floor { get; init; }

    /// <summary>More rows, laid over the board's.</summary>
    public string[]? Fittings { get; init; }

    /// <summary>Whether pieces enter by themselves wherever a flow begins at the edge of the field.</summary>
    public bool AutoInlets { get; init; } = true;

    /// <summary>Cells and rectangles that are meant to stay empty once emptied: "a9 h8-i9".</summary>
    public string Unrefilled { get; init; } = "";

    /// <summary>Other starting boards, of which only the pieces are read.</summary>
    public string[][] Premades { get; init; } = [];

    public bool RandomizedPremadeLevels { get; init; }

    public int GeneratedExtraTimer { get; init; } = 10;

    public Step[] Tutorial { get; init; } = [];

    internal sealed record Step
    {
        public required string Say { get; init; }

        public DialoguePosition At { get; init; }

        /// <summary>Cells and rectangles: "c3-e3 d4".</summary>
        public string Highlight { get; init; } = "";

        /// <summary>The tag of a control to highlight.</summary>
        public string Control { get; init; } = "";

        /// <summary>A cell and a gesture ("d4 up", "d4 tap", "d4 pointer"), or "pointer" alone for the control.</summary>
        public string Finger { get; init; } = "";

        public bool NoBackground { get; init; }
    }
}
