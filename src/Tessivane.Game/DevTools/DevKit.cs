/*
 * Gives the dev tools their widgets with a shared height, text style and direction, so that panels
 * can be put together from single calls.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.DevTools;

/// <summary>The kit's parts as the tools use them: small, in English like the log, and from left to right.</summary>
internal static class DevKit
{
    public const float ButtonHeight = 90;

    public static TextButton Button(string text, Action action, Hue hue = Hue.Teal)
    {
        var button = new TextButton(text, hue, ButtonHeight);
        button.Find<Label>()!.AsWritten();
        button.Clicked += action;
        return button;
    }

    /// <summary>
    /// A given style replaces the default entirely, left alignment included.
    /// </summary>
    public static Label Text(string text = "", TextStyle? style = null) =>
        new Label(text, style ?? Styles.Body.Sized(34).Aligned(TextAlign.Left)).AsWritten();

    /// <summary>
    /// As tall as a button, so that both line up in one row.
    /// </summary>
    public static TextField Field(float width = 150) => Fields.Text("", width, TextKind.Latin).Tall(ButtonHeight);

    /// <summary>
    /// Reversed so that items run from left to right in the order given.
    /// </summary>
    public static Row Line(params Widget[] items) => new Row(gap: 10) { Reversed = true }.With(items);

    private static Label AsWritten(this Label label) => label.Set(each => each.Literal = each.LeftToRight = true);
}
