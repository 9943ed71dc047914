/*
 * Holds the shade, the goal box and the row that the other half of the class animates. Both the
 * shade and the box start inactive, and OnStart activates them for the rehearsal.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Levels.Popups.Objectives;

public sealed partial class UILevelObjectivesPopup
{
    /// <summary>
    /// The fade-in starts from this zero alpha.
    /// </summary>
    private readonly Shade _background = new Shade(Color.Black.WithAlpha(0.55f)) { Alpha = 0 }.With(new Dusk { Alpha = 0.7f }).Inactive();
    private readonly Popup _container = new Popup("هدف مرحله", closable: false).Inactive();
    private readonly Row _objectives = new(gap: 48);

    protected override Node Build() => new Widget
    {
        _background,
        _container.With(
            _objectives.Padded(8, 24),
            new Picture("portraits/pashmak-happy").Sized(300, 386).Pinned(Anchors.BottomRight, 0, 170)),
    }.Filling();
}
