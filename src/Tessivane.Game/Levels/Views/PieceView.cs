using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

public sealed class PieceView : EntityView
{
    private const float PlainSize = 0.94f;
    private const float SpecialSize = 1.1f;

    private static readonly TextStyle Dial = new(34, Palette.Walnut, FontWeight.Black);

    private Tween? _shape;
    private Tween? _size;

    public PieceView(Piece piece, int health, int countdown)
        : base(BoardSpace.Sprite(piece.SpriteFor(health), scale: piece is PieceSpecial ? SpecialSize : PlainSize))
    {
        (Piece, Health, Order) = (piece, health, piece is PieceSpecial ? Depth.Piece + 1 : Depth.Piece);
        if (piece is PieceSpecial or PieceNormal { HasSpecialTriggerAfterMatch: true })
            SpriteRenderer.Add(new Shimmer());
        if (piece is PieceNormal { IsTickingBomb: true })
            Text = Body.Add(new Label("", Dial).At(0, -0.06f));
        SetTimerText(countdown);
    }

    public Piece Piece { get; private set; }

    public override Entity Entity => Piece;

    public int Health { get; private set; }

    /// <summary>A ticking bomb's countdown.</summary>
    public Label? Text { get; }

    /// <summary>Shows another state of the same breakable.</summary>
    public void Show(Piece piece, int health) => (Piece, Health, SpriteRenderer.Art) = (piece, health, piece.SpriteFor(health));

    public void SetTimerText(int countdown)
    {
        const int Urgent = 3;
        Text?.Text = Numbers.Plain(Math.Max(0, countdown));
        Text?.Style = countdown <= Urgent ? Dial.Colored(Palette.Pomegranate) : Dial;
    }

    /// <summary>Changes its size, in place of any such change under way.</summary>
    public Tween Resize(float scale, float seconds)
    {
        _size?.Kill();
        return _size = this.ScaleTo(scale, seconds);
    }

    /// <summary>Swells and comes back to its own size.</summary>
    public Tween Pulse(float scale, float secondsEachWay)
    {
        UniformScale = 1;
        return Resize(scale, secondsEachWay).Looped(2, LoopMode.BackAndForth);
    }

    /// <summary>Bends its body for a time, in place of any bending under way. The pose gets the seconds gone by.</summary>
    public Tween Bend(float seconds, Action<Node, float> pose)
    {
        _shape?.Kill();
        (Body.Position, Body.Rotation) = (Vector2.Zero, 0);
        return _shape = Tweens.Value(this, static () => 0, seconds, seconds, time => pose(Body, time)).Eased(Ease.Linear);
    }

    /// <summary>Rocks from side to side, less and less.</summary>
    public void Rattle(float degrees, float seconds) => Bend(seconds, (body, time) =>
        (body.Scale, body.Rotation) = (Vector2.One, degrees * MathF.Sin(time * 10 * MathF.PI) * (1 - time / seconds)));
}
