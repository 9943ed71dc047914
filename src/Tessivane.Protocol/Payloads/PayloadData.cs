namespace Tessivane.Protocol;

public sealed record PayloadData(bool Success);
