namespace Tessivane;

public enum ProgressionEventType
{
    Start,
    Complete,
    Fail,
}
