/*
 * Builds a column of random faces ending in the rival's, then slides it through a clipping window.
 * The widget is active only while it rolls, which the score board reads as IsRolling.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

/// <summary>A strip of faces that spins past a window and stops on the rival's.</summary>
public sealed class BakeOffMatchMaking_RollingNegative : Widget
{
    private const int Faces = 34;
    private const float Rim = 12;

    private readonly Node _strip;
    private readonly float _face;

    public BakeOffMatchMaking_RollingNegative(float size)
    {
        // The window is inset by the rim on both sides, so a size of 210 leaves faces of 186.
        _face = size - 2 * Rim;
        _strip = this.OnPlate(Palette.Saffron).Sized(size).Add(new Widget { ClipsChildren = true }.Filling(Rim)).Add(new Widget());
    }

    public Tween Roll(string finalAvatar)
    {
        // Back to the start and emptied, so that each roll begins afresh.
        _strip.At(0, 0).DestroyChildren();
        // Inclusive: 34 random faces at places 0 to 33, then the rival's at 34.
        for (var i = 0; i <= Faces; i++)
            _strip.Add(new Picture(i == Faces ? finalAvatar : Rng.View.Pick(EventAvatars.All)).Sized(_face).At(0, i * _face));
        AudioManager.Instance.PlaySoundEffect(BakeOffSFX.rollTheMatchMaker);
        Active = true;
        // The long slide stops one face short, at place 33; the last second bounces onto the
        // rival.
        return new TweenSequence(this)
            .Then(_strip.MoveYTo(-(Faces - 1) * _face, 5.43f).Eased(Ease.OutSine))
            .Then(_strip.MoveYTo(-Faces * _face, 1).Eased(Ease.OutBounce))
            .Call(() => Active = false);
    }
}
