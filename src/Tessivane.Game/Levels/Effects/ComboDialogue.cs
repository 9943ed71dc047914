/*
 * Shows a random word with its sound, rays and confetti at the middle of the board. `Show` may be
 * called at any time: it does nothing until the gap since the last shown word has passed, and a
 * refused call doesn't lengthen the wait. `IsShowing` goes by the clock, not by the label.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;

namespace Tessivane.Views;

/// <summary>A word of praise over the board after a long cascade.</summary>
internal sealed class ComboDialogue(BoardView board)
{
    /// <summary>
    /// Longer than `Seconds`, so one word is gone at least half a second before the next.
    /// </summary>
    private const float Gap = 2;
    private const float Seconds = 1.5f;

    private static readonly (string Text, Color Color, Hue Outline)[] ComboDialogues =
    [
        ("آفرین!", Color.Rgb(0xFFE45C), Hue.Gold),
        ("دمت گرم!", Color.Rgb(0xFFF3DC), Hue.Red),
        ("گل کاشتی!", Color.Rgb(0xC8FF7A), Hue.Green),
    ];

    private static readonly Curve Swell = new(new(0, 0), new(0.2f, 1, Ease.OutBack), new(0.85f, 1.08f), new(1, 0, Ease.InBack));

    private double _silentUntil;
    private double _shownUntil;

    public bool IsShowing => Clock.Elapsed < _shownUntil;

    public void Show()
    {
        if (Clock.Elapsed < _silentUntil)
            return;
        (_silentUntil, _shownUntil) = (Clock.Elapsed + Gap, Clock.Elapsed + Seconds);

        // The settings must list at least one sound. The remainder ties each sound to one word:
        // with three words, the fifth sound goes with the second.
        var index = Rng.View.Next(board.Settings.ComboDialogueSounds.Count);
        var (text, color, outline) = ComboDialogues[index % ComboDialogues.Length];
        var (effects, at) = (board.EffectsContainer, board.Field.Center);
        var label = new Label(text, Styles.Title.Sized(140).Colored(color).Outlined(outline.Ink())) { Order = 10, Rotation = 5 };
        AudioManager.Play(board.Settings.ComboDialogueSounds[index]);
        effects.Rays(at, 6.5f, color, Seconds);
        effects.Emit(BoardParticles.Confetti, at, 40);
        effects.Play(label.At(at), Seconds, static (word, t) => word.UniformScale = Swell.At(t));
    }
}
