using Tessivane.Engine.Core;

namespace Tessivane.Game.Home.Touch;

/// <summary>What an <see cref="Interactable"/> plays.</summary>
public abstract class ItemAction
{
    public abstract void Act(Node target, Vector2 pivot, Action onActEnd);
}
