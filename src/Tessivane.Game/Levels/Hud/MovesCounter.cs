/*
 * Shows the number of moves left and animates its changes. Show sets a number at once and decides
 * on the warning sound and pulse, whereas AddRewardMovesText counts up to a higher number in a
 * routine. Both write through SetText, which keeps Shown in step with the label, and both settle
 * the pulse through Throb.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Levels.Hud;

/// <summary>The moves left, on a medallion. It throbs when they run low.</summary>
public sealed class MovesCounter : Widget
{
    public const int Few = 5;

    private const float CountStep = 0.2f;

    private readonly Label _movesText;
    /// <summary>
    /// Carries the slow pulse while the label inside carries the counting bumps, so the two scale
    /// tweens do not fight over one node.
    /// </summary>
    private readonly Widget _throb;
    /// <summary>
    /// Not null just while the counter throbs.
    /// </summary>
    private Tween? _pulse;

    public MovesCounter(Hue hue, int moves)
    {
        this.Sized(240, 238);
        _movesText = new Label("", Styles.Title.Sized(104).Outlined(hue.Ink())).Pinned(Anchors.Center, 0, -4);
        _throb = new Widget { _movesText }.Filling();
        Add(new Picture(hue.Art("round")) { _throb }.Sized(210).Anchored(Anchors.Top));
        Add(new Row { new Label("حرکت", Styles.Caption) }.OnChip(54).Pinned(Anchors.Bottom, 0, 38));
        SetText(moves);
    }

    public int Shown { get; private set; }

    /// <param name="warns">Whether few moves are cause for worry, as they are not once the level is won.</param>
    public void Show(int moves, bool warns)
    {
        // A count still running would go on writing over the number set here.
        StopRoutines();
        // Sounds on the step down to 5, as from 6, but not when 5 is shown again.
        if (warns && moves == Few && Shown > Few)
            AudioManager.Play("board/low-moves");
        SetText(moves);
        Throb(warns && moves is > 0 and <= Few);
    }

    /// <summary>Counts up one by one.</summary>
    public void AddRewardMovesText(int moves) => StartRoutine(CountUp(Shown + moves));

    private IEnumerator<Wait> CountUp(int to)
    {
        AudioManager.Play("board/extra-moves");
        while (Shown < to)
        {
            // Each step lasts 0.2 seconds, and the number changes at its middle, when the label is
            // largest.
            _movesText.Scaled(1).ScaleTo(1.2f, CountStep / 2).Looped(2, LoopMode.BackAndForth);
            yield return Wait.Seconds(CountStep / 2);
            SetText(Shown + 1);
            yield return Wait.Seconds(CountStep / 2);
        }

        Throb(to <= Few);
    }

    /// <summary>
    /// Shown keeps the value as given, while the label does not go below zero.
    /// </summary>
    private void SetText(int moves) => _movesText.Text = Numbers.Plain(Math.Max(0, Shown = moves));

    private void Throb(bool on)
    {
        _movesText.Color = on ? Color.Rgb(0xFFE45C) : Color.White;
        if (on)
        {
            // A pulse already running is kept, so repeated calls do not restart its rhythm.
            _pulse ??= _throb.ScaleTo(1.2f, 1).Eased(Ease.InSine).Looped(mode: LoopMode.BackAndForth);
            return;
        }

        // A killed pulse stops at whatever scale it had reached, so the scale is put back to 1.
        _pulse?.Kill();
        (_pulse, _throb.UniformScale) = (null, 1);
    }
}
