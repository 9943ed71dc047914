namespace Tessivane;

public enum GameEventType
{
    None,
    Butler,
    Quest,
}
