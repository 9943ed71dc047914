using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A stage curtain over the whole window, whose halves gather to the sides. It starts closed.</summary>
public sealed class CurtainHalves : Widget
{
    private const float Seconds = 0.9f;

    private readonly Picture _left = Half(0);
    private readonly Picture _right = Half(0.5f).Mirrored();

    public CurtainHalves() => this.Filling().With(_left, _right);

    /// <summary>From 0, closed, to 1.</summary>
    public float Opening
    {
        get;
        set
        {
            var gathered = 1 - 0.4f * value;
            (field, Visible, _left.Scale, _right.Scale) = (value, value < 1, new Vector2(gathered, 1), new Vector2(-gathered, 1));
            _left.X = -(_right.X = value * Screen.CanvasSize.X * 0.41f);
        }
    }

    /// <summary>Touches are stopped from the moment it starts to close.</summary>
    public void Pull(bool closed)
    {
        this.KillTweens();
        BlocksTouches = closed;
        Tweens.Value(this, () => Opening, closed ? 0 : 1, Seconds, opening => Opening = opening).Eased(Ease.InOutCubic);
    }

    private static Picture Half(float from) => new("scenes/curtain-half", Fit.Stretch)
    {
        AnchorMin = new Vector2(from, 0),
        AnchorMax = new Vector2(from + 0.5f, 1),
        Margin = new Insets(0, -6),
    };
}
