namespace Tessivane;

public enum PopupAnimateType
{
    None,
    ScaleUp,
    FromTop,
    FromRight,
    FromLeft,
}
