namespace Tessivane;

public sealed record ModuleDisappear;
