namespace Tessivane.Game.App.Elements;

/// <summary>The base of elements with a move of their own.</summary>
public abstract class ComplexAnimatableUiElement : BaseUiElement;
