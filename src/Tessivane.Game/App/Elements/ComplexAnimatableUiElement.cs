namespace Tessivane;

/// <summary>The base of elements with a move of their own.</summary>
public abstract class ComplexAnimatableUiElement : BaseUiElement;
