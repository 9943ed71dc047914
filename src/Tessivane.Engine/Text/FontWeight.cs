/*
 * Gives the weights whose numbers key TextEngine's faces and whose names complete its font file
 * names.
 */
namespace Tessivane.Engine.Text;

public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}
