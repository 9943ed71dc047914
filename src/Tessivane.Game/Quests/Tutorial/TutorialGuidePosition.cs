/*
 * Places for a lesson's hand and words; Center is the default.
 */
namespace Tessivane.Game.Quests.Tutorial;

public enum TutorialGuidePosition
{
    Center,
    Top,
    Right,
    Bottom,
    Left,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
