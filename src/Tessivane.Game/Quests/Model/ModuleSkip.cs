namespace Tessivane;

public sealed record ModuleSkip
{
    public bool IsAtStartPointOfQuest { get; init; }
}
