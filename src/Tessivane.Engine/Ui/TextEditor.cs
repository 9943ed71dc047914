/*
 * Keeps a field's text as a list of runes, so that the caret and the length limit never split a
 * surrogate pair. Setting Text or Caret also drops the selection, and Insert and Erase clear the
 * text when all of it is selected.
 */
using System.Text;

namespace Tessivane.Engine.Ui;

/// <summary>The text and caret of a field, counted in code points.</summary>
internal sealed class TextEditor
{
    private readonly List<Rune> _runes = [];

    public string Text
    {
        get => string.Concat(_runes);
        set
        {
            _runes.Clear();
            _runes.AddRange(value.EnumerateRunes());
            (Caret, AllSelected) = (_runes.Count, false);
        }
    }

    public int Length => _runes.Count;

    public int Caret
    {
        get;
        set => (field, AllSelected) = (Math.Clamp(value, 0, _runes.Count), false);
    }

    public bool AllSelected { get; set; }

    public void Insert(string typed, int maxLength, Func<Rune, bool> accepts)
    {
        if (AllSelected)
            Text = "";

        // Refused runes are dropped before the count, so they use up no room.
        var runes = typed.ReplaceLineEndings(" ").EnumerateRunes().Where(rune => !Rune.IsControl(rune) && accepts(rune))
            .Take(Math.Max(0, maxLength - Length)).ToList();
        // The runes go in first, since Caret is clamped to the current length.
        _runes.InsertRange(Caret, runes);
        Caret += runes.Count;
    }

    public void Erase(bool backwards)
    {
        var index = backwards ? Caret - 1 : Caret;
        if (AllSelected)
        {
            Text = "";
        }
        else if (index >= 0 && index < Length)
        {
            _runes.RemoveAt(index);
            Caret = index;
        }
    }
}
