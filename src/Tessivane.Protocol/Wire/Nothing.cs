namespace Tessivane.Protocol.Wire;

/// <summary>The request of a call that needs none, or the reply of one that has none.</summary>
internal readonly record struct Nothing;
