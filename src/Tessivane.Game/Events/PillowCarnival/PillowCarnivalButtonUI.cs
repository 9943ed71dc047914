/*
 * Shows the pillow carnival's countdown and current stage on its button, and plays the gain of new
 * pillows. AddRedTiles_UI builds one sequence: TilesPop flies the pillows to the medal, then each
 * StageFill sets its stage on the score board and runs the bar. It only draws what it is given and
 * changes no saved progress.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.PillowCarnival;

public sealed class PillowCarnivalButtonUI : LocalEventButton
{
    public const string Pillow = "events/pillow-carnival/pillow";

    private readonly EventMedal _medal = new("events/pillow-carnival/icon");

    public PillowCarnivalButtonUI() =>
        this.Sized(150, 196).With(_medal.Anchored(Anchors.Top), ScoreBoard.Anchored(Anchors.Bottom, 0, -4));

    public PC_ScoreBoardBlockUI ScoreBoard { get; } = new(156, 44);

    public void SetTimerText(string text) => _medal.Text = text;

    /// <summary>The pillows fly in, and the bar fills stage after stage.</summary>
    public Tween AddRedTiles_UI(int newAdded, List<StageFill> fills, PillowCarnivalRewards[] stages)
    {
        var show = new TweenSequence(this);
        // Without new pillows the flight is left out, but the fills still play.
        if (newAdded > 0)
            TilesPop(show, newAdded);
        foreach (var fill in fills)
        {
            // BeginFill is a step of the sequence and is not called at once, or the loop would
            // leave the board on the last stage before the first bar had moved.
            show.Call(() => BeginFill(stages[fill.Step], fill)).Then(ScoreBoard.FillingAnimation(fill.From, fill.To));
            if (fill.IsFull)
                show.Call(() => Glow(0.4f)).Pause(0.4f);
        }

        return show;
    }

    private void TilesPop(TweenSequence show, int addedTiles)
    {
        var start = new Vector2(330, -40);
        var tiles = Add(new Picture(Pillow) { EventLayouts.Shout(Numbers.Signed('+', addedTiles), Hue.Red).Pinned(Anchors.Bottom) });
        tiles.Sized(120).Pinned(Anchors.Center).At(start).Scaled(0);
        show.Then(tiles.ScaleTo(1.3f, 0.25f).Eased(Ease.OutBack))
            .Then(Tweens.Value(1, 0, 0.75f, left => tiles.Position = start * left + Vector2.UnitY * 480 * left * (1 - left))
                .Eased(Ease.InOutQuad))
            .Then(tiles.ScaleTo(0, 0.2f).Eased(Ease.InBack))
            .Call(() =>
            {
                tiles.Destroy();
                // The sequence does not wait for this glow, which overlaps the first fill.
                Glow(0.7f);
            });
    }

    private void BeginFill(PillowCarnivalRewards stage, StageFill fill)
    {
        ScoreBoard.SetScoreBoard_UI(stage, fill.From);
        // A fill from a number to itself only puts its stage on the board, so it makes no sound.
        if (fill.To > fill.From)
            AudioManager.Play("events/progress");
    }

    private void Glow(float seconds)
    {
        _medal.Glows = true;
        _medal.AnimateButtonPress();
        Tweens.After(seconds, () => _medal.Glows = false).OwnedBy(this);
    }
}
