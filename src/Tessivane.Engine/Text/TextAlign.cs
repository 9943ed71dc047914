/*
 * Names the line alignments; TextEngine maps them to RichTextKit's, with Center as its fallback.
 */
namespace Tessivane.Engine.Text;

public enum TextAlign
{
    Center,
    Right,
    Left,
}
