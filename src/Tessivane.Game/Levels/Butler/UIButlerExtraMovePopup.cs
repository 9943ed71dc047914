/*
 * Offers the reserve moves on a page where a tap anywhere claims them. `Build` lays out the page
 * and keeps the token, whose place `Claim` uses as the start of a trail of sparks. The run
 * receives the moves at once, but the counter shows them when the trail reaches it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Hud;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Butler;

/// <summary>Out of moves with some in reserve: a tap brings them in and the play goes on.</summary>
public sealed class UIButlerExtraMovePopup(LevelManager manager, MovesCounter moveBox, Widget reserveBox) : BaseUiPage
{
    private const float TrailSeconds = 0.6f;

    private static readonly ParticleStyle Trail = BoardParticles.Sparks with { Rate = 90, Speed = new(20, 140), Size = new(40, 80) };

    private Widget _token = null!;

    protected override Node Build() => new Widget
    {
        new BackgroundFader(),
        new Popup("حرکت‌های ذخیره", 1040, closable: false)
        {
            new Picture("portraits/rahim-happy").Tall(500).Anchored(Anchors.BottomRight, -40, 42),
            new Column(gap: 16)
            {
                new Widget
                {
                    new Shine(400, secondsPerTurn: 8),
                    (_token = UIGameplayButlerPopup.MovesToken(manager.Run.ButlerMoves).Scaled(1.4f)),
                }.Sized(260),
                new Label("غصه نخور باباجان! این‌ها رو برای همین روز کنار گذاشته بودم.", Styles.Body).Wide(500),
                new Label("برای گرفتن ضربه بزن", Styles.Small.Sized(34)),
            }.Padded(new Insets(0, 370, 0, 0)),
        },
        Bind(Buttons.Anywhere(), Claim),
    }.Filling();

    private void Claim()
    {
        // The trail hangs on the page's parent, so that it outlives the page, and the token's
        // position is read before the page closes.
        var trail = Parent!.Add(new Particles(Trail) { Color = Palette.Saffron, DestroyWhenSpent = true }.At(_token.WorldPosition));
        reserveBox.Active = false;
        manager.Run.ClaimButlerMoves();
        ClosePage();
        // The count is read on arrival, 0.6 seconds after the claim. Emission then stops, and the
        // trail destroys itself once its last sparks are spent.
        trail.MoveTo(moveBox.WorldPosition, TrailSeconds).OnComplete(() =>
        {
            trail.Emitting = false;
            trail.EmitAt(Vector2.Zero, 20, Color.White, 2);
            AudioManager.Play("board/extra-moves");
            moveBox.Show(manager.Run.CurrentMoves, warns: true);
        });
    }
}
