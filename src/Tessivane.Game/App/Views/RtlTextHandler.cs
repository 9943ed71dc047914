/*
 * Sets the text, colour and outline of labels. The named outline methods all go through
 * SetTextOutline with a preset colour, and each restyling assigns a changed copy of the label's
 * Style, so its other settings stay. A null label is passed over without an error.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Views;

/// <summary>The game's outline presets. A width of 1 would be as thick as half the letters' size.</summary>
public static class RtlTextHandler
{
    public const float ThinWidth = 0.2f;
    public const float ThickWidth = 0.3f;

    public static readonly Color GreenForOutLine = Color.Bytes(26, 104, 33);
    public static readonly Color RedForOutLine = Color.Bytes(150, 0, 0);
    public static readonly Color BlackForOutLine = Color.Black;
    public static readonly Color BlueForOutLine = Color.Bytes(0, 102, 219);
    public static readonly Color OrangeForOutLine = Color.Bytes(166, 52, 0);
    public static readonly Color WhiteForOutLine = Color.White;
    public static readonly Color PurpleForOutLine = Color.Bytes(80, 36, 140);
    public static readonly Color OrangeShadowForOutLine = Color.Bytes(156, 37, 0, 128);

    /// <summary>
    /// Without the green option the label keeps whatever outline it already has.
    /// </summary>
    public static void SetRtlText(string content, Label? text, bool withGreenSetUp = false)
    {
        text?.Text = content;
        if (withGreenSetUp)
            CreateGreenOutLine(text);
    }

    /// <summary>
    /// For a null label the right side is not evaluated either, so reading its Style there cannot
    /// throw.
    /// </summary>
    public static void SetColor(Label? text, Color color) => text?.Style = text.Style.Colored(color);

    /// <summary>
    /// The style holds half the width given: ThickWidth, 0.3, is stored as 0.15.
    /// </summary>
    public static void SetTextOutline(Label? text, Color color, float width) =>
        text?.Style = text.Style with { OutlineColor = color, Outline = width / 2 };

    public static void CreateGreenOutLine(Label? text) => SetTextOutline(text, GreenForOutLine, ThinWidth);

    public static void CreateBlueOutLine(Label? text) => SetTextOutline(text, BlueForOutLine, ThinWidth);

    public static void CreateWhiteOutLine(Label? text) => SetTextOutline(text, WhiteForOutLine, ThinWidth);

    /// <summary>
    /// Red defaults to the thick width, unlike the other presets, which are fixed at the thin one.
    /// </summary>
    public static void CreateRedOutLine(Label? text, float outlineWidth = ThickWidth) => SetTextOutline(text, RedForOutLine, outlineWidth);
}
