/*
 * Supplies timing for page elements and leaves motion to overrides of MoveIn and MoveOut, which do
 * nothing here. The node must be a Widget for UiRect to work.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Elements;

/// <summary>Animates its widget as the page opens and closes. Positions are offsets from the widget's laid-out place.</summary>
public abstract class UiElement : Component
{
    public SpeedOfAnimation SpeedOfAnimation { get; init; }
    public float MoveInDelay { get; set; }
    public virtual float DurationOfActivingAnimation { get; set; }
    public float GetDurationOfActivingAnimation => DurationOfActivingAnimation + MoveInDelay;
    public Widget UiRect => (Widget)Node;

    /// <summary>
    /// The switch binds tighter than the division: 375 units at Middle take 375 / 750 = 0.5.
    /// </summary>
    public float CalculateTime(Vector2 a, Vector2 b) => Vector2.Distance(a, b) / SpeedOfAnimation switch
    {
        SpeedOfAnimation.Middle => 750,
        SpeedOfAnimation.Slow => 550,
        SpeedOfAnimation.Fast => 1050,
        SpeedOfAnimation.VeryFast => 1200,
        _ => 400,
    };

    public virtual void MoveIn() { }

    public virtual void MoveOut() { }
}
