using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>Backgrounds for any row, column or widget.</summary>
public static class Surfaces
{
    /// <summary>A raised tile, for a row of a list or a thing on offer. <see cref="Node.Color"/> tints it.</summary>
    public static T OnCard<T>(this T widget, float padding = 24) where T : Widget =>
        widget.Backed("ui/card").Padded(new Insets(padding, padding, padding + 6, padding));

    /// <summary>A hollow in the plaster, for grouping things on a panel.</summary>
    public static T InWell<T>(this T widget, float padding = 24) where T : Widget => widget.Backed("ui/well").Padded(padding);

    /// <summary>A dark pill with a gold rim, for a countdown or a short note over a picture.</summary>
    public static T OnChip<T>(this T widget, float height = 56) where T : Widget =>
        widget.Backed("ui/chip").Tall(height).Padded(0, height * 0.4f);

    /// <summary>A cloth ribbon, for a short boast such as a discount.</summary>
    public static T OnRibbon<T>(this T widget, float height = 84) where T : Widget =>
        widget.Backed("ui/ribbon").Tall(height).Padded(new Insets(0, height * 0.8f, height * 0.2f, height * 0.8f));

    /// <summary>A speech balloon. Its <see cref="BalloonTail"/> is added separately.</summary>
    public static T InBalloon<T>(this T widget) where T : Widget => widget.Backed("ui/balloon").Padded(new Insets(24, 40, 30, 40));

    /// <summary>A plain rounded shape in any colour.</summary>
    public static T OnPlate<T>(this T widget, Color color) where T : Widget => widget.Backed("ui/plate").Colored(color);
}
