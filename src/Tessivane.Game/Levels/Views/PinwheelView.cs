using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>A pinwheel that shows the colours which it still needs; a struck blade turns pale.</summary>
internal sealed class PinwheelView : TileBlockView
{
    private readonly List<(string Colour, Sprite Blade)> _blades = [];
    private readonly Node _wheel;

    public PinwheelView(BlockLayer layer, BlockBlockerPinwheel pinwheel) : base(layer, layer.Health)
    {
        _wheel = Body.Add(new Node());
        var colours = layer.ColorCodes;

        // A wheel of few colours repeats them, or it would not look like one.
        var count = colours.Count <= 3 ? 6 : colours.Count;
        for (var i = 0; i < count; i++)
        {
            var colour = colours[i % colours.Count];
            _blades.Add((colour, _wheel.Add(BoardSpace.Sprite(pinwheel.Blades[colour]).Rotated(-360f * i / count))));
        }

        _wheel.Add(BoardSpace.Sprite(pinwheel.PinSprite));
    }

    public override void ShowHit(Outcome.LayerHit hit)
    {
        base.ShowHit(hit);
        foreach (var (_, blade) in _blades.Where(blade => !hit.ColorCodes.Contains(blade.Colour)))
        {
            blade.GreyTo(1, 0.3f).Delayed(0.3f);
            blade.FadeTo(0.3f, 0.3f).Delayed(0.3f);
        }

        if (hit.Destroyed)
            return;
        _wheel.KillTweens(complete: true);
        _wheel.RotateTo(_wheel.Rotation - 360, 0.5f).Eased(Ease.OutSine);
    }

    /// <summary>Lights every blade and spins up for the gust.</summary>
    public void TriggerBlockView(float seconds)
    {
        _wheel.Order = Depth.Effects;
        _wheel.KillTweens(complete: true);
        _wheel.RotateTo(_wheel.Rotation - 800, seconds).Eased(Ease.InSine);
        _wheel.ScaleTo(2.1f, seconds).Eased(Ease.InSine);
        _wheel.FadeTo(0, 0.2f).Delayed(seconds);
        foreach (var (_, blade) in _blades)
        {
            blade.KillTweens();
            blade.GreyTo(0, 0.2f);
            blade.FadeTo(1, 0.2f);
        }
    }
}
