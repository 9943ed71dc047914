/*
 * Builds text inputs on the same field art: a line of fixed height, or a wrapping paragraph whose
 * height the caller gives.
 */
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

public static class Fields
{
    public static TextField Text(string placeholder, float width, TextKind kind = TextKind.Persian) =>
        new TextField(placeholder, Styles.Body, kind).Backed("ui/field").Sized(width, 92).Padded(8, 28);

    public static TextField Paragraph(string placeholder, float width, float height) =>
        new TextField(placeholder, Styles.Body.Sized(34), wraps: true).Backed("ui/field").Sized(width, height).Padded(16, 28);
}
