namespace Tessivane.Models;

/// <summary>Make moves. The hand's free swap is not one.</summary>
public sealed class ObjectiveMove : Objective;
