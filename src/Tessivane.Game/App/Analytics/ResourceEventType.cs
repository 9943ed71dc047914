namespace Tessivane;

public enum ResourceEventType
{
    Sink,
    Source,
}
