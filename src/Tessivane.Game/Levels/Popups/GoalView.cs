using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups;

/// <summary>A goal's picture over a count.</summary>
public sealed class GoalView : Widget
{
    public GoalView(Objective objective, int count, float size)
    {
        this.Sized(size, size * 1.24f);
        // Cobwebs and dust are drawn for the board's blue, and vanish on cream.
        Add(new Widget { new Picture(objective.Icon).Sized(size * 0.76f) }.OnPlate(Palette.Lapis).Sized(size).Anchored(Anchors.Top));
        Add(new Label(Numbers.Plain(count), Styles.Number.Sized(size * 0.36f)).Pinned(Anchors.Bottom, 0, size * 0.16f));
    }
}
