namespace Tessivane.Engine.Text;

/// <summary>Everything that decides how a text is laid out.</summary>
/// <param name="Literal">No spans and no change of digits: for whatever a player has typed.</param>
/// <param name="Revealed">How many characters are painted; the rest only keep their room.</param>
internal readonly record struct TextRequest(
    string Text,
    TextStyle Style,
    float? MaxWidth = null,
    int? MaxLines = null,
    bool Literal = false,
    bool LeftToRight = false,
    float Scale = 1,
    int? Revealed = null);
